namespace Delve.Game.Content;

public static partial class InventoryView
{
    /// <summary>Every name the inventory screen's code reads.</summary>
    public static readonly UiNames ScreenReads = new UiNames()
        .Images(InventoryManager.Heart, InventoryManager.LoadGaugeFill)
        .Texts(InventoryManager.ItemCost, InventoryManager.BagCount)
        .Rects(InventoryManager.StarUp)
        .Objects(InventoryManager.BagEmpty)
        .Tweens(InventoryManager.StarUpEffect, InventoryManager.StarUp)
        .Buttons(Array.ConvertAll(Enum.GetValues<ItemType>(), InventoryManager.SlotButton));

    /// <summary>Every name the item dialog's code reads.</summary>
    public static readonly UiNames DialogReads = new UiNames()
        .Texts(InventoryItemDialog.SellPrice, InventoryItemDialog.LevelPrice, InventoryItemDialog.ItemCost, InventoryItemDialog.ItemName,
            InventoryItemDialog.ItemLevel, InventoryItemDialog.ItemDec, InventoryItemDialog.BoxLeft)
        .Rects(InventoryItemDialog.LevelUpArea, InventoryItemDialog.StarUpArea)
        .Objects(InventoryItemDialog.MaxLevel, InventoryItemDialog.Actions, InventoryItemDialog.BoxActions)
        .Tweens(InventoryItemDialog.StarUp)
        .Buttons(InventoryItemDialog.EquipButton, InventoryItemDialog.UnequipButton, InventoryItemDialog.SellButton, InventoryItemDialog.LevelUpButton,
            InventoryItemDialog.OpenStarUpButton, InventoryItemDialog.CloseButton, InventoryItemDialog.NextButton)
        .In(InventoryItemDialog.StarUpPanel, p => p.Texts(InventoryItemDialog.MaterialCount).Objects(InventoryItemDialog.NoMaterials)
            .Images(InventoryItemDialog.StarUpItem, InventoryItemDialog.StarUpFrame, InventoryItemDialog.StarUpGoButton)
            .Buttons(InventoryItemDialog.StarUpGoButton, InventoryItemDialog.StarUpCloseButton))
        .In(InventoryItemDialog.Diff, d => d.Texts(InventoryItemDialog.DiffLevel, InventoryItemDialog.DiffSpec)
            .Images(InventoryItemDialog.DiffItem, InventoryItemDialog.DiffType, InventoryItemDialog.DiffFrame)
            .In(InventoryItemDialog.DiffStars, _ => { }));
}
