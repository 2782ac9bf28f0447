using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// One owned copy in detail: picture, name, level, stars and stats, the sell price, the load cost and the
/// price of the next level (or, at the cap, the way to a star-up), beside the equipped copy of its kind.
/// From here the copy is equipped, sold or levelled. In box mode it presents newly obtained copies one
/// after another, each close showing the next.
/// </summary>
public sealed partial class InventoryItemDialog : UIContainer, IButtonHandler, IBackHandler
{
    public const string SellPrice = "SellPrice";
    public const string LevelPrice = "LevelPrice";
    public const string ItemCost = "ItemCost";
    public const string ItemName = "ItemName";
    public const string ItemLevel = "ItemLevel";
    public const string ItemDec = "ItemDec";
    public const string LevelUpArea = "LevelUP";
    public const string StarUpArea = "StarUP";
    public const string MaxLevel = "MaxLevel";
    public const string StarUp = "StarUp";
    /// <summary>The star-up panel, a container of its own over the dialog.</summary>
    public const string StarUpPanel = "StarUpPanel";
    public const string Diff = "Diff";
    public const string DiffStars = "Star";
    public const string DiffLevel = "LV";
    public const string DiffSpec = "Spec";
    public const string DiffItem = "Item";
    public const string DiffType = "Type";
    public const string DiffFrame = "Frame";
    public const string MaterialCount = "MaterialCount";
    public const string StarUpItem = "StarUpItem";
    public const string StarUpFrame = "StarUpFrame";
    public const string NoMaterials = "NoMaterials";
    public const string Actions = "Actions";
    public const string BoxActions = "BoxActions";
    public const string BoxLeft = "BoxLeft";

    public const string EquipButton = "Equip";
    public const string UnequipButton = "Unequip";
    public const string SellButton = "Sell";
    public const string LevelUpButton = "LevelUp";
    public const string OpenStarUpButton = "OpenStarUp";
    public const string CloseButton = "Close";
    public const string NextButton = "Next";
    public const string StarUpGoButton = "BtnStarUp";
    public const string StarUpCloseButton = "CloseStarUp";

    public const string SellQuestion = "Do you really sell this item?";
    public const string NotEnoughGold = "Not enough Gold";
    public const string NeedMaterials = "Not enough materials";


    public UITween? tween;
    public Image? image;
    public Image? typeImage;
    public Image? frame;
    public List<Image> starImages = new();
    /// <summary>[0] the equip button, [1] the unequip button.</summary>
    public List<GameObject> buttonsItem = new();
    public InventoryItem? currentItem;
    public InventoryManager? inventoryManager;
    [NotCloned] public Stack<InventoryItem>? showItems;
    /// <summary>The dialog's window, shorter in box mode where only the copy itself is shown.</summary>
    public RectLayout? window;
    public float fullHeight;
    public float boxHeight;

    /// <summary>Whether the dialog presents new copies (no actions) rather than an owned one.</summary>
    public bool IsBoxMode { get; private set; }

    // How many copies the current box presentation holds, for its "3/10" count.
    [NotCloned] private int boxTotal;

    /// <summary>Presents a copy; in box mode only what it is, without prices or actions.</summary>
    public void Show(InventoryItem? item, bool isBoxOpen)
    {
        Init();
        if (item?.item is not { } entry) return;
        currentItem = item;
        if (inventoryManager is not null) inventoryManager.currentItem = item;
        IsBoxMode = isBoxOpen;
        var loc = Localize.Instance;
        int price = 0;
        gameObjects[Actions].SetActive(!isBoxOpen);
        gameObjects[BoxActions].SetActive(isBoxOpen);
        if (window is not null) window.SizeDelta = new System.Numerics.Vector2(window.SizeDelta.X, isBoxOpen ? boxHeight : fullHeight);
        if (!isBoxOpen)
        {
            buttonsItem[0].SetActive(!item.isEquip);
            buttonsItem[1].SetActive(item.isEquip);
            price = UserData.Instance?.GetItemLevelUpPrice(item) ?? -1;
            texts[SellPrice].Text = Figure(item.GetSellPrice());
            bool atCap = price < 0;
            rectTransforms[LevelUpArea].GameObject.SetActive(!atCap);
            rectTransforms[StarUpArea].GameObject.SetActive(atCap);
            if (!atCap)
            {
                texts[LevelPrice].Text = Figure(price);
                texts[LevelPrice].Color = BinarySave.Instance.data.gold >= price ? UiColors.Affordable : UiColors.TooDear;
            }
            texts[ItemCost].Text = Figure(item.GetCost());
        }
        else texts[BoxLeft].Text = BoxCaption();

        if (image is not null) image.SpriteName = entry.sprite;
        if (frame is not null) frame.SpriteName = ItemGrade.Frame(item.Stars);
        var tint = ItemGrade.StarColor(item.saveData!.star);
        if (typeImage is not null)
        {
            typeImage.SpriteName = entry.typeSprite;
            typeImage.Color = tint;
        }
        texts[ItemName].Text = loc.Translate(entry.name);
        texts[ItemLevel].Text = "LV " + Figure(item.Level);
        texts[ItemLevel].Color = tint;

        int stars = item.Stars;
        bool maxed = stars > ItemGrade.MaxStars - 1;
        if (maxed) rectTransforms[StarUpArea].GameObject.SetActive(false);
        gameObjects[MaxLevel].SetActive(!isBoxOpen && price < 0 && maxed);
        texts[ItemDec].Text = ItemStatLines.Describe(entry, item.Level, stars, atCap: price < 0, isBoxOpen, loc.Translate);
        InventoryItem.ShowStars(starImages, stars);
        tween?.Play(true);

        if (!isBoxOpen) ShowDiff(item);
        else uiContainers[Diff].GameObject.SetActive(false);
    }

    /// <summary>Box mode for several new copies: each close presents the next, the last close hides the dialog.</summary>
    public void ShowAll(Stack<InventoryItem> items)
    {
        showItems = items;
        boxTotal = items.Count;
        if (items.Count > 0) Show(items.Pop(), true);
    }

    /// <summary>The equipped copy of the same kind beside this one, with the difference of each stat.</summary>
    public void ShowDiff(InventoryItem item)
    {
        var diff = uiContainers[Diff];
        var catalogue = ShopItemManager.Instance;
        BinarySave.ItemSaveData? equipped = null;
        ShopItem? equippedEntry = null;
        foreach (var e in BinarySave.Instance.data.GetEquipItems())
        {
            if (e is null || catalogue?.GetItemById(e.GetId()) is not { } entry || entry.itemType != item.item!.itemType) continue;
            equipped = e;
            equippedEntry = entry;
            break;
        }
        if (equipped is null || equippedEntry is null || equipped.GetStock() == item.Stock)
        {
            diff.GameObject.SetActive(false);
            return;
        }
        diff.GameObject.SetActive(true);
        diff.Init();
        var tint = ItemGrade.StarColor(equipped.star);
        var stars = diff.uiContainers[DiffStars];
        var icons = new List<Image>();
        foreach (var child in stars.Transform.Children)
            if (child.GameObject.GetComponent<Image>() is { } icon) icons.Add(icon);
        InventoryItem.ShowStars(icons, equipped.GetStar());
        diff.texts[DiffLevel].Text = "LV " + Figure(equipped.GetLV());
        diff.texts[DiffLevel].Color = tint;
        diff.images[DiffItem].SpriteName = equippedEntry.sprite;
        diff.images[DiffType].SpriteName = equippedEntry.typeSprite;
        diff.images[DiffType].Color = tint;
        diff.images[DiffFrame].SpriteName = ItemGrade.Frame(equipped.GetStar());
        diff.texts[DiffSpec].Text = ItemStatLines.Compare(equippedEntry, equipped.GetLV(), equipped.GetStar(),
            item.item!, item.Level, item.Stars, Localize.Instance.Translate);
    }

    /// <summary>Closes the dialog, or in box mode moves on to the next new copy.</summary>
    public void Close()
    {
        if (showItems is { Count: > 0 })
        {
            Show(showItems.Pop(), true);
            tween?.ResetPlay();
            return;
        }
        IsBoxMode = false;
        boxTotal = 0;
        tween?.Play(false);
    }

    /// <summary>Back closes the star-up panel when it is open, otherwise the dialog.</summary>
    public void OnBack()
    {
        Init();
        var panel = tweens[StarUp];
        if (!panel.GameObject.ActiveSelf || !panel.isForward) Close();
        else CloseStarUpPanel();
    }

    public void OnButton(string name)
    {
        SoundManager.Instance?.PlaySound(SoundSlot.UiTap);
        switch (name)
        {
            case EquipButton: inventoryManager?.OnEquip(); break;
            case UnequipButton: inventoryManager?.OnUnequip(); break;
            case SellButton: OnSell(); break;
            case LevelUpButton: OnLevelUp(); break;
            case OpenStarUpButton: OnStarUp(); break;
            case CloseButton or NextButton: Close(); break;
            case StarUpGoButton: inventoryManager?.OnClickBtnStarUp(); break;
            case StarUpCloseButton: CloseStarUpPanel(); break;
        }
    }

    private void CloseStarUpPanel()
    {
        tweens[StarUp].Play(false);
        inventoryManager?.CloseStarUp();
    }

    /// <summary>Which of several new copies this is ("3/10"); nothing for a single one.</summary>
    private string BoxCaption()
    {
        int left = showItems?.Count ?? 0;
        return boxTotal > 1 ? Figure(boxTotal - left) + "/" + Figure(boxTotal) : "";
    }

    private static string Figure(int value) => value.ToString(CultureInfo.InvariantCulture);
}
