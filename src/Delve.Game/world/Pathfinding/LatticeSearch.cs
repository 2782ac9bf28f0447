using GridMaster;

namespace Pathfinding;

/// <summary>
/// One A* search over the grid's lattice, run on a worker thread. Several jobs search the same lattice
/// at once, so each keeps its costs and parents in its own copies of the nodes it reaches; the path it
/// returns is made of the grid's own nodes. Every lookup of a grid node takes the grid's lock.
/// </summary>
internal sealed class LatticeSearch
{
    private readonly GridBase gridBase;
    private readonly int sizeX, sizeY, sizeZ;
    private readonly Node?[] copies;
    private readonly List<Node> open = new();
    private readonly HashSet<Node> inOpen = new();
    private readonly HashSet<Node> closed = new();

    public LatticeSearch(GridBase gridBase)
    {
        this.gridBase = gridBase;
        var g = gridBase.grid;
        sizeX = g?.GetLength(0) ?? 0;
        sizeY = g?.GetLength(1) ?? 0;
        sizeZ = g?.GetLength(2) ?? 0;
        copies = new Node?[sizeX * sizeY * sizeZ];
    }

    /// <summary>The path from the first step to the target, start left out; empty when none.</summary>
    public List<Node> FindPath(Node start, Node target)
    {
        var path = new List<Node>();
        var first = CopyOf(start);
        var goal = CopyOf(target);
        if (first is null || goal is null) return path;
        open.Add(first);
        inOpen.Add(first);

        while (open.Count > 0)
        {
            int best = PathFind.SearchOrder.IndexOfBest<Node, float>(open);
            var current = open[best];
            open.RemoveAt(best);
            inOpen.Remove(current);
            closed.Add(current);

            if (current == goal)
            {
                PathFind.SearchOrder.Retrace<Node, float, Node>(first, goal, path, copy => Original(copy));
                return path;
            }

            for (int i = -1; i <= 1; i++)
            for (int j = -1; j <= 1; j++)
            for (int k = -1; k <= 1; k++)
            {
                if (i == 0 && j == 0 && k == 0) continue;
                var n = Neighbour(current, current.x + i, current.y + j, current.z + k);
                if (n is null || closed.Contains(n)) continue;
                float cost = current.gCost + GetDistance(current, n);
                bool queued = inOpen.Contains(n);
                if (cost < n.gCost || !queued)
                {
                    n.gCost = cost;
                    n.hCost = GetDistance(n, goal);
                    n.parentNode = current;
                    if (!queued)
                    {
                        open.Add(n);
                        inOpen.Add(n);
                    }
                }
            }
        }
        return path;
    }

    /// <summary>
    /// The node a move from <paramref name="c"/> towards cell (ax, ay, az) lands on: that cell, else the one
    /// below it, else the one above it, whichever first exists and is walkable. A diagonal move across x
    /// and z also needs both cells beside it, at the current level, to be walkable.
    /// </summary>
    private Node? Neighbour(Node c, int ax, int ay, int az)
    {
        var n = gridBase.WalkableNode(ax, ay, az)
            ?? gridBase.WalkableNode(ax, ay - 1, az)
            ?? gridBase.WalkableNode(ax, ay + 1, az);
        if (n is null) return null;
        if (Math.Abs(ax - c.x) == 1 && Math.Abs(az - c.z) == 1
            && (gridBase.WalkableNode(ax, c.y, c.z) is null || gridBase.WalkableNode(c.x, c.y, az) is null))
            return null;
        return CopyOf(n);
    }

    /// <summary>14 per diagonal step across x and z, 10 per straight step and per level.</summary>
    public static float GetDistance(Node a, Node b)
    {
        int dx = Math.Abs(a.x - b.x);
        int dz = Math.Abs(a.z - b.z);
        int dy = Math.Abs(a.y - b.y);
        return 14 * Math.Min(dx, dz) + 10 * (Math.Abs(dx - dz) + dy);
    }

    private int IndexOf(int x, int y, int z) =>
        x < 0 || y < 0 || z < 0 || x >= sizeX || y >= sizeY || z >= sizeZ ? -1 : (x * sizeY + y) * sizeZ + z;

    /// <summary>This search's copy of a grid node, made on first reach; null for a node off the lattice.</summary>
    private Node? CopyOf(Node original)
    {
        int index = IndexOf(original.x, original.y, original.z);
        if (index < 0) return null;
        var copy = copies[index];
        if (copy is null)
        {
            lock (gridBase)
            {
                copy = new Node
                {
                    x = original.x, y = original.y, z = original.z,
                    isWalkable = original.isWalkable,
                    worldObject = original.worldObject,
                    nodeType = original.nodeType,
                };
            }
            copies[index] = copy;
        }
        return copy;
    }

    private Node Original(Node copy)
    {
        lock (gridBase) return gridBase.GetNode(copy.x, copy.y, copy.z) ?? copy;
    }
}
