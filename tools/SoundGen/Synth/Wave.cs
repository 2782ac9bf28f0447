namespace Delve.SoundGen.Synth;

/// <summary>Oscillator shapes. Pulse is band-limited; Noise is sample-and-hold at the layer's pitch (white when the pitch is 0).</summary>
public enum Wave
{
    Sine,
    Triangle,
    Pulse,
    Noise,
}
