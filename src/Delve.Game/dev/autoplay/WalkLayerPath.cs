using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The shortest run of walk-layer cells (edge neighbours) from a start cell to the first goal cell: the
/// target's own cell, or a cell of the map being played that lies within a distance of the target. The search keeps its buffers
/// between calls, so finding a path again and again on one map costs no garbage.
/// </summary>
public sealed class WalkLayerPath
{
    private static readonly Vector3Int[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    private readonly Dictionary<Vector3Int, Vector3Int> from = new();
    private readonly Queue<Vector3Int> queue = new();

    /// <summary>
    /// Places the way keeps clear of (fire vents), and how near; a goal cell is entered all the same, and when
    /// no way keeps clear (a vent in a narrow pass) the way through them is taken.
    /// </summary>
    public List<(Vector3 at, float reach)>? Avoid { get; set; }
    /// <summary>Room kept beyond an avoided place's reach.</summary>
    public float AvoidMargin { get; set; }

    /// <summary>The cells found by the last search, both ends included; empty when no goal was reachable.</summary>
    public List<Vector3Int> Cells { get; } = new();

    /// <summary>Searches from start to the target's cell, or to a walkable cell closer to the target than within.</summary>
    public void Find(TileMapObject map, MapData data, Vector3Int start, Vector3 target, float within)
        => Search(map, data, start, target, within, map.grid!.WorldToCell(target));

    /// <summary>Searches from start to the nearest cell of the map being played (from a bridge: the new map's edge).</summary>
    public void FindMapEdge(TileMapObject map, MapData data, Vector3Int start)
        => Search(map, data, start, map.CellCentreWorld(start), float.PositiveInfinity, null);

    private void Search(TileMapObject map, MapData data, Vector3Int start, Vector3 target, float within, Vector3Int? goal)
    {
        Search(map, data, start, target, within, goal, avoiding: Avoid is { Count: > 0 });
        if (Cells.Count == 0 && Avoid is { Count: > 0 }) Search(map, data, start, target, within, goal, avoiding: false);
    }

    private void Search(TileMapObject map, MapData data, Vector3Int start, Vector3 target, float within, Vector3Int? goal, bool avoiding)
    {
        Cells.Clear();
        from.Clear();
        queue.Clear();
        var walk = map.WalkLayer;
        from[start] = start;
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            var centre = map.CellCentreWorld(c);
            if (c == goal || (Vector3.Distance(centre, target) < within && data.IsWalkAble(centre)))
            {
                Cells.Add(c);
                while (c != start) Cells.Add(c = from[c]);
                Cells.Reverse();
                return;
            }
            for (int i = 0; i < Sides.Length; i++)
            {
                var n = c + Sides[i];
                if (from.ContainsKey(n) || !walk.HasTile(n) || (avoiding && n != goal && Avoided(map.CellCentreWorld(n)))) continue;
                from[n] = c;
                queue.Enqueue(n);
            }
        }
    }

    private bool Avoided(Vector3 centre)
    {
        if (Avoid is null) return false;
        foreach (var (at, reach) in Avoid)
            if (Vector3.Distance(at, centre) < reach + AvoidMargin) return true;
        return false;
    }
}
