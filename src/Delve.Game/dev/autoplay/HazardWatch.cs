using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Judges what the look shows besides the standing monsters: shots in flight, warning marks, monsters
/// glowing in a wind-up; and whether a step runs into a fire vent's flames. It tells how close the
/// nearest of them comes to the hero going a given way, and picks the walkable way that keeps the most
/// room over the next moments.
/// </summary>
public sealed class HazardWatch
{
    /// <summary>A shot passing closer than this counts as a hit on the way.</summary>
    public const float ShotMargin = 60f;
    /// <summary>Standing closer than this to a warning mark is standing in the blow.</summary>
    public const float BlowRadius = 110f;
    /// <summary>Keep this far from a monster winding up: its blow or lunge lands about there.</summary>
    public const float WindUpMargin = 150f;
    /// <summary>Ways are found this much further from a fire vent than its flames reach.</summary>
    public const float VentMargin = 40f;
    /// <summary>
    /// A step passing this close beyond a vent's reach brushes the flames: they judge the hero by where it
    /// stood at the frame's start, which a dash or a push leaves well behind.
    /// </summary>
    public const float VentBrush = 30f;
    /// <summary>How far ahead shots and the hero are followed.</summary>
    public const float Horizon = 0.5f;
    private const int Samples = 10;
    public const int Directions = 16;

    private readonly SceneLook look;

    public HazardWatch(SceneLook look) => this.look = look;

    /// <summary>The closest any hazard comes to the hero walking from at along a velocity, within a time.</summary>
    public float Clearance(Vector3 at, Vector3 walk, float horizon = Horizon)
    {
        float least = float.MaxValue;
        foreach (var (p, v) in look.Shots)
            for (int i = 0; i <= Samples; i++)
            {
                float t = horizon * i / Samples;
                least = MathF.Min(least, Vector3.Distance(p + v * t, at + walk * t) - ShotMargin);
            }
        var end = at + walk * horizon;
        least = Nearest(look.Blows, at, end, BlowRadius, least);
        return Nearest(look.WindUps, at, end, WindUpMargin, least);
    }

    private static float Nearest(List<Vector3> points, Vector3 from, Vector3 to, float margin, float least)
    {
        foreach (var p in points)
            least = MathF.Min(least, MathF.Min(Vector3.Distance(p, from), Vector3.Distance(p, to)) - margin);
        return least;
    }

    /// <summary>How soon a shot reaches the hero walking on along a velocity, frame by frame within a time; infinity when none does.</summary>
    public float ShotArrival(Vector3 at, Vector3 walk, float within)
    {
        float soonest = float.PositiveInfinity;
        foreach (var (p, v) in look.Shots)
            for (float t = 0f; t <= within && t < soonest; t += FrameStep)
                if (Vector3.Distance(p + v * t, at + walk * t) < ShotMargin) soonest = t;
        return soonest;
    }

    private const float FrameStep = 1f / 60f;

    /// <summary>Whether a straight walk from a point to another passes through a fire vent's flames; stepping out of them does not.</summary>
    public bool BurnsOnTheWay(Vector3 from, Vector3 to)
    {
        foreach (var (p, reach) in look.Vents)
        {
            float burn = reach + VentBrush;
            if (DistanceToSegment(p, from, to) >= burn) continue;
            bool leaving = Vector3.Distance(p, from) < burn && Vector3.Distance(p, to) > Vector3.Distance(p, from);
            if (!leaving) return true;
        }
        return false;
    }

    /// <summary>The walkable way that best leaves the flames the hero stands in, if it stands in any (against a wall: along it).</summary>
    public Vector2? OutOfFlames(Vector3 at)
    {
        var data = MapData.Instance;
        foreach (var (p, reach) in look.Vents)
        {
            if (Vector3.Distance(p, at) >= reach + VentBrush) continue;
            var best = Vector2.UnitY;
            float bestDistance = float.MinValue;
            for (int i = 0; i < Directions; i++)
            {
                var dir = Compass(i);
                var step = at + new Vector3(dir * (reach + VentBrush), 0f);
                if (data is not null && !data.IsWalkAble(step)) continue;
                float d = Vector3.Distance(p, step);
                if (d > bestDistance) (bestDistance, best) = (d, dir);
            }
            return best;
        }
        return null;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector3.Distance(p, a + ab * t);
    }

    /// <summary>Whether standing about here, or going on as now, runs into a hazard.</summary>
    public bool Threatens(Vector3 at, Vector3 walk) => Clearance(at, walk) < 0f;

    /// <summary>The walkable full-deflection direction with the most clearance moving at a speed, and that clearance.</summary>
    public (Vector2 direction, float clearance) Escape(Vector3 at, float speed, float horizon = Horizon)
    {
        var data = MapData.Instance;
        var best = Vector2.UnitX;
        float bestClearance = float.MinValue;
        for (int i = 0; i < Directions; i++)
        {
            var dir = Compass(i);
            var walk = new Vector3(dir * speed, 0f);
            var step = at + walk * (horizon * 0.5f);
            if (data is not null && !data.IsWalkAble(step) || BurnsOnTheWay(at, step)) continue;
            float c = Clearance(at, walk, horizon);
            if (c > bestClearance) (bestClearance, best) = (c, dir);
        }
        return (best, bestClearance);
    }

    /// <summary>One of the evenly spread stick directions.</summary>
    public static Vector2 Compass(int i)
    {
        float a = MathF.Tau * i / Directions;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
