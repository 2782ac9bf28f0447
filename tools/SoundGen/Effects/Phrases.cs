using Delve.SoundGen.Synth;

namespace Delve.SoundGen.Effects;

/// <summary>Builders that place a voice several times: arpeggios, blips in a row, ticks that speed up.</summary>
public static class Phrases
{
    /// <summary>The voice at each pitch in turn, spacing seconds apart from start.</summary>
    public static IEnumerable<Layer> Sequence(double start, double spacing, IEnumerable<double> pitches, Func<double, IEnumerable<Layer>> voice) =>
        pitches.SelectMany((pitch, i) => Shift(voice(pitch), start + i * spacing));

    /// <summary>The voice at each (time, pitch) pair.</summary>
    public static IEnumerable<Layer> Timed(IEnumerable<(double Time, double Pitch)> notes, Func<double, IEnumerable<Layer>> voice) =>
        notes.SelectMany(n => Shift(voice(n.Pitch), n.Time));

    public static IEnumerable<Layer> Shift(IEnumerable<Layer> layers, double seconds) =>
        layers.Select(l => l with { Start = l.Start + seconds });

    /// <summary>Times of count ticks from start to end that come closer and closer together.</summary>
    public static IEnumerable<double> Accelerating(double start, double end, int count) =>
        Enumerable.Range(0, count).Select(i => start + (end - start) * Math.Sqrt(i / (double)(count - 1)));
}
