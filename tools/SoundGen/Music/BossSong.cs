namespace Delve.SoundGen.Music;

/// <summary>
/// The boss loop: D minor, fast, a pulsing octave bass and a running arpeggio under a tense lead that turns
/// to A major at the end of the phrase to pull back into the top.
/// </summary>
public static class BossSong
{
    private const int Bars = 8;
    private const string Progression = "Dm Dm Bb C Dm Dm Bb A";

    private const string Melody = """
        D5 - A4 - D5 E5 F5 - | E5 D5 C5 - A4 - - - | D5 - Bb4 - D5 F5 G5 - | F5 E5 C5 - E5 - G5 -
        A5 - F5 - D5 - F5 A5 | G5 F5 E5 - D5 - - - | F5 - D5 - Bb4 - D5 F5 | E5 - C#5 - A4 - C#5 -
        """;

    private const string Drums = "K . h . S . h k K . h . S . h h";
    private const string DrumFill = "K . h . S . h k S . s . S s S s";

    public static Song Build(int sampleRate)
    {
        int steps = Bars * Song.StepsPerBar;
        var bass = Chord.Progression(Progression, Pitch.Midi("D2"));
        var arp = Chord.Progression(Progression, Pitch.Midi("D4"));
        string drums = StepPattern.RequireSteps(Accompaniment.DrumBars(Bars, Drums, DrumFill), 1, steps);

        return new Song("boss", sampleRate, Bpm: 150, Bars,
        [
            new Track("lead", Instruments.Lead(duty: 0.25, cutoff: 3400, vibrato: 0.25), StepPattern.Melody(StepPattern.RequireSteps(Melody, 2, steps), 2), 0.50),
            new Track("bass", Instruments.Bass(legato: 0.7), Accompaniment.Figure(bass, "1 4 1 4 1 4 1 4", 2), 0.55),
            new Track("arp", Instruments.Pluck(duty: 0.125, cutoff: 2400, ring: 0.07), Accompaniment.Figure(arp, "1 2 3 2 1 2 3 2 1 2 3 2 1 2 3 4", 1), 0.14),
            new Track("kick", Instruments.Kick(), StepPattern.Hits(drums, 'k', 1), 0.6),
            new Track("snare", Instruments.Snare(), StepPattern.Hits(drums, 's', 1), 0.28),
            new Track("hat", Instruments.Hat(), StepPattern.Hits(drums, 'h', 1), 0.08),
        ],
        new Echo(DelaySteps: 3, Feedback: 0.25, Mix: 0.16, DampHz: 2500),
        ToneHz: 8000);
    }
}
