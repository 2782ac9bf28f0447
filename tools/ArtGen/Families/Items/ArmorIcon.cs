/*
 * Draws one body armour icon from an ArmorLook in layers, back to front: halo, sleeves, torso,
 * surface pattern, gloss, neck trim, belt, shoulder guards, gem and sparkles. Draw sets that order
 * and calls Torso for the outline, Weave for the pattern inside it and Pauldrons for the guards.
 * Places and sizes are in icon units, with x = 0 as the line of symmetry and y growing downwards;
 * IconSpace turns them into canvas points and lengths.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>
/// The choice reaches past the pattern: Torso picks the waist from it, and Draw the strength of the
/// gloss.
/// </summary>
public enum ArmorWeave
{
    Cloth,
    Leather,
    Rings,
    Scales,
    Plates,
    /// <summary>
    /// Shares the pattern of Scales, with scales 0.2 wide instead of 0.14, and has the stronger
    /// gloss of Plates.
    /// </summary>
    Dragon,
}

/// <summary>
/// Small gives a 0.24 guard in a deeper body tone; Large and Spiked give 0.32 in the body's own
/// material.
/// </summary>
public enum Pauldron
{
    None,
    Small,
    Large,
    Spiked,
}

/// <summary>One body armour: its surface and what it is made of, trim, sleeves, shoulder guards, belt and a chest gem.</summary>
public sealed record ArmorLook(Material Body, Material Trim, ArmorWeave Weave, bool Sleeves, Pauldron Pauldron, Material? Belt, Material? Gem, Grandeur Grandeur);

public static class ArmorIcon
{
    /// <summary>
    /// The order of the steps is the stacking order, so moving one changes what covers what. A null
    /// Belt or Gem skips its whole block, buckle or setting included.
    /// </summary>
    public static void Draw(SKCanvas canvas, IconSpace s, ArmorLook look)
    {
        look.Grandeur.Behind(canvas, s);
        if (look.Sleeves)
        {
            // Multiplying x and the angle by the side mirrors the sleeve. Both come before the
            // torso, which then covers their inner edges.
            foreach (float side in new[] { -1f, 1f })
            {
                var at = s.P(side * 0.66f, -0.36f);
                using var sleeve = Shapes.Rotated(Shapes.RoundRect(at.X - s.L(0.2f), at.Y - s.L(0.3f), at.X + s.L(0.2f), at.Y + s.L(0.3f), s.L(0.14f)), side * 28f, at.X, at.Y);
                Ink.Piece(canvas, sleeve, look.Body.Deeper(0.12f), gloss: false);
            }
        }

        using var body = Torso(s, look);
        Ink.Piece(canvas, body, look.Body, gloss: false);
        // The patterns run past the outline (rings start at x = -0.75, while the torso reaches
        // 0.62), so they are clipped to it. The clip must be lifted before the belt and guards,
        // which stick out beyond the torso and would be cut as well.
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, antialias: true);
        Weave(canvas, s, look, body);
        canvas.Restore();
        // Comes after the pattern so that the shine lies over it.
        Ink.Gloss(canvas, body, coverage: 0.4f, strength: look.Weave is ArmorWeave.Plates or ArmorWeave.Dragon ? 0.32f : 0.18f);

        // Trim round the neck.
        using (var neck = Ink.Stroke(look.Trim.Base, s.L(0.1f)))
        using (var line = new SKPath())
        {
            line.AddPoly(s.Points((-0.3f, -0.74f), (0f, -0.5f), (0.3f, -0.74f)), false);
            canvas.DrawPath(line, neck);
        }

        if (look.Belt is { } belt)
        {
            // Wider than the torso, which at this height is about 0.55 to each side when fitted,
            // so the belt wraps past both edges.
            using var band = Shapes.RoundRect(s.Rect(-0.62f, 0.34f, 0.62f, 0.52f), s.L(0.05f));
            Ink.Raised(canvas, band, belt, outline: 2f, rim: 1.5f);
            using var buckle = Shapes.RoundRect(s.Rect(-0.12f, 0.3f, 0.12f, 0.56f), s.L(0.04f));
            Ink.Raised(canvas, buckle, look.Trim, outline: 2f, rim: 1.5f);
        }

        Pauldrons(canvas, s, look);
        if (look.Gem is { } gem)
        {
            var c = s.P(0f, -0.12f);
            Glow.Radial(canvas, c, s.L(0.32f), ColorMath.WithAlpha(gem.Light, 0.65f));
            // A 0.17 setting under a 0.1 stone leaves a ring of trim 0.07 wide.
            using var setting = Shapes.Circle(c.X, c.Y, s.L(0.17f));
            Ink.Raised(canvas, setting, look.Trim, outline: 2f, rim: 1.5f);
            using var stone = Shapes.Circle(c.X, c.Y, s.L(0.1f));
            Ink.Piece(canvas, stone, gem);
        }

        look.Grandeur.Over(canvas, s);
    }

    /// <summary>
    /// Goes clockwise from the left of the neck. Left and right points mirror each other, so a
    /// change on one side needs its twin. Draw fills, clips and glosses with this one path, then
    /// disposes it.
    /// </summary>
    private static SKPath Torso(IconSpace s, ArmorLook look)
    {
        // Cloth and leather hang straight; worked metal narrows at the waist and flares at the hem.
        bool fitted = look.Weave is ArmorWeave.Plates or ArmorWeave.Dragon or ArmorWeave.Scales;
        // Rings takes the wider waist too, like cloth and leather.
        float waist = fitted ? 0.5f : 0.58f;
        return Shapes.RoundedPolygon(
            s.Points((-0.3f, -0.76f), (0f, -0.52f), (0.3f, -0.76f), (0.6f, -0.62f), (waist, 0.2f), (0.62f, 0.8f), (0f, 0.92f), (-0.62f, 0.8f), (-waist, 0.2f), (-0.6f, -0.62f)),
            s.L(0.12f));
    }

    /// <summary>
    /// Relies on the caller's clip to trim what it paints; the body path itself serves only for the
    /// stitching, which follows a shrunken copy of it.
    /// </summary>
    private static void Weave(SKCanvas canvas, IconSpace s, ArmorLook look, SKPath body)
    {
        var edge = ColorMath.WithAlpha(look.Body.Outline, 0.5f);
        switch (look.Weave)
        {
            case ArmorWeave.Cloth:
                using (var stitch = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.55f), s.L(0.03f)))
                {
                    stitch.PathEffect = SKPathEffect.CreateDash(new[] { s.L(0.06f), s.L(0.05f) }, 0f);
                    using var inner = Shapes.Transformed(body, SKMatrix.CreateScale(0.84f, 0.86f, s.CentreX, s.CentreY));
                    canvas.DrawPath(inner, stitch);
                }

                using (var lace = Ink.Stroke(look.Trim.Shade, s.L(0.035f)))
                {
                    // Runs for y = -0.46, -0.37 and -0.28, which makes three crosses.
                    for (float y = -0.46f; y < -0.2f; y += 0.09f)
                    {
                        canvas.DrawLine(s.P(-0.07f, y), s.P(0.07f, y + 0.06f), lace);
                        canvas.DrawLine(s.P(0.07f, y), s.P(-0.07f, y + 0.06f), lace);
                    }
                }

                break;

            case ArmorWeave.Leather:
                foreach (float x in new[] { -0.3f, 0.3f })
                {
                    // The lower end passes the slanting hem, about 0.86 down at x = 0.3, so the
                    // clip gives the strap the hem's slope.
                    using var strap = Shapes.RoundRect(s.Rect(x - 0.08f, -0.7f, x + 0.08f, 0.9f), s.L(0.03f));
                    Ink.Raised(canvas, strap, look.Body.Deeper(0.25f), outline: 1.5f, rim: 1f);
                    using var clasp = Shapes.RoundRect(s.Rect(x - 0.1f, -0.2f, x + 0.1f, -0.06f), s.L(0.03f));
                    Ink.Raised(canvas, clasp, look.Trim, outline: 1.5f, rim: 1f);
                }

                using (var stitch = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.5f), s.L(0.025f)))
                {
                    stitch.PathEffect = SKPathEffect.CreateDash(new[] { s.L(0.05f), s.L(0.04f) }, 0f);
                    using var inner = Shapes.Transformed(body, SKMatrix.CreateScale(0.88f, 0.9f, s.CentreX, s.CentreY));
                    canvas.DrawPath(inner, stitch);
                }

                break;

            case ArmorWeave.Rings:
                using (var ring = Ink.Stroke(edge, s.L(0.028f)))
                using (var lit = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.35f), s.L(0.02f)))
                {
                    for (int row = 0; row < 16; row++)
                    {
                        // Goes from -0.85 in row 0 to -0.85 + 15 * 0.115 = 0.875 in row 15, just
                        // short of the hem's lowest point at 0.92.
                        float y = -0.85f + (row * 0.115f);
                        // Odd rows start 0.06 further right, half the column step, so their rings
                        // sit between those of the row above.
                        for (float x = -0.75f + (row % 2 * 0.06f); x < 0.8f; x += 0.12f)
                        {
                            canvas.DrawCircle(s.P(x, y), s.L(0.055f), ring);
                            canvas.DrawArc(SKRect.Create(s.P(x - 0.04f, y - 0.04f).X, s.P(x - 0.04f, y - 0.04f).Y, s.L(0.08f), s.L(0.08f)), 180f, 90f, false, lit);
                        }
                    }
                }

                break;

            case ArmorWeave.Scales:
            case ArmorWeave.Dragon:
                Scales(canvas, s, look, look.Weave == ArmorWeave.Dragon ? 0.2f : 0.14f);
                break;

            case ArmorWeave.Plates:
                using (var seam = Ink.Stroke(edge, s.L(0.035f)))
                using (var lit = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.45f), s.L(0.025f)))
                {
                    canvas.DrawLine(s.P(0f, -0.5f), s.P(0f, 0.3f), seam);
                    canvas.DrawLine(s.P(-0.03f, -0.5f), s.P(-0.03f, 0.3f), lit);
                    // These heights keep clear of the belt, which covers 0.34 to 0.52.
                    foreach (float y in new[] { 0.1f, 0.62f, 0.76f })
                    {
                        canvas.DrawLine(s.P(-0.7f, y), s.P(0.7f, y), seam);
                        canvas.DrawLine(s.P(-0.7f, y + 0.03f), s.P(0.7f, y + 0.03f), lit);
                    }
                }

                using (var rivet = Ink.Fill(look.Trim.Light))
                {
                    foreach (var (x, y) in new[] { (-0.45f, -0.5f), (0.45f, -0.5f), (-0.45f, 0.0f), (0.45f, 0.0f) })
                    {
                        canvas.DrawCircle(s.P(x, y), s.L(0.04f), rivet);
                    }
                }

                break;
        }
    }

    // Rows of overlapping rounded scales, each lit along its top.
    private static void Scales(SKCanvas canvas, IconSpace s, ArmorLook look, float size)
    {
        using var edge = Ink.Stroke(ColorMath.WithAlpha(look.Body.Outline, 0.55f), s.L(0.03f));
        using var lit = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.4f), s.L(0.025f));
        int row = 0;
        // Rows step by 0.8 of a scale and so overlap by a fifth: size 0.2 gives a step of 0.16.
        // Odd rows shift sideways by half a scale.
        for (float y = -0.8f; y < 1f; y += size * 0.8f)
        {
            for (float x = -0.8f + (row % 2 * size * 0.5f); x < 0.85f; x += size)
            {
                var rect = SKRect.Create(s.P(x - (size / 2f), y - (size / 2f)).X, s.P(x - (size / 2f), y - (size / 2f)).Y, s.L(size), s.L(size));
                // Angles run clockwise from the right, so this is the lower half of the circle;
                // the lit arc below sits at the upper left of a smaller one.
                canvas.DrawArc(rect, 0f, 180f, false, edge);
                rect.Inflate(-s.L(size * 0.12f), -s.L(size * 0.12f));
                canvas.DrawArc(rect, 200f, 60f, false, lit);
            }

            row++;
        }
    }

    private static void Pauldrons(SKCanvas canvas, IconSpace s, ArmorLook look)
    {
        if (look.Pauldron == Pauldron.None)
        {
            return;
        }

        float size = look.Pauldron == Pauldron.Small ? 0.24f : 0.32f;
        foreach (float side in new[] { -1f, 1f })
        {
            var at = s.P(side * 0.64f, -0.46f);
            // The spike goes down first so that the guard covers its base.
            if (look.Pauldron == Pauldron.Spiked)
            {
                using var spike = Shapes.RoundedPolygon(s.Points((side * 0.56f, -0.62f), (side * 0.92f, -1.0f), (side * 0.8f, -0.5f)), s.L(0.03f));
                Ink.Piece(canvas, spike, look.Trim, gloss: false);
            }

            using var guard = Shapes.Rotated(Shapes.Ellipse(at.X, at.Y, s.L(size), s.L(size * 0.82f)), side * 18f, at.X, at.Y);
            Ink.Piece(canvas, guard, look.Pauldron == Pauldron.Small ? look.Body.Deeper(0.1f) : look.Body, gloss: true);
            using var rim = Ink.Stroke(look.Trim.Base, s.L(0.05f));
            canvas.DrawArc(SKRect.Create(at.X - s.L(size * 0.8f), at.Y - s.L(size * 0.6f), s.L(size * 1.6f), s.L(size * 1.3f)), 20f, 140f, false, rim);
        }
    }
}
