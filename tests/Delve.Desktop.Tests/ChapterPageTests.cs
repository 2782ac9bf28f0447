/*
 * Runs the real program once per chapter in a window and reads its printed statistics, so the
 * limits hold for the shipped art and not for made-up draw lists.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Delve.Desktop.Tests;

/// <summary>Every chapter's busiest fight, drawn from its own world page, in a handful of texture switches.</summary>
public partial class ChapterPageTests
{
    [GeneratedRegex(@"texture switches per frame \(most (?<most>\d+)\)")]
    private static partial Regex MostSwitches();

    public static TheoryData<int> Chapters => [.. Enumerable.Range(1, 7)];

    [SkippableTheory]
    [MemberData(nameof(Chapters))]
    public void A_chapter_fight_draws_every_world_picture_from_its_page_with_at_most_eight_switches(int chapter)
    {
        // Skipped rather than failed where no window can open.
        Skip.IfNot(WindowRunner.HasDisplay, "No display and no xvfb-run: window tests skipped.");
        string n = chapter.ToString(CultureInfo.InvariantCulture);
        var run = WindowRunner.Run("--scene", "MonsterTest", "--chapter", n, "--hard", "--seed", "3", "--frames", "150", "--stats");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}");
        // World pictures taken from another atlas would make the count here differ from 0, even if
        // the switches stayed within the limit.
        Assert.Contains($"world page world_c{n}, 0 world pictures from other atlases", run.Output);
        var most = MostSwitches().Match(run.Output);
        Assert.True(most.Success, run.Output);
        // The figure is the most switches in a frame, not an average.
        Assert.True(int.Parse(most.Groups["most"].Value, CultureInfo.InvariantCulture) <= 8, run.Output);
    }
}
