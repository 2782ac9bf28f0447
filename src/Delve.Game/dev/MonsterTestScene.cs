using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// A developer scene for looking at monsters: the play scene of the chosen chapter and mode with one of
/// each of the chapter's monsters, a box, a fire vent and the halfway boss set down around the hero on
/// map 0, shown as if the hero had just stepped onto their map.
/// </summary>
public static class MonsterTestScene
{
    public const string Name = "MonsterTest";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        PlayScene.Build(scene);
        new GameObject("MonsterShowcase").AddComponent<MonsterShowcase>();
    }
}

/// <summary>
/// Sets the chapter's monsters around the hero once map 0 stands, in a ring out of contact reach. It acts
/// before the hero, and lists them at once, so the hero's first map check does not find map 0 empty.
/// </summary>
[UpdateOrder(UpdateOrders.DeveloperSetup)]
public sealed class MonsterShowcase : Component
{
    public float inner = 180f;
    public float outer = 420f;
    [NotCloned] private bool placed;

    protected override void Update()
    {
        if (placed) return;
        var map = TileMapObject.Instance;
        var hero = UnitObject.Instance;
        if (map?.currentSet?.monsterConfig is not { } config || hero is null || map.walkAblePoint.Length == 0) return;
        placed = true;
        var at = hero.GetPosition();
        var ring = map.walkAblePoint.Where(p => Vector3.Distance(p, at) is var d && d > inner && d < outer)
            .OrderBy(p => MathF.Atan2(p.Y - at.Y, p.X - at.X)).ToList();
        if (ring.Count == 0) return;

        // Every ordinary kind and the chapter's first boss.
        var all = config.monsterData.Select(d => d.monster).Where(m => m is not null).Distinct().ToList();
        var bodies = all.Where(m => !m!.isBoss).Concat(all.Where(m => m!.isBoss).Take(1)).ToList();
        var parent = map.monsterParent?.Transform;
        for (int i = 0; i < bodies.Count; i++)
        {
            var template = bodies[i]!;
            var copy = Instantiate(template, parent);
            copy.Transform.Position = ring[i * ring.Count / (bodies.Count + 2)];
            copy.GameObject.SetActive(true);
            copy.GetComponent<MapBound>()?.SetStartPoint();
            MonsterMovement.MONSTER_LIST.Add(copy);
            // Ordinary monsters hide until their map is entered; the map check would show them now.
            if (!copy.isBoss) StartRoutine(ShowNextFrame(copy));
        }
        Beside(map.box, ring[^1]);
        Beside(map.fire, ring[ring.Count * (bodies.Count + 1) / (bodies.Count + 2)]);
    }

    private static void Beside(MonsterMovement? template, Vector3 at)
    {
        if (!template.Alive()) return;
        var copy = Instantiate(template!, template!.Transform.Parent);
        copy.Transform.Position = at;
        copy.GameObject.SetActive(true);
    }

    private static System.Collections.IEnumerator ShowNextFrame(MonsterMovement m)
    {
        yield return null;
        yield return null;
        if (m.Alive()) m.GameObject.SetActive(true);
    }
}
