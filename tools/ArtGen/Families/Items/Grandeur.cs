using Delve.ArtGen.Families.Ui;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>
/// What makes the later items of a kind look grander: a soft halo behind them and a few
/// twinkles round them. The first items get neither.
/// </summary>
public sealed record Grandeur(SKColor? Halo, int Sparkles)
{
    public static Grandeur None { get; } = new(null, 0);

    public void Behind(SKCanvas canvas, IconSpace s)
    {
        if (Halo is { } color)
        {
            Glow.Radial(canvas, s.P(0f, 0f), s.L(1.08f), ColorMath.WithAlpha(color, 0.55f), core: 0.25f);
        }
    }

    public void Over(SKCanvas canvas, IconSpace s)
    {
        var spots = new (float X, float Y, float R)[] { (0.72f, -0.72f, 0.22f), (-0.78f, 0.62f, 0.15f), (0.80f, 0.45f, 0.12f), (-0.70f, -0.55f, 0.12f) };
        for (int i = 0; i < Math.Min(Sparkles, spots.Length); i++)
        {
            IconFamily.Sparkle(canvas, s.P(spots[i].X, spots[i].Y), s.L(spots[i].R));
        }
    }
}
