namespace Delve.Engine;

/// <summary>The clocks of one world. Scaled and unscaled time stand side by side.</summary>
public sealed class TimeState
{
    private float timeScale = 1f;

    /// <summary>Scaled, capped time of the current frame in seconds.</summary>
    public float DeltaTime { get; internal set; }
    /// <summary>Real time of the current frame, not scaled, not capped.</summary>
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Game seconds since the world started (scaled). Kept as double: it grows without bound.</summary>
    public double GameTimeAsDouble { get; internal set; }
    public double UnscaledTimeAsDouble { get; internal set; }
    public float GameTime => (float)GameTimeAsDouble;
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }
    /// <summary>Longest frame time the game sees, so a hitch does not tunnel bodies through walls.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more");
            timeScale = value;
        }
    }

    /// <summary>A request to the host; -1 means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float frameTime)
    {
        if (frameTime < 0f || float.IsNaN(frameTime)) frameTime = 0f;
        UnscaledDeltaTime = frameTime;
        DeltaTime = MathF.Min(frameTime, MaximumDeltaTime) * timeScale;
        GameTimeAsDouble += DeltaTime;
        UnscaledTimeAsDouble += frameTime;
        FrameCount++;
    }
}

/// <summary>The running world's clocks.</summary>
public static class Time
{
    private static TimeState S => World.Current.Time;
    public static float DeltaTime => S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    public static float GameTime => S.GameTime;
    public static float UnscaledTime => S.UnscaledTime;
    public static long FrameCount => S.FrameCount;
    public static float TimeScale { get => S.TimeScale; set => S.TimeScale = value; }
    public static float MaximumDeltaTime { get => S.MaximumDeltaTime; set => S.MaximumDeltaTime = value; }
    public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }
}
