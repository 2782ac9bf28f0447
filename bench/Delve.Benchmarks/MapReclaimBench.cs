using BenchmarkDotNet.Attributes;

namespace Delve.Benchmarks;

/// <summary>
/// The full reclaim that ends a map load, blocking against in the background, on a small heap and on a big
/// one (a long play's worth of live objects). Each measured call starts from a settled heap with no
/// collection running, as a load does, and is timed alone: what the frame that built the map waits for.
/// </summary>
[InvocationCount(1)]
public class MapReclaimBench
{
    private object[] live = [];

    /// <summary>Live objects kept on the heap, in thousands.</summary>
    [Params(0, 2000)]
    public int LiveThousands;

    [GlobalSetup]
    public void Setup()
    {
        live = new object[LiveThousands * 1000];
        for (int i = 0; i < live.Length; i++) live[i] = new int[4];
    }

    /// <summary>Waits out any collection still running from the last call, outside the measure.</summary>
    [IterationSetup]
    public void Settle() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

    [Benchmark(Baseline = true)]
    public void Blocking() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

    [Benchmark]
    public void Background() => Delve.Game.MapReclaim.AfterLoad();

    [GlobalCleanup]
    public void Cleanup() => GC.KeepAlive(live);
}
