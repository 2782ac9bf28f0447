/*
 * Checks that trigger contacts survive long frames and pauses. Flight moves bodies by their
 * velocity in Update, so a slow frame makes them jump far past each other, and the physics step
 * has to find the meeting on the path between the two positions. Further tests freeze the time
 * scale while a body moves, and measure that sweeping many shots allocates no memory once warmed
 * up.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class PauseAndSweepTests
{
    private const float SlowFrame = 1f / 3f;   // the longest frame the game sees
    private const float ShotSpeed = 1350f;

    private sealed class Flight : Component
    {
        public Vector2 Velocity;
        protected internal override void Update() => Transform.Position += new Vector3(Velocity * Time.DeltaTime, 0f);
    }

    /// <summary>
    /// The size is the full width, so a circle gets half of it as its radius: 8 gives radius 4, as
    /// wide as a box of 8.
    /// </summary>
    private static GameObject Shape(string kind, string name, Vector2 at, float size, bool trigger) => kind switch
    {
        "circle" => Bodies.Circle(name, at, size / 2f, trigger),
        "box" => Bodies.Box(name, at, new Vector2(size), trigger: trigger),
        "turned box" => Bodies.Box(name, at, new Vector2(size), degrees: 45f, trigger: trigger),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Half widths are 4 and 10, so at height 15 an upright monster's lower edge, at 5, clears the
    /// shot's top at 4. In the last row the monster climbs from y = 0 to 450: it starts on the
    /// shot's line but is at 225 when the shot gets to x = 0 halfway through the frame.
    /// </summary>
    [Theory]
    // A shot 8 units across crosses a monster 20 units across in one frame: 450 units in 1/3 s.
    [InlineData("circle", "circle", 0f, 0f, true)]
    [InlineData("circle", "circle", 13f, 0f, true)]        // grazes: 13 < 4 + 10
    [InlineData("circle", "circle", 15f, 0f, false)]
    [InlineData("circle", "box", 0f, 0f, true)]
    [InlineData("circle", "box", 13f, 0f, true)]
    [InlineData("circle", "box", 15f, 0f, false)]
    [InlineData("circle", "turned box", 0f, 0f, true)]
    [InlineData("box", "circle", 0f, 0f, true)]
    [InlineData("box", "box", 0f, 0f, true)]
    [InlineData("box", "turned box", 13f, 0f, true)]
    [InlineData("box", "box", 15f, 0f, false)]
    [InlineData("circle", "circle", 0f, ShotSpeed, true)]   // two fast bodies cross at the same instant
    [InlineData("box", "box", 225f, ShotSpeed, false)]      // their paths cross, but at different times
    public void A_fast_trigger_in_a_slow_frame_meets_what_lay_on_its_path(string shot, string target, float targetY, float targetSpeed, bool meets)
    {
        using var world = new World();
        // Starts half a frame's path to the left, at x = -225, so one slow frame carries it to x =
        // 225 and it passes the monster's column at mid-frame.
        var bullet = Shape(shot, "Shot", new Vector2(-ShotSpeed * SlowFrame / 2f, 0f), 8f, trigger: true);
        bullet.AddComponent<Flight>().Velocity = new Vector2(ShotSpeed, 0f);
        var monster = Shape(target, "Monster", new Vector2(0f, targetY - targetSpeed * SlowFrame / 2f), 20f, trigger: true);
        monster.AddComponent<Flight>().Velocity = new Vector2(0f, targetSpeed);
        var log = bullet.Log();

        world.Step(SlowFrame);   // both in place; then they fly
        world.Step(SlowFrame);   // one frame's path from left to right of the monster
        Assert.Equal(meets ? "enter Monster" : "", log.Take());
        // Enter and exit come in separate steps, so the log is taken after each one.
        world.Step(SlowFrame);
        Assert.Equal(meets ? "exit Monster" : "", log.Take());
    }

    /// <summary>
    /// Both circles have radius 1, so they touch up to a distance of 2: at x = 5 they are apart and
    /// at x = 1 they overlap.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, "enter Area")]   // moves in while paused
    [InlineData(1f, 5f, "exit Area")]    // moves out while paused
    public void Nothing_starts_or_ends_while_the_time_scale_is_0_and_it_happens_once_time_runs(float fromX, float toX, string change)
    {
        using var world = new World();
        Bodies.Circle("Area", Vector2.Zero, 1f, trigger: true);
        var body = Bodies.Circle("Body", new Vector2(fromX, 0f), 1f);
        var log = body.Log();
        world.Step(1 / 60f);
        // Drops the enter that the first step reports when the body starts inside the area.
        log.Take();

        world.Time.TimeScale = 0f;
        body.MoveTo(toX, 0f);
        for (int i = 0; i < 5; i++) world.Step(1 / 60f);
        Assert.Equal("", log.Take());

        world.Time.TimeScale = 1f;
        // Two running steps are read together, so an event reported twice would show up as a
        // longer string.
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        Assert.Equal(change, log.Take());
    }

    /// <summary>
    /// Counts events as a number because building text, as ContactLog does, would itself allocate
    /// and spoil the measurement.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Events;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Events++;
        protected internal override void OnTriggerExit2D(Collider2D other) => Events++;
    }

    [Fact]
    public void Sweeping_fast_shots_allocates_nothing()
    {
        using var world = new World();
        var shots = new Transform[20];
        var counters = new Counter[20];
        for (int i = 0; i < shots.Length; i++)
        {
            var go = Shape(i % 2 == 0 ? "circle" : "box", "S" + i, new Vector2(-450f, i * 30f), 8f, trigger: true);
            shots[i] = go.Transform;
            counters[i] = go.AddComponent<Counter>();
        }
        // Monsters stand 60 apart and shots 30 apart, so the even-numbered shots run straight
        // through a monster while the odd ones pass 30 away from the nearest centre, out of reach.
        for (int i = 0; i < 10; i++) Shape(i % 2 == 0 ? "circle" : "turned box", "M" + i, new Vector2(0f, i * 60f), 20f, trigger: false);

        void Frame(int step)
        {
            // Back and forth across the monsters, 450 units a frame.
            float x = step % 2 == 0 ? -225f : 225f;
            // Positions are set directly and the physics step is called on its own, which keeps
            // the rest of the world's frame out of the measured bytes.
            for (int i = 0; i < shots.Length; i++) shots[i].Position = new Vector3(x, i * 30f, 0f);
            world.Physics2D.Step();
        }

        // Twenty frames of warm-up let buffers reach their working size before the bytes are read.
        // The event sums stay outside the measured stretch, as Linq may allocate.
        for (int step = 0; step < 20; step++) Frame(step);
        int eventsBefore = counters.Sum(c => c.Events);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 20; step < 80; step++) Frame(step);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: sweeps that met nothing could also allocate nothing.
        Assert.True(counters.Sum(c => c.Events) - eventsBefore > 100, "the shots should keep meeting the monsters");
    }
}
