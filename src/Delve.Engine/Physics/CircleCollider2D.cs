using System.Numerics;

namespace Delve.Engine;

/// <summary>A round area; the radius grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A radius must be 0 or more");
            radius = value;
            ShapeChanged();
        }
    }

    private protected override void Build(Shape2D into, in Matrix4x4 localToWorld, Vector3 lossyScale)
    {
        var centre = Vector2.Transform(Offset, localToWorld);
        float scale = MathF.Max(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));
        into.SetCircle(centre, radius * scale, new Vector2(localToWorld.M41, localToWorld.M42));
    }
}
