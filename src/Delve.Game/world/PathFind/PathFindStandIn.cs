// stand-in: replaced by the real path finder when merged
namespace PathFind;

/// <summary>A cell of the path-finding grid.</summary>
public class Point
{
    public int x;
    public int y;

    public Point() { }

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}

/// <summary>The walkable cells of the current map.</summary>
public class Grid
{
    private readonly bool[,] walkable;

    public Grid(int width, int height, bool[,] walkable)
    {
        this.walkable = new bool[width, height];
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                this.walkable[x, y] = walkable[x, y];
    }

    public bool IsWalkAble(int x, int y) => walkable[x, y];
}

/// <summary>Finds no path until the real search arrives.</summary>
public static class Pathfinding
{
    public static List<Point> FindPath(Grid grid, Point startPos, Point targetPos) => new();
}
