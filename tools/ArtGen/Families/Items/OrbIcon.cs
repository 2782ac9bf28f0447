/*
 * Paints a magic ball icon from an OrbLook, working from back to front. Draw lays down what
 * belongs behind, then the cradle, the ball and, clipped to the ball, the picture that Inside
 * chooses by heart. Edge shading and gloss go over that, and the parts that stand in front of the
 * ball come last. Void and Flame hearts add parts outside the ball, so they are handled in Draw as
 * well as in Inside. Positions are in the icon's unit square, with y growing downwards.
 */
using Delve.ArtGen.Families.Ui;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>
/// A new heart needs a case in Inside; without one the ball is drawn with nothing in it.
/// </summary>
public enum OrbHeart
{
    Stone,
    Glow,
    Spark,
    Frost,
    Flame,
    Void,
}

/// <summary>One magic ball: the colour of its surface, what burns inside it, and an optional claw cradle it floats over.</summary>
public sealed record OrbLook(Material Surface, OrbHeart Heart, SKColor InnerLight, Material? Cradle, Grandeur Grandeur);

public static class OrbIcon
{
    private const float Radius = 0.6f;
    /// <summary>
    /// Lifts the ball above the icon's middle: with the radius of 0.6 it spans y from -0.7 to 0.5,
    /// which leaves a gap of 0.16 above the cradle's foot at 0.66.
    /// </summary>
    private const float CentreY = -0.1f;

    public static void Draw(SKCanvas canvas, IconSpace s, OrbLook look)
    {
        look.Grandeur.Behind(canvas, s);
        var centre = s.P(0f, CentreY);
        if (look.Heart == OrbHeart.Void)
        {
            // The far half of the ring has to be inked before the ball, which then hides its
            // middle; the near half follows once the ball is finished.
            Ring(canvas, s, look, front: false);
        }

        if (look.Cradle is { } cradle)
        {
            // Drawn before the ball, so the ball covers whatever part of the claws reaches under
            // it.
            Cradle(canvas, s, cradle);
        }

        using var ball = Shapes.Circle(centre.X, centre.Y, s.L(Radius));
        Ink.Piece(canvas, ball, look.Surface, gloss: false);
        // The clip keeps glows, cracks and arcs within the ball. It must be restored before the
        // near ring and the flame tongues, which reach beyond the ball and would otherwise be cut
        // off at its edge.
        canvas.Save();
        canvas.ClipPath(ball, SKClipOperation.Intersect, antialias: true);
        Inside(canvas, s, look);
        canvas.Restore();
        Ink.Rim(canvas, ball, -s.L(0.06f), -s.L(0.06f), ColorMath.WithAlpha(Palette.Night, 0.25f), 2f);
        // Stone gets less than half the shine of the other hearts, so it looks dull rather than
        // glassy.
        Ink.Gloss(canvas, ball, coverage: 0.42f, strength: look.Heart == OrbHeart.Stone ? 0.18f : 0.4f, inset: s.L(0.12f));
        if (look.Heart == OrbHeart.Void)
        {
            Ring(canvas, s, look, front: true);
        }

        if (look.Heart == OrbHeart.Flame)
        {
            foreach (var (x, size) in new[] { (-0.22f, 0.34f), (0.05f, 0.46f), (0.3f, 0.3f) })
            {
                // The foot sits at y = -0.1 - 0.6 + 0.14 = -0.56, just inside the ball's top edge,
                // so the tongues seem to grow out of it. The tallest, 0.46, ends at -1.02.
                using var tongue = ItemShapes.Flame(s, x, CentreY - Radius + 0.14f, size);
                Ink.Raised(canvas, tongue, Material.Of(0xFFC23A, light: 0.6f, shade: 0.1f, outline: 0.45f), outline: 2f, rim: 1.5f);
            }
        }

        look.Grandeur.Over(canvas, s);
    }

    private static void Inside(SKCanvas canvas, IconSpace s, OrbLook look)
    {
        var centre = s.P(0f, CentreY);
        switch (look.Heart)
        {
            case OrbHeart.Stone:
                using (var fleck = Ink.Fill(ColorMath.WithAlpha(look.Surface.Outline, 0.45f)))
                {
                    // These offsets count from the ball's middle, hence the added CentreY below;
                    // the crack's points further down are already in icon coordinates.
                    foreach (var (x, y, r) in new[] { (-0.25f, -0.2f, 0.05f), (0.2f, 0.1f, 0.07f), (-0.05f, 0.3f, 0.045f), (0.32f, -0.3f, 0.04f), (-0.35f, 0.15f, 0.035f) })
                    {
                        canvas.DrawCircle(s.P(x, y + CentreY), s.L(r), fleck);
                    }
                }

                using (var crack = Ink.Stroke(ColorMath.WithAlpha(look.Surface.Outline, 0.6f), s.L(0.035f)))
                using (var line = new SKPath())
                {
                    line.AddPoly(s.Points((0.15f, -0.62f), (0.05f, -0.4f), (0.18f, -0.28f), (0.08f, -0.1f)), false);
                    canvas.DrawPath(line, crack);
                }

                break;

            case OrbHeart.Glow:
                Glow.Radial(canvas, centre, s.L(Radius * 0.95f), look.InnerLight, core: 0.15f);
                using (var mote = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.9f)))
                {
                    foreach (var (x, y, r) in new[] { (-0.28f, 0.2f, 0.05f), (0.3f, 0.05f, 0.04f), (0.1f, 0.34f, 0.035f) })
                    {
                        canvas.DrawCircle(s.P(x, y + CentreY), s.L(r), mote);
                    }
                }

                IconFamily.Sparkle(canvas, s.P(0.05f, CentreY - 0.05f), s.L(0.2f));
                break;

            case OrbHeart.Spark:
                Glow.Radial(canvas, centre, s.L(Radius * 0.8f), ColorMath.WithAlpha(look.InnerLight, 0.7f));
                // Starting 0.42 above the ball's middle with a height of 0.84, the bolt runs from
                // y = -0.52 to 0.32 and so is centred on it.
                using (var bolt = ItemShapes.Bolt(s, 0.02f, CentreY - 0.42f, 0.84f))
                {
                    Ink.Raised(canvas, bolt, Material.Of(0xFFF3A0, light: 0.7f, shade: 0.1f, outline: 0.5f), outline: 2f, rim: 1.5f);
                }

                break;

            case OrbHeart.Frost:
                Glow.Radial(canvas, centre, s.L(Radius * 0.9f), ColorMath.WithAlpha(look.InnerLight, 0.6f));
                ItemShapes.Snowflake(canvas, s, 0f, CentreY, 0.38f, ColorMath.WithAlpha(Palette.Highlight, 0.95f), 0.07f);
                Ink.Rim(canvas, Shapes.Circle(centre.X, centre.Y, s.L(Radius)), s.L(0.08f), s.L(0.08f), ColorMath.WithAlpha(Palette.Highlight, 0.6f), 3f);
                break;

            case OrbHeart.Flame:
                Glow.Radial(canvas, s.P(0f, CentreY + 0.15f), s.L(Radius * 0.9f), look.InnerLight, core: 0.1f);
                using (var swirl = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0xFF, 0xE2, 0x7A), 0.9f), s.L(0.09f)))
                using (var arc = new SKPath())
                {
                    // Skia measures angles clockwise from the right, so the stroke runs from 200
                    // to 420 degrees, which is 60, and leaves the swirl open at the lower left.
                    arc.AddArc(s.Rect(-0.34f, CentreY - 0.3f, 0.34f, CentreY + 0.38f), 200f, 220f);
                    canvas.DrawPath(arc, swirl);
                }

                break;

            case OrbHeart.Void:
                Glow.Radial(canvas, centre, s.L(Radius * 0.75f), ColorMath.WithAlpha(look.InnerLight, 0.8f));
                using (var arm = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Lighten(look.InnerLight, 0.3f), 0.8f), s.L(0.06f)))
                {
                    // Two arcs of 140 degrees, starting half a turn apart, leave gaps of 40
                    // degrees between them, so they read as two spiral arms and not as a closed
                    // oval.
                    foreach (float start in new[] { 0f, 180f })
                    {
                        using var spiral = new SKPath();
                        spiral.AddArc(s.Rect(-0.4f, CentreY - 0.26f, 0.4f, CentreY + 0.26f), start, 140f);
                        canvas.DrawPath(spiral, arm);
                    }
                }

                using (var star = Ink.Fill(Palette.Highlight))
                {
                    foreach (var (x, y) in new[] { (-0.3f, -0.35f), (0.28f, 0.3f), (0.36f, -0.2f), (-0.15f, 0.38f) })
                    {
                        canvas.DrawCircle(s.P(x, y + CentreY), s.L(0.03f), star);
                    }
                }

                IconFamily.Sparkle(canvas, centre, s.L(0.14f));
                break;
        }
    }

    // A ring tilted round the void orb; its back half is drawn behind the ball.
    private static void Ring(SKCanvas canvas, IconSpace s, OrbLook look, bool front)
    {
        var rect = s.Rect(-0.95f, CentreY - 0.24f, 0.95f, CentreY + 0.24f);
        using var arc = new SKPath();
        // A sweep from 0 to 180 degrees passes through the bottom of the oval, which is the near
        // half; from 180 it passes over the top, the far half.
        arc.AddArc(rect, front ? 0f : 180f, 180f);
        // Both halves turn by the same angle about the ball's middle, so their ends still meet.
        // The negative angle raises the right end.
        var turn = SKMatrix.CreateRotationDegrees(-16f, s.CentreX, s.P(0f, CentreY).Y);
        arc.Transform(turn);
        using var band = Shapes.Thicken(arc, s.L(0.1f));
        Ink.Raised(canvas, band, Material.Of(ColorMath.Lighten(look.InnerLight, 0.25f), light: 0.5f, shade: 0.2f, outline: 0.6f), outline: 2f, rim: 1f);
    }

    private static void Cradle(SKCanvas canvas, IconSpace s, Material metal)
    {
        using var foot = Shapes.RoundedPolygon(s.Points((-0.34f, 0.92f), (-0.2f, 0.66f), (0.2f, 0.66f), (0.34f, 0.92f)), s.L(0.06f));
        Ink.Piece(canvas, foot, metal, gloss: false);
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying x by side mirrors the claw. Its width tapers from 0.11 at the foot to
            // 0.11 * 0.45, about 0.05, at the tip, which ends at the ball's edge just below its
            // middle.
            using var claw = ItemShapes.Ribbon(s, (side * 0.12f, 0.7f), (side * 0.5f, 0.62f), (side * 0.68f, 0.3f), (side * 0.6f, 0.02f), u => 0.11f * (1f - (0.55f * u)));
            Ink.Piece(canvas, claw, metal, gloss: false);
        }
    }
}
