/*
 * Supplies the outlines that ItemKindFamily paints, measured from the icon's centre with y growing
 * downwards. Parts of one item are separate paths so they can take different materials, and their
 * coordinates overlap so that no gap shows at the joints; moving one part means checking its
 * neighbours. The caller disposes the paths, including those the iterators yield one by one.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>Silhouettes of the six item kinds, in the unit square of an <see cref="IconSpace"/>.</summary>
public static class ItemKindShapes
{
    // The sword is designed upright and turned 45 degrees when drawn.
    public static SKPath Blade(IconSpace s) => Shapes.RoundedPolygon(
        s.Points((-0.15f, 0.18f), (-0.15f, -0.72f), (0f, -1.02f), (0.15f, -0.72f), (0.15f, 0.18f)), s.L(0.05f));

    /// <summary>
    /// The left half of Blade, closed along the centre line x = 0. It repeats Blade's left corners
    /// and tip, so a change there belongs here too.
    /// </summary>
    public static SKPath BladeEdge(IconSpace s) => Shapes.RoundedPolygon(
        s.Points((-0.15f, 0.18f), (-0.15f, -0.72f), (0f, -1.02f), (0f, 0.18f)), s.L(0.03f));

    public static SKPath Guard(IconSpace s) => Shapes.RoundRect(s.Rect(-0.46f, 0.14f, 0.46f, 0.34f), s.L(0.1f));

    public static SKPath Grip(IconSpace s) => Shapes.RoundRect(s.Rect(-0.1f, 0.3f, 0.1f, 0.74f), s.L(0.06f));

    public static SKPath Pommel(IconSpace s) => Shapes.Circle(s.CentreX, s.P(0, 0.84f).Y, s.L(0.15f));

    public static SKPath Orb(IconSpace s) => Shapes.Circle(s.CentreX, s.CentreY + s.L(0.04f), s.L(0.72f));

    public static SKPath PawPad(IconSpace s) => Shapes.RoundedPolygon(
        s.Points((-0.56f, 0.58f), (-0.3f, 0.0f), (0.3f, 0.0f), (0.56f, 0.58f), (0f, 0.84f)), s.L(0.3f));

    public static IEnumerable<SKPath> PawToes(IconSpace s)
    {
        // Centre, radii and turn in degrees. The right toes mirror the left, and the turns lean
        // the toes outwards.
        var toes = new (float X, float Y, float Rx, float Ry, float Turn)[]
        {
            (-0.70f, -0.10f, 0.19f, 0.25f, -28f),
            (-0.27f, -0.52f, 0.20f, 0.27f, -8f),
            (0.27f, -0.52f, 0.20f, 0.27f, 8f),
            (0.70f, -0.10f, 0.19f, 0.25f, 28f),
        };
        foreach (var (x, y, rx, ry, turn) in toes)
        {
            var at = s.P(x, y);
            using var oval = Shapes.Ellipse(at.X, at.Y, s.L(rx), s.L(ry));
            yield return Shapes.Rotated(oval, turn, at.X, at.Y);
        }
    }

    // A breastplate with round shoulder guards and a belt.
    public static SKPath Armor(IconSpace s) => Shapes.RoundedPolygon(
        s.Points(
            (-0.30f, -0.76f), (0f, -0.54f), (0.30f, -0.76f), (0.62f, -0.60f), (0.62f, 0.78f), (0f, 0.92f), (-0.62f, 0.78f), (-0.62f, -0.60f)),
        s.L(0.14f));

    public static IEnumerable<SKPath> Pauldrons(IconSpace s)
    {
        // The side's sign flips both position and tilt, so the pair stays mirrored.
        foreach (float side in new[] { -1f, 1f })
        {
            var at = s.P(side * 0.64f, -0.42f);
            using var guard = Shapes.Ellipse(at.X, at.Y, s.L(0.30f), s.L(0.26f));
            yield return Shapes.Rotated(guard, side * 18f, at.X, at.Y);
        }
    }

    public static SKPath ArmorBelt(IconSpace s) => Shapes.RoundRect(s.Rect(-0.66f, 0.36f, 0.66f, 0.56f), s.L(0.06f));

    public static SKPath Shield(IconSpace s, float scale = 1f)
    {
        // Scales about the centre and lifts the result slightly. At 0.76 the lift is 0.06 * 0.24 =
        // 0.014, so the bottom point moves from 0.96 to 0.715; at full size there is no lift.
        SKPoint P(float x, float y) => s.P(x * scale, (y * scale) - (0.06f * (1f - scale)));
        var path = new SKPath();
        path.MoveTo(P(-0.78f, -0.74f));
        // The middle point only pulls the curve: the top edge peaks at -0.86, not -0.98.
        path.QuadTo(P(0f, -0.98f), P(0.78f, -0.74f));
        path.LineTo(P(0.78f, -0.02f));
        path.CubicTo(P(0.78f, 0.48f), P(0.36f, 0.76f), P(0f, 0.96f));
        path.CubicTo(P(-0.36f, 0.76f), P(-0.78f, 0.48f), P(-0.78f, -0.02f));
        path.Close();
        return path;
    }

    // The boot faces right; the wing sits behind the heel.
    public static SKPath Boot(IconSpace s) => Shapes.RoundedPolygon(
        s.Points((-0.22f, -0.80f), (0.34f, -0.80f), (0.36f, 0.04f), (0.76f, 0.18f), (0.96f, 0.42f), (0.94f, 0.70f), (-0.26f, 0.70f)),
        s.L(0.12f));

    /// <summary>
    /// Deliberately overshoots the boot at both ends and below, so it must be clipped to Boot when
    /// drawn.
    /// </summary>
    public static SKPath BootSole(IconSpace s) => Shapes.RoundRect(s.Rect(-0.34f, 0.52f, 1.04f, 0.80f), s.L(0.04f));

    public static SKPath BootCuff(IconSpace s) => Shapes.RoundRect(s.Rect(-0.34f, -0.92f, 0.46f, -0.62f), s.L(0.1f));

    public static IEnumerable<SKPath> Wing(IconSpace s)
    {
        var root = s.P(-0.18f, -0.22f);
        var feathers = new (float Length, float Turn)[] { (0.86f, 30f), (0.76f, 8f), (0.60f, -14f) };
        foreach (var (length, turn) in feathers)
        {
            // The ellipse's right end sits on the root, so turning about the root fans the
            // feathers from one spot. A positive turn raises the tip: the longest ends near
            // (-0.92, -0.65). The root lies inside the boot's outline, which hides it when painted
            // afterwards.
            using var feather = Shapes.Ellipse(root.X - s.L(length / 2f), root.Y, s.L(length / 2f), s.L(0.15f));
            yield return Shapes.Rotated(feather, turn, root.X, root.Y);
        }
    }
}
