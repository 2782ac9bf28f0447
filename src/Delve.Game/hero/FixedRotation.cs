using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>Holds its object at one world rotation whatever its parents do.</summary>
[UpdateOrder(UpdateOrders.Followers)]
public sealed class FixedRotation : Component
{
    /// <summary>The rotation to hold, as Euler degrees.</summary>
    public Vector3 angle;
    [NotCloned] public Quaternion rotation = Quaternion.Identity;

    protected override void Awake() => rotation = MathX.FromEuler(angle);

    protected override void Update() => Transform.Rotation = rotation;
}
