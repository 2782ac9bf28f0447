using Delve.SoundGen.Synth;

namespace Delve.SoundGen.Music;

/// <summary>Turns one note (start and length in seconds, pitch, loudness, a seed for noise) into layers.</summary>
public delegate IEnumerable<Layer> Instrument(double start, double length, double hz, double velocity, uint seed);

/// <summary>The small chiptune band both songs are played on, each voice shaped by parameters.</summary>
public static class Instruments
{
    /// <summary>A singing pulse lead, doubled by a sine for a rounder tone, with a vibrato that comes in late.</summary>
    public static Instrument Lead(double duty, double cutoff, double vibrato) => (start, length, hz, velocity, _) =>
    {
        var envelope = new Adsr(0.012, 0.15, 0.7, 0.12);
        double gate = length * 0.92;
        return
        [
            new Layer { Wave = Wave.Pulse, Duty = duty, Start = start, Gate = gate, Pitch = hz, Envelope = envelope, Gain = 0.55 * velocity, Cutoff = cutoff, VibratoSemitones = vibrato, VibratoDelay = 0.18 },
            new Layer { Wave = Wave.Sine, Start = start, Gate = gate, Pitch = hz, Envelope = envelope, Gain = 0.45 * velocity, VibratoSemitones = vibrato, VibratoDelay = 0.18 },
        ];
    };

    /// <summary>A triangle bass, slightly detached.</summary>
    public static Instrument Bass(double legato) => (start, length, hz, velocity, _) =>
    [
        new Layer { Wave = Wave.Triangle, Start = start, Gate = length * legato, Pitch = hz, Envelope = new(0.004, 0.12, 0.75, 0.04), Gain = velocity, Cutoff = 1800 },
    ];

    /// <summary>A plucked pulse that dies away: arpeggios.</summary>
    public static Instrument Pluck(double duty, double cutoff, double ring) => (start, length, hz, velocity, _) =>
    [
        new Layer { Wave = Wave.Pulse, Duty = duty, Start = start, Gate = Math.Min(length, 0.04), Pitch = hz, Envelope = new(0.003, ring, 0.0, ring), Gain = velocity, Cutoff = cutoff },
    ];

    /// <summary>Slow, dark chord bed.</summary>
    public static Instrument Pad(double cutoff) => (start, length, hz, velocity, _) =>
    {
        var envelope = new Adsr(0.25, 0.6, 0.6, 0.35);
        double gate = length - 0.2;
        return
        [
            new Layer { Wave = Wave.Triangle, Start = start, Gate = gate, Pitch = hz, Envelope = envelope, Gain = 0.6 * velocity, Cutoff = cutoff },
            new Layer { Wave = Wave.Pulse, Start = start, Gate = gate, Pitch = hz * 1.003, Envelope = envelope, Gain = 0.25 * velocity, Cutoff = cutoff * 0.7 },
        ];
    };

    /// <summary>A soft kick: a short sine drop.</summary>
    public static Instrument Kick() => (start, _, _, velocity, _) =>
    [
        new Layer { Wave = Wave.Sine, Start = start, Gate = 0.06, Pitch = 150, PitchEnd = 48, SweepTime = 0.08, SweepCurve = 0.7, Envelope = new(0.002, 0.08, 0.25, 0.08), Gain = velocity },
    ];

    /// <summary>A muted snare: filtered noise over a small tone.</summary>
    public static Instrument Snare() => (start, _, _, velocity, seed) =>
    [
        new Layer { Wave = Wave.Noise, Pitch = 0, Start = start, Gate = 0.05, Envelope = new(0.001, 0.05, 0.2, 0.07), Gain = 0.8 * velocity, Cutoff = 4000, CutoffEnd = 1500, Seed = seed },
        new Layer { Wave = Wave.Triangle, Start = start, Gate = 0.04, Pitch = 190, PitchEnd = 150, Envelope = new(0.001, 0.04, 0.2, 0.04), Gain = 0.4 * velocity },
    ];

    /// <summary>A closed hat: a breath of noise.</summary>
    public static Instrument Hat() => (start, _, _, velocity, seed) =>
    [
        new Layer { Wave = Wave.Noise, Pitch = 0, Start = start, Gate = 0.01, Envelope = new(0.001, 0.015, 0.0, 0.025), Gain = velocity, Cutoff = 8000, Seed = seed },
    ];
}
