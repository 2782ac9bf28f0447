using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class InventoryManager
{
    /// <summary>Seconds from the charge sound of a star-up to its fanfare.</summary>
    public const float StarUpFanfareDelay = 1.75f;

    // Set while the star-up effect plays, so a second press cannot start another.
    [NotCloned] private bool starUpPlaying;

    /// <summary>Copies a star-up of the dialog's copy consumes: its stars + 1.</summary>
    public int MaterialsNeeded => (currentItem?.Stars ?? 0) + 1;

    public int SelectedMaterials()
    {
        int selected = 0;
        foreach (var m in inventoryItemStarList) if (m.IsSelected) selected++;
        return selected;
    }

    /// <summary>Fills the star-up panel with every other copy of the same star count that is not equipped, of any kind.</summary>
    public void OnClickStarUp()
    {
        if (currentItem is null) return;
        CloseStarUp();
        starUpPlaying = false;
        var catalogue = ShopItemManager.Instance;
        foreach (var copy in BinarySave.Instance.data.items)
        {
            if (catalogue?.GetItemById(copy.GetId()) is not { } entry) continue;
            if (copy.GetStar() != currentItem.Stars || copy.GetStock() == currentItem.Stock || IsEquipped(copy.GetStock())) continue;
            AddStarItem(entry, copy);
        }
        ShowMaterialCount();
    }

    public InventoryItem AddStarItem(ShopItem item, BinarySave.ItemSaveData itemData)
    {
        var widget = Instantiate(baseStarItem!, rectTransforms[StarUp].Transform);
        widget.Transform.LocalScale = baseStarItem!.Transform.LocalScale;
        widget.inventoryManager = this;
        widget.isMaterial = true;
        widget.Init(item, itemData);
        widget.SetSelected(false);
        widget.GameObject.SetActive(true);
        inventoryItemStarList.Add(widget);
        return widget;
    }

    /// <summary>Ticks or unticks a material; no more than the star-up needs can be ticked.</summary>
    public void OnClickStarMaterial(InventoryItem item)
    {
        if (starUpPlaying) return;
        int need = MaterialsNeeded;
        if (SelectedMaterials() < need || item.IsSelected)
        {
            item.SetSelected(!item.IsSelected);
            SoundManager.Instance?.PlaySound(SoundSlot.UiTap);
        }
        else SoundManager.Instance?.PlaySound(SoundSlot.Warning);
        ShowMaterialCount();
    }

    /// <summary>With enough materials ticked, plays the star-up effect; its end runs <see cref="OnStarUp"/>.</summary>
    public void OnClickBtnStarUp()
    {
        if (starUpPlaying) return;
        if (SelectedMaterials() < MaterialsNeeded)
        {
            Toast(InventoryItemDialog.NeedMaterials);
            return;
        }
        starUpPlaying = true;
        var template = tweens[StarUpEffect];
        var effect = Instantiate(template, template.Transform.Parent);
        effect.Transform.LocalPosition = template.Transform.LocalPosition;
        effect.Transform.LocalScale = template.Transform.LocalScale;
        effect.GameObject.SetActive(true);
        effect.ResetPlay();
        var sound = SoundManager.Instance;
        sound?.PlaySound(SoundSlot.StarUpCharge, 1f);
        sound?.PlaySoundDelay(StarUpFanfareDelay, SoundSlot.RewardFanfare, 1f);
    }

    /// <summary>The copy gains a star; the ticked materials leave the save and the bag.</summary>
    public void OnStarUp()
    {
        starUpPlaying = false;
        if (currentItem?.saveData is not { } copy) return;
        var materials = inventoryItemStarList.FindAll(m => m.IsSelected);
        if (materials.Count != MaterialsNeeded) return;
        CloseStarUp();
        if (tweens?.TryGetValue(StarUp, out var panel) == true) panel.Play(false);
        var save = BinarySave.Instance;
        copy.StarUp();
        if (save.data.GetItemSaveData(copy.GetStock()) is { } entry && entry != copy) entry.up = copy.up;
        Refresh(currentItem);
        inventoryItemDialog?.Show(currentItem, false);
        foreach (var material in materials)
        {
            save.DeleteItem(material.Stock);
            DeleteItem(material);
        }
        save.Save();
    }

    /// <summary>Empties the star-up panel.</summary>
    public void CloseStarUp()
    {
        foreach (var m in inventoryItemStarList) Destroy(m.GameObject);
        inventoryItemStarList.Clear();
    }

    private void ShowMaterialCount()
    {
        inventoryItemDialog?.ShowMaterialCount(SelectedMaterials(), MaterialsNeeded, inventoryItemStarList.Count);
    }
}
