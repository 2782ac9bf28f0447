/*
 * Checks when camera shakes start, how long they last and that they end at the resting position.
 * Requests are static calls on CameraShake, made here from a FrameHook during a frame, and the
 * rig's component carries them out later. The shake's clock runs at a quarter of game time, so a
 * length of 0.1 takes 24 frames. Several values are static, and each test disposes the world that
 * Rig returns.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class CameraShakeTests
{
    /// <summary>
    /// Away from the origin, so returning to rest cannot be confused with being reset to zero.
    /// </summary>
    private static readonly Vector3 Rest = new(5f, 7f, 0f);

    /// <summary>
    /// Steps once so the rig is running before a test makes its request. The caller owns the
    /// returned world and must dispose it.
    /// </summary>
    private static (GameTestWorld w, CameraShake shake, FrameHook hook) Rig()
    {
        var w = new GameTestWorld();
        var hook = FrameHook.In(w);
        var top = new GameObject("CameraShake");
        top.Transform.LocalPosition = Rest;
        var shake = top.AddComponent<CameraShake>();
        w.Step();
        return (w, shake, hook);
    }

    [Fact]
    public void A_request_without_delay_starts_at_the_end_of_its_frame_and_ends_exactly_at_rest()
    {
        var (w, shake, hook) = Rig();
        using var _ = w;
        hook.OnUpdate = CameraShake.StartShakeCameraWhenDamage;
        w.Step();
        Assert.True(shake.isRunning);
        Assert.False(CameraShake.isNeedToShake);
        Assert.NotEqual(Rest, shake.Transform.Position);
        // The offset stays within the damage shake's strength of 10.
        Assert.InRange(Vector3.Distance(Rest, shake.Transform.Position), 0f, 10f);

        // Length 0.1 at clock speed 0.25 lasts 0.4 s of game time.
        w.Step(22);
        // 23 frames have run, one short of the 24; four more take it safely past the end.
        Assert.True(shake.isRunning);
        w.Step(4);
        Assert.False(shake.isRunning);
        Assert.Equal(Rest, shake.Transform.Position);
    }

    [Fact]
    public void A_delayed_request_waits_its_delay()
    {
        var (w, shake, hook) = Rig();
        using var _ = w;
        hook.OnUpdate = () => CameraShake.StartShakeCamera(0.5f);
        w.Step(28);   // the request's own frame counts: 29 of the 30 frames the delay lasts
        Assert.False(shake.isRunning);
        Assert.True(CameraShake.isNeedToShake);
        // Takes the wait just beyond its 30 frames, so the pending request becomes a running
        // shake.
        w.Step(3);
        Assert.True(shake.isRunning);
        Assert.Equal(6f, shake.shakeAmount);
    }

    [Fact]
    public void Of_two_requests_in_one_frame_only_the_second_is_performed()
    {
        var (w, shake, hook) = Rig();
        using var _ = w;
        hook.OnUpdate = () =>
        {
            CameraShake.StartShakeCamera(0f);
            CameraShake.StartShakeCameraWhenNextMap();
        };
        w.Step();
        // The first request would have left a strength of 6, as the delayed test shows.
        Assert.Equal(10f, shake.shakeAmount);
        Assert.Equal(0.2f, shake.shakeDuration);
        Assert.Equal(0.25f, CameraShake.timeScale);
    }

    [Fact]
    public void A_hit_during_a_boss_death_shake_keeps_the_clock_and_cuts_the_shake_short()
    {
        var (w, shake, hook) = Rig();
        using var _ = w;
        hook.OnUpdate = CameraShake.StartShakeCameraWhenBossDie;
        w.Step(12);   // clock about 0.05 of 0.7
        hook.OnUpdate = CameraShake.StartShakeCameraWhenDamage;
        w.Step();
        Assert.True(shake.isRunning);
        // The hit's strength and its shorter length replace the boss's, whose 0.7 would have
        // lasted 2.8 s.
        Assert.Equal(10f, shake.shakeAmount);
        // From 0.05 to past 0.1 takes about 12 more frames; a restarted clock would need 24.
        w.Step(14);
        Assert.False(shake.isRunning);
        Assert.Equal(Rest, shake.Transform.Position);
    }

    [Fact]
    public void While_paused_the_rig_holds_still_and_the_shake_waits()
    {
        var (w, shake, hook) = Rig();
        using var _ = w;
        hook.OnUpdate = CameraShake.StartShakeCameraWhenDamage;
        w.Step();
        Time.TimeScale = 0f;
        // The resting sample is taken after one paused frame, then compared with the position 200
        // frames later.
        w.Step();
        var held = shake.Transform.Position;
        w.Step(200);
        Assert.True(shake.isRunning);
        Assert.Equal(held, shake.Transform.Position);
        // Time must run again before the shake can finish and return to rest.
        Time.TimeScale = 1f;
        w.Step(30);
        Assert.False(shake.isRunning);
        Assert.Equal(Rest, shake.Transform.Position);
    }

    [Fact]
    public void Removing_the_rig_cancels_a_pending_shake()
    {
        var (w, shake, hook) = Rig();
        using var _ = w;
        // A delay of one second leaves the request still pending when the rig is destroyed a frame
        // later.
        hook.OnUpdate = () => CameraShake.StartShakeCamera(1f);
        w.Step();
        EngineObject.Destroy(shake.GameObject);
        w.Step();
        // The flag is static and would outlive the rig if its removal did not clear it.
        Assert.False(CameraShake.isNeedToShake);
    }
}
