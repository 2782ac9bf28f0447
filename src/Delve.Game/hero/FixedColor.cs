using Delve.Engine;

namespace Delve.Game;

/// <summary>Gives one interface picture the colour of another, after everything else has changed colours.</summary>
[UpdateOrder(UpdateOrders.Followers)]
public sealed class FixedColor : Component
{
    public UiGraphic? target;
    public UiGraphic? sprite;

    protected override void LateUpdate()
    {
        if (target is null || sprite is null) return;
        sprite.Color = target.Color;
    }
}
