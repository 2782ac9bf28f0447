using Delve.Engine;

namespace Delve.Game;

/// <summary>Throws a fixed number of sparks from its emitter the moment the effect appears.</summary>
public sealed class SparkBurst : Component
{
    public int count = 8;

    protected override void Start() => GetComponent<ParticleEmitter>()?.Burst(count);
}
