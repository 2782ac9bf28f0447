using BenchmarkDotNet.Attributes;
using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Benchmarks;

/// <summary>
/// One frame of the monster showcase: the play scene of a chapter with one of each of its monsters, a box, a
/// vent and the halfway boss around the hero, chasing, winding up and attacking. Path searches and skills
/// spawn now and then, so the allocation column is an average over frames that sometimes spawn.
/// </summary>
[MemoryDiagnoser]
public class MonsterFrameBench
{
    private World world = null!;

    [Params(1, 7)]
    public int Chapter;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.Random.SetSeed(1234);
        GameSession.Of(world).Chapter = Chapter - 1;
        GameScenes.RegisterAll(world);
        world.Scenes.LoadScene(MonsterTestScene.Name);
        for (int i = 0; i < 120; i++) world.Step(1 / 60f);
        if (MonsterMovement.MONSTER_LIST.Count == 0) throw new InvalidOperationException("The showcase placed no monsters");
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame()
    {
        world.MakeCurrent();
        world.Step(1 / 60f);
    }
}
