/*
 * Tests small self-running widgets: floating text, a countdown, a progress bar and a screen-size
 * filter. Each test builds its widget in code and steps the world with fixed frame times, so the
 * expected values follow from the number of steps times the step length.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class SmallWidgetTests
{
    [Fact]
    public void Floating_text_mirrors_its_first_label_and_removes_itself_after_its_life()
    {
        using var w = new GameTestWorld();
        var template = GameObject.CreateTemplate("Damage");
        var toast = template.AddComponent<TextToast>();
        toast.life = 0.5f;
        toast.labels.Add(new GameObject("Text", template.Transform).AddComponent<Label>());
        toast.labels.Add(new GameObject("Shadow", template.Transform).AddComponent<Label>());

        var shown = EngineObject.Instantiate(toast);
        shown.labels[0].Text = "-120";
        // Steps of 0.125 s bracket the life of 0.5 s: after three steps 0.375 s have passed and
        // the text remains, after five 0.625 s and it is gone.
        w.Step(1, 0.125f);
        Assert.Equal("-120", shown.labels[1].Text);
        w.Step(2, 0.125f);
        Assert.False(shown.IsDestroyed);
        w.Step(2, 0.125f);
        Assert.True(shown.IsDestroyed);
    }

    [Fact]
    public void A_countdown_shows_four_three_two_and_stays_at_one()
    {
        using var w = new GameTestWorld();
        var go = new GameObject("Countdown");
        // The object stays inactive until the label is bound, so the countdown does not start
        // without it.
        go.SetActive(false);
        var label = new GameObject("Count", go.Transform).AddComponent<Label>();
        go.AddComponent<TextCount>().Bind(TextCount.CountKey, label);
        go.SetActive(true);
        var seen = new List<string>();

        for (int i = 0; i < 14; i++)
        {
            w.Step(1, 0.25f);
            seen.Add(label.Text);
        }

        // The 4 lasts one step, 3 and 2 last four steps of 0.25 s each, a full second, and the
        // remaining five readings stay at 1.
        Assert.Equal(["4", "3", "3", "3", "3", "2", "2", "2", "2", "1", "1", "1", "1", "1"], seen);
        Assert.Equal(1f, go.GetComponent<TextCount>()!.count);
    }

    private static (ProgressBar bar, Image fill, Label text) MakeBar(int speed)
    {
        var go = new GameObject("Loading");
        var bar = go.AddComponent<ProgressBar>();
        bar.loadingBar = new GameObject("Bar", go.Transform);
        var fill = bar.loadingBar.AddComponent<Image>();
        bar.textPercent = new GameObject("Percent", go.Transform);
        var text = bar.textPercent.AddComponent<Label>();
        // Speed is in percent per second: at 50, a step of 0.25 s adds 12.5.
        bar.speed = speed;
        bar.isOn = true;
        return (bar, fill, text);
    }

    [Fact]
    public void A_restarting_bar_reaches_100_after_two_seconds_and_starts_again_at_0()
    {
        using var w = new GameTestWorld();
        var (bar, fill, text) = MakeBar(speed: 50);
        bar.restart = true;

        w.Step(4, 0.25f);
        Assert.Equal(50f, bar.currentPercent);
        Assert.Equal("50%", text.Text);
        w.Step(4, 0.25f);
        Assert.Equal(100f, bar.currentPercent);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal("100%", text.Text);

        // The ninth step gives 112.5 and the tenth resets to 0, so the bar does not wrap on the
        // step that reaches 100.
        w.Step(2, 0.25f);   // one step past 100, then back to the start
        Assert.Equal(0f, bar.currentPercent);
        Assert.Equal("0%", text.Text);
        w.Step(1, 0.25f);
        Assert.Equal(12.5f, bar.currentPercent);
    }

    [Fact]
    public void A_bar_without_restart_stops_past_100_but_reads_100_percent()
    {
        using var w = new GameTestWorld();
        var (bar, _, text) = MakeBar(speed: 50);

        w.Step(20, 0.25f);

        // Reaching 100 exactly does not stop the bar, so a ninth step takes it to 9 × 12.5 =
        // 112.5, where it stays; only the text is capped.
        Assert.Equal(112.5f, bar.currentPercent);
        Assert.Equal("100%", text.Text);
    }

    /// <summary>
    /// Four steps give 50 and the fifth 62.5, the first value past 60. Without the loop it stays
    /// there; with it the same step already returns to 0, so the sixth reads 12.5.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 62.5f)]    // passes 60 by one step and waits there
    [InlineData(false, 12, 62.5f)]
    [InlineData(true, 5, 0f)]        // back to 0 on reaching 60
    [InlineData(true, 6, 12.5f)]
    public void A_bar_held_to_a_specified_value_waits_there_or_loops(bool enableLoop, int frames, float expected)
    {
        using var w = new GameTestWorld();
        var (bar, _, _) = MakeBar(speed: 50);
        bar.enableSpecified = true;
        bar.specifiedValue = 60f;
        bar.enableLoop = enableLoop;

        w.Step(frames, 0.25f);

        Assert.Equal(expected, bar.currentPercent);
    }

    /// <summary>
    /// Width over height is 0.5625, 0.75 and 1 in the first three cases, and the scale falls as it
    /// grows. A zero size has no usable ratio.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(1536f, 2048f, 0.694f)]
    [InlineData(1080f, 1080f, 0.3906f)]
    [InlineData(0f, 0f, 0.5f)]        // a minimised window keeps what it had
    public void The_screen_filter_shrinks_content_on_squarer_screens(float width, float height, float scale)
    {
        using var w = new GameTestWorld();
        w.World.Input.ScreenSize = new Vector2(width, height);
        var root = new GameObject("Root");
        // The starting 0.5 differs from the other expected scales, so the zero-size case can tell
        // an untouched scale from a computed one.
        root.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        root.AddComponent<UIScreenFilter>();

        w.Step();

        var s = root.Transform.LocalScale;
        Assert.Equal(scale, s.X, 3);
        Assert.Equal(scale, s.Y, 3);
        Assert.Equal(1f, s.Z);
    }
}
