using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// Silhouettes of the play screen's icons (pause, resume, home, retry, give up, skull, revive),
/// designed in the unit square of an <see cref="IconSpace"/> like <see cref="IconShapes"/>.
/// </summary>
public static class PlayIconShapes
{
    public static SKPath Pause(IconSpace s)
    {
        using var left = Shapes.RoundRect(s.Rect(-0.64f, -0.80f, -0.16f, 0.80f), s.L(0.18f));
        using var right = Shapes.RoundRect(s.Rect(0.16f, -0.80f, 0.64f, 0.80f), s.L(0.18f));
        return Shapes.Union(left, right);
    }

    // Nudged right so the triangle's weight, not its box, sits in the middle.
    public static SKPath Play(IconSpace s) => Shapes.RoundedPolygon(s.Points((-0.52f, -0.86f), (0.92f, 0f), (-0.52f, 0.86f)), s.L(0.22f));

    public static SKPath HouseWalls(IconSpace s) => Shapes.RoundRect(s.Rect(-0.62f, -0.20f, 0.62f, 0.90f), s.L(0.12f));

    public static SKPath HouseRoof(IconSpace s) => Shapes.ThickLine(s.Points((-0.78f, -0.04f), (0f, -0.76f), (0.78f, -0.04f)), s.L(0.32f));

    public static SKPath Chimney(IconSpace s) => Shapes.RoundRect(s.Rect(0.32f, -0.84f, 0.60f, -0.30f), s.L(0.06f));

    public static SKPath Door(IconSpace s) => Shapes.RoundRect(s.Rect(-0.20f, 0.26f, 0.20f, 0.92f), s.L(0.16f));

    /// <summary>A ring turning clockwise from the right, its arrow head pointing back into the gap at the top right.</summary>
    public static SKPath Retry(IconSpace s)
    {
        const float startDegrees = 10f;
        const float sweepDegrees = 285f;
        float radius = s.L(0.60f);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(s.CentreX - radius, s.CentreY - radius, s.CentreX + radius, s.CentreY + radius), startDegrees, sweepDegrees);
        using var ring = Shapes.Thicken(arc, s.L(0.30f));

        float end = (startDegrees + sweepDegrees) * MathF.PI / 180f;
        var at = new SKPoint(s.CentreX + (radius * MathF.Cos(end)), s.CentreY + (radius * MathF.Sin(end)));
        var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var across = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        SKPoint Head(float forward, float side) => new(
            at.X + (along.X * s.L(forward)) + (across.X * s.L(side)),
            at.Y + (along.Y * s.L(forward)) + (across.Y * s.L(side)));
        using var head = Shapes.RoundedPolygon(new[] { Head(0.40f, 0f), Head(-0.10f, 0.42f), Head(-0.10f, -0.42f) }, s.L(0.08f));
        return Shapes.Union(ring, head);
    }

    public static SKPath FlagPole(IconSpace s) => Shapes.ThickLine(s.Points((-0.62f, -0.78f), (-0.62f, 0.92f)), s.L(0.18f));

    public static SKPath FlagKnob(IconSpace s) => Shapes.Circle(s.P(-0.62f, -0.84f).X, s.P(-0.62f, -0.84f).Y, s.L(0.14f));

    /// <summary>The cloth, waving from the pole to the right.</summary>
    public static SKPath FlagCloth(IconSpace s)
    {
        var path = new SKPath();
        path.MoveTo(s.P(-0.56f, -0.74f));
        path.CubicTo(s.P(-0.14f, -0.96f), s.P(0.30f, -0.50f), s.P(0.90f, -0.72f));
        path.LineTo(s.P(0.90f, 0.08f));
        path.CubicTo(s.P(0.30f, 0.30f), s.P(-0.14f, -0.16f), s.P(-0.56f, 0.06f));
        path.Close();
        return path;
    }

    /// <summary>A round head over a narrower jaw: big and soft, so it reads as cute rather than grim.</summary>
    public static SKPath Skull(IconSpace s)
    {
        var top = s.P(0f, -0.14f);
        using var head = Shapes.Circle(top.X, top.Y, s.L(0.80f));
        using var jaw = Shapes.RoundRect(s.Rect(-0.46f, 0.22f, 0.46f, 0.90f), s.L(0.20f));
        return Shapes.Union(head, jaw);
    }

    public static IEnumerable<SKPath> SkullEyes(IconSpace s)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var at = s.P(side * 0.33f, -0.06f);
            yield return Shapes.Ellipse(at.X, at.Y, s.L(0.23f), s.L(0.26f));
        }
    }

    public static SKPath SkullNose(IconSpace s) => Shapes.RoundedPolygon(s.Points((-0.11f, 0.34f), (0.11f, 0.34f), (0f, 0.20f)), s.L(0.04f));

    /// <summary>The heart sits low and to the left, leaving the top right for the rising plus.</summary>
    public static SKPath ReviveHeart(IconSpace s) => Shapes.Heart(s.P(-0.12f, 0.14f).X, s.P(-0.12f, 0.14f).Y, s.L(0.84f));

    public static SKPath RevivePlus(IconSpace s)
    {
        float w = s.L(0.20f);
        using var across = Shapes.ThickLine(s.Points((0.40f, -0.62f), (0.92f, -0.62f)), w);
        using var down = Shapes.ThickLine(s.Points((0.66f, -0.88f), (0.66f, -0.36f)), w);
        return Shapes.Union(across, down);
    }
}
