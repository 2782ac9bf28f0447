using Delve.SoundGen.Music;
using Delve.SoundGen.Synth;

namespace Delve.SoundGen.Effects;

/// <summary>Pick-ups on the ground and the warning before a danger.</summary>
public static class WorldSounds
{
    /// <summary>A bright two-note chime for gold and hearts.</summary>
    public static IEnumerable<Layer> PickupChime() =>
        Phrases.Sequence(0.0, 0.06, Pitch.Notes("C6", "G6"), p =>
        [
            InterfaceSounds.Sparkle(p, 0.2),
            InterfaceSounds.Sparkle(p * 2.0, 0.1) with { Gain = 0.25 },
            new Layer { Wave = Wave.Triangle, Pitch = p, Gate = 0.02, Envelope = new(0.002, 0.05, 0.0, 0.1), Gain = 0.3, Cutoff = 5000 },
        ]);

    /// <summary>A soft "bee-boo, bee-boo" alert.</summary>
    public static IEnumerable<Layer> Warning() =>
        Phrases.Sequence(0.0, 0.12, Pitch.Notes("A5", "E5", "A5", "E5"), p =>
        [
            new Layer { Wave = Wave.Pulse, Pitch = p, Gate = 0.07, Envelope = new(0.006, 0.05, 0.4, 0.04), Gain = 0.35, Cutoff = 2200 },
            new Layer { Wave = Wave.Sine, Pitch = p, Gate = 0.07, Envelope = new(0.006, 0.05, 0.4, 0.04), Gain = 0.65 },
        ]);
}
