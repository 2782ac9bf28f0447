/*
 * Covers the hero's visible parts: the body's hit flash and death fade, spinning parts, and the
 * tracker that turns around on a tap. Each test builds a few objects in a GameTestWorld and steps
 * it at sixty frames a second, so expected angles and colours follow from the frame count.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class AppearanceTests
{
    private static readonly Color Hit = new(0.5f, 0f, 0f, 1f);

    /// <summary>
    /// Builds a root and a child sprite with different colours, so restoring one shared colour
    /// would be noticed. The body component is added last, when both renderers already exist.
    /// </summary>
    private static (UnitPrefeb body, SpriteRenderer a, SpriteRenderer b) Body()
    {
        var go = new GameObject("Body");
        var a = go.AddComponent<SpriteRenderer>();
        a.Color = new Color(1f, 1f, 1f, 1f);
        var child = new GameObject("Head", go.Transform);
        var b = child.AddComponent<SpriteRenderer>();
        b.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        return (go.AddComponent<UnitPrefeb>(), a, b);
    }

    [Fact]
    public void A_hit_flashes_every_sprite_and_eases_back_within_about_a_second()
    {
        using var w = new GameTestWorld();
        var (body, a, b) = Body();
        w.Step();
        body.HitTween();
        Assert.Equal(Hit, a.Color);
        Assert.Equal(Hit, b.Color);
        w.Step(15);
        Assert.NotEqual(Hit, b.Color);
        // A quarter second in, red is falling from 0.5 towards 0.2 and green rising from 0 towards
        // 0.4.
        Assert.True(b.Color.R < 0.5f && b.Color.G > 0.1f, b.Color.ToString());

        // A second hit restarts from the flash colour.
        body.HitTween();
        Assert.Equal(Hit, b.Color);
        w.Step(60);   // most of the way back after a second
        // Red has 0.3 to travel, so a tolerance of 0.045 means at least 85 percent of the way
        // back.
        Assert.Equal(0.2f, b.Color.R, 0.045f);
        w.Step(90);
        Assert.Equal(0.2f, b.Color.R, 0.005f);
        Assert.Equal(0.8f, b.Color.A, 0.005f);
        Assert.Equal(1f, a.Color.G, 0.01f);
    }

    [Fact]
    public void A_dead_body_never_flashes_and_fades_out_after_its_delay()
    {
        using var w = new GameTestWorld();
        var (body, a, b) = Body();
        w.Step();
        body.HitTween();
        body.StartTweenDead();
        // Dying in the middle of a flash restores the authored colours at once, so the fade does
        // not start from red.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), b.Color);
        body.HitTween();
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), b.Color);

        // 110 frames are about 1.83 s.
        w.Step(110);   // still inside the 2 s wait
        Assert.Equal(0.8f, b.Color.A);
        w.Step(300);
        Assert.Equal(0f, a.Color.A, 0.01f);
        Assert.Equal(0f, b.Color.A, 0.01f);
        // Only alpha fades; the colour channels keep their values.
        Assert.Equal(0.2f, b.Color.R, 0.001f);
    }

    [Fact]
    public void A_speed_list_replaces_the_authored_spin_and_a_counter_rotated_child_stays_upright()
    {
        using var w = new GameTestWorld();
        var ring = GameObject.CreateTemplate("Ring");
        var spin = ring.AddComponent<AutoRotate>();
        spin.speed = new Vector3(0f, 0f, 999f);
        // With a single entry the choice is certain: 90 must replace the authored 999.
        spin.random.Add(new Vector3(0f, 0f, 90f));
        var orb = new GameObject("Orb", ring.Transform);
        orb.AddComponent<FixedRotate>().target = ring;

        var live = EngineObject.Instantiate(ring);
        var liveSpin = live.GetComponent<AutoRotate>()!;
        Assert.Equal(new Vector3(0f, 0f, 90f), liveSpin.speed);
        w.Step(30);
        // Half a second at 90 degrees a second.
        Assert.Equal(45f, live.Transform.LocalEulerAngles.Z, 0.5f);
        var up = live.Transform.GetChild(0).Up;
        Assert.True(Vector3.Distance(up, Vector3.UnitY) < 0.05f, up.ToString());
    }

    [Fact]
    public void Every_tap_reverses_a_tracker()
    {
        using var w = new GameTestWorld();
        var tracker = new GameObject("Tracker").AddComponent<Tracker>();
        w.Step(30);
        // Thirty frames at 5 degrees each, turning clockwise, and read back as an angle between 0
        // and 360.
        Assert.Equal(360f - 150f, tracker.Transform.LocalEulerAngles.Z, 0.5f);

        w.World.Input.PointerDown(0, new Vector2(10, 10));
        w.Step();
        Assert.True(tracker.isLeft);
        w.World.Input.PointerUp(0, new Vector2(10, 10));
        w.Step(30);
        Assert.True(tracker.isLeft);
        // The tap's frame already turns the new way, so 31 frames add 155 degrees to 210, and 365
        // reads as 5. Releasing the pointer does not reverse again.
        Assert.Equal(360f - 150f + 5f + 150f - 360f, tracker.Transform.LocalEulerAngles.Z, 0.5f);
    }
}
