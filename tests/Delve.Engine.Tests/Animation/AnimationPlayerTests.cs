/*
 * Drives AnimationPlayer through a World with hand-made clips and compares the resulting
 * transforms, component fields and event logs with values worked out from the curves. A typical
 * test makes a World, builds a player with MakePlayer, starts a clip, advances time with Run and
 * then asserts. Slide gives a value that reveals the clip's time, ten units per second, while Hold
 * gives a constant that reveals a clip's weight in a blend. Clips are played by name, and events
 * and field tracks name their methods, components and fields as strings.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Engine.Tests;

public class AnimationPlayerTests
{
    /// <summary>
    /// A power of two, so step times add up without rounding: 16 steps are exactly 0.25 s.
    /// Durations that are multiples of 1/64 therefore land exactly on clip ends.
    /// </summary>
    private const float Dt = 1f / 64f;

    private static void Run(World world, float seconds)
    {
        // Rounds to whole steps, so a time that is no multiple of Dt is not met exactly: 0.3 s
        // becomes 19 steps, or 0.296875 s.
        int steps = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < steps; i++) world.Step(Dt);
    }

    private static AnimationPlayer MakePlayer(GameObject? go = null, params AnimationClip[] clips)
    {
        go ??= new GameObject("hero");
        var player = go.AddComponent<AnimationPlayer>();
        player.Clips.AddRange(clips);
        return player;
    }

    /// <summary>Position x from 0 to 10 over one second.</summary>
    private static AnimationClip Slide(string name = "slide", WrapMode wrap = WrapMode.Once)
        => new AnimationClip(name, 1f, wrap).AddTrack("", AnimatedProperty.PositionX, LinearCurve.Ramp(1f, 0f, 10f));

    /// <summary>
    /// Loops by default, so a held clip does not end by itself while a test fades to it or waits on
    /// it.
    /// </summary>
    private static AnimationClip Hold(string name, AnimatedProperty property, float value, float length = 1f, WrapMode wrap = WrapMode.Loop)
        => new AnimationClip(name, length, wrap).AddTrack("", property, LinearCurve.Constant(value));

    [Fact]
    public void A_turn_driven_only_by_a_clip_that_faded_out_rests_where_it_was_and_never_becomes_NaN()
    {
        using var world = new World();
        var go = new GameObject("hero");
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        // "swing" turns the body and ends; "bob" only moves it, so the turn has no incoming driver.
        var swing = new AnimationClip("swing", 1f, WrapMode.Once).AddTrack("", AnimatedProperty.RotationZ, LinearCurve.Ramp(1f, 10f, 50f));
        var player = MakePlayer(go, swing, Hold("bob", AnimatedProperty.PositionY, 3f));
        player.Play("swing");
        Run(world, 0.25f);
        // After 0.25 s the swing stands at 10 + 0.25 * 40 = 20 degrees, the angle the body must
        // still have at the end.
        float atFade = go.Transform.LocalEulerAngles.Z;
        player.CrossFade("bob", 0.125f);   // the swing is still running while it fades to nothing
        // Four times the fade's length, so the swing's weight has long reached zero. Dividing by
        // the total weight of the remaining drivers would give 0/0 here, hence the NaN check.
        Run(world, 0.5f);

        float z = go.Transform.LocalEulerAngles.Z;
        Assert.False(float.IsNaN(z));
        Assert.Equal(atFade, z, 2);   // its rest: where the swing had it when the fade began
        Assert.Equal(3f, go.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Play_samples_the_clip_at_the_time_played()
    {
        using var world = new World();
        var player = MakePlayer(null, Slide());
        player.Play("slide");

        Run(world, 0.25f);
        Assert.Equal(2.5f, player.Transform.LocalPosition.X, 4);
        Run(world, 0.5f);
        Assert.Equal(7.5f, player.Transform.LocalPosition.X, 4);
        Assert.True(player.IsPlaying("slide"));
        Assert.Equal("slide", player.CurrentClip);
    }

    /// <summary>
    /// Slide's x is ten times the clip time. At 1.25 s Loop wraps to 0.25 (x 2.5), while PingPong
    /// runs back to 2 - 1.25 = 0.75 (x 7.5); at 2.25 s it is on its way out again at 0.25. Once and
    /// ClampForever both leave x at 10, and differ only in whether the clip still counts as
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.25f, 10f, false)]
    [InlineData(WrapMode.ClampForever, 1.25f, 10f, true)]
    [InlineData(WrapMode.Loop, 1.25f, 2.5f, true)]
    [InlineData(WrapMode.Loop, 2.75f, 7.5f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 7.5f, true)]
    [InlineData(WrapMode.PingPong, 1.75f, 2.5f, true)]
    [InlineData(WrapMode.PingPong, 2.25f, 2.5f, true)]
    public void Past_its_length_a_clip_follows_its_wrap_mode(WrapMode wrap, float seconds, float expectedX, bool stillPlaying)
    {
        using var world = new World();
        var player = MakePlayer(null, Slide(wrap: wrap));
        player.Play("slide");

        Run(world, seconds);

        Assert.Equal(expectedX, player.Transform.LocalPosition.X, 4);
        Assert.Equal(stillPlaying, player.IsPlaying("slide"));
        Assert.Equal(stillPlaying, player.IsPlaying());
    }

    [Fact]
    public void Halfway_through_a_cross_fade_the_value_is_halfway_between_the_clips()
    {
        using var world = new World();
        var player = MakePlayer(null, Hold("low", AnimatedProperty.PositionY, 2f), Hold("high", AnimatedProperty.PositionY, 6f));
        player.Play("low");
        Run(world, 0.25f);
        Assert.Equal(2f, player.Transform.LocalPosition.Y, 4);

        player.CrossFade("high", 1f);
        Run(world, 0.5f);
        // Half of each constant: 0.5 * 2 + 0.5 * 6 = 4. Constant curves keep the clips' own times
        // out of the result.
        Assert.Equal(4f, player.Transform.LocalPosition.Y, 3);
        Assert.True(player.IsPlaying("low"));   // still fading out

        Run(world, 0.5f);
        Assert.Equal(6f, player.Transform.LocalPosition.Y, 4);
        // Once the fade is complete the outgoing clip is no longer playing, even though it loops.
        Assert.False(player.IsPlaying("low"));
        Assert.Equal("high", player.CurrentClip);
    }

    [Fact]
    public void A_value_only_the_outgoing_clip_drives_blends_back_to_where_it_was_when_the_fade_began()
    {
        using var world = new World();
        var player = MakePlayer(null, Slide("walk", WrapMode.Loop), Hold("rise", AnimatedProperty.PositionY, 8f));
        player.Play("walk");
        Run(world, 0.25f);   // x = 2.5 when the fade begins

        player.CrossFade("rise", 1f);
        Run(world, 0.5f);    // walk is at 0.75 s (x 7.5) with weight 0.5; the rest of the weight holds 2.5

        var p = player.Transform.LocalPosition;
        // Comes to 3.75 + 1.25 = 5. Without the resting share, x would be either 7.5 or 3.75.
        Assert.Equal(0.5f * 7.5f + 0.5f * 2.5f, p.X, 3);
        Assert.Equal(8f, p.Y, 4);   // only rise drives y: it gets all of it

        Run(world, 0.5f);
        Assert.Equal(2.5f, player.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Values_no_playing_clip_drives_stay_where_they_were_left()
    {
        using var world = new World();
        var player = MakePlayer(null, Slide("walk", WrapMode.Loop), Hold("rise", AnimatedProperty.PositionY, 8f), Hold("sink", AnimatedProperty.PositionY, -8f));
        player.Play("walk");
        Run(world, 0.25f);
        // Each fade lasts 0.25 s and gets 0.5 s to run, so walk is gone before sink begins and the
        // resting value of x is no longer being written.
        player.CrossFade("rise", 0.25f);
        Run(world, 0.5f);
        player.CrossFade("sink", 0.25f);
        Run(world, 0.5f);

        player.Transform.LocalPosition = new Vector3(42f, 0f, 0f);   // game code moves the hero; no clip drives x now
        Run(world, 0.25f);

        // Compared exactly: a player still holding the old resting value would have overwritten
        // the 42 on the next step.
        Assert.Equal(42f, player.Transform.LocalPosition.X);
        Assert.Equal(-8f, player.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Cross_fading_to_the_clip_already_playing_does_not_restart_it()
    {
        using var world = new World();
        var player = MakePlayer(null, Slide());
        player.Play("slide");
        Run(world, 0.5f);

        player.CrossFade("slide", 0.25f);
        Run(world, 0.125f);

        // The clip time is 0.5 + 0.125 = 0.625 s, so x is 6.25. A restart would show 1.25.
        Assert.Equal(6.25f, player.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_queued_clip_starts_when_a_once_clip_ends()
    {
        using var world = new World();
        var player = MakePlayer(null, Slide("attack"), Hold("idle", AnimatedProperty.PositionY, 3f));
        player.Play("attack");
        player.PlayQueued("idle");

        Run(world, 0.75f);
        Assert.Equal("attack", player.CurrentClip);
        Assert.False(player.IsPlaying("idle"));

        // Brings the total to 1.25 s, past attack's end at 1 s, so idle has taken over.
        Run(world, 0.5f);
        Assert.False(player.IsPlaying("attack"));
        Assert.True(player.IsPlaying("idle"));
        Assert.Equal(3f, player.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_queued_clip_waits_for_the_end_of_the_current_loop_pass_and_takes_the_time_left_over()
    {
        using var world = new World();
        var next = new AnimationClip("next", 1f).AddTrack("", AnimatedProperty.PositionY, LinearCurve.Ramp(1f, 0f, 100f));
        var player = MakePlayer(null, Slide("walk", WrapMode.Loop), next);
        player.Play("walk");
        Run(world, 0.25f);

        player.PlayQueued("next");
        Run(world, 0.5f);      // walk at 0.75: not yet
        Assert.Equal("walk", player.CurrentClip);
        Assert.Equal(0f, player.Transform.LocalPosition.Y);

        // One long step instead of Run, because steps of Dt would land exactly on the end of the
        // pass and leave no time over. The surplus 0.0625 s goes to the new clip, whose ramp of
        // 100 per second gives 6.25.
        world.Step(0.3125f);   // walk would be at 1.0625: its pass ended 0.0625 s into this frame
        Assert.Equal("next", player.CurrentClip);
        Assert.False(player.IsPlaying("walk"));
        Assert.Equal(6.25f, player.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Play_queued_with_nothing_playing_starts_at_once_and_stop_forgets_the_queue()
    {
        using var world = new World();
        var player = MakePlayer(null, Slide("a"), Slide("b"));

        player.PlayQueued("a");
        // No step has run yet: the queued clip becomes current within the call itself.
        Assert.Equal("a", player.CurrentClip);

        player.PlayQueued("b");
        player.Stop();
        // Long enough to expose a surviving queue: b would have started when a ended at 1 s and
        // would still be playing at 1.5 s.
        Run(world, 1.5f);
        Assert.False(player.IsPlaying());
    }

    /// <summary>
    /// Receives clip events. The clips name these methods as strings, so renaming one here means
    /// changing the AddEvent calls too. The three signatures cover an int argument, none, and a
    /// string.
    /// </summary>
    private sealed class EventLog : Component
    {
        public readonly List<string> Heard = new();
        public void Step(int foot) => Heard.Add("step" + foot);
        public void Hit() => Heard.Add("hit");
        public void Mark(string what) => Heard.Add(what);
    }

    [Fact]
    public void Clip_events_fire_once_per_pass_in_time_order()
    {
        using var world = new World();
        // Events are added out of time order on purpose. They must fire sorted by time, and the
        // two at 0.25 s must keep the order in which they were added.
        var clip = new AnimationClip("run", 1f, WrapMode.Loop)
            .AddEvent(0.75f, "Hit")
            .AddEvent(0.25f, "Step", 1)
            .AddEvent(0.25f, "Step", 2)
            .AddEvent(0f, "Mark", "start");
        var player = MakePlayer(null, clip);
        var log = player.GameObject.AddComponent<EventLog>();
        player.Play("run");

        // Two full passes and half of a third, so the last pass has no hit at 0.75 s. The event at
        // time 0 fires at the start of each pass, the first included.
        Run(world, 2.5f);

        Assert.Equal(
            ["start", "step1", "step2", "hit", "start", "step1", "step2", "hit", "start", "step1", "step2"],
            log.Heard);
    }

    [Fact]
    public void A_frame_longer_than_the_clip_fires_each_event_once_in_order()
    {
        using var world = new World();
        var clip = new AnimationClip("spin", 0.5f, WrapMode.Loop).AddEvent(0.1f, "Mark", "a").AddEvent(0.4f, "Mark", "b");
        var player = MakePlayer(null, clip);
        var log = player.GameObject.AddComponent<EventLog>();
        player.Play("spin");
        world.Time.MaximumDeltaTime = 5f;   // let a real hitch through uncapped

        // Passes 0.1 but not 0.4, so only a is heard and b is still due in this pass.
        world.Step(0.3f);        // a
        // Moves from 0.3 s to 2.3 s. The event at 0.4 comes first, then a in the next pass at 0.6;
        // later repeats within the same frame are dropped.
        world.Step(2f);          // b, then a: each once although four passes went by
        Assert.Equal(["a", "b", "a"], log.Heard);
    }

    [Fact]
    public void Ping_pong_events_fire_on_the_way_there_and_back()
    {
        using var world = new World();
        var clip = new AnimationClip("sway", 1f, WrapMode.PingPong)
            .AddEvent(0.25f, "Mark", "quarter").AddEvent(0.75f, "Mark", "three").AddEvent(1f, "Mark", "end");
        var player = MakePlayer(null, clip);
        var log = player.GameObject.AddComponent<EventLog>();
        player.Play("sway");

        // One trip out and back. The return meets the events at 1.25 s and 1.75 s in reverse
        // order, and the one at the turning point fires once, not once per direction.
        Run(world, 2f);
        Assert.Equal(["quarter", "three", "end", "three", "quarter"], log.Heard);
    }

    [Fact]
    public void An_event_at_the_end_of_a_once_clip_fires_as_it_ends()
    {
        using var world = new World();
        var clip = Slide("attack").AddEvent(1f, "Mark", "done");
        var player = MakePlayer(null, clip);
        var log = player.GameObject.AddComponent<EventLog>();
        player.Play("attack");

        // Runs a second beyond the end, so an event repeated after the clip had finished would
        // show up in the log.
        Run(world, 2f);
        Assert.Equal(["done"], log.Heard);
    }

    /// <summary>
    /// A target for field tracks with one member of each kind under test: a public float, a public
    /// vector, a private vector and a property. The tracks find them by these exact names, and Aim
    /// lets the test read the private field.
    /// </summary>
    private sealed class Mover : Component
    {
        public float speed = -1f;
        public Vector3 velocity;
        private Vector2 aim = new(9f, 9f);
        public Vector2 Aim => aim;
        public float Gain { get; set; }
    }

    [Fact]
    public void Field_tracks_write_component_fields_and_vector_parts()
    {
        using var world = new World();
        // The component is named by its short type name in three tracks and by its full name in
        // the last; both forms must resolve.
        var clip = new AnimationClip("charge", 1f)
            .AddFieldTrack("", "Mover", "speed", LinearCurve.Constant(7f))
            .AddFieldTrack("", "Mover", "velocity.y", LinearCurve.Ramp(1f, 0f, 4f))
            .AddFieldTrack("", "Mover", "aim.x", LinearCurve.Constant(-2f))
            .AddFieldTrack("", typeof(Mover).FullName!, "Gain", LinearCurve.Constant(0.5f));
        var go = new GameObject("hero");
        var mover = go.AddComponent<Mover>();
        // Distinct starting values show that a track on one part leaves the others alone: only y
        // changes, to 4 * 0.5 = 2.
        mover.velocity = new Vector3(1f, 9f, 3f);
        var player = MakePlayer(go, clip);
        player.Play("charge");

        Run(world, 0.5f);

        Assert.Equal(7f, mover.speed);
        Assert.Equal(new Vector3(1f, 2f, 3f), mover.velocity);
        Assert.Equal(new Vector2(-2f, 9f), mover.Aim);
        Assert.Equal(0.5f, mover.Gain);
    }

    [Fact]
    public void Tracks_reach_children_by_path_and_missing_targets_are_logged_and_skipped()
    {
        using var world = new World();
        var go = new GameObject("hero");
        var body = new GameObject("body", go.Transform);
        var arm = new GameObject("arm", body.Transform);
        var bodySprite = body.AddComponent<SpriteRenderer>();
        // Three of these tracks have a target and three have none: there is no leg, the arm has no
        // SpriteRenderer, and the body has no Mover. The final track switches the arm off, yet its
        // rotation must still be applied.
        var clip = new AnimationClip("wave", 1f)
            .AddTrack("body/arm", AnimatedProperty.RotationZ, LinearCurve.Ramp(1f, 0f, 90f))
            .AddTrack("body", AnimatedProperty.ColorA, LinearCurve.Constant(0.25f))
            .AddTrack("body/leg", AnimatedProperty.PositionX, LinearCurve.Constant(5f))
            .AddTrack("body/arm", AnimatedProperty.ColorR, LinearCurve.Constant(0f))
            .AddFieldTrack("body", "Mover", "speed", LinearCurve.Constant(1f))
            .AddTrack("body/arm", AnimatedProperty.Active, LinearCurve.Constant(0f));
        var player = MakePlayer(go, clip);
        var lines = new List<string>();
        // Installed before Play, so lines are caught whether they are written when the clip starts
        // or on a later step.
        using var capture = Log.CaptureThisThread(lines.Add);

        player.Play("wave");
        Run(world, 0.5f);

        Assert.Equal(45f, arm.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(0.25f, bodySprite.Color.A);
        // The red track meant for the arm must not fall back to the parent's renderer.
        Assert.Equal(1f, bodySprite.Color.R);
        Assert.False(arm.ActiveSelf);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        // The run takes 32 steps, so three lines also mean that a missing target is reported once
        // and not on each frame.
        Assert.Equal(3, lines.Count);   // the leg, the arm's missing renderer, the missing Mover
    }

    [Fact]
    public void An_unknown_clip_name_logs_one_line_and_changes_nothing()
    {
        using var world = new World();
        var player = MakePlayer(null, Slide());
        player.Play("slide");
        Run(world, 0.25f);
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);

        player.Play("dance");
        player.CrossFade("dance", 0.5f);
        Run(world, 0.25f);

        // One line from Play and one from CrossFade; the steps that follow add none.
        Assert.Equal(2, lines.Count);
        Assert.Contains("dance", lines[0]);
        Assert.Equal("slide", player.CurrentClip);
        // Slide has run 0.25 + 0.25 s without interruption, so x is 5. A restart or a stop at the
        // failed calls would leave it at 2.5.
        Assert.Equal(5f, player.Transform.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void Unscaled_players_keep_moving_while_the_game_is_paused(bool unscaled, float expectedX)
    {
        using var world = new World();
        var player = MakePlayer(null, Slide());
        player.UseUnscaledTime = unscaled;
        player.Play("slide");
        // A scale of zero stops scaled time, so the ordinary player stays at 0 while the unscaled
        // one covers 0.5 s and reaches 5.
        world.Time.TimeScale = 0f;

        Run(world, 0.5f);
        Assert.Equal(expectedX, player.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Speed_scales_clip_time()
    {
        using var world = new World();
        var player = MakePlayer(null, Slide());
        player.Speed = 0.5f;
        player.Play("slide");
        // One second at half speed is 0.5 s of clip time, hence x 5.
        Run(world, 1f);
        Assert.Equal(5f, player.Transform.LocalPosition.X, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => player.Speed = -1f);
    }

    [Fact]
    public void Clones_play_on_start_and_drive_their_own_children()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("bat");
        var wing = new GameObject("wing", template.Transform);
        var player = MakePlayer(template, new AnimationClip("flap", 1f, WrapMode.Loop)
            .AddTrack("wing", AnimatedProperty.ScaleY, LinearCurve.Ramp(1f, 1f, 3f)));
        // Nothing calls Play here; each clone has to start the clip from this name by itself.
        player.PlayOnStart = "flap";

        var one = EngineObject.Instantiate(template);
        Run(world, 0.5f);
        // Created half a second after the first, so the clones differ in clip time: 0.75 s gives 1
        // + 2 * 0.75 = 2.5 and 0.25 s gives 1.5. Shared state or shared children would make the
        // two equal.
        var two = EngineObject.Instantiate(template);
        Run(world, 0.25f);

        Assert.Equal(2.5f, one.Transform.Find("wing")!.LocalScale.Y, 3);
        Assert.Equal(1.5f, two.Transform.Find("wing")!.LocalScale.Y, 3);
        // The template's own wing keeps its scale, so neither clone writes through to the object
        // it was copied from.
        Assert.Equal(1f, wing.Transform.LocalScale.Y);
    }

    [Fact]
    public void Playing_and_cross_fading_allocate_nothing_per_frame()
    {
        using var world = new World();
        var go = new GameObject("hero");
        go.AddComponent<Mover>();
        go.AddComponent<SpriteRenderer>();
        var walk = Slide("walk", WrapMode.Loop)
            .AddFieldTrack("", "Mover", "velocity.x", LinearCurve.Ramp(1f, 0f, 1f))
            .AddTrack("", AnimatedProperty.ColorG, LinearCurve.Ramp(1f, 1f, 0f));
        var idle = Hold("idle", AnimatedProperty.RotationZ, 30f);
        var player = MakePlayer(go, walk, idle);
        player.Play("walk");
        // The fade outlasts the 2.5 s run below, so both clips are sampled and blended throughout
        // the measurement. Between them they cover a transform, a colour and a component field.
        player.CrossFade("idle", 5f);
        // A warm-up: costs of the first frames, such as finding targets, fall before the
        // measurement.
        Run(world, 0.5f);

        // Counts this thread's allocations only, so tests running in parallel on other threads
        // don't disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(world, 2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Confirms that the fade was still under way, so the zero above was measured on a real
        // blend.
        Assert.True(player.IsPlaying("walk"));
    }
}
