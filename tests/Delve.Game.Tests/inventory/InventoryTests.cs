/*
 * Tests the inventory view against the save record: equipping, unequipping, hearts, load, selling
 * and loading. Most tests put copies into the save first and then open the view, because opening
 * builds the widgets from the record. They act either through taps on the dialog or by setting the
 * current item and calling the handler directly, and then compare the slot, the bag widget and the
 * saved stock number. The expected weights and prices follow from the fixture's small catalogue
 * and profile.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class InventoryTests
{
    /// <summary>
    /// Ids are kind × 1000 + stars - 1, so 4001 is the two-star item of kind 4.
    /// </summary>
    private const int Weapon1 = 1000, Weapon2 = 1001, Armor1 = 4000, Armor2 = 4001, Shoes1 = 6000, Shield1 = 5000;

    [Fact]
    public void Equipping_a_second_weapon_puts_the_first_back_in_the_bag_and_saves_the_new_one()
    {
        using var f = new InventoryFixture();
        var first = f.Own(Weapon1, equip: true);
        var second = f.Own(Weapon2);
        f.Open();
        var old = f.Widget(first);
        Assert.True(old.isEquip);
        // An equipped copy keeps its widget in the list, but hidden; the bag shows it again when
        // it is taken off.
        Assert.False(old.GameObject.ActiveSelf);
        Assert.Equal(ItemContent.PictureOf(ItemType.Weapon, 0), f.Inventory.weaponSprite!.SpriteName);

        f.Inventory.OnInventoryItemClick(f.Widget(second));
        // The dialog gets 20 frames to open before the tap, which is aimed at the button's place
        // on the screen.
        f.W.Step(20);
        f.Tap(f.Dialog.buttons[InventoryItemDialog.EquipButton]);

        Assert.False(old.isEquip);
        Assert.True(old.GameObject.ActiveSelf);
        Assert.Same(f.Widget(second), f.Slot(ItemType.Weapon).item);
        Assert.False(f.Widget(second).GameObject.ActiveSelf);
        // The save holds the copy's stock number, not its item id, since several copies may share
        // one id.
        Assert.Equal(second.GetStock(), f.Save.data.e1);
        Assert.Equal(ItemContent.PictureOf(ItemType.Weapon, 1), f.Slot(ItemType.Weapon).itemImg!.SpriteName);
        Assert.Equal(ItemContent.PictureOf(ItemType.Weapon, 1), f.Inventory.weaponSprite.SpriteName);
        Assert.Equal(2, f.Slot(ItemType.Weapon).starImg.Count(s => s.GameObject.ActiveSelf));
    }

    [Fact]
    public void Unequipping_empties_the_slot_and_armour_and_shoes_leave_the_figure_alone()
    {
        using var f = new InventoryFixture();
        var armor = f.Own(Armor1, equip: true);
        var shoes = f.Own(Shoes1, equip: true);
        var shield = f.Own(Shield1, equip: true);
        f.Open();
        // A snapshot taken with everything equipped; it must be equal after each removal, as
        // armour and shoes have no picture on the figure.
        var figure = FigurePictures(f.Inventory);

        foreach (var copy in new[] { armor, shoes })
        {
            f.Inventory.currentItem = f.Widget(copy);
            f.Inventory.OnUnequip();
            Assert.Equal(figure, FigurePictures(f.Inventory));
        }
        Assert.Null(f.Slot(ItemType.Armor).item);
        Assert.Equal(0, f.Save.data.e4);
        // The shield is still worn here, so this field belongs to the shoes although shoes are
        // kind 6: the numbers of the save fields do not simply follow the kinds.
        Assert.Equal(0, f.Save.data.e5);
        Assert.True(f.Widget(armor).GameObject.ActiveSelf);
        Assert.All(f.Slot(ItemType.Armor).starImg, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.Equal(ItemContent.KindIcons[(int)ItemType.Armor - 1], f.Slot(ItemType.Armor).itemImg!.SpriteName);

        // The shield comes off the figure, which shows its bare shield disc again.
        Assert.Equal(ItemContent.PictureOf(ItemType.Shield, 0), f.Inventory.shieldSprite!.SpriteName);
        f.Inventory.currentItem = f.Widget(shield);
        f.Inventory.OnUnequip();
        Assert.Equal("hero/shield_orb", f.Inventory.shieldSprite.SpriteName);
    }

    /// <summary>
    /// Returns the sprite names as an array, so a single assertion compares the whole figure,
    /// element by element.
    /// </summary>
    private static string?[] FigurePictures(InventoryManager m) =>
        [m.weaponSprite!.SpriteName, m.petSprite!.SpriteName, m.shieldSprite!.SpriteName, m.magicBallSprite[0].SpriteName, m.magicBallSprite[1].SpriteName];

    /// <summary>A Heart spec that is worth <paramref name="value"/> at level 1, one star (10 a level over 100).</summary>
    private static ItemSpec Hearts(float value) => new() { specType = ItemSpecType.Heart, value = (int)MathF.Round(value * 100f) - 10 };

    /// <summary>
    /// The halves show the rounding: 1.5 and 2.5 both become 2 and give 5 hearts, while 3.5 becomes
    /// 4 and gives 7. For 1.4 the stored value is 130; level 1 adds 10, and 140 / 100 rounds to 1,
    /// giving 4. The value 0 stands for an item with no spec and leaves the base of 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(1.5f, 5)]
    [InlineData(2.5f, 5)]
    [InlineData(1.4f, 4)]
    [InlineData(3.5f, 7)]
    public void Hearts_are_three_plus_each_equipped_heart_spec_rounded_halves_to_even(float value, int hearts)
    {
        var specs = new Dictionary<int, ItemSpec[]> { [Armor1] = value > 0 ? [Hearts(value)] : [] };
        using var f = new InventoryFixture(specs);
        f.Own(Armor1, equip: true);
        f.Open();
        Assert.Equal(hearts, f.Inventory.CountHearts());
        Assert.Equal(hearts, f.Inventory.heartList.Count(h => h.GameObject.ActiveSelf));
    }

    [Fact]
    public void Each_heart_spec_is_rounded_on_its_own_and_unequipping_takes_its_icons_away()
    {
        // 1.5 on two kinds gives 2 + 2; their sum rounded would give 3.
        var specs = new Dictionary<int, ItemSpec[]> { [Armor1] = [Hearts(1.5f)], [Shoes1] = [Hearts(1.5f)] };
        using var f = new InventoryFixture(specs);
        var armor = f.Own(Armor1, equip: true);
        f.Own(Shoes1, equip: true);
        f.Open();
        // 3 + 2 + 2 icons; taking the armour off removes its own 2 and leaves 5.
        Assert.Equal(7, f.Inventory.heartList.Count(h => h.GameObject.ActiveSelf));
        f.Inventory.currentItem = f.Widget(armor);
        f.Inventory.OnUnequip();
        Assert.Equal(5, f.Inventory.heartList.Count(h => h.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_load_gauge_counts_equipped_costs_and_a_copy_too_heavy_to_equip_is_refused_with_a_toast()
    {
        // Capacity 12: a 4-star weapon (10) and a 1-star armour (1) fit; the 2-star armour instead (4) would make 14.
        using var f = new InventoryFixture(capacity: 12);
        f.Own(1003, equip: true);
        var light = f.Own(Armor1, equip: true);
        var heavy = f.Own(Armor2);
        f.Open();
        Assert.Equal("11/12", f.Inventory.texts[InventoryManager.ItemCost].Text);
        Assert.Equal(11f / 12f, f.Inventory.images[InventoryManager.LoadGaugeFill].FillAmount, 3);

        // Setting the current item and calling the handler skips the dialog. A refusal must leave
        // the slot, the saved stock number and the gauge as they were, so the worn armour may not
        // be taken off before the weight is checked.
        f.Inventory.currentItem = f.Widget(heavy);
        f.Inventory.OnEquip();
        Assert.Same(f.Widget(light), f.Slot(ItemType.Armor).item);
        Assert.Equal(light.GetStock(), f.Save.data.e4);
        Assert.Contains("Too heavy to equip!", f.Toasts());
        Assert.Equal("11/12", f.Inventory.texts[InventoryManager.ItemCost].Text);
    }

    /// <summary>
    /// The item has one base star and the rest come from upgrades, so upgrades weigh as much as
    /// base stars: four upgrades make five stars, and 5 × 3 - 2 = 13.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 7)]
    [InlineData(5, 13)]
    public void A_copy_weighs_three_per_star_less_two(int stars, int cost)
    {
        using var f = new InventoryFixture();
        var copy = f.Own(Weapon1, up: stars - 1);
        f.Open();
        Assert.Equal(cost, f.Widget(copy).GetCost());
    }

    [Fact]
    public void Selling_an_equipped_copy_asks_first_then_empties_its_slot_and_pays_its_price()
    {
        using var f = new InventoryFixture();
        var copy = f.Own(Weapon2, level: 3, equip: true);
        f.Open();
        var widget = f.Widget(copy);
        // Base price, plus 8 for each of 3 levels, plus 20 for each of 2 stars: 40 + 24 + 40 =
        // 104.
        int price = 40 + 3 * 8 + 2 * 20;

        // Slots are indexed from 0 while kinds start at 1, hence the minus one.
        f.Inventory.OnItemSlotClick((int)ItemType.Weapon - 1);
        f.W.Step(20);
        Assert.Equal(price.ToString(), f.Dialog.texts[InventoryItemDialog.SellPrice].Text);
        f.Tap(f.Dialog.buttons[InventoryItemDialog.SellButton]);
        f.W.Step(20);
        Assert.Contains(copy, f.Save.data.items);   // nothing happens before the answer
        var question = f.Feedback.uiContainers[FeedbackTemplates.Dialog];
        Assert.Equal("Sell this item?", question.GetComponent<PopupDialog>()!.message!.Text);

        f.Tap(question.buttons[FeedbackTemplates.Yes]);
        // After the Yes, the frames let the sale finish and the dialog close before the save, the
        // gold, the slot and the widget are checked together.
        f.W.Step(30);
        Assert.DoesNotContain(copy, f.Save.data.items);
        Assert.Equal(price, f.Save.data.gold);
        Assert.Equal(0, f.Save.data.e1);
        Assert.Null(f.Slot(ItemType.Weapon).item);
        Assert.Empty(f.Inventory.inventoryItemList);
        Assert.False(widget.Alive());
        Assert.False(f.Dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_saved_copy_the_catalogue_lacks_stays_in_the_save_but_not_in_the_bag()
    {
        using var f = new InventoryFixture();
        f.Own(Weapon1);
        // The catalogue ends at 1003 for weapons, so id 1900 finds no item. The copy goes straight
        // into the record, because the helper for owned items needs a catalogue entry.
        var gone = new BinarySave.ItemSaveData(99, 1900, 1);
        f.Save.data.items.Add(gone);
        f.Open();
        Assert.Single(f.Inventory.inventoryItemList);
        Assert.Contains(gone, f.Save.data.items);
    }

    [Fact]
    public void A_view_built_before_the_save_is_loaded_fills_its_bag_once_the_record_arrives()
    {
        // The view must cope with having no record: it stays uninitialised with an empty bag
        // instead of failing.
        using var f = new InventoryFixture(loaded: false);
        f.Open();
        Assert.False(f.Inventory.initedInventory);
        Assert.Empty(f.Inventory.inventoryItemList);

        // A stored record with an equipped weapon arrives, as the cloud or the device hands it over.
        var record = new BinarySave.SaveData();
        var copy = new BinarySave.ItemSaveData(1, Weapon2, 2);
        record.items.Add(copy);
        // Refers to the stock number 1 given to the copy above; the slot check at the end looks
        // for the same number.
        record.e1 = 1;
        // Encoding and loading the record goes through the same format as a stored save, and the
        // view needs no second call to open: two frames later it has filled itself.
        f.Save.Load(SaveCodec.Encode(record));
        f.W.Step(2);
        Assert.True(f.Inventory.initedInventory);
        Assert.Single(f.Inventory.inventoryItemList);
        Assert.Equal(1, f.Slot(ItemType.Weapon).item!.Stock);
    }

    /// <summary>
    /// Runs the same check on the screen and on the dialog, each against its own list of names the
    /// code reads.
    /// </summary>
    [Theory]
    [InlineData("screen")]
    [InlineData("dialog")]
    public void Every_name_the_inventory_reads_is_bound(string which)
    {
        using var f = new InventoryFixture();
        f.Open();
        var (container, reads) = which == "screen"
            ? ((UIContainer)f.Inventory, InventoryView.ScreenReads)
            : (f.Dialog, InventoryView.DialogReads);
        // An empty list would make the next check pass without testing anything.
        Assert.NotEmpty(reads);
        Assert.Empty(UiNames.MissingIn(container, reads));
    }
}
