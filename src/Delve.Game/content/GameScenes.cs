using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>Registers the game's scenes with a world. Scenes arrive with the issues that build them.</summary>
public static class GameScenes
{
    public const string Gallery = "gallery";

    public static void RegisterAll(World world)
    {
        world.Scenes.Register(Gallery, scene => new GameObject("Gallery"));
    }
}
