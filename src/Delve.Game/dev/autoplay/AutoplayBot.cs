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
public sealed partial class AutoplayBot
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
    /// <summary>About how far a dash carries the hero while its start shields it.</summary>
    public const float DashReach = 120f;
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
    /// <summary>A drop chased this many frames in all without being reached is left where it lies.</summary>
    private const int DropPatience = 180;
    /// <summary>A drop is walked to within this of where it lies: nearer, it flies to the hero by itself.</summary>
    public const float DropReach = DropItem.PickupRange * 0.5f;
    /// <summary>
    /// While no monster in sight has lost hit points for this long, the nearest is walked nearer, and nearer
    /// again after each such spell: the burst does not reach it from here (a wall or an obstacle in the way,
    /// a stone shell).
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
    /// <summary>Frames spent chasing each drop on this map, so switching between two never resets the patience.</summary>
    private readonly Dictionary<DropItem, int> chaseFrames = new();

    private int frame;
    private int strafeSide = 1;
    private int next;
    private int pathFrame = -RepathFrames;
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
    /// <summary>The hit points of all the monsters in sight a frame ago.</summary>
    private int hpInSight;
    private float stalled;

    /// <summary>What the bot went for on its last stick, and where that stood: for the account of a play that did not end.</summary>
    public (BotAim aim, Vector3 at) Aim { get; private set; }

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
        if (hazards.Threatens(at, walking))
        {
            Aim = (BotAim.Dodging, at);
            return Dodge(at, walking, hero.status.moveSpeed);
        }

        if (Vector3.Distance(at, stuckAt) > StuckDistance) (stuckAt, stuckSince, stillSince) = (at, frame, frame);
        return Unstuck(ThroughFlames(at, Move(portal, map, data, at, dt)));
    }

    /// <summary>The stick for fighting, gathering or leaving, before the flames are minded.</summary>
    private Vector2 Move(PortalObject? portal, TileMapObject map, MapData data, Vector3 at, float dt)
    {
        if (portal is not null && portal.clearState) return LeaveMap(map, data, at);
        var nearest = Look.Nearest(at);
        if (nearest is null && RiggedBoss(at) is { } boss) return FightRigged(map, data, at, boss);
        if (nearest is null)
        {
            if (NearestDrop(map, at, float.MaxValue) is { } loot) return Gather(map, data, at, loot);
            Aim = (BotAim.Nothing, at);
            return Strafe(data, at, Vector2.UnitX);
        }

        var there = nearest.Transform.Position;
        Aim = (BotAim.Monster, there);
        float distance = Vector3.Distance(there, at);
        int spells = Stalled(dt);
        // Backing off a monster the burst is not hurting only keeps the stand-off going.
        if (distance < TooClose && spells == 0) return Away(data, at);
        if (distance > SafeForDrops && NearestDrop(map, at, distance) is { } drop) return Gather(map, data, at, drop);
        float range = StalledRanges[Math.Min(spells, StalledRanges.Length - 1)];
        if (distance > range) return Approach(map, data, at, there, range == FightRange ? range - 50f : range * 0.5f);
        var to = Flat(there - at);
        return Strafe(data, at, to.LengthSquared() > 0f ? Vector2.Normalize(to) : Vector2.UnitX);
    }

    /// <summary>A rigged boss in the fight, or one asleep on this map that the hero must walk up to.</summary>
    private static Vector3? RiggedBoss(Vector3 at)
    {
        if (BossObject.Nearest(at) is { } fighting) return fighting.AnchorPosition;
        var sleeping = BossObject.SLEEPING;
        for (int i = 0; i < sleeping.Count; i++)
            if (sleeping[i].Alive() && sleeping[i].GameObject.ActiveInHierarchy) return sleeping[i].Transform.Position;
        return null;
    }

    /// <summary>A rigged boss is fought as a big monster: close to the burst's reach, then strafing; not too close.</summary>
    private Vector2 FightRigged(TileMapObject map, MapData data, Vector3 at, Vector3 boss)
    {
        Aim = (BotAim.Boss, boss);
        float distance = Vector3.Distance(boss, at);
        if (distance < TooClose * 2f) return Away(data, at);
        if (distance > FightRange) return Approach(map, data, at, boss, FightRange - 50f);
        var to = Flat(boss - at);
        return Strafe(data, at, to.LengthSquared() > 0f ? Vector2.Normalize(to) : Vector2.UnitX);
    }

    private void EnterMap(int load)
    {
        mapSeen = load;
        clearedAt = -1;
        flameFrames = 0;
        Look.NewMap();
        givenUp.Clear();
        chaseFrames.Clear();
        pathFrame = -RepathFrames;
    }

    /// <summary>
    /// How many stall spells the fight has gone through with no monster in sight losing hit points. The sum
    /// is watched, not the nearest alone: two monsters standing together trade being the nearest every few
    /// frames, and neither would ever count as stalled.
    /// </summary>
    private int Stalled(float dt)
    {
        int hp = 0;
        for (int i = 0; i < Look.Monsters.Count; i++) hp += Look.Monsters[i].status.hp;
        if (hp < hpInSight) stalled = 0f;
        else stalled += dt;
        hpInSight = hp;
        return (int)(stalled / StallTime);
    }
}

/// <summary>What the autoplay bot goes for.</summary>
public enum BotAim { Nothing, Dodging, Monster, Boss, Drop, Bridge }
