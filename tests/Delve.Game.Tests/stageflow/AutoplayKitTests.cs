/*
 * Checks that AutoplayKit fills a fresh save with equipment and gems to suit the chapter and
 * difficulty, and leaves it bare for a first play.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class AutoplayKitTests
{
    [Theory]
    [InlineData(1, false, 0, 0)]   // a first play: nothing
    [InlineData(2, false, 1, 4)]
    [InlineData(3, true, 2, 10)]
    [InlineData(7, false, 4, 19)]
    [InlineData(7, true, 4, 22)]
    public void A_kit_equips_one_item_of_each_kind_with_the_chapters_stars_and_levels(int chapter, bool hard, int stars, int level)
    {
        using var w = new GameTestWorld();
        Templates.RegisterAll(w.World);
        GameServices.EnsureStarted(w.World);
        var save = BinarySave.Instance;
        AutoplayKit.Equip(save, ShopItemManager.Instance!, UserData.Instance, chapter, hard);

        var equipped = save.data.GetEquipItems().Where(i => i is not null).ToList();
        Assert.Equal(stars == 0 ? 0 : Enum.GetValues<ItemType>().Length, equipped.Count);
        foreach (var copy in equipped)
        {
            Assert.Equal(stars, copy!.GetStar());
            // The caps are indexed from zero: a four-star item in chapter 7 looks up entry 3.
            int cap = UserData.Instance!.itemMaxLevel[stars - 1];
            // The level in the test data is a wish; a lower cap for the star count wins.
            Assert.Equal(Math.Min(level, cap), copy.GetLV());
        }
        // A kit also brings the gems for one revive.
        Assert.Equal(stars == 0 ? 0 : InGameUIManager.ReviveGems, save.data.cash);
    }
}
