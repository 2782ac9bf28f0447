namespace Delve.SoundGen.Synth;

/// <summary>
/// Whole-buffer filters for a looping buffer. Each runs twice round the loop and keeps the second lap, so the
/// filter's memory at the top of the loop is what it would be coming round from the end: no seam.
/// </summary>
public static class LoopFilters
{
    public static void LowPass(double[] samples, int sampleRate, double cutoffHz)
    {
        double a = OnePoleCoefficient(sampleRate, cutoffHz);
        double y = 0.0;
        for (int lap = 0; lap < 2; lap++)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                y += a * (samples[i] - y);
                if (lap == 1)
                {
                    samples[i] = y;
                }
            }
        }
    }

    /// <summary>Removes the slow drift below cutoffHz (DC and rumble).</summary>
    public static void HighPass(double[] samples, int sampleRate, double cutoffHz)
    {
        var low = (double[])samples.Clone();
        LowPass(low, sampleRate, cutoffHz);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= low[i];
        }
    }

    private static double OnePoleCoefficient(int sampleRate, double cutoffHz) =>
        1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / sampleRate);
}
