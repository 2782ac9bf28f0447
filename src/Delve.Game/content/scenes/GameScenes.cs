using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>Registers the game's scenes with a world. Scenes arrive with the issues that build them.</summary>
public static class GameScenes
{
    public const string Gallery = "gallery";

    /// <summary>The scene a normal start opens.</summary>
    public const string StartScene = LobbyScene.Name;

    public static void RegisterAll(World world)
    {
        Templates.RegisterAll(world);
        // Captions of popups pass through the current language.
        TextSource.Use(world, static key => Localize.Instance.Translate(key));
        LobbyScene.Register(world);
        LobbyShowcaseScene.Register(world);
        world.Scenes.Register(Gallery, GalleryScene.Build);
        PlayScene.Register(world);
        PathfindTestScene.Register(world);
        FxTestScene.Register(world);
        MonsterTestScene.Register(world);
        InventoryScene.Register(world);
        BossToolScene.Register(world);
        RiggedBossTestScene.Register(world);
        StoryScenes.Register(world);
    }
}
