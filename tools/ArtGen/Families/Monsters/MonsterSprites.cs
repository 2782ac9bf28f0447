using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>
/// Turns one laid-out body into its pictures, all placed by the same pivot (the feet, or the
/// lowest point of a flier): one per part, the wind-up glow (the silhouette filled with warm light
/// inside a soft halo, for the additive overlay), the hit flash (the flat white silhouette) and a
/// soft ground shadow centred on the pivot.
/// </summary>
public static class MonsterSprites
{
    // The drawing frame in design units round the pivot: room for wings, crests and the halo.
    private const float FrameLeft = 90f;
    private const float FrameTop = 165f;
    private const float FrameBottom = 22f;
    private const float HaloSoftness = 5f;

    public static IEnumerable<Sprite> Build(string prefix, IBodyBuilder builder, MonsterPalette palette, Crest crest, float sizeUnits, float pixelsPerUnit, float crestScale = 1f, bool windup = true)
    {
        float scale = sizeUnits * pixelsPerUnit / 100f;
        var plan = new BodyPlan(scale, crestScale);
        builder.Lay(plan, palette, crest);
        int width = (int)MathF.Ceiling(2f * FrameLeft * scale);
        int height = (int)MathF.Ceiling((FrameTop + FrameBottom) * scale);
        float ox = width / 2f;
        float oy = FrameTop * scale;

        Sprite Picture(string part, Action<SKCanvas> paint) => WorldSprite.Trimmed(
            $"{prefix}/{part}",
            SpriteCanvas.Draw(width, height, c =>
            {
                c.Translate(ox, oy);
                c.Scale(scale);
                paint(c);
            }),
            ox,
            oy,
            pixelsPerUnit);

        foreach (string part in plan.Parts)
        {
            yield return Picture(part, c => plan.Paint(c, part));
        }

        var silhouette = plan.Silhouette();
        if (windup)
        {
            yield return Picture("glow", c => Windup(c, silhouette));
        }

        yield return Picture("flash", c =>
        {
            using var white = Ink.Fill(SKColors.White);
            c.DrawPath(silhouette, white);
        });
        yield return Shadow($"{prefix}/shadow", silhouette.Bounds.Width * scale * 0.8f, pixelsPerUnit);
    }

    /// <summary>A soft dark ellipse <paramref name="widthPx"/> across, centred on its pivot.</summary>
    public static Sprite Shadow(string name, float widthPx, float pixelsPerUnit)
    {
        float rx = widthPx / 2f;
        float ry = rx * 0.38f;
        float soft = Math.Max(2f, rx * 0.12f);
        int w = (int)MathF.Ceiling((rx + (3f * soft)) * 2f);
        int h = (int)MathF.Ceiling((ry + (3f * soft)) * 2f);
        var image = SpriteCanvas.Draw(w, h, c =>
        {
            using var paint = Ink.Fill(ColorMath.WithAlpha(Palette.ShadowInk, 0.5f));
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, soft);
            c.DrawOval(w / 2f, h / 2f, rx, ry, paint);
        });
        return WorldSprite.Trimmed(name, image, w / 2f, h / 2f, pixelsPerUnit);
    }

    /// <summary>The wind-up light: a warm halo round the shape and the shape itself filled bright from a near-white heart.</summary>
    public static void Windup(SKCanvas c, SKPath silhouette)
    {
        Glow.Bloom(c, silhouette, ColorMath.WithAlpha(MonsterPalette.WindupHalo, 0.85f), HaloSoftness);
        var b = silhouette.Bounds;
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(b.MidX, b.MidY),
            Math.Max(b.Width, b.Height) * 0.6f,
            new[] { MonsterPalette.WindupCore, MonsterPalette.WindupEdge },
            new[] { 0.2f, 1f },
            SKShaderTileMode.Clamp);
        using var fill = Ink.Fill(SKColors.White);
        fill.Shader = shader;
        fill.Color = fill.Color.WithAlpha(125);
        c.DrawPath(silhouette, fill);
    }
}
