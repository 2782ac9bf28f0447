using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Fx;

/// <summary>
/// Moving effects, nose up (the game turns them along their flight), at 2x: the hero's main bolt and its
/// slimmer sub bolt in cool blues with a near-white core, the pet's arrow, and the monsters' round
/// warm ball with a bright centre. Shape tells them apart as much as colour: bolts are long, the
/// monsters' shot is round.
/// </summary>
public sealed class FxShotFamily : ISpriteFamily
{
    private static readonly SKColor Cool = new(0x4F, 0xB8, 0xFF);
    private static readonly SKColor CoolCore = new(0xE4, 0xF8, 0xFF);
    private static readonly SKColor Warm = new(0xFF, 0x5A, 0x2E);
    private static readonly SKColor WarmRing = new(0xFF, 0xB3, 0x3A);

    public IEnumerable<Sprite> Build()
    {
        yield return WorldSprite.Centred("fx/shot_main", 28, 52, c => Bolt(c, 28, 52, Cool));
        yield return WorldSprite.Centred("fx/shot_sub", 20, 40, c => Bolt(c, 20, 40, ColorMath.Mix(Cool, new SKColor(0x7C, 0xE8, 0xE0), 0.5f)));
        yield return WorldSprite.Centred("fx/shot_monster", 44, 44, MonsterBall);
        yield return WorldSprite.Centred("fx/arrow", 16, 52, Arrow);
    }

    // A drop-shaped bolt: the round head at the top, a tail that fades downwards, a light core in the head.
    private static void Bolt(SKCanvas c, float w, float h, SKColor tint)
    {
        float cx = w / 2f, r = w * 0.32f, headY = r + 3f;
        using var shape = new SKPath();
        shape.MoveTo(cx, h - 2f);
        shape.QuadTo(cx - r * 1.1f, headY + r * 1.6f, cx - r, headY);
        shape.ArcTo(new SKRect(cx - r, headY - r, cx + r, headY + r), 180f, 180f, false);
        shape.QuadTo(cx + r * 1.1f, headY + r * 1.6f, cx, h - 2f);
        shape.Close();
        Glow.Bloom(c, shape, ColorMath.WithAlpha(tint, 0.6f), 2.5f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, headY), new[] { tint.WithAlpha(0), tint, ColorMath.Lighten(tint, 0.45f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        using (var body = Ink.Fill(SKColors.White))
        {
            body.Shader = shader;
            c.DrawPath(shape, body);
        }
        Glow.Radial(c, new SKPoint(cx, headY), r * 1.4f, ColorMath.WithAlpha(CoolCore, 0.85f), core: 0.35f);
        using var white = Ink.Fill(SKColors.White);
        c.DrawOval(cx - r * 0.2f, headY - r * 0.25f, r * 0.45f, r * 0.35f, white);
    }

    // A round ball: a red-orange halo, an amber ring and a near-white centre.
    private static void MonsterBall(SKCanvas c)
    {
        var centre = new SKPoint(22f, 22f);
        Glow.Radial(c, centre, 22f, ColorMath.WithAlpha(Warm, 0.8f), core: 0.35f);
        using var ball = Shapes.Circle(22f, 22f, 11f);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(20.5f, 20.5f), 11.5f, new[] { new SKColor(0xFF, 0xFB, 0xE8), new SKColor(0xFF, 0xE8, 0x8A), WarmRing, Warm }, new[] { 0f, 0.38f, 0.72f, 1f }, SKShaderTileMode.Clamp))
        using (var fill = Ink.Fill(SKColors.White))
        {
            fill.Shader = shader;
            c.DrawPath(ball, fill);
        }
        using var rim = Ink.Stroke(ColorMath.Darken(Warm, 0.25f), 1.6f);
        c.DrawPath(ball, rim);
    }

    // A thin shaft with a pale head and two fletchings, pointing up.
    private static void Arrow(SKCanvas c)
    {
        using var glowPath = Shapes.RoundRect(5f, 2f, 11f, 50f, 3f);
        Glow.Bloom(c, glowPath, ColorMath.WithAlpha(Cool, 0.45f), 3f);
        using var shaft = Shapes.RoundRect(7f, 10f, 9f, 46f, 1f);
        using var wood = Ink.Fill(new SKColor(0xC8, 0xE6, 0xFF));
        c.DrawPath(shaft, wood);
        using var head = Shapes.RoundedPolygon(new[] { new SKPoint(8f, 1f), new SKPoint(13f, 12f), new SKPoint(3f, 12f) }, 1f);
        Ink.Raised(c, head, Palette.White, outline: 1.2f, rim: 1f);
        using var fletch = Shapes.RoundedPolygon(new[] { new SKPoint(8f, 40f), new SKPoint(14f, 50f), new SKPoint(8f, 46f), new SKPoint(2f, 50f) }, 1f);
        Ink.Raised(c, fletch, Material.Of(Cool), outline: 1.2f, rim: 1f);
    }
}
