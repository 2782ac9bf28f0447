/*
 * Checks that static access points such as MapData.Instance and LobbyUIManager.SELECT_CHAPTER
 * resolve to the current world, not to the process. The tests switch worlds in three ways: by
 * creating a second one and returning with MakeCurrent, by running one world per thread, and by
 * stepping one world while the other has a path job waiting. A new GameTestWorld becomes current
 * at once, so the order of creation decides what the following static reads see.
 */
using Delve.Engine;
using Delve.Game.Content;
using GridMaster;
using Pathfinding;

namespace Delve.Game.Tests;

/// <summary>Two worlds built side by side never see each other's services or session.</summary>
public class WorldIsolationTests
{
    private const string Key = "Do you want to quit?";

    [Fact]
    public void Two_worlds_keep_their_own_map_data_language_and_chapter()
    {
        using var a = new GameTestWorld();
        Templates.RegisterAll(a.World);
        LobbyUIManager.SELECT_CHAPTER = 2;
        Localize.ForcedLanguage = Language.Korean;
        var mapA = ChapterMap.Create();
        a.Step();
        var dataA = MapData.Instance;
        Assert.NotNull(dataA);
        // The chapter choice counts from zero while keys count from one: 2 gives Chapter3.
        Assert.Equal("Chapter3", mapA.currentSet!.key);
        string korean = Localize.Instance.Translate(Key);

        using var b = new GameTestWorld();   // b is now the running world
        Templates.RegisterAll(b.World);
        Assert.Null(MapData.Instance);
        Assert.Null(TileMapObject.Instance);
        Assert.Equal(0, LobbyUIManager.SELECT_CHAPTER);
        Assert.Null(Localize.ForcedLanguage);
        // The second world gets different values on purpose, so a leak would show when the first
        // becomes current again.
        LobbyUIManager.SELECT_CHAPTER = 5;
        Localize.Instance.ChangeLanguage(Language.French);
        string french = Localize.Instance.Translate(Key);
        Assert.NotEqual(korean, french);

        a.World.MakeCurrent();
        Assert.Same(dataA, MapData.Instance);
        Assert.Same(mapA, TileMapObject.Instance);
        Assert.Equal(2, LobbyUIManager.SELECT_CHAPTER);
        Assert.Equal(Language.Korean, Localize.Instance.GetLanguage());
        Assert.Equal(korean, Localize.Instance.Translate(Key));
    }

    [Fact]
    public void Worlds_stepped_at_once_on_two_threads_each_build_their_own_chapter()
    {
        const int Maps = 4;
        // Both threads wait here after registering their templates, so that the map building
        // overlaps.
        using var start = new Barrier(2);
        var keys = new string[2][];
        var threads = new Thread[2];
        Exception? failure = null;
        for (int t = 0; t < 2; t++)
        {
            // Copies made per pass, because the thread's lambda would otherwise share the loop
            // variable t, which moves on before the thread reads it.
            int chapter = t == 0 ? 1 : 4;
            int slot = t;
            threads[t] = new Thread(() =>
            {
                try
                {
                    using var w = new GameTestWorld(seed: 7);
                    LobbyUIManager.SELECT_CHAPTER = chapter;
                    Templates.RegisterAll(w.World);
                    start.SignalAndWait();
                    var map = ChapterMap.Create();
                    w.Step();
                    var seen = new List<string>();
                    for (int i = 0; i < Maps; i++)
                    {
                        Assert.Same(map, TileMapObject.Instance);
                        Assert.Equal(map.currentSet!.width, MapData.Instance!.width);
                        // The key is noted before the reload, so the four entries include the
                        // first map.
                        seen.Add(map.currentSet.key);
                        map.Reload();
                        w.Step();
                    }
                    keys[slot] = seen.ToArray();
                }
                catch (Exception e) { failure = e; }
            });
            threads[t].Start();
        }
        foreach (var th in threads) th.Join();

        // Checked before the keys, because a failed thread leaves its slot null.
        Assert.Null(failure);
        Assert.All(keys[0], k => Assert.StartsWith("Chapter2", k));
        Assert.All(keys[1], k => Assert.StartsWith("Chapter5", k));
    }

    [Fact]
    public void A_path_job_calls_back_only_in_the_world_that_asked_for_it()
    {
        using var a = new GameTestWorld();
        var masterA = Lattices.Master();
        var gridA = Lattices.Build(3, 1, 3);
        using var b = new GameTestWorld();
        var masterB = Lattices.Master();
        var gridB = Lattices.Build(3, 1, 3);
        Assert.Same(masterB, PathfindMaster.GetInstance());
        Assert.Same(gridB, GridBase.GetInstance());

        List<Node>? toA = null, toB = null;
        // Both jobs run corner to corner on grids of equal size, and a's is requested while b is
        // current, so a mix-up between the worlds is possible in principle and would be noticed.
        masterA.RequestPathfind(gridA.GetNode(0, 0, 0)!, gridA.GetNode(2, 0, 2)!, p => toA = p);
        masterB.RequestPathfind(gridB.GetNode(0, 0, 0)!, gridB.GetNode(2, 0, 2)!, p => toB = p);

        // Only b is stepped: its answer arrives, a's waits for a's own frames.
        Assert.True(Lattices.StepUntil(b, () => toB is not null), "b's job never called back");
        Assert.Null(toA);
        // Coordinates would match in either grid, so the check is that each node is the very
        // object from b's own grid.
        Assert.All(toB!, n => Assert.Same(n, gridB.GetNode(n.x, n.y, n.z)));

        // Made current before stepping, so that static lookups during a's frames find a's
        // services.
        a.World.MakeCurrent();
        Assert.Same(masterA, PathfindMaster.GetInstance());
        Assert.True(Lattices.StepUntil(a, () => toA is not null), "a's job never called back");
        Assert.All(toA!, n => Assert.Same(n, gridA.GetNode(n.x, n.y, n.z)));
    }
}
