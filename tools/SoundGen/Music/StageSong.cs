/*
 * Builds the stage loop as a Song by turning short text patterns into note lists. Build expands
 * one chord progression at three base pitches for the bass, arpeggio and pad, parses the lead from
 * its own melody text, and draws kick, snare and hat from one shared drum text. The melody and
 * drum texts are checked against the song's step count before they are parsed, so a miscounted bar
 * throws instead of drifting.
 */
namespace Delve.SoundGen.Music;

/// <summary>
/// The stage loop: A minor at an easy walking pace, a plucked arpeggio and a soft chord bed under a singing
/// lead, with a long dotted echo for the cave.
/// </summary>
public static class StageSong
{
    private const int Bars = 8;
    private const string Progression = "Am F C G Am F Dm E";

    /// <summary>
    /// Each token lasts 2 steps, so a bar is 8 tokens and 16 steps, and the 8 bars make 64 tokens
    /// or 128 steps.
    /// </summary>
    private const string Melody = """
        E5 - A4 - C5 - B4 A4 | C5 - - - A4 - . .  | G4 - C5 - E5 - D5 C5 | D5 - - - B4 - G4 .
        E5 - A5 - G5 - E5 D5 | C5 - - - A4 - C5 D5 | F5 - E5 - D5 - C5 -  | B4 - C5 - B4 - G#4 -
        """;

    private const string Drums = "K . h . . . h k S . h . . . h .";
    private const string DrumFill = "K . h . . . h k S . h . s . s s";

    public static Song Build(int sampleRate)
    {
        int steps = Bars * Song.StepsPerBar;
        var bass = Chord.Progression(Progression, Pitch.Midi("E2"));
        var arp = Chord.Progression(Progression, Pitch.Midi("A3"));
        var pad = Chord.Progression(Progression, Pitch.Midi("E3"));
        // Drum tokens last 1 step, half a melody token. The checked text is read three times
        // below, once per letter, with capitals giving full velocity.
        string drums = StepPattern.RequireSteps(Accompaniment.DrumBars(Bars, Drums, DrumFill), 1, steps);

        return new Song("stage", sampleRate, Bpm: 105, Bars,
        [
            new Track("lead", Instruments.Lead(duty: 0.25, cutoff: 2800, vibrato: 0.2), StepPattern.Melody(StepPattern.RequireSteps(Melody, 2, steps), 2), 0.50),
            new Track("bass", Instruments.Bass(legato: 0.85), Accompaniment.Figure(bass, "1 - - 1 3 - 1 -", 2), 0.55),
            new Track("arp", Instruments.Pluck(duty: 0.5, cutoff: 1800, ring: 0.16), Accompaniment.Figure(arp, "1 2 3 2 4 3 2 3", 2), 0.16),
            new Track("pad", Instruments.Pad(cutoff: 1100), Accompaniment.Held(pad, 1, 2, 3), 0.10),
            new Track("kick", Instruments.Kick(), StepPattern.Hits(drums, 'k', 1), 0.55),
            new Track("snare", Instruments.Snare(), StepPattern.Hits(drums, 's', 1), 0.22),
            new Track("hat", Instruments.Hat(), StepPattern.Hits(drums, 'h', 1), 0.07),
        ],
        new Echo(DelaySteps: 3, Feedback: 0.38, Mix: 0.3, DampHz: 2200),
        ToneHz: 7000);
    }
}
