/*
 * Exercises the star-up of an item from the dialog: listing materials, picking them, running the
 * upgrade and backing out. Bench builds the shared starting point, a capped two-star target among
 * seven other copies with the star-up panel already open. The tests then tap material widgets and
 * the panel's button, step the world so that the effect and the closing play out, and compare the
 * panel with the save data.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class StarUpTests
{
    /// <summary>A two-star weapon at its cap, and around it copies that may or may not serve as its materials.</summary>
    private sealed class Bench : IDisposable
    {
        public readonly InventoryFixture F = new();
        public readonly BinarySave.ItemSaveData Target;
        public readonly List<BinarySave.ItemSaveData> TwoStar = new();

        public Bench()
        {
            // At its cap, where the dialog offers a star-up; 1001 has two stars without any ups.
            Target = F.Own(1001, level: InventoryFixture.Cap(2));
            // Two-star copies of four kinds, one of them equipped; a one-star and a three-star copy.
            TwoStar.Add(F.Own(2001));
            TwoStar.Add(F.Own(3001));
            TwoStar.Add(F.Own(4001));
            TwoStar.Add(F.Own(1000, up: 1));
            // This one has the right star count but is worn, and the next two have the wrong
            // count, so these three must stay out of the material list.
            F.Own(5001, equip: true);
            F.Own(6000);
            F.Own(1002);
            F.Open();
            F.Inventory.OnInventoryItemClick(F.Widget(Target));
            F.W.Step(20);
            F.Tap(F.Dialog.buttons[InventoryItemDialog.OpenStarUpButton]);
            F.W.Step(20);
        }

        /// <summary>
        /// The inventory's live list, which empties when the panel closes; copy it before an action
        /// that ends the panel.
        /// </summary>
        public List<InventoryItem> Materials => F.Inventory.inventoryItemStarList;
        public UIContainer Panel => F.Dialog.uiContainers[InventoryItemDialog.StarUpPanel];
        public string Count => Panel.texts[InventoryItemDialog.MaterialCount].Text;

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void The_panel_lists_every_unequipped_copy_of_the_same_star_count_of_any_kind()
    {
        using var b = new Bench();
        Assert.True(b.Panel.GameObject.ActiveSelf);
        Assert.Equal(b.TwoStar.Select(c => c.GetStock()).Order(), b.Materials.Select(m => m.Stock).Order());
        Assert.Equal("0/3", b.Count);
        Assert.False(b.Panel.buttons[InventoryItemDialog.StarUpGoButton].Interactable);
    }

    [Fact]
    public void A_two_star_copy_takes_three_picks_and_a_fourth_is_refused_until_one_is_unpicked()
    {
        using var b = new Bench();
        for (int i = 0; i < 4; i++) b.F.Tap(b.Materials[i].GetComponent<Button>()!);
        Assert.Equal(3, b.Materials.Count(m => m.IsSelected));
        Assert.False(b.Materials[3].IsSelected);
        Assert.Equal("3/3", b.Count);
        Assert.True(b.Panel.buttons[InventoryItemDialog.StarUpGoButton].Interactable);

        // Unpicking must come first: at 3/3 a further pick is refused, and dropping one makes room
        // for the fourth.
        b.F.Tap(b.Materials[0].GetComponent<Button>()!);
        b.F.Tap(b.Materials[3].GetComponent<Button>()!);
        Assert.False(b.Materials[0].IsSelected);
        Assert.True(b.Materials[3].IsSelected);
        Assert.Equal("3/3", b.Count);
    }

    [Fact]
    public void The_star_up_plays_its_effect_then_raises_the_copy_and_consumes_the_picks()
    {
        using var b = new Bench();
        // Widgets and stocks are copied out now, because the finished star-up empties the list and
        // removes the picked copies.
        var picked = b.Materials.Take(3).ToList();
        var pickedStocks = picked.Select(m => m.Stock).ToList();
        foreach (var m in picked) b.F.Tap(m.GetComponent<Button>()!);
        b.F.Tap(b.Panel.buttons[InventoryItemDialog.StarUpGoButton]);
        Assert.Equal(2, b.Target.GetStar());   // the effect plays first
        b.F.Tap(b.Panel.buttons[InventoryItemDialog.StarUpGoButton]);   // a second press while it plays does nothing more

        b.F.W.Step(150);
        Assert.Equal(3, b.Target.GetStar());
        // The kind starts at two stars, so one up makes three.
        Assert.Equal(1, b.Target.up);
        foreach (int stock in pickedStocks)
        {
            Assert.Null(b.F.Save.data.GetItemSaveData(stock));
            Assert.DoesNotContain(b.F.Inventory.inventoryItemList, w => w.Stock == stock);
        }
        // The unpicked copy must survive. This holds only while the list places it after the other
        // three, as the picks are its first three entries.
        Assert.NotNull(b.F.Save.data.GetItemSaveData(b.TwoStar[3].GetStock()));
        Assert.Empty(b.Materials);
        Assert.False(b.Panel.GameObject.ActiveSelf);
        // Back on the dialog: three stars, and the new cap lets the copy level again.
        Assert.True(b.F.Dialog.GameObject.ActiveSelf);
        Assert.Equal(3, b.F.Dialog.starImages.Count(s => s.GameObject.ActiveSelf));
        Assert.True(b.F.Dialog.rectTransforms[InventoryItemDialog.LevelUpArea].GameObject.ActiveSelf);
        Assert.Equal(3, b.F.Widget(b.Target).starImg.Count(s => s.GameObject.ActiveSelf));
    }

    [Fact]
    public void Too_few_picks_start_nothing_and_back_closes_the_panel_before_the_dialog()
    {
        using var b = new Bench();
        b.F.Tap(b.Materials[0].GetComponent<Button>()!);
        // Called directly rather than through the button, so that the method's own refusal is
        // tested and not just the button's state.
        b.F.Inventory.OnClickBtnStarUp();
        b.F.W.Step(150);
        Assert.Equal(2, b.Target.GetStar());
        // The target and the seven other copies: nothing was consumed.
        Assert.Equal(8, b.F.Save.data.items.Count);

        b.F.W.World.Input.Navigate(NavigationCommand.Back);
        b.F.W.Step(30);
        Assert.False(b.Panel.GameObject.ActiveSelf);
        Assert.Empty(b.Materials);
        Assert.True(b.F.Dialog.GameObject.ActiveSelf);
        b.F.W.World.Input.Navigate(NavigationCommand.Back);
        b.F.W.Step(30);
        Assert.False(b.F.Dialog.GameObject.ActiveSelf);
    }
}
