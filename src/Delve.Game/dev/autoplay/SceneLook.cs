using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// What a player sees of the fight, gathered once a frame: the monsters standing on the map (and which of
/// them glow in a wind-up), the bodies still fading out, monster shots in flight with their heading (read
/// from where they were a frame ago), the warning marks of blows about to fall, and the drops lying about.
/// A monster seen standing and then seen falling is a kill. The lists are kept and refilled, so looking
/// costs no garbage.
/// </summary>
public sealed class SceneLook
{
    public readonly List<MonsterMovement> Monsters = new();
    public readonly List<Vector3> WindUps = new();
    public readonly List<Vector3> Bodies = new();
    public readonly List<(Vector3 at, Vector3 velocity)> Shots = new();
    public readonly List<Vector3> Blows = new();
    public readonly List<DropItem> Drops = new();

    /// <summary>Monsters seen to fall since the look began.</summary>
    public int Kills { get; private set; }
    /// <summary>Coins seen flying into the hero since the look began.</summary>
    public int Coins { get; private set; }

    private readonly List<MonsterMovement> standing = new();
    private readonly List<MonsterMovement> fading = new();
    private Dictionary<SkillShot, Vector3> shotsWere = new();
    private Dictionary<SkillShot, Vector3> shotsNow = new();
    private readonly List<SkillShot> shotScratch = new();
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
        fading.Clear();
        shotsWere.Clear();
        shotsNow.Clear();
    }

    private void WatchMonsters()
    {
        // Those standing a frame ago that now lie fading were killed.
        for (int i = 0; i < standing.Count; i++)
        {
            var m = standing[i];
            if (m.Alive() && m.IsDead)
            {
                Kills++;
                fading.Add(m);
            }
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
        Bodies.Clear();
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            if (!fading[i].Alive()) fading.RemoveAt(i);
            else Bodies.Add(fading[i].Transform.Position);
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
