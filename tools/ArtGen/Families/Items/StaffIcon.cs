/*
 * Draws a staff or wand icon from a StaffLook, planned upright with the head at negative y and the
 * foot at positive y. The canvas itself is not turned: the staff's paths and glow centres pass
 * through Laid first, so Ink shades outlines already in their final position. Draw paints in
 * layers, later ones covering earlier ones: grandeur behind, shaft, grip, ferrule, head, grandeur
 * in front. Bottom keeps shaft and ferrule in step, and Head picks one arrangement of shapes that
 * Piece and Gem turn and paint.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>
/// Selects the branch in StaffIcon.Head. That switch has no default, so a value added here without
/// a case there gives a staff with no head and no error.
/// </summary>
public enum StaffHead
{
    Knob,
    Star,
    Crystal,
    Ember,
    Frost,
    Starfall,
}

/// <summary>
/// One staff or wand: how long and thick its shaft is and of what, whether it is knotted, an
/// optional grip wrap and metal fittings, what sits on top and in which gem colour.
/// </summary>
public sealed record StaffLook(float Length, float Thickness, Material Shaft, bool Gnarled, Material? Wrap, Material? Metal, StaffHead Head, Material Gem, Grandeur Grandeur);

/// <summary>Draws a staff upright in its own unit square, then lays it along the icon's diagonal.</summary>
public static class StaffIcon
{
    public static void Draw(SKCanvas canvas, IconSpace icon, StaffLook look)
    {
        // Laid along the diagonal the staff can be longer than the square; it is nudged down so the head clears the corner.
        var s = icon with { Half = icon.Half * 1.16f, CentreY = icon.CentreY + icon.L(0.07f) };
        // The pivot is the icon's centre, not the shifted centre of s. The downward nudge
        // therefore happens before the turn and slides the staff along its own axis, towards the
        // lower left.
        var turn = SKMatrix.CreateRotationDegrees(40f, icon.CentreX, icon.CentreY);
        look.Grandeur.Behind(canvas, icon);

        using (var shaft = Laid(Shaft(s, look), turn))
        {
            Ink.Piece(canvas, shaft, look.Shaft, gloss: false);
            Ink.Rim(canvas, shaft, s.L(0.03f), s.L(0.03f), ColorMath.WithAlpha(Palette.Highlight, 0.4f), 1f);
        }

        if (look.Wrap is { } wrap)
        {
            // The grip keeps its heights of 0.22 to 0.52 whatever the Length, so the shaft reaches
            // the grip's lower edge only from a Length of about 0.69 (0.97 / 1.4).
            using var grip = Laid(Shapes.RoundRect(s.Rect(-look.Thickness * 0.75f, 0.22f, look.Thickness * 0.75f, 0.52f), s.L(0.04f)), turn);
            Ink.Raised(canvas, grip, wrap, outline: 2f, rim: 1.5f);
            // Four bands, at y 0.27, 0.345, 0.42 and 0.495. Each falls 0.06 from right to left,
            // which makes the wrap look wound.
            for (float y = 0.27f; y < 0.5f; y += 0.075f)
            {
                using var band = Laid(Shapes.ThickLine(s.Points((-look.Thickness * 0.7f, y + 0.03f), (look.Thickness * 0.7f, y - 0.03f)), s.L(0.018f)), turn);
                using var ink = Ink.Fill(ColorMath.WithAlpha(wrap.Outline, 0.6f));
                canvas.DrawPath(band, ink);
            }
        }

        if (look.Metal is { } metal)
        {
            float bottom = Bottom(look);
            // Starts 0.1 above the shaft's end and runs 0.02 past it, so the wood's end is covered
            // at any Length.
            using var ferrule = Laid(Shapes.RoundRect(s.Rect(-look.Thickness * 0.8f, bottom - 0.1f, look.Thickness * 0.8f, bottom + 0.02f), s.L(0.04f)), turn);
            Ink.Raised(canvas, ferrule, metal, outline: 2f, rim: 1.5f);
        }

        Head(canvas, s, turn, look);
        look.Grandeur.Over(canvas, icon);
    }

    /// <summary>
    /// Only the foot moves with Length, as the shaft's top stays at -0.5 to meet the head. Length 1
    /// puts the foot at 0.95, Length 0.5 at 0.25.
    /// </summary>
    private static float Bottom(StaffLook look) => -0.45f + (1.4f * look.Length);

    private static SKPath Shaft(IconSpace s, StaffLook look)
    {
        float bottom = Bottom(look);
        float t = look.Thickness;
        // For u from 0 to 1 the sine's angle runs to 15 radians, which holds three positive humps.
        // Max flattens the negative halves, so the width rests at 0.9t and swells to 1.15t three
        // times.
        if (look.Gnarled)
        {
            // Knots along the wood: the width swells and the line wanders a little.
            return ItemShapes.Ribbon(s, (0f, bottom), (0.06f, bottom - 0.5f), (-0.07f, -0.1f), (0.02f, -0.5f), u => t * (0.9f + (0.25f * MathF.Max(0f, MathF.Sin(u * 15f)))));
        }

        // A plain shaft only tapers, from 1.05t at the foot to 0.8t under the head.
        return ItemShapes.Ribbon(s, (0f, bottom), (0f, bottom - 0.4f), (0f, -0.2f), (0f, -0.5f), u => t * (1.05f - (0.25f * u)));
    }

    private static void Head(SKCanvas canvas, IconSpace s, SKMatrix turn, StaffLook look)
    {
        // Without Metal the ferrule is left out, but heads that need a mounting still get one, in
        // gold.
        var metal = look.Metal ?? Palette.Gold;
        switch (look.Head)
        {
            case StaffHead.Knob:
                // Both knobs are of the shaft's own material, so this head ignores metal; only the
                // tilted ellipse shows the gem colour.
                Piece(canvas, Shapes.Circle(s.CentreX, s.P(0f, -0.58f).Y, s.L(0.2f)), turn, look.Shaft);
                Piece(canvas, Shapes.Circle(s.P(0.13f, 0f).X, s.P(0f, -0.7f).Y, s.L(0.09f)), turn, look.Shaft);
                using (var stem = Shapes.Ellipse(s.P(-0.2f, 0f).X, s.P(0f, -0.72f).Y, s.L(0.15f), s.L(0.07f)))
                {
                    Piece(canvas, Shapes.Rotated(stem, -35f, s.P(-0.08f, 0f).X, s.P(0f, -0.66f).Y), turn, look.Gem);
                }

                break;

            case StaffHead.Star:
                Piece(canvas, Shapes.RoundRect(s.Rect(-0.1f, -0.56f, 0.1f, -0.46f), s.L(0.04f)), turn, metal);
                Glow.Radial(canvas, Laid(s.P(0f, -0.75f), turn), s.L(0.4f), ColorMath.WithAlpha(look.Gem.Light, 0.6f));
                // The extra -40 degrees cancels the 40 degree turn, so the star moves with the
                // staff but still points straight up. Change it together with the angle in Draw.
                Piece(canvas, Shapes.Star(s.CentreX, s.P(0f, -0.76f).Y, s.L(0.26f), s.L(0.12f), 5, s.L(0.04f), -90f - 40f), turn, look.Gem, gloss: true);
                break;

            case StaffHead.Crystal:
                // Claws go down before the crystal, so the gem covers them where they overlap.
                Prongs(canvas, s, turn, metal, 0.32f);
                Gem(canvas, s, turn, ItemShapes.Crystal(s, 0f, -0.5f, 0.34f, 0.62f), look.Gem);
                break;

            case StaffHead.Ember:
                Glow.Radial(canvas, Laid(s.P(0f, -0.78f), turn), s.L(0.5f), ColorMath.WithAlpha(look.Gem.Base, 0.55f));
                Piece(canvas, Flame(s), turn, Material.Of(0xFFB23A, light: 0.6f, shade: 0.1f, outline: 0.5f).WithOutline(ColorMath.Darken(look.Gem.Base, 0.3f)), gloss: false);
                using (var cup = new SKPath())
                {
                    // Sweeping from 0 to 180 degrees takes the oval's lower half, and Close adds a
                    // flat rim at y -0.6. Drawn after the flame, the cup hides its foot.
                    cup.AddArc(s.Rect(-0.24f, -0.78f, 0.24f, -0.42f), 0f, 180f);
                    cup.Close();
                    Piece(canvas, cup, turn, metal);
                }

                Gem(canvas, s, turn, Shapes.Circle(s.CentreX, s.P(0f, -0.62f).Y, s.L(0.12f)), look.Gem);
                break;

            case StaffHead.Frost:
                Piece(canvas, Shapes.RoundRect(s.Rect(-0.14f, -0.54f, 0.14f, -0.44f), s.L(0.04f)), turn, metal);
                // The upright spike comes last so that it stands in front of the two leaning ones.
                // All three turn about the same foot at (0, -0.52).
                foreach (float lean in new[] { -30f, 30f, 0f })
                {
                    using var spike = ItemShapes.Crystal(s, 0f, -0.52f, 0.2f, lean == 0f ? 0.66f : 0.48f);
                    Gem(canvas, s, turn, Shapes.Rotated(spike, lean, s.CentreX, s.P(0f, -0.52f).Y), look.Gem);
                }

                using (var centre = Shapes.RoundedPolygon(s.Points((0f, -0.74f), (0.1f, -0.62f), (0f, -0.5f), (-0.1f, -0.62f)), s.L(0.02f)))
                {
                    Gem(canvas, s, turn, centre, Material.Of(0xF4FDFF, light: 0.6f, shade: 0.15f, outline: 0.5f));
                }

                break;

            case StaffHead.Starfall:
                Glow.Radial(canvas, Laid(s.P(0f, -0.76f), turn), s.L(0.6f), ColorMath.WithAlpha(look.Gem.Light, 0.6f));
                // The bite's centre lies about 0.14 up and to the right, more than the 0.04
                // difference in radius, so it breaks through the edge and leaves an open crescent,
                // about 0.18 thick at the lower left.
                using (var outer = Shapes.Circle(s.CentreX, s.P(0f, -0.76f).Y, s.L(0.34f)))
                using (var bite = Shapes.Circle(s.P(0.1f, 0f).X, s.P(0f, -0.86f).Y, s.L(0.3f)))
                {
                    Piece(canvas, Shapes.Cut(outer, bite), turn, metal);
                }

                Piece(canvas, Shapes.Star(s.P(0.04f, 0f).X, s.P(0f, -0.8f).Y, s.L(0.22f), s.L(0.1f), 5, s.L(0.03f), -90f - 40f), turn, look.Gem, gloss: true);
                Piece(canvas, Shapes.RoundRect(s.Rect(-0.12f, -0.46f, 0.12f, -0.38f), s.L(0.04f)), turn, metal);
                break;
        }
    }

    // Three claws curling up round the gem.
    private static void Prongs(SKCanvas canvas, IconSpace s, SKMatrix turn, Material metal, float spread)
    {
        // One claw on each side, thinning from 0.07 to 0.028. The collar follows the loop so that
        // it covers both roots.
        foreach (float side in new[] { -1f, 1f })
        {
            using var claw = ItemShapes.Ribbon(s, (0f, -0.44f), (side * spread, -0.48f), (side * spread, -0.62f), (side * spread * 0.45f, -0.78f), u => 0.07f * (1f - (0.6f * u)));
            Piece(canvas, new SKPath(claw), turn, metal);
        }

        Piece(canvas, Shapes.RoundRect(s.Rect(-0.13f, -0.5f, 0.13f, -0.4f), s.L(0.04f)), turn, metal);
    }

    private static SKPath Flame(IconSpace s)
    {
        using var outer = ItemShapes.Flame(s, 0f, -0.58f, 0.55f);
        // The caller gets a copy because outer is disposed on return.
        return new SKPath(outer);
    }

    private static void Gem(SKCanvas canvas, IconSpace s, SKMatrix turn, SKPath shape, Material gem)
    {
        using var laid = Laid(shape, turn);
        Ink.Piece(canvas, laid, gem, gloss: false);
        // Bounds are taken after the turn, so the pale facet fills the left 42% of the gem as seen
        // in the icon, not as seen along the staff.
        var b = laid.Bounds;
        canvas.Save();
        canvas.ClipPath(laid, SKClipOperation.Intersect, antialias: true);
        using var facet = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.35f));
        canvas.DrawRect(b.Left, b.Top, b.Width * 0.42f, b.Height, facet);
        // Lifts the clip to the gem; without this, everything drawn later would be cut to its
        // outline.
        canvas.Restore();
        Ink.Gloss(canvas, laid, coverage: 0.4f, strength: 0.35f);
    }

    private static void Piece(SKCanvas canvas, SKPath shape, SKMatrix turn, Material material, bool gloss = false)
    {
        using var laid = Laid(shape, turn);
        Ink.Piece(canvas, laid, material, gloss: gloss);
    }

    private static SKPath Laid(SKPath upright, SKMatrix turn) => ItemShapes.Turn(upright, turn);

    private static SKPoint Laid(SKPoint p, SKMatrix turn) => turn.MapPoint(p);
}
