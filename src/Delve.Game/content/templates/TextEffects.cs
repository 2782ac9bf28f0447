using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// Floating texts (damage numbers, "miss", "-1"): an object in the world where the text was asked for,
/// with its own small canvas whose label follows that point on the screen and floats up while it lives.
/// Outlined so it reads over any ground.
/// </summary>
internal static class TextEffects
{
    public const float Life = 0.8f;
    public const int SortingOrder = 1;
    private static readonly Vector2 BoxSize = new(320, 90);
    private static readonly Color Outline = new(0.16f, 0.08f, 0.05f, 1f);

    public static TextToast Build(string name, TextStyle style)
    {
        var root = GameObject.CreateTemplate(name);
        root.SetActive(false);
        var canvasObject = new GameObject("Canvas", root.Transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var part = new UiPart(canvas.Root, canvasObject.AddComponent<UIContainer>());
        var box = part.Box("Box", BoxSize);
        box.Layout.AnchorMin = Vector2.Zero;
        box.Layout.AnchorMax = Vector2.Zero;
        var shadow = box.Text("Shadow", "", UiStyles.DamageShadow.WithSize(style.Size), BoxSize, UiAnchor.At(3, -4));
        var main = box.Text("Main", "", style with { Outline = Outline }, BoxSize);

        var toast = root.AddComponent<TextToast>();
        toast.life = Life;
        toast.labels.Add(main);
        toast.labels.Add(shadow);
        var anchor = root.AddComponent<WorldTextAnchor>();
        anchor.canvas = canvas;
        anchor.box = box.Layout;
        return toast;
    }
}
