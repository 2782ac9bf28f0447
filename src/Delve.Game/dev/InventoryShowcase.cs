using System.Globalization;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The inventory scene's helper: keeps the wallet strip current and, when asked, opens the dialog or the star-up panel (with one material picked) on a copy, or presents ten new copies.</summary>
public sealed class InventoryShowcase : Component
{
    public enum Opening { None, Dialog, StarUp, Boxes }

    public Opening opening;
    public Label? gold;
    public InventoryManager? inventory;
    [NotCloned] private int shownGold = -1;
    [NotCloned] private bool opened;

    protected override void Update()
    {
        int g = BinarySave.Instance.data.gold;
        if (gold is not null && g != shownGold)
        {
            shownGold = g;
            gold.Text = g.ToString("N0", CultureInfo.InvariantCulture);
        }
        if (opened || inventory is not { initedInventory: true }) return;
        opened = true;
        if (opening == Opening.None) return;
        if (opening == Opening.Boxes)
        {
            OpenTenBoxes(inventory);
            return;
        }
        // The dialog opens on the weapon that is not equipped and at its cap, so both the comparison and the star-up show.
        var item = inventory.inventoryItemList.Find(w => !w.isEquip && w.item?.itemType == ItemType.Weapon && w.Level == 10)
            ?? inventory.inventoryItemList[0];
        inventory.OnInventoryItemClick(item);
        if (opening != Opening.StarUp) return;
        inventory.inventoryItemDialog?.OnStarUp();
        // One material picked, so the tick and the count show.
        if (inventory.inventoryItemStarList.Count > 0) inventory.OnClickStarMaterial(inventory.inventoryItemStarList[0]);
    }

    /// <summary>Ten new copies, one of each of ten catalogue items, presented one after another as ten boxes are.</summary>
    private static void OpenTenBoxes(InventoryManager inventory)
    {
        var save = BinarySave.Instance;
        var catalogue = ShopItemManager.Instance!;
        var shown = new Stack<InventoryItem>();
        for (int i = 0; i < 10; i++)
        {
            var item = catalogue.shopItemSet[i % catalogue.shopItemSet.Count].shopItem[i / catalogue.shopItemSet.Count + 2];
            if (save.AddItem(item) is { } copy) shown.Push(inventory.AddItem(item, copy));
        }
        inventory.inventoryItemDialog?.ShowAll(shown);
    }
}
