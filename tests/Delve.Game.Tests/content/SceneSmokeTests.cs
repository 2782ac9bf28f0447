/*
 * Opens each registered scene in its own world, runs it for sixty frames and checks its log and
 * its services. SceneNames supplies the scenes from the game's own registration, and ServicesOf
 * says which services each one must have, so a newly registered scene fails until it gets an
 * entry. The services are reached through static accessors that outlive a world, which is why the
 * test checks both that a service is there and that it belongs to the world just built.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>
/// Every registered scene opens in a fresh headless world and runs a second without a warning, and the
/// services it is built with are there and belong to that world, not to one that ran before it.
/// </summary>
public class SceneSmokeTests
{
    /// <summary>
    /// Shared by the four inventory scenes. It must stay above ServicesOf: static fields are
    /// initialised in the order they are written, and below it the table would store null for those
    /// scenes.
    /// </summary>
    private static readonly (string name, Func<Component?> get)[] InventoryServices =
    [
        ("ShopItemManager", () => ShopItemManager.Instance), ("BinarySave", () => BinarySave.Instance),
        ("UserData", () => UserData.Instance), ("PopupDialogManager", () => PopupDialogManager.Instance),
        ("ToastMessageManager", () => ToastMessageManager.Instance),
    ];

    /// <summary>
    /// Keyed by scene name. The values are functions, not components, because the table is built
    /// once, before the scenes under test load; each function is called after its scene has run and
    /// so sees the current instance. The text beside it only names the service in failure messages.
    /// </summary>
    private static readonly Dictionary<string, (string name, Func<Component?> get)[]> ServicesOf = WithShowcases(new()
    {
        [GameScenes.Gallery] =
        [
            ("Localize", () => Localize.Instance), ("SoundManager", () => SoundManager.Instance),
            ("PopupDialogManager", () => PopupDialogManager.Instance), ("ToastMessageManager", () => ToastMessageManager.Instance),
        ],
        [LobbyScene.Name] =
        [
            ("Localize", () => Localize.Instance), ("SoundManager", () => SoundManager.Instance),
            ("PopupDialogManager", () => PopupDialogManager.Instance), ("ToastMessageManager", () => ToastMessageManager.Instance),
            ("ShopItemManager", () => ShopItemManager.Instance), ("BinarySave", () => BinarySave.Instance),
            ("LoadingBar", () => LoadingBar.Instance), ("UserData", () => UserData.Instance),
        ],
        [PlayScene.Name] =
        [
            ("Localize", () => Localize.Instance), ("SoundManager", () => SoundManager.Instance),
            ("PopupDialogManager", () => PopupDialogManager.Instance), ("ToastMessageManager", () => ToastMessageManager.Instance),
            ("UnitObject", () => UnitObject.Instance), ("TileMapObject", () => TileMapObject.Instance),
            ("MapData", () => MapData.Instance), ("MapBound.PlayerInstance", () => MapBound.PlayerInstance),
            ("ShopItemManager", () => ShopItemManager.Instance), ("BinarySave", () => BinarySave.Instance),
            ("EffectManager", () => EffectManager.Instance),
        ],
        [FxTestScene.Name] =
        [
            ("EffectManager", () => EffectManager.Instance), ("UnitObject", () => UnitObject.Instance),
            ("TileMapObject", () => TileMapObject.Instance),
        ],
        [MonsterTestScene.Name] =
        [
            ("EffectManager", () => EffectManager.Instance), ("UnitObject", () => UnitObject.Instance),
            ("TileMapObject", () => TileMapObject.Instance),
        ],
        [InventoryScene.Name] = InventoryServices,
        [InventoryScene.DialogName] = InventoryServices,
        [InventoryScene.StarUpName] = InventoryServices,
        [InventoryScene.BoxesName] = InventoryServices,
        [BossToolScene.Name] =
        [
            ("EffectManager", () => EffectManager.Instance), ("UnitObject", () => UnitObject.Instance),
            ("TileMapObject", () => TileMapObject.Instance), ("BossDebug", () => BossDebugManager.bossDebug),
        ],
        [RiggedBossTestScene.Name] =
        [
            ("EffectManager", () => EffectManager.Instance), ("UnitObject", () => UnitObject.Instance),
            ("InGameUIManager", () => InGameUIManager.instance), ("BossObject", () => BossObject.Current),
        ],
        [StoryScenes.OpeningName] = [("Localize", () => Localize.Instance), ("SoundManager", () => SoundManager.Instance)],
        [StoryScenes.EndingName] = [("Localize", () => Localize.Instance), ("SoundManager", () => SoundManager.Instance)],
        [PathfindTestScene.Name] =
        [
            ("PathfindMaster", () => Pathfinding.PathfindMaster.GetInstance()), ("GridBase", () => GridMaster.GridBase.GetInstance()),
        ],
    });

    /// <summary>The lobby's showcases run the lobby on a seeded save: the same services.</summary>
    private static Dictionary<string, (string name, Func<Component?> get)[]> WithShowcases(Dictionary<string, (string name, Func<Component?> get)[]> services)
    {
        // Needs the lobby's entry to be in the dictionary already; without it the lookup throws
        // and no test in the class can run. The showcases share the lobby's array, so a service
        // added to the lobby is demanded of them too.
        foreach (var name in LobbyShowcaseScene.Names) services[name] = services[LobbyScene.Name];
        return services;
    }

    /// <summary>
    /// Registers the scenes in a throwaway world just to read their names; no scene is loaded here.
    /// Ordinal sorting keeps the order of the cases the same on every machine and culture.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        using var world = new World();
        GameScenes.RegisterAll(world);
        var names = new TheoryData<string>();
        foreach (var name in world.Scenes.RegisteredNames.Order(StringComparer.Ordinal)) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void A_scene_runs_sixty_frames_without_a_warning_on_its_own_services(string scene)
    {
        // A scene without an entry fails here with a message saying what to add, instead of
        // passing with no services checked.
        Assert.True(ServicesOf.TryGetValue(scene, out var services), "add the services of scene " + scene + " to " + nameof(ServicesOf));
        var lines = new List<string>();
        using var game = new GameTestWorld();
        Localize.ForcedLanguage = Language.English;
        // The capture covers registration, loading and all sixty frames, so a warning logged while
        // a scene is being built counts as well.
        using (Log.CaptureThisThread(lines.Add))
        {
            ShippedSounds.Register(game.World);   // as the host does before the first scene
            GameScenes.RegisterAll(game.World);
            game.World.Scenes.LoadScene(scene);
            game.Step(60);
        }
        // Catches a scene that switches to another one during the run, for instance because it
        // could not start.
        Assert.Equal(scene, game.World.Scenes.ActiveScene.Name);
        // Any line without the "info: " prefix fails the test, so errors are caught along with
        // warnings.
        Assert.DoesNotContain(lines, l => !l.StartsWith("info: ", StringComparison.Ordinal));
        foreach (var (name, get) in services!)
        {
            var service = get();
            Assert.True(service.Alive(), name + " is missing in " + scene);
            // Compares identity, not equality: an instance left in a static field by an earlier
            // test would look valid but point to that test's world.
            Assert.True(ReferenceEquals(game.World, service!.GameObject.World), name + " belongs to another world");
        }
    }
}
