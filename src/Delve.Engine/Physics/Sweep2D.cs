using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Overlap of a moving outline along its straight path with another outline where it is now. A circle
/// sweeps a capsule; a polygon sweeps the polygon stretched along the path (still convex, so separating
/// axes decide: the edges of both and the line across the path). Touching counts as overlapping.
/// </summary>
internal static class Sweep2D
{
    /// <summary>Whether <paramref name="a"/>, having just moved by <paramref name="motion"/> to where it is, met <paramref name="b"/> on the way.</summary>
    public static bool Overlaps(Shape2D a, Shape2D b, Vector2 motion)
    {
        if (a.IsCircle) return CapsuleTouches(a.Centre - motion, a.Centre, a.Radius, b);
        // Seen from a, the circle b came the other way.
        if (b.IsCircle) return CapsuleTouches(b.Centre + motion, b.Centre, b.Radius, a);
        return !SeparatedBySweep(a.Polygon, motion, b.Polygon);
    }

    private static bool CapsuleTouches(Vector2 from, Vector2 to, float radius, Shape2D other)
    {
        if (other.IsCircle)
        {
            float r = radius + other.Radius;
            return Vector2.DistanceSquared(Polygon2D.ClosestOnSegment(from, to, other.Centre), other.Centre) <= r * r;
        }
        var poly = other.Polygon;
        if (Polygon2D.Contains(poly, from) || Polygon2D.Contains(poly, to)) return true;
        float nearest = float.PositiveInfinity;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            if (SegmentsCross(from, to, poly[j], poly[i])) return true;
            nearest = MathF.Min(nearest, SegmentDistanceSquared(from, to, poly[j], poly[i]));
        }
        return nearest <= radius * radius;
    }

    /// <summary>Squared distance between two segments that do not cross: the nearest end to the other segment.</summary>
    private static float SegmentDistanceSquared(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1) => MathF.Min(
        MathF.Min(Vector2.DistanceSquared(a0, Polygon2D.ClosestOnSegment(b0, b1, a0)), Vector2.DistanceSquared(a1, Polygon2D.ClosestOnSegment(b0, b1, a1))),
        MathF.Min(Vector2.DistanceSquared(b0, Polygon2D.ClosestOnSegment(a0, a1, b0)), Vector2.DistanceSquared(b1, Polygon2D.ClosestOnSegment(a0, a1, b1))));

    /// <summary>Whether the segments cross or touch; segments on one line are left to the distance test.</summary>
    private static bool SegmentsCross(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        float d1 = Polygon2D.Cross(b1 - b0, a0 - b0), d2 = Polygon2D.Cross(b1 - b0, a1 - b0);
        if (d1 == 0f && d2 == 0f) return false;
        float d3 = Polygon2D.Cross(a1 - a0, b0 - a0), d4 = Polygon2D.Cross(a1 - a0, b1 - a0);
        return d1 * d2 <= 0f && d3 * d4 <= 0f;
    }

    private static bool SeparatedBySweep(ReadOnlySpan<Vector2> a, Vector2 motion, ReadOnlySpan<Vector2> b)
    {
        if (SeparatedByEdgesOf(a, a, motion, b) || SeparatedByEdgesOf(b, a, motion, b)) return true;
        var across = new Vector2(-motion.Y, motion.X);
        return across != Vector2.Zero && SeparatedOn(across, a, motion, b);
    }

    private static bool SeparatedByEdgesOf(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> a, Vector2 motion, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0, j = edges.Length - 1; i < edges.Length; j = i++)
        {
            var e = edges[i] - edges[j];
            var n = new Vector2(-e.Y, e.X);
            if (n != Vector2.Zero && SeparatedOn(n, a, motion, b)) return true;
        }
        return false;
    }

    /// <summary>Whether the axis parts b from a's whole path (a from where it was to where it is).</summary>
    private static bool SeparatedOn(Vector2 axis, ReadOnlySpan<Vector2> a, Vector2 motion, ReadOnlySpan<Vector2> b)
    {
        Polygon2D.Project(a, axis, out float minA, out float maxA);
        float back = -Vector2.Dot(motion, axis);
        if (back < 0f) minA += back; else maxA += back;
        Polygon2D.Project(b, axis, out float minB, out float maxB);
        return maxA < minB || maxB < minA;
    }
}
