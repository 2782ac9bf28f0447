/*
 * Checks RandomSource: integer ranges exclude their top, float ranges include both ends, and a
 * seed fixes the whole sequence. Seeded builds a generator with a known seed, so the statistical
 * tests draw the same numbers on every run and cannot fail by chance. Spread is judged by counting
 * large numbers of draws.
 */
namespace Delve.Engine.Tests;

public class RandomSourceTests
{
    private static RandomSource Seeded(int seed)
    {
        var r = new RandomSource();
        r.SetSeed(seed);
        return r;
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, 2)]
    [InlineData(10, 12)]
    public void IntegerRangeCoversItsBottomButNeverItsTop(int min, int max)
    {
        // 5000 draws over at most five values, plenty for each allowed value to turn up.
        var r = Seeded(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++) seen.Add(r.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    /// <summary>
    /// A top equal to or below the bottom does not throw; Range(5, 3) gives 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 3, 5)]
    public void IntegerRangeWithRoomForOneValueGivesItsBottom(int min, int max, int expected)
    {
        var r = Seeded(2);
        for (int i = 0; i < 200; i++) Assert.Equal(expected, r.Range(min, max));
    }

    [Fact]
    public void FloatRangeOfOneValueGivesThatValue()
    {
        var r = Seeded(3);
        for (int i = 0; i < 200; i++) Assert.Equal(1f, r.Range(1f, 1f));
    }

    [Fact]
    public void FloatRangeBetweenNeighbouringFloatsComesUpWithBothEnds()
    {
        var r = Seeded(4);
        // The next float above 1, so the range holds just two values and both must appear.
        float top = MathF.BitIncrement(1f);
        var seen = new HashSet<float>();
        for (int i = 0; i < 1000; i++) seen.Add(r.Range(1f, top));
        Assert.Equal(new HashSet<float> { 1f, top }, seen);
    }

    [Theory]
    [InlineData(-2.5f, 7.25f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(5f, 1f)]
    public void FloatRangeStaysBetweenItsEndsAndSpreadsEvenly(float a, float b)
    {
        var r = Seeded(5);
        // The ends may come in either order, as with 5 and 1, so they are sorted for the checks.
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        const int draws = 100_000;
        double sum = 0;
        int lowerHalf = 0;
        for (int i = 0; i < draws; i++)
        {
            float v = r.Range(a, b);
            Assert.InRange(v, lo, hi);
            sum += v;
            if (v < (lo + hi) / 2) lowerHalf++;
        }
        // The last argument is a tolerance: the mean may be off by 1% of the range's width.
        Assert.Equal((lo + hi) / 2, sum / draws, (hi - lo) * 0.01);
        Assert.InRange(lowerHalf / (double)draws, 0.49, 0.51);
    }

    [Fact]
    public void SameSeedGivesTheSameSequenceAndAnotherSeedAnother()
    {
        // Mixes the integer, float and circle draws, so a kind of draw that ignored the seed would
        // show up in the comparison.
        static List<float> Draw(RandomSource r)
        {
            var list = new List<float>();
            for (int i = 0; i < 50; i++)
            {
                list.Add(r.Range(0, 1000));
                list.Add(r.Range(-1f, 1f));
                list.Add(r.InsideUnitCircle().X);
            }
            return list;
        }
        var first = Draw(Seeded(42));
        Assert.Equal(first, Draw(Seeded(42)));
        Assert.NotEqual(first, Draw(Seeded(43)));
        var reseeded = Seeded(7);
        // Moves the generator on first, to prove that SetSeed discards earlier state and restarts
        // the sequence.
        Draw(reseeded);
        reseeded.SetSeed(42);
        Assert.Equal(first, Draw(reseeded));
        Assert.Equal(42, reseeded.Seed);
    }

    [Fact]
    public void PointsInsideTheUnitCircleStayInsideAndSpreadOverItsArea()
    {
        var r = Seeded(6);
        const int draws = 100_000;
        int innerHalfRadius = 0;
        var quadrants = new int[4];
        for (int i = 0; i < draws; i++)
        {
            var p = r.InsideUnitCircle();
            Assert.True(p.Length() <= 1f, $"{p} lies outside");
            if (p.Length() < 0.5f) innerHalfRadius++;
            // Negative x adds 1 and negative y adds 2, giving each quadrant its own index from 0
            // to 3.
            quadrants[(p.X < 0 ? 1 : 0) + (p.Y < 0 ? 2 : 0)]++;
        }
        // Uniform over the area: a quarter of the points fall within half the radius.
        Assert.InRange(innerHalfRadius / (double)draws, 0.24, 0.26);
        foreach (int q in quadrants) Assert.InRange(q / (double)draws, 0.24, 0.26);
    }
}
