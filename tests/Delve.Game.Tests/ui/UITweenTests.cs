/*
 * Checks the timing, direction, events and written values of UITween, which moves a list of
 * TweenData steps along one clock. Most tests build a tween with TweenFixture.Make, start it with
 * Play, RepeatPlay or ResetPlay, and advance the world by a chosen number of frames of known
 * length. Because the fixture's curve is straight and MoveX runs from 0 to 10, a position reads
 * directly as progress: 5 means halfway. Event counters are attached before the run so that no
 * call is missed.
 */
using System.Numerics;
using Delve.Engine;
using static Delve.Game.UITween;

namespace Delve.Game.Tests;

public class UITweenTests
{
    private const float Eighth = 0.125f;   // exact in binary, so clocks land on their bounds

    /// <summary>
    /// After the life type, the columns give whether the object stays active, whether the component
    /// stays enabled, and whether the object is destroyed. In the destroyed row the two middle
    /// values are not checked.
    /// </summary>
    [Theory]
    [InlineData(LifeType.None, true, false, false)]
    [InlineData(LifeType.Destoryed, true, true, true)]
    [InlineData(LifeType.DeActive, false, true, false)]
    [InlineData(LifeType.DeActiveAfterReverse, true, false, false)]
    public void A_forward_run_ends_at_its_life_once_with_the_last_frame_applied(LifeType lifeType, bool objectActive, bool componentEnabled, bool destroyed)
    {
        using var w = new GameTestWorld();
        var tween = TweenFixture.Make(TweenFixture.MoveX(duration: 0.5f), life: 0.5f, lifeType: lifeType);
        var finished = TweenFixture.Counter(tween.OnFinishedEventForward);
        var reversed = TweenFixture.Counter(tween.OnFinishedEventReverse);
        // The step's target is a separate object, so its position can still be read after the
        // tween's own object is destroyed.
        var step = tween.tweenData[0];
        tween.Play(true);

        // 3 x 0.125 = 0.375 s, still short of the 0.5 s life. The next frame lands exactly on 0.5,
        // and reaching the bound is enough to end a forward run.
        w.Step(3, Eighth);
        Assert.True(tween.isPlaying);
        Assert.Equal(0, finished());

        w.Step(1, Eighth);
        Assert.False(tween.isPlaying);
        Assert.Equal(0.5f, tween.time);
        Assert.Equal(10f, step.X());   // the steps still got the frame that ended the run
        Assert.Equal(1, finished());
        Assert.Equal(destroyed, tween.GameObject.IsDestroyed);
        if (!destroyed)
        {
            Assert.Equal(objectActive, tween.GameObject.ActiveSelf);
            Assert.Equal(componentEnabled, tween.Enabled);
        }

        // Further frames must not raise the finish event again, whether the object is gone,
        // inactive or merely stopped.
        w.Step(5, Eighth);
        Assert.Equal(1, finished());
        Assert.Equal(0, reversed());
    }

    [Fact]
    public void Playing_backwards_after_a_full_run_retraces_it_and_only_then_switches_the_object_off()
    {
        using var w = new GameTestWorld();
        var tween = TweenFixture.Make(TweenFixture.MoveX(duration: 0.5f), life: 0.5f, lifeType: LifeType.DeActiveAfterReverse);
        var finished = TweenFixture.Counter(tween.OnFinishedEventForward);
        var reversed = TweenFixture.Counter(tween.OnFinishedEventReverse);
        var step = tween.tweenData[0];
        tween.Play(true);
        w.Step(4, Eighth);
        Assert.True(tween.GameObject.ActiveSelf);

        tween.Play(false);
        // The forward run left the component disabled for this life type, so playing backwards has
        // to enable it again or no frame would reach it.
        Assert.True(tween.Enabled);
        // The clock runs down from 0.5 to 0.25 s, half of the duration, which puts x at 5.
        w.Step(2, Eighth);
        Assert.Equal(5f, step.X(), 4);   // halfway back
        w.Step(2, Eighth);
        Assert.Equal(0f, tween.time);    // at 0 the run has not left [0, life] yet
        Assert.True(tween.GameObject.ActiveSelf);
        Assert.Equal(0, reversed());

        // A forward run ends on reaching its life, but a backward run needs one more frame to pass
        // below 0. The position must still be exactly 0 here, so the overshoot does not reach the
        // target.
        w.Step(1, Eighth);
        Assert.False(tween.GameObject.ActiveSelf);
        Assert.Equal(0f, step.X());
        Assert.Equal(1, reversed());
        Assert.Equal(1, finished());
    }

    [Fact]
    public void A_delayed_one_shot_waits_then_stops_short_at_duration_minus_delay_plus_a_frame()
    {
        using var w = new GameTestWorld();
        const float dt = 0.05f;
        var tween = TweenFixture.Make(TweenFixture.MoveX(duration: 1f, delay: 0.3f));
        var step = tween.tweenData[0];
        // 99 lies outside the 0 to 10 range, so any write during the delay would show.
        step.tweenObj!.Transform.LocalPosition = new Vector3(99f, 0f, 0f);
        tween.Play(true);

        w.Step(5, dt);                    // 0.25 s: still waiting
        Assert.Equal(99f, step.X());
        // 8 x 0.05 = 0.4 s, less the 0.3 s delay, leaves 0.1 s of a 1 s curve: x = 1.
        w.Step(3, dt);                    // 0.4 s: 0.1 s into the curve
        Assert.Equal(1f, step.X(), 3);
        // The resting value is 0.7 + 0.05 = 0.75 of the way, x = 7.5, and not the full 10. It
        // depends on the frame length, so changing dt changes the expected number, while the
        // step's own time still ends at its duration.
        w.Step(100, dt);                  // long after: held at (1 - 0.3) + one frame
        Assert.Equal(7.5f, step.X(), 3);
        Assert.Equal(1f, step.time);
    }

    /// <summary>
    /// The expected value is the folded time divided by the 2 s duration. Loop wraps: 4.5 s leaves
    /// 0.5 s, so 0.25. PingPong folds over 4 s: 3.5 s is 0.5 s before the return to the start, so
    /// also 0.25.
    /// </summary>
    [Theory]
    [InlineData(AnimationType.Loop, 0f, 20, 0.5f)]        // 5 s over 2 s passes
    [InlineData(AnimationType.Loop, 1f, 20, 0.5f)]        // repeating steps ignore the delay
    [InlineData(AnimationType.Loop, 0f, 18, 0.25f)]       // 4.5 s
    [InlineData(AnimationType.PingPong, 0f, 12, 0.5f)]    // 3 s: on the way back
    [InlineData(AnimationType.PingPong, 0f, 14, 0.25f)]   // 3.5 s
    [InlineData(AnimationType.PingPong, 0f, 8, 1f)]       // 2 s: at the far end
    [InlineData(AnimationType.PingPong, 0f, 16, 0f)]      // 4 s: back at the start
    public void Repeating_steps_read_the_curve_at_the_folded_time(AnimationType type, float delay, int quarterSeconds, float expected)
    {
        using var w = new GameTestWorld();
        var tween = TweenFixture.Make(TweenFixture.MoveX(duration: 2f, delay: delay, type: type));
        var step = tween.tweenData[0];
        tween.Play(true);

        // Quarter seconds are exact in binary, so times such as 2 s and 4 s fall right on the
        // turning points without drift.
        w.Step(quarterSeconds, 0.25f);

        Assert.Equal(expected, step.animationValue, 5);
        Assert.Equal(expected * 10f, step.X(), 4);
        // A repeating step has no end of its own, so it still counts as playing after several
        // passes.
        Assert.True(step.isPlaying);
    }

    [Fact]
    public void RepeatPlay_goes_forwards_then_backwards_then_forwards_without_the_start_event()
    {
        using var w = new GameTestWorld();
        var tween = TweenFixture.Make(TweenFixture.MoveX());
        var started = TweenFixture.Counter(tween.OnPlayStartEvent);
        var directions = new List<bool>();

        for (int i = 0; i < 3; i++)
        {
            tween.RepeatPlay();
            directions.Add(tween.isForward);
            Assert.True(tween.isPlaying);
            // A single frame is far less than the 1 s step, so each RepeatPlay call turns around a
            // run that is still under way. The direction flips per call, not per finished run.
            w.Step(1);
        }

        Assert.Equal([true, false, true], directions);
        Assert.Equal(0, started());
    }

    [Fact]
    public void Playing_forwards_fires_the_start_event_once_and_a_reset_play_starts_over()
    {
        using var w = new GameTestWorld();
        var tween = TweenFixture.Make(TweenFixture.MoveX(duration: 0.5f), life: 0.5f);
        var started = TweenFixture.Counter(tween.OnPlayStartEvent);
        var step = tween.tweenData[0];
        // Switched off so that Play has to wake the object. Waking can itself start a tween, so a
        // count of 1 shows that the start event is not raised twice.
        tween.GameObject.SetActive(false);

        tween.Play(true);                 // switches the object on without a second start
        Assert.True(tween.GameObject.ActiveSelf);
        Assert.Equal(1, started());
        w.Step(4, Eighth);
        Assert.Equal(10f, step.X());

        // The first run has ended at its life. ResetPlay puts the clock back to 0 and raises the
        // start event again, which makes the count 2 below; two frames later 0.25 of 0.5 s gives x
        // = 5.
        tween.ResetPlay();
        Assert.Equal(0f, tween.time);
        Assert.True(tween.isPlaying);
        w.Step(2, Eighth);
        Assert.Equal(5f, step.X(), 4);
        Assert.Equal(2, started());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_tween_on_unscaled_time_runs_while_the_game_is_paused(bool ignoreTimeScale)
    {
        using var w = new GameTestWorld();
        var tween = TweenFixture.Make(TweenFixture.MoveX(), ignoreTimeScale: ignoreTimeScale);
        var step = tween.tweenData[0];
        // At scale 0 the scaled clock stands still and x stays at 0, while the unscaled one still
        // gains 2 x 0.25 s, half of the 1 s step.
        w.World.Time.TimeScale = 0f;
        tween.Play(true);

        w.Step(2, 0.25f);

        Assert.Equal(ignoreTimeScale ? 5f : 0f, step.X(), 4);
    }

    [Fact]
    public void A_backward_play_before_any_forward_play_is_ignored()
    {
        using var w = new GameTestWorld();
        var tween = TweenFixture.Make(TweenFixture.MoveX(), life: 1f, lifeType: LifeType.DeActiveAfterReverse);
        var reversed = TweenFixture.Counter(tween.OnFinishedEventReverse);
        tween.GameObject.SetActive(false);

        // A backward play needs an earlier forward one to retrace. Without it the call changes
        // nothing: the object stays off, and neither the reverse event nor the life type's
        // switch-off is triggered.
        tween.Play(false);
        w.Step(5);

        Assert.False(tween.inited);
        Assert.False(tween.isPlaying);
        Assert.False(tween.GameObject.ActiveSelf);
        Assert.Equal(0, reversed());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_step_without_a_positive_duration_runs_for_one_second_and_says_so_once(float duration)
    {
        using var w = new GameTestWorld();
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        var tween = TweenFixture.Make(TweenFixture.MoveX(duration: duration));
        var step = tween.tweenData[0];

        tween.Play(true);
        w.Step(2, 0.25f);
        // The first Play replaced the bad duration with 1 in the step itself, so this second call
        // finds a valid value and logs nothing more. That is why exactly one line is expected for
        // both 0 and -2.
        tween.Play(true);

        Assert.Equal(1f, step.duration);
        Assert.Equal(5f, step.X(), 4);
        Assert.Single(lines, l => l.EndsWith(TweenData.DurationError, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(TweenType.Position)]
    [InlineData(TweenType.Scale)]
    [InlineData(TweenType.Rotate)]
    [InlineData(TweenType.Color_Image)]
    [InlineData(TweenType.Color_Sprite)]
    [InlineData(TweenType.Color_Text)]
    [InlineData(TweenType.Alpha_CanvasGroup)]
    [InlineData(TweenType.Rect_Position)]
    public void Each_kind_of_step_writes_its_own_target_halfway(TweenType type)
    {
        using var w = new GameTestWorld();
        var target = new GameObject("Target", new GameObject("Parent").Transform);
        // A turned parent makes local and world rotation differ: a world turn of 45 degrees is
        // only 15 degrees locally. Without it the Rotate case would pass whichever of the two was
        // written.
        target.Transform.Parent!.LocalRotation = MathX.FromEuler(0f, 0f, 30f);
        // One step carries end points for every kind. The type decides which pair is used and
        // which target field must be set, so each case below fills in only its own target.
        var step = new TweenData
        {
            tweenType = type,
            animation = TweenFixture.Straight,
            from = Vector3.Zero,
            to = type == TweenType.Rotate ? new Vector3(0f, 0f, 90f) : new Vector3(10f, 20f, 30f),
            fromColor = new Color(0f, 0f, 0f, 0f),
            toColor = new Color(1f, 0.5f, 0.25f, 1f),
            fromAlpha = 0f,
            toAlpha = 0.8f,
        };
        Func<Vector4> read;
        Vector4 expected;
        // The midpoint of the two colours, alpha included: 0 to 1, 0.5, 0.25 and 1.
        var half = new Vector4(0.5f, 0.25f, 0.125f, 0.5f);
        switch (type)
        {
            case TweenType.Position:
                step.tweenObj = target;
                read = () => new Vector4(target.Transform.LocalPosition, 0f);
                expected = new Vector4(5f, 10f, 15f, 0f);
                break;
            case TweenType.Scale:
                step.tweenObj = target;
                read = () => new Vector4(target.Transform.LocalScale, 0f);
                expected = new Vector4(5f, 10f, 15f, 0f);
                break;
            case TweenType.Rotate:
                step.tweenObj = target;
                read = () => { var q = target.Transform.Rotation; return new Vector4(q.X, q.Y, q.Z, q.W); };
                var world = MathX.FromEuler(0f, 0f, 45f);   // the world rotation, whatever the parent's turn
                expected = new Vector4(world.X, world.Y, world.Z, world.W);
                break;
            case TweenType.Color_Image:
                var img = step.tweenImg = target.AddComponent<Image>();
                read = () => AsVector(img.Color);
                expected = half;
                break;
            case TweenType.Color_Sprite:
                var sprite = step.tweenSpriteRenderer = target.AddComponent<SpriteRenderer>();
                read = () => AsVector(sprite.Color);
                expected = half;
                break;
            case TweenType.Color_Text:
                var label = step.tweenText = target.AddComponent<Label>();
                read = () => AsVector(label.Color);
                expected = half;
                break;
            case TweenType.Alpha_CanvasGroup:
                var group = step.tweenCanvasGroup = target.AddComponent<CanvasGroup>();
                read = () => new Vector4(group.Alpha, 0f, 0f, 0f);
                // Halfway from 0 to 0.8.
                expected = new Vector4(0.4f, 0f, 0f, 0f);
                break;
            default:
                var rect = step.tweenRect = target.AddComponent<RectLayout>();
                // Rect_Position splits its vector: x and y go to the anchored position and z to
                // the local position, so both have to be read back.
                read = () => new Vector4(rect.AnchoredPosition, rect.Transform.LocalPosition.Z, 0f);
                expected = new Vector4(5f, 10f, 15f, 0f);
                break;
        }
        var tween = TweenFixture.Make(step);
        tween.Play(true);

        // No duration is set above, and the step then takes one second, so 2 x 0.25 s is halfway.
        w.Step(2, 0.25f);

        var got = read();
        // One distance compares all four components. For Rotate this also needs the same
        // quaternion sign, since q and -q are the same turn but lie far apart as vectors.
        Assert.True(Vector4.Distance(expected, got) < 1e-4f, $"{type}: expected {expected}, got {got}");
    }

    [Fact]
    public void A_copy_of_a_tween_that_already_played_moves_its_own_elements()
    {
        using var w = new GameTestWorld();
        var popup = new GameObject("Popup");
        popup.SetActive(false);
        var panel = new GameObject("Panel", popup.Transform);
        var tween = popup.AddComponent<UITween>();
        var step = TweenFixture.MoveX();
        step.tweenObj = panel;
        tween.tweenData.Add(step);
        // Unlike the fixture's tweens, this one leaves playOnAwake alone, so waking starts it and
        // 4 x 0.25 s brings the panel to 10.
        popup.SetActive(true);            // plays on waking
        w.Step(4, 0.25f);
        Assert.Equal(10f, panel.Transform.LocalPosition.X);

        // Copied only after the run, so anything the tween took hold of while playing is already
        // set. The copy must still drive its own Panel child: it reaches 5 while the first panel
        // stays at 10.
        var copy = EngineObject.Instantiate(popup);
        var copyPanel = copy.Transform.Find("Panel")!;
        copy.GetComponent<UITween>()!.ResetPlay();
        w.Step(2, 0.25f);

        Assert.Equal(5f, copyPanel.LocalPosition.X, 4);
        Assert.Equal(10f, panel.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Lets colours be compared through the same Vector4 distance as positions and rotations.
    /// </summary>
    private static Vector4 AsVector(Color c) => new(c.R, c.G, c.B, c.A);
}
