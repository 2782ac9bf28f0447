/*
 * Turns Layer descriptions into samples and mixes them into a SampleBuffer. For each sample,
 * Render takes the swept pitch, runs the oscillator, filters the result, scales it by envelope and
 * gain, and adds it to what the buffer already holds. The oscillator and filter carry state from
 * one sample to the next, so each layer gets its own pair and its samples must be made in order.
 */
namespace Delve.SoundGen.Synth;

/// <summary>Renders layers sample by sample and adds them into a buffer.</summary>
public static class LayerRenderer
{
    public static void Render(Layer layer, SampleBuffer target)
    {
        double sr = target.SampleRate;
        long start = (long)Math.Round(layer.Start * sr);
        // Rounded up so that a fractional last sample of the release is kept: 100.2 samples become
        // 101.
        int count = (int)Math.Ceiling(layer.Duration * sr);
        var osc = new Oscillator(layer.Wave, layer.Duty, layer.Seed);
        var filter = new LowPass(sr, layer.Resonance);
        double sweepTime = layer.SweepTime > 0.0 ? layer.SweepTime : layer.Duration;

        for (int i = 0; i < count; i++)
        {
            double t = i / sr;
            double level = layer.Envelope.Level(t, layer.Gate);
            double pitch = PitchAt(layer, t, sweepTime);
            double raw = osc.Next(pitch / sr);
            double cutoff = layer.CutoffEnd > 0.0
                ? Glide(layer.Cutoff, layer.CutoffEnd, t / layer.Duration, 1.0)
                : layer.Cutoff;
            double filtered = filter.Process(raw, cutoff);
            target.Add(start + i, filtered * level * layer.Gain);
        }
    }

    public static void RenderAll(IEnumerable<Layer> layers, SampleBuffer target)
    {
        foreach (var layer in layers)
        {
            Render(layer, target);
        }
    }

    private static double PitchAt(Layer layer, double t, double sweepTime)
    {
        double pitch = layer.PitchEnd > 0.0
            ? Glide(layer.Pitch, layer.PitchEnd, t / sweepTime, layer.SweepCurve)
            : layer.Pitch;
        if (layer.VibratoSemitones > 0.0 && t > layer.VibratoDelay)
        {
            // Vibrato grows from nothing over 0.15 seconds after its delay, so the pitch does not
            // lurch when it sets in.
            double fadeIn = Math.Min(1.0, (t - layer.VibratoDelay) / 0.15);
            double wobble = Math.Sin(2.0 * Math.PI * layer.VibratoHz * (t - layer.VibratoDelay));
            // Twelve semitones double the frequency, so the wobble is a ratio and is equally wide
            // at any pitch.
            pitch *= Math.Pow(2.0, layer.VibratoSemitones * fadeIn * wobble / 12.0);
        }
        return pitch;
    }

    /// <summary>Moves from a to b evenly in octaves (ratio steps), shaped by curve, holding b after u = 1.</summary>
    private static double Glide(double a, double b, double u, double curve)
    {
        // Halfway through, a curve of 1 gives 0.5 and a curve of 2 gives 0.25. From 880 to 220 Hz,
        // x = 0.5 lands on 440.
        double x = Math.Pow(Math.Clamp(u, 0.0, 1.0), curve);
        return a * Math.Pow(b / a, x);
    }
}
