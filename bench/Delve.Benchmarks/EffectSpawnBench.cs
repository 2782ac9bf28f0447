using System.Numerics;
using BenchmarkDotNet.Attributes;
using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Benchmarks;

/// <summary>
/// The effect manager with the play scene's catalogue. <see cref="VolleyAndItsLife"/> spawns 200 main shots
/// and steps 80 frames (their 1.2 s life and removal): divide by 200 for the cost of a spawn.
/// <see cref="SteadyFrame"/> is one frame with 200 live shots flying and 200 homing arrows steering
/// among 20 monsters; nothing is spawned, so its allocation column should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class EffectSpawnBench
{
    public const int Shots = 200;
    private const float Dt = 1f / 60f;

    private World world = null!;
    private EffectManager manager = null!;

    private void Start()
    {
        world = new World();
        world.Random.SetSeed(1234);
        Templates.RegisterAll(world);
        manager = EffectCatalogue.Spawn();
        world.Step(Dt);
    }

    [GlobalSetup(Target = nameof(VolleyAndItsLife))]
    public void SetupVolley()
    {
        Start();
        VolleyAndItsLife();   // warm up: first clones, particle buffers, removals
    }

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void SetupSteady()
    {
        Start();
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject("Monster");
            go.Transform.Position = new Vector3(i * 40f, 300f, 0f);
            var monster = go.AddComponent<MonsterMovement>();
            monster.hitPoint = go.AddComponent<CircleCollider2D>();
            MonsterMovement.MONSTER_LIST.Add(monster);
        }
        for (int i = 0; i < Shots; i++)
        {
            Eternal(manager.AddEffectMove(EffectEntry.MainShot, 0f, new Vector3(0f, 5f + i * 0.01f, 0f), new Vector3(i * 4f, 0f, 0f), null, 1)!);
            Eternal(manager.AddEffectMove(EffectEntry.PetArrow, 0f, new Vector3(300f, 0f, 0f), new Vector3(i * 4f, 100f, 0f), null, 1)!);
        }
        for (int i = 0; i < 120; i++) world.Step(Dt);
    }

    private static void Eternal(EffectObject e) => e.life = 0f;

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void VolleyAndItsLife()
    {
        world.MakeCurrent();
        for (int i = 0; i < Shots; i++)
        {
            float a = i * 0.0314f;
            manager.AddEffectMove(EffectEntry.MainShot, 0f, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 700f, Vector3.Zero, null, 10);
        }
        for (int i = 0; i < 80; i++) world.Step(Dt);
    }

    [Benchmark]
    public void SteadyFrame()
    {
        world.MakeCurrent();
        world.Step(Dt);
    }
}
