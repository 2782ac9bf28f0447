namespace Delve.SoundGen.Music;

/// <summary>
/// Parts written against the chords: one bar's figure of chord-tone numbers ("1 - 3 ." ...) repeated over
/// the progression, each bar's numbers read in that bar's chord.
/// </summary>
public static class Accompaniment
{
    public const int StepsPerBar = 16;

    public static IReadOnlyList<NoteEvent> Figure(IReadOnlyList<Chord> bars, string figure, int stepsPerToken)
    {
        string text = string.Join(" | ", Enumerable.Repeat(figure, bars.Count));
        return StepPattern.Parse(text, stepsPerToken, (token, step) =>
        {
            if (!int.TryParse(token, out int number) || number < 1)
            {
                throw new FormatException($"chord tone '{token}' is not a number from 1");
            }
            return bars[step / StepsPerBar].Tone(number);
        });
    }

    /// <summary>The chord's tones held for each whole bar.</summary>
    public static IReadOnlyList<NoteEvent> Held(IReadOnlyList<Chord> bars, params int[] tones)
    {
        string wholeBar = "1" + string.Concat(Enumerable.Repeat(" -", StepsPerBar - 1));
        return tones
            .SelectMany(tone => Figure(bars, wholeBar.Replace("1", tone.ToString(System.Globalization.CultureInfo.InvariantCulture)), 1))
            .OrderBy(n => n.Step)
            .ThenBy(n => n.Midi)
            .ToArray();
    }

    /// <summary>A drum figure for every bar, with a fill in place of the last bar.</summary>
    public static string DrumBars(int bars, string bar, string fill) =>
        string.Join(" | ", Enumerable.Repeat(bar, bars - 1).Append(fill));
}
