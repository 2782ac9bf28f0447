using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The boss tool's scene "BossTool": the chosen chapter's boss hall as the floor, the hero kept at full hearts,
/// the three rigged bosses set down around it, the current boss's bar, and the tool's panel (made once a
/// run). Opened with --scene BossTool, from the gallery's developer panel, or by the panel's own buttons.
/// </summary>
public static class BossToolScene
{
    public const string Name = BossDebug.ToolScene;

    public static readonly UiNames Reads = new UiNames()
        .In(InGameUIManager.BossScreen, b => b.Images(InGameUIManager.BossHpImage, InGameUIManager.BossTrackImage)
            .Texts(InGameUIManager.BossHpText, InGameUIManager.BossNameText));

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        // The floor is the chapter's boss hall, built as map 0 with nobody in it.
        var map = PlayScene.Stage(withScreen: false);
        var arena = Array.Find(map.bossInfo, b => b.chapter == LobbyUIManager.SELECT_CHAPTER);
        if (arena is not null) map.bossInfo = [new TileMapObject.BossInfo { bossName = "", stage = 0, chapter = arena.chapter, tileSet = arena.tileSet }];
        var screen = UiKit.Screen<CheatForTest>("BossToolScreen", PlayScreen.SortingOrder, focus: false);
        PlayScreen.BossBar(screen, UiAnchor.Bottom(60));
        screen.GameObject.SetActive(true);
        new GameObject("BossDebugManager").AddComponent<BossDebugManager>();
        new GameObject("BossToolSetup").AddComponent<BossToolSetup>();
    }
}

/// <summary>Sets the tool's bosses down round the middle of the hall once it stands.</summary>
[UpdateOrder(UpdateOrders.DeveloperSetup)]
public sealed class BossToolSetup : Component
{
    public float distance = 260f;
    [NotCloned] private bool placed;

    protected override void Update()
    {
        if (placed) return;
        var map = TileMapObject.Instance;
        var hero = UnitObject.Instance;
        if (map is null || hero is null || map.walkAblePoint.Length == 0) return;
        placed = true;
        var at = Vector3.Zero;
        foreach (var p in map.walkAblePoint) at += p;
        at /= map.walkAblePoint.Length;
        // The hero starts a little below the middle, the bosses in view round it.
        hero.SetPosition(Nearest(map.walkAblePoint, at - new Vector3(0f, 140f, 0f)));
        var plans = BossRigs.All;
        for (int i = 0; i < plans.Length; i++)
        {
            // Round the middle of the hall, each on the nearest ground to its spot.
            float a = MathF.PI * (0.5f + 0.6f * (i - 1));
            var spot = at + new Vector3(MathF.Cos(a), MathF.Sin(a) * 0.8f, 0f) * distance;
            var boss = Templates.Spawn(BossRigs.ToolFolder + plans[i].Name);
            boss.Transform.Position = Nearest(map.walkAblePoint, spot);
        }
    }

    private static Vector3 Nearest(Vector3[] points, Vector3 to)
    {
        var best = points[0];
        for (int i = 1; i < points.Length; i++)
            if (Vector3.DistanceSquared(points[i], to) < Vector3.DistanceSquared(best, to)) best = points[i];
        return best;
    }
}
