using Delve.SoundGen.Music;
using Delve.SoundGen.Synth;

namespace Delve.SoundGen.Effects;

/// <summary>Lobby, shop, inventory and reward sounds: soft taps and rising arpeggios.</summary>
public static class InterfaceSounds
{
    /// <summary>A tiny upward blip.</summary>
    public static IEnumerable<Layer> Tap() =>
    [
        new Layer { Wave = Wave.Sine, Pitch = 900, PitchEnd = 1300, SweepTime = 0.03, Gate = 0.02, Envelope = new(0.002, 0.03, 0.0, 0.04) },
        new Layer { Wave = Wave.Triangle, Pitch = 450, PitchEnd = 650, SweepTime = 0.03, Gate = 0.02, Envelope = new(0.002, 0.03, 0.0, 0.04), Gain = 0.4, Cutoff = 3000 },
    ];

    /// <summary>A rounded downward "whup": a page turning in the carousel, and the hero's bump when struck.</summary>
    public static IEnumerable<Layer> SwipeBump() =>
    [
        new Layer { Wave = Wave.Triangle, Pitch = 520, PitchEnd = 240, SweepCurve = 0.7, Gate = 0.06, Envelope = new(0.004, 0.05, 0.3, 0.06), Cutoff = 2500 },
        new Layer { Wave = Wave.Sine, Pitch = 260, PitchEnd = 120, SweepCurve = 0.7, Gate = 0.05, Envelope = new(0.004, 0.05, 0.3, 0.05), Gain = 0.6 },
        new Layer { Wave = Wave.Noise, Pitch = 0, Gate = 0.04, Envelope = new(0.002, 0.03, 0.2, 0.04), Gain = 0.35, Cutoff = 1800, CutoffEnd = 400 },
    ];

    /// <summary>A rising shimmer that builds for the star-up result that follows it.</summary>
    public static IEnumerable<Layer> StarUpCharge()
    {
        var ramp = new Adsr(0.3, 1.0, 1.0, 0.2);
        Layer[] body =
        [
            new Layer { Wave = Wave.Pulse, Pitch = 220, PitchEnd = 880, SweepCurve = 1.3, Gate = 1.35, Envelope = ramp, Gain = 0.45, Cutoff = 800, CutoffEnd = 3500, VibratoSemitones = 0.3, VibratoHz = 7 },
            new Layer { Wave = Wave.Sine, Pitch = 440, PitchEnd = 1760, SweepCurve = 1.3, Gate = 1.35, Envelope = ramp, Gain = 0.35 },
        ];
        double[] scale = Pitch.Notes("C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7");
        var times = Phrases.Accelerating(0.2, 1.4, scale.Length);
        var sparkles = Phrases.Timed(times.Zip(scale), p => [Sparkle(p, 0.22)]);
        return body.Concat(sparkles);
    }

    /// <summary>A bright fanfare: a quick rising arpeggio landing on a held top note over its chord.</summary>
    public static IEnumerable<Layer> RewardFanfare()
    {
        var run = Phrases.Sequence(0.0, 0.07, Pitch.Notes("C5", "E5", "G5"), p => FanfareNote(p, 0.08, 0.15));
        var top = Phrases.Shift(FanfareNote(Pitch.Hz("C6"), 0.35, 0.3), 0.21)
            .Select(l => l with { VibratoSemitones = 0.25, VibratoDelay = 0.12 });
        var chord = Phrases.Sequence(0.21, 0.0, Pitch.Notes("E5", "G5"), p => [Sparkle(p, 0.5) with { Gain = 0.25, Gate = 0.3 }]);
        return run.Concat(top).Concat(chord);
    }

    /// <summary>Two soft notes going up, like a coin purse opening.</summary>
    public static IEnumerable<Layer> ShopButton() =>
        Phrases.Sequence(0.0, 0.06, Pitch.Notes("A5", "E6"), p =>
        [
            new Layer { Wave = Wave.Triangle, Pitch = p, Gate = 0.04, Envelope = new(0.002, 0.04, 0.3, 0.06) },
            new Layer { Wave = Wave.Pulse, Pitch = p, Gate = 0.04, Envelope = new(0.002, 0.03, 0.2, 0.05), Gain = 0.25, Cutoff = 2500 },
        ]);

    /// <summary>A harp-like upward sweep of plucks that ring on, as the three rewards appear.</summary>
    public static IEnumerable<Layer> RewardOpen() =>
        Phrases.Sequence(0.0, 0.05, Pitch.Notes("G4", "C5", "E5", "G5", "C6"), p =>
        [
            new Layer { Wave = Wave.Triangle, Pitch = p, Gate = 0.04, Envelope = new(0.003, 0.12, 0.25, 0.3), Cutoff = 4000 },
            Sparkle(p * 2.0, 0.3) with { Gain = 0.3 },
        ]);

    /// <summary>A short bell-like sine ping.</summary>
    public static Layer Sparkle(double pitch, double ring) =>
        new() { Wave = Wave.Sine, Pitch = pitch, Gate = 0.02, Envelope = new(0.002, ring / 3.0, 0.0, ring) };

    private static IEnumerable<Layer> FanfareNote(double pitch, double gate, double release) =>
    [
        new Layer { Wave = Wave.Pulse, Duty = 0.25, Pitch = pitch, Gate = gate, Envelope = new(0.004, 0.1, 0.6, release), Gain = 0.5, Cutoff = 3500 },
        new Layer { Wave = Wave.Sine, Pitch = pitch, Gate = gate, Envelope = new(0.004, 0.1, 0.6, release), Gain = 0.6 },
    ];
}
