using System.Numerics;
using Delve.Engine;
using GridMaster;
using Pathfinding;

namespace Delve.Game.Tests;

internal static class Lattices
{
    /// <summary>Upper bound on frames to wait for worker threads; each waiting frame also sleeps a little.</summary>
    public const int MaxWaitFrames = 3000;

    /// <summary>A grid of the given size on an object woken after its values are set; obstacles must already exist.</summary>
    public static GridBase Build(int maxX, int maxY, int maxZ)
    {
        var floor = GameObject.CreateTemplate("Floor");
        floor.AddComponent<SpriteRenderer>();
        var go = new GameObject("Grid");
        go.SetActive(false);
        var grid = go.AddComponent<GridBase>();
        grid.maxX = maxX;
        grid.maxY = maxY;
        grid.maxZ = maxZ;
        grid.floorTemplate = floor;
        go.SetActive(true);
        return grid;
    }

    public static void Obstacle(Vector3 centre, Vector3 size)
    {
        var box = new GameObject("Obstacle");
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider3D>().Size = size;
    }

    public static PathfindMaster Master() => new GameObject("PathfindMaster").AddComponent<PathfindMaster>();

    public static List<(int, int, int)> Cells(IEnumerable<Node> path) => path.Select(n => (n.x, n.y, n.z)).ToList();

    /// <summary>Steps frames until the condition holds or the bound runs out; true when it held.</summary>
    public static bool StepUntil(GameTestWorld w, Func<bool> done)
    {
        for (int i = 0; i < MaxWaitFrames; i++)
        {
            if (done()) return true;
            w.Step();
            Thread.Sleep(1);
        }
        return done();
    }
}
