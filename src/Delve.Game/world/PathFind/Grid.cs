using Delve.Game;

namespace PathFind;

/// <summary>
/// The walkable cells of the current cave map, refilled by each map of the same size. Searches share the grid's scratch arrays, so they run on the main
/// thread one at a time.
/// </summary>
public sealed class Grid
{
    /// <summary>The cells, indexed [x, y]; one block of values, so cell x * height + y of it is (x, y).</summary>
    public readonly Node[,] nodes;
    public readonly int gridSizeX;
    public readonly int gridSizeY;
    private SearchScratch? scratch;

    /// <param name="walkable">Indexed [x, y]; at least <paramref name="width"/> by <paramref name="height"/>.</param>
    public Grid(int width, int height, bool[,] walkable)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        gridSizeX = width;
        gridSizeY = height;
        nodes = new Node[width, height];
        Fill(walkable);
    }

    /// <summary>
    /// Takes the cells of a new map of the same size into this grid, so a chain of maps keeps one block
    /// of cells and one set of search arrays instead of making them for every map.
    /// </summary>
    /// <param name="walkable">Indexed [x, y]; at least as large as the grid.</param>
    public void Fill(bool[,] walkable)
    {
        ArgumentNullException.ThrowIfNull(walkable);
        int width = gridSizeX, height = gridSizeY;
        if (walkable.GetLength(0) < width || walkable.GetLength(1) < height)
            throw new ArgumentException("The walkable map is smaller than the grid", nameof(walkable));
        // Row by row through both blocks: a map load fills one of these, and [x, y] indexing costs twice as much.
        var cells = CellBlock.Cells(nodes);
        var open = CellBlock.Cells(walkable);
        int rowLength = walkable.GetLength(1);
        for (int x = 0; x < width; x++)
        {
            var row = open.Slice(x * rowLength, height);
            var into = cells.Slice(x * height, height);
            for (int y = 0; y < row.Length; y++) into[y] = new Node(row[y], x, y, row[y] ? 1f : 0f);
        }
    }

    /// <summary>Whether the grid has the given size, so <see cref="Fill"/> can take a map of it.</summary>
    public bool HasSize(int width, int height) => gridSizeX == width && gridSizeY == height;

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
        Span<int> cells = stackalloc int[4];
        int n = Neighbours(node.gridX, node.gridY, cells);
        for (int i = 0; i < n; i++) into.Add(nodes[cells[i] / gridSizeY, cells[i] % gridSizeY]);
    }

    /// <summary>The diagonal cells of (x, y) as cell numbers (x * height + y), in the order of <see cref="GetNeighbours(Node, List{Node})"/>.</summary>
    internal int Neighbours(int x, int y, Span<int> into)
    {
        int n = 0;
        for (int i = -1; i <= 1; i += 2)
        for (int j = -1; j <= 1; j += 2)
        {
            int nx = x + i, ny = y + j;
            if (nx >= 0 && nx < gridSizeX && ny >= 0 && ny < gridSizeY) into[n++] = nx * gridSizeY + ny;
        }
        return n;
    }

    /// <summary>The search arrays of this grid, made at its first search and reused by every later one.</summary>
    internal SearchScratch Scratch() => scratch ??= new SearchScratch(gridSizeX * gridSizeY);
}
