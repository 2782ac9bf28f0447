using SkiaSharp;

namespace Delve.ArtGen.Style;

/// <summary>
/// The house painting steps, all antialiased: soft drop shadow, soft darker outline, top-left
/// gradient light, rim light and shade, and a gentle gloss. Paths are in pixels.
/// </summary>
public static class Ink
{
    /// <summary>Outline width at the 1080-wide reference scale.</summary>
    public const float Outline = 3f;

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A blurred dark copy of the shape (outline included) dropped a little below it.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath shape, float drop = 5f, float softness = 3.5f, float strength = 0.35f, float outline = Outline)
    {
        using var paint = Fill(ColorMath.WithAlpha(Palette.ShadowInk, strength));
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeWidth = outline * 2f;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>The outline sits outside the shape, <paramref name="width"/> pixels wide.</summary>
    public static void OutlineOf(SKCanvas canvas, SKPath shape, SKColor color, float width = Outline)
    {
        if (width <= 0)
        {
            return;
        }

        using var paint = Stroke(color, width * 2f);
        canvas.DrawPath(shape, paint);
    }

    /// <summary>Light from the top-left corner of the shape's bounds to shade at the bottom-right.</summary>
    public static void Gradient(SKCanvas canvas, SKPath shape, Material material)
    {
        var b = shape.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(b.Left, b.Top),
            new SKPoint(b.Right, b.Bottom),
            new[] { material.Light, material.Base, material.Shade },
            new[] { 0f, 0.5f, 1f },
            SKShaderTileMode.Clamp);
        using var paint = Fill(SKColors.White);
        paint.Shader = shader;
        canvas.DrawPath(shape, paint);
    }

    /// <summary>
    /// A soft crescent inside the shape along the edge that faces away from (dx, dy): with a
    /// positive offset it lights the top-left rim, with a negative one it shades the bottom-right.
    /// </summary>
    public static void Rim(SKCanvas canvas, SKPath shape, float dx, float dy, SKColor color, float softness = 1.5f)
    {
        using var moved = new SKPath(shape);
        moved.Offset(dx, dy);
        using var crescent = shape.Op(moved, SKPathOp.Difference);
        if (crescent == null)
        {
            return;
        }

        using var paint = Fill(color);
        if (softness > 0)
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        }

        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, antialias: true);
        canvas.DrawPath(crescent, paint);
        canvas.Restore();
    }

    /// <summary>
    /// A pale soft-edged band over the top part of the shape, fading out downwards. With an inset
    /// it floats inside the edge like a reflection; without one it hugs the top.
    /// </summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, float coverage = 0.48f, float strength = 0.30f, float inset = 0f)
    {
        var b = shape.Bounds;
        var band = new SKRect(b.Left + inset, b.Top + (inset * 0.5f), b.Right - inset, b.Top + (b.Height * coverage));
        float radius = Math.Min(band.Height, band.Width) * 0.5f;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, band.Top),
            new SKPoint(0, band.Bottom),
            new[] { ColorMath.WithAlpha(Palette.Highlight, strength), ColorMath.WithAlpha(Palette.Highlight, strength * 0.5f), ColorMath.WithAlpha(Palette.Highlight, 0f) },
            new[] { 0f, 0.45f, 1f },
            SKShaderTileMode.Clamp);
        using var paint = Fill(SKColors.White);
        paint.Shader = shader;
        if (inset > 0)
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, inset * 0.35f));
        }

        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, antialias: true);
        canvas.DrawRoundRect(band, radius, radius, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The usual raised surface: outline, gradient light and a lit and a shaded rim. The rim size
    /// grows with the shape but stays subtle.
    /// </summary>
    public static void Raised(SKCanvas canvas, SKPath shape, Material material, float outline = Outline, float rim = -1f)
    {
        if (rim < 0)
        {
            rim = Math.Clamp(Math.Min(shape.Bounds.Width, shape.Bounds.Height) * 0.06f, 1.5f, 6f);
        }

        OutlineOf(canvas, shape, material.Outline, outline);
        Gradient(canvas, shape, material);
        Rim(canvas, shape, rim, rim * 1.2f, ColorMath.WithAlpha(Palette.Highlight, 0.35f * material.Base.Alpha / 255f), rim * 0.4f);
        Rim(canvas, shape, -rim, -rim * 1.2f, ColorMath.WithAlpha(Palette.Night, 0.22f * material.Base.Alpha / 255f), rim * 0.4f);
    }

    /// <summary>A recessed surface: outline, flat-ish fill, shadow along the top-left inner edge and a faint light at the bottom-right.</summary>
    public static void Sunken(SKCanvas canvas, SKPath shape, Material material, float outline = Outline, float depth = 4f)
    {
        OutlineOf(canvas, shape, material.Outline, outline);
        Gradient(canvas, shape, material);
        Rim(canvas, shape, depth * 0.6f, depth, ColorMath.WithAlpha(Palette.Night, 0.45f * material.Base.Alpha / 255f), depth * 0.5f);
        Rim(canvas, shape, -depth * 0.4f, -depth * 0.6f, ColorMath.WithAlpha(Palette.Highlight, 0.10f * material.Base.Alpha / 255f), depth * 0.3f);
    }

    /// <summary>Shadow, raised body and gloss: the standard look of an icon part.</summary>
    public static void Piece(SKCanvas canvas, SKPath shape, Material material, bool shadow = true, bool gloss = true)
    {
        if (shadow)
        {
            DropShadow(canvas, shape, drop: 3f, softness: 2.5f, strength: 0.30f);
        }

        Raised(canvas, shape, material);
        if (gloss)
        {
            Gloss(canvas, shape);
        }
    }
}
