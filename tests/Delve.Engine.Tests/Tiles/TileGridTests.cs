/*
 * Pins down how TileGrid converts between cells and world positions on an isometric lattice. A
 * cell's world position is the bottom corner of its diamond: with the default 64 by 32 cell, x is
 * (cellX - cellY) * 32 and y is (cellX + cellY) * 16, plus the object's position. The centre lies
 * half a cell height above that corner. WorldToCell reverses this, and the tests press hardest on
 * points at or near corners, where rounding could pick a neighbour.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class TileGridTests
{
    /// <summary>
    /// Called after the test has created its World, which the new game object belongs to.
    /// </summary>
    private static TileGrid MakeGrid(Vector3 origin = default)
    {
        var go = new GameObject("grid");
        go.Transform.Position = origin;
        return go.AddComponent<TileGrid>();
    }

    [Theory]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(1, 0, 32f, 16f)]
    [InlineData(0, 1, -32f, 16f)]
    [InlineData(1, 1, 0f, 32f)]
    [InlineData(3, -2, 160f, 16f)]
    [InlineData(-5, -7, 64f, -192f)]
    [InlineData(59, 59, 0f, 1888f)]
    [InlineData(-60, 25, -2720f, -560f)]
    public void CellsSitOnTheIsometricLatticeAndMapBack(int x, int y, float wx, float wy)
    {
        using var world = new World();
        var grid = MakeGrid();
        var cell = new Vector3Int(x, y);
        // For cell (3, -2): x is (3 + 2) * 32 = 160 and y is (3 - 2) * 16 = 16. The centre is 16
        // higher.
        Assert.Equal(new Vector3(wx, wy, 0f), grid.CellToWorld(cell));
        Assert.Equal(new Vector3(wx, wy + 16f, 0f), grid.GetCellCenterWorld(cell));
        Assert.Equal(cell, grid.WorldToCell(grid.CellToWorld(cell)));
        Assert.Equal(cell, grid.WorldToCell(grid.GetCellCenterWorld(cell)));
    }

    [Fact]
    public void CornersMapBackToTheirCellFromAnUnevenOrigin()
    {
        using var world = new World();
        // 100.3 and -47.7 have no exact float form, so taking the origin away again leaves small
        // errors. A bare floor at a corner could then land one cell off.
        var grid = MakeGrid(new Vector3(100.3f, -47.7f, 2f));
        for (int x = -60; x <= 60; x++)
        for (int y = -60; y <= 60; y++)
        {
            var cell = new Vector3Int(x, y);
            Assert.Equal(cell, grid.WorldToCell(grid.CellToWorld(cell)));
            Assert.Equal(cell, grid.WorldToCell(grid.GetCellCenterWorld(cell)));
        }
    }

    [Fact]
    public void CentresOfManyCellsAreTheCentresOfEachToTheBit()
    {
        using var world = new World();
        var grid = MakeGrid(new Vector3(100.3f, -47.7f, 2f));
        Vector3Int[] cells = [new(0, 0), new(7, -3), new(-60, 25), new(59, 59)];
        var offset = new Vector3Int(131, -9);
        var centres = new Vector3[cells.Length];
        grid.GetCellCentersWorld(cells, offset, centres);
        // Compared without a tolerance, so the batch call must give the same floats as the single
        // one. The offset is added to each cell before conversion.
        Assert.Equal(cells.Select(c => grid.GetCellCenterWorld(c + offset)), centres);
        // Four cells do not fit into three results, and the call refuses.
        Assert.Throws<ArgumentException>(() => grid.GetCellCentersWorld(cells, offset, new Vector3[3]));
    }

    // Offsets from the bottom corner of cell (4, -3), as fractions of the cell size, and the cell they land in.
    [Theory]
    [InlineData(0f, 0.001f, 0, 0)]          // just above the bottom corner
    [InlineData(0f, 0.5f, 0, 0)]            // centre
    [InlineData(0.499f, 0.5f, 0, 0)]        // just inside the right corner
    [InlineData(-0.499f, 0.5f, 0, 0)]       // just inside the left corner
    [InlineData(0f, 0.999f, 0, 0)]          // just below the top corner
    [InlineData(0f, -0.001f, -1, -1)]       // just below the bottom corner
    [InlineData(0.501f, 0.5f, 1, -1)]       // just past the right corner
    [InlineData(-0.501f, 0.5f, -1, 1)]      // just past the left corner
    [InlineData(0f, 1.001f, 1, 1)]          // just above the top corner
    // A side corner, like the top one, is the bottom corner of a neighbour.
    [InlineData(0f, 1f, 1, 1)]
    [InlineData(0.5f, 0.5f, 1, 0)]
    [InlineData(-0.5f, 0.5f, 0, 1)]
    public void PointsBelongToTheDiamondAroundThem(float fx, float fy, int dx, int dy)
    {
        using var world = new World();
        var grid = MakeGrid(new Vector3(-7f, 11f, 0f));
        var cell = new Vector3Int(4, -3);
        // Fractions become world units: (0.501, 0.5) is 32.064 right and 16 up, just past the
        // right corner, which belongs to cell (+1, -1).
        var point = grid.CellToWorld(cell) + new Vector3(fx * 64f, fy * 32f, 0f);
        Assert.Equal(cell + new Vector3Int(dx, dy), grid.WorldToCell(point));
    }

    [Fact]
    public void TheGridFollowsItsPositionButNotItsRotationOrScale()
    {
        using var world = new World();
        var grid = MakeGrid(new Vector3(10f, 20f, 0f));
        var cell = new Vector3Int(2, 1);
        // (2 - 1) * 32 + 10 = 42 and (2 + 1) * 16 + 20 = 68.
        Assert.Equal(new Vector3(42f, 68f, 0f), grid.CellToWorld(cell));
        grid.Transform.Rotation = MathX.FromEuler(0, 0, 45);
        grid.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        grid.Transform.Position = new Vector3(0f, 0f, 0f);
        Assert.Equal(new Vector3(32f, 48f, 0f), grid.CellToWorld(cell));
        // Two units above the cell's bottom corner; the depth of 5 has no effect.
        Assert.Equal(cell, grid.WorldToCell(new Vector3(32f, 50f, 5f)));
    }

    [Fact]
    public void OtherCellSizesKeepTheSameLayout()
    {
        using var world = new World();
        var grid = MakeGrid();
        grid.CellSize = new Vector2(100f, 50f);
        var cell = new Vector3Int(-3, 2);
        // Half sizes are now 50 and 25: (-3 - 2) * 50 = -250 and (-3 + 2) * 25 = -25. The centre
        // is 25 higher, at 0.
        Assert.Equal(new Vector3(-250f, -25f, 0f), grid.CellToWorld(cell));
        Assert.Equal(new Vector3(-250f, 0f, 0f), grid.GetCellCenterWorld(cell));
        Assert.Equal(cell, grid.WorldToCell(grid.GetCellCenterWorld(cell)));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.CellSize = new Vector2(0f, 32f));
    }
}
