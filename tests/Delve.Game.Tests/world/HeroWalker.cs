using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>
/// Steers the hero with the gamepad stick, as a player would: along the shortest run of walk-layer cells
/// (edge neighbours) from where it stands to a goal cell, aiming at each cell's centre in turn.
/// </summary>
internal static class HeroWalker
{
    private static readonly Vector3Int[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
    private const float Reached = 8f;

    /// <summary>The current map's region cells (world cells), from the generator's spawn points.</summary>
    public static List<Vector3Int> RegionCellsForTest(this TileMapObject map)
        => map.walkAblePoint.Select(p => map.grid!.WorldToCell(p)).ToList();

    /// <summary>The walk-layer cells from start to goal, both included; empty when the goal cannot be reached.</summary>
    public static List<Vector3Int> PathOnWalkLayer(TileMapObject map, Vector3Int start, Func<Vector3Int, bool> isGoal)
    {
        var walk = map.WalkLayer;
        var from = new Dictionary<Vector3Int, Vector3Int> { [start] = start };
        var queue = new Queue<Vector3Int>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            if (isGoal(c))
            {
                var path = new List<Vector3Int> { c };
                while (c != start) path.Add(c = from[c]);
                path.Reverse();
                return path;
            }
            foreach (var d in Sides)
            {
                var n = c + d;
                if (from.ContainsKey(n) || !walk.HasTile(n)) continue;
                from[n] = c;
                queue.Enqueue(n);
            }
        }
        return new List<Vector3Int>();
    }

    /// <summary>
    /// Walks the hero until <paramref name="until"/> holds after a frame, calling <paramref name="eachFrame"/>
    /// after every frame; fails when the goal is out of reach or the walk takes more than the frame budget.
    /// </summary>
    public static void Walk(GameTestWorld w, Func<Vector3Int, bool> goal, Func<bool> until, Action? eachFrame = null, int budget = 1200)
    {
        var hero = UnitObject.Instance!;
        var map = TileMapObject.Instance!;
        var path = PathOnWalkLayer(map, map.grid!.WorldToCell(hero.Transform.Position), goal);
        Assert.True(path.Count > 0, "no walk-layer path to the goal from " + hero.Transform.Position);
        int next = 0;
        for (int frame = 0; frame < budget; frame++)
        {
            var target = map.CellCentreWorld(path[Math.Min(next, path.Count - 1)]);
            var to = target - hero.Transform.Position;
            var flat = new Vector2(to.X, to.Y);
            if (flat.Length() < Reached && next < path.Count - 1) next++;
            w.World.Input.SetGamepadStick(flat.Length() > 0.5f ? Vector2.Normalize(flat) : Vector2.Zero);
            w.Step();
            eachFrame?.Invoke();
            if (until()) return;
        }
        Assert.Fail("the walk did not arrive within " + budget + " frames; the hero is at " + hero.Transform.Position);
    }
}
