using BenchmarkDotNet.Attributes;
using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Benchmarks;

/// <summary>
/// Building one cave map (noise, largest region, tiles, walk layer, path grid, bridge) against sampling
/// the same noise field alone, at 30 x 30 and 60 x 60 cells. Compare the two as a ratio.
/// </summary>
[MemoryDiagnoser]
public class MapLoadBench
{
    private World world = null!;
    private TileMapObject generator = null!;
    private TileMapObject.TileSet set = null!;

    [Params(30, 60)]
    public int Size;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.Random.SetSeed(11);
        Templates.RegisterAll(world);
        generator = ChapterMap.Create();
        set = generator.tileSet[0];
        set.width = Size;
        set.height = Size;
        set.maxStage = int.MaxValue;
        generator.bossInfo = [];   // every map the same size
        world.Step(0f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true)]
    public int[,] NoiseFieldOnly()
    {
        world.MakeCurrent();
        return set.KindField(world.Random.Range(0f, 1000f), world.Random.Range(0f, 1000f), new Vector3Int(0, 0, 0));
    }

    [Benchmark]
    public int MapLoad()
    {
        world.MakeCurrent();
        generator.Reload();
        return generator.loadCnt;
    }
}
