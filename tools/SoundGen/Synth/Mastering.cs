namespace Delve.SoundGen.Synth;

/// <summary>Final level and edge treatment of a finished sound.</summary>
public static class Mastering
{
    public static double DecibelsToGain(double db) => Math.Pow(10.0, db / 20.0);

    public static double Peak(ReadOnlySpan<double> samples)
    {
        double peak = 0.0;
        foreach (double s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at the given level (dBFS).</summary>
    public static void NormalizePeak(Span<double> samples, double peakDb)
    {
        double peak = Peak(samples);
        if (peak <= 0.0)
        {
            return;
        }
        double scale = DecibelsToGain(peakDb) / peak;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    /// <summary>Raised-cosine fade in and out, so a one-shot sound starts and ends at silence.</summary>
    public static void FadeEdges(Span<double> samples, int sampleRate, double fadeInSeconds, double fadeOutSeconds)
    {
        int fadeIn = Math.Min(samples.Length, (int)Math.Ceiling(fadeInSeconds * sampleRate));
        for (int i = 0; i < fadeIn; i++)
        {
            samples[i] *= RaisedCosine(i / (double)fadeIn);
        }

        int fadeOut = Math.Min(samples.Length, (int)Math.Ceiling(fadeOutSeconds * sampleRate));
        for (int i = 0; i < fadeOut; i++)
        {
            int index = samples.Length - 1 - i;
            samples[index] *= RaisedCosine(i / (double)fadeOut);
        }
    }

    private static double RaisedCosine(double u) => 0.5 - 0.5 * Math.Cos(Math.PI * u);
}
