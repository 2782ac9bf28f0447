namespace Delve.SoundGen.Synth;

/// <summary>
/// A mono mix buffer. A looping buffer wraps writes past its end round to its start, so a note that rings
/// across the loop point carries on seamlessly at the top of the loop.
/// </summary>
public sealed class SampleBuffer
{
    public SampleBuffer(int sampleRate, int length, bool looping)
    {
        SampleRate = sampleRate;
        Samples = new double[length];
        Looping = looping;
    }

    public int SampleRate { get; }
    public double[] Samples { get; }
    public bool Looping { get; }
    public int Length => Samples.Length;

    public void Add(long index, double value)
    {
        if (Looping)
        {
            long wrapped = index % Length;
            Samples[wrapped < 0 ? wrapped + Length : wrapped] += value;
        }
        else if (index >= 0 && index < Length)
        {
            Samples[index] += value;
        }
    }
}
