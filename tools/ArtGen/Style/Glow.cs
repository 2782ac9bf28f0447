using SkiaSharp;

namespace Delve.ArtGen.Style;

/// <summary>Soft light: radial glows for magic, embers and pick-ups, never a hard disc.</summary>
public static class Glow
{
    /// <summary>A round glow of <paramref name="color"/> fading to nothing at <paramref name="radius"/>; <paramref name="core"/> is the solid fraction.</summary>
    public static void Radial(SKCanvas canvas, SKPoint centre, float radius, SKColor color, float core = 0f)
    {
        using var shader = SKShader.CreateRadialGradient(
            centre,
            radius,
            new[] { color, color, ColorMath.WithAlpha(color, color.Alpha / 255f * 0.35f), color.WithAlpha(0) },
            new[] { 0f, core, core + ((1f - core) * 0.45f), 1f },
            SKShaderTileMode.Clamp);
        using var paint = Ink.Fill(SKColors.White);
        paint.Shader = shader;
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A glow squashed to lie on the ground (twice as wide as tall).</summary>
    public static void OnGround(SKCanvas canvas, SKPoint centre, float radius, SKColor color, float core = 0f)
    {
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.Scale(1f, 0.5f);
        Radial(canvas, SKPoint.Empty, radius, color, core);
        canvas.Restore();
    }

    /// <summary>A blurred copy of a shape, for light leaking out of cracks and veins.</summary>
    public static void Bloom(SKCanvas canvas, SKPath shape, SKColor color, float softness)
    {
        using var paint = Ink.Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        canvas.DrawPath(shape, paint);
    }
}
