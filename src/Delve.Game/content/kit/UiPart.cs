using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>A button made by the kit with its caption label.</summary>
public readonly record struct KitButton(Button Button, Label Caption);

/// <summary>A bar made by the kit: its track and the filled image on it.</summary>
public readonly record struct KitBar(Image Back, Image Fill);

/// <summary>
/// One element of a screen under construction, and the container its named children are bound into.
/// Children are placed by this element's stack or grid layout when it has one, otherwise by their
/// <see cref="UiAnchor"/>. Every child given a name is bound into the container: under its kind's map
/// (texts, images, buttons, rectangles for layout boxes) and as a scene object, so screen code finds it
/// by that name. A button's caption is bound as a text named after the button plus "Text".
/// </summary>
public sealed class UiPart
{
    public const string CaptionSuffix = "Text";

    public UiPart(RectLayout layout, UIContainer container)
    {
        Layout = layout;
        Container = container;
    }

    public RectLayout Layout { get; }
    /// <summary>The container that named children are bound into.</summary>
    public UIContainer Container { get; }
    public Transform Transform => Layout.Transform;
    public GameObject GameObject => Layout.GameObject;

    // --- Boxes ---------------------------------------------------------------------------------

    /// <summary>An empty element of a fixed size.</summary>
    public UiPart Box(string? name, Vector2 size, UiAnchor? at = null) => Child(Element(name, size, at), name, UiKind.Rect);

    /// <summary>An element filling this one, less an inset on every side.</summary>
    public UiPart Fill(string? name, float inset = 0f)
    {
        var r = UiBuilder.Stretch(Transform, name ?? "Fill", inset);
        return Child(r, name, UiKind.Rect);
    }

    /// <summary>A sliced panel picture; its padding becomes the room its <see cref="Column"/> or <see cref="Row"/> keeps.</summary>
    public UiPart Panel(string? name, PanelStyle style, Vector2 size, UiAnchor? at = null)
    {
        var part = Box(null, size, at);
        part.GameObject.Name = name ?? "Panel";
        var img = part.GameObject.AddComponent<Image>();
        img.SpriteName = style.Sprite;
        img.Type = ImageType.Sliced;
        img.Color = style.Tint;
        Bind(name, img);
        return part;
    }

    /// <summary>Children one below the other, each at its own size.</summary>
    public UiPart Column(string? name, Vector2 size, float spacing = UiStyles.Gap, TextAnchor align = TextAnchor.UpperCenter, Padding padding = default, UiAnchor? at = null)
        => Stack(Box(name, size, at), vertical: true, spacing, align, padding);

    /// <summary>Children side by side, each at its own size.</summary>
    public UiPart Row(string? name, Vector2 size, float spacing = UiStyles.Gap, TextAnchor align = TextAnchor.MiddleCenter, Padding padding = default, UiAnchor? at = null)
        => Stack(Box(name, size, at), vertical: false, spacing, align, padding);

    /// <summary>This element's children one below the other (a panel's content).</summary>
    public UiPart Stacked(bool vertical = true, float spacing = UiStyles.Gap, TextAnchor align = TextAnchor.UpperCenter, Padding? padding = null)
        => Stack(this, vertical, spacing, align, padding ?? default);

    /// <summary>Children in equal cells, row by row; the grid grows to the height of its rows.</summary>
    public UiPart Grid(string? name, Vector2 cell, Vector2 spacing, int columns, UiAnchor? at = null)
    {
        float width = columns * cell.X + (columns - 1) * spacing.X;
        var part = Box(name, new Vector2(width, cell.Y), at);
        var grid = part.GameObject.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.ConstraintCount = columns;
        grid.FitContentHeight = true;
        return part;
    }

    // --- Graphics ------------------------------------------------------------------------------

    /// <summary>A text shown as written (figures, names, already translated texts).</summary>
    public Label Text(string? name, string text, TextStyle style, Vector2 size, UiAnchor? at = null)
    {
        var r = Element(name, size, at);
        var l = r.GameObject.AddComponent<Label>();
        l.Text = text;
        l.FontSize = style.Size;
        l.Color = style.Color;
        l.Outline = style.Outline;
        l.Alignment = style.Alignment;
        Bind(name, l);
        return l;
    }

    /// <summary>A text from the localize table: the key is shown in the current language and follows a change of it.</summary>
    public Label Localized(string? name, string key, TextStyle style, Vector2 size, UiAnchor? at = null)
    {
        var l = Text(name, key, style, size, at);
        l.GameObject.AddComponent<LocalizeText>();
        return l;
    }

    public Image Picture(string? name, string? sprite, Vector2 size, UiAnchor? at = null, ImageType type = ImageType.Simple, Color? tint = null)
    {
        var r = Element(name, size, at);
        var img = r.GameObject.AddComponent<Image>();
        img.SpriteName = sprite;
        img.Type = type;
        img.Color = tint ?? Color.White;
        Bind(name, img);
        return img;
    }

    /// <summary>
    /// A button of a kind from the style table, with a caption that is a translation key unless
    /// <paramref name="localized"/> is off. Clicks go to the nearest button handler above it (the screen).
    /// </summary>
    public KitButton Button(string name, string caption, ButtonStyle style, Vector2? size = null, UiAnchor? at = null, bool localized = true, string? icon = null)
    {
        var img = Picture(null, style.Sprites.Normal, size ?? style.Size, at, ImageType.Sliced);
        img.GameObject.Name = name;
        var b = img.GameObject.AddComponent<Button>();
        b.NormalSpriteName = style.Sprites.Normal;
        b.PressedSpriteName = style.Sprites.Pressed;
        Bind(name, b);
        Bind(name, img);
        var inside = Within(img);
        var iconSize = UiStyles.IconSize * 0.8f;
        bool captioned = caption.Length > 0;
        // A captioned button keeps its icon at the left end and centres the caption in the rest.
        if (icon is not null) inside.Picture(name + "Icon", icon, iconSize, captioned ? UiAnchor.Left(UiStyles.ButtonIconMargin) : null).RaycastTarget = false;
        var captionPart = inside.Fill(null);
        captionPart.GameObject.Name = CaptionSuffix;
        if (icon is not null && captioned)
        {
            float room = iconSize.X + UiStyles.ButtonIconMargin;
            captionPart.Layout.SizeDelta -= new Vector2(room, 0f);
            captionPart.Layout.AnchoredPosition += new Vector2(room / 2f, 0f);
        }
        var l = captionPart.GameObject.AddComponent<Label>();
        l.Text = caption;
        l.FontSize = style.Caption.Size;
        l.Color = style.Caption.Color;
        l.Outline = style.Caption.Outline;
        l.Alignment = style.Caption.Alignment;
        if (localized && caption.Length > 0) l.GameObject.AddComponent<LocalizeText>();
        Bind(name + CaptionSuffix, l);
        return new KitButton(b, l);
    }

    /// <summary>A bar: a sliced track with a fill image inset inside it.</summary>
    public KitBar Bar(string name, string back, string fill, Vector2 size, float inset = 5f, UiAnchor? at = null)
    {
        var track = Picture(name, back, size, at, ImageType.Sliced);
        var inside = Within(track);
        var bar = inside.Picture(name + "Fill", fill, size - new Vector2(2 * inset, 2 * inset), type: ImageType.Filled);
        return new KitBar(track, bar);
    }

    /// <summary>The inside of an element made by this part (a bar's track, a button), binding into the same container.</summary>
    public UiPart Within(UiGraphic element) => new(element.Layout!, Container);

    /// <summary>Adds a component to this element.</summary>
    public T Add<T>() where T : Component, new() => GameObject.AddComponent<T>();

    // --- Nesting -------------------------------------------------------------------------------

    /// <summary>
    /// A nested container (a sub-screen, a dialog, a row template): bound into this container under its
    /// name, and the container that named elements inside it are bound into.
    /// </summary>
    public UiPart Nested<T>(string name, Vector2 size, UiAnchor? at = null) where T : UIContainer, new()
        => Into<T>(Element(name, size, at), name);

    /// <summary>A nested container filling this element.</summary>
    public UiPart NestedFill<T>(string name, float inset = 0f) where T : UIContainer, new()
        => Into<T>(UiBuilder.Stretch(Transform, name, inset), name);

    /// <summary>Makes this element a focus scope: its buttons take keyboard and gamepad focus while it is on top.</summary>
    public FocusScope Focus(Button? first = null, Button? back = null)
    {
        var scope = GameObject.GetComponent<FocusScope>() ?? GameObject.AddComponent<FocusScope>();
        scope.FirstSelected = first;
        scope.BackButton = back;
        return scope;
    }

    /// <summary>Binds a tween of the screen by name.</summary>
    public UITween Bind(string name, UITween tween)
    {
        Container.Bind(name, tween);
        return tween;
    }

    private UiPart Into<T>(RectLayout r, string name) where T : UIContainer, new()
    {
        var nested = r.GameObject.AddComponent<T>();
        Container.Bind(name, (UIContainer)nested).Bind(name, r.GameObject);
        return new UiPart(r, nested);
    }

    private static UiPart Stack(UiPart part, bool vertical, float spacing, TextAnchor align, Padding padding)
    {
        var stack = part.GameObject.AddComponent<StackLayout>();
        stack.Vertical = vertical;
        stack.Spacing = spacing;
        stack.ChildAlignment = align;
        stack.Padding = padding;
        return part;
    }

    private RectLayout Element(string? name, Vector2 size, UiAnchor? at)
    {
        var a = at ?? UiAnchor.Center;
        var r = UiBuilder.Element(Transform, name ?? "Box", a.Offset, size, a.Point);
        r.Pivot = a.Point;
        return r;
    }

    private UiPart Child(RectLayout r, string? name, UiKind kind)
    {
        if (name is not null && kind == UiKind.Rect) Container.Bind(name, r).Bind(name, r.GameObject);
        return new UiPart(r, Container);
    }

    private void Bind(string? name, Label l)
    {
        if (name is not null) Container.Bind(name, l).Bind(name, l.GameObject);
    }

    private void Bind(string? name, Image img)
    {
        if (name is null) return;
        Container.Bind(name, img);
        // A button's picture shares its button's name; the scene object is bound once.
        if (img.GetComponent<Button>() is null) Container.Bind(name, img.GameObject);
    }

    private void Bind(string name, Button b) => Container.Bind(name, b).Bind(name, b.GameObject);
}
