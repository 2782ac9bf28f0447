namespace PathFind;

/// <summary>
/// The walkable cells of one cave map, as nodes the search writes into. Searches share the nodes,
/// so they run on the main thread one at a time.
/// </summary>
public sealed class Grid
{
    public readonly Node[,] nodes;
    public readonly int gridSizeX;
    public readonly int gridSizeY;

    /// <param name="walkable">Indexed [x, y]; at least <paramref name="width"/> by <paramref name="height"/>.</param>
    public Grid(int width, int height, bool[,] walkable)
    {
        ArgumentNullException.ThrowIfNull(walkable);
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        if (walkable.GetLength(0) < width || walkable.GetLength(1) < height)
            throw new ArgumentException("The walkable map is smaller than the grid", nameof(walkable));
        gridSizeX = width;
        gridSizeY = height;
        nodes = new Node[width, height];
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
        {
            bool open = walkable[x, y];
            nodes[x, y] = new Node(open, x, y, open ? 1f : 0f);
        }
    }

    /// <summary>The caller keeps (x, y) inside the grid.</summary>
    public bool IsWalkAble(int x, int y) => nodes[x, y].walkable;

    public List<Node> GetNeighbours(Node node)
    {
        var list = new List<Node>(4);
        GetNeighbours(node, list);
        return list;
    }

    /// <summary>
    /// Appends the diagonal cells only, in the order (-1, -1), (-1, +1), (+1, -1), (+1, +1); cells off the
    /// grid are left out, walls are not (the search skips them).
    /// </summary>
    public void GetNeighbours(Node node, List<Node> into)
    {
        for (int i = -1; i <= 1; i++)
        for (int j = -1; j <= 1; j++)
        {
            if (Math.Abs(i) + Math.Abs(j) != 2) continue;
            int x = node.gridX + i, y = node.gridY + j;
            if (x >= 0 && x < gridSizeX && y >= 0 && y < gridSizeY) into.Add(nodes[x, y]);
        }
    }
}
