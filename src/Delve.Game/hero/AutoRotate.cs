using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>Spins its object about its own axes; starts at a random angle and, when given a list, a random speed.</summary>
[UpdateOrder(UpdateOrders.Hero)]
public sealed class AutoRotate : Component
{
    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 speed;
    /// <summary>Speeds to pick from at start; leave empty to keep <see cref="speed"/> (the shield ring does).</summary>
    public List<Vector3> random = new();
    public float startAngleMin;
    public float startAngleMax;

    protected override void Awake()
    {
        Transform.LocalEulerAngles = new Vector3(0f, 0f, Rng.Range(startAngleMin, startAngleMax));
        if (random.Count > 0) speed = random[Rng.Range(0, random.Count)];
    }

    protected override void Update() => Transform.Rotate(speed * Time.DeltaTime);
}
