namespace Delve.ArtGen.Style;

/// <summary>
/// A small seeded random source (SplitMix64) for scattering details. Its own arithmetic, so the
/// same seed draws the same pebbles on every machine and runtime.
/// </summary>
public sealed class Dice
{
    private ulong state;

    public Dice(ulong seed) => state = seed;

    /// <summary>A seed that differs for every name, so two pictures never share a scatter.</summary>
    public static Dice For(string name)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char ch in name)
        {
            hash = (hash ^ ch) * 1099511628211UL;
        }

        return new Dice(hash);
    }

    public ulong Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + ((max - min) * Unit());

    /// <summary>Uniform integer in [min, max).</summary>
    public int Int(int min, int max) => min + (int)(Next() % (ulong)(max - min));
}
