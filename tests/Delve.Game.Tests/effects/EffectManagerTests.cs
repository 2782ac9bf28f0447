/*
 * Tests how the effect manager spawns effects, at once or after a delay, and how it runs delayed
 * actions. Templates come from EffectFixture, and Live lists the effects found under the manager,
 * so those given another parent or placed at the top level are not in it. Delays count down only
 * as the world steps. Frames of 1/64 s are used because that fraction is exact in binary, which
 * lets a test name the very frame in which something fires.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class EffectManagerTests
{
    private const float Dt = 1f / 64f;

    /// <summary>
    /// The frame count is the first whose total reaches the delay: for 0.1 s, six frames give
    /// 0.09375 s and seven give 0.109375 s. A delay of exactly 0.01 s still spawns within the call.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 2)]   // 1/64 s is not yet 0.02 s; the second frame is
    [InlineData(0.1f, 7)]
    public void A_request_spawns_in_the_call_up_to_a_hundredth_and_otherwise_once_its_delay_has_passed(float delay, int frames)
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        var made = m.AddEffect(EffectFixture.Template(), delay, new Vector3(5, 6, 0), Vector3.Zero);
        // The call returns the effect only when it spawns at once; a delayed request returns null.
        Assert.Equal(frames == 0, made is not null);
        for (int i = 0; i < frames; i++)
        {
            // Checked before every step, so spawning a frame early fails as surely as spawning
            // late.
            Assert.Empty(EffectFixture.Live(m));
            w.Step(1, Dt);
        }
        var live = Assert.Single(EffectFixture.Live(m));
        Assert.Equal(new Vector3(5, 6, 0), live.Transform.Position);
    }

    [Fact]
    public void Delayed_actions_due_in_one_frame_fire_in_the_order_added_and_the_next_keeps_its_countdown()
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        var fired = new List<string>();
        // Both this and the next action fall due within the first frame of 0.015625 s. The longer
        // delay was added first and must fire first, so list order decides, not the delay.
        m.AddEvent(0.012f, () => fired.Add("b-first"));
        m.AddEvent(0.001f, () =>
        {
            fired.Add("a-second");
            // Even with no delay, an action added during firing waits for the next frame, so the
            // pass under way does not run it.
            m.AddEvent(0f, () => fired.Add("added while firing"));
        });
        m.AddEvent(0.05f, () => fired.Add("later"));
        w.Step(1, Dt);

        Assert.Equal(["b-first", "a-second"], fired);
        // Left are "later", now first with 0.05 - 0.015625 = 0.034375 s to go, and the action
        // added while firing.
        Assert.Equal(2, m.effectEventList.Count);
        Assert.Equal(0.05f - Dt, m.effectEventList[0].delay, 1e-6f);
        w.Step(1, Dt);
        Assert.Equal(["b-first", "a-second", "added while firing"], fired);
        // Four frames in all make 0.0625 s, past the 0.05 s delay; three make only 0.046875 s.
        w.Step(2, Dt);
        Assert.Equal("later", fired[^1]);
        Assert.Empty(m.effectEventList);
    }

    [Fact]
    public void Every_placement_reads_its_objects_when_it_spawns_and_each_clone_wakes_in_place()
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        m.Transform.Position = new Vector3(1000, 0, 0);   // under the manager still means world positions
        var template = EffectFixture.Template();
        template.GameObject.AddComponent<WakeProbe>();
        var parent = new GameObject("Parent");
        var start = new GameObject("Start");
        var target = new GameObject("Target");

        var underParent = m.AddEffect(template, 0f, parent, new Vector3(0, 0, 30))!;
        Assert.Same(parent.Transform, underParent.Transform.Parent);
        Assert.Equal(Vector3.Zero, underParent.Transform.LocalPosition);
        Assert.Equal(30f, underParent.Transform.LocalEulerAngles.Z, 3);

        // The cast picks the overload that takes a parent. A null parent means the top level, not
        // the manager.
        var atTop = m.AddEffect(template, 0f, (GameObject?)null, Vector3.Zero)!;
        Assert.Null(atTop.Transform.Parent);

        // Delayed requests read where the objects are when they fire, not when asked.
        m.AddEffect(template, 0.05f, target, new Vector3(0, 10, 0), Vector3.Zero);
        // This overload spawns at the first object and turns toward the second. With the target
        // straight above the start, the angle is 90 degrees, without the quarter turn taken off
        // for moving effects.
        m.AddEffect(template, 0.05f, start, target);
        start.Transform.Position = new Vector3(100, 100, 0);
        target.Transform.Position = new Vector3(100, 200, 0);
        w.Step(4, Dt);
        var spawned = EffectFixture.Live(m);
        // The two immediate effects are not counted, as neither sits under the manager.
        Assert.Equal(2, spawned.Count);
        Assert.Equal(new Vector3(100, 210, 0), spawned[0].Transform.Position);
        Assert.Equal(new Vector3(100, 100, 0), spawned[1].Transform.Position);
        Assert.Equal(90f, spawned[1].Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_moving_effect_is_turned_nose_first_then_launched_with_its_damage_in_every_collider()
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        var template = EffectFixture.Template(EffectType.move);
        template.GameObject.AddComponent<WakeProbe>();
        // AddEffectMove picks its template by index in this list, here 0.
        m.objs.Add(template);

        var shot = m.AddEffectMove(0, 0f, new Vector3(-300, 0, 0), new Vector3(7, 8, 0), null, 42)!;
        var probe = shot.GetComponent<WakeProbe>()!;
        // The probe noted its place in Awake, so position and rotation must be set before the
        // clone wakes, not corrected afterwards.
        Assert.Equal(new Vector3(7, 8, 0), probe.wokeAt);
        Assert.Equal(90f, probe.wokeAngles.Z, 3);   // atan2(0, -300) = 180, less 90
        // The top speed is taken from the length of the launch velocity, whatever its direction.
        Assert.Equal(300f, shot.velopcityMax, 3);
        Assert.Equal(42, shot.GetDamage());
        Assert.Equal(42, shot.effectColliders[0].GetDamage());
    }

    [Fact]
    public void A_missing_template_spawns_nothing_and_a_parent_gone_before_its_delay_takes_its_effect_along()
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        var anchor = new GameObject("Anchor");
        Assert.Null(m.AddEffect(null, Vector3.Zero));
        Assert.Null(m.AddEffect(null, 0f, anchor, Vector3.Zero, Vector3.Zero));
        Assert.Null(m.AddEffect(null, 0f, anchor, anchor));

        var parent = new GameObject("Parent");
        m.AddEffect(EffectFixture.Template(), 0.05f, parent, Vector3.Zero);
        EngineObject.Destroy(parent);
        // Five frames pass the 0.05 s delay, so the request falls due with its parent already
        // gone.
        w.Step(5, Dt);
        Assert.Empty(m.effectEventList);
        Assert.Empty(EffectFixture.Live(m));
        // Searches beyond the manager too, so an effect that fell back to the top level would be
        // noticed.
        Assert.Null(GameObject.FindObjectOfType<EffectObject>());
    }

    [Fact]
    public void The_manager_is_the_worlds_until_it_is_removed()
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        Assert.Same(m, EffectManager.Instance);
        EngineObject.Destroy(m.GameObject);
        w.Step();
        Assert.Null(EffectManager.Instance);
    }
}
