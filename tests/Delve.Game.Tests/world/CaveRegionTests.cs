using Delve.Engine;

namespace Delve.Game.Tests;

public class CaveRegionTests
{
    /// <summary>Rows top to bottom, '#' open; x runs along a row, y upwards.</summary>
    private static bool[,] Grid(params string[] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var g = new bool[w, h];
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++) g[x, h - 1 - r] = rows[r][x] == '#';
        return g;
    }

    [Theory]
    // Larger region wins wherever it lies in scan order.
    [InlineData(new[] { "#..###", "#..###", "......" }, 3, 1, 6)]
    // Two regions of 3: the one met first in x-major scan (column 0) survives.
    [InlineData(new[] { "...###", "......", "###..." }, 0, 0, 3)]
    // Diagonal neighbours are not joined: three single cells tie, the first found wins.
    [InlineData(new[] { ".#.", "#.#", "..." }, 0, 1, 1)]
    public void LargestRegionWinsAndTiesKeepTheFirstFound(string[] rows, int firstX, int firstY, int size)
    {
        var g = Grid(rows);
        var region = new TileMapObject().CheckIsolate(g, g.GetLength(0), g.GetLength(1));
        Assert.NotNull(region);
        Assert.Equal(size, region!.Length);
        Assert.Equal(new Vector3Int(firstX, firstY, 0), region[0]);
        foreach (var c in region) Assert.True(g[c.X, c.Y]);
    }

    [Fact]
    public void NoOpenCellGivesNoRegion()
    {
        Assert.Null(new TileMapObject().CheckIsolate(new bool[4, 3], 4, 3));
    }

    [Theory]
    [InlineData(1, 20, 15, 0.55)]
    [InlineData(2, 15, 20, 0.6)]
    [InlineData(3, 30, 30, 0.5)]
    [InlineData(4, 7, 31, 0.7)]
    [InlineData(5, 25, 9, 0.45)]
    public void FillOrderMatchesARecursiveFill(int seed, int w, int h, double open)
    {
        var random = new Random(seed);
        var g = new bool[w, h];
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++) g[x, y] = random.NextDouble() < open;

        var expected = RecursiveReference.CheckIsolate(g, w, h);
        var actual = new TileMapObject().CheckIsolate(g, w, h);

        Assert.Equal(expected, actual);
    }

    [Fact]
    public void AWideOpenMapFillsWithoutOverflowingTheStack()
    {
        const int side = 400;
        var g = new bool[side, side];
        for (int x = 0; x < side; x++)
            for (int y = 0; y < side; y++) g[x, y] = true;
        var region = new TileMapObject().CheckIsolate(g, side, side);
        Assert.Equal(side * side, region!.Length);
        // Left first, then right, then down, then up: from (0, 0) the fill runs along row 0 before climbing.
        Assert.Equal(new Vector3Int(1, 0, 0), region[1]);
        Assert.Equal(new Vector3Int(side - 1, 1, 0), region[side]);
    }

    /// <summary>The plain recursive flood fill whose order the generator must keep.</summary>
    private sealed class RecursiveReference
    {
        private bool[,] walk = null!, check = null!;
        private int w, h;
        private readonly List<Vector3Int> cells = new();

        public static Vector3Int[]? CheckIsolate(bool[,] walkAble, int width, int height)
        {
            var r = new RecursiveReference { walk = walkAble, w = width, h = height, check = new bool[width, height] };
            Vector3Int[]? best = null;
            for (int i = 0; i < width; i++)
                for (int j = 0; j < height; j++)
                {
                    if (r.check[i, j]) continue;
                    r.cells.Clear();
                    r.Fill(i, j);
                    if (r.cells.Count > (best?.Length ?? 0)) best = r.cells.ToArray();
                }
            return best;
        }

        private void Fill(int x, int y)
        {
            if (y >= h || x < 0 || y < 0 || x >= w) return;
            if (check[x, y]) return;
            check[x, y] = true;
            if (!walk[x, y]) return;
            cells.Add(new Vector3Int(x, y, 0));
            Fill(x - 1, y);
            Fill(x + 1, y);
            Fill(x, y - 1);
            Fill(x, y + 1);
        }
    }
}
