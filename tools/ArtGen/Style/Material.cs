using SkiaSharp;

namespace Delve.ArtGen.Style;

/// <summary>
/// The colours of one painted surface: its base, the lit top-left, the shaded bottom-right and
/// the soft outline.
/// </summary>
public sealed record Material(SKColor Base, SKColor Light, SKColor Shade, SKColor Outline)
{
    /// <summary>Derives light, shade and outline from one base colour.</summary>
    public static Material Of(SKColor baseColor, float light = 0.30f, float shade = 0.22f, float outline = 0.50f)
        => new(baseColor, ColorMath.Lighten(baseColor, light), ColorMath.Darken(baseColor, shade), ColorMath.Darken(baseColor, outline));

    public static Material Of(uint rgb, float light = 0.30f, float shade = 0.22f, float outline = 0.50f)
        => Of(new SKColor(0xFF000000 | rgb), light, shade, outline);

    public Material WithOutline(SKColor outline) => this with { Outline = outline };

    /// <summary>The same surface, see-through by <paramref name="alpha"/> (0..1).</summary>
    public Material Faded(float alpha) => new(
        ColorMath.WithAlpha(Base, alpha * Base.Alpha / 255f),
        ColorMath.WithAlpha(Light, alpha * Light.Alpha / 255f),
        ColorMath.WithAlpha(Shade, alpha * Shade.Alpha / 255f),
        ColorMath.WithAlpha(Outline, alpha * Outline.Alpha / 255f));

    /// <summary>A darker version, for a pressed face or the lip under a button.</summary>
    public Material Deeper(float t) => new(ColorMath.Darken(Base, t), ColorMath.Darken(Light, t), ColorMath.Darken(Shade, t), Outline);
}
