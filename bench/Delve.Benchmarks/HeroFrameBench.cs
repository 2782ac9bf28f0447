using BenchmarkDotNet.Attributes;
using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Benchmarks;

/// <summary>
/// One frame of the play scene on a generated map 0, hero, joystick, map bounds and camera included: standing,
/// and walking with the stick held (which charges and fires bursts). Standing spawns nothing, so its
/// allocation column should read 0 B; walking fires shots, fresh clones of their templates, whose cost
/// averages into its column (the frames between spawns allocate nothing, as the window's --stats shows).
/// </summary>
[MemoryDiagnoser]
public class HeroFrameBench
{
    private World world = null!;

    [Params(false, true)]
    public bool Walking;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.Random.SetSeed(1234);
        Templates.RegisterAll(world);
        PlayScene.Register(world);
        world.Scenes.LoadScene(PlayScene.BuildIndex);
        if (Walking)
        {
            world.Input.SetKey(KeyCode.D, true);
            world.Input.SetKey(KeyCode.W, true);
        }
        // Warm up: starts, clip bindings, particle buffers, a full charge and burst.
        for (int i = 0; i < 120; i++) world.Step(1 / 60f);
        if (UnitObject.Instance is null) throw new InvalidOperationException("The play scene has no hero");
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
