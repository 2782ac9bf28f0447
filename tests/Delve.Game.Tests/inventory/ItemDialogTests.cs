/*
 * Checks the inventory's item dialog: what a level-up costs, which upgrade areas show at a level
 * cap, how stat lines are worded, and how opened boxes are presented in turn. The tests own copies
 * through an InventoryFixture, open the inventory, bring a widget into the dialog by a click or
 * through ShowAll, and read back its texts and active flags. Copies are owned before Open, and
 * their widgets are looked up after it.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class ItemDialogTests
{
    /// <summary>
    /// Starts at one star, so up: n gives n + 1 stars; the ids 1001, 1002 and 1003 start at two,
    /// three and four.
    /// </summary>
    private const int Weapon1 = 1000;

    private static bool Shown(InventoryItemDialog d, string rect) => d.rectTransforms[rect].GameObject.ActiveSelf;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Level_up_costs_the_price_of_the_copys_star_count_and_stops_at_its_cap(int stars)
    {
        using var f = new InventoryFixture();
        var copy = f.Own(Weapon1, level: 1, up: stars - 1);
        f.Save.AddGold(100_000);
        f.Open();
        var widget = f.Widget(copy);
        f.Inventory.OnInventoryItemClick(widget);
        Assert.Equal(InventoryFixture.Price(stars, 1).ToString(), f.Dialog.texts[InventoryItemDialog.LevelPrice].Text);

        int gold = f.Save.data.gold;
        // The price is looked up by the level being left, so the step from 1 to 2 costs
        // Price(stars, 1) and the last purchase is made at the cap minus 1.
        for (int lv = 1; lv < InventoryFixture.Cap(stars); lv++)
        {
            f.Dialog.OnLevelUp();
            gold -= InventoryFixture.Price(stars, lv);
            Assert.Equal(gold, f.Save.data.gold);
            Assert.Equal(lv + 1, copy.GetLV());
        }
        Assert.Equal("LV " + InventoryFixture.Cap(stars), widget.text!.Text);
        // A price of -1 means there is no further level to buy at this star count.
        Assert.Equal(-1, UserData.Instance!.GetItemLevelUpPrice(widget));
        f.Dialog.OnLevelUp();   // at the cap nothing more is bought
        Assert.Equal(gold, f.Save.data.gold);
        Assert.Equal(InventoryFixture.Cap(stars), copy.GetLV());
        Assert.False(Shown(f.Dialog, InventoryItemDialog.LevelUpArea));
        // Five stars is the maximum, so at the cap a star-up is offered to copies of one to four
        // stars.
        Assert.Equal(stars < 5, Shown(f.Dialog, InventoryItemDialog.StarUpArea));
    }

    [Fact]
    public void Short_of_gold_a_level_up_says_so_and_changes_nothing()
    {
        using var f = new InventoryFixture();
        var copy = f.Own(Weapon1);
        // One gold under the first price, the closest amount that must still be refused. Comparing
        // the total with this same number also relies on the save starting without gold.
        f.Save.AddGold(InventoryFixture.Price(1, 1) - 1);
        f.Open();
        f.Inventory.OnInventoryItemClick(f.Widget(copy));
        f.Dialog.OnLevelUp();
        Assert.Equal(1, copy.GetLV());
        Assert.Equal(InventoryFixture.Price(1, 1) - 1, f.Save.data.gold);
        Assert.Contains("Not enough gold", f.Toasts());
    }

    [Fact]
    public void At_its_cap_a_five_star_copy_offers_neither_area_nor_a_star_preview_and_a_three_star_one_previews_its_star()
    {
        using var f = new InventoryFixture();
        var five = f.Own(1003, level: InventoryFixture.Cap(5), up: 1);
        var three = f.Own(1002, level: InventoryFixture.Cap(3));
        f.Open();

        f.Inventory.OnInventoryItemClick(f.Widget(five));
        Assert.False(Shown(f.Dialog, InventoryItemDialog.LevelUpArea));
        Assert.False(Shown(f.Dialog, InventoryItemDialog.StarUpArea));
        Assert.True(f.Dialog.gameObjects[InventoryItemDialog.MaxLevel].ActiveSelf);
        Assert.DoesNotContain("Star up", f.Dialog.texts[InventoryItemDialog.ItemDec].Text);

        // The dialog was not closed in between, so this also checks that a second click redraws
        // it.
        f.Inventory.OnInventoryItemClick(f.Widget(three));
        Assert.False(Shown(f.Dialog, InventoryItemDialog.LevelUpArea));
        Assert.True(Shown(f.Dialog, InventoryItemDialog.StarUpArea));
        Assert.False(f.Dialog.gameObjects[InventoryItemDialog.MaxLevel].ActiveSelf);
        // ATK 300 + 5 levels of 10 + 2 stars of 10, over 100; a star adds 0.1.
        Assert.Equal("Attack : +3.7<color=lime>(Star up : + 0.1</color>)\n", f.Dialog.texts[InventoryItemDialog.ItemDec].Text);
    }

    [Fact]
    public void Below_its_cap_each_stat_line_shows_what_the_next_level_adds()
    {
        var specs = new Dictionary<int, ItemSpec[]>
        {
            [Weapon1] = [new ItemSpec { specType = ItemSpecType.ATK, value = 40 }, new ItemSpec { specType = ItemSpecType.FireRange, value = 0 }],
        };
        using var f = new InventoryFixture(specs);
        var copy = f.Own(Weapon1, level: 2);
        f.Open();
        f.Inventory.OnInventoryItemClick(f.Widget(copy));
        // Level 2 adds 2 x 10 to the raw value and a single star adds nothing: (40 + 20) / 100 =
        // 0.6 for attack and (0 + 20) / 100 = 0.2 for range. The next level is worth 10 / 100 =
        // 0.1.
        Assert.Equal("Attack : +0.6<color=lime>(+0.1</color>)\nRange : +0.2%<color=lime>(+0.1%</color>)\n", f.Dialog.texts[InventoryItemDialog.ItemDec].Text);
    }

    /// <summary>
    /// The bracket is the clicked copy minus the equipped one: 60 against 100 gives -40 / 100, a
    /// red 0.4 down, and equal values leave no bracket.
    /// </summary>
    public static TheoryData<int, int, string> Comparisons => new()
    {
        { 150, 100, "<color=lime>(▲0.5</color>)" },
        { 100, 100, "" },
        { 60, 100, "<color=red>(▼0.4</color>)" },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void The_comparison_marks_each_stat_of_the_equipped_copy_up_or_down_by_one_decimal(int shown, int equipped, string bracket)
    {
        // Raw values are set so that the level-1 one-star value is value / 100 (10 a level is taken off).
        var specs = new Dictionary<int, ItemSpec[]>
        {
            [1000] = [new ItemSpec { specType = ItemSpecType.ATK, value = shown - 10 }],
            [1001] = [new ItemSpec { specType = ItemSpecType.ATK, value = equipped - 10 - 10 }, new ItemSpec { specType = ItemSpecType.FireCoolTime, value = 40 }],
        };
        // 1001 has two stars, so a level and a star, 10 each, come off its raw attack; its charge
        // speed is (40 + 20) / 100 = 0.6.
        using var f = new InventoryFixture(specs);
        var copy = f.Own(1000);
        var worn = f.Own(1001, equip: true);
        f.Open();
        f.Inventory.OnInventoryItemClick(f.Widget(copy));
        var diff = f.Dialog.uiContainers[InventoryItemDialog.Diff];
        Assert.True(diff.GameObject.ActiveSelf);
        // The line leads with the equipped copy's value, not that of the clicked one.
        string atk = "Attack : +" + ItemStatLines.Number(equipped / 100f);
        // A stat only the equipped copy has compares against 0.
        Assert.Equal(atk + bracket + "\nCharge speed : +0.6<color=red>(▼0.6</color>)\n", diff.texts[InventoryItemDialog.DiffSpec].Text);
        Assert.Equal("LV 1", diff.texts[InventoryItemDialog.DiffLevel].Text);

        f.Inventory.OnInventoryItemClick(f.Widget(worn));   // the equipped copy is not compared with itself
        Assert.False(diff.GameObject.ActiveSelf);
    }

    [Fact]
    public void Ten_boxes_are_presented_one_after_another_and_the_tenth_close_hides_the_dialog()
    {
        using var f = new InventoryFixture();
        // Ids repeat after four, so the order is later compared by stock, which tells copies of
        // one kind apart.
        var copies = Enumerable.Range(0, 10).Select(i => f.Own(1000 + i % 4)).ToList();
        f.Open();
        var shown = new Stack<InventoryItem>(copies.Select(f.Widget));
        var order = new List<int>();
        f.Dialog.ShowAll(shown);
        for (int i = 0; i < 10; i++)
        {
            f.W.Step(20);
            Assert.True(f.Dialog.GameObject.ActiveSelf);
            Assert.True(f.Dialog.IsBoxMode);
            Assert.False(f.Dialog.gameObjects[InventoryItemDialog.Actions].ActiveSelf);
            Assert.True(f.Dialog.gameObjects[InventoryItemDialog.BoxActions].ActiveSelf);
            Assert.Equal(i + 1 + "/10", f.Dialog.texts[InventoryItemDialog.BoxLeft].Text);
            Assert.DoesNotContain("color=", f.Dialog.texts[InventoryItemDialog.ItemDec].Text);   // no next-level gain in box mode
            // Read before the tap, which moves the dialog on to the next copy.
            order.Add(f.Dialog.currentItem!.Stock);
            f.Tap(f.Dialog.buttons[InventoryItemDialog.NextButton]);
        }
        f.W.Step(30);
        Assert.False(f.Dialog.GameObject.ActiveSelf);
        // A stack: the copy pushed last is presented first.
        Assert.Equal(copies.Select(c => c.GetStock()).Reverse(), order);
    }
}
