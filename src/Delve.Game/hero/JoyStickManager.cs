using Delve.Engine;

namespace Delve.Game;

/// <summary>Marks the object that holds a scene's joysticks; it does nothing itself.</summary>
public sealed class JoyStickManager : Component
{
}
