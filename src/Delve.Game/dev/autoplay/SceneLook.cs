using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// What a player sees of the fight, gathered once a frame: the monsters standing on the map (and which of
/// them glow in a wind-up), the fire vents, whatever else hurts to touch (shots,
/// bolts, blasts) with its heading read from where it was a frame ago, the warning marks of blows about to
/// fall, and the drops lying about.
/// A monster seen standing and then seen falling is a kill. The lists are kept and refilled, so looking
/// costs no garbage.
/// </summary>
public sealed class SceneLook
{
    public readonly List<MonsterMovement> Monsters = new();
    public readonly List<Vector3> WindUps = new();
    /// <summary>Fire vents and how near they burn.</summary>
    public readonly List<(Vector3 at, float reach)> Vents = new();
    public readonly List<(Vector3 at, Vector3 velocity)> Shots = new();
    public readonly List<Vector3> Blows = new();
    public readonly List<DropItem> Drops = new();

    /// <summary>Monsters seen to fall since the look began.</summary>
    public int Kills { get; private set; }
    /// <summary>Coins seen flying into the hero since the look began.</summary>
    public int Coins { get; private set; }

    private readonly List<MonsterMovement> standing = new();
    private Dictionary<Collider2D, Vector3> shotsWere = new();
    private Dictionary<Collider2D, Vector3> shotsNow = new();
    private readonly List<Collider2D> shotScratch = new();
    private readonly List<SkillWarning> warningScratch = new();
    private readonly List<DropItem> dropScratch = new();
    private readonly List<DropItem> coinsInSight = new();

    public void Look(float dt)
    {
        WatchMonsters();
        Shots.Clear();
        Blows.Clear();
        Drops.Clear();
        shotScratch.Clear();
        warningScratch.Clear();
        dropScratch.Clear();
        var roots = Scenes.Active.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            root.GetComponentsInChildren(shotScratch);
            root.GetComponentsInChildren(warningScratch);
            root.GetComponentsInChildren(dropScratch);
        }
        (shotsWere, shotsNow) = (shotsNow, shotsWere);
        shotsNow.Clear();
        foreach (var s in shotScratch)
        {
            // Monster bodies are watched as monsters; the map's pieces and the hero's side never hurt.
            if (!s.Enabled || s.GameObject.Layer != PhysicsLayers.Default || s.GetComponentInParent<MonsterMovement>() is not null) continue;
            var at = s.Transform.Position;
            shotsNow[s] = at;
            var velocity = shotsWere.TryGetValue(s, out var was) && dt > 0f ? (at - was) / dt : Vector3.Zero;
            Shots.Add((at, velocity));
        }
        foreach (var w in warningScratch) Blows.Add(w.Transform.Position);
        foreach (var c in coinsInSight)
            if (c.IsDestroyed && c.get) Coins++;
        coinsInSight.Clear();
        foreach (var d in dropScratch)
        {
            if (d.IsDestroyed || d.get) continue;
            Drops.Add(d);
            if (d.itemType == DropItem.ItemType.Gold) coinsInSight.Add(d);
        }
    }

    /// <summary>Forgets the last map: its monsters and shots are gone with it.</summary>
    public void NewMap()
    {
        standing.Clear();
        shotsWere.Clear();
        shotsNow.Clear();
    }

    private void WatchMonsters()
    {
        // Those standing a frame ago that now lie fading were killed.
        for (int i = 0; i < standing.Count; i++)
        {
            var m = standing[i];
            if (m.Alive() && m.IsDead) Kills++;
        }
        standing.Clear();
        Monsters.Clear();
        WindUps.Clear();
        var list = MonsterMovement.MONSTER_LIST;
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i];
            if (!m.Alive() || m.IsDead) continue;
            standing.Add(m);
            if (!m.GameObject.ActiveInHierarchy) continue;
            Monsters.Add(m);
            if (m.state == MonsterMovement.State.Attack) WindUps.Add(m.Transform.Position);
        }
        Vents.Clear();
        var parent = TileMapObject.Instance?.monsterParent;
        if (parent.Alive())
        {
            var children = parent!.Transform.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i].GameObject.ActiveInHierarchy && children[i].GameObject.GetComponent<MonsterMovement>() is { isFire: true, IsDead: false } vent)
                    Vents.Add((vent.AnchorPosition, vent.sizeAnchor.size));
        }
    }

    /// <summary>The standing monster nearest a point, or none.</summary>
    public MonsterMovement? Nearest(Vector3 at)
    {
        MonsterMovement? best = null;
        float bestDistance = float.MaxValue;
        foreach (var m in Monsters)
        {
            float d = Vector3.Distance(m.Transform.Position, at);
            if (d < bestDistance) (best, bestDistance) = (m, d);
        }
        return best;
    }
}
