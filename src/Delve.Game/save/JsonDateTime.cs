namespace Delve.Game;

/// <summary>
/// A timestamp stored as 100-nanosecond intervals since 1601-01-01 00:00, taken from the clock value
/// as it is: no time-zone conversion either way.
/// </summary>
public sealed class JsonDateTime
{
    private static readonly long EpochTicks = new DateTime(1601, 1, 1).Ticks;

    public long dt;

    public JsonDateTime() { }

    public JsonDateTime(DateTime time) => dt = time.Ticks - EpochTicks;

    public static implicit operator JsonDateTime(DateTime time) => new(time);

    /// <summary>A stored count outside the calendar's range reads as its nearest end rather than failing.</summary>
    public static implicit operator DateTime(JsonDateTime stamp)
    {
        long ticks = stamp.dt > DateTime.MaxValue.Ticks - EpochTicks ? DateTime.MaxValue.Ticks
            : stamp.dt < -EpochTicks ? 0
            : stamp.dt + EpochTicks;
        return new DateTime(ticks);
    }
}
