using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Hero;

/// <summary>
/// What the hero shows round itself, at 2x: the ground shadow, the default magic ball, the disc
/// the shield pictures sit in, the attack range ring, the charge gauge, the hearts over its head
/// and the all but invisible follow point.
/// </summary>
public sealed class HeroMarkFamily : ISpriteFamily
{
    /// <summary>The range picture spans 254 units (so the page stays 512 wide); the game scales it to the real range.</summary>
    public const int RangeSize = 508;

    private static readonly Material Magic = Material.Of(0x7C8BFF, light: 0.5f, shade: 0.25f, outline: 0.55f);

    public IEnumerable<Sprite> Build()
    {
        yield return WorldSprite.Centred("hero/shadow", 64, 26, Shadow);
        yield return WorldSprite.Centred("hero/orb", 32, 32, Orb);
        yield return WorldSprite.Centred("hero/shield_orb", 44, 44, ShieldDisc);
        yield return WorldSprite.Centred("hero/range", RangeSize, RangeSize, Range);
        yield return WorldSprite.Centred("hero/gauge_bg", 68, 16, GaugeBack);
        yield return WorldSprite.Centred("hero/gauge_fill", 62, 10, GaugeFill);
        yield return WorldSprite.Centred("hero/heart_full", 28, 26, c => Heart(c, full: true));
        yield return WorldSprite.Centred("hero/heart_empty", 28, 26, c => Heart(c, full: false));
        yield return WorldSprite.Centred("hero/follow", 8, 8, Follow);
    }

    private static void Shadow(SKCanvas c)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(0, 0),
            1f,
            new[] { ColorMath.WithAlpha(Palette.ShadowInk, 0.55f), ColorMath.WithAlpha(Palette.ShadowInk, 0.42f), ColorMath.WithAlpha(Palette.ShadowInk, 0f) },
            new[] { 0f, 0.55f, 1f },
            SKShaderTileMode.Clamp);
        using var paint = Ink.Fill(SKColors.White);
        paint.Shader = shader;
        c.Save();
        c.Translate(32f, 13f);
        c.Scale(31f, 12f);
        c.DrawCircle(0, 0, 1f, paint);
        c.Restore();
    }

    private static void Orb(SKCanvas c)
    {
        var centre = new SKPoint(16f, 16f);
        Glow.Radial(c, centre, 16f, ColorMath.WithAlpha(Magic.Light, 0.55f), core: 0.2f);
        using var ball = Shapes.Circle(16f, 16f, 8.5f);
        Ink.Raised(c, ball, Magic, 1.8f, 1.5f);
        using var swirl = new SKPath();
        swirl.AddArc(new SKRect(11f, 11f, 21f, 21f), 160f, 150f);
        using var light = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.8f), 1.8f);
        c.DrawPath(swirl, light);
        using var glint = Ink.Fill(Palette.Highlight);
        c.DrawCircle(13f, 12.5f, 1.6f, glint);
    }

    private static void ShieldDisc(SKCanvas c)
    {
        using var rim = Shapes.Circle(22f, 22f, 18.5f);
        Ink.DropShadow(c, rim, drop: 1.5f, softness: 1.5f, strength: 0.3f, outline: 2f);
        Ink.Raised(c, rim, Palette.Steel, 2f, 2f);
        using var bed = Shapes.Circle(22f, 22f, 14f);
        Ink.Sunken(c, bed, Palette.PanelInner, outline: 1.2f, depth: 2.5f);
        using var ring = Ink.Stroke(ColorMath.WithAlpha(Palette.Gold.Base, 0.9f), 1.4f);
        c.DrawCircle(22f, 22f, 16.3f, ring);
        Ink.Gloss(c, rim, coverage: 0.42f, strength: 0.28f);
    }

    // Drawn white and faint so the game can tint it; a soft band inside the ring shows the area.
    private static void Range(SKCanvas c)
    {
        float r = (RangeSize / 2f) - 6f;
        var centre = new SKPoint(RangeSize / 2f, RangeSize / 2f);
        using (var shader = SKShader.CreateRadialGradient(
            centre,
            r,
            new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), ColorMath.WithAlpha(SKColors.White, 0.10f), ColorMath.WithAlpha(SKColors.White, 0.22f) },
            new[] { 0f, 0.55f, 0.93f, 1f },
            SKShaderTileMode.Clamp))
        using (var fill = Ink.Fill(SKColors.White))
        {
            fill.Shader = shader;
            c.DrawCircle(centre, r, fill);
        }

        using var soft = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.35f), 8f);
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        c.DrawCircle(centre, r, soft);
        using var ring = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.75f), 3f);
        c.DrawCircle(centre, r, ring);

        // Small ticks round the ring, so it reads as a range and not as a bubble.
        using var tick = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.6f), 3f);
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24f;
            var inner = new SKPoint(centre.X + (MathF.Cos(a) * (r - 14f)), centre.Y + (MathF.Sin(a) * (r - 14f)));
            var outer = new SKPoint(centre.X + (MathF.Cos(a) * (r - 6f)), centre.Y + (MathF.Sin(a) * (r - 6f)));
            c.DrawLine(inner, outer, tick);
        }
    }

    private static void GaugeBack(SKCanvas c)
    {
        using var bar = Shapes.RoundRect(3f, 2.5f, 65f, 13.5f, 5.5f);
        Ink.Sunken(c, bar, Palette.BarTrack, outline: 2f, depth: 2f);
    }

    // Light and warm; it shares the back's centre and the game shows as much of it as is charged.
    private static void GaugeFill(SKCanvas c)
    {
        using var bar = Shapes.RoundRect(1f, 1f, 61f, 9f, 4f);
        var charge = Material.Of(0xFFE26A, light: 0.6f, shade: 0.15f, outline: 0.45f);
        Ink.Gradient(c, bar, charge);
        Ink.Gloss(c, bar, coverage: 0.5f, strength: 0.45f);
    }

    private static void Heart(SKCanvas c, bool full)
    {
        using var heart = Shapes.Heart(14f, 13.5f, 10.5f);
        if (full)
        {
            Ink.DropShadow(c, heart, drop: 1.5f, softness: 1.2f, strength: 0.3f, outline: 1.8f);
            Ink.Raised(c, heart, Palette.Heart, 1.8f, 1.5f);
            Ink.Gloss(c, heart, coverage: 0.45f, strength: 0.35f);
        }
        else
        {
            Ink.Sunken(c, heart, Palette.Empty, outline: 1.8f, depth: 2f);
        }
    }

    private static void Follow(SKCanvas c) => Glow.Radial(c, new SKPoint(4f, 4f), 4f, ColorMath.WithAlpha(SKColors.White, 0.25f));
}
