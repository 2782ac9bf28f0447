using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using Delve.ArtGen.Families.Hero;
using SkiaSharp;

namespace Delve.ArtGen.Families.Fx;

/// <summary>
/// The stage reward's seven offers, at 2x and large enough for the choice dialog: each a raised medallion
/// with a gold rim and a deep face holding the offer's sign, a green plus where the offer adds one more of
/// something; and the ring of light that turns behind the reward in the world.
/// </summary>
public sealed class RewardFamily : ISpriteFamily
{
    public const int Size = 128;
    private const float C = Size / 2f;

    private static readonly Material Face = Material.Of(0x2E3766, light: 0.25f, shade: 0.2f, outline: 0.5f);
    private static readonly Material Arrow = Material.Of(0x7FD0FF, light: 0.5f, shade: 0.18f, outline: 0.58f);
    private static readonly Material Bolt = Material.Of(0xFFD84A, light: 0.5f, shade: 0.15f, outline: 0.55f);
    private static readonly Material Mend = Material.Of(0x5BD66A, light: 0.45f, shade: 0.16f, outline: 0.55f);
    private static readonly Material Wind = Material.Of(0x9FE9FF, light: 0.5f, shade: 0.14f, outline: 0.55f);

    public IEnumerable<Sprite> Build()
    {
        yield return Offer("heartplus", c => { HeartSign(c, 60f, 66f, 30f); Plus(c); });
        yield return Offer("shieldplus", c => { ShieldSign(c); Plus(c); });
        yield return Offer("bowplus", c => { BowSign(c); Plus(c); });
        yield return Offer("arrowplus", ArrowFan);
        yield return Offer("atkplus", BoltSign);
        yield return Offer("heal", HealSign);
        yield return Offer("dashroll", DashSign);
        yield return WorldSprite.Centred("fx/reward_ring", 152, 152, Ring);
    }

    private static Sprite Offer(string name, Action<SKCanvas> sign) => WorldSprite.Centred("fx/reward_" + name, Size, Size, c =>
    {
        Glow.Radial(c, new SKPoint(C, C), C, ColorMath.WithAlpha(Palette.Rays, 0.45f), core: 0.55f);
        using var rim = Shapes.Circle(C, C, 50f);
        Ink.DropShadow(c, rim, drop: 3f, softness: 3f, strength: 0.35f);
        Ink.Raised(c, rim, Palette.Gold, outline: 3f);
        using var face = Shapes.Circle(C, C, 41f);
        Ink.Sunken(c, face, Face, outline: 2f, depth: 4f);
        sign(c);
        Ink.Gloss(c, rim, coverage: 0.42f, strength: 0.22f);
    });

    private static void HeartSign(SKCanvas c, float x, float y, float size)
    {
        using var heart = Shapes.Heart(x, y, size);
        Ink.Piece(c, heart, Palette.Heart);
    }

    // A heart filling up: warm sparkles rise round it.
    private static void HealSign(SKCanvas c)
    {
        HeartSign(c, C, 68f, 30f);
        using var sparkle = Ink.Fill(Palette.Highlight);
        foreach (var (x, y, r) in new[] { (36f, 40f, 7f), (88f, 36f, 9f), (92f, 84f, 5f) })
        {
            using var star = Shapes.Star(x, y, r, r * 0.32f, 4, 0.6f);
            Glow.Bloom(c, star, ColorMath.WithAlpha(Mend.Light, 0.8f), 3f);
            c.DrawPath(star, sparkle);
        }
    }

    // "One more": a small green badge with a white plus at the upper right.
    private static void Plus(SKCanvas c) => Cross(c, 92f, 36f, 15f);

    private static void Cross(SKCanvas c, float x, float y, float r)
    {
        using var badge = Shapes.Circle(x, y, r);
        Ink.Piece(c, badge, Mend, gloss: false);
        using var bar = Shapes.Union(Shapes.RoundRect(x - r * 0.62f, y - r * 0.2f, x + r * 0.62f, y + r * 0.2f, 2f),
            Shapes.RoundRect(x - r * 0.2f, y - r * 0.62f, x + r * 0.2f, y + r * 0.62f, 2f));
        using var white = Ink.Fill(Palette.Highlight);
        c.DrawPath(bar, white);
    }

    // The shield drop, centred on the face.
    private static void ShieldSign(SKCanvas c)
    {
        c.Save();
        c.Translate(38f, 38f);
        FxPickupFamily.Shield(c);
        c.Restore();
    }

    private static void BowSign(SKCanvas c) => PetBowShape.Draw(c, 58f, 66f, 26f, 0f);

    // Three arrows fanned out: more shots at once.
    private static void ArrowFan(SKCanvas c)
    {
        foreach (float turn in new[] { -28f, 28f, 0f })
        {
            c.Save();
            c.RotateDegrees(turn, C, 92f);
            using var shaft = Shapes.RoundRect(C - 2.5f, 42f, C + 2.5f, 94f, 2f);
            Ink.Raised(c, shaft, Palette.Leather, outline: 1.5f, rim: 1f);
            using var head = Shapes.RoundedPolygon(new[] { new SKPoint(C, 26f), new SKPoint(C + 10f, 46f), new SKPoint(C - 10f, 46f) }, 2f);
            Ink.Piece(c, head, Arrow, gloss: false);
            using var fletch = Shapes.RoundedPolygon(new[] { new SKPoint(C, 84f), new SKPoint(C + 8f, 96f), new SKPoint(C - 8f, 96f) }, 2f);
            Ink.Raised(c, fletch, Palette.Feather, outline: 1.5f, rim: 1f);
            c.Restore();
        }
    }

    // A bolt of lightning: faster fire.
    private static void BoltSign(SKCanvas c)
    {
        using var bolt = Shapes.RoundedPolygon(new[]
        {
            new SKPoint(70f, 26f), new SKPoint(44f, 70f), new SKPoint(60f, 70f),
            new SKPoint(52f, 102f), new SKPoint(84f, 54f), new SKPoint(67f, 54f),
        }, 2.5f);
        Glow.Bloom(c, bolt, ColorMath.WithAlpha(Bolt.Light, 0.7f), 5f);
        Ink.Piece(c, bolt, Bolt);
    }

    // A swoosh of wind behind a round dash puff: a stronger dash.
    private static void DashSign(SKCanvas c)
    {
        using var puff = Shapes.Circle(78f, 64f, 17f);
        Ink.Piece(c, puff, Wind);
        using var streak = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.95f), 6f);
        streak.StrokeCap = SKStrokeCap.Round;
        foreach (var (y, from) in new[] { (50f, 36f), (64f, 28f), (78f, 36f) })
            c.DrawLine(from, y, 58f, y, streak);
        using var chevron = Shapes.ThickLine(new[] { new SKPoint(70f, 52f), new SKPoint(84f, 64f), new SKPoint(70f, 76f) }, 6f);
        using var ink = Ink.Fill(Face.Base);
        c.DrawPath(chevron, ink);
    }

    // Drawn light so the game can tint it: four soft arcs with a gap between them, so the turning shows.
    private static void Ring(SKCanvas c)
    {
        var centre = new SKPoint(76f, 76f);
        using var soft = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.45f), 10f);
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        using var line = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.9f), 4f);
        line.StrokeCap = SKStrokeCap.Round;
        var oval = new SKRect(centre.X - 62f, centre.Y - 62f, centre.X + 62f, centre.Y + 62f);
        for (int i = 0; i < 4; i++)
        {
            using var arc = new SKPath();
            arc.AddArc(oval, i * 90f + 12f, 66f);
            c.DrawPath(arc, soft);
            c.DrawPath(arc, line);
        }
        using var dot = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.9f));
        for (int i = 0; i < 4; i++)
        {
            float a = (i * 90f + 84f) * MathF.PI / 180f;
            c.DrawCircle(centre.X + MathF.Cos(a) * 62f, centre.Y + MathF.Sin(a) * 62f, 3.5f, dot);
        }
    }
}
