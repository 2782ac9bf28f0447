namespace PathFind;

/// <summary>A* over the diagonal moves of a <see cref="Grid"/>, for monsters walking the cave.</summary>
public static class Pathfinding
{
    /// <summary>
    /// The cells from the first step to the target, or an empty list when there is no path. Neither end
    /// may lie in the last column or row, nor off the grid.
    /// </summary>
    public static List<Point> FindPath(Grid grid, Point startPos, Point targetPos)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(startPos);
        ArgumentNullException.ThrowIfNull(targetPos);
        var path = new List<Point>();
        int width = grid.gridSizeX, height = grid.gridSizeY;
        if (startPos.x >= width - 1 || startPos.y >= height - 1 || targetPos.x >= width - 1 || targetPos.y >= height - 1)
            return path;
        // A negative cell would index off the array.
        if (startPos.x < 0 || startPos.y < 0 || targetPos.x < 0 || targetPos.y < 0) return path;

        var nodes = grid.nodes;
        var s = grid.Scratch();
        s.Reset();
        int start = startPos.x * height + startPos.y;
        int target = targetPos.x * height + targetPos.y;
        var g = s.gCost;
        var h = s.hCost;
        var marks = s.marks;
        var open = s.open;
        // Every cost of a search counts from its start, so the start's own cost is where it begins.
        g[start] = 0;
        h[start] = Distance(startPos.x, startPos.y, targetPos.x, targetPos.y);
        open.Add(start);
        marks[start] = SearchScratch.Mark.Open;
        Span<int> around = stackalloc int[4];

        while (open.Count > 0)
        {
            int best = SearchOrder.IndexOfBest<SearchScratch.OpenCells, int>(s.Open);
            int current = open[best];
            open.RemoveAt(best);
            marks[current] = SearchScratch.Mark.Closed;

            int cx = current / height, cy = current % height;
            if (current == target)
            {
                Retrace(s.parent, start, target, height, path);
                return path;
            }

            int count = grid.Neighbours(cx, cy, around);
            for (int i = 0; i < count; i++)
            {
                int cell = around[i];
                int nx = cell / height, ny = cell % height;
                ref readonly var n = ref nodes[nx, ny];
                if (!n.walkable || marks[cell] == SearchScratch.Mark.Closed) continue;
                int cost = g[current] + Distance(cx, cy, nx, ny) * (int)(n.penalty * 10);
                bool queued = marks[cell] == SearchScratch.Mark.Open;
                if (cost < g[cell] || !queued)
                {
                    g[cell] = cost;
                    h[cell] = Distance(nx, ny, targetPos.x, targetPos.y);
                    s.parent[cell] = current;
                    if (!queued)
                    {
                        open.Add(cell);
                        marks[cell] = SearchScratch.Mark.Open;
                    }
                }
            }
        }
        return path;
    }

    /// <summary>Appends the cells from the first step after start to the target, following the parents back.</summary>
    private static void Retrace(int[] parent, int start, int target, int height, List<Point> into)
    {
        for (int c = target; c != start; c = parent[c]) into.Add(new Point(c / height, c % height));
        into.Reverse();
    }

    /// <summary>14 per diagonal step and 10 per straight step between the two cells.</summary>
    public static int GetDistance(Node a, Node b) => Distance(a.gridX, a.gridY, b.gridX, b.gridY);

    private static int Distance(int ax, int ay, int bx, int by)
    {
        int dx = Math.Abs(ax - bx);
        int dy = Math.Abs(ay - by);
        return dx > dy ? 14 * dy + 10 * (dx - dy) : 14 * dx + 10 * (dy - dx);
    }
}
