namespace Delve.Game;

/// <summary>
/// The gear and level of a player who has come as far as a chapter, for plays that judge the chapter rather
/// than a first day: one item of each kind, with stars and levels growing with the chapters already cleared
/// (a hard chapter is entered after its normal clear, so it counts one more), and the gems of the level-ups
/// on the way. Chapter 1 in normal mode is a first play: no gear, level 1, no gems.
/// </summary>
public static class AutoplayKit
{
    /// <summary>Chapters a player has behind them on entering this one.</summary>
    public static int Behind(int chapter, bool hard) => chapter - 1 + (hard ? 1 : 0);

    /// <summary>One star at the start, one more every second chapter behind, at most five.</summary>
    public static int Stars(int chapter, bool hard) => Math.Min(5, 1 + Behind(chapter, hard) / 2);

    /// <summary>Three item levels a chapter behind, within the cap of the star count.</summary>
    public static int ItemLevel(int chapter, bool hard, int cap) => Math.Clamp(1 + 3 * Behind(chapter, hard), 1, Math.Max(1, cap));

    /// <summary>About five profile levels a chapter.</summary>
    public static int ProfileLevel(int chapter, bool hard) => 1 + 5 * Behind(chapter, hard);

    /// <summary>Enough for the one revival a play allows, once a level-up has paid its gems.</summary>
    public static int Gems(int chapter, bool hard) => Behind(chapter, hard) > 0 ? InGameUIManager.ReviveGems : 0;

    /// <summary>Writes the kit into the loaded record: equipped copies, level and gems. Nothing for a first play.</summary>
    public static void Equip(BinarySave save, ShopItemManager catalogue, UserData? profile, int chapter, bool hard)
    {
        if (Behind(chapter, hard) == 0) return;
        int stars = Stars(chapter, hard);
        save.data.lv = Math.Max(save.data.lv, ProfileLevel(chapter, hard));
        save.data.cash = Math.Max(save.data.cash, Gems(chapter, hard));
        int cap = profile is not null && stars <= profile.itemMaxLevel.Length ? profile.itemMaxLevel[stars - 1] : 1;
        foreach (var set in catalogue.shopItemSet)
        {
            // The best item of the kind whose own stars do not exceed the kit's; star-ups make up the rest.
            ShopItem? best = null;
            foreach (var item in set.shopItem)
                if (item.star <= stars && (best is null || item.star >= best.star)) best = item;
            if (best is null || save.AddItem(best) is not { } copy) continue;
            copy.up = (short)(stars - best.star);
            copy.lv = (short)ItemLevel(chapter, hard, cap);
            save.Equip(set.itemType, copy.st);
        }
        save.Save();
    }
}
