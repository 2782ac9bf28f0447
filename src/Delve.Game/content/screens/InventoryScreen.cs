using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The inventory view, built into a lobby area of about 1080 x 1500: the equipment panel (six slots round
/// the hero figure, its hearts and the load gauge) above the scrolling bag, with the item dialog and its
/// star-up panel as overlays over the whole view. The view's container is the <see cref="InventoryManager"/>.
/// </summary>
public static partial class InventoryView
{
    public const string Name = "Inventory";
    public const string DialogName = "ItemDialog";

    private static readonly Vector2 EquipmentSize = new(1040, 700);
    private const float EquipmentTop = 10f;
    private const float BagHeaderTop = 724f;
    private static readonly Vector2 BagHeaderSize = new(1000, 70);
    private const float BagTop = 800f;
    /// <summary>The bag's width; it reaches down to the bottom of the view.</summary>
    private static readonly Vector2 BagViewSize = new(1040, 690);

    /// <summary>Builds the whole inventory filling <paramref name="parent"/> and returns its part; it wakes with its parent.</summary>
    public static UiPart Build(UiPart parent)
    {
        var layout = UiBuilder.Stretch(parent.Transform, Name);
        layout.GameObject.SetActive(false);   // built whole before anything in it wakes
        var manager = layout.GameObject.AddComponent<InventoryManager>();
        parent.Container.Bind(Name, (UIContainer)manager).Bind(Name, layout.GameObject);
        var view = new UiPart(layout, manager);

        BuildEquipment(view.Panel("Equipment", UiStyles.Window, EquipmentSize, UiAnchor.Top(EquipmentTop)), manager);
        BuildBag(view, manager);
        manager.inventoryItemDialog = BuildDialog(view, manager);
        layout.GameObject.SetActive(true);
        return view;
    }

    private static void BuildBag(UiPart view, InventoryManager manager)
    {
        var header = view.Box("BagHeader", BagHeaderSize, UiAnchor.Top(BagHeaderTop));
        header.Localized(null, "Inventory", UiStyles.Heading.Aligned(TextAnchor.MiddleLeft), new Vector2(600, 70), UiAnchor.Left());
        header.Text(InventoryManager.BagCount, "", UiStyles.Accent.Aligned(TextAnchor.MiddleRight), new Vector2(360, 70), UiAnchor.Right());

        var (grid, viewport) = ScrollGrid(view, "Bag", BagViewSize, UiAnchor.Top(BagTop), UiStyles.BagColumns);
        ReachDown(viewport.Layout, BagTop);
        manager.baseItem = ItemWidget(grid, "BagItem", manager);
        var empty = viewport.Localized(InventoryManager.BagEmpty, "Bag is empty", UiStyles.Caption, new Vector2(900, 200));
        empty.GameObject.SetActive(false);
    }

    /// <summary>Stretches an element placed from the top down to the bottom of its parent, whatever the area the lobby gives.</summary>
    private static void ReachDown(RectLayout r, float top)
    {
        r.AnchorMin = new Vector2(0.5f, 0f);
        r.AnchorMax = new Vector2(0.5f, 1f);
        r.SizeDelta = new Vector2(r.SizeDelta.X, -top);
        r.AnchoredPosition = new Vector2(0f, -top);
    }

    /// <summary>A scrolling grid of item cells in a viewport; the returned part is the grid (its content).</summary>
    private static (UiPart Grid, UiPart Parent) ScrollGrid(UiPart parent, string name, Vector2 size, UiAnchor at, int columns)
    {
        var viewport = parent.Box(name, size, at);
        // An invisible surface, so a drag on the gaps between cells scrolls too.
        viewport.Add<Image>().Color = UiStyles.Invisible;
        float width = columns * UiStyles.BagCell.X + (columns - 1) * UiStyles.BagSpacing.X;
        var grid = viewport.Grid(name + "Grid", UiStyles.BagCell, UiStyles.BagSpacing, columns, UiAnchor.Top(UiStyles.Gap));
        grid.Layout.SizeDelta = new Vector2(width, UiStyles.BagCell.Y);
        var scroll = viewport.Add<ScrollView>();
        scroll.Viewport = viewport.Layout;
        scroll.Content = grid.Layout;
        viewport.Add<ScrollFollowsFocus>().scroll = scroll;
        return (grid, viewport);
    }

    /// <summary>A label whose text code writes (names, figures, stat lines) in the current language's font.</summary>
    private static Label Written(UiPart part, string? name, TextStyle style, Vector2 size, UiAnchor? at = null)
    {
        var label = part.Text(name, "", style, size, at);
        label.GameObject.AddComponent<LocalizeText>(t => t.isOnlyFontChange = true);
        return label;
    }

    /// <summary>A row of five star icons; the first n show for n stars.</summary>
    private static List<Image> StarRow(UiPart parent, string? name, Vector2 star, UiAnchor? at = null, float spacing = 2f)
    {
        var row = parent.Row(name, new Vector2(ItemGrade.MaxStars * (star.X + spacing), star.Y), spacing, at: at);
        var icons = new List<Image>(ItemGrade.MaxStars);
        for (int i = 0; i < ItemGrade.MaxStars; i++) icons.Add(row.Picture(null, UiStyles.StarIcon, star));
        return icons;
    }

}
