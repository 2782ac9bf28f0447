/*
 * Tests the fill and angle tweens that start through a static Begin call on an object. Begin takes
 * the current value as the start, stepping the world moves it towards the target, and the tween
 * disables itself at the end. Exact step times make each midpoint easy to work out.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class ToolkitTweenTests
{
    [Fact]
    public void A_fill_runs_from_the_current_amount_to_the_target_and_then_switches_off()
    {
        using var w = new GameTestWorld();
        var gauge = new GameObject("Gauge").AddComponent<Image>();
        var tween = TweenFill.Begin(gauge.GameObject, 1f, 0.2f);
        var finished = TweenFixture.Counter(tween.onFinished);

        w.Step(2, 0.25f);
        // Half of the one-second run from 1 to 0.2 is 1 - 0.8 / 2 = 0.6.
        Assert.Equal(0.6f, gauge.FillAmount, 4);
        Assert.True(tween.Enabled);

        w.Step(2, 0.25f);
        Assert.Equal(0.2f, gauge.FillAmount, 4);
        Assert.False(tween.Enabled);
        // Extra steps after the end show that the finished event fires once per run, not on each
        // later frame.
        w.Step(3, 0.25f);
        Assert.Equal(1, finished());

        // Playing in reverse wakes the disabled tween, runs from 0.2 back to 1 and raises the
        // finished event a second time.
        tween.PlayReverse();
        w.Step(4, 0.25f);
        Assert.Equal(1f, gauge.FillAmount, 4);
        Assert.Equal(2, finished());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Without_a_positive_duration_a_toolkit_tween_lands_on_its_end_at_once(float duration)
    {
        using var w = new GameTestWorld();
        var go = new GameObject("Dial");
        var gauge = go.AddComponent<Image>();
        gauge.FillAmount = 0.5f;

        var fill = TweenFill.Begin(go, duration, 0.9f);
        var turn = TweenAngle.Begin(go, duration, MathX.FromEuler(0f, 0f, 90f));

        // No step has run, so the end values must have been set inside Begin itself.
        Assert.Equal(0.9f, gauge.FillAmount, 5);
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Z, 3);
        Assert.False(fill.Enabled);
        Assert.False(turn.Enabled);
    }

    [Fact]
    public void A_fill_without_an_image_does_nothing_and_reads_zero()
    {
        using var w = new GameTestWorld();
        var tween = TweenFill.Begin(new GameObject("Bare"), 0.5f, 1f);

        // Runs past the half-second duration, so the tween still ends and disables itself with no
        // image to fill.
        w.Step(40);

        Assert.Equal(0f, tween.value);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void An_angle_tween_runs_component_by_component_the_way_it_was_authored()
    {
        using var w = new GameTestWorld();
        var needle = new GameObject("Needle");
        needle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);

        TweenAngle.Begin(needle, 1f, MathX.FromEuler(0f, 0f, 350f));
        w.Step(2, 0.25f);

        // Halfway from 10 to 350 is 180: the long way round, not through 0.
        Assert.Equal(180f, needle.Transform.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// Two steps cover half of the one-second run from 1 to 0, so on real time the fill reads 0.5;
    /// on scaled time, stopped at 0, it never leaves 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void A_toolkit_tween_on_real_time_keeps_running_in_a_pause(bool ignoreTimeScale, float expected)
    {
        using var w = new GameTestWorld();
        var gauge = new GameObject("Gauge").AddComponent<Image>();
        var tween = TweenFill.Begin(gauge.GameObject, 1f, 0f);
        // Setting this after Begin still counts, because no frame has run yet.
        tween.ignoreTimeScale = ignoreTimeScale;
        w.World.Time.TimeScale = 0f;

        w.Step(2, 0.25f);

        Assert.Equal(expected, gauge.FillAmount, 4);
    }
}
