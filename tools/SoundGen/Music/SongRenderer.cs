using Delve.SoundGen.Synth;

namespace Delve.SoundGen.Music;

/// <summary>
/// Plays a song into a looping buffer exactly one loop long, so tails and echoes that cross the loop point
/// wrap round to the top, then sets the music level.
/// </summary>
public static class SongRenderer
{
    public const double PeakDb = -9.0;
    private const double RumbleHz = 25.0;

    public static double[] Render(Song song)
    {
        int stepSamples = song.StepSamples;
        double stepSeconds = stepSamples / (double)song.SampleRate;
        var buffer = new SampleBuffer(song.SampleRate, song.LoopSamples, looping: true);

        for (int t = 0; t < song.Tracks.Count; t++)
        {
            var track = song.Tracks[t];
            foreach (var note in track.Notes)
            {
                if (note.Step < 0 || note.Step >= song.TotalSteps)
                {
                    throw new InvalidOperationException($"{song.Name}/{track.Name}: note at step {note.Step} is outside the loop");
                }
                uint seed = (uint)(t * 7919 + note.Step * 104729 + 1);
                var layers = track.Voice(note.Step * stepSeconds, note.Steps * stepSeconds, Pitch.Hz(note.Midi), note.Velocity * track.Gain, seed);
                LayerRenderer.RenderAll(layers, buffer);
            }
        }

        var samples = buffer.Samples;
        EchoEffect.Apply(samples, song.SampleRate, song.Echo.DelaySteps * stepSamples, song.Echo);
        LoopFilters.HighPass(samples, song.SampleRate, RumbleHz);
        LoopFilters.LowPass(samples, song.SampleRate, song.ToneHz);
        Mastering.NormalizePeak(samples, PeakDb);
        return samples;
    }
}
