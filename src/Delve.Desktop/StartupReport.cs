using System.Diagnostics;

namespace Delve.Desktop;

/// <summary>Milestones of the start, in milliseconds since the process started.</summary>
internal sealed class StartupReport
{
    private readonly List<(string name, double ms)> marks = new();

    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public void Mark(string name) => marks.Add((name, SinceProcessStart()));

    public string Summary()
    {
        var parts = new List<string>();
        double last = 0;
        foreach (var (name, ms) in marks)
        {
            parts.Add($"{name} {ms:0} ms (+{ms - last:0})");
            last = ms;
        }
        return "start-up from process start: " + string.Join(", ", parts);
    }
}
