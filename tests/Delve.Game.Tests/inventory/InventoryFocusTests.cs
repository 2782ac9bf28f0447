/*
 * Drives the inventory by navigation commands alone, from an equipment slot through the item
 * dialog and back, then down into a bag too long to show at once. Each step depends on where the
 * previous one left the focus, so the order of commands matters.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class InventoryFocusTests
{
    [Fact]
    public void Keys_reach_slots_and_bag_cells_open_the_dialog_and_back_out_and_the_bag_scrolls_to_the_focus()
    {
        using var f = new InventoryFixture();
        f.Own(1000, equip: true);
        for (int i = 0; i < 24; i++) f.Own(2000 + i % 4);   // five rows: more than the bag shows
        f.Open();
        var focus = f.W.World.Ui.Focus;
        // Steps one frame per command, so the focus has moved before the next command or check.
        void Send(NavigationCommand c) { f.W.World.Input.Navigate(c); f.W.Step(); }

        Send(NavigationCommand.Down);
        Assert.Same(f.Inventory.buttons[InventoryManager.SlotButton(ItemType.Weapon)], focus.Focused);
        Send(NavigationCommand.Submit);
        f.W.Step(20);
        Assert.True(f.Dialog.GameObject.ActiveSelf);
        Assert.Same(f.Dialog.buttons[InventoryItemDialog.UnequipButton].GetComponentInParent<FocusScope>(), focus.TopScope);
        Send(NavigationCommand.Back);
        f.W.Step(20);
        Assert.False(f.Dialog.GameObject.ActiveSelf);
        // Closing the dialog must return the focus to the slot that opened it, as the walk down to
        // the bag starts from there.
        Assert.Same(f.Inventory.buttons[InventoryManager.SlotButton(ItemType.Weapon)], focus.Focused);

        // Down past the pet slot into the bag, then down row by row to the last.
        for (int i = 0; i < 8; i++) Send(NavigationCommand.Down);
        var cell = focus.Focused!.GetComponent<InventoryItem>();
        Assert.NotNull(cell);
        Assert.Contains(cell, f.Inventory.inventoryItemList);
        // The parent of the base item is the scrolled content; its Y offset grows as the bag
        // scrolls down.
        var content = f.Inventory.baseItem!.Transform.Parent!.GameObject.GetComponent<RectLayout>()!;
        Assert.True(content.AnchoredPosition.Y > 100f, "the bag scrolled to show the focused row");
        Send(NavigationCommand.Submit);
        f.W.Step(20);
        Assert.Same(cell, f.Dialog.currentItem);
    }
}
