using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The inventory screen: every owned copy in the bag, one equipped copy per kind in its slot, the hearts
/// and the load those give, and the star-up of a copy from others of its star count. The item dialog
/// shows one copy and calls back here to equip, sell or star it up. Built once the save is loaded; later
/// copies arrive through <see cref="AddItem"/> and leave through <see cref="DeleteItem"/>.
/// </summary>
public sealed partial class InventoryManager : UIContainer, IButtonHandler
{
    public const string Heart = "Heart";
    public const string ItemCost = "ItemCost";
    public const string LoadGauge = "LoadGauge";
    public const string LoadGaugeFill = LoadGauge + "Fill";
    public const string BagCount = "BagCount";
    public const string StarUp = "StarUp";
    public const string StarUpEffect = "StarUpEffect";
    public const string BagEmpty = "BagEmpty";
    /// <summary>The slot buttons are "Slot" + the kind's number (Slot1 the weapon … Slot6 the shoes).</summary>
    public const string SlotPrefix = "Slot";

    public static string SlotButton(ItemType kind) => SlotPrefix + ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture);


    public InventoryItem? baseItem;
    public InventoryItem? baseStarItem;
    public InventoryItemDialog? inventoryItemDialog;
    public Image? weaponSprite;
    public List<Image> magicBallSprite = new();
    public Image? petSprite;
    public Image? shieldSprite;
    public ItemSlot[] itemSlots = new ItemSlot[6];
    public List<InventoryItem> inventoryItemList = new();
    public List<InventoryItem> inventoryItemStarList = new();
    public bool initedInventory;
    public List<Image> heartList = new();
    public InventoryItem? currentItem;

    protected override void Awake()
    {
        base.Init();
        Init();
    }

    /// <summary>Builds the bag from the save, once; before a record is loaded it waits for one.</summary>
    public override void Init()
    {
        if (initedInventory) return;
        var save = BinarySave.Instance;
        if (!save.isLoadComplete) return;
        base.Init();
        initedInventory = true;
        baseItem?.GameObject.SetActive(false);
        baseStarItem?.GameObject.SetActive(false);
        inventoryItemList = new List<InventoryItem>();
        inventoryItemStarList = new List<InventoryItem>();
        CaptureFigure();
        var equipped = save.data.GetEquipItems();
        foreach (var slot in itemSlots) slot?.Capture();

        var catalogue = ShopItemManager.Instance;
        foreach (var copy in save.data.items.ToArray())
        {
            var entry = catalogue?.GetItemById(copy.GetId());
            if (entry is null) continue;
            var widget = AddItem(entry, copy);
            if (IsIn(equipped, copy.GetStock())) EqiupItemSlot(widget);
        }
        RefreshHeart();
        RefreshItemWeight();
    }

    protected override void Update()
    {
        if (!initedInventory) Init();
    }

    /// <summary>A bag widget for a copy already in the save (from the bag's start, the shop or a quest reward).</summary>
    public InventoryItem AddItem(ShopItem item, BinarySave.ItemSaveData itemData)
    {
        var widget = Instantiate(baseItem!, baseItem!.Transform.Parent);
        widget.Transform.LocalScale = baseItem.Transform.LocalScale;
        widget.inventoryManager = this;
        widget.isMaterial = false;
        widget.Init(item, itemData);
        widget.GameObject.SetActive(true);
        inventoryItemList.Add(widget);
        RefreshBagCount();
        return widget;
    }

    public void OnButton(string name)
    {
        if (!name.StartsWith(SlotPrefix, StringComparison.Ordinal)) return;
        if (int.TryParse(name.AsSpan(SlotPrefix.Length), out int kind)) OnItemSlotClick(kind - 1);
    }

    public void OnInventoryItemClick(InventoryItem item)
    {
        currentItem = item;
        SoundManager.Instance?.PlaySound(SoundSlot.UiTap);
        inventoryItemDialog?.Show(item, false);
    }

    /// <summary>Opens the dialog on the copy in a slot; an empty slot does nothing.</summary>
    public void OnItemSlotClick(int index)
    {
        if (index < 0 || index >= itemSlots.Length || itemSlots[index]?.item is not { } item) return;
        OnInventoryItemClick(item);
    }

    /// <summary>Takes a sold copy or a consumed material out of the bag, unequipping it first.</summary>
    public void DeleteItem(InventoryItem item)
    {
        if (item.isEquip && SlotOf(item) is { } slot && slot.item == item)
        {
            currentItem = item;
            OnUnequip();
        }
        int index = inventoryItemList.FindIndex(w => w.Stock == item.Stock);
        if (index < 0) return;
        var bagWidget = inventoryItemList[index];
        inventoryItemList.RemoveAt(index);
        if (bagWidget != item) Destroy(item.GameObject);
        Destroy(bagWidget.GameObject);
        RefreshBagCount();
    }

    /// <summary>A copy changed (a level or a star): its widget and, when it is equipped, its slot show it.</summary>
    public void Refresh(InventoryItem item)
    {
        item.Refresh();
        if (SlotOf(item) is { item: { } equipped } && currentItem is not null && currentItem.Stock == equipped.Stock)
            EqiupItemSlot(item);
        SlotOf(item)?.item?.Refresh();
        RefreshHeart();
        RefreshItemWeight();
    }

    public ItemSlot? SlotOf(InventoryItem item) => item.item is { } entry ? SlotOf(entry.itemType) : null;

    public ItemSlot? SlotOf(ItemType kind)
    {
        int index = (int)kind - 1;
        return index >= 0 && index < itemSlots.Length ? itemSlots[index] : null;
    }

    /// <summary>Whether a copy sits in one of the six slots.</summary>
    public bool IsEquipped(int stock)
    {
        foreach (var slot in itemSlots)
            if (slot?.item is { } w && w.Stock == stock) return true;
        return false;
    }

    private static bool IsIn(BinarySave.ItemSaveData?[] equipped, int stock)
    {
        foreach (var e in equipped)
            if (e is not null && e.GetStock() == stock) return true;
        return false;
    }

    private void RefreshBagCount()
    {
        int inBag = 0;
        foreach (var w in inventoryItemList) if (!w.isEquip) inBag++;
        if (texts?.TryGetValue(BagCount, out var label) == true)
            label.Text = inventoryItemList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (gameObjects?.TryGetValue(BagEmpty, out var empty) == true) empty.SetActive(inBag == 0);
    }

    private static void Toast(string key) => ToastMessageManager.Instance?.AddToast(Localize.Instance.Translate(key));
}
