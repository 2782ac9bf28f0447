using SkiaSharp;

namespace Delve.ArtGen.Style;

public static class ColorMath
{
    /// <summary>Straight blend from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1), alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));

    /// <summary>Towards a warm white, keeping alpha.</summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, Palette.Highlight.WithAlpha(c.Alpha), t);

    /// <summary>Towards the deep cool night colour, keeping alpha: shades stay soft, never grey-black.</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, Palette.Night.WithAlpha(c.Alpha), t);

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}
