/*
 * Checks how raw input becomes per-frame state. Calls such as PointerDown, SetKey and
 * AddScrollWheel feed a world's Input between frames, and the next World.Step publishes them for
 * the getters to read. The tests therefore alternate feeding and stepping, and also step with no
 * new input to see states expire.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class InputStateTests
{
    [Fact]
    public void Pointer_events_and_touches_follow_down_move_up()
    {
        using var world = new World();
        var input = world.Input;
        input.PointerDown(0, new Vector2(10, 10));
        world.Step(1 / 60f);
        Assert.Equal(1, input.PointerEventCount);
        Assert.Equal(PointerPhase.Down, input.GetPointerEvent(0).Phase);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);

        input.PointerMove(0, new Vector2(15, 10));
        input.PointerMove(0, new Vector2(20, 12));
        world.Step(1 / 60f);
        Assert.Equal(2, input.PointerEventCount);
        // An event's delta is measured from the event before it, (20,12) - (15,10) = (5,2). The
        // touch below sums the whole frame, (20,12) - (10,10) = (10,2).
        Assert.Equal(new Vector2(5, 2), input.GetPointerEvent(1).Delta);
        Assert.Equal(new Vector2(10, 2), input.GetTouch(0).DeltaPosition);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);

        // No events this frame: the finger is still down, so the touch remains but turns
        // stationary.
        world.Step(1 / 60f);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);

        input.PointerUp(0, new Vector2(20, 12));
        world.Step(1 / 60f);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        // The press position stays where the finger first went down, whatever moves came between.
        Assert.Equal(new Vector2(10, 10), input.GetPointerEvent(0).PressPosition);
        // An ended touch is readable for one frame and gone after the next step.
        world.Step(1 / 60f);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Wheel_notches_turned_between_frames_add_up_and_count_for_one_frame()
    {
        using var world = new World();
        world.Input.AddScrollWheel(1f);
        world.Input.AddScrollWheel(2f);
        world.Step(1 / 60f);
        Assert.Equal(3f, world.Input.ScrollWheel);
        world.Step(1 / 60f);
        Assert.Equal(0f, world.Input.ScrollWheel);
    }

    [Fact]
    public void A_tap_within_one_frame_is_still_seen_and_the_back_key_reports_its_release()
    {
        using var world = new World();
        var input = world.Input;
        input.SetKey(KeyCode.Escape, true);
        input.SetKey(KeyCode.Escape, false);
        world.Step(1 / 60f);
        // Press and release both came before the step, yet the press must show. The release is
        // held back a frame, so BackKeyUp turns true only after the second step.
        Assert.True(input.GetKeyDown(KeyCode.Escape));
        Assert.False(input.BackKeyUp);
        world.Step(1 / 60f);
        Assert.True(input.BackKeyUp);
        world.Step(1 / 60f);
        Assert.False(input.BackKeyUp);
    }

    [Fact]
    public void Keys_and_stick_feed_the_axes_and_smoothing_follows_at_the_sensitivity()
    {
        using var world = new World();
        var input = world.Input;
        input.SetKey(KeyCode.D, true);
        input.SetKey(KeyCode.UpArrow, true);
        world.Step(0.1f);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        Assert.Equal(1f, input.GetAxisRaw("Vertical"));
        // The smoothed axis moves 3 units per second, so 0.1 s takes it from 0 to 0.3 while the
        // raw axis is already 1.
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 4);

        input.SetKey(KeyCode.D, false);
        input.SetKey(KeyCode.UpArrow, false);
        input.SetGamepadStick(new Vector2(-0.5f, 0.1f));
        world.Step(0.1f);
        // The stick's length is about 0.51, outside the dead zone, so the small vertical part
        // passes too.
        Assert.Equal(-0.5f, input.GetAxisRaw("Horizontal"), 4);
        Assert.Equal(0.1f, input.GetAxisRaw("Vertical"), 4);   // the dead zone is on the stick's length
        // Without the snap, 0.1 s at this rate would only bring 0.3 back to 0, not below it.
        Assert.True(input.GetAxis("Horizontal") < 0f);        // reversing snaps through zero

        input.SetGamepadStick(new Vector2(0.1f, 0.1f));
        world.Step(0.1f);
        // The length is now about 0.14, inside the dead zone, so the raw axis reads exactly 0.
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
    }

    [Theory]
    [InlineData(0f, 96f)]
    [InlineData(-3f, 96f)]
    [InlineData(float.NaN, 96f)]
    [InlineData(401f, 401f)]
    public void Dots_per_inch_are_never_zero(float given, float expected)
    {
        using var world = new World();
        // Zero, negative and NaN values fall back to 96; NaN needs its own row because it fails
        // every ordinary comparison.
        world.Input.Dpi = given;
        Assert.Equal(expected, world.Input.Dpi);
    }
}
