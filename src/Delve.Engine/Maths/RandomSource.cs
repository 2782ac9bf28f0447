using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// The world's one seedable generator. Integer ranges exclude their top; float ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    private Random rng = null!;

    public RandomSource() => SetSeed(Environment.TickCount);

    /// <summary>The seed the generator last started from.</summary>
    public int Seed { get; private set; }

    public void SetSeed(int seed)
    {
        Seed = seed;
        rng = new Random(seed);
    }

    /// <summary>An integer in [min, max); returns min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps so that both ends can come up.
        const int steps = 1 << 24;
        int n = rng.Next(steps + 1);
        if (n == steps) return max;
        float v = min + (max - min) * (n / (float)steps);
        // Rounding of the sum may step one unit past an end; keep it inside.
        return min <= max ? Math.Clamp(v, min, max) : Math.Clamp(v, max, min);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A point inside the unit circle, uniformly spread.</summary>
    public Vector2 InsideUnitCircle()
    {
        // Rejection from the enclosing square: uniform, and the length test is the very one callers make,
        // so rounding can never put a point a hair outside the circle.
        while (true)
        {
            var p = new Vector2(rng.NextSingle() * 2f - 1f, rng.NextSingle() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A direction on the unit circle.</summary>
    public Vector2 OnUnitCircle()
    {
        float angle = (float)(rng.NextDouble() * Math.PI * 2.0);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}

/// <summary>The running world's generator.</summary>
public static class Rng
{
    private static RandomSource S => World.Current.Random;
    public static void SetSeed(int seed) => S.SetSeed(seed);
    public static int Range(int min, int max) => S.Range(min, max);
    public static float Range(float min, float max) => S.Range(min, max);
    public static float Value => S.Value;
    public static Vector2 InsideUnitCircle() => S.InsideUnitCircle();
}
