/*
 * Creates a fresh object with its components on each call and returns the part a caller is likely
 * to adjust next. Element is the base: Stretch, Image and Label start from it, and Button combines
 * an Image with a Label as its child. Canvas stands apart and makes the root that the others are
 * parented under, directly or through other elements.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Builds interface objects for screens authored in code: every element gets a layout rectangle,
/// positioned by its anchor point in the parent (centre by default) in reference pixels.
/// </summary>
public static class UiBuilder
{
    public const string Panel = "ui/panel";
    public const string PanelInner = "ui/panel_inner";
    public const string ButtonPrimary = "ui/button_primary";
    public const string ButtonPrimaryPressed = "ui/button_primary_pressed";
    public const string ButtonSecondary = "ui/button_secondary";
    public const string ButtonSecondaryPressed = "ui/button_secondary_pressed";
    public const string White = "ui/white";

    /// <summary>A screen-space canvas at the 1080 x 1920 reference.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        // A press is tried on canvases with a higher sorting order first, so a dialog meant to
        // cover a screen needs the larger number.
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An empty element.</summary>
    public static RectLayout Element(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<RectLayout>();
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        // With both anchors on one point the element does not grow with its parent, and SizeDelta
        // is its actual size. The pivot is not set here.
        r.AnchorMin = a;
        r.AnchorMax = a;
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    /// <summary>An element filling its parent, with an inset on every side.</summary>
    public static RectLayout Stretch(Transform parent, string name, float inset = 0f)
    {
        var r = Element(parent, name, Vector2.Zero, Vector2.Zero);
        r.SetAnchorsStretch();
        // Between stretched anchors SizeDelta is the difference from the parent's size, so the
        // inset counts twice: an inset of 20 in a parent 1000 wide gives -40, an element 960 wide.
        r.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        r.AnchoredPosition = Vector2.Zero;
        return r;
    }

    public static Image Image(Transform parent, string name, string? sprite, Vector2 position, Vector2 size, Color? color = null, ImageType type = ImageType.Simple, Vector2? anchor = null)
    {
        var r = Element(parent, name, position, size, anchor);
        var img = r.GameObject.AddComponent<Image>();
        img.SpriteName = sprite;
        img.Type = type;
        // Color.White is not a compile-time constant and cannot be a parameter default, so null
        // stands for it.
        img.Color = color ?? Color.White;
        return img;
    }

    public static Label Label(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 44f,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null, Color? outline = null)
    {
        var r = Element(parent, name, position, size, anchor);
        var l = r.GameObject.AddComponent<Label>();
        // The text is shown as given; for a translated label the caller adds LocalizeText, which
        // takes this text as its key.
        l.Text = text;
        l.FontSize = fontSize;
        l.Color = color ?? Color.White;
        l.Alignment = alignment;
        l.Outline = outline;
        return l;
    }

    /// <summary>A sliced button with a caption; the button dispatches its object name to the nearest handler.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 position, Vector2 size,
        string sprite = ButtonPrimary, string pressed = ButtonPrimaryPressed, float fontSize = 44f, Vector2? anchor = null)
    {
        // The object's name is also what IButtonHandler.OnButton receives, so it is part of the
        // button's behaviour and not just a label in the hierarchy.
        var img = Image(parent, name, sprite, position, size, null, ImageType.Sliced, anchor);
        var b = img.GameObject.AddComponent<Button>();
        b.NormalSpriteName = sprite;
        // A caller that passes its own sprite should pass the pressed one too, or the button
        // switches to the primary look while held.
        b.PressedSpriteName = pressed;
        // GalleryScene finds the caption by the child name "Text", so keep it. The zero size
        // matters as well: once the anchors are stretched it means exactly the button's size, and
        // any other value would make the caption larger or smaller than the button.
        var text = Label(img.Transform, "Text", caption, Vector2.Zero, Vector2.Zero, fontSize, outline: new Color(0, 0, 0, 0.35f));
        text.GameObject.GetComponent<RectLayout>()!.SetAnchorsStretch();
        return b;
    }
}
