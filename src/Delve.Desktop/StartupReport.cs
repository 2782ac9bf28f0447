using System.Diagnostics;

namespace Delve.Desktop;

/// <summary>Milestones of the start, in milliseconds since the process started.</summary>
internal sealed class StartupReport
{
    private static double mainEntered = -1;
    private readonly List<(string name, double ms)> marks = new();

    /// <summary>Call first thing in Main: splits the runtime's own start from ours.</summary>
    public static void MainEntered() => mainEntered = SinceProcessStart();

    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public void Mark(string name) => marks.Add((name, SinceProcessStart()));

    private readonly List<string> notes = new();

    /// <summary>A line about work done beside the main thread, printed after the milestones.</summary>
    public void Note(string text) => notes.Add(text);

    public string Summary()
    {
        var parts = new List<string>();
        double last = 0;
        if (mainEntered >= 0)
        {
            parts.Add($"main {mainEntered:0} ms");
            last = mainEntered;
        }
        foreach (var (name, ms) in marks)
        {
            parts.Add($"{name} {ms:0} ms (+{ms - last:0})");
            last = ms;
        }
        return "start-up from process start: " + string.Join(", ", parts) + string.Concat(notes.Select(n => "; " + n));
    }
}
