using GridMaster;

namespace Pathfinding;

/// <summary>
/// One path request. The search runs on a worker thread; the main thread reads <see cref="foundPath"/>
/// only after it has seen <see cref="JobDone"/>, and the barriers on both sides make the path visible.
/// </summary>
public sealed class Pathfinder
{
    public readonly GridBase gridBase;
    public readonly Node startPosition;
    public readonly Node endPosition;
    private bool jobDone;
    public readonly PathfindingJobComplete? completeCallback;
    private List<Node> foundPath = new();
    private string? failure;

    public Pathfinder(Node start, Node target, PathfindingJobComplete? callback, GridBase grid)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(grid);
        startPosition = start;
        endPosition = target;
        completeCallback = callback;
        gridBase = grid;
    }

    /// <summary>Set by the worker once the path is stored.</summary>
    public bool JobDone
    {
        get
        {
            bool done = Volatile.Read(ref jobDone);
            Interlocked.MemoryBarrier();
            return done;
        }
    }

    /// <summary>The path found; read it only once <see cref="JobDone"/> is true.</summary>
    public List<Node> FoundPath => foundPath;

    /// <summary>Why the search failed, when it threw; the path is then empty.</summary>
    internal string? Failure => failure;

    /// <summary>The worker's body: search, publish the path, then raise the done flag.</summary>
    public void FindPath()
    {
        List<Node> path;
        try
        {
            path = new LatticeSearch(gridBase).FindPath(startPosition, endPosition);
        }
        catch (Exception e)
        {
            // An exception escaping a worker thread would end the whole game.
            failure = e.GetType().Name + ": " + e.Message;
            path = new List<Node>();
        }
        foundPath = path;
        Interlocked.MemoryBarrier();
        Volatile.Write(ref jobDone, true);
    }
}
