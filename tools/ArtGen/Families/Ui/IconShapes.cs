/*
 * Builds icon outlines as paths, leaving colour and shading to the code that paints them.
 * Coordinates run from the icon's centre with y growing downwards, and the IconSpace turns them
 * into canvas points and lengths, so one design serves any icon size. Compound shapes join or cut
 * temporary pieces that are disposed on return; the resulting path is the caller's to dispose.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>Icon silhouettes, designed in the unit square of an <see cref="IconSpace"/>.</summary>
public static class IconShapes
{
    public static SKPath Heart(IconSpace s) => Shapes.Heart(s.CentreX, s.CentreY + s.L(0.02f), s.L(0.98f));

    public static SKPath Star(IconSpace s) => Shapes.Star(s.CentreX, s.CentreY + s.L(0.08f), s.L(1.0f), s.L(0.48f), 5, s.L(0.16f));

    public static SKPath Coin(IconSpace s) => Shapes.Circle(s.CentreX, s.CentreY, s.L(0.92f));

    public static SKPath Gem(IconSpace s) => Shapes.RoundedPolygon(GemOutline(s), s.L(0.08f));

    public static SKPoint[] GemOutline(IconSpace s)
        => s.Points((-0.48f, -0.72f), (0.48f, -0.72f), (0.95f, -0.22f), (0f, 0.88f), (-0.95f, -0.22f));

    public static SKPath Plus(IconSpace s)
    {
        // Half the bar's thickness: doubled below it gives 0.34, the figure Cross passes
        // undoubled.
        float w = s.L(0.17f);
        using var across = Shapes.ThickLine(s.Points((-0.68f, 0f), (0.68f, 0f)), w * 2);
        using var down = Shapes.ThickLine(s.Points((0f, -0.68f), (0f, 0.68f)), w * 2);
        return Shapes.Union(across, down);
    }

    public static SKPath Cross(IconSpace s)
    {
        float w = s.L(0.34f);
        using var a = Shapes.ThickLine(s.Points((-0.56f, -0.56f), (0.56f, 0.56f)), w);
        using var b = Shapes.ThickLine(s.Points((0.56f, -0.56f), (-0.56f, 0.56f)), w);
        return Shapes.Union(a, b);
    }

    public static SKPath Check(IconSpace s) => Shapes.ThickLine(s.Points((-0.66f, 0.02f), (-0.2f, 0.5f), (0.7f, -0.5f)), s.L(0.34f));

    public static SKPath BackArrow(IconSpace s)
    {
        float w = s.L(0.32f);
        // The shaft stops at -0.5, short of the head's tip at -0.64, so its end stays buried in
        // the head's stroke.
        using var shaft = Shapes.ThickLine(s.Points((0.68f, 0f), (-0.5f, 0f)), w);
        using var head = Shapes.ThickLine(s.Points((-0.06f, -0.56f), (-0.64f, 0f), (-0.06f, 0.56f)), w);
        return Shapes.Union(shaft, head);
    }

    /// <summary>A cog of eight rounded teeth with a round hole.</summary>
    public static SKPath Gear(IconSpace s)
    {
        const int teeth = 8;
        var corners = new List<SKPoint>();
        for (int i = 0; i < teeth; i++)
        {
            // Teeth sit 45 degrees apart, the first pointing right. Each reaches 9.9 degrees
            // either side of its centre at the tip and 14.4 at the foot, leaving a 16.2 degree
            // valley. The foot factor must stay under 0.5, or neighbouring teeth overlap and the
            // outline crosses itself.
            float centre = i * MathF.Tau / teeth;
            float tooth = MathF.Tau / teeth * 0.22f;
            float root = MathF.Tau / teeth * 0.32f;
            corners.Add(Polar(s, centre - root, 0.70f));
            corners.Add(Polar(s, centre - tooth, 0.96f));
            corners.Add(Polar(s, centre + tooth, 0.96f));
            corners.Add(Polar(s, centre + root, 0.70f));
        }

        using var wheel = Shapes.RoundedPolygon(corners, s.L(0.07f));
        using var hole = Shapes.Circle(s.CentreX, s.CentreY, s.L(0.30f));
        return Shapes.Cut(wheel, hole);
    }

    public static SKPath LockBody(IconSpace s) => Shapes.RoundRect(s.Rect(-0.74f, -0.18f, 0.74f, 0.9f), s.L(0.2f));

    public static SKPath LockShackle(IconSpace s)
    {
        using var arc = new SKPath();
        arc.MoveTo(s.P(-0.44f, -0.1f));
        arc.LineTo(s.P(-0.44f, -0.36f));
        // The box holds a circle of radius 0.44 about (0, -0.36), so the half turn starts exactly
        // where the left leg ends and comes down at the top of the right one, in one open contour.
        arc.ArcTo(s.Rect(-0.44f, -0.8f, 0.44f, 0.08f), 180f, 180f, false);
        arc.LineTo(s.P(0.44f, -0.1f));
        return Shapes.Thicken(arc, s.L(0.24f));
    }

    public static SKPath Keyhole(IconSpace s)
    {
        // The circle reaches down to 0.41 and the slot starts at 0.3, so the two overlap and join
        // without a gap.
        using var round = Shapes.Circle(s.CentreX, s.P(0, 0.26f).Y, s.L(0.15f));
        using var slot = Shapes.RoundedPolygon(s.Points((-0.06f, 0.3f), (0.06f, 0.3f), (0.12f, 0.64f), (-0.12f, 0.64f)), s.L(0.04f));
        return Shapes.Union(round, slot);
    }

    private static SKPoint Polar(IconSpace s, float angle, float radius) => s.P(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
}
