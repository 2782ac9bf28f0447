using Delve.Engine;

namespace Delve.Game;

/// <summary>Cancels the spin of a target, so a child of a spinning parent stays upright.</summary>
[UpdateOrder(UpdateOrders.Followers)]
public sealed class FixedRotate : Component
{
    public GameObject? target;

    protected override void Update()
    {
        if (target is null) return;
        Transform.LocalEulerAngles = -target.Transform.LocalEulerAngles;
    }
}
