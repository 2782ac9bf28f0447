/*
 * Checks the rules for changing a save record in memory: stock ids, gold and cash limits, the
 * creation date, equipment slots, chapters, item levels and time stamps. Tests that go through the
 * game's save component start a SaveSession on a temporary folder and change its data. The others
 * build a SaveData, ItemSaveData or JsonDateTime directly, since those rules need no store.
 */
namespace Delve.Game.Tests;

public class RecordChangeTests
{
    private static ShopItem Item(ItemType kind, int position, int star) => new() { itemType = kind, inTypeId = position, star = star, name = "x" };

    /// <summary>
    /// The next id is the largest one plus 1, whatever the order, and gaps are left alone: 5 and 1
    /// give 6, not 2. Once 32767 is taken there is no larger 16-bit id, so the gaps are used: 1 and
    /// 32767 give 2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1, 2, 5 }, 6)]
    [InlineData(new[] { 5, 1 }, 6)]
    [InlineData(new[] { 32767 }, 1)]          // the 16-bit range is used up: the smallest free id
    [InlineData(new[] { 1, 32767 }, 2)]
    public void AddItemTakesTheNextStockId(int[] existing, int expected)
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        foreach (int st in existing) s.Save.data.items.Add(new BinarySave.ItemSaveData(st, 1000, 1));

        var copy = s.Save.AddItem(Item(ItemType.Pet, 2, 3))!;

        // The type id 3002 joins the kind's thousands with the position 2. GetStar is the item's
        // own star plus the stars gained, here 3 + 0.
        Assert.Equal((expected, 3002, 1, 3, 0, 3), (copy.GetStock(), copy.GetId(), copy.GetLV(), copy.star, copy.up, copy.GetStar()));
        Assert.Same(copy, s.Save.data.items[^1]);
    }

    [Fact]
    public void TheLargestStockIdIsReusedAfterItWasDeleted()
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        for (int i = 0; i < 6; i++) s.Save.AddItem(Item(ItemType.Weapon, 0, 1));
        // With 6 gone, 5 is the largest id, so the next copy gets 6 again. The gap at 3 stays
        // open.
        s.Save.DeleteItem(6);
        s.Save.DeleteItem(3);
        Assert.Equal(6, s.Save.AddItem(Item(ItemType.Weapon, 0, 1))!.GetStock());
        Assert.Equal([1, 2, 4, 5, 6], s.Save.data.items.ConvertAll(i => i.GetStock()));
    }

    /// <summary>
    /// 300 - 500 stops at 0, and 1,999,999,000 + 5,000 stops at the cap of 2,000,000,000. In the
    /// third case the plain sum does not fit an int, and a wrapped negative sum would wrongly empty
    /// the wallet.
    /// </summary>
    [Theory]
    [InlineData(300, -500, 0)]
    [InlineData(1_999_999_000, 5_000, 2_000_000_000)]
    [InlineData(2_000_000_000, int.MaxValue, 2_000_000_000)]
    [InlineData(10, 15, 25)]
    public void AddGoldStaysWithinTheCap(int start, int amount, int expected)
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        int walletCalls = 0;
        s.Save.WalletChanged += () => walletCalls++;
        s.Save.data.gold = start;
        s.Save.AddGold(amount);
        // WalletChanged is raised once per call, even where the cap leaves the gold as it was.
        Assert.Equal((expected, 1), (s.Save.data.gold, walletCalls));
    }

    /// <summary>
    /// The first sum, 2,500,000,000, is beyond int.MaxValue (2,147,483,647) and must stop there.
    /// Unlike gold, cash may go below zero.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000, 500_000_000, int.MaxValue)]    // past the gold cap; saturates instead of wrapping
    [InlineData(5, -20, -15)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void AddCashHasNoGameBound(int start, int amount, int expected)
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        s.Save.data.cash = start;
        s.Save.AddCash(amount);
        Assert.Equal(expected, s.Save.data.cash);
    }

    [Fact]
    public void TheFirstNetworkTimeReplacesTheNewRecordDateOnlyOnce()
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        // Lets the new record's own write go out first, so that isNeedToSave below can only come
        // from SetCreateDatetime.
        s.Step();
        var first = new DateTime(2019, 1, 1, 9, 0, 0);
        s.Save.SetCreateDatetime(first);
        Assert.True(s.Save.isNeedToSave);
        s.Step();
        s.Save.SetCreateDatetime(new DateTime(2024, 5, 5));
        Assert.Equal(first, s.Save.data.GetCreateTime());
        // The second date is ignored altogether: it neither changes the record nor asks for
        // another write.
        Assert.False(s.Save.isNeedToSave);
    }

    [Fact]
    public void EquipSlotsFollowTheKindsWithShoesAndShieldCrossed()
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        // The copies are all weapons with stock ids 1 to 6, so only the kind handed to Equip
        // decides the slot.
        for (int i = 0; i < 6; i++) s.Save.AddItem(Item(ItemType.Weapon, 0, 1));
        var kinds = new[] { ItemType.Weapon, ItemType.MagicBall, ItemType.Pet, ItemType.Armor, ItemType.Shield, ItemType.Shose };
        for (int i = 0; i < kinds.Length; i++) s.Save.Equip(kinds[i], i + 1);

        var d = s.Save.data;
        // The shield, stock id 5, lands in e6 and the shoes, stock id 6, in e5.
        Assert.Equal((1, 2, 3, 4, 6, 5), (d.e1, d.e2, d.e3, d.e4, d.e5, d.e6));
        var equipped = d.GetEquipItems();
        Assert.Equal([1, 2, 3, 4, 6, 5], Array.ConvertAll(equipped, e => e!.GetStock()));

        s.Save.Unequip(ItemType.Armor);
        // Deleting a copy need not clear its slot for this to hold: GetEquipItems gives null for a
        // slot without a copy. The shield sits in the sixth slot, hence index 5 below.
        s.Save.DeleteItem(5);   // the equipped shield is gone
        equipped = d.GetEquipItems();
        Assert.Null(equipped[3]);
        Assert.Null(equipped[5]);
        Assert.Equal(6, equipped[4]!.GetStock());
    }

    [Fact]
    public void ClearChapterOnlyMovesForward()
    {
        var d = new BinarySave.SaveData { chapter = 1 };
        Assert.True(d.ClearChapter(2));
        // The field holds the cleared chapter plus 1, and GetChapter takes the 1 off again:
        // clearing 2 stores 3 and reads as 2, while an untouched record with 0 reads as -1.
        Assert.Equal(3, d.chapter);
        Assert.False(d.ClearChapter(2));
        Assert.False(d.ClearChapter(0));
        Assert.Equal(2, d.GetChapter());
        Assert.Equal(-1, new BinarySave.SaveData().GetChapter());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(99)]
    public void GetItemSaveDataFindsNothingForMissingOrNonPositiveIds(int stockId)
    {
        var d = new BinarySave.SaveData();
        d.items.Add(new BinarySave.ItemSaveData(1, 1000, 1));
        d.items.Add(new BinarySave.ItemSaveData(0, 1001, 1));   // a damaged copy with stock id 0 is never found
        Assert.Null(d.GetItemSaveData(stockId));
        Assert.Equal(1000, d.GetItemSaveData(1)!.GetId());
    }

    [Fact]
    public void CopiesLevelAndStarUp()
    {
        var copy = new BinarySave.ItemSaveData(4, 2005, 2);
        copy.LevelUp();
        copy.StarUp();
        copy.StarUp();
        // Levels start at 1. The two gained stars count in GetStar (2 + 2 = 4) but leave the base
        // star at 2.
        Assert.Equal((2, 4, 2), (copy.GetLV(), copy.GetStar(), (int)copy.star));
    }

    [Fact]
    public void TimestampsCountFromThe1601EpochWithoutZoneConversion()
    {
        // 151,939 days lie between 1 January 1601 and 30 December 2016; times 864,000,000,000
        // ticks of 100 ns a day, that gives this number.
        Assert.Equal(131275296000000000, new JsonDateTime(new DateTime(2016, 12, 30)).dt);
        // The Local kind must not shift the value: noon goes in and noon comes out, whatever the
        // machine's time zone.
        var local = new DateTime(2020, 6, 1, 12, 0, 0, DateTimeKind.Local);
        Assert.Equal(new DateTime(2020, 6, 1, 12, 0, 0), (DateTime)new JsonDateTime(local));
        // Stored numbers outside the range of DateTime, as a damaged record may hold, stop at its
        // ends instead of throwing.
        Assert.Equal(DateTime.MaxValue.Ticks, ((DateTime)new JsonDateTime { dt = long.MaxValue }).Ticks);
        Assert.Equal(DateTime.MinValue, (DateTime)new JsonDateTime { dt = long.MinValue });
    }
}
