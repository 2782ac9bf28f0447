using System.Numerics;
using BenchmarkDotNet.Attributes;
using Delve.Engine;

namespace Delve.Benchmarks;

/// <summary>
/// One physics step over 300 monsters and 60 shots in a 2000 x 2000 field: shots that cross 450 units a
/// step (a slow frame at 1350 units a second, tested along their path) against shots that move 3 units.
/// </summary>
[MemoryDiagnoser]
public class ShotSweepBench
{
    private const int Monsters = 300;
    private const int Shots = 60;
    private const float Field = 2000f;

    private World world = null!;
    private Transform[] shots = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        var random = new Random(11);
        for (int i = 0; i < Monsters; i++)
        {
            var go = new GameObject("Monster" + i);
            go.Transform.Position = new Vector3((float)random.NextDouble() * Field, (float)random.NextDouble() * Field, 0f);
            go.AddComponent<CircleCollider2D>().Radius = 10f;
        }
        shots = new Transform[Shots];
        for (int i = 0; i < Shots; i++)
        {
            var go = new GameObject("Shot" + i);
            var c = go.AddComponent<CircleCollider2D>();
            c.Radius = 4f;
            c.IsTrigger = true;
            shots[i] = go.Transform;
        }
        Fly(0f);
        world.Physics2D.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public int FastShots() => StepWith(450f);

    [Benchmark(Baseline = true)]
    public int SlowShots() => StepWith(3f);

    private int StepWith(float stride)
    {
        Fly(stride);
        world.Physics2D.Step();
        return world.Physics2D.ContactCount;
    }

    /// <summary>Each shot flies along its own row, back and forth across the field.</summary>
    private void Fly(float stride)
    {
        step++;
        float x = step % 2 == 0 ? Field * 0.25f : Field * 0.25f + stride;
        for (int i = 0; i < Shots; i++) shots[i].Position = new Vector3(x + i * 7f, i * (Field / Shots), 0f);
    }
}
