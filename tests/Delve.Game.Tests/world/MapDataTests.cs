/*
 * Checks the walk grid that answers whether a place is walkable and where a path may start or end.
 * The first two theories replace the fixture's grid with a tiny one through SetGrid and probe it
 * at and beyond its edges. The facts use the generated map instead: one removes the generator, the
 * other compares the whole grid with the region after a load.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class MapDataTests
{
    /// <summary>
    /// A non-zero offset with different x and y exposes code that confuses world cells with grid
    /// indices or swaps the axes.
    /// </summary>
    private static readonly Vector3Int Offset = new(5, 7, 0);

    /// <summary>A 3 x 2 grid at (5, 7): open everywhere except its cell (1, 1).</summary>
    private static CaveFixture SmallGrid()
    {
        var f = new CaveFixture();
        // The first index is x, so each inner pair is a column, and the false in the second pair
        // closes cell (1, 1).
        var walk = new bool[3, 2] { { true, true }, { true, false }, { true, true } };
        f.Data.SetGrid(3, 2, walk, Offset);
        return f;
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(-1, 0, false)]
    [InlineData(3, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(0, 2, false)]
    public void IsWalkAbleAnswersOnlyInsideTheCurrentGrid(int x, int y, bool expected)
    {
        using var f = SmallGrid();
        var cell = Offset + new Vector3Int(x, y, 0);
        // Both the cell's corner and its centre must give the same answer. Row (2, 1) asks about
        // world cell (7, 8), the last one inside.
        Assert.Equal(expected, f.Data.IsWalkAble(f.Map.grid!.CellToWorld(cell)));
        Assert.Equal(expected, f.Data.IsWalkAble(f.Map.CellCentreWorld(cell)));
    }

    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(-4, 1, 0, 1)]    // left of the grid: onto column 0
    [InlineData(1, -9, 1, 0)]    // below it: onto row 0
    [InlineData(8, 1, 3, 1)]     // right of it: one past the last column, which no search accepts
    [InlineData(2, 6, 2, 2)]     // above it: one past the last row
    public void PathEndpointsAreClampedOntoTheGridAndOnePastItsFarEdges(int x, int y, int gx, int gy)
    {
        using var f = SmallGrid();
        // The offset is taken off before clamping: x = 8 is world cell 13, which becomes 8 again
        // and is clamped to 3, the grid's width.
        var p = f.Data.ToGridPoint(f.Map.grid!, f.Map.CellCentreWorld(Offset + new Vector3Int(x, y, 0)));
        Assert.Equal((gx, gy), (p.x, p.y));
    }

    [Fact]
    public void WithoutAMapGeneratorThereIsNoPathAndNothingIsWalkable()
    {
        using var f = new CaveFixture();
        var start = f.Map.StartPosition;
        // Shows that a path exists while the generator lives, so the null below comes from its
        // removal.
        Assert.NotNull(f.Data.FindPath(start, start));
        EngineObject.Destroy(f.Map.GameObject);
        f.W.Step();

        Assert.Null(f.Data.FindPath(start, start));
        Assert.False(f.Data.IsWalkAble(start));
    }

    [Fact]
    public void EveryLoadHandsTheMapDataExactlyTheNewMapsRegion()
    {
        using var f = new CaveFixture();
        // Read before Reload, because the new map's grid starts at the value held at this moment.
        var offset = f.Map.nextEndPoint;
        f.Map.Reload();
        var set = f.Map.currentSet!;

        Assert.Equal(new BoundsInt(offset, new Vector3Int(set.width, set.height, 1)), f.Data.CellBounds);
        var region = f.RegionCells().ToHashSet();
        for (int x = 0; x < set.width; x++)
            for (int y = 0; y < set.height; y++)
            {
                var cell = offset + new Vector3Int(x, y, 0);
                // Going over the full rectangle catches both region cells that were left closed
                // and closed cells that were opened.
                Assert.Equal(region.Contains(cell), f.Data.IsWalkAble(f.Map.CellCentreWorld(cell)));
            }
    }
}
