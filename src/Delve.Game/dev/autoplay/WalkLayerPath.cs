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
                if (from.ContainsKey(n) || !walk.HasTile(n)) continue;
                from[n] = c;
                queue.Enqueue(n);
            }
        }
    }
}
