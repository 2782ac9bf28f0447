/*
 * Holds one world-space outline, circle or convex polygon, for the overlap tests. SetCircle and
 * SetPolygon refill the instance in place along with its bounds. IsCircle then tells readers
 * whether Radius or Polygon applies; the other keeps stale data.
 */
using System.Numerics;

namespace Delve.Engine;

/// <summary>A collider's outline in world space, rebuilt only when its transform or shape changes.</summary>
internal sealed class Shape2D
{
    public bool IsCircle;
    public Vector2 Centre;
    public float Radius;
    private Vector2[] points = [];
    /// <summary>
    /// Corners in use; the buffer never shrinks, so a triangle set after a hexagon leaves length 6,
    /// count 3.
    /// </summary>
    private int count;
    public Bounds2D Bounds;
    /// <summary>World position of the owning object, for the body's speed between steps.</summary>
    public Vector2 Origin;

    public ReadOnlySpan<Vector2> Polygon => points.AsSpan(0, count);

    public void SetCircle(Vector2 centre, float radius, Vector2 origin)
    {
        IsCircle = true;
        Centre = centre;
        Radius = radius;
        Origin = origin;
        var r = new Vector2(radius);
        Bounds = new Bounds2D(centre - r, centre + r);
    }

    public void SetPolygon(ReadOnlySpan<Vector2> local, in Matrix4x4 localToWorld)
    {
        IsCircle = false;
        if (points.Length < local.Length) points = new Vector2[local.Length];
        count = local.Length;
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = 0; i < local.Length; i++)
        {
            var p = Vector2.Transform(local[i], localToWorld);
            points[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Origin = new Vector2(localToWorld.M41, localToWorld.M42);
        // Mean of the corners, not the area centroid.
        Centre = Polygon2D.Average(Polygon);
        Bounds = new Bounds2D(min, max);
    }

    public bool Contains(Vector2 p)
    {
        // Needed for correctness too: with corners flattened onto one line, the polygon test
        // accepts points anywhere along that line.
        if (!Bounds.Contains(p)) return false;
        return IsCircle ? Vector2.DistanceSquared(p, Centre) <= Radius * Radius : Polygon2D.Contains(Polygon, p);
    }
}
