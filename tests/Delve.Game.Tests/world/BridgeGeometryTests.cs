using Delve.Engine;

namespace Delve.Game.Tests;

public class BridgeGeometryTests
{
    [Fact]
    public void ExitIsRightmostTopmostAndEntryLeftmostLowest()
    {
        Vector3Int[] region = [new(2, 5), new(4, 1), new(4, 3), new(1, 7), new(1, 2), new(4, 2), new(3, 0)];
        TileMapObject.FindExitAndEntry(region, out var exit, out var entry);
        Assert.Equal(new Vector3Int(4, 3), exit);
        Assert.Equal(new Vector3Int(1, 2), entry);
    }

    [Fact]
    public void ARegionInColumnZeroStillHasItsOwnCellsAsExitAndEntry()
    {
        Vector3Int[] region = [new(0, 3), new(0, 4), new(0, 2)];
        TileMapObject.FindExitAndEntry(region, out var exit, out var entry);
        Assert.Equal(new Vector3Int(0, 4), exit);
        Assert.Equal(new Vector3Int(0, 2), entry);
    }

    [Theory]
    // Entry in the old exit row: straight right, no climb.
    [InlineData(10, 4, 13, 4, "10,4 11,4 12,4")]
    // Entry straight above the start: only the climb.
    [InlineData(10, 4, 10, 6, "10,4 10,5")]
    // Right along the row, then up the entry's column.
    [InlineData(10, 4, 12, 6, "10,4 11,4 12,4 12,5")]
    // The entry is the start itself: nothing to paint.
    [InlineData(10, 4, 10, 4, "")]
    public void JoinPathRunsRightThenUpAndStopsBeforeTheEntry(int sx, int sy, int ex, int ey, string expected)
    {
        var cells = new List<Vector3Int>();
        TileMapObject.JoinPath(new Vector3Int(sx, sy), new Vector3Int(ex, ey), cells);
        Assert.Equal(expected, string.Join(" ", cells.Select(c => c.X + "," + c.Y)));
    }
}
