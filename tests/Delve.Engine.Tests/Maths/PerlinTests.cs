/*
 * Checks the properties of Perlin.Noise without fixing sample values away from the lattice. It
 * must give 0.5 at whole-number points, repeat every 256 cells, change smoothly across cell edges
 * and fill 0 to 1 evenly around one half. The permutation table behind it is checked separately.
 */
namespace Delve.Engine.Tests;

public class PerlinTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, -1f)]
    [InlineData(17f, -42f)]
    [InlineData(255f, 256f)]
    [InlineData(-1000f, 3000f)]
    public void LatticePointsGiveOneHalf(float x, float y) => Assert.Equal(0.5f, Perlin.Noise(x, y));

    [Fact]
    public void TheTableIsAPermutation()
    {
        var seen = new HashSet<byte>();
        // A set keeps distinct values, so 256 entries that are all different bytes must hold every
        // byte once.
        foreach (byte b in Perlin.Table) seen.Add(b);
        Assert.Equal(256, Perlin.Table.Length);
        Assert.Equal(256, seen.Count);
    }

    [Fact]
    public void TheFieldIsFixedAndRepeatsEvery256CellsOnBothSidesOfZero()
    {
        for (int i = 0; i < 400; i++)
        {
            // Both coordinates cross zero on the way, so negative cells are covered too.
            float x = -300f + i * 1.37f, y = 120f - i * 0.91f;
            float v = Perlin.Noise(x, y);
            Assert.Equal(v, Perlin.Noise(x, y));
            // Shifting by 256 costs float precision in the fraction, hence three decimals; the
            // repeated call above must match exactly.
            Assert.Equal(v, Perlin.Noise(x + 256f, y), 3);
            Assert.Equal(v, Perlin.Noise(x, y - 256f), 3);
        }
    }

    [Fact]
    public void SmallStepsMakeSmallChangesAlsoAcrossCellEdges()
    {
        const float step = 1e-3f;
        for (int i = 0; i < 2000; i++)
        {
            float x = -40f + i * 0.0417f, y = 25f - i * 0.0293f;
            float v = Perlin.Noise(x, y);
            // A step of 0.001 may change the value by at most 0.005, so the slope stays within 5.
            // A jump at a cell edge would break that.
            Assert.InRange(MathF.Abs(Perlin.Noise(x + step, y) - v), 0f, 0.005f);
            Assert.InRange(MathF.Abs(Perlin.Noise(x, y + step) - v), 0f, 0.005f);
        }
        // Either side of a lattice line the neighbouring cells must agree.
        for (int k = -20; k <= 20; k++)
        {
            float y = k * 0.73f + 0.31f;
            // The two samples sit 0.0001 either side of line k and so use different cells. The
            // next check swaps the axes.
            Assert.InRange(MathF.Abs(Perlin.Noise(k - 1e-4f, y) - Perlin.Noise(k + 1e-4f, y)), 0f, 0.001f);
            Assert.InRange(MathF.Abs(Perlin.Noise(y, k - 1e-4f) - Perlin.Noise(y, k + 1e-4f)), 0f, 0.001f);
        }
    }

    [Fact]
    public void ValuesFillTheUnitRangeAroundOneHalf()
    {
        float min = float.MaxValue, max = float.MinValue;
        double sum = 0;
        const int side = 300;
        for (int i = 0; i < side; i++)
        for (int j = 0; j < side; j++)
        {
            // 300 steps of 0.173 span about 52 cells per axis, enough samples to come near both
            // extremes.
            float v = Perlin.Noise(i * 0.173f + 1234.5f, j * 0.173f - 987.6f);
            Assert.InRange(v, 0f, 1f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
            sum += v;
        }
        Assert.InRange(min, 0f, 0.15f);
        Assert.InRange(max, 0.85f, 1f);
        Assert.InRange(sum / (side * side), 0.47, 0.53);
    }
}
