namespace Delve.Desktop;

/// <summary>The host's phases of a frame whose allocations are counted.</summary>
internal enum FramePhase { Input, Step, Draw }

/// <summary>
/// Bytes the main thread allocates per phase of a frame, and per whole frame (the window library's own
/// work between our phases included), counted once the first second of frames has passed. Frames in
/// which the world cloned nothing are also counted apart: spawning a shot or a spark makes objects, a
/// steady frame must not allocate.
/// </summary>
internal sealed class AllocationStats
{
    private const int WarmUpFrames = 60;
    private static readonly int phaseCount = Enum.GetValues<FramePhase>().Length;

    private readonly long[] phaseBytes = new long[phaseCount];
    private long frameBytes;
    private long frameStart = -1;
    private int frames;
    private int allocatingFrames;
    private long worstFrame;
    private long steadyBytes;
    private int steadyFrames;
    private long clonesAtFrameStart = -1;

    public static long Mark() => GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Adds what the phase allocated since <paramref name="mark"/>.</summary>
    public void Add(FramePhase phase, long mark)
    {
        if (frames >= WarmUpFrames) phaseBytes[(int)phase] += Mark() - mark;
    }

    /// <summary>Call at the start of every frame with the world's clone count: closes the previous frame's whole count.</summary>
    public void NextFrame(long clonesMade)
    {
        long now = Mark();
        if (frameStart >= 0 && frames > WarmUpFrames)
        {
            long bytes = now - frameStart;
            frameBytes += bytes;
            if (bytes > 0) allocatingFrames++;
            worstFrame = Math.Max(worstFrame, bytes);
            if (clonesMade == clonesAtFrameStart)
            {
                steadyBytes += bytes;
                steadyFrames++;
            }
        }
        frames++;
        clonesAtFrameStart = clonesMade;
        frameStart = Mark();
    }

    public string Summary()
    {
        int n = frames - WarmUpFrames;
        if (n <= 1) return "allocations: run more than " + (WarmUpFrames + 1) + " frames to count them";
        double Per(long bytes) => bytes / (double)n;
        return $"allocated per frame after the first {WarmUpFrames}: input {Per(phaseBytes[(int)FramePhase.Input]):0.0} B, step {Per(phaseBytes[(int)FramePhase.Step]):0.0} B, " +
               $"draw {Per(phaseBytes[(int)FramePhase.Draw]):0.0} B; whole frame {frameBytes / (double)(n - 1):0.0} B ({allocatingFrames} of {n - 1} frames allocated, worst {worstFrame} B); " +
               $"frames that spawned nothing {(steadyFrames == 0 ? 0 : steadyBytes / (double)steadyFrames):0.0} B ({steadyFrames} frames)";
    }
}
