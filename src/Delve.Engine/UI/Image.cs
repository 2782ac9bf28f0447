namespace Delve.Engine;

public enum ImageType
{
    Simple = 0,
    /// <summary>Nine-sliced by the sprite's border.</summary>
    Sliced = 1,
    /// <summary>Partly drawn by <see cref="Image.FillAmount"/>.</summary>
    Filled = 2,
}

public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial360 = 2,
}

/// <summary>A picture from the atlas, found by name by the host; filled images show gauges and cool-downs.</summary>
public sealed class Image : UiGraphic
{
    private float fillAmount = 1f;

    public Image() : base(raycastTarget: true) { }

    /// <summary>The atlas key of the picture; null draws a plain rectangle in <see cref="UiGraphic.Color"/>.</summary>
    public string? SpriteName { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Share of the picture shown, kept in [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : MathX.Clamp01(value);
    }

    /// <summary>Draw at the picture's own aspect, fitted inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
