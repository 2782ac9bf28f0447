using System.Numerics;
using System.Runtime.InteropServices;
using Delve.Engine;

namespace Delve.Game;

/// <summary>The bot's ways about the map: to monsters and drops, off the map over the bridge, and free when stuck.</summary>
public sealed partial class AutoplayBot
{
    /// <summary>The map is cleared: gather the drops still lying about for a while, then walk the bridge.</summary>
    private Vector2 LeaveMap(TileMapObject map, MapData data, Vector3 at)
    {
        if (clearedAt < 0) clearedAt = frame;
        if (frame - clearedAt < GatherFrames && NearestDrop(map, at, float.MaxValue) is { } loot) return Gather(map, data, at, loot);
        // The bridge autopilot's way, found afresh now and then: gathering may have led the hero off it.
        if (Repath(at)) path.FindMapEdge(map, data, map.grid!.WorldToCell(at));
        Aim = (BotAim.Bridge, path.Cells.Count > 0 ? map.CellCentreWorld(path.Cells[^1]) : at);
        return Follow(map, at, at);
    }

    /// <summary>The nearest drop lying on the ground within a distance, unless chasing it has taken too long.</summary>
    private DropItem? NearestDrop(TileMapObject map, Vector3 at, float within)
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
        ref int chased = ref CollectionsMarshal.GetValueRefOrAddDefault(chaseFrames, best, out _);
        if (++chased > DropPatience) givenUp.Add(best);
        return best;
    }

    /// <summary>
    /// Along the walk layer to near a drop. One that fell where no way leads (over a wall, into a pit's edge)
    /// is given up as soon as the search says so, as a player leaves a coin it cannot reach.
    /// </summary>
    private Vector2 Gather(TileMapObject map, MapData data, Vector3 at, DropItem drop)
    {
        Aim = (BotAim.Drop, drop.Transform.Position);
        var stick = Approach(map, data, at, drop.Transform.Position, DropReach);
        if (pathFrame == frame && path.Cells.Count == 0) givenUp.Add(drop);
        return stick;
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

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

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
}
