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
        int width = grid.nodes.GetLength(0), height = grid.nodes.GetLength(1);
        if (startPos.x >= width - 1 || startPos.y >= height - 1 || targetPos.x >= width - 1 || targetPos.y >= height - 1)
            return path;
        // A negative cell would index off the array.
        if (startPos.x < 0 || startPos.y < 0 || targetPos.x < 0 || targetPos.y < 0) return path;

        var startNode = grid.nodes[startPos.x, startPos.y];
        var targetNode = grid.nodes[targetPos.x, targetPos.y];
        // Node state is left over from earlier searches: the start keeps its old g cost, which only
        // shifts every cost of this search by the same amount; every other node is overwritten when
        // this search first reaches it.
        var open = new List<Node>(64) { startNode };
        // Open and closed marks by cell, for this search only.
        var marks = new Mark[width * height];
        marks[Cell(startNode, height)] = Mark.Open;
        var neighbours = new List<Node>(4);

        while (open.Count > 0)
        {
            int best = SearchOrder.IndexOfBest<Node, int>(open);
            var current = open[best];
            open.RemoveAt(best);
            marks[Cell(current, height)] = Mark.Closed;

            if (current == targetNode)
            {
                SearchOrder.Retrace<Node, int, Point>(startNode, targetNode, path, static n => new Point(n.gridX, n.gridY));
                return path;
            }

            neighbours.Clear();
            grid.GetNeighbours(current, neighbours);
            for (int i = 0; i < neighbours.Count; i++)
            {
                var n = neighbours[i];
                int cell = Cell(n, height);
                if (!n.walkable || marks[cell] == Mark.Closed) continue;
                int cost = current.gCost + GetDistance(current, n) * (int)(n.penalty * 10);
                bool queued = marks[cell] == Mark.Open;
                if (cost < n.gCost || !queued)
                {
                    n.gCost = cost;
                    n.hCost = GetDistance(n, targetNode);
                    n.parent = current;
                    if (!queued)
                    {
                        open.Add(n);
                        marks[cell] = Mark.Open;
                    }
                }
            }
        }
        return path;
    }

    private enum Mark : byte { None, Open, Closed }

    private static int Cell(Node n, int height) => n.gridX * height + n.gridY;

    /// <summary>14 per diagonal step and 10 per straight step between the two cells.</summary>
    public static int GetDistance(Node a, Node b)
    {
        int dx = Math.Abs(a.gridX - b.gridX);
        int dy = Math.Abs(a.gridY - b.gridY);
        return dx > dy ? 14 * dy + 10 * (dx - dy) : 14 * dx + 10 * (dy - dx);
    }
}
