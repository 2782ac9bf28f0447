using Delve.SoundGen.Synth;

namespace Delve.SoundGen.Music;

/// <summary>
/// Adds a feedback echo to a looping buffer. Each repeat is darker than the last; repeats that fall past the
/// end of the loop land at its start, as they would when the loop plays round.
/// </summary>
public static class EchoEffect
{
    private const double Quiet = 1e-4;

    public static void Apply(double[] samples, int sampleRate, int delaySamples, Echo echo)
    {
        int length = samples.Length;
        var repeat = (double[])samples.Clone();
        var wet = new double[length];
        double gain = echo.Mix;
        for (long shift = delaySamples; gain > Quiet; shift += delaySamples, gain *= echo.Feedback)
        {
            LoopFilters.LowPass(repeat, sampleRate, echo.DampHz);
            int offset = (int)(shift % length);
            for (int i = 0; i < length; i++)
            {
                int target = i + offset;
                wet[target >= length ? target - length : target] += gain * repeat[i];
            }
        }
        for (int i = 0; i < length; i++)
        {
            samples[i] += wet[i];
        }
    }
}
