using Delve.Engine;

namespace Delve.Desktop;

/// <summary>The host's phases of a frame whose allocations are counted.</summary>
internal enum FramePhase { Input, Step, Draw }

/// <summary>
/// Bytes the main thread allocates per phase of a frame, and per whole frame (the window library's own
/// work between our phases included), counted once the first second of frames has passed. Frames that
/// spawned something or rebuilt the map's tile list (a map load, a bridge laid or taken away) are busy frames and are
/// counted apart: a steady frame, where nothing was spawned, searched or repainted, must allocate nothing.
/// </summary>
internal sealed class AllocationStats
{
    private const int WarmUpFrames = 60;
    private static readonly int phaseCount = Enum.GetValues<FramePhase>().Length;

    private readonly long[] framePhases = new long[phaseCount];
    private readonly long[] steadyPhases = new long[phaseCount];
    private readonly long[] busyPhases = new long[phaseCount];
    private long steadyBytes, busyBytes;
    private long frameStart = -1;
    private int frames, steadyFrames, busyFrames;
    private int allocatingSteadyFrames;
    private long worstSteadyFrame;
    private long awokenAtStart = -1, tilesAtStart = -1;

    public static long Mark() => GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Adds what the phase allocated since <paramref name="mark"/>.</summary>
    public void Add(FramePhase phase, long mark) => framePhases[(int)phase] += Mark() - mark;

    /// <summary>Call at the start of every frame with the drawer's tile rebuilds: closes the previous frame's count as steady or busy.</summary>
    public void NextFrame(World world, long tileRebuilds)
    {
        long now = Mark();
        long awoken = world.ComponentsAwoken, tiles = tileRebuilds;
        if (frameStart >= 0 && frames > WarmUpFrames)
        {
            bool busy = awoken != awokenAtStart || tiles != tilesAtStart;
            long bytes = now - frameStart;
            var into = busy ? busyPhases : steadyPhases;
            for (int i = 0; i < phaseCount; i++) into[i] += framePhases[i];
            if (busy) { busyFrames++; busyBytes += bytes; }
            else
            {
                steadyFrames++;
                steadyBytes += bytes;
                if (bytes > 0) allocatingSteadyFrames++;
                worstSteadyFrame = Math.Max(worstSteadyFrame, bytes);
            }
        }
        Array.Clear(framePhases);
        frames++;
        awokenAtStart = awoken;
        tilesAtStart = tiles;
        frameStart = Mark();
    }

    public string Summary()
    {
        if (steadyFrames + busyFrames == 0) return "allocations: run more than " + (WarmUpFrames + 1) + " frames to count them";
        return $"allocated per steady frame after the first {WarmUpFrames}: {Phases(steadyPhases, steadyFrames)}; whole frame {Per(steadyBytes, steadyFrames):0.0} B " +
               $"({steadyFrames} steady frames, {allocatingSteadyFrames} allocated, worst {worstSteadyFrame} B)\n" +
               $"allocated per busy frame (spawning or repainting tiles): {Phases(busyPhases, busyFrames)}; whole frame {Per(busyBytes, busyFrames):0.0} B ({busyFrames} busy frames)";
    }

    private static string Phases(long[] phases, int n) =>
        $"input {Per(phases[(int)FramePhase.Input], n):0.0} B, step {Per(phases[(int)FramePhase.Step], n):0.0} B, draw {Per(phases[(int)FramePhase.Draw], n):0.0} B";

    private static double Per(long bytes, int n) => n == 0 ? 0 : bytes / (double)n;
}
