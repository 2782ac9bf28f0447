/*
 * Checks that a frame with running tweens and idle widgets allocates no managed memory. One world
 * is filled with a position and a colour tween, a gauge fill, a popup queue, toasts, a screen
 * filter and a countdown, then warmed up before the measurement.
 */
using System.Numerics;
using Delve.Engine;
using static Delve.Game.UITween;

namespace Delve.Game.Tests;

public class UIAllocationTests
{
    [Fact]
    public void Running_tweens_and_idle_widgets_allocate_nothing_per_frame()
    {
        using var w = new GameTestWorld();
        var pulse = TweenFixture.Make(TweenFixture.MoveX(duration: 0.5f, type: AnimationType.PingPong));
        var glow = new GameObject("Glow").AddComponent<Image>();
        pulse.tweenData.Add(new TweenData { tweenImg = glow, tweenType = TweenType.Color_Image, animationType = AnimationType.Loop, toColor = Color.White });
        pulse.Play(true);
        _ = new PopupFixture();   // an empty queue, closed dialogs
        new GameObject("Toasts").AddComponent<ToastMessageManager>();
        new GameObject("Filter").AddComponent<UIScreenFilter>();
        var count = new GameObject("Countdown").AddComponent<TextCount>();
        count.Bind(TextCount.CountKey, new GameObject("Count", count.Transform).AddComponent<Label>());
        var fill = TweenFill.Begin(new GameObject("Gauge"), 100f, 0f);
        w.Step(300);   // the countdown has come to rest at 1

        Assert.Equal(0, SteadyAllocation.Of(() => w.Step(40)));
        // Guards against an empty result: had the tween or the fill stopped, the zero above would
        // say nothing about running ones.
        Assert.True(pulse.isPlaying && fill.Enabled);
    }
}
