using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// A solid box for the 3D box cast. It stays aligned with the world axes: the object's position and
/// lossy scale place it, its rotation is ignored.
/// </summary>
public sealed class BoxCollider3D : Component
{
    [NotCloned] internal bool registered;
    [NotCloned] internal int slot;
    [NotCloned] internal Physics3DWorld? physics;

    /// <summary>Local offset of the box centre from the object's origin, scaled with the object.</summary>
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 WorldCenter
    {
        get
        {
            var t = Transform;
            return t.Position + Center * t.LossyScale;
        }
    }

    public Vector3 WorldHalfExtents => Vector3.Abs(Size * Transform.LossyScale) * 0.5f;

    protected internal override void OnEnable() => gameObject.world?.Physics.Register(this);

    protected internal override void OnDisable() => physics?.Unregister(this);
}
