using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Plays the fight with the stick alone, reading what a player sees. It closes in on the nearest monster,
/// keeps the stick held with small strafes so the charge fills and the burst fires, backs off from anything
/// too close, steps out of the way of shots, warning marks and wind-ups, and when a hit is about to land
/// that walking cannot escape it flicks the stick and lets go: the hero dashes through it. Between fights
/// it picks up drops, and once the map is cleared it gathers what is left and walks the bridge.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Closer than this the burst reaches the monster comfortably.</summary>
    public const float FightRange = 450f;
    /// <summary>A monster closer than this is backed away from.</summary>
    public const float TooClose = 160f;
    /// <summary>Drops are walked to when nothing stands nearer than this.</summary>
    public const float SafeForDrops = 250f;
    /// <summary>A strafe step: the stick barely past its dead zone.</summary>
    public const float StrafeDeflection = 0.35f;
    /// <summary>How far ahead a move is checked for walkable ground.</summary>
    public const float LookAhead = 70f;
    /// <summary>A hit closer than this in time is dashed through rather than walked away from.</summary>
    public const float DashWarning = 0.25f;
    /// <summary>A shot arriving sooner than this is met with a dash: its shielded start lasts about this long.</summary>
    public const float DashCover = 0.1f;
    /// <summary>About how fast a dash carries the hero over its course.</summary>
    public const float DashSpeed = 430f;
    /// <summary>A vent's flames this far ahead on the way are dashed through.</summary>
    public const float DashThrough = 40f;
    /// <summary>Frames on one map the flames may hold the hero up before it walks on through them.</summary>
    private const int FlamePatience = 300;
    /// <summary>Seconds between dashes: the dash itself, then a moment to charge again.</summary>
    public const float DashRest = 0.5f;
    private const int StrafeFrames = 45;
    private const int RepathFrames = 30;
    /// <summary>A hero that has not moved this far in this many frames is stuck on its way.</summary>
    private const float StuckDistance = 4f;
    private const int StuckFrames = 40;
    private const int WiggleFrames = 30;
    private const int WiggleAfter = 90;
    /// <summary>A drop not reached in this many frames is left where it lies.</summary>
    private const int DropPatience = 180;
    /// <summary>
    /// A monster whose hit points have not fallen for this long is walked nearer, and nearer again after each
    /// such spell: the burst does not reach it from here (a wall or an obstacle in the way, a stone shell).
    /// </summary>
    public const float StallTime = 3f;
    /// <summary>The ranges a stalled fight is taken to, one a spell.</summary>
    private static readonly float[] StalledRanges = [FightRange, 250f, 150f, 60f];
    /// <summary>After the map is cleared, drops are gathered this many frames before the bridge is walked.</summary>
    private const int GatherFrames = 300;

    public SceneLook Look { get; } = new();
    private readonly HazardWatch hazards;
    private readonly WalkLayerPath path = new();
    private readonly HashSet<DropItem> givenUp = new();

    private int frame;
    private int strafeSide = 1;
    private int next;
    private int pathFrame = -RepathFrames;
    private DropItem? chased;
    private int chasedSince;
    private Vector3 heroWas;
    private int mapSeen = -1;
    private int clearedAt = -1;
    /// <summary>Set while a dash is being made: the stick is held along it this frame and let go the next.</summary>
    private bool releaseNext;
    private float dashRest;
    private bool seen;
    /// <summary>Frames on this map the flames have turned the stick.</summary>
    private int flameFrames;
    private Vector3 stuckAt;
    private int stuckSince;
    private int wiggleUntil;
    /// <summary>Since when the hero has stood still, for the wiggle (the way's own search has its own patience).</summary>
    private int stillSince;
    private int wiggleSide = 1;
    private MonsterMovement? target;
    private int targetHp;
    private float stalled;

    /// <summary>Cells on the way the bot follows now (none when it found no way).</summary>
    public int WayCells => path.Cells.Count;

    /// <summary>Dashes made so far.</summary>
    public int Dashes { get; private set; }

    public AutoplayBot()
    {
        hazards = new HazardWatch(Look);
        path.Avoid = Look.Vents;
        path.AvoidMargin = HazardWatch.VentMargin;
    }

    /// <summary>
    /// Looks at the frame just stepped, given its length. The stick looks by itself when this was not
    /// called since the last stick; calling it right after the step lets a reader count the frame's kills.
    /// </summary>
    public void See(float dt)
    {
        var map = TileMapObject.Instance;
        if (map is not null && map.loadCnt != mapSeen) EnterMap(map.loadCnt);
        Look.Look(dt);
        seen = true;
    }

    /// <summary>This frame's stick, given the time since the last.</summary>
    public Vector2 Stick(float dt)
    {
        frame++;
        if (!seen) See(dt);
        seen = false;
        var hero = UnitObject.Instance;
        var portal = PortalObject.Instance;
        var map = TileMapObject.Instance;
        var data = MapData.Instance;
        dashRest -= dt;
        if (hero is null || map is null || data is null || hero.isDead || !hero.Enabled) return Vector2.Zero;
        if (releaseNext)
        {
            // Letting go after the flick: the hero dashes along the last held direction.
            releaseNext = false;
            Dashes++;
            return Vector2.Zero;
        }

        var at = hero.Transform.Position;
        var walking = dt > 0f ? (at - heroWas) / dt : Vector3.Zero;
        heroWas = at;
        if (hazards.Threatens(at, walking)) return Dodge(at, walking, hero.status.moveSpeed);

        if (Vector3.Distance(at, stuckAt) > StuckDistance) (stuckAt, stuckSince, stillSince) = (at, frame, frame);
        return Unstuck(ThroughFlames(at, Move(hero, portal, map, data, at, dt)));
    }

    /// <summary>
    /// A hero pressed against something the map does not show (an obstacle's edge) and getting nowhere turns
    /// the stick a quarter for a moment, one side and then the other, as a player wiggles free.
    /// </summary>
    private Vector2 Unstuck(Vector2 stick)
    {
        if (frame < wiggleUntil) return new Vector2(-stick.Y, stick.X) * wiggleSide;
        // Only while nothing is being won: a hero standing still and shooting is where it means to be.
        bool idle = Look.Monsters.Count == 0 || stalled > StallTime;
        if (idle && stick.LengthSquared() > 0.09f && frame - stillSince > WiggleAfter)
        {
            wiggleUntil = frame + WiggleFrames;
            wiggleSide = -wiggleSide;
            stillSince = frame;
        }
        return stick;
    }

    /// <summary>The stick for fighting, gathering or leaving, before the flames are minded.</summary>
    private Vector2 Move(UnitObject hero, PortalObject? portal, TileMapObject map, MapData data, Vector3 at, float dt)
    {
        if (portal is not null && portal.clearState) return LeaveMap(map, data, at);
        var nearest = Look.Nearest(at);
        if (nearest is null)
            return NearestDrop(map, at, float.MaxValue) is { } loot ? Approach(map, data, at, loot, 0f) : Strafe(data, at, Vector2.UnitX);

        var there = nearest.Transform.Position;
        float distance = Vector3.Distance(there, at);
        int spells = Stalled(nearest, dt);
        // Backing off a monster the burst is not hurting only keeps the stand-off going.
        if (distance < TooClose && spells == 0) return Away(data, at);
        if (distance > SafeForDrops && NearestDrop(map, at, distance) is { } drop) return Approach(map, data, at, drop, 0f);
        float range = StalledRanges[Math.Min(spells, StalledRanges.Length - 1)];
        if (distance > range) return Approach(map, data, at, there, range == FightRange ? range - 50f : range * 0.5f);
        var to = Flat(there - at);
        return Strafe(data, at, to.LengthSquared() > 0f ? Vector2.Normalize(to) : Vector2.UnitX);
    }

    private void EnterMap(int load)
    {
        mapSeen = load;
        clearedAt = -1;
        flameFrames = 0;
        Look.NewMap();
        givenUp.Clear();
        chased = null;
        pathFrame = -RepathFrames;
    }

    /// <summary>How many stall spells the monster being fought has gone through without losing hit points.</summary>
    private int Stalled(MonsterMovement nearest, float dt)
    {
        if (nearest != target || nearest.status.hp < targetHp) (target, targetHp, stalled) = (nearest, nearest.status.hp, 0f);
        else stalled += dt;
        return (int)(stalled / StallTime);
    }

    /// <summary>
    /// Walks out of a hazard's way. A shot about to land is dashed through at the last moment, when the
    /// dash's shielded start covers the hit (a fast or homing bolt cannot be outwalked); a blow that walking
    /// cannot leave in time is dashed out of.
    /// </summary>
    private Vector2 Dodge(Vector3 at, Vector3 walking, float moveSpeed)
    {
        var (walkAway, room) = hazards.Escape(at, UnitObject.WalkSpeed * moveSpeed);
        if (dashRest > 0f) return walkAway;
        bool shotLands = hazards.ShotArrival(at, walking, DashCover) <= DashCover;
        bool trapped = room < 0f && hazards.Clearance(at, walking, DashWarning) < 0f;
        if (!shotLands && !trapped) return walkAway;
        var (dashAway, _) = hazards.Escape(at, DashSpeed, UnitObject.DashTime);
        return Dash(dashAway);
    }

    /// <summary>Flicks the stick along a direction this frame; it is let go the next, and the hero dashes.</summary>
    private Vector2 Dash(Vector2 along)
    {
        releaseNext = true;
        dashRest = DashRest;
        return along;
    }

    /// <summary>The map is cleared: gather the drops still lying about for a while, then walk the bridge.</summary>
    private Vector2 LeaveMap(TileMapObject map, MapData data, Vector3 at)
    {
        if (clearedAt < 0) clearedAt = frame;
        if (frame - clearedAt < GatherFrames && NearestDrop(map, at, float.MaxValue) is { } loot) return Approach(map, data, at, loot, 0f);
        // The bridge autopilot's way, found afresh now and then: gathering may have led the hero off it.
        if (Repath(at)) path.FindMapEdge(map, data, map.grid!.WorldToCell(at));
        return Follow(map, at, at);
    }

    /// <summary>The nearest drop lying on the ground within a distance, unless chasing it has taken too long.</summary>
    private Vector3? NearestDrop(TileMapObject map, Vector3 at, float within)
    {
        DropItem? best = null;
        float bestDistance = float.MaxValue;
        foreach (var d in Look.Drops)
        {
            // One lying in a vent's flames is left there: it flies to the hero passing by, if at all.
            var p = d.Transform.Position;
            if (givenUp.Contains(d) || !map.IsOnWalkLayer(p) || hazards.BurnsOnTheWay(p, p)) continue;
            float distance = Vector3.Distance(p, at);
            if (distance < bestDistance) (best, bestDistance) = (d, distance);
        }
        if (best is null || bestDistance >= within) return null;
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
    private Vector2 Away(MapData data, Vector3 at)
    {
        var best = Vector2.UnitX;
        float bestScore = float.MinValue;
        for (int i = 0; i < HazardWatch.Directions; i++)
        {
            var dir = HazardWatch.Compass(i);
            var to = at + new Vector3(dir * LookAhead, 0f);
            if (!data.IsWalkAble(to) || hazards.BurnsOnTheWay(at, to)) continue;
            float score = 0f;
            foreach (var m in Look.Monsters) score -= 1f / MathF.Max(Vector3.Distance(m.Transform.Position, to), 1f);
            if (score > bestScore) (bestScore, best) = (score, dir);
        }
        return best;
    }

    /// <summary>A slow step across the line to the target, turning back when the ground ends or in a while.</summary>
    private Vector2 Strafe(MapData data, Vector3 at, Vector2 to)
    {
        if (frame % StrafeFrames == 0) strafeSide = -strafeSide;
        var side = new Vector2(-to.Y, to.X) * strafeSide;
        var ahead = at + new Vector3(side * LookAhead, 0f);
        if (!data.IsWalkAble(ahead) || hazards.BurnsOnTheWay(at, ahead))
        {
            strafeSide = -strafeSide;
            side = -side;
        }
        return side * StrafeDeflection;
    }

    /// <summary>Along the walk layer to the target's cell, or to the first cell within a distance of it.</summary>
    private Vector2 Approach(TileMapObject map, MapData data, Vector3 at, Vector3 target, float within)
    {
        if (Repath(at)) path.Find(map, data, map.grid!.WorldToCell(at), target, within);
        return Follow(map, at, target);
    }

    /// <summary>Whether the way is due to be found again: now and then, at its end, or when the hero has stuck on it.</summary>
    private bool Repath(Vector3 at)
    {
        bool stuck = frame - stuckSince > StuckFrames;
        if (frame - pathFrame < RepathFrames && next < path.Cells.Count && !stuck) return false;
        pathFrame = frame;
        if (stuck) stuckSince = frame;
        next = 0;
        return true;
    }

    /// <summary>The stick along the found way, cell centre by cell centre; straight at the target without one.</summary>
    private Vector2 Follow(TileMapObject map, Vector3 at, Vector3 target)
    {
        var cells = path.Cells;
        if (pathFrame == frame) next = cells.Count > 1 ? 1 : 0;
        if (cells.Count == 0) return Towards(at, target);
        var d = Flat(map.CellCentreWorld(cells[next]) - at);
        if (d.Length() < BridgeAutopilot.Reached && next < cells.Count - 1) next++;
        return d.Length() > 0.5f ? Vector2.Normalize(d) : Towards(at, target);
    }

    /// <summary>
    /// A move that leads into a vent's flames (a narrow pass) is dashed through: the dash's start shields the
    /// hero. Caught in them, it dashes on at once, or steps out while the next dash waits; waiting before
    /// them, it holds back.
    /// </summary>
    private Vector2 ThroughFlames(Vector3 at, Vector2 stick)
    {
        // Held up by the flames too long on this map (a vent across a narrow bridge): walk on through them.
        if (stick.LengthSquared() < 0.01f || flameFrames > FlamePatience) return stick;
        flameFrames++;
        if (hazards.OutOfFlames(at) is { } outward) return dashRest <= 0f ? Dash(Vector2.Normalize(stick)) : outward;
        if (!hazards.BurnsOnTheWay(at, at + new Vector3(Vector2.Normalize(stick) * DashThrough, 0f)))
        {
            flameFrames--;
            return stick;
        }
        return dashRest <= 0f ? Dash(Vector2.Normalize(stick)) : -stick * StrafeDeflection;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
