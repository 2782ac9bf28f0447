using System.Numerics;

namespace Delve.Engine;

/// <summary>The world's 3D boxes, for box casts (the walkable grid asks whether a node is blocked).</summary>
public sealed class Physics3DWorld
{
    private readonly List<BoxCollider3D> colliders = new();

    public int ColliderCount => colliders.Count;

    /// <summary>
    /// Sweeps an axis-aligned box (no rotation) from <paramref name="center"/> along
    /// <paramref name="direction"/> and reports the nearest collider on the masked layers it meets within
    /// <paramref name="maxDistance"/>. A collider the box already overlaps at the start is hit at
    /// distance 0. A zero direction only tests the overlap at the start.
    /// </summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit3D hit,
        float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        var dir = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction);
        var half = Vector3.Abs(halfExtents);
        bool found = false;
        float best = float.PositiveInfinity;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((layerMask & (1 << c.gameObject.layer)) == 0) continue;
            var boxCentre = c.WorldCenter;
            var boxHalf = c.WorldHalfExtents;
            var grown = boxHalf + half;
            if (!SweptBox.Cast(center, dir, boxCentre - grown, boxCentre + grown, maxDistance, out float d) || d >= best) continue;
            found = true;
            best = d;
            // The point of the collider's box nearest to the moving box's centre at the moment they meet.
            var point = Vector3.Clamp(center + dir * d, boxCentre - boxHalf, boxCentre + boxHalf);
            hit = new RaycastHit3D(c, d, point);
        }
        return found;
    }

    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        BoxCast(center, halfExtents, direction, out _, maxDistance, layerMask);

    internal void Register(BoxCollider3D c)
    {
        if (c.registered) return;
        c.registered = true;
        c.physics = this;
        c.slot = colliders.Count;
        colliders.Add(c);
    }

    internal void Unregister(BoxCollider3D c)
    {
        if (!c.registered) return;
        c.registered = false;
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.slot] = moved;
        moved.slot = c.slot;
        colliders.RemoveAt(last);
    }
}
