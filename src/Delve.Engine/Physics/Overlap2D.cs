using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Exact overlap of two world outlines: circle against circle, circle against convex polygon, and
/// polygon against polygon by separating axes. Touching counts as overlapping.
/// </summary>
internal static class Overlap2D
{
    public static bool Overlaps(Shape2D a, Shape2D b)
    {
        if (!a.Bounds.Intersects(b.Bounds)) return false;
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Centre, b.Centre) <= r * r;
        }
        if (a.IsCircle) return CircleTouchesPolygon(a, b);
        if (b.IsCircle) return CircleTouchesPolygon(b, a);
        float depth = 0f;
        var axis = Vector2.Zero;
        return Separated(a.Polygon, b.Polygon, measure: false, ref depth, ref axis) == false;
    }

    /// <summary>
    /// One contact standing for the overlap of two shapes that do overlap: a point in the overlap and
    /// the unit direction that pushes <paramref name="a"/> out of <paramref name="b"/>.
    /// </summary>
    public static ContactPoint2D Contact(Shape2D a, Shape2D b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            var n = Direction(a.Centre - b.Centre);
            var onA = a.Centre - n * a.Radius;
            var onB = b.Centre + n * b.Radius;
            return new ContactPoint2D((onA + onB) * 0.5f, n);
        }
        if (a.IsCircle) return CirclePolygonContact(a, b);
        if (b.IsCircle)
        {
            var c = CirclePolygonContact(b, a);
            return new ContactPoint2D(c.Point, -c.Normal);
        }
        return PolygonContact(a, b);
    }

    private static bool CircleTouchesPolygon(Shape2D circle, Shape2D poly)
    {
        if (poly.Contains(circle.Centre)) return true;
        Polygon2D.ClosestOnOutline(poly.Polygon, circle.Centre, out float d2);
        return d2 <= circle.Radius * circle.Radius;
    }

    private static ContactPoint2D CirclePolygonContact(Shape2D circle, Shape2D poly)
    {
        var q = Polygon2D.ClosestOnOutline(poly.Polygon, circle.Centre, out _);
        // A centre inside the polygon leaves through the nearest edge, the other way round.
        var away = poly.Contains(circle.Centre) ? q - circle.Centre : circle.Centre - q;
        var normal = away == Vector2.Zero ? Direction(circle.Centre - poly.Centre) : Vector2.Normalize(away);
        return new ContactPoint2D(q, normal);
    }

    private static ContactPoint2D PolygonContact(Shape2D a, Shape2D b)
    {
        float depth = float.PositiveInfinity;
        var axis = Vector2.UnitY;
        Separated(a.Polygon, b.Polygon, measure: true, ref depth, ref axis);
        if (Vector2.Dot(axis, a.Centre - b.Centre) < 0f) axis = -axis;

        // Corners of either polygon inside the other mark the overlap; a cross of two bars has none.
        var sum = Vector2.Zero;
        int inside = 0;
        AddCornersInside(a.Polygon, b, ref sum, ref inside);
        AddCornersInside(b.Polygon, a, ref sum, ref inside);
        Vector2 point;
        if (inside > 0) point = sum / inside;
        else
        {
            var min = Vector2.Max(a.Bounds.Min, b.Bounds.Min);
            var max = Vector2.Min(a.Bounds.Max, b.Bounds.Max);
            point = (min + max) * 0.5f;
        }
        return new ContactPoint2D(point, axis);
    }

    private static void AddCornersInside(ReadOnlySpan<Vector2> corners, Shape2D other, ref Vector2 sum, ref int inside)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            if (!other.Contains(corners[i])) continue;
            sum += corners[i];
            inside++;
        }
    }

    /// <summary>
    /// True when an edge normal of either polygon separates them. When measuring, also finds the
    /// unit axis of least overlap and its depth.
    /// </summary>
    private static bool Separated(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, bool measure, ref float depth, ref Vector2 axis) =>
        SeparatedByEdgesOf(a, a, b, measure, ref depth, ref axis) || SeparatedByEdgesOf(b, a, b, measure, ref depth, ref axis);

    private static bool SeparatedByEdgesOf(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b,
        bool measure, ref float depth, ref Vector2 axis)
    {
        for (int i = 0, j = edges.Length - 1; i < edges.Length; j = i++)
        {
            var e = edges[i] - edges[j];
            var n = new Vector2(-e.Y, e.X);
            if (n == Vector2.Zero) continue;
            Polygon2D.Project(a, n, out float minA, out float maxA);
            Polygon2D.Project(b, n, out float minB, out float maxB);
            if (maxA < minB || maxB < minA) return true;
            if (!measure) continue;
            float len = n.Length();
            float overlap = MathF.Min(maxA - minB, maxB - minA) / len;
            if (overlap < depth)
            {
                depth = overlap;
                axis = n / len;
            }
        }
        return false;
    }

    private static Vector2 Direction(Vector2 v) => v == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(v);
}
