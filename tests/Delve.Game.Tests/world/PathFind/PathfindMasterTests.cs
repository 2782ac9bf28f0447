using GridMaster;
using Pathfinding;

namespace Delve.Game.Tests;

public class PathfindMasterTests
{
    [Fact]
    public void An_unreachable_target_delivers_an_empty_path_on_the_main_thread()
    {
        using var w = new GameTestWorld();
        var master = Lattices.Master();
        var grid = Lattices.Build(3, 1, 3);
        grid.GetNode(2, 0, 2)!.isWalkable = false;
        // Null means not called yet, which keeps a missing callback apart from a delivered empty
        // path.
        List<Node>? delivered = null;
        int callbackThread = -1;
        master.RequestPathfind(grid.GetNode(0, 0, 0)!, grid.GetNode(2, 0, 2)!, path =>
        {
            delivered = path;
            callbackThread = Environment.CurrentManagedThreadId;
        });

        Assert.True(Lattices.StepUntil(w, () => delivered is not null), "the job never called back");
        Assert.Empty(delivered!);
        // Callbacks run inside w.Step, on the test's own thread, so they can write to locals
        // without a lock.
        Assert.Equal(Environment.CurrentManagedThreadId, callbackThread);
        Assert.Empty(master.CurrentJobs);
        Assert.Empty(master.TodoJobs);
    }

    [Fact]
    public void At_most_three_jobs_run_and_one_starts_per_frame()
    {
        using var w = new GameTestWorld();
        var master = Lattices.Master();
        var grid = Lattices.Build(3, 1, 3);
        var results = new List<List<Node>>();
        var start = grid.GetNode(0, 0, 0)!;
        var target = grid.GetNode(2, 0, 2)!;
        for (int i = 0; i < 5; i++) master.RequestPathfind(start, target, results.Add);

        // Holding the grid's lock parks every worker at its first node lookup.
        lock (grid)
        {
            // Frame 1 gives 1 running and 4 waiting, frame 3 gives 3 and 2. Frames 4 to 6 stay
            // there, because no parked worker can finish and free a place.
            for (int frame = 1; frame <= 6; frame++)
            {
                w.Step();
                int running = Math.Min(frame, 3);
                Assert.Equal(running, master.CurrentJobs.Count);
                Assert.Equal(5 - running, master.TodoJobs.Count);
            }
            Assert.Empty(results);
        }

        // With the lock released, jobs end and new ones start in any mix, so the limit is sampled
        // before each further frame.
        int most = 0;
        Assert.True(Lattices.StepUntil(w, () =>
        {
            most = Math.Max(most, master.CurrentJobs.Count);
            return results.Count == 5;
        }), "not every job called back");
        Assert.True(most <= 3);
        Assert.All(results, path => Assert.Equal([(1, 0, 1), (2, 0, 2)], Lattices.Cells(path)));
        Assert.Empty(master.CurrentJobs);
        Assert.Empty(master.TodoJobs);
    }
    [Fact]
    public void Jobs_running_side_by_side_find_what_one_search_alone_finds()
    {
        using var w = new GameTestWorld();
        var master = Lattices.Master();
        var grid = Lattices.Build(8, 2, 8);
        // These walls are on the ground level only, so the searches may also pass over them on
        // level 1.
        foreach (var (x, z) in new[] { (3, 1), (3, 2), (3, 3), (3, 4), (5, 6), (6, 5), (1, 5) })
            grid.GetNode(x, 0, z)!.isWalkable = false;
        var pairs = new List<(Node from, Node to)>();
        // Pair 5 runs from (1, 0, 1) to (5, 1, 6). Pairs 7 and 11 start on the closed nodes (3, 0,
        // 1) and (3, 0, 2) and must still find a path.
        for (int i = 0; i < 12; i++)
            pairs.Add((grid.GetNode(i % 4, 0, i / 4)!, grid.GetNode(7 - i % 3, i % 2, 7 - i / 3)!));

        var delivered = new List<(int, int, int)>?[pairs.Count];
        for (int i = 0; i < pairs.Count; i++)
        {
            // The callback runs after the loop has moved on and would see the final i, so each one
            // captures its own copy.
            int slot = i;
            master.RequestPathfind(pairs[i].from, pairs[i].to, path => delivered[slot] = Lattices.Cells(path));
        }
        // Three jobs start behind the lock and are let go together, so their searches overlap.
        lock (grid) w.Step(3);
        Assert.True(Lattices.StepUntil(w, () => Array.TrueForAll(delivered, d => d is not null)), "not every job called back");

        for (int i = 0; i < pairs.Count; i++)
        {
            var alone = Lattices.Cells(new LatticeSearch(grid).FindPath(pairs[i].from, pairs[i].to));
            Assert.NotEmpty(alone);
            Assert.Equal(alone, delivered[i]);
        }
    }
}
