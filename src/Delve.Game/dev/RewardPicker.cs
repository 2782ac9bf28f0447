using Delve.Engine;
using Kind = Delve.Game.StageRewardItem.ItemType;

namespace Delve.Game;

/// <summary>
/// How the developer's autopilots take a stage reward, the way a player would: healing first when the hero
/// is down to half its hearts or less, otherwise what makes the fight shorter: more pets, more shots, faster
/// fire, then more shield orbs and hearts, a stronger dash, and healing last. The autoplay presses the chosen
/// card with its finger; the bridge autopilot clicks it at once.
/// </summary>
public static class RewardPicker
{
    private static readonly Kind[] WhenHurt = [Kind.Heal, Kind.HeartPlus, Kind.ShieldPlus];
    private static readonly Kind[] Otherwise = [Kind.BowPlus, Kind.ArrowPlus, Kind.AtkPlus, Kind.ShieldPlus, Kind.HeartPlus, Kind.DashRoll, Kind.Heal];

    /// <summary>The offer to take: its index among the offers, or -1 when there is none.</summary>
    public static int Choose(int hp, int maxHp, IReadOnlyList<StageRewardItem.RewardItem?> offers)
    {
        bool hurt = hp * 2 <= maxHp;
        if (hurt && First(offers, WhenHurt) is var mend and >= 0) return mend;
        return First(offers, Otherwise);
    }

    private static int First(IReadOnlyList<StageRewardItem.RewardItem?> offers, Kind[] order)
    {
        foreach (var kind in order)
            for (int k = 0; k < offers.Count; k++)
                if (offers[k]?.itemType == kind) return k;
        for (int k = 0; k < offers.Count; k++)
            if (offers[k] is not null) return k;
        return -1;
    }

    /// <summary>The card of the open choice to take, judged by the hero's hearts; null when there is none.</summary>
    public static Button? Card(SelectItemUI dialog)
    {
        if (UnitObject.Instance is not { } hero) return null;
        int k = Choose(hero.status.hp, hero.status.maxHp, dialog.rewardItems);
        return k < 0 ? null : dialog.buttons?.GetValueOrDefault(SelectItemUI.Buttons[k]);
    }

    /// <summary>When the reward choice is open, clicks the chosen card at once; true when it did.</summary>
    public static bool PickIfOffered()
    {
        if (InGameUIManager.instance is not { IsChoosingReward: true } || SelectItemUI.OfPlay() is not { } dialog || Card(dialog) is not { } card) return false;
        card.Click();
        return true;
    }
}
