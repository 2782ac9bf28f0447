using System.Globalization;
using System.Text.RegularExpressions;

namespace Delve.Desktop.Tests;

/// <summary>The window process's own counters, read from --stats: what a steady frame costs.</summary>
public partial class SteadyFrameTests
{
    [GeneratedRegex(@"per steady frame.*?: input (?<input>[\d.]+) B, step (?<step>[\d.]+) B, draw (?<draw>[\d.]+) B.*?\((?<steady>\d+) steady frames")]
    private static partial Regex PhaseBytes();

    [GeneratedRegex(@"(?<calls>[\d.]+) draw calls and (?<switches>[\d.]+) texture switches")]
    private static partial Regex DrawCalls();

    private static double Number(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Standing_and_walking_in_the_play_scene_allocate_nothing_per_frame(bool walk)
    {
        Skip.IfNot(WindowRunner.HasDisplay, "No display and no xvfb-run: window tests skipped.");
        string[] args = ["--scene", "main", "--chapter", "1", "--seed", "3", "--frames", "240", "--stats"];
        // As the in-process allocation tests take the fewest of several windows, a busy machine gets up to three
        // runs: the runtime's own upkeep shows in one run and not the next, an allocation of the frame in all.
        string last = "";
        for (int attempt = 0; attempt < 3; attempt++)
        {
            var run = WindowRunner.Run(walk ? [.. args, "--walk"] : args);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}");
            var m = PhaseBytes().Match(run.Output);
            Assert.True(m.Success, run.Output);
            Assert.True(Number(m, "steady") >= 60, "too few steady frames to judge: " + run.Output);
            if (Number(m, "input") == 0 && Number(m, "step") == 0 && Number(m, "draw") == 0) return;
            last = run.Output;
        }
        Assert.Fail("a steady frame allocates in every run: " + last);
    }

    [SkippableFact]
    public void The_gallery_draws_its_interface_in_a_dozen_calls_at_most()
    {
        Skip.IfNot(WindowRunner.HasDisplay, "No display and no xvfb-run: window tests skipped.");
        var run = WindowRunner.Run("--scene", "gallery", "--seed", "3", "--frames", "30", "--stats");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}");
        var m = DrawCalls().Match(run.Output);
        Assert.True(m.Success, run.Output);
        Assert.True(Number(m, "calls") <= 12 && Number(m, "switches") <= 12, run.Output);
    }
}
