/*
 * Tests the on-screen stick without a hero: where its base and knob sit, what Coordinate returns
 * and when buttonEvent fires. Input goes in as screen pixels with y running down, while positions
 * are read back in canvas units with y running up. A finger owns the stick from landing to
 * lifting, and keys can hold it while no finger does. Each change of input needs a step before its
 * effect can be read.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class JoystickTests
{
    // The default 540 x 960 screen shows the 1080 x 1920 canvas at half size; the stick rests at canvas (540, 480).
    private static readonly Vector2 RestCanvas = new(540f, 480f);
    /// <summary>
    /// Screen (x, y) becomes canvas (2x, 2 * (960 - y)), so (270, 720) is the rest point (540,
    /// 480).
    /// </summary>
    private static readonly Vector2 RestScreen = new(270f, 720f);

    /// <summary>
    /// The preference is stored before the stick is spawned so that it is there when the stick
    /// starts, and the step gives the stick its first frame.
    /// </summary>
    private static MobileInputController Stick(GameTestWorld w, bool fixedType)
    {
        Prefs.SetInt(MobileInputController.StickPreference, fixedType ? 1 : 0);
        Templates.RegisterAll(w.World);
        var stick = JoystickTemplate.Spawn();
        w.Step();
        return stick;
    }

    private static Vector2 BaseAt(MobileInputController s) => UiPlacement.CanvasPositionOf(s.Background!);
    private static Vector2 KnobAt(MobileInputController s) => UiPlacement.CanvasPositionOf(s.Knob!);

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_floating_stick_recentres_where_the_finger_lands_and_the_fixed_one_stays(bool fixedType)
    {
        using var w = new GameTestWorld();
        var stick = Stick(w, fixedType);
        Assert.Equal(fixedType, MobileInputController.STICK_FIXED_TYPE);
        AssertNear(RestCanvas, BaseAt(stick));

        // Finger 3 is used so that the touchId check cannot pass on a default of 0.
        w.World.Input.PointerDown(3, new Vector2(100f, 600f));   // canvas (200, 720)
        w.Step();
        Assert.True(stick.isPressed);
        Assert.Equal(3, stick.touchId);
        if (fixedType)
        {
            // The base stays; the finger's place against it is a full deflection towards the finger.
            AssertNear(RestCanvas, BaseAt(stick));
            // The finger is about 416 canvas units from the base, far beyond full deflection, so
            // the result is cut to length 1: about (-0.82, 0.58).
            AssertNear(Vector2.Normalize(new Vector2(-340f, 240f)), stick.Coordinate(), 1e-4f);
            // The knob moves 80 canvas units at full deflection, however far away the finger is.
            AssertNear(RestCanvas + stick.PointPosition * 80f, KnobAt(stick));
        }
        else
        {
            // The base jumps to the finger, so landing gives no deflection; only later travel
            // does.
            AssertNear(new Vector2(200f, 720f), BaseAt(stick));
            Assert.Equal(Vector2.Zero, stick.Coordinate());
            AssertNear(BaseAt(stick), KnobAt(stick));
        }

        w.World.Input.PointerUp(3, new Vector2(100f, 600f));
        w.Step();
        Assert.False(stick.isPressed);
        Assert.Equal(Vector2.Zero, stick.Coordinate());
        AssertNear(RestCanvas, BaseAt(stick));
        AssertNear(RestCanvas, KnobAt(stick));
    }

    [Fact]
    public void The_floating_stick_adds_up_finger_travel_and_is_released_with_its_hook()
    {
        using var w = new GameTestWorld();
        var stick = Stick(w, fixedType: false);
        int released = 0;
        stick.buttonEvent.AddListener(() => released++);
        var input = w.World.Input;

        input.PointerDown(0, RestScreen);
        w.Step();
        input.PointerMove(0, RestScreen + new Vector2(50f, 0f));
        w.Step();
        // Fifty pixels are half of the 100 that make a full deflection, and half of the knob's 80
        // units is the 40 checked next.
        AssertNear(new Vector2(0.5f, 0f), stick.Coordinate(), 1e-4f);
        AssertNear(RestCanvas + new Vector2(40f, 0f), KnobAt(stick));

        // Further right and up (screen y runs down): cut to length 1.
        input.PointerMove(0, RestScreen + new Vector2(150f, -100f));
        w.Step();
        // Travel is counted from where the finger landed, not from the last frame: (1.5, 1) is cut
        // to about (0.83, 0.55).
        AssertNear(Vector2.Normalize(new Vector2(1.5f, 1f)), stick.Coordinate(), 1e-4f);

        // A second finger on the stick changes nothing while the first holds it.
        input.PointerDown(1, RestScreen + new Vector2(-200f, 0f));
        // The second finger lands, moves and lifts within one frame, and none of it may move the
        // stick, change its owner or raise the release event.
        input.PointerMove(1, RestScreen + new Vector2(-300f, 0f));
        input.PointerUp(1, RestScreen + new Vector2(-300f, 0f));
        w.Step();
        Assert.True(stick.isPressed);
        Assert.Equal(0, stick.touchId);
        Assert.Equal(0, released);

        input.PointerUp(0, RestScreen + new Vector2(150f, -100f));
        w.Step();
        Assert.False(stick.isPressed);
        Assert.Equal(Vector2.Zero, stick.Coordinate());
        // touchId keeps its value after the release, so isPressed is what tells whether the stick
        // is held.
        Assert.Equal(0, stick.touchId);
        Assert.Equal(1, released);
    }

    [Fact]
    public void Keys_hold_the_stick_like_a_finger_and_a_finger_takes_over()
    {
        using var w = new GameTestWorld();
        var stick = Stick(w, fixedType: false);
        int released = 0;
        stick.buttonEvent.AddListener(() => released++);
        var input = w.World.Input;

        input.SetKey(KeyCode.D, true);
        input.SetKey(KeyCode.W, true);
        w.Step();
        Assert.True(stick.isPressed);
        // Two keys give a diagonal of length 1, about 0.71 on each axis, so walking diagonally is
        // no faster.
        AssertNear(Vector2.Normalize(Vector2.One), stick.Coordinate(), 1e-4f);
        AssertNear(RestCanvas + Vector2.Normalize(Vector2.One) * 80f, KnobAt(stick));

        input.PointerDown(0, RestScreen);
        w.Step();
        // The finger takes the stick from the keys and starts centred, although both keys are
        // still down.
        Assert.Equal(Vector2.Zero, stick.Coordinate());
        input.PointerMove(0, RestScreen + new Vector2(-50f, 0f));
        w.Step();
        AssertNear(new Vector2(-0.5f, 0f), stick.Coordinate(), 1e-4f);
        input.PointerUp(0, RestScreen + new Vector2(-50f, 0f));
        w.Step();
        // The finger's takeover and its lifting together raise one event, not two.
        Assert.Equal(1, released);

        // The keys are still down: they hold the stick again.
        w.Step();
        Assert.True(stick.isPressed);
        input.SetKey(KeyCode.D, false);
        input.SetKey(KeyCode.W, false);
        w.Step();
        Assert.False(stick.isPressed);
        Assert.Equal(Vector2.Zero, stick.Coordinate());
        // Letting go of both keys in one frame counts as a single release, the second in all.
        Assert.Equal(2, released);
    }
}
