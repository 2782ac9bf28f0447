/*
 * Draws one floating bow icon from a BowLook, back to front: halo, ground shadow, wings, string,
 * arrow, limbs, thorns, grip, tip ornaments and sparkles. The bow is laid out upright in icon
 * units, with y growing downwards, and each of its parts is then turned by the same matrix, while
 * the canvas stays unturned so that halo, shadow and sparkles remain level. Tips supplies the two
 * end points that the string, the limbs and the ornaments share, and the grip point anchors most
 * of the rest.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>
/// Some choices add more than tip ornaments: Thorns also puts spikes along the limbs and a rose by
/// the grip, and Moon sets a gem on the grip.
/// </summary>
public enum BowTips
{
    Plain,
    Caps,
    Leaves,
    Thorns,
    Bolts,
    Moon,
}

/// <summary>
/// One floating bow: its limb (material, recurved or a plain arc, how thick), string, grip, what
/// decorates its tips, an optional nocked arrow and fairy wings.
/// </summary>
public sealed record BowLook(Material Limb, bool Recurve, float Thickness, SKColor String, Material Grip, BowTips Tips, Material? Arrow, bool Wings, Grandeur Grandeur);

/// <summary>Draws a bow upright (belly to the left, string to the right), tilted a little, over a soft shadow: it floats.</summary>
public static class BowIcon
{
    /// <summary>
    /// Limbs, wings, thorns, grip and gem are placed from this point. The tips and the arrow have
    /// their own fixed positions, so moving it changes the bow's depth and not only its place.
    /// </summary>
    private static readonly (float X, float Y) Grip = (-0.36f, 0f);

    /// <summary>
    /// Anything added to the bow itself must go through turn, or it will stand upright beside the
    /// tilted parts.
    /// </summary>
    public static void Draw(SKCanvas canvas, IconSpace s, BowLook look)
    {
        look.Grandeur.Behind(canvas, s);
        using (var shadow = Shapes.Ellipse(s.CentreX, s.P(0f, 0.93f).Y, s.L(0.45f), s.L(0.08f)))
        using (var shade = Ink.Fill(ColorMath.WithAlpha(Palette.ShadowInk, 0.28f)))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawPath(shadow, shade);
        }

        // A negative angle turns anticlockwise on the canvas, so the top of the bow leans left.
        var turn = SKMatrix.CreateRotationDegrees(-22f, s.CentreX, s.CentreY);
        // Both tips have the same x, so without an arrow a nock at that x keeps the string
        // straight. With one, the nock moves right to 0.38 and the string bends into a V.
        var (top, bottom) = Tips(look);
        (float X, float Y) nock = look.Arrow != null ? (0.38f, 0f) : (top.X, 0f);

        if (look.Wings)
        {
            foreach (var (dy, angle) in new[] { (-0.12f, -32f), (0.12f, 32f) })
            {
                // Centred 0.3 left of the grip with a radius of 0.3, the wing ends at the grip's
                // x, and it is then rotated about the grip as if hinged there.
                using var wing = Shapes.Ellipse(s.P(Grip.X - 0.3f, 0f).X, s.P(0f, Grip.Y + dy).Y, s.L(0.3f), s.L(0.13f));
                using var laid = ItemShapes.Turn(Shapes.Rotated(wing, angle, s.P(Grip.X, 0f).X, s.P(0f, Grip.Y).Y), turn);
                Ink.Raised(canvas, laid, Material.Of(0xE6FFF6, light: 0.6f, shade: 0.12f, outline: 0.45f).Faded(0.85f), outline: 2f, rim: 1.5f);
            }
        }

        // The string, pulled back to the arrow's nock when there is one.
        using (var line = Ink.Stroke(look.String, s.L(0.035f)))
        {
            canvas.DrawLine(turn.MapPoint(s.P(top.X, top.Y)), turn.MapPoint(s.P(nock.X, nock.Y)), line);
            canvas.DrawLine(turn.MapPoint(s.P(nock.X, nock.Y)), turn.MapPoint(s.P(bottom.X, bottom.Y)), line);
        }

        if (look.Arrow is { } arrow)
        {
            Arrow(canvas, s, turn, arrow, nock);
        }

        // The limbs come after the string and the arrow, so they cover the string's ends and cross
        // in front of the shaft.
        foreach (var half in Limb(s, look))
        {
            using var laid = ItemShapes.Turn(half, turn);
            Ink.Piece(canvas, laid, look.Limb, gloss: false);
            Ink.Rim(canvas, laid, s.L(0.025f), s.L(0.025f), ColorMath.WithAlpha(Palette.Highlight, 0.4f), 1f);
        }

        if (look.Tips == BowTips.Thorns)
        {
            Thorns(canvas, s, turn, look);
        }

        // Half as wide again as the limb is thick (0.75 of the thickness to each side), so it
        // hides the place where the two halves meet.
        using (var grip = ItemShapes.Turn(Shapes.RoundRect(s.Rect(Grip.X - (look.Thickness * 0.75f), -0.17f, Grip.X + (look.Thickness * 0.75f), 0.17f), s.L(0.05f)), turn))
        {
            Ink.Raised(canvas, grip, look.Grip, outline: 2f, rim: 1.5f);
        }

        // Has to follow the grip, because the gem it may draw sits on top of it.
        Ends(canvas, s, turn, look, top, bottom);
        look.Grandeur.Over(canvas, s);
    }

    /// <summary>
    /// The two points mirror each other in y. A recurved bow is taller and its tips lie nearer the
    /// belly, 0.12 against 0.2.
    /// </summary>
    private static ((float X, float Y) Top, (float X, float Y) Bottom) Tips(BowLook look)
        => look.Recurve ? ((0.12f, -0.9f), (0.12f, 0.9f)) : ((0.2f, -0.84f), (0.2f, 0.84f));

    // Two halves from the grip to each tip; recurved limbs curl forward at the ends.
    private static IEnumerable<SKPath> Limb(IconSpace s, BowLook look)
    {
        var (top, bottom) = Tips(look);
        float t = look.Thickness;
        // Gives the full thickness at u = 0 and 0.38 of it at u = 1; a thickness of 0.2 thins to
        // 0.076.
        Func<float, float> taper = u => t * (1f - (0.62f * u));
        foreach (var (tip, sign) in new[] { (top, -1f), (bottom, 1f) })
        {
            // The curl comes from the third point: a recurved limb has it to the right of the tip,
            // 0.28 against 0.12, and a plain arc to the left, at 0.2 - 0.2 = 0. The sign flips y
            // for the lower half, while the tip already carries its own.
            yield return look.Recurve
                ? ItemShapes.Ribbon(s, Grip, (Grip.X - 0.02f, sign * 0.55f), (0.28f, sign * 0.6f), tip, taper)
                : ItemShapes.Ribbon(s, Grip, (Grip.X, sign * 0.45f), (tip.X - 0.2f, sign * 0.75f), tip, taper);
        }
    }

    /// <summary>
    /// The arrow points left, away from the string. Its material colours only the vanes; shaft and
    /// head are fixed. The shaft and vanes follow the nock, but the head does not.
    /// </summary>
    private static void Arrow(SKCanvas canvas, IconSpace s, SKMatrix turn, Material arrow, (float X, float Y) nock)
    {
        using var shaft = ItemShapes.Turn(Shapes.RoundRect(s.Rect(-0.8f, -0.025f, nock.X, 0.025f), s.L(0.02f)), turn);
        Ink.Raised(canvas, shaft, Palette.Leather, outline: 1.5f, rim: 0.8f);
        using var head = ItemShapes.Turn(Shapes.RoundedPolygon(s.Points((-0.98f, 0f), (-0.76f, -0.1f), (-0.8f, 0f), (-0.76f, 0.1f)), s.L(0.02f)), turn);
        Ink.Raised(canvas, head, Palette.Steel, outline: 2f, rim: 1f);
        foreach (float side in new[] { -1f, 1f })
        {
            using var vane = ItemShapes.Turn(Shapes.RoundedPolygon(s.Points((nock.X - 0.02f, 0f), (nock.X - 0.24f, 0f), (nock.X - 0.3f, side * 0.11f), (nock.X - 0.06f, side * 0.11f)), s.L(0.02f)), turn);
            Ink.Raised(canvas, vane, arrow, outline: 1.8f, rim: 1f);
        }
    }

    private static void Thorns(SKCanvas canvas, IconSpace s, SKMatrix turn, BowLook look)
    {
        var thorn = look.Limb.Deeper(0.25f);
        foreach (float sign in new[] { -1f, 1f })
        {
            // Runs for y = 0.28, 0.48 and 0.68, so each half gets three thorns.
            for (float y = 0.28f; y < 0.75f; y += 0.2f)
            {
                // A straight slope stands in for the limb's curve, pushed left by part of the
                // thickness to reach the outer edge. It does not read Limb's points, so reshaping
                // the limbs means adjusting it too. With a thickness of 0.2, x goes from -0.406 at
                // the first thorn to -0.186 at the last.
                float x = Grip.X + ((y - 0.2f) * 0.55f) - (look.Thickness * 0.45f);
                using var spike = ItemShapes.Turn(Shapes.RoundedPolygon(s.Points((x, sign * y), (x - 0.14f, sign * (y - 0.03f)), (x + 0.02f, sign * (y + 0.07f))), s.L(0.01f)), turn);
                Ink.Raised(canvas, spike, thorn, outline: 1.5f, rim: 0.8f);
            }
        }

        // A rose where the hand holds the bow.
        using var rose = ItemShapes.Turn(Shapes.Star(s.P(Grip.X - 0.12f, 0f).X, s.P(0f, 0.28f).Y, s.L(0.14f), s.L(0.1f), 5, s.L(0.05f)), turn);
        Ink.Piece(canvas, rose, Material.Of(0xE8364F, light: 0.4f, shade: 0.2f, outline: 0.55f), gloss: false);
    }

    /// <summary>
    /// Plain has no case, so its tips stay bare.
    /// </summary>
    private static void Ends(SKCanvas canvas, IconSpace s, SKMatrix turn, BowLook look, (float X, float Y) top, (float X, float Y) bottom)
    {
        foreach (var (tip, sign) in new[] { (top, -1f), (bottom, 1f) })
        {
            switch (look.Tips)
            {
                case BowTips.Caps:
                    using (var cap = ItemShapes.Turn(Shapes.Circle(s.P(tip.X, 0f).X, s.P(0f, tip.Y).Y, s.L(0.065f)), turn))
                    {
                        Ink.Piece(canvas, cap, Palette.Gold, gloss: false);
                    }

                    break;

                case BowTips.Leaves:
                case BowTips.Thorns:
                    foreach (float angle in new[] { -30f, 40f })
                    {
                        // The centre is 0.12 from the tip and the radius 0.13, so the leaf still
                        // touches the tip when rotated about it. Multiplying the angle by the sign
                        // mirrors the pair at the lower end.
                        using var leaf = Shapes.Ellipse(s.P(tip.X + 0.12f, 0f).X, s.P(0f, tip.Y).Y, s.L(0.13f), s.L(0.055f));
                        using var laid = ItemShapes.Turn(Shapes.Rotated(leaf, angle * sign, s.P(tip.X, 0f).X, s.P(0f, tip.Y).Y), turn);
                        Ink.Piece(canvas, laid, Material.Of(look.Tips == BowTips.Thorns ? 0x4FA34Au : 0x8EE6A8u, light: 0.4f, shade: 0.2f, outline: 0.55f), gloss: false);
                    }

                    break;

                case BowTips.Bolts:
                    // The bolt is not flipped for the lower tip, only offset differently: a
                    // recurved bow passes y = -1.0 at the top and 0.7 at the bottom.
                    using (var bolt = ItemShapes.Turn(ItemShapes.Bolt(s, tip.X + 0.05f, sign < 0 ? tip.Y - 0.1f : tip.Y - 0.2f, 0.32f), turn))
                    {
                        Ink.Piece(canvas, bolt, Material.Of(0xFFE45A, light: 0.6f, shade: 0.1f, outline: 0.5f), gloss: false);
                    }

                    break;

                case BowTips.Moon:
                    using (var tipGem = ItemShapes.Turn(Shapes.Star(s.P(tip.X, 0f).X, s.P(0f, tip.Y).Y, s.L(0.11f), s.L(0.05f), 4, s.L(0.01f)), turn))
                    {
                        Ink.Piece(canvas, tipGem, Palette.Gold, gloss: false);
                    }

                    break;
            }
        }

        // Stands outside the loop so the gem is drawn once. Moon decides the colour when the bow
        // has wings as well.
        if (look.Tips == BowTips.Moon || look.Wings)
        {
            var gem = look.Tips == BowTips.Moon ? Material.Of(0xBFE6FF, light: 0.6f, shade: 0.2f, outline: 0.55f) : Material.Of(0xFF8FC8, light: 0.5f, shade: 0.2f, outline: 0.55f);
            using var stone = ItemShapes.Turn(Shapes.Circle(s.P(Grip.X, 0f).X, s.P(0f, Grip.Y).Y, s.L(0.09f)), turn);
            Ink.Piece(canvas, stone, gem);
        }
    }
}
