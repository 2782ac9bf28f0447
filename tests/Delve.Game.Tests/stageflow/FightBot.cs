using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>
/// Plays the fight with the gamepad stick only, reading what a player sees: the hero, the monsters and
/// the drops. It closes in on the nearest monster, keeps the stick held with small strafes while the burst
/// fires, backs off from anything too close, picks up drops, and walks the open bridge with the
/// developer's autopilot once the map is cleared. The stick is never let go, so the hero never dashes.
/// </summary>
internal sealed class FightBot
{
    /// <summary>Closer than this the burst reaches the monster comfortably.</summary>
    public const float FightRange = 450f;
    /// <summary>A monster closer than this is backed away from.</summary>
    public const float TooClose = 120f;
    /// <summary>Drops are walked to when nothing stands nearer than this.</summary>
    public const float SafeForDrops = 250f;
    /// <summary>A strafe step: the stick barely past its dead zone.</summary>
    public const float StrafeDeflection = 0.35f;
    /// <summary>How far ahead a move is checked for walkable ground.</summary>
    public const float LookAhead = 70f;
    private const int StrafeFrames = 45;
    private const int RepathFrames = 30;
    private const int Directions = 16;
    /// <summary>A drop not reached in this many frames is left where it lies.</summary>
    private const int DropPatience = 180;

    private int frame;
    private int strafeSide = 1;
    private List<Vector3Int> path = new();
    private int next;
    private int pathFrame = -RepathFrames;
    private DropItem? chased;
    private int chasedSince;
    private readonly HashSet<DropItem> givenUp = new();
    private readonly Hazards hazards = new();
    private Vector3 heroWas;

    /// <summary>This frame's stick, given the time since the last.</summary>
    public Vector2 Stick(float dt)
    {
        frame++;
        // A stage reward on offer is taken as the player would, before anything else.
        if (RewardPicker.PickIfOffered()) return Vector2.Zero;
        var hero = UnitObject.Instance;
        var portal = PortalObject.Instance;
        var map = TileMapObject.Instance;
        if (hero is null || map is null || hero.isDead) return Vector2.Zero;
        if (portal is not null && portal.clearState) return BridgeAutopilot.Steer();

        var at = hero.Transform.Position;
        var walking = dt > 0f ? (at - heroWas) / dt : Vector3.Zero;
        heroWas = at;
        hazards.Watch(dt);
        if (hazards.Threatens(at, walking))
            return hazards.Dodge(at, UnitObject.WalkSpeed, p => MapData.Instance!.IsWalkAble(p));

        var monsters = LiveMonsters();
        if (monsters.Count == 0)
            return NearestDrop(at, float.MaxValue) is { } loot ? Approach(map, at, loot, 0f) : Strafe(at, Vector2.UnitX);

        var nearest = monsters.MinBy(m => Vector3.Distance(m.Transform.Position, at))!;
        float distance = Vector3.Distance(nearest.Transform.Position, at);
        if (distance < TooClose) return Away(at, monsters);
        if (distance > SafeForDrops && NearestDrop(at, distance) is { } drop) return Approach(map, at, drop, 0f);
        if (distance > FightRange) return Approach(map, at, nearest.Transform.Position, FightRange - 50f);
        var to = Flat(nearest.Transform.Position - at);
        return Strafe(at, to.LengthSquared() > 0f ? Vector2.Normalize(to) : Vector2.UnitX);
    }

    private static List<MonsterMovement> LiveMonsters() =>
        MonsterMovement.MONSTER_LIST.Where(m => m.Alive() && !m.IsDead && m.GameObject.ActiveInHierarchy).ToList();

    /// <summary>The nearest drop lying on the map within a distance, unless chasing it has taken too long.</summary>
    private Vector3? NearestDrop(Vector3 at, float within)
    {
        var drops = Scenes.Active.RootObjects.SelectMany(r => r.GetComponentsInChildren<DropItem>())
            .Where(d => !d.IsDestroyed && !d.get && !givenUp.Contains(d) && MapData.Instance!.IsWalkAble(d.Transform.Position)).ToList();
        var best = drops.MinBy(d => Vector3.Distance(d.Transform.Position, at));
        if (best is null || Vector3.Distance(best.Transform.Position, at) >= within) return null;
        if (best != chased) (chased, chasedSince) = (best, frame);
        else if (frame - chasedSince > DropPatience) givenUp.Add(best);
        return best.Transform.Position;
    }

    private static Vector2 Towards(Vector3 at, Vector3 target)
    {
        var d = Flat(target - at);
        return d.Length() > 1f ? Vector2.Normalize(d) : new Vector2(StrafeDeflection, 0f);
    }

    /// <summary>The walkable direction that leaves the hero furthest from the monsters, each weighted by nearness.</summary>
    private static Vector2 Away(Vector3 at, List<MonsterMovement> monsters)
    {
        var best = Vector2.UnitX;
        float bestScore = float.MinValue;
        for (int i = 0; i < Directions; i++)
        {
            float a = MathF.Tau * i / Directions;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var to = at + new Vector3(dir * LookAhead, 0f);
            if (!MapData.Instance!.IsWalkAble(to)) continue;
            float score = 0f;
            foreach (var m in monsters)
            {
                float d = Vector3.Distance(m.Transform.Position, to);
                score -= 1f / MathF.Max(d, 1f);
            }
            if (score > bestScore) { bestScore = score; best = dir; }
        }
        return best;
    }

    /// <summary>A slow step across the line to the target, turning back when the ground ends or in a while.</summary>
    private Vector2 Strafe(Vector3 at, Vector2 to)
    {
        if (frame % StrafeFrames == 0) strafeSide = -strafeSide;
        var side = new Vector2(-to.Y, to.X) * strafeSide;
        if (!MapData.Instance!.IsWalkAble(at + new Vector3(side * LookAhead, 0f)))
        {
            strafeSide = -strafeSide;
            side = -side;
        }
        return side * StrafeDeflection;
    }

    /// <summary>Along the walk layer to the first cell within a distance of the target (its own cell for 0).</summary>
    private Vector2 Approach(TileMapObject map, Vector3 at, Vector3 target, float within)
    {
        var data = MapData.Instance!;
        if (frame - pathFrame >= RepathFrames || next >= path.Count)
        {
            var start = map.grid!.WorldToCell(at);
            var goal = map.grid.WorldToCell(target);
            path = BridgeAutopilot.PathOnWalkLayer(map, start, c => data.IsWalkAble(map.CellCentreWorld(c))
                && (c == goal || Vector3.Distance(map.CellCentreWorld(c), target) < within));
            next = path.Count > 1 ? 1 : 0;
            pathFrame = frame;
        }
        if (path.Count == 0) return Towards(at, target);
        var d = Flat(map.CellCentreWorld(path[next]) - at);
        if (d.Length() < BridgeAutopilot.Reached && next < path.Count - 1) next++;
        return d.Length() > 0.5f ? Vector2.Normalize(d) : Towards(at, target);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Feeds the stick and steps one frame.</summary>
    public void Step(GameTestWorld w)
    {
        w.World.Input.SetGamepadStick(Stick(GameTestWorld.Frame));
        w.Step();
    }
}
