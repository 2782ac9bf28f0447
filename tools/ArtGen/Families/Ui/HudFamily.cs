using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// Marks of the play screen and its result panel: the pointer to a monster out of view (it
/// points up; the game turns it towards the monster), the gold level badge and the soft rays
/// that glow behind a "level up" or "clear" heading.
/// </summary>
public sealed class HudFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        yield return Sprite.Centred("ui/arrow_monster", SpriteCanvas.Draw(72, 60, c => Pointer(c, 72, 60)));
        yield return Sprite.Centred("ui/badge_level", SpriteCanvas.Draw(150, 150, c => Badge(c, 150)));
        yield return Sprite.Centred("ui/rays", SpriteCanvas.Draw(512, 512, c => Rays(c, 512)));
    }

    // A chunky dart: warm body, dark outline and a faint pale edge outside it, so it reads on
    // dark floors and on bright ones alike; a light core shows it is a warning, not decoration.
    private static void Pointer(SKCanvas canvas, int width, int height)
    {
        float cx = width / 2f;
        var points = new[] { new SKPoint(cx, 6f), new SKPoint(width - 8f, height - 9f), new SKPoint(cx, height - 16f), new SKPoint(8f, height - 9f) };
        using var dart = Shapes.RoundedPolygon(points, 7f);
        Ink.OutlineOf(canvas, dart, ColorMath.WithAlpha(Palette.Highlight, 0.45f), 4.5f);
        Ink.Raised(canvas, dart, Palette.Pointer, outline: 3f, rim: 2.5f);

        var core = points.Select(p => new SKPoint(cx + ((p.X - cx) * 0.42f), 30f + ((p.Y - 30f) * 0.42f))).ToArray();
        using var corePath = Shapes.RoundedPolygon(core, 3f);
        Glow.Bloom(canvas, corePath, ColorMath.WithAlpha(Palette.PointerCore, 0.9f), 3f);
        using var corePaint = Ink.Fill(ColorMath.WithAlpha(Palette.PointerCore, 0.85f));
        canvas.DrawPath(corePath, corePaint);
        Ink.Gloss(canvas, dart, coverage: 0.5f, strength: 0.30f, inset: 4f);
    }

    // A rosette of rounded points around a deeper gold face, where the level figure is written.
    private static void Badge(SKCanvas canvas, int size)
    {
        float c = size / 2f;
        float cy = c - 3f;
        using var rosette = Shapes.Star(c, cy, c - 8f, c - 17f, 14, 4f);
        Ink.DropShadow(canvas, rosette, drop: 4f, softness: 3f, strength: 0.35f);
        Ink.Raised(canvas, rosette, Palette.BadgeRim, rim: 4f);

        using var ring = Shapes.Circle(c, cy, c - 26f);
        Ink.Raised(canvas, ring, Palette.BadgeRim.Deeper(0.06f), outline: 2.5f, rim: 3f);
        using var face = Shapes.Circle(c, cy, c - 34f);
        Ink.Sunken(canvas, face, Palette.BadgeFace, outline: 1.5f, depth: 5f);
        Ink.Gloss(canvas, rosette, coverage: 0.42f, strength: 0.30f, inset: 12f);
        IconFamily.Sparkle(canvas, new SKPoint(c - 38f, cy - 42f), 11f);
        IconFamily.Sparkle(canvas, new SKPoint(c + 44f, cy + 34f), 7f);
    }

    // Alternating broad and narrow beams that fade out before the picture's inscribed circle,
    // so the rays can turn slowly without their corners showing.
    private static void Rays(SKCanvas canvas, int size)
    {
        const int beams = 16;
        var centre = new SKPoint(size / 2f, size / 2f);
        float reach = (size / 2f) - 6f;
        using var fan = new SKPath();
        for (int i = 0; i < beams; i++)
        {
            float angle = i * MathF.Tau / beams;
            float half = (i % 2 == 0 ? 5.5f : 3f) * MathF.PI / 180f;
            fan.MoveTo(centre);
            fan.LineTo(centre.X + (reach * MathF.Cos(angle - half)), centre.Y + (reach * MathF.Sin(angle - half)));
            fan.LineTo(centre.X + (reach * MathF.Cos(angle + half)), centre.Y + (reach * MathF.Sin(angle + half)));
            fan.Close();
        }

        var light = Palette.Rays;
        using var shader = SKShader.CreateRadialGradient(
            centre,
            reach,
            new[] { ColorMath.WithAlpha(light, 0.85f), ColorMath.WithAlpha(light, 0.45f), ColorMath.WithAlpha(light, 0.12f), light.WithAlpha(0) },
            new[] { 0.1f, 0.4f, 0.75f, 1f },
            SKShaderTileMode.Clamp);
        using var paint = Ink.Fill(SKColors.White);
        paint.Shader = shader;
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        canvas.DrawPath(fan, paint);
        Glow.Radial(canvas, centre, size * 0.30f, ColorMath.WithAlpha(light, 0.55f));
    }
}
