using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// A convex outline given by its corners in local space, in either winding. Concave outlines are
/// refused: split them into several convex colliders on one object.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>A copy of the corners. Assign a new array to change the outline.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!Polygon2D.IsConvex(value))
                throw new ArgumentException("A polygon collider needs three or more corners forming a convex outline", nameof(value));
            points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    public int PointCount => points.Length;

    private protected override void Build(Shape2D into, in Matrix4x4 localToWorld, Vector3 lossyScale)
    {
        var o = Offset;
        into.SetPolygon(points, Matrix4x4.CreateTranslation(o.X, o.Y, 0f) * localToWorld);
    }
}
