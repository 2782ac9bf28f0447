using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// The isometric cell layout that tile map layers sit on. Cell (x, y) is a diamond whose bottom corner is at
/// origin + ((x - y) * CellSize.X / 2, (x + y) * CellSize.Y / 2): x runs up and to the right, y up and to the left.
/// The origin is the grid object's world position; its rotation and scale are ignored, since the map is
/// always drawn flat. Cell Z is a stacking index only: it does not move a cell.
/// </summary>
public sealed class TileGrid : Component
{
    // Points this close (in cells) to a cell edge count as on it, so that corners computed in float map
    // back to their own cell whatever the origin.
    private const double EdgeSnap = 1e-4;

    private Vector2 cellSize = new(64f, 32f);

    /// <summary>Width and height of a cell's diamond in world units.</summary>
    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            if (!(value.X > 0f && value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "Cells need a positive width and height");
            cellSize = value;
        }
    }

    /// <summary>World position of the cell's bottom corner.</summary>
    public Vector3 CellToWorld(Vector3Int cell) => Corner(Transform.Position, cell);

    /// <summary>World position of the cell's centre, half a cell height above its bottom corner.</summary>
    public Vector3 GetCellCenterWorld(Vector3Int cell) => Centre(Transform.Position, cell);

    /// <summary>
    /// The centres of many cells, each moved by <paramref name="offset"/>, the same as <see cref="GetCellCenterWorld"/>
    /// of each: the grid's position is read once, not once a cell.
    /// </summary>
    public void GetCellCentersWorld(ReadOnlySpan<Vector3Int> cells, Vector3Int offset, Span<Vector3> into)
    {
        if (into.Length < cells.Length) throw new ArgumentException("Fewer places than cells", nameof(into));
        var origin = Transform.Position;
        for (int i = 0; i < cells.Length; i++) into[i] = Centre(origin, cells[i] + offset);
    }

    private Vector3 Corner(Vector3 origin, Vector3Int cell) => new(
        origin.X + (cell.X - cell.Y) * (cellSize.X * 0.5f),
        origin.Y + (cell.X + cell.Y) * (cellSize.Y * 0.5f),
        origin.Z);

    private Vector3 Centre(Vector3 origin, Vector3Int cell) => Corner(origin, cell) + new Vector3(0f, cellSize.Y * 0.5f, 0f);

    /// <summary>
    /// The cell whose diamond holds the point (world Z is ignored; the answer's Z is 0). A diamond holds its
    /// bottom corner and its two lower edges, so a point on the bottom corner belongs to that cell.
    /// </summary>
    public Vector3Int WorldToCell(Vector3 world)
    {
        var origin = Transform.Position;
        // Doubles: the inverse must not lose what the float position still holds.
        double u = ((double)world.X - origin.X) / cellSize.X;
        double v = ((double)world.Y - origin.Y) / cellSize.Y;
        return new Vector3Int(FloorNearEdge(v + u), FloorNearEdge(v - u), 0);
    }

    private static int FloorNearEdge(double f)
    {
        double nearest = Math.Round(f);
        return (int)(Math.Abs(f - nearest) < EdgeSnap ? nearest : Math.Floor(f));
    }
}
