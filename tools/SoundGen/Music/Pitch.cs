namespace Delve.SoundGen.Music;

/// <summary>Note names ("A4", "C#5", "Bb3") to MIDI numbers and frequencies (A4 = 440 Hz).</summary>
public static class Pitch
{
    private static readonly int[] Semitone = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static int Midi(string name)
    {
        if (name.Length < 2 || char.ToUpperInvariant(name[0]) is < 'A' or > 'G')
        {
            throw new FormatException($"bad note name '{name}'");
        }
        int semitone = Semitone[char.ToUpperInvariant(name[0]) - 'A'];
        int pos = 1;
        while (pos < name.Length && name[pos] is '#' or 'b')
        {
            semitone += name[pos] == '#' ? 1 : -1;
            pos++;
        }
        if (!int.TryParse(name.AsSpan(pos), out int octave))
        {
            throw new FormatException($"bad note name '{name}'");
        }
        return (octave + 1) * 12 + semitone;
    }

    public static double Hz(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));

    /// <summary>Frequencies of several named notes, in order.</summary>
    public static double[] Notes(params string[] names) => names.Select(Hz).ToArray();
}
