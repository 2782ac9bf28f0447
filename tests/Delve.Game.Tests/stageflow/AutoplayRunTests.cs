using System.Text.RegularExpressions;
using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>Whole plays by the autoplay bot, headless at the fixed frame time.</summary>
public class AutoplayRunTests
{
    private static readonly Regex SummaryForm = new(
        @"^autoplay: chapter (\d) (normal|hard) seed (\d+): cleared (\d+)/(\d+) maps, deaths (\d+), revives (\d+), kills (\d+), gold (\d+), (\d+\.\d) s played in (\d+\.\d) s \((\d+|-)x\)$");
    private static readonly Regex MapForm = new(@"^map (\d+)/(\d+): kills (\d+), hearts (\d+)/(\d+), (\d+\.\d) s$");

    private static (AutoplayRun run, List<string> lines) Play(int chapter, int seed, int frameCap = AutoplayRun.HeadlessFrameCap)
    {
        var lines = new List<string>();
        using var w = FightBotTests.OpenChapter(chapter - 1, seed);
        var run = new AutoplayRun(w.World, chapter, hard: false, seed, lines.Add);
        run.PlayHeadless(frameCap);
        return (run, lines);
    }

    [Fact]
    public void A_whole_chapter_ends_in_a_clear_or_a_defeat_with_counts_that_agree()
    {
        var (run, lines) = Play(1, 7);
        Assert.True(run.Outcome is AutoplayOutcome.Cleared or AutoplayOutcome.Defeated, string.Join("\n", lines));
        var summary = SummaryForm.Match(lines[^1]);
        Assert.True(summary.Success, lines[^1]);
        int Field(int i) => int.Parse(summary.Groups[i].Value);
        Assert.Equal((1, 7, run.MapsCleared, 10, run.Deaths, run.Revives, run.Kills, run.Gold),
            (Field(1), Field(3), Field(4), Field(5), Field(6), Field(7), Field(8), Field(9)));

        // One line per cleared map, in order, whose kills add up to the summary's.
        var maps = lines.Take(lines.Count - 1).Select(l => MapForm.Match(l)).ToList();
        Assert.All(maps, m => Assert.True(m.Success, m.Value));
        Assert.Equal(Enumerable.Range(1, run.MapsCleared), maps.Select(m => int.Parse(m.Groups[1].Value)));
        Assert.Equal(run.Kills, maps.Sum(m => int.Parse(m.Groups[3].Value)) + run.KillsOnMap);
        if (run.Outcome == AutoplayOutcome.Cleared) Assert.Equal((run.Maps, 0), (run.MapsCleared, run.KillsOnMap));
        else Assert.True(run.Deaths > run.Revives && run.MapsCleared < run.Maps, lines[^1]);
        Assert.InRange(run.Revives, 0, run.Deaths);
        Assert.True(run.Kills >= run.MapsCleared * 3, "every map has at least three monsters: " + lines[^1]);
        Assert.True(run.PlayedSeconds > 10 * run.MapsCleared, lines[^1]);
    }

    [Fact]
    public void The_same_seed_plays_the_same_and_a_play_that_runs_out_of_frames_is_an_error()
    {
        // Two minutes of play: a few maps, then the frame cap stops both runs alike.
        const int cap = 2 * 60 * 60;
        var (first, a) = Play(1, 3, cap);
        var (second, b) = Play(1, 3, cap);
        static string Played(string line) => Regex.Replace(line, @" in \d+\.\d s \(.*x\)$", "");
        Assert.Equal(a.Select(Played), b.Select(Played));
        Assert.True(a.Count > 2, string.Join("\n", a));
        if (first.Outcome == AutoplayOutcome.Failed)
        {
            Assert.StartsWith("autoplay: stopped: the chapter did not end within 2 minutes of play", a[^1]);
            // The account says what the bot was after, so a stuck play can be looked into.
            Assert.Matches(@"the hero at \(-?\d+, -?\d+\).*, going for (safety|a monster|the boss|a drop|the bridge|nothing) at \(-?\d+, -?\d+\) by a way of \d+ cells", a[^1]);
        }
    }

    [Fact]
    public void The_bot_looks_and_steers_through_a_fight_without_garbage()
    {
        using var w = FightBotTests.OpenChapter(0, 7);
        var bot = new AutoplayBot();
        for (int i = 0; i < 60 * 60 && bot.Look.Monsters.Count < 2; i++) FightBotTests.Drive(w, bot);
        Assert.True(bot.Look.Monsters.Count >= 2, "a fight within a minute of play");
        for (int i = 0; i < 30; i++) FightBotTests.Drive(w, bot);
        Assert.NotEmpty(bot.Look.Monsters);
        // The world holds still, so the bot finds its way again and again: looking, dodging and path search.
        Assert.Equal(0, Delve.Tests.SteadyAllocation.Of(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                bot.See(GameTestWorld.Frame);
                bot.Stick(GameTestWorld.Frame);
            }
        }));
    }

    /// <summary>The hero takes a lethal hit outside any protection window.</summary>
    private static void Fell()
    {
        var hero = UnitObject.Instance!;
        hero.damagePowerTime = 0f;
        hero.reviveTime = 0f;
        hero.status.hp = 1;
        hero.SetDamage(1);
    }

    [Theory]
    [InlineData(20, 1)]   // gems enough: Revive, then the second fall ends the play
    [InlineData(19, 0)]   // one short: Give up
    public void At_a_fall_the_bot_presses_revive_when_the_panel_shows_gems_enough_else_give_up_then_home(int gems, int revives)
    {
        var lines = new List<string>();
        using var w = FightBotTests.OpenChapter(0, 5);
        BinarySave.Instance.data.cash = gems;
        var run = new AutoplayRun(w.World, 1, hard: false, 5, lines.Add);
        var hero = UnitObject.Instance!;
        void Frame()
        {
            run.BeforeStep();
            w.Step();
            run.AfterStep();
        }
        for (int i = 0; i < 120; i++) Frame();
        Fell();
        int fellAt = 0;
        for (; fellAt < 3 * 60 && hero.isDead; fellAt++) Frame();
        if (revives == 1)
        {
            Assert.False(hero.isDead, "revived");
            // A human moment: the panel came up with the fall and the press landed at least half a second later.
            Assert.InRange(fellAt, (int)(ButtonPresser.ReactMin * 60), (int)(ButtonPresser.ReactMax * 60) + 10);
            Assert.Equal(0, BinarySave.Instance.data.cash);
            for (int i = 0; i < 3 * 60; i++) Frame();   // past the revival's protection
            Fell();
        }
        for (int i = 0; i < 5 * 60 && !run.Over; i++) Frame();

        Assert.Equal(AutoplayOutcome.Defeated, run.Outcome);
        Assert.Equal((revives + 1, revives), (run.Deaths, run.Revives));
        Assert.Matches($"deaths {revives + 1}, revives {revives}, ", lines[^1]);
        w.Step();
        Assert.False(InGameUIManager.instance is { IsShowingResult: true }, "Home left the result");
    }
}
