/*
 * Measures that physics steps and an overlap query allocate no managed memory while a hundred
 * bodies circle through one another. Frame derives the poses from step modulo the period, so the
 * measured cycle repeats the poses of the warm-up and can reuse whatever buffers have already
 * grown.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class ContactAllocationTests
{
    private sealed class Counter : Component
    {
        /// <summary>
        /// A plain number keeps the handlers themselves from allocating during the measurement.
        /// </summary>
        public int Events;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Events++;
        protected internal override void OnTriggerExit2D(Collider2D other) => Events++;
        protected internal override void OnCollisionEnter2D(Collision2D collision) => Events += collision.ContactCount;
    }

    [Fact]
    public void SteadyPlayWithMovingBodiesAllocatesNothing()
    {
        using var world = new World();
        const int period = 60;
        var bodies = new Transform[100];
        var centres = new Vector2[100];
        var counters = new Counter[100];
        for (int i = 0; i < bodies.Length; i++)
        {
            // A 10 x 10 grid of circling bodies whose paths cross their neighbours'.
            centres[i] = new Vector2(i % 10 * 4f, i / 10 * 4f);
            var go = i % 2 == 0
                ? Bodies.Circle("C" + i, centres[i], 1f, trigger: i % 3 == 0)
                : Bodies.Box("B" + i, centres[i], new Vector2(1.5f, 1f), trigger: i % 3 == 0);
            bodies[i] = go.Transform;
            counters[i] = go.AddComponent<Counter>();
        }
        var physics = world.Physics2D;
        // Has room for all hundred bodies, so the query never makes the list grow.
        var found = new List<Collider2D>(100);

        void Frame(int step)
        {
            for (int i = 0; i < bodies.Length; i++)
            {
                // Adding i shifts each body by one radian against the one before, so neighbours 4
                // apart on circles of radius 2.5 meet and part.
                float angle = MathF.Tau * (step % period) / period + i;
                bodies[i].Position = new Vector3(centres[i] + 2.5f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0f);
                bodies[i].EulerAngles = new Vector3(0f, 0f, step % period * 6f);
            }
            // Steps the physics directly, which leaves World.Step out of the measurement.
            physics.Step();
            physics.OverlapCircleAll(new Vector2(18, 18), 6f, found);
        }

        for (int step = 0; step < period; step++) Frame(step);   // warm-up: the whole cycle once
        int eventsBefore = counters.Sum(c => c.Events);

        // The fewest bytes of a few whole cycles: the runtime's upkeep shows in one, an allocation of the step in all.
        long allocated = Delve.Tests.SteadyAllocation.Of(() =>
        {
            for (int step = period; step < 2 * period; step++) Frame(step);
        });

        Assert.Equal(0, allocated);
        // Guards against a hollow pass in which nothing touched.
        Assert.True(counters.Sum(c => c.Events) - eventsBefore > 100, "contacts should start and end while measuring");
    }
}
