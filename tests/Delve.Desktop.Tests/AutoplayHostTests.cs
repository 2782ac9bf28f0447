/*
 * Checks the bot-play option at two levels: first the parser alone, then a whole run of the
 * program. The parser cases compare the error text, with null meaning the arguments are accepted.
 * The full run goes through WindowRunner with headless set, and its summary line is then matched
 * against its exit code.
 */
using System.Text.RegularExpressions;

namespace Delve.Desktop.Tests;

public class AutoplayHostTests
{
    [Theory]
    [InlineData(new[] { "--autoplay", "4", "--hard", "--seed", "9", "--headless" }, null)]
    [InlineData(new[] { "--chapter", "2", "--autoplay", "4" }, null)]
    [InlineData(new[] { "--autoplay" }, "--autoplay needs a chapter number 1 to 7")]
    [InlineData(new[] { "--autoplay", "8" }, "--autoplay needs a chapter number 1 to 7")]
    [InlineData(new[] { "--autoplay", "1", "--frames", "60" }, "--autoplay plays the chapter to its end: it takes no --scene, --frames or --preview-maps")]
    [InlineData(new[] { "--scene", "gallery", "--autoplay", "1" }, "--autoplay plays the chapter to its end: it takes no --scene, --frames or --preview-maps")]
    public void Autoplay_options_name_the_chapter_played_or_say_what_is_wrong(string[] args, string? expected)
    {
        var options = HostOptions.Parse(args, out var error);
        Assert.Equal(expected, error);
        // Refused arguments end the case here; the accepted rows both ask for chapter 4, which the
        // checks below rely on.
        if (expected is not null) return;
        Assert.Equal(4, options!.Autoplay);
        Assert.Equal(4, options.Chapter);   // the chapter played wins over --chapter
    }

    [Fact]
    public void A_headless_autoplay_plays_the_chapter_without_a_display_and_exits_by_its_outcome()
    {
        var run = WindowRunner.RunWithoutDisplay("--autoplay", "1", "--seed", "7", "--headless");
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Takes the last summary line, or an empty text when none was printed, so the match below
        // fails with the run's output as its message.
        var summary = lines.LastOrDefault(l => l.StartsWith("autoplay: chapter", StringComparison.Ordinal)) ?? "";
        var form = Regex.Match(summary, @"^autoplay: chapter 1 normal seed 7: cleared (\d+)/10 maps, deaths (\d+), revives \d+, kills \d+, gold \d+, [\d.]+ s played in [\d.]+ s \(\d+x\)$");
        Assert.True(form.Success, run.Output);
        bool cleared = form.Groups[1].Value == "10";
        // Either outcome passes if the exit code agrees: 10 of 10 maps means 0, while 6 of 10
        // means 3 and must come with at least one death.
        Assert.Equal(cleared ? 0 : 3, run.ExitCode);
        if (!cleared) Assert.NotEqual("0", form.Groups[2].Value);
    }
}
