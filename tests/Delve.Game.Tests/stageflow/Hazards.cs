using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>
/// What a player watches for besides the living monsters: monster shots in flight (their heading read from
/// where they were a frame ago), the warning marks of blows about to fall, and bodies still fading out,
/// which hurt to walk through. Picks the walkable stick direction that keeps the hero furthest from all of
/// them over the next moments.
/// </summary>
internal sealed class Hazards
{
    /// <summary>A shot passing closer than this counts as a hit on the way.</summary>
    public const float ShotMargin = 60f;
    /// <summary>Standing closer than this to a warning mark is standing in the blow.</summary>
    public const float BlowRadius = 110f;
    /// <summary>Keep this far from a fading body.</summary>
    public const float BodyMargin = 70f;
    /// <summary>How far ahead shots and the hero are followed.</summary>
    public const float Horizon = 0.5f;
    private const int Samples = 10;
    private const int Directions = 16;

    private readonly Dictionary<SkillShot, Vector3> seen = new();
    private readonly List<(Vector3 at, Vector3 velocity)> shots = new();
    private readonly List<Vector3> blows = new();
    private readonly List<Vector3> bodies = new();

    /// <summary>Looks at the scene once a frame: every shot's place and heading, every live warning.</summary>
    public void Watch(float dt)
    {
        shots.Clear();
        blows.Clear();
        bodies.Clear();
        var now = new Dictionary<SkillShot, Vector3>();
        foreach (var root in Scenes.Active.RootObjects)
        {
            foreach (var s in root.GetComponentsInChildren<SkillShot>())
            {
                var at = s.Transform.Position;
                now[s] = at;
                var velocity = seen.TryGetValue(s, out var was) && dt > 0f ? (at - was) / dt : Vector3.Zero;
                shots.Add((at, velocity));
            }
            foreach (var warning in root.GetComponentsInChildren<SkillWarning>())
                blows.Add(warning.Transform.Position);
            foreach (var m in root.GetComponentsInChildren<MonsterMovement>())
                if (m.IsDead) bodies.Add(m.Transform.Position);
        }
        seen.Clear();
        foreach (var (s, at) in now) seen[s] = at;
    }

    /// <summary>The closest any hazard comes to the hero walking from at along a velocity, within the horizon.</summary>
    public float Clearance(Vector3 at, Vector3 walk)
    {
        float least = float.MaxValue;
        foreach (var (p, v) in shots)
            for (int i = 0; i <= Samples; i++)
            {
                float t = Horizon * i / Samples;
                least = MathF.Min(least, Vector3.Distance(p + v * t, at + walk * t) - ShotMargin);
            }
        var end = at + walk * Horizon;
        foreach (var b in blows) least = MathF.Min(least, Nearest(b, at, end) - BlowRadius);
        foreach (var b in bodies) least = MathF.Min(least, Nearest(b, at, end) - BodyMargin);
        return least;
    }

    private static float Nearest(Vector3 p, Vector3 from, Vector3 to) => MathF.Min(Vector3.Distance(p, from), Vector3.Distance(p, to));

    /// <summary>Whether standing about here, or going on as now, runs into a hazard.</summary>
    public bool Threatens(Vector3 at, Vector3 walk) => Clearance(at, walk) < 0f;

    /// <summary>The walkable full-deflection direction with the most clearance at a walking speed.</summary>
    public Vector2 Dodge(Vector3 at, float speed, Func<Vector3, bool> walkable)
    {
        var best = Vector2.UnitX;
        float bestClearance = float.MinValue;
        for (int i = 0; i < Directions; i++)
        {
            float a = MathF.Tau * i / Directions;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var walk = new Vector3(dir * speed, 0f);
            if (!walkable(at + walk * (Horizon * 0.5f))) continue;
            float c = Clearance(at, walk);
            if (c > bestClearance) { bestClearance = c; best = dir; }
        }
        return best;
    }
}
