using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// One live particle of an emitter. Position and velocity are in world units, in world space when the
/// emitter simulates in world space, else in the emitter's local space (the host applies its transform).
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    /// <summary>Seconds since it was emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;
    public float StartSize;
    /// <summary>Current size in world units: the start size times the size-over-life factor.</summary>
    public float Size;
    public Color Color;
}
