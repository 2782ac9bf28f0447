/*
 * Drives the hero with pointer and key input and checks walking, dashing, charging and the camera
 * that follows. Input set between steps takes effect in the next one, so a test presses, steps
 * once and only then notes where the hero stands. Holding the stick walks and charges; a full
 * charge starts a burst, and letting go of a deflected stick starts a dash. The last test runs
 * that whole cycle twice and measures what the second run allocates.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class HeroMovementTests
{
    /// <summary>
    /// Comes to 332.5 units a second.
    /// </summary>
    private const float FullSpeed = 95f * 3.5f;   // units per second at full deflection
    /// <summary>
    /// The screen point where the stick rests. A finger put down here leaves it centred, so later
    /// moves are pure deflection, with 100 pixels as the full amount.
    /// </summary>
    private static readonly Vector2 StickScreen = new(270f, 720f);

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]      // half deflection walks at half speed
    [InlineData(30f, -40f, 0.3f, 0.4f)]  // up and to the right (screen y runs down)
    [InlineData(-300f, 0f, -1f, 0f)]     // cut to a full deflection
    public void Walking_follows_the_stick_at_its_deflection(float dx, float dy, float sx, float sy)
    {
        using var f = new HeroFixture(new Vector3(100f, 50f, 0f));
        f.Input.PointerDown(0, StickScreen);
        f.Step();
        f.Input.PointerMove(0, StickScreen + new Vector2(dx, dy));
        f.Step();
        // The start is noted after the move has been taken in, so the thirty frames measured all
        // run at the same deflection.
        var from = f.At;
        f.Step(30);
        // Thirty frames are half a second: a deflection of 0.5 covers 332.5 * 0.5 * 0.5, about 83
        // units.
        var expected = new Vector3(sx, sy, 0f) * FullSpeed * 0.5f;
        AssertNear(from + expected, f.At, 0.05f);
        Assert.True(UnitObject.isPressed);
        // The body faces the way it walks.
        var facing = f.SlotOf(UnitObject.BodySlot).LocalRotation;
        // The body turns about the y axis, so the quaternion's Y is near 1 in size when it faces
        // left and near 0 when it faces right.
        Assert.Equal(sx < 0f, MathF.Abs(facing.Y) > 0.5f);
    }

    [Fact]
    public void A_frame_longer_than_a_twelfth_of_a_second_moves_as_one_but_timers_take_it_whole()
    {
        using var f = new HeroFixture();
        f.HoldKeys(KeyCode.D);
        f.Step();
        var from = f.At;
        float skillBefore = f.Hero.skillTime;
        f.Step(1, 0.25f);
        // The quarter-second frame moves the hero about 27.7 units, a twelfth of a second's worth,
        // and not the 83 that its full length would give.
        Assert.Equal(FullSpeed / 12f, f.At.X - from.X, 0.01f);
        Assert.Equal(skillBefore - 0.25f, f.Hero.skillTime, 1e-4f);
        // The charge grows by the cut frame time.
        Assert.Equal(1f / 60f + 1f / 12f, f.Hero.pressedTime, 1e-4f);
    }

    [Fact]
    public void Letting_go_of_the_keys_dashes_along_the_last_direction()
    {
        using var f = new HeroFixture();
        f.HoldKeys(KeyCode.D, KeyCode.W);
        f.Step(10);
        Assert.True(UnitObject.isPressed);
        Assert.Equal("Run", f.Hero.unit!.animation!.CurrentClip);
        f.ReleaseKeys(KeyCode.D, KeyCode.W);
        // Noted before the step that starts the dash, so the whole push is measured.
        var from = f.At;
        f.Step();
        Assert.False(UnitObject.isPressed);
        Assert.Equal("dash", f.Hero.unit.animation.CurrentClip);
        Assert.Equal(0.35f - 1f / 60f, f.Hero.dashTime, 1e-4f);
        Assert.True(f.Hero.damagePowerTime > 0.1f && f.Hero.damagePowerTime <= 0.15f);
        var along = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        Assert.True(Vector3.Dot(Vector3.Normalize(f.Hero.knockBack), along) > 0.999f);

        // Holding the keys again during the dash is noticed only once it is over.
        f.HoldKeys(KeyCode.A);
        f.Step(10);
        Assert.False(UnitObject.isPressed);
        while (f.Hero.dashTime >= 0f) f.Step();
        // A push of 25 that loses a sixth a frame carries the hero about 125 units.
        var pushed = f.At - from;
        Assert.InRange(Vector3.Dot(pushed, along), 115f, 135f);
        // Equal x and y show that the A key held during the dash did not bend its path.
        Assert.InRange(MathF.Abs(pushed.X - pushed.Y), 0f, 0.01f);
        Assert.Equal("idle", f.Hero.unit.animation.CurrentClip);   // queued after the dash clip
        // The end of the dash and the new press are not handled in the same frame; the held key is
        // taken up one frame later.
        f.Step();
        Assert.True(UnitObject.isPressed);
    }

    [Fact]
    public void A_release_of_a_centred_stick_does_not_dash_and_a_centred_stick_aims_straight_up()
    {
        using var f = new HeroFixture();
        // The finger lands on the rest point, so the stick counts as pressed while its deflection
        // is zero. That still aims and shows the range, but gives no direction to dash in.
        f.Input.PointerDown(0, StickScreen);
        f.Step(5);
        Assert.True(UnitObject.isPressed);
        Assert.Equal(90f, f.SlotOf(UnitObject.AimPivotSlot).LocalEulerAngles.Z, 0.01f);
        Assert.True(f.Hero.attackRange!.GameObject.ActiveSelf);
        f.Input.PointerUp(0, StickScreen);
        f.Step();
        Assert.False(UnitObject.isPressed);
        // A negative dashTime means that no dash is running.
        Assert.True(f.Hero.dashTime < 0f);
        Assert.Equal(Vector3.Zero, f.Hero.knockBack);
        Assert.Equal("idle", f.Hero.unit!.animation!.CurrentClip);
        Assert.False(f.Hero.attackRange.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_full_charge_starts_a_burst_along_the_aim_and_charging_begins_again()
    {
        using var f = new HeroFixture();
        f.HoldKeys(KeyCode.D);
        var gauge = f.Hero.status.statusSprite[0];
        f.Step(20);
        Assert.True(gauge.ActiveSelf);
        // The second status sprite is the bar: its x scale is the charged share of 0.7 s, a little
        // under a half after twenty frames.
        Assert.Equal(f.Hero.pressedTime / 0.7f, f.Hero.status.statusSprite[1].Transform.LocalScale.X, 1e-4f);

        // Starts at the twenty frames already stepped, so the total is the length of the whole
        // hold. The limit of 120 ends the loop if no burst ever comes.
        int frames = 20;
        while (f.Hero.skillTime <= 0f && frames++ < 120) f.Step();
        Assert.InRange(frames, 42, 44);   // 0.7 s of holding at 60 frames a second
        AssertNear(new Vector3(900f, 0f, 0f), f.Hero.particleVel, 0.01f);
        // Starting the burst lets go of the hero for this frame, and the key that is still down
        // presses it again in the next.
        Assert.False(UnitObject.isPressed);
        Assert.True(f.Hero.particle[1].IsPlaying && f.Hero.particle[2].IsPlaying);

        f.Step();
        Assert.True(UnitObject.isPressed);
        Assert.Equal(0f, f.Hero.pressedTime);   // no charge while the burst runs
        // Fifty frames outlast the 45 of a 0.75 s burst, so its particles have stopped and
        // charging has resumed.
        f.Step(50);
        Assert.False(f.Hero.particle[1].IsPlaying);
        Assert.True(f.Hero.pressedTime > 0f);
    }

    [Fact]
    public void The_camera_rig_starts_over_the_hero_and_follows_the_anchor()
    {
        using var f = new HeroFixture(new Vector3(300f, 200f, 0f));
        AssertNear(new Vector3(300f, 200f, 0f), f.Rig.LocalPosition, 0.1f);
        var follow = f.SlotOf(UnitObject.FollowPointSlot);
        // The follow point must not be a child of the hero, or it would move rigidly with it and
        // could not trail behind.
        Assert.NotSame(f.Hero.Transform, follow.Parent);

        f.HoldKeys(KeyCode.D);
        f.Step(60);
        float heroX = f.At.X, rigX = f.Rig.LocalPosition.X, followX = follow.Position.X;
        // The upper bound of one unit less than the hero demands a real lag; without it a rig
        // locked to the hero would pass.
        Assert.InRange(rigX, 300f, heroX - 1f);       // lags behind
        Assert.InRange(followX, rigX, heroX);           // trails closer than the camera
        Assert.Equal(5f, f.SlotOf(UnitObject.CameraAnchorSlot).LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void Hero_frames_of_walking_charging_bursting_and_dashing_allocate_nothing()
    {
        using var f = new HeroFixture();
        // Seventy held frames pass the 42 a charge needs, and forty more outlast the 21 of a dash,
        // so each cycle ends with the dash over and the next can repeat the same steps.
        void Cycle()
        {
            f.Input.SetKey(KeyCode.D, true);
            f.Step(70);   // walk, charge, burst
            f.Input.SetKey(KeyCode.D, false);
            f.Step(40);   // dash and rest
        }
        Cycle();   // warm up: first plays, particle buffers, clip bindings
        Assert.Equal(0, SteadyAllocation.Of(Cycle));
    }
}
