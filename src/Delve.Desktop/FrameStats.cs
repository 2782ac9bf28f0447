using System.Diagnostics;

namespace Delve.Desktop;

/// <summary>The host's own counters: time spent per frame (update + draw, not waiting) and draw calls.</summary>
internal sealed class FrameStats
{
    private readonly Stopwatch clock = new();
    private double totalMs;
    private double worstMs;
    private long drawCalls;
    private long textureCount;
    private long mostTextures;
    private int frames;

    public void BeginFrame() => clock.Restart();

    public void EndFrame(long frameDrawCalls, long frameTextures)
    {
        double ms = clock.Elapsed.TotalMilliseconds;
        // The first frames build glyph and texture caches; they are not typical.
        if (++frames <= 5) return;
        totalMs += ms;
        worstMs = Math.Max(worstMs, ms);
        drawCalls += frameDrawCalls;
        textureCount += frameTextures;
        mostTextures = Math.Max(mostTextures, frameTextures);
    }

    /// <summary>One line for the log at exit; <paramref name="faults"/> is the world's count of caught game faults.</summary>
    public string Summary(int faults)
    {
        int n = Math.Max(1, frames - 5);
        return $"frames {frames}: {totalMs / n:0.00} ms per frame (worst {worstMs:0.00} ms), {drawCalls / (double)n:0.0} draw calls and {textureCount / (double)n:0.0} texture switches per frame (most {mostTextures}), faults {faults}";
    }
}
