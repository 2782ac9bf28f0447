using Delve.Engine;

namespace Delve.Game;

/// <summary>Marks the object that holds a scene's joysticks; it does nothing itself.</summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed class JoyStickManager : Component
{
}
