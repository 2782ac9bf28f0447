using Delve.Engine;
using Delve.Game;
using GridMaster;

namespace Pathfinding;

/// <summary>
/// Queues path requests and runs each as a job on its own worker thread, at most <see cref="MaxJobs"/> at
/// once and at most one new job per frame. Finished jobs call back on the main thread, in this master's
/// Update, so a result always lands in the world that asked for it. A job is handed everything it reads
/// (the grid of this master's world, the nodes) when it is made: a worker has no running world to ask.
/// </summary>
public sealed class PathfindMaster : Component
{
    /// <summary>Jobs allowed to run at once.</summary>
    public int MaxJobs = 3;
    internal List<Pathfinder> currentJobs = null!;
    internal List<Pathfinder> todoJobs = null!;

    /// <summary>The running world's path master.</summary>
    public static PathfindMaster? GetInstance() => WorldServices.Find<PathfindMaster>();

    /// <summary>Jobs running now, oldest first.</summary>
    public IReadOnlyList<Pathfinder> CurrentJobs => currentJobs;

    /// <summary>Jobs waiting for a free slot, in request order.</summary>
    public IReadOnlyList<Pathfinder> TodoJobs => todoJobs;

    protected override void Awake()
    {
        WorldServices.Serve(this);
        currentJobs = new List<Pathfinder>();
        todoJobs = new List<Pathfinder>();
    }

    protected override void OnDestroy() => WorldServices.Retire(this);

    /// <summary>Queues a search on the grid; <paramref name="completeCallback"/> gets the path on the main thread later.</summary>
    public void RequestPathfind(Node start, Node target, PathfindingJobComplete completeCallback)
    {
        var grid = GameObject.World?.ServiceOrNull<GridBase>();
        if (grid is null)
        {
            Log.Warn("PathfindMaster has no grid to search");
            return;
        }
        todoJobs.Add(new Pathfinder(start, target, completeCallback, grid));
    }

    protected override void Update()
    {
        int i = 0;
        while (i < currentJobs.Count)
        {
            var job = currentJobs[i];
            if (!job.JobDone)
            {
                i++;
                continue;
            }
            // Out of the list first: a callback that throws must not be called again next frame.
            currentJobs.RemoveAt(i);
            if (job.Failure is { } failure) Log.Warn("Pathfinding job failed : " + failure);
            job.completeCallback?.Invoke(job.FoundPath);
        }

        if (todoJobs.Count > 0 && currentJobs.Count < MaxJobs)
        {
            var job = todoJobs[0];
            todoJobs.RemoveAt(0);
            currentJobs.Add(job);
            new Thread(job.FindPath) { IsBackground = true, Name = "Pathfind job" }.Start();
        }
    }
}
