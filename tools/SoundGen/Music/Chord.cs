namespace Delve.SoundGen.Music;

/// <summary>A chord by name ("Am", "F", "E", "Bb", "Dsus4") placed in a register.</summary>
public sealed record Chord(int Root, IReadOnlyList<int> Intervals)
{
    /// <summary>Reads a chord name and places its root at lowest or up to eleven semitones above.</summary>
    public static Chord Parse(string name, int lowest)
    {
        int split = 1;
        while (split < name.Length && name[split] is '#' or 'b')
        {
            split++;
        }
        int pitchClass = Pitch.Midi(name[..split] + "0") % 12;
        int root = lowest + ((pitchClass - lowest) % 12 + 12) % 12;
        int[] intervals = name[split..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            var other => throw new FormatException($"unknown chord kind '{other}' in '{name}'"),
        };
        return new Chord(root, intervals);
    }

    /// <summary>One chord per bar, from a space-separated list of names.</summary>
    public static IReadOnlyList<Chord> Progression(string names, int lowest) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => Parse(n, lowest)).ToArray();

    /// <summary>Chord tone by number: 1 root, 2 third, 3 fifth, then on up through the next octave.</summary>
    public int Tone(int number)
    {
        int index = number - 1;
        int octave = index / Intervals.Count;
        return Root + 12 * octave + Intervals[index % Intervals.Count];
    }
}
