/*
 * Paints a shield icon from a ShieldLook, layer by layer from the back. Outline gives the same
 * form at different scales: 1 for the rim, 0.8 for the face and 0.9 for the line the rivets
 * follow. Draw inks wings, rim and face, clips to the face while Badge paints the emblem, then
 * drops the clip for rivets and gloss. Form and badge are chosen independently, so each badge has
 * to work on any outline, and the clip is what makes that possible.
 */
using Delve.ArtGen.Families.Ui;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>
/// Heater has no case of its own in Outline and takes the default there, as would a newly added
/// form.
/// </summary>
public enum ShieldForm
{
    Round,
    Heater,
    Tower,
    Kite,
    Flame,
    Aegis,
}

/// <summary>
/// Badge has no default case, so a value without a case leaves the face plain.
/// </summary>
public enum ShieldBadge
{
    Planks,
    Bands,
    Stripe,
    Facets,
    Flame,
    Sun,
}

/// <summary>One shield: its outline, rim and face, what is painted or set on the face, rivets and wings.</summary>
public sealed record ShieldLook(ShieldForm Form, Material Rim, Material Face, ShieldBadge Badge, bool Rivets, bool Wings, Grandeur Grandeur);

public static class ShieldIcon
{
    public static void Draw(SKCanvas canvas, IconSpace s, ShieldLook look)
    {
        look.Grandeur.Behind(canvas, s);
        if (look.Wings)
        {
            // Wings go down before the rim so that the shield covers their roots.
            Wings(canvas, s);
        }

        using var rim = Outline(s, look.Form, 1f);
        Ink.Piece(canvas, rim, look.Rim, gloss: false);
        // The face is the same form shrunk to 0.8, and the strip of rim left showing around it
        // forms the border.
        using var face = Outline(s, look.Form, 0.8f);
        Ink.Raised(canvas, face, look.Face, outline: 2f, rim: 3f);
        // Badge draws bars and seams that run to the edge of the unit square and relies on this
        // clip to trim them. The clip has to end before the rivets, which lie on the rim, outside
        // the face.
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, antialias: true);
        Badge(canvas, s, look, face);
        canvas.Restore();
        if (look.Rivets)
        {
            Rivets(canvas, s, look);
        }

        Ink.Gloss(canvas, rim, coverage: 0.45f, strength: 0.28f);
        look.Grandeur.Over(canvas, s);
    }

    /// <summary>The shield's outline; <paramref name="scale"/> shrinks it round its middle for the face inside the rim.</summary>
    public static SKPath Outline(IconSpace s, ShieldForm form, float scale)
    {
        // Shrinks the space and not the finished path, so the points below are written once for
        // all scales, and corner radii shrink along with them. The middle also rises slightly: at
        // 0.8 by 0.04 * 0.2 = 0.008 units, at 1 not at all. The caller owns the returned path and
        // disposes it.
        var k = s with { Half = s.Half * scale, CentreY = s.CentreY - (s.L(0.04f) * (1f - scale)) };
        switch (form)
        {
            case ShieldForm.Round:
                return Shapes.Circle(k.CentreX, k.CentreY, k.L(0.82f));
            case ShieldForm.Tower:
                return Shapes.RoundedPolygon(k.Points((-0.62f, -0.78f), (0f, -0.94f), (0.62f, -0.78f), (0.62f, 0.7f), (0f, 0.94f), (-0.62f, 0.7f)), k.L(0.16f));
            case ShieldForm.Kite:
                return Shapes.RoundedPolygon(k.Points((-0.72f, -0.66f), (0f, -0.94f), (0.72f, -0.66f), (0.5f, 0.2f), (0f, 0.98f), (-0.5f, 0.2f)), k.L(0.14f));
            case ShieldForm.Flame:
                var flames = new SKPath();
                // Runs clockwise from the left shoulder over three tips, the middle one highest at
                // -1.02, then down the right side to the point at the bottom and back up. Close
                // adds the straight left edge.
                flames.MoveTo(k.P(-0.8f, -0.5f));
                flames.QuadTo(k.P(-0.62f, -0.72f), k.P(-0.5f, -0.96f));
                flames.QuadTo(k.P(-0.34f, -0.7f), k.P(-0.18f, -0.74f));
                flames.QuadTo(k.P(-0.08f, -0.9f), k.P(0f, -1.02f));
                flames.QuadTo(k.P(0.08f, -0.9f), k.P(0.18f, -0.74f));
                flames.QuadTo(k.P(0.34f, -0.7f), k.P(0.5f, -0.96f));
                flames.QuadTo(k.P(0.62f, -0.72f), k.P(0.8f, -0.5f));
                flames.LineTo(k.P(0.8f, -0.02f));
                flames.CubicTo(k.P(0.8f, 0.48f), k.P(0.36f, 0.76f), k.P(0f, 0.96f));
                flames.CubicTo(k.P(-0.36f, 0.76f), k.P(-0.8f, 0.48f), k.P(-0.8f, -0.02f));
                flames.Close();
                return flames;
            case ShieldForm.Aegis:
                // Passes the plain space with the scale, because Shield takes the scale itself;
                // giving it the shrunken space would apply the scale twice. The factor 0.92 makes
                // the rim 0.92 and the face 0.736.
                return ItemKindShapes.Shield(s, scale * 0.92f);
            default:
                return ItemKindShapes.Shield(s, scale);
        }
    }

    private static void Badge(SKCanvas canvas, IconSpace s, ShieldLook look, SKPath face)
    {
        var dark = ColorMath.WithAlpha(look.Face.Outline, 0.5f);
        switch (look.Badge)
        {
            case ShieldBadge.Planks:
                using (var seam = Ink.Stroke(dark, s.L(0.035f)))
                {
                    // Four seams divide the face into five planks; the boss is drawn afterwards
                    // and hides the seams behind it.
                    foreach (float x in new[] { -0.4f, -0.13f, 0.13f, 0.4f })
                    {
                        canvas.DrawLine(s.P(x, -1f), s.P(x, 1f), seam);
                    }
                }

                using (var boss = Shapes.Circle(s.CentreX, s.CentreY, s.L(0.26f)))
                {
                    Ink.Piece(canvas, boss, Palette.Steel);
                }

                break;

            case ShieldBadge.Bands:
                // The upright band comes first, so the crossbar lies over it. Both take the rim's
                // material and so match the border.
                foreach (var rect in new[] { s.Rect(-0.12f, -1f, 0.12f, 1f), s.Rect(-1f, -0.24f, 1f, -0.02f) })
                {
                    using var band = Shapes.RoundRect(rect, s.L(0.03f));
                    Ink.Raised(canvas, band, look.Rim, outline: 1.5f, rim: 1.5f);
                }

                break;

            case ShieldBadge.Stripe:
                using (var stripe = Shapes.RoundRect(s.Rect(-0.14f, -1f, 0.14f, 1f), s.L(0.03f)))
                {
                    Ink.Raised(canvas, stripe, Palette.Gold, outline: 1.5f, rim: 1.5f);
                }

                // The two bars are merged into one path first, so the cross is inked as a single
                // piece with no edge where they overlap.
                using (var cross = Shapes.Union(Shapes.RoundRect(s.Rect(-0.3f, -0.2f, 0.3f, -0.04f), s.L(0.03f)), Shapes.RoundRect(s.Rect(-0.08f, -0.42f, 0.08f, 0.2f), s.L(0.03f))))
                {
                    Ink.Piece(canvas, cross, Palette.Gold, gloss: false);
                }

                break;

            case ShieldBadge.Facets:
                // The facets are triangles that meet in the middle of the face's bounding box,
                // with the corners outside the outline trimmed by the clip. Pale ones lie to the
                // upper left and dark ones to the right and bottom, as if lit from the top left.
                // The triangle right of the top middle is not covered, so the face's own colour
                // shows there.
                var b = face.Bounds;
                var facets = new (SKPoint[] Points, SKColor Color)[]
                {
                    (new[] { new SKPoint(b.Left, b.Top), new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.MidY) }, ColorMath.WithAlpha(Palette.Highlight, 0.4f)),
                    (new[] { new SKPoint(b.Left, b.Top), new SKPoint(b.MidX, b.MidY), new SKPoint(b.Left, b.Bottom) }, ColorMath.WithAlpha(Palette.Highlight, 0.18f)),
                    (new[] { new SKPoint(b.Right, b.Top), new SKPoint(b.MidX, b.MidY), new SKPoint(b.Right, b.Bottom) }, ColorMath.WithAlpha(Palette.Night, 0.2f)),
                    (new[] { new SKPoint(b.Left, b.Bottom), new SKPoint(b.MidX, b.MidY), new SKPoint(b.Right, b.Bottom) }, ColorMath.WithAlpha(Palette.Night, 0.1f)),
                };
                foreach (var (points, color) in facets)
                {
                    using var facet = new SKPath();
                    facet.AddPoly(points, true);
                    using var paint = Ink.Fill(color);
                    canvas.DrawPath(facet, paint);
                }

                IconFamily.Sparkle(canvas, s.P(-0.3f, -0.42f), s.L(0.2f));
                break;

            case ShieldBadge.Flame:
                Glow.Radial(canvas, s.P(0f, 0f), s.L(0.6f), ColorMath.WithAlpha(new SKColor(0xFF, 0x9A, 0x2E), 0.6f));
                using (var flame = ItemShapes.Flame(s, 0f, 0.48f, 0.95f, 0.1f))
                {
                    Ink.Raised(canvas, flame, Material.Of(0xFFB23A, light: 0.6f, shade: 0.12f, outline: 0.5f), outline: 2f, rim: 2f);
                }

                // A smaller, paler flame inside the first: the outer runs from y = 0.48 up to
                // -0.47, the inner from 0.46 up to only -0.04. It has no outline, so it reads as
                // the hot core.
                using (var inner = ItemShapes.Flame(s, 0f, 0.46f, 0.5f, 0.05f))
                {
                    Ink.Raised(canvas, inner, Material.Of(0xFFF0A0, light: 0.6f, shade: 0.1f, outline: 0.45f), outline: 0f, rim: 1.5f);
                }

                break;

            case ShieldBadge.Sun:
                Glow.Radial(canvas, s.P(0f, -0.04f), s.L(0.6f), ColorMath.WithAlpha(Palette.Gold.Light, 0.6f));
                using (var sun = Shapes.Star(s.CentreX, s.P(0f, -0.04f).Y, s.L(0.5f), s.L(0.28f), 8, s.L(0.03f)))
                {
                    Ink.Piece(canvas, sun, Palette.Gold, gloss: false);
                }

                // Shares the sun's centre and must come after it. Its radius of 0.17 stays within
                // the star's smaller radius of 0.28, so the rays remain visible.
                using (var gem = Shapes.Circle(s.CentreX, s.P(0f, -0.04f).Y, s.L(0.17f)))
                {
                    Ink.Piece(canvas, gem, Material.Of(0x5FC8FF, light: 0.55f, shade: 0.2f, outline: 0.55f));
                }

                break;
        }
    }

    private static void Rivets(SKCanvas canvas, IconSpace s, ShieldLook look)
    {
        // At 0.9 the line runs midway between the rim's edge at 1 and the face's at 0.8, which
        // puts the rivets on the border whatever the form.
        using var face = Outline(s, look.Form, 0.9f);
        using var measure = new SKPathMeasure(face, true);
        using var rivet = Ink.Fill(look.Rim.Light);
        using var shade = Ink.Fill(look.Rim.Outline);
        int count = 10;
        for (int i = 0; i < count; i++)
        {
            // Spaces the rivets by distance along the closed outline, at 0, 0.1 and so on to 0.9
            // of its length; a step at 1.0 would fall on the first again. A position that can't be
            // measured is skipped.
            if (measure.GetPosition(measure.Length * i / count, out var at))
            {
                // The dark disc is slightly larger and shifted down and right, so a shadow shows
                // beneath the rivet. The shift is in canvas units and does not scale with the
                // icon.
                canvas.DrawCircle(at.X + 0.8f, at.Y + 0.8f, s.L(0.045f), shade);
                canvas.DrawCircle(at, s.L(0.04f), rivet);
            }
        }
    }

    private static void Wings(SKCanvas canvas, IconSpace s)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var root = s.P(side * 0.55f, -0.38f);
            foreach (var (length, turn) in new[] { (0.62f, -26f), (0.54f, 0f), (0.44f, 24f) })
            {
                // The ellipse is centred half a length out from the root, so its inner end touches
                // the root and the turn below swings it like a hinge. Multiplying the angle by
                // side mirrors it: -26 on the right and 26 on the left both lift the tip.
                using var feather = Shapes.Ellipse(root.X + (side * s.L(length / 2f)), root.Y, s.L(length / 2f), s.L(0.12f));
                using var turned = Shapes.Rotated(feather, side * turn, root.X, root.Y);
                Ink.Piece(canvas, turned, Palette.Feather, gloss: false);
            }
        }
    }
}
