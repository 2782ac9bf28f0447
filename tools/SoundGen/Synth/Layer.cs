namespace Delve.SoundGen.Synth;

/// <summary>
/// One voice of a sound: an oscillator with a pitch sweep and vibrato, an envelope and a low-pass whose
/// cutoff sweeps. Every effect and every music note is a handful of these.
/// </summary>
public sealed record Layer
{
    public Wave Wave { get; init; } = Wave.Sine;

    /// <summary>Seconds from the start of the sound.</summary>
    public double Start { get; init; }

    /// <summary>Seconds the note is held before its release.</summary>
    public double Gate { get; init; } = 0.1;

    public Adsr Envelope { get; init; } = new(0.005, 0.05, 0.5, 0.05);
    public double Gain { get; init; } = 1.0;

    /// <summary>Pitch at the start, Hz (for noise: the sample-and-hold rate, 0 for white).</summary>
    public double Pitch { get; init; } = 440.0;

    /// <summary>Pitch reached at the end of the sweep; 0 keeps the pitch steady.</summary>
    public double PitchEnd { get; init; }

    /// <summary>Seconds the pitch sweep takes; 0 sweeps over the whole sound.</summary>
    public double SweepTime { get; init; }

    /// <summary>Shape of the sweep: 1 even in octaves, below 1 fast at first, above 1 slow at first.</summary>
    public double SweepCurve { get; init; } = 1.0;

    public double Duty { get; init; } = 0.5;
    public double VibratoSemitones { get; init; }
    public double VibratoHz { get; init; } = 5.5;
    public double VibratoDelay { get; init; }

    public double Cutoff { get; init; } = 8000.0;

    /// <summary>Cutoff reached at the end of the sound; 0 keeps it steady.</summary>
    public double CutoffEnd { get; init; }

    public double Resonance { get; init; } = 0.707;
    public uint Seed { get; init; } = 1;

    public double Duration => Gate + Envelope.Release;
    public double End => Start + Duration;
}
