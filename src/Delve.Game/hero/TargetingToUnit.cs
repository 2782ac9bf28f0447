using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>Turns its object so that its up direction points away from the hero.</summary>
[UpdateOrder(UpdateOrders.Followers)]
public sealed class TargetingToUnit : Component
{
    protected override void Update()
    {
        var hero = UnitObject.Instance;
        if (hero is null) return;
        var away = Transform.Position - hero.GetPosition();
        if (away.X == 0f && away.Y == 0f) return;
        float angle = MathF.Atan2(away.Y, away.X) * MathX.Rad2Deg - 90f;
        Transform.Rotation = MathX.FromEuler(0f, 0f, angle);
    }
}
