using Delve.Engine;

namespace Delve.Game;

/// <summary>Runs the fill of the image on the same object from one amount to another (gauges, cool-downs).</summary>
public sealed class TweenFill : UITweener
{
    public float from = 1f, to = 1f;

    [NotCloned] private Image? image;

    private Image? Sprite => image.Alive() ? image : image = GetComponent<Image>();

    /// <summary>The image's fill; 0 without an image, and setting it without one does nothing.</summary>
    public float value
    {
        get => Sprite?.FillAmount ?? 0f;
        set { if (Sprite is { } s) s.FillAmount = value; }
    }

    public override void Sample(float factor, bool isFinished) => value = from * (1f - factor) + to * factor;

    /// <summary>Fills from the current amount to the given one.</summary>
    public static TweenFill Begin(GameObject go, float duration, float fillAmount)
    {
        var tween = Prepare<TweenFill>(go, duration);
        tween.from = tween.value;
        tween.to = fillAmount;
        tween.Launch();
        return tween;
    }
}
