using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// A developer scene for fighting a rigged boss in a real play: the play scene of the chosen chapter with the
/// chapter's rigged boss set down on map 0 near the hero (the Cinder Ram in the fifth chapter, the Hollow Core
/// in the seventh, else the Drowned King asleep as on his own map), so its bar, its fall and the chapter
/// clear show as they do at the end of a chapter.
/// </summary>
public static class RiggedBossTestScene
{
    public const string Name = "RiggedBossTest";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        PlayScene.Build(scene);
        new GameObject("RiggedBossSetup").AddComponent<RiggedBossSetup>();
    }

    /// <summary>The template the chosen chapter (0-based) fights.</summary>
    public static string TemplateFor(int chapter) => chapter switch
    {
        4 => BossRigs.ToolFolder + CinderRamPlan.Name,
        6 => BossRigs.ToolFolder + HollowCorePlan.Name,
        _ => ChapterContent.BossFolder + DrownedKingPlan.Name,
    };
}

/// <summary>
/// Sets the boss down once map 0 stands, before the hero's first look at the map, so the map is held by the
/// boss from the start as a boss map is.
/// </summary>
[UpdateOrder(UpdateOrders.DeveloperSetup)]
public sealed class RiggedBossSetup : Component
{
    public float distance = 420f;
    [NotCloned] public GameObject? placed;

    protected override void Update()
    {
        if (placed is not null) return;
        var map = TileMapObject.Instance;
        var hero = UnitObject.Instance;
        if (map is null || hero is null || map.walkAblePoint.Length == 0) return;
        var at = hero.GetPosition();
        var spot = map.walkAblePoint[0];
        for (int i = 1; i < map.walkAblePoint.Length; i++)
            if (MathF.Abs(Vector3.Distance(map.walkAblePoint[i], at) - distance) < MathF.Abs(Vector3.Distance(spot, at) - distance)) spot = map.walkAblePoint[i];
        placed = Templates.Spawn(RiggedBossTestScene.TemplateFor(LobbyUIManager.SELECT_CHAPTER));
        placed.Transform.Position = spot;
    }
}
