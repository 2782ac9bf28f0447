using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// One owned copy shown in the bag (or listed as a star-up material): its picture, kind icon, level, stars
/// and grade frame. A press goes to the inventory, as a bag click or as a material pick.
/// </summary>
public sealed class InventoryItem : Component, IButtonHandler
{
    public Image? image;
    public Image? typeImage;
    public Label? text;
    [Shared] public ShopItem? item;
    public List<Image> starImg = new();
    /// <summary>The copy's own entry in the save record.</summary>
    [Shared] public BinarySave.ItemSaveData? saveData;
    public bool isEquip;
    /// <summary>The selection tick of a star-up material.</summary>
    public GameObject? selectObj;
    /// <summary>The grade frame behind the picture.</summary>
    public Image? frame;
    /// <summary>The screen that hears this widget's presses.</summary>
    public InventoryManager? inventoryManager;
    /// <summary>Listed as a star-up material rather than shown in the bag.</summary>
    public bool isMaterial;

    public int Stock => saveData?.GetStock() ?? 0;
    public int Level => saveData?.GetLV() ?? 1;
    public int Stars => saveData?.GetStar() ?? 1;
    public bool IsSelected => selectObj is not null && selectObj.ActiveSelf;

    public void Init(ShopItem refItem, BinarySave.ItemSaveData itemSaveData)
    {
        item = refItem;
        saveData = itemSaveData;
        Refresh();
    }

    public void Refresh()
    {
        if (item is null || saveData is null) return;
        var tint = ItemGrade.StarColor(saveData.star);
        if (image is not null) image.SpriteName = item.sprite;
        if (typeImage is not null)
        {
            typeImage.SpriteName = item.typeSprite;
            typeImage.Color = tint;
        }
        if (text is not null)
        {
            text.Text = "LV " + Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.Color = tint;
        }
        if (frame is not null) frame.SpriteName = ItemGrade.Frame(Stars);
        ShowStars(starImg, Stars);
    }

    /// <summary>Load cost on the carrying capacity.</summary>
    public int GetCost() => ShopItem.GetLoadCost(Stars);

    public int GetSellPrice() => item?.GetSellPrice(Level, Stars) ?? 0;

    public void Equip()
    {
        isEquip = true;
        GameObject.SetActive(false);
    }

    public void Unequip()
    {
        isEquip = false;
        GameObject.SetActive(true);
    }

    public void SetSelected(bool selected) => selectObj?.SetActive(selected);

    public void OnButton(string name)
    {
        if (inventoryManager is null) return;
        if (isMaterial) inventoryManager.OnClickStarMaterial(this);
        else inventoryManager.OnInventoryItemClick(this);
    }

    /// <summary>Star icon i shows when i is below the star count.</summary>
    public static void ShowStars(List<Image> icons, int stars)
    {
        for (int i = 0; i < icons.Count; i++) icons[i].GameObject.SetActive(i < stars);
    }
}
