namespace Delve.SoundGen.Music;

/// <summary>One part of a song: the notes, the instrument playing them and its level in the mix.</summary>
public sealed record Track(string Name, Instrument Voice, IReadOnlyList<NoteEvent> Notes, double Gain);

/// <summary>A dark feedback echo timed in steps: the cave's answer.</summary>
public sealed record Echo(int DelaySteps, double Feedback, double Mix, double DampHz);

/// <summary>A looping song in 4/4 on a sixteenth-note grid; the loop is exactly Bars bars long.</summary>
public sealed record Song(string Name, int SampleRate, int Bpm, int Bars, IReadOnlyList<Track> Tracks, Echo Echo, double ToneHz)
{
    public const int StepsPerBeat = 4;
    public const int StepsPerBar = 16;

    public int TotalSteps => Bars * StepsPerBar;

    /// <summary>Samples per sixteenth; the tempo is chosen so this is whole, so every bar is whole samples.</summary>
    public int StepSamples
    {
        get
        {
            long perMinute = 60L * SampleRate;
            long stepsPerMinute = (long)Bpm * StepsPerBeat;
            if (perMinute % stepsPerMinute != 0)
            {
                throw new InvalidOperationException($"{Name}: {Bpm} BPM does not give whole samples per step at {SampleRate} Hz");
            }
            return (int)(perMinute / stepsPerMinute);
        }
    }

    public int LoopSamples => TotalSteps * StepSamples;
}
