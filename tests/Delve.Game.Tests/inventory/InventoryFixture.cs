using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>
/// The inventory view on a canvas with the feedback widgets, over a small catalogue of its own: per kind one
/// item of each base star count 1 to 4 (item id kind × 1000 + stars − 1), whose specs a test may set. The
/// profile caps item levels at 3, 4, 5, 6 and 7 levels for 1 to 5 stars, priced (stars × 100 + level).
/// </summary>
internal sealed class InventoryFixture : IDisposable
{
    public const int Capacity = 40;
    public readonly GameTestWorld W = new();
    public readonly ShopItemManager Catalogue;
    public readonly BinarySave Save;
    public InventoryManager Inventory = null!;
    public InventoryItemDialog Dialog => Inventory.inventoryItemDialog!;

    /// <param name="specs">Specs by item id for the catalogue; other items carry one ATK spec.</param>
    /// <param name="loaded">Whether the save record is loaded before the view is built (the lobby may build it first).</param>
    public InventoryFixture(Dictionary<int, ItemSpec[]>? specs = null, int capacity = Capacity, bool loaded = true)
    {
        Localize.ForcedLanguage = Language.English;
        Templates.RegisterAll(W.World);
        Catalogue = StartCatalogue(specs ?? new());
        StartProfile(capacity);
        Save = BinarySave.Instance;
        Save.InitLoad();
        if (loaded) Save.DataLoad();
    }

    /// <summary>Adds a copy of an item to the save; call before <see cref="Open"/>.</summary>
    public BinarySave.ItemSaveData Own(int id, int level = 1, int up = 0, bool equip = false)
    {
        var item = Catalogue.GetItemById(id)!;
        var copy = Save.AddItem(item)!;
        copy.lv = (short)level;
        copy.up = (short)up;
        if (equip) Save.Equip(item.itemType, copy.GetStock());
        return copy;
    }

    /// <summary>Builds the view from the save, as the lobby does once the record is loaded.</summary>
    public InventoryFixture Open()
    {
        FeedbackTemplates.Spawn(W.World);
        var screen = UiKit.Screen<UIContainer>("Canvas");
        Inventory = (InventoryManager)InventoryView.Build(screen.Box("View", new Vector2(1080, 1500), UiAnchor.Top(180))).Container;
        screen.GameObject.SetActive(true);
        W.Step(2);
        return this;
    }

    public InventoryItem Widget(BinarySave.ItemSaveData copy) => Inventory.inventoryItemList.Find(w => w.Stock == copy.GetStock())!;

    public InventoryManager.ItemSlot Slot(ItemType kind) => Inventory.itemSlots[(int)kind - 1];

    public UIContainer Feedback => GameObject.Find(FeedbackTemplates.CanvasName)!.GetComponent<UIContainer>()!;

    public List<string> Toasts()
    {
        var list = new List<string>();
        foreach (var t in Feedback.gameObjects[FeedbackTemplates.Toasts].Transform.Children)
            if (t.GameObject.ActiveSelf) list.Add(t.GameObject.GetComponent<ToastMessage>()!.text!.Text);
        return list;
    }

    /// <summary>Presses a button as a finger would: down and up over its middle.</summary>
    public void Tap(Component element)
    {
        var layout = element.GameObject.GetComponent<RectLayout>()!;
        var r = layout.Rect;
        var point = Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), layout.CanvasMatrix);
        var screen = element.GameObject.GetComponentInParent<Canvas>()!.CanvasToScreen(point);
        W.World.Input.PointerDown(0, screen);
        W.Step();
        W.World.Input.PointerUp(0, screen);
        W.Step();
    }

    public void Dispose()
    {
        Localize.ForcedLanguage = null;
        W.Dispose();
    }

    private static ShopItemManager StartCatalogue(Dictionary<int, ItemSpec[]> specs)
    {
        var template = GameObject.CreateTemplate(ItemContent.Path);
        var catalogue = template.AddComponent<ShopItemManager>();
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            var items = new ShopItem[4];
            for (int p = 0; p < items.Length; p++)
            {
                int id = (int)kind * 1000 + p;
                items[p] = new ShopItem
                {
                    name = kind + " " + (p + 1), sprite = ItemContent.PictureOf(kind, p), typeSprite = ItemContent.KindIcons[(int)kind - 1],
                    itemType = kind, inTypeId = p, star = p + 1, sellPrice = 40, sellPriceByLevel = 8, sellPriceByStar = 20,
                    itemSpec = specs.TryGetValue(id, out var own) ? own : [new ItemSpec { specType = ItemSpecType.ATK, value = 100 * (p + 1) }],
                };
            }
            catalogue.shopItemSet.Add(new ShopItemSet { name = kind.ToString(), itemType = kind, typeSprite = ItemContent.KindIcons[(int)kind - 1], shopItem = items });
        }
        var rules = new List<ItemSpecTypeInc>();
        foreach (var type in Enum.GetValues<ItemSpecType>())
            rules.Add(new ItemSpecTypeInc { itemSpecType = type, specIncByLevel = 10, specIncByStar = 10, dived = 100, percent = type == ItemSpecType.FireRange });
        catalogue.itemSpecTypeIncs = rules.ToArray();
        var live = EngineObject.Instantiate(template).GetComponent<ShopItemManager>()!;
        live.Init();
        return live;
    }

    /// <summary>Item level price for stars s at level lv: s × 100 + lv; the cap of s stars is s + 2 levels.</summary>
    public static int Price(int stars, int level) => stars * 100 + level;

    public static int Cap(int stars) => stars + 2;

    private static void StartProfile(int capacity)
    {
        int[] Table(int stars) => Enumerable.Range(1, Cap(stars)).Select(lv => Price(stars, lv)).ToArray();
        var profile = new GameObject("UserData").AddComponent<UserData>(p =>
        {
            p.itemWeightTable = [capacity, capacity + 10];
            p.itemExpTableRank1 = Table(1);
            p.itemExpTableRank2 = Table(2);
            p.itemExpTableRank3 = Table(3);
            p.itemExpTableRank4 = Table(4);
            p.itemExpTableRank5 = Table(5);
        });
        profile.Init();
    }
}
