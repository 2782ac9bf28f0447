namespace Delve.SoundGen.Output;

/// <summary>
/// How smooth the loop point is. The jump is the step from the last sample back to the first, set against the
/// ordinary sample-to-sample steps of the file. The bend (second difference) across the seam is the sharper
/// test: a cut waveform bends hard at the cut even when the step itself happens to be small, while busy
/// drums only widen the spread of ordinary bends.
/// </summary>
public sealed record SeamMeasure(int SeamJump, double MedianJump, int Percentile95Jump, int SeamBend, double MedianBend, int Percentile95Bend)
{
    public bool Smooth => SeamJump <= Percentile95Jump && SeamBend <= Percentile95Bend;

    public static SeamMeasure Of(short[] samples)
    {
        int n = samples.Length;
        int At(int i) => samples[((i % n) + n) % n];

        var jumps = new int[n];
        var bends = new int[n];
        for (int i = 0; i < n; i++)
        {
            jumps[i] = Math.Abs(At(i + 1) - At(i));
            bends[i] = Math.Abs(At(i + 1) - 2 * At(i) + At(i - 1));
        }
        int seamJump = jumps[n - 1];
        int seamBend = Math.Max(bends[n - 1], bends[0]);

        // The ordinary steps are the ones inside the file, not the ones that cross the seam.
        var insideJumps = jumps[..(n - 1)];
        var insideBends = bends[1..(n - 1)];
        Array.Sort(insideJumps);
        Array.Sort(insideBends);
        return new SeamMeasure(seamJump, Median(insideJumps), Percentile(insideJumps, 0.95), seamBend, Median(insideBends), Percentile(insideBends, 0.95));
    }

    private static double Median(int[] sorted) => sorted.Length % 2 == 1
        ? sorted[sorted.Length / 2]
        : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2.0;

    private static int Percentile(int[] sorted, double fraction) => sorted[(int)(fraction * (sorted.Length - 1))];
}
