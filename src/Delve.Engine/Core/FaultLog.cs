namespace Delve.Engine;

/// <summary>
/// The world's record of game faults: callbacks that threw and were caught so the frame could go on.
/// Every fault counts in <see cref="Count"/>. A line is logged for a fault the first time; the same
/// fault (same component, same callback, same exception type thrown from the same method) repeating
/// within <see cref="RepeatWindowSeconds"/> of real time is only counted, and the next line for it says
/// how many were held back. <see cref="Flush"/> writes the counts still held back (the host calls it at exit).
/// </summary>
public sealed class FaultLog
{
    /// <summary>At most one line per repeating fault in this many unscaled seconds.</summary>
    public const double RepeatWindowSeconds = 1.0;

    // Beyond this many remembered faults, the quiet ones are forgotten (a fault per spawned object, say).
    private const int RememberedFaults = 256;

    private readonly TimeState time;
    private readonly Dictionary<FaultKey, Repeat> repeats = new();

    internal FaultLog(TimeState time) { this.time = time; }

    /// <summary>Faults caught since the world began, logged or held back.</summary>
    public int Count { get; private set; }

    /// <summary>A callback of <paramref name="source"/> threw: log it with the object's path and the component type.</summary>
    public void Report(Component? source, string callback, Exception error)
    {
        string where = source is null
            ? callback
            : $"{callback} of {source.GetType().FullName} on '{PathOf(source.gameObject)}'";
        Report(new FaultKey(source, callback, error.GetType(), error.TargetSite), where, error);
    }

    /// <summary>A fault outside any component (a scene builder, an event handler, host drawing).</summary>
    public void Report(string where, Exception error) => Report(new FaultKey(null, where, error.GetType(), error.TargetSite), where, error);

    /// <summary>Writes one line for each fault whose repeats are still held back.</summary>
    public void Flush()
    {
        foreach (var (key, r) in repeats)
            if (r.HeldBack > 0) Log.Error($"fault repeated {r.HeldBack} more times: {r.Where}: {key.ErrorType.FullName}");
        repeats.Clear();
    }

    /// <summary>
    /// Reports a fault to the world of <paramref name="source"/> (or the thread's current world).
    /// False when there is no world to take it: the caller lets the exception go on.
    /// </summary>
    internal static bool TryReport(Component? source, string callback, Exception error)
    {
        var world = source?.gameObject?.world ?? World.CurrentOrNull;
        if (world is null) return false;
        world.Faults.Report(source, callback, error);
        return true;
    }

    /// <summary>The object's names from its scene root down, joined by '/'.</summary>
    public static string PathOf(GameObject? go)
    {
        if (go is null) return "(no object)";
        var t = go.Transform;
        string path = go.Name;
        for (var p = t.parent; p is not null; p = p.parent) path = p.GameObject.Name + "/" + path;
        return path;
    }

    private void Report(FaultKey key, string where, Exception error)
    {
        Count++;
        double now = time.UnscaledTimeAsDouble;
        if (repeats.TryGetValue(key, out var r) && now - r.LoggedAt < RepeatWindowSeconds)
        {
            r.HeldBack++;
            repeats[key] = r;
            return;
        }
        string repeated = r.HeldBack > 0 ? $" (repeated {r.HeldBack} more times since the last line)" : "";
        Log.Error($"fault in {where}{repeated}: {error}");
        if (repeats.Count >= RememberedFaults) ForgetQuiet(now);
        repeats[key] = new Repeat(now, 0, where);
    }

    private void ForgetQuiet(double now)
    {
        List<FaultKey>? quiet = null;
        foreach (var (k, r) in repeats)
            if (r.HeldBack == 0 && now - r.LoggedAt >= RepeatWindowSeconds) (quiet ??= new()).Add(k);
        if (quiet is not null) foreach (var k in quiet) repeats.Remove(k);
    }

    private readonly record struct FaultKey(Component? Source, string Callback, Type ErrorType, System.Reflection.MethodBase? Site);

    private record struct Repeat(double LoggedAt, int HeldBack, string Where);
}
