/*
 * Measures a full physics step against a brute-force pair check on the same moving crowd. Setup
 * fills parallel arrays in which one index means the same body in each, and both benchmarks call
 * Wander before their own work, so its cost is in both timings. Positions, velocities and the
 * random sequence carry over from one call to the next, so each call measures a new layout.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Delve.Engine;

namespace Delve.Benchmarks;

/// <summary>
/// One physics step over 500 bodies (circles and boxes, a third of them trigger areas) wandering
/// over a 2000 x 2000 field, against checking every pair's bounds as the baseline.
/// </summary>
[MemoryDiagnoser]
public class TriggerBench
{
    private const int Count = 500;
    private const float Field = 2000f;

    private World world = null!;
    private Transform[] bodies = null!;
    private Collider2D[] colliders = null!;
    private Vector2[] velocities = null!;
    private Random random = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        // The fixed seed, with a fixed order of Next calls, gives the same starting layout in each
        // run.
        random = new Random(7);
        bodies = new Transform[Count];
        colliders = new Collider2D[Count];
        velocities = new Vector2[Count];
        for (int i = 0; i < Count; i++)
        {
            var go = new GameObject("Body" + i);
            go.Transform.Position = new Vector3(Next(0f, Field), Next(0f, Field), 0f);
            Collider2D c;
            if (i % 2 == 0)
            {
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Radius = Next(8f, 30f);
                c = circle;
            }
            else
            {
                var box = go.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(Next(10f, 60f), Next(10f, 60f));
                go.Transform.EulerAngles = new Vector3(0f, 0f, Next(0f, 360f));
                c = box;
            }
            // Shape goes by twos and triggers by threes, so both shapes get triggers: body 0 is a
            // trigger circle, body 3 a trigger box.
            c.IsTrigger = i % 3 == 0;
            bodies[i] = go.Transform;
            colliders[i] = c;
            velocities[i] = new Vector2(Next(-3f, 3f), Next(-3f, 3f));
        }
        // The first step over the newly made bodies happens here, outside the measured time.
        world.Physics2D.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public int Step()
    {
        Wander();
        world.Physics2D.Step();
        return world.Physics2D.ContactCount;
    }

    [Benchmark(Baseline = true)]
    public int EveryPairBounds()
    {
        Wander();
        int touching = 0;
        for (int i = 0; i < Count; i++)
        {
            var a = colliders[i].Bounds;
            // Starting at i + 1 visits each pair once: 500 * 499 / 2 = 124,750 tests.
            for (int j = i + 1; j < Count; j++)
                if (a.Intersects(colliders[j].Bounds)) touching++;
        }
        return touching;
    }

    /// <summary>Each body drifts, turns its course a little and bounces off the field's edges.</summary>
    private void Wander()
    {
        for (int i = 0; i < Count; i++)
        {
            var v = velocities[i] + new Vector2(Next(-0.5f, 0.5f), Next(-0.5f, 0.5f));
            // Without this limit the random nudges could add up to ever larger speeds; each axis
            // stays within 4 units a step.
            v = Vector2.Clamp(v, new Vector2(-4f), new Vector2(4f));
            var p = new Vector2(bodies[i].Position.X, bodies[i].Position.Y) + v;
            // At X 1998 with speed 3, p.X is 2001: the speed becomes -3 and the position is
            // clamped to 2000.
            if (p.X < 0f || p.X > Field) v.X = -v.X;
            if (p.Y < 0f || p.Y > Field) v.Y = -v.Y;
            velocities[i] = v;
            bodies[i].Position = new Vector3(Vector2.Clamp(p, Vector2.Zero, new Vector2(Field)), 0f);
        }
    }

    private float Next(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
