using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>A dialog made by the kit: its veiled root (a nested container), the window on it and the tween that opens it.</summary>
public readonly record struct KitModal(UiPart Root, UiPart Window, UITween Open);

public static class UiModal
{
    public const float OpenSeconds = 0.25f;

    /// <summary>
    /// A hidden dialog filling this element: a veil that also stops touches reaching what lies below, and a
    /// window whose children stack. Its tween opens it with a pop and a fade on real time (so it runs in a
    /// paused play), and played backwards closes and hides it. Bind the tween where the screen reads it.
    /// </summary>
    public static KitModal Modal<T>(this UiPart parent, string name, Vector2 size, UiAnchor? at = null, float spacing = 30f, string windowName = "Window")
        where T : UIContainer, new()
    {
        var part = parent.NestedFill<T>(name);
        var root = part.GameObject;
        root.SetActive(false);
        root.AddComponent<CanvasGroup>();
        var veil = root.AddComponent<Image>();
        veil.SpriteName = UiStyles.Dim.Sprite;
        veil.Color = UiStyles.Dim.Tint;

        var window = part.Panel(windowName, UiStyles.Window, size, at ?? UiAnchor.At(0, 40)).Stacked(spacing: spacing, padding: UiStyles.Window.Padding);
        var tween = TweenBuilder.Tween(root, life: OpenSeconds, lifeType: UITween.LifeType.DeActiveAfterReverse);
        TweenBuilder.Step(tween, UITween.TweenType.Scale, window.GameObject, OpenSeconds, curve: TweenBuilder.Pop).Vectors(new Vector3(0.6f, 0.6f, 1), Vector3.One);
        TweenBuilder.Step(tween, UITween.TweenType.Alpha_CanvasGroup, root, 0.2f).Alphas(0f, 1f);
        return new KitModal(part, window, tween);
    }
}
