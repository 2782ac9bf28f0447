using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The current map's walkable grid: whether a world position is walkable on the map being played, and
/// paths between world positions for monsters. Renewed at every map load, so between a load and the
/// hero's arrival it already answers for the new map.
/// </summary>
public class MapData : Component
{
    /// <summary>The running world's map data.</summary>
    public static MapData? Instance => WorldServices.Find<MapData>();

    /// <summary>The map-space unit in world units.</summary>
    public const float WIDTH = 62.0f;
    public const float HEIGHT = 62.0f;

    [NotCloned] public PathFind.Grid? pathFindGrid;
    [NotCloned] public int width;
    [NotCloned] public int height;
    /// <summary>World cell of the grid's cell (0, 0).</summary>
    [NotCloned] public Vector3Int offset;

    protected override void Awake() => WorldServices.Serve(this);

    protected override void OnDestroy() => WorldServices.Retire(this);

    /// <summary>The current map's rectangle of cells.</summary>
    public BoundsInt CellBounds => new(offset, new Vector3Int(width, height, 1));

    public void SetGrid(int width, int height, bool[,] walkable, Vector3Int offset)
    {
        this.width = width;
        this.height = height;
        this.offset = offset;
        // Maps of a chapter share their size: the grid of the last one takes the new cells.
        if (pathFindGrid is not null && pathFindGrid.HasSize(width, height)) pathFindGrid.Fill(walkable);
        else pathFindGrid = new PathFind.Grid(width, height, walkable);
    }

    /// <summary>Only cells of the current map can answer true: the previous map and the bridges are outside it.</summary>
    public bool IsWalkAble(Vector3 pos)
    {
        var layout = GridLayout();
        if (pathFindGrid is null || layout is null) return false;
        var c = layout.WorldToCell(pos) - offset;
        if (c.X < 0 || c.Y < 0 || c.X >= width || c.Y >= height) return false;
        return pathFindGrid.IsWalkAble(c.X, c.Y);
    }

    /// <summary>
    /// World positions (cell corners, first step first) from start to target; empty when there is no path,
    /// null when there is no map. Endpoints are clamped onto [0, width] x [0, height], so one past the far
    /// edge stays unreachable.
    /// </summary>
    public List<Vector3>? FindPath(Vector3 startPos, Vector3 targetPos)
    {
        var layout = GridLayout();
        if (pathFindGrid is null || layout is null) return null;
        var found = PathFind.Pathfinding.FindPath(pathFindGrid, ToGridPoint(layout, startPos), ToGridPoint(layout, targetPos));
        var path = new List<Vector3>(found.Count);
        for (int i = 0; i < found.Count; i++)
            path.Add(layout.CellToWorld(new Vector3Int(found[i].x, found[i].y, 0) + offset));
        return path;
    }

    internal PathFind.Point ToGridPoint(TileGrid layout, Vector3 pos)
    {
        var c = layout.WorldToCell(pos) - offset;
        return new PathFind.Point(Math.Clamp(c.X, 0, width), Math.Clamp(c.Y, 0, height));
    }

    /// <summary>The generator's grid layout, or null when there is no map generator.</summary>
    private static TileGrid? GridLayout()
    {
        var generator = TileMapObject.Instance;
        return generator.Alive() && generator!.grid.Alive() ? generator.grid : null;
    }
}
