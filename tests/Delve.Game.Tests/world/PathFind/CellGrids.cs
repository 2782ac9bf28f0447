/*
 * Builds cell grids for the path tests and turns found paths into plain coordinate pairs, so that
 * expected paths can be written as tuple lists.
 */
namespace Delve.Game.Tests;

/// <summary>Walkable maps drawn as text: '#' is a wall, anything else walkable; the first row is y = 0.</summary>
internal static class CellGrids
{
    public static PathFind.Grid Parse(params string[] rows)
    {
        // The first row sets the width, so a shorter later row throws and a longer one is cut off.
        // Text is read as rows[y][x] but stored as [x, y].
        int width = rows[0].Length, height = rows.Length;
        var walkable = new bool[width, height];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            walkable[x, y] = rows[y][x] != '#';
        return new PathFind.Grid(width, height, walkable);
    }

    public static PathFind.Grid Open(int width, int height)
    {
        var walkable = new bool[width, height];
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
            walkable[x, y] = true;
        return new PathFind.Grid(width, height, walkable);
    }

    public static List<(int, int)> Find(PathFind.Grid grid, int sx, int sy, int tx, int ty) =>
        PathFind.Pathfinding.FindPath(grid, new PathFind.Point(sx, sy), new PathFind.Point(tx, ty)).Select(p => (p.x, p.y)).ToList();
}
