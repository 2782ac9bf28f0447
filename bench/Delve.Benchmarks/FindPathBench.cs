using BenchmarkDotNet.Attributes;
using Delve.Engine;

namespace Delve.Benchmarks;

/// <summary>
/// One monster's search across a whole 30 x 30 cave: from cell (0, 0) to cell (28, 28) (same parity,
/// outside the last row and column), on a fixed noise-carved map, reusing one grid like a map does.
/// </summary>
[MemoryDiagnoser]
public class FindPathBench
{
    private const int Side = 30;
    private const float Scale = 0.16f;
    private const float WallAbove = 0.56f;

    private PathFind.Grid grid = null!;
    private readonly PathFind.Point from = new(0, 0);
    private readonly PathFind.Point to = new(Side - 2, Side - 2);

    [GlobalSetup]
    public void Setup()
    {
        var walkable = new bool[Side, Side];
        int walls = 0;
        for (int x = 0; x < Side; x++)
        for (int y = 0; y < Side; y++)
        {
            // A fixed slice of the noise: pockets of rock in an open cave.
            bool wall = Perlin.Noise(91.1f + x * Scale, 7.7f + y * Scale) > WallAbove;
            walkable[x, y] = !wall;
            if (wall) walls++;
        }
        walkable[from.x, from.y] = walkable[to.x, to.y] = true;
        grid = new PathFind.Grid(Side, Side, walkable);
        int steps = PathFind.Pathfinding.FindPath(grid, from, to).Count;
        if (steps == 0) throw new InvalidOperationException("The bench cave has no path between its corners");
        Console.WriteLine($"// cave: {walls} walls of {Side * Side} cells, path of {steps} steps");
    }

    [Benchmark]
    public int CornerToCorner() => PathFind.Pathfinding.FindPath(grid, from, to).Count;
}
