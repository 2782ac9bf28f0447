using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Hero;

/// <summary>
/// Shots and particles, at 2x: the hero's cool blue bolt (pointing right, 26 units long), the
/// monsters' warm ball with a light core (20 units), and two white pictures for particles to tint:
/// a soft dot and a wide glow. Shape and brightness tell the shots apart as well as colour.
/// </summary>
public sealed class ShotFamily : ISpriteFamily
{
    private static readonly SKColor HeroGlow = new(0x4F, 0xB8, 0xFF);
    private static readonly SKColor HeroCore = new(0xD8, 0xF4, 0xFF);
    private static readonly SKColor EnemyGlow = new(0xFF, 0x5A, 0x2E);
    private static readonly SKColor EnemyRing = new(0xFF, 0xB3, 0x3A);

    public IEnumerable<Sprite> Build()
    {
        yield return WorldSprite.Of("fx/shot_hero", 56, 24, 40f, 12f, HeroShot);
        yield return WorldSprite.Centred("fx/shot_enemy", 40, 40, EnemyShot);
        yield return WorldSprite.Centred("fx/soft_dot", 32, 32, c => Glow.Radial(c, new SKPoint(16f, 16f), 16f, SKColors.White, core: 0.25f));
        yield return WorldSprite.Centred("fx/glow", 128, 128, c => Glow.Radial(c, new SKPoint(64f, 64f), 64f, ColorMath.WithAlpha(SKColors.White, 0.85f)));
    }

    // A bolt with its head at the right and a tapering tail; the pivot is the head's centre.
    private static void HeroShot(SKCanvas c)
    {
        using var tail = new SKPath();
        tail.MoveTo(3f, 12f);
        tail.QuadTo(24f, 4f, 42f, 5f);
        tail.ArcTo(new SKRect(33f, 5f, 51f, 19f), -90f, 180f, false);
        tail.QuadTo(24f, 20f, 3f, 12f);
        tail.Close();
        using (var glow = Ink.Fill(ColorMath.WithAlpha(HeroGlow, 0.55f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawPath(tail, glow);
        }

        using (var shader = SKShader.CreateLinearGradient(new SKPoint(3f, 0), new SKPoint(50f, 0), new[] { HeroGlow.WithAlpha(0), HeroGlow, ColorMath.Lighten(HeroGlow, 0.4f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var body = Ink.Fill(SKColors.White))
        {
            body.Shader = shader;
            c.DrawPath(tail, body);
        }

        using var core = Shapes.Ellipse(42f, 12f, 7f, 4.2f);
        Glow.Radial(c, new SKPoint(42f, 12f), 10f, ColorMath.WithAlpha(HeroCore, 0.8f), core: 0.3f);
        using var hot = Ink.Fill(HeroCore);
        c.DrawPath(core, hot);
        using var white = Ink.Fill(SKColors.White);
        c.DrawOval(43.5f, 11f, 3.5f, 2f, white);
    }

    // A round ball: a red-orange halo, an amber ring and a near-white centre.
    private static void EnemyShot(SKCanvas c)
    {
        var centre = new SKPoint(20f, 20f);
        Glow.Radial(c, centre, 20f, ColorMath.WithAlpha(EnemyGlow, 0.8f), core: 0.35f);
        using var ball = Shapes.Circle(20f, 20f, 10f);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(18.5f, 18.5f), 10.5f, new[] { new SKColor(0xFF, 0xFB, 0xE8), new SKColor(0xFF, 0xE8, 0x8A), EnemyRing, EnemyGlow }, new[] { 0f, 0.38f, 0.72f, 1f }, SKShaderTileMode.Clamp))
        using (var fill = Ink.Fill(SKColors.White))
        {
            fill.Shader = shader;
            c.DrawPath(ball, fill);
        }

        using var rim = Ink.Stroke(ColorMath.Darken(EnemyGlow, 0.25f), 1.6f);
        c.DrawPath(ball, rim);
    }
}
