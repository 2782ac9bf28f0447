/*
 * Checks the particle emitter from birth to death: bursts, timed emission, the particle cap,
 * motion, size and colour over life, seeded randomness and switching on and off. Most tests build
 * an emitter with MakeEmitter, start it with Burst or Play, and advance the world with Run in
 * fixed steps. Lifetimes are chosen against the length of the run, so that a particle count can be
 * worked out from rate and time alone.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Engine.Tests;

public class ParticleEmitterTests
{
    private const float Dt = 1f / 64f;   // exact in binary, so counts of steps add up to whole seconds

    private static ParticleEmitter MakeEmitter(Action<ParticleEmitter>? setup = null)
    {
        var go = new GameObject("sparks");
        go.SetActive(false);   // settings first, then on: PlayOnAwake acts when it comes on
        var e = go.AddComponent<ParticleEmitter>();
        // Emission is off by default here so that a test starts it itself. The setup runs
        // afterwards and may turn it on again.
        e.PlayOnAwake = false;
        setup?.Invoke(e);
        go.SetActive(true);
        return e;
    }

    private static void Run(World world, float seconds)
    {
        // With 64 steps to the second, 0.25 s is 16 steps. Rounding keeps a small division error
        // from dropping a step.
        int steps = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < steps; i++) world.Step(Dt);
    }

    [Fact]
    public void A_burst_emits_its_count_and_the_particles_die_at_their_lifetime()
    {
        using var world = new World();
        var e = MakeEmitter(p => p.Lifetime = FloatRange.Constant(0.5f));

        e.Burst(25);
        Assert.Equal(25, e.ParticleCount);
        // A burst works without Play, so the emitter is not playing, yet it counts as alive while
        // particles remain.
        Assert.False(e.IsPlaying);
        Assert.True(e.IsAlive);

        Run(world, 0.25f);
        Assert.Equal(25, e.ParticleCount);
        Assert.Equal(0.25f, e.GetParticle(0).Age, 4);

        // Another 16 steps bring the age to exactly 0.5, so a particle must go when its age
        // reaches the lifetime, not a step later.
        Run(world, 0.25f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void No_more_than_max_particles_live_at_once()
    {
        using var world = new World();
        var e = MakeEmitter(p =>
        {
            p.MaxParticles = 10;
            p.EmissionRate = 1000f;
            p.Lifetime = FloatRange.Constant(5f);
        });

        e.Burst(50);
        Assert.Equal(10, e.ParticleCount);
        e.Play();
        // The rate asks for 500 more particles in this half second, and with a lifetime of 5 s
        // none dies to make room, so the cap alone holds the count at 10.
        Run(world, 0.5f);
        Assert.Equal(10, e.ParticleCount);

        e.MaxParticles = 4;   // lowering the cap drops the surplus
        Assert.Equal(4, e.ParticleCount);
        Assert.Equal(4, e.Particles.Length);
    }

    [Fact]
    public void Emission_follows_the_rate_and_ends_with_the_duration_unless_looping()
    {
        using var world = new World();
        // The 10 s lifetime outlasts the 2 s run, so the living count equals the number emitted so
        // far.
        var once = MakeEmitter(p => { p.EmissionRate = 10f; p.Duration = 1f; p.Loop = false; p.Lifetime = FloatRange.Constant(10f); });
        var looping = MakeEmitter(p => { p.EmissionRate = 10f; p.Duration = 1f; p.Loop = true; p.Lifetime = FloatRange.Constant(10f); });
        once.Play();
        looping.Play();

        Run(world, 0.5f);
        Assert.Equal(5, once.ParticleCount);

        // Two seconds have now passed: the first emitter ended after its 1 s duration with 10 * 1
        // particles, while the looping one went on to 10 * 2.
        Run(world, 1.5f);
        Assert.Equal(10, once.ParticleCount);
        Assert.False(once.IsPlaying);
        Assert.True(once.IsAlive);
        Assert.Equal(20, looping.ParticleCount);
        Assert.True(looping.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stop_ends_emission_and_clear_also_removes_the_living(bool clear)
    {
        using var world = new World();
        var e = MakeEmitter(p => { p.EmissionRate = 20f; p.Lifetime = FloatRange.Constant(1f); });
        e.Play();
        Run(world, 0.5f);
        Assert.Equal(10, e.ParticleCount);

        e.Stop(clear);
        Assert.False(e.IsPlaying);
        Assert.Equal(clear ? 0 : 10, e.ParticleCount);

        // At 0.75 s even the oldest particle is younger than its 1 s lifetime, so the count can
        // change only through new births.
        Run(world, 0.25f);
        Assert.Equal(clear ? 0 : 10, e.ParticleCount);   // nothing new, the old ones live on
        // The youngest was born by 0.5 s and is dead by 1.5 s; the clock now reaches 1.75 s.
        Run(world, 1f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Particles_leave_along_the_emitter_up_and_fall_with_gravity()
    {
        using var world = new World();
        var e = MakeEmitter(p =>
        {
            // Zero for both shape values leaves no scatter: the particle starts at the emitter's
            // own position and leaves exactly along its up axis.
            p.Shape = new EmitterShape(0f, 0f);
            p.StartSpeed = FloatRange.Constant(8f);
            p.Gravity = new Vector2(0f, -4f);
            p.Lifetime = FloatRange.Constant(10f);
        });
        e.Transform.Position = new Vector3(100f, 200f, 0f);
        e.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);   // up now points to -x
        e.Burst(1);

        var born = e.GetParticle(0);
        Assert.Equal(100f, born.Position.X, 3);
        Assert.Equal(200f, born.Position.Y, 3);
        Assert.Equal(-8f, born.Velocity.X, 3);
        Assert.Equal(0f, born.Velocity.Y, 3);

        Run(world, 1f);
        var p1 = e.GetParticle(0);
        Assert.Equal(-8f, p1.Velocity.X, 3);
        // Gravity pulls along world y even though the emitter is turned by 90 degrees.
        Assert.Equal(-4f, p1.Velocity.Y, 3);
        Assert.Equal(92f, p1.Position.X, 2);
        // The exact fall is 4 * 1 / 2 = 2, down to 198. Moving in steps lands slightly off that,
        // hence a range.
        Assert.InRange(p1.Position.Y, 197.8f, 198.2f);   // about -g t^2 / 2
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void World_space_particles_stay_behind_when_the_emitter_moves(bool worldSpace)
    {
        using var world = new World();
        var e = MakeEmitter(p => { p.SimulateInWorldSpace = worldSpace; p.StartSpeed = FloatRange.Constant(0f); p.Lifetime = FloatRange.Constant(10f); });
        e.Transform.Position = new Vector3(10f, 0f, 0f);
        e.Burst(1);

        e.Transform.Position = new Vector3(50f, 0f, 0f);
        world.Step(Dt);

        // A world-space particle keeps the place of its birth, x = 10. Otherwise its position is
        // relative to the emitter and stays 0 wherever the emitter goes.
        Assert.Equal(worldSpace ? 10f : 0f, e.GetParticle(0).Position.X, 3);
    }

    [Fact]
    public void Size_and_colour_follow_the_life_fraction()
    {
        using var world = new World();
        var e = MakeEmitter(p =>
        {
            p.Lifetime = FloatRange.Constant(2f);
            p.StartSize = FloatRange.Constant(4f);
            p.SizeOverLife = LinearCurve.Ramp(1f, 1f, 0f);
            p.ColorOverLife = new ColorFade(new Color(1f, 0f, 0f, 1f), new Color(0f, 0f, 1f, 0f));
        });
        e.Burst(1);
        Assert.Equal(4f, e.GetParticle(0).Size);

        Run(world, 0.5f);
        ref readonly var p = ref e.GetParticle(0);
        // At 0.5 s of 2 s a quarter of the life is over: size is 4 * 0.75 = 3, red and alpha have
        // fallen from 1 to 0.75, and blue has risen from 0 to 0.25.
        Assert.Equal(3f, p.Size, 4);
        Assert.Equal(0.75f, p.Color.R, 4);
        Assert.Equal(0.25f, p.Color.B, 4);
        Assert.Equal(0.75f, p.Color.A, 4);
    }

    [Fact]
    public void Random_ranges_and_the_spawn_circle_are_respected_and_repeat_with_the_seed()
    {
        // Each call makes a fresh world with the same seed, so two calls must draw the same random
        // numbers and give equal arrays.
        float[] Spawn()
        {
            using var world = new World();
            world.Random.SetSeed(1234);
            var e = MakeEmitter(p =>
            {
                p.Shape = new EmitterShape(3f, 360f);
                p.Lifetime = new FloatRange(1f, 2f);
                p.StartSize = new FloatRange(0.5f, 0.75f);
            });
            e.Burst(100);
            var all = new List<float>();
            foreach (var p in e.Particles)
            {
                Assert.InRange(p.Lifetime, 1f, 2f);
                Assert.InRange(p.StartSize, 0.5f, 0.75f);
                // The emitter sits at the origin, so the length is the distance from it. The extra
                // 0.0001 allows for float rounding.
                Assert.InRange(p.Position.Length(), 0f, 3.0001f);
                all.Add(p.Position.X);
            }
            return all.ToArray();
        }
        Assert.Equal(Spawn(), Spawn());
    }

    [Fact]
    public void Play_on_awake_starts_when_the_emitter_comes_on_and_switching_off_clears()
    {
        using var world = new World();
        var go = new GameObject("dust");
        // Added directly rather than through MakeEmitter, so the component's own PlayOnAwake
        // default applies and it starts at once.
        var e = go.AddComponent<ParticleEmitter>();
        Assert.True(e.IsPlaying);
        Assert.Equal(1, RenderRegistry.For(world).EmitterCount);
        Run(world, 0.5f);
        Assert.True(e.ParticleCount > 0);

        go.SetActive(false);
        // Read without a step in between: switching off must clear the particles and leave the
        // registry immediately.
        Assert.Equal(0, e.ParticleCount);
        Assert.Equal(0, RenderRegistry.For(world).EmitterCount);
        go.SetActive(true);
        Assert.True(e.IsPlaying);
    }

    [Fact]
    public void Stepping_a_busy_emitter_allocates_nothing()
    {
        using var world = new World();
        var e = MakeEmitter(p =>
        {
            p.MaxParticles = 500;
            p.EmissionRate = 400f;
            // Lifetimes average 0.4 s, so about 400 * 0.4 = 160 particles live at once, well under
            // the cap. Births and deaths therefore both go on while the bytes are measured.
            p.Lifetime = new FloatRange(0.2f, 0.6f);
            p.StartSpeed = new FloatRange(1f, 5f);
            p.Shape = new EmitterShape(2f, 90f);
            p.Gravity = new Vector2(0f, -9f);
            p.SizeOverLife = LinearCurve.Ramp(1f, 1f, 0f);
        });
        e.Play();
        Run(world, 0.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(world, 1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the emitter was really at work, as an idle one could pass the check above.
        Assert.True(e.ParticleCount > 50);
    }
}
