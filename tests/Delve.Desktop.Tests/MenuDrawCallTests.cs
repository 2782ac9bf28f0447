/*
 * Opens menu scenes in the real program for 150 frames each and reads the draw-call figure from
 * the printed statistics. A display is needed, so the cases are skipped without one.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Delve.Desktop.Tests;

/// <summary>The busiest menus (the lobby's views, the inventory with its dialogs over it) draw in a dozen calls a frame.</summary>
public partial class MenuDrawCallTests
{
    [GeneratedRegex(@"(?<calls>[\d.]+) draw calls")]
    private static partial Regex DrawCalls();

    [SkippableTheory]
    [InlineData("lobby")]
    [InlineData("lobby-shop")]
    [InlineData("lobby-inventory")]
    [InlineData("inventory-dialog")]
    [InlineData("inventory-starup")]
    [InlineData("inventory-boxes")]
    public void A_menu_draws_in_at_most_twelve_calls_a_frame(string scene)
    {
        Skip.IfNot(WindowRunner.HasDisplay, "No display and no xvfb-run: window tests skipped.");
        var run = WindowRunner.Run("--scene", scene, "--frames", "150", "--stats");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}");
        // Takes the first such figure in the output; it may have a fraction, so it is parsed as a
        // double in the invariant culture.
        var calls = DrawCalls().Match(run.Output);
        Assert.True(calls.Success, run.Output);
        Assert.True(double.Parse(calls.Groups["calls"].Value, CultureInfo.InvariantCulture) <= 12.0, run.Output);
    }
}
