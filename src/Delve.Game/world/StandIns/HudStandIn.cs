// Placeholder until the play-scene HUD exists: the generator reports stages to it.
using Delve.Engine;

namespace Delve.Game;

/// <summary>The play scene's HUD, as far as the map generator reports stages to it.</summary>
public class InGameUIManager : Component
{
    public static InGameUIManager? instance;

    public void StartStage(int stage, int totalStage) { }
}
