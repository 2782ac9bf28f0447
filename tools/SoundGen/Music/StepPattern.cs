namespace Delve.SoundGen.Music;

/// <summary>
/// Reads the little step notation the songs are written in. Tokens are separated by spaces, each lasting
/// stepsPerToken steps; "|" marks bars for the reader and is skipped. A pitch token starts a note, "-" holds
/// it on, "." is a rest.
/// </summary>
public static class StepPattern
{
    public const string Hold = "-";
    public const string Rest = ".";

    /// <summary>Notes named directly ("A4", "C#5").</summary>
    public static IReadOnlyList<NoteEvent> Melody(string text, int stepsPerToken) =>
        Parse(text, stepsPerToken, (token, _) => Pitch.Midi(token));

    /// <summary>Notes whose tokens the caller turns into pitches, knowing the step (for chord-relative parts).</summary>
    public static IReadOnlyList<NoteEvent> Parse(string text, int stepsPerToken, Func<string, int, int> midiOf)
    {
        var notes = new List<NoteEvent>();
        NoteEvent? current = null;
        int step = 0;
        foreach (string token in Tokens(text))
        {
            if (token == Hold)
            {
                if (current is not null)
                {
                    current = current with { Steps = current.Steps + stepsPerToken };
                }
            }
            else
            {
                Close(notes, ref current);
                if (token != Rest)
                {
                    current = new NoteEvent(step, stepsPerToken, midiOf(token, step));
                }
            }
            step += stepsPerToken;
        }
        Close(notes, ref current);
        return notes;
    }

    /// <summary>
    /// Drum hits: every token holding the letter is one hit at that step; an upper-case letter is an accent,
    /// lower case is played softer.
    /// </summary>
    public static IReadOnlyList<NoteEvent> Hits(string text, char letter, int stepsPerToken, double softVelocity = 0.6)
    {
        var hits = new List<NoteEvent>();
        int step = 0;
        foreach (string token in Tokens(text))
        {
            if (token.Contains(char.ToUpperInvariant(letter)))
            {
                hits.Add(new NoteEvent(step, stepsPerToken, 0, 1.0));
            }
            else if (token.Contains(char.ToLowerInvariant(letter)))
            {
                hits.Add(new NoteEvent(step, stepsPerToken, 0, softVelocity));
            }
            step += stepsPerToken;
        }
        return hits;
    }

    public static int CountSteps(string text, int stepsPerToken) => Tokens(text).Count() * stepsPerToken;

    /// <summary>Fails loudly when a part written for the song is not exactly the song's length.</summary>
    public static string RequireSteps(string text, int stepsPerToken, int steps)
    {
        int count = CountSteps(text, stepsPerToken);
        if (count != steps)
        {
            throw new FormatException($"part is {count} steps long, the song is {steps}");
        }
        return text;
    }

    private static IEnumerable<string> Tokens(string text) =>
        text.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|");

    private static void Close(List<NoteEvent> notes, ref NoteEvent? current)
    {
        if (current is not null)
        {
            notes.Add(current);
            current = null;
        }
    }
}
