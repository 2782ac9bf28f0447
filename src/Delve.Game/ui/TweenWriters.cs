using System.Numerics;
using Delve.Engine;
using static Delve.Game.UITween;

namespace Delve.Game;

/// <summary>
/// The per-type updates of tween steps: run the step clock, then write the value if the step is playing.
/// Static methods, so a cloned tween shares them and never reaches back into its template.
/// </summary>
internal static class TweenWriters
{
    public static Action<TweenData, float> For(TweenType type) => type switch
    {
        TweenType.Position => Position,
        TweenType.Scale => Scale,
        TweenType.Rotate => Rotate,
        TweenType.Color_Image => ColorImage,
        TweenType.Color_Sprite => ColorSprite,
        TweenType.Color_Text => ColorText,
        TweenType.Alpha_CanvasGroup => AlphaCanvasGroup,
        TweenType.Rect_Position => RectPosition,
        _ => ClockOnly,
    };

    private static void Position(TweenData d, float dt)
    {
        d.Update(dt);
        if (d.isPlaying && d.tweenObj is { } o) o.Transform.LocalPosition = Vector3.Lerp(d.from, d.to, d.animationValue);
    }

    private static void Scale(TweenData d, float dt)
    {
        d.Update(dt);
        if (d.isPlaying && d.tweenObj is { } o) o.Transform.LocalScale = Vector3.Lerp(d.from, d.to, d.animationValue);
    }

    private static void Rotate(TweenData d, float dt)
    {
        d.Update(dt);
        if (d.isPlaying && d.tweenObj is { } o) o.Transform.Rotation = MathX.FromEuler(Vector3.Lerp(d.from, d.to, d.animationValue));
    }

    private static void ColorImage(TweenData d, float dt)
    {
        d.Update(dt);
        if (d.isPlaying && d.tweenImg is { } img) img.Color = Mix(d.fromColor, d.toColor, d.animationValue);
    }

    private static void ColorSprite(TweenData d, float dt)
    {
        d.Update(dt);
        if (d.isPlaying && d.tweenSpriteRenderer is { } sr) sr.Color = Mix(d.fromColor, d.toColor, d.animationValue);
    }

    private static void ColorText(TweenData d, float dt)
    {
        d.Update(dt);
        if (d.isPlaying && d.tweenText is { } label) label.Color = Mix(d.fromColor, d.toColor, d.animationValue);
    }

    private static void AlphaCanvasGroup(TweenData d, float dt)
    {
        d.Update(dt);
        float v = d.animationValue;
        if (d.isPlaying && d.tweenCanvasGroup is { } g) g.Alpha = d.fromAlpha * (1f - v) + d.toAlpha * v;
    }

    private static void RectPosition(TweenData d, float dt)
    {
        d.Update(dt);
        // The anchored position is the transform's local x and y; z goes to the local z alongside.
        if (d.isPlaying && d.tweenRect is { } r) r.Transform.LocalPosition = Vector3.Lerp(d.from, d.to, d.animationValue);
    }

    private static void ClockOnly(TweenData d, float dt) => d.Update(dt);

    /// <summary>Unclamped, so curves that overshoot (a pop) overshoot in colour too.</summary>
    private static Color Mix(Color a, Color b, float v)
    {
        float u = 1f - v;
        return new Color(a.R * u + b.R * v, a.G * u + b.G * v, a.B * u + b.B * v, a.A * u + b.A * v);
    }
}
