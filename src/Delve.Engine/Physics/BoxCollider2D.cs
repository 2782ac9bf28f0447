/*
 * Supplies the local corners of a rectangle, which the base class caches as a world outline until
 * size, offset or transform changes.
 */
using System.Numerics;

namespace Delve.Engine;

/// <summary>A rectangle; it turns and stretches with its object, so in the world it is any 4-sided parallelogram.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            // Negating the test also rejects NaN, which fails every comparison; zero passes.
            if (!(value.X >= 0f && value.Y >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A box size must be 0 or more");
            size = value;
            ShapeChanged();
        }
    }

    private protected override void Build(Shape2D into, in Matrix4x4 localToWorld, Vector3 lossyScale)
    {
        var h = size * 0.5f;
        var o = Offset;
        Span<Vector2> corners = stackalloc Vector2[4];
        // Corners run in order around the edge: size (2, 1) without offset starts (-1, -0.5), (1,
        // -0.5).
        corners[0] = o + new Vector2(-h.X, -h.Y);
        corners[1] = o + new Vector2(h.X, -h.Y);
        corners[2] = o + new Vector2(h.X, h.Y);
        corners[3] = o + new Vector2(-h.X, h.Y);
        into.SetPolygon(corners, localToWorld);
    }
}
