using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// An axis-aligned box swept along a line against another box: the same as a ray from the moving
/// box's centre against the target grown by the moving box's half extents, solved slab by slab.
/// Boxes are closed, so touching faces count.
/// </summary>
internal static class SweptBox
{
    /// <summary>
    /// The first distance in [0, maxDistance] at which the boxes meet; a start already overlapping
    /// meets at 0. <paramref name="direction"/> is a unit vector, or zero for an overlap test.
    /// </summary>
    public static bool Cast(Vector3 origin, Vector3 direction, Vector3 grownMin, Vector3 grownMax, float maxDistance, out float distance)
    {
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        distance = 0f;
        if (!Slab(origin.X, direction.X, grownMin.X, grownMax.X, ref enter, ref leave)) return false;
        if (!Slab(origin.Y, direction.Y, grownMin.Y, grownMax.Y, ref enter, ref leave)) return false;
        if (!Slab(origin.Z, direction.Z, grownMin.Z, grownMax.Z, ref enter, ref leave)) return false;
        if (leave < 0f) return false;   // the box lies behind the start
        distance = MathF.Max(enter, 0f);
        return distance <= maxDistance;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float leave)
    {
        if (direction == 0f) return origin >= min && origin <= max;
        float inv = 1f / direction;
        float t1 = (min - origin) * inv;
        float t2 = (max - origin) * inv;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > enter) enter = t1;
        if (t2 < leave) leave = t2;
        return enter <= leave;
    }
}
