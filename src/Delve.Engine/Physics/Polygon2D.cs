using System.Numerics;

namespace Delve.Engine;

/// <summary>Geometry on convex outlines given as a closed loop of points, in either winding.</summary>
internal static class Polygon2D
{
    /// <summary>Whether the point lies inside or on the outline (the caller checks the bounds first).</summary>
    public static bool Contains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        bool left = false, right = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            float cross = Cross(poly[i] - poly[j], p - poly[j]);
            if (cross > 0f) left = true;
            else if (cross < 0f) right = true;
            if (left && right) return false;
        }
        return true;
    }

    /// <summary>The point on the outline nearest to p, and the squared distance to it.</summary>
    public static Vector2 ClosestOnOutline(ReadOnlySpan<Vector2> poly, Vector2 p, out float distanceSquared)
    {
        Vector2 best = poly[0];
        distanceSquared = float.PositiveInfinity;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var q = ClosestOnSegment(poly[j], poly[i], p);
            float d = Vector2.DistanceSquared(p, q);
            if (d < distanceSquared) { distanceSquared = d; best = q; }
        }
        return best;
    }

    public static void Project(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(poly[0], axis);
        for (int i = 1; i < poly.Length; i++)
        {
            float d = Vector2.Dot(poly[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    public static Vector2 Average(ReadOnlySpan<Vector2> poly)
    {
        var sum = Vector2.Zero;
        for (int i = 0; i < poly.Length; i++) sum += poly[i];
        return sum / poly.Length;
    }

    /// <summary>
    /// Three or more points that turn one way only and wind once around (so no stars),
    /// not all on one line. Nearly straight corners are allowed.
    /// </summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> poly)
    {
        int n = poly.Length;
        if (n < 3) return false;
        int turn = 0, xFlips = 0, firstX = 0, lastX = 0;
        for (int i = 0; i < n; i++)
        {
            var e1 = poly[(i + 1) % n] - poly[i];
            var e2 = poly[(i + 2) % n] - poly[(i + 1) % n];
            float cross = Cross(e1, e2);
            if (MathF.Abs(cross) > 1e-6f * e1.Length() * e2.Length())
            {
                int s = Math.Sign(cross);
                if (turn == 0) turn = s;
                else if (s != turn) return false;
            }
            int sx = Math.Sign(e1.X);
            if (sx == 0) continue;
            if (firstX == 0) firstX = sx;
            else if (sx != lastX) xFlips++;
            lastX = sx;
        }
        if (lastX != firstX) xFlips++;
        return turn != 0 && xFlips <= 2;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 == 0f) return a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }
}
