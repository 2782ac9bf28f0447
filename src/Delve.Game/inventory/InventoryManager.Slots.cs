using Delve.Engine;

namespace Delve.Game;

public sealed partial class InventoryManager
{
    /// <summary>One equipment slot: the equipped copy's picture, kind icon and stars, or the empty plate.</summary>
    public sealed class ItemSlot
    {
        public Image? itemImg;
        public Image? typeImg;
        public UITween? equipTween;
        public List<Image> starImg = new();
        public InventoryItem? item;
        /// <summary>The empty slot's picture and colour, captured when the bag is built.</summary>
        public string? originSprite;
        public Color originImgColor = Color.White;
        /// <summary>The slot's grade frame and its empty look.</summary>
        public Image? frameImg;
        public string? originFrame;

        internal void Capture()
        {
            if (itemImg is not null)
            {
                originSprite = itemImg.SpriteName;
                originImgColor = itemImg.Color;
            }
            originFrame = frameImg?.SpriteName;
        }
    }

    // What the figure wears with nothing equipped, captured with the slots.
    [NotCloned] private string?[]? figureDefaults;

    /// <summary>Puts a copy in its kind's slot; the copy there before goes back to the bag.</summary>
    public bool EqiupItemSlot(InventoryItem item)
    {
        var slot = SlotOf(item)!;
        if (GameObject.ActiveInHierarchy) slot.equipTween?.ResetPlay();
        if (slot.item is { } old && old != item) old.Unequip();
        Equip(item);
        item.Equip();
        if (slot.itemImg is not null)
        {
            slot.itemImg.SpriteName = item.item!.sprite;
            slot.itemImg.Color = Color.White;
        }
        if (slot.frameImg is not null) slot.frameImg.SpriteName = ItemGrade.Frame(item.Stars);
        slot.item = item;
        if (slot.typeImg is not null) slot.typeImg.Color = item.typeImage?.Color ?? Color.White;
        InventoryItem.ShowStars(slot.starImg, item.Stars);
        RefreshHeart();
        RefreshBagCount();
        return true;
    }

    /// <summary>The hero figure of the screen wears the copy: weapon in hand, both magic balls, the pet, the shield.</summary>
    public void Equip(InventoryItem item)
    {
        var kind = item.item!.itemType;
        foreach (var picture in FigurePictures(kind)) Wear(picture, item.item.sprite);
    }

    /// <summary>Equips the dialog's copy when the load allows it, and saves the choice.</summary>
    public void OnEquip()
    {
        if (currentItem?.item is not { } entry) return;
        if (!CheckItemWeight(currentItem)) return;
        EqiupItemSlot(currentItem);
        BinarySave.Instance.Equip(entry.itemType, currentItem.Stock);
        RefreshItemWeight();
        SoundManager.Instance?.PlaySound(SoundSlot.ShopButton);
        inventoryItemDialog?.Close();
    }

    /// <summary>Takes the dialog's copy out of its slot and back into the bag.</summary>
    public void OnUnequip()
    {
        if (currentItem?.item is not { } entry || SlotOf(currentItem) is not { } slot) return;
        if (slot.itemImg is not null)
        {
            slot.itemImg.SpriteName = slot.originSprite;
            slot.itemImg.Color = slot.originImgColor;
        }
        if (slot.frameImg is not null) slot.frameImg.SpriteName = slot.originFrame;
        if (GameObject.ActiveInHierarchy) slot.equipTween?.ResetPlay();
        int kind = (int)entry.itemType - 1;
        foreach (var picture in FigurePictures(entry.itemType)) Wear(picture, figureDefaults?[kind]);
        currentItem.Unequip();
        slot.item = null;
        if (slot.typeImg is not null) slot.typeImg.Color = Color.White;
        inventoryItemDialog?.Close();
        BinarySave.Instance.Unequip(entry.itemType);
        InventoryItem.ShowStars(slot.starImg, 0);
        RefreshHeart();
        RefreshItemWeight();
        RefreshBagCount();
    }

    /// <summary>Three hearts, plus every Heart spec of the equipped copies, each rounded on its own (halves to even).</summary>
    public int CountHearts()
    {
        int total = 3;
        foreach (var slot in itemSlots)
        {
            if (slot?.item is not { item: { } entry } widget) continue;
            foreach (var spec in entry.itemSpec)
                if (spec.specType == ItemSpecType.Heart)
                    total += MathX.RoundToInt(spec.GetValue(widget.Level, widget.Stars));
        }
        return total;
    }

    public void RefreshHeart()
    {
        if (heartList.Count == 0 && images?.TryGetValue(Heart, out var first) == true) heartList.Add(first);
        if (heartList.Count == 0) return;
        int total = CountHearts();
        var icon = heartList[0];
        while (heartList.Count < total)
        {
            var copy = Instantiate(icon, icon.Transform.Parent);
            copy.Transform.LocalScale = icon.Transform.LocalScale;
            heartList.Add(copy);
        }
        for (int i = 0; i < heartList.Count; i++) heartList[i].GameObject.SetActive(i < total);
    }

    private void CaptureFigure()
    {
        figureDefaults = new string?[itemSlots.Length];
        foreach (var kind in Enum.GetValues<ItemType>())
            foreach (var picture in FigurePictures(kind))
                figureDefaults[(int)kind - 1] = picture.SpriteName;
    }

    /// <summary>The figure's pictures that show a kind; armour and shoes have none.</summary>
    private IEnumerable<Image> FigurePictures(ItemType kind)
    {
        switch (kind)
        {
            case ItemType.Weapon: if (weaponSprite is not null) yield return weaponSprite; break;
            case ItemType.MagicBall: foreach (var ball in magicBallSprite) yield return ball; break;
            case ItemType.Pet: if (petSprite is not null) yield return petSprite; break;
            case ItemType.Shield: if (shieldSprite is not null) yield return shieldSprite; break;
        }
    }

    // A figure part with no picture is hidden rather than drawn as a blank square.
    private static void Wear(Image picture, string? sprite)
    {
        picture.SpriteName = sprite;
        picture.GameObject.SetActive(!string.IsNullOrEmpty(sprite));
    }
}
