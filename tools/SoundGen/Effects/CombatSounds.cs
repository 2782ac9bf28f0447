using Delve.SoundGen.Synth;

namespace Delve.SoundGen.Effects;

/// <summary>Shots, hits, blasts, casts and deaths: light, rounded and never sharp.</summary>
public static class CombatSounds
{
    /// <summary>The hero's light "pew": it plays five times a second, so it is short and thin.</summary>
    public static IEnumerable<Layer> HeroShot() =>
    [
        new Layer { Wave = Wave.Pulse, Duty = 0.3, Pitch = 1500, PitchEnd = 420, SweepTime = 0.09, SweepCurve = 0.6, Gate = 0.04, Envelope = new(0.002, 0.04, 0.3, 0.06), Gain = 0.6, Cutoff = 4500, CutoffEnd = 1500 },
        new Layer { Wave = Wave.Sine, Pitch = 1000, PitchEnd = 300, SweepTime = 0.09, SweepCurve = 0.6, Gate = 0.04, Envelope = new(0.002, 0.04, 0.3, 0.06), Gain = 0.6 },
    ];

    /// <summary>A dull thump: a falling low sine with a muffled puff.</summary>
    public static IEnumerable<Layer> Thump(double weight = 1.0) =>
    [
        new Layer { Wave = Wave.Sine, Pitch = 200 / weight, PitchEnd = 70 / weight, SweepCurve = 0.6, Gate = 0.03 * weight, Envelope = new(0.001, 0.04, 0.2, 0.05 * weight) },
        new Layer { Wave = Wave.Triangle, Pitch = 300 / weight, PitchEnd = 120 / weight, SweepCurve = 0.6, Gate = 0.03 * weight, Envelope = new(0.001, 0.03, 0.1, 0.04 * weight), Gain = 0.3, Cutoff = 1500 },
        Puff(0.02 * weight, 1500, 250, 0.5, seed: 14),
    ];

    /// <summary>A soft boom: rumbling noise that darkens as it fades over a dropping sine.</summary>
    public static IEnumerable<Layer> Blast(double size, uint seed) =>
    [
        new Layer { Wave = Wave.Noise, Pitch = 6000 / size, PitchEnd = 400 / size, Gate = 0.1 * size, Envelope = new(0.003, 0.18 * size, 0.2, 0.35 * size), Cutoff = 3000 / size, CutoffEnd = 150, Seed = seed },
        new Layer { Wave = Wave.Sine, Pitch = 120, PitchEnd = 38, Gate = 0.12 * size, Envelope = new(0.003, 0.15 * size, 0.3, 0.25 * size), Gain = 0.9 },
    ];

    /// <summary>A magic whoosh: breathy noise opening up under a rising, wavering tone.</summary>
    public static IEnumerable<Layer> SkillCast() =>
    [
        new Layer { Wave = Wave.Noise, Pitch = 0, Gate = 0.2, Envelope = new(0.12, 0.1, 0.5, 0.2), Gain = 0.45, Cutoff = 500, CutoffEnd = 3000, Seed = 7 },
        new Layer { Wave = Wave.Triangle, Pitch = 392, PitchEnd = 1175, SweepTime = 0.3, Gate = 0.22, Envelope = new(0.02, 0.2, 0.5, 0.18), Gain = 0.5, Cutoff = 3500, VibratoSemitones = 0.5, VibratoHz = 9 },
        new Layer { Wave = Wave.Sine, Pitch = 784, PitchEnd = 2350, SweepTime = 0.3, Gate = 0.22, Envelope = new(0.02, 0.2, 0.5, 0.18), Gain = 0.25, VibratoSemitones = 0.5, VibratoHz = 9 },
        InterfaceSounds.Sparkle(2637, 0.2) with { Start = 0.28, Gain = 0.3 },
    ];

    /// <summary>A falling tone: the pitch slides down slowly at first, then drops away, with a wobble.</summary>
    public static IEnumerable<Layer> Fall(double top, double bottom, double gate, double release) =>
    [
        new Layer { Wave = Wave.Triangle, Pitch = top, PitchEnd = bottom, SweepCurve = 1.4, Gate = gate, Envelope = new(0.01, gate * 0.8, 0.6, release), VibratoSemitones = 0.6, VibratoHz = 6, VibratoDelay = 0.05, Cutoff = 3000 },
        new Layer { Wave = Wave.Pulse, Pitch = top, PitchEnd = bottom, SweepCurve = 1.4, Gate = gate, Envelope = new(0.01, gate * 0.8, 0.6, release), VibratoSemitones = 0.6, VibratoHz = 6, VibratoDelay = 0.05, Gain = 0.3, Cutoff = 2000, CutoffEnd = 300 },
    ];

    /// <summary>The hero goes down: a soft bump and a long falling tone.</summary>
    public static IEnumerable<Layer> HeroDeath() => Thump(1.5).Concat(Phrases.Shift(Fall(660, 98, 0.8, 0.3), 0.04));

    /// <summary>A monster pops: a quick falling blip with a small puff.</summary>
    public static IEnumerable<Layer> MonsterDeath() =>
    [
        new Layer { Wave = Wave.Triangle, Pitch = 700, PitchEnd = 150, SweepCurve = 0.8, Gate = 0.12, Envelope = new(0.002, 0.08, 0.4, 0.1), Cutoff = 3000 },
        new Layer { Wave = Wave.Sine, Pitch = 350, PitchEnd = 90, SweepCurve = 0.8, Gate = 0.1, Envelope = new(0.002, 0.08, 0.4, 0.1), Gain = 0.5 },
        Puff(0.05, 2500, 300, 0.4, seed: 12),
    ];

    /// <summary>A boss falls: two booms and a long low falling tone.</summary>
    public static IEnumerable<Layer> BossDeath() =>
        Blast(2.5, seed: 13)
            .Concat(Phrases.Shift(Blast(1.5, seed: 31), 0.45).Select(l => l with { Gain = l.Gain * 0.6 }))
            .Concat(Phrases.Shift(Fall(523, 65, 1.0, 0.5), 0.1).Select(l => l with { Gain = l.Gain * 0.8 }));

    /// <summary>Muffled noise burst.</summary>
    public static Layer Puff(double gate, double cutoff, double cutoffEnd, double gain, uint seed) =>
        new() { Wave = Wave.Noise, Pitch = 0, Gate = gate, Envelope = new(0.002, gate * 0.75, 0.2, gate), Gain = gain, Cutoff = cutoff, CutoffEnd = cutoffEnd, Seed = seed };
}
