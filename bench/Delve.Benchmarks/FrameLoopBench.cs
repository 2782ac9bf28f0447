/*
 * Steps a world of ComponentCount objects, each with one Spinner whose Update and LateUpdate do a
 * single addition or subtraction, so the time measured is mostly the engine's walk over its
 * components.
 */
using BenchmarkDotNet.Attributes;
using Delve.Engine;

namespace Delve.Benchmarks;

/// <summary>Cost of one frame per ticked component; divide the mean by ComponentCount.</summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    private sealed class Spinner : Component
    {
        public float Angle;
        protected internal override void Update() => Angle += Time.DeltaTime * 90f;
        protected internal override void LateUpdate() => Angle -= 0.001f;
    }

    private World world = null!;

    [Params(100, 1000)]
    public int ComponentCount;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        for (int i = 0; i < ComponentCount; i++) new GameObject("s" + i).AddComponent<Spinner>();
        // Runs the first frame here, so work done once for new components stays out of the
        // measurement.
        world.Step(1 / 60f);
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
