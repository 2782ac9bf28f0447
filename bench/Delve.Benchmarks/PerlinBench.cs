using BenchmarkDotNet.Attributes;
using Delve.Engine;

namespace Delve.Benchmarks;

/// <summary>Cost of the noise field the cave generator samples for one 60 x 60 map.</summary>
[MemoryDiagnoser]
public class PerlinBench
{
    private const int Side = 60;
    private const float Scale = 0.1f;
    private float offsetX, offsetY;

    [GlobalSetup]
    public void Setup()
    {
        // A map seed turned into an offset, the way the generator does it.
        var random = new RandomSource();
        random.SetSeed(20240611);
        offsetX = random.Range(-10000f, 10000f);
        offsetY = random.Range(-10000f, 10000f);
    }

    [Benchmark]
    public float Field60x60()
    {
        float sum = 0f;
        for (int y = 0; y < Side; y++)
        for (int x = 0; x < Side; x++)
            sum += Perlin.Noise(offsetX + x * Scale, offsetY + y * Scale);
        return sum;
    }
}
