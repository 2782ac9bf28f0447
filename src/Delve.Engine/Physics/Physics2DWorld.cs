using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// The world's 2D contacts. Each step finds the overlapping pairs of live colliders (respecting the
/// layer matrix; two colliders of one object never pair) and reports starts and ends of overlap:
/// trigger enter and exit when either side is a trigger, collision enter when both are solid.
/// A pair also ends when a side is switched off, deactivated or removed; the exit reaches the other
/// side at the next step, and reaches the switched-off side's object only if that object is still
/// active (a removed object's components are gone and hear nothing). No step runs while the time
/// scale is 0. A trigger that moved further than its own half size since the last step is tested
/// along its path, so a fast shot in a slow frame still meets what it passed.
/// </summary>
public sealed class Physics2DWorld
{
    private readonly World world;
    private readonly SweepAndPrune colliders = new();
    private readonly LayerMatrix layers = new();
    private readonly ContactPairs pairs = new();
    private readonly ContactEvents events = new();
    // Sized up front: the first shots that pass close to each other must not grow them mid-play.
    private readonly List<ContactEvent> entering = new(ScratchCapacity);
    private readonly List<(Collider2D A, Collider2D B)> candidates = new(ScratchCapacity);
    private const int ScratchCapacity = 64;
    private readonly Shape2D probe = new();
    private int nextId;
    private int stamp;

    public Physics2DWorld(World world) { this.world = world; }

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Pairs overlapping as of the last step.</summary>
    public int ContactCount => pairs.Count;

    /// <summary>Whether the overlap queries report trigger areas too.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Stops (or restarts) contacts between two layers; pairs already touching end at the next step.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => layers.SetIgnore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => layers.Ignores(layerA, layerB);

    /// <summary>Whether the two colliders overlapped at the last step.</summary>
    public bool IsTouching(Collider2D a, Collider2D b) => pairs.Contains(a, b);

    // --- Queries -------------------------------------------------------------------------------

    /// <summary>The first collider on the masked layers that covers the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0) => OverlapCircle(point, 0f, layerMask);

    /// <summary>The first collider on the masked layers that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = ~0)
    {
        probe.SetCircle(centre, radius, centre);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Hits(c, layerMask)) return c;
        }
        return null;
    }

    /// <summary>Clears the list, fills it with every collider overlapping the circle, and returns how many.</summary>
    public int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = ~0)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        probe.SetCircle(centre, radius, centre);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Hits(c, layerMask)) results.Add(c);
        }
        return results.Count;
    }

    private bool Hits(Collider2D c, int layerMask)
    {
        if ((layerMask & (1 << c.gameObject.layer)) == 0) return false;
        if (c.IsTrigger && !QueriesHitTriggers) return false;
        return Overlap2D.Overlaps(probe, c.Shape);
    }

    // --- Membership ----------------------------------------------------------------------------

    internal void Register(Collider2D c)
    {
        if (c.registered) return;
        if (c.id == 0) c.id = ++nextId;
        c.registered = true;
        c.physics = this;
        c.ForgetMotion();
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        colliders.Remove(c);
        if (c.pairCount > 0) pairs.EndAllOf(c, events);
    }

    // --- Step ----------------------------------------------------------------------------------

    internal void Step()
    {
        // A paused game freezes hits: nothing starts or ends until time runs again.
        if (world.Time.TimeScale == 0f) return;
        stamp++;
        colliders.Prepare(world.Time.DeltaTime);
        colliders.FindCandidates(candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            var (a, b) = candidates[i];
            if (a.gameObject == b.gameObject) continue;
            if (!layers.Touch(a.gameObject.layer, b.gameObject.layer)) continue;
            if (!Touches(a, b)) continue;
            bool trigger = a.IsTrigger || b.IsTrigger;
            switch (pairs.Touch(a, b, trigger, stamp))
            {
                case TouchResult.Began:
                    entering.Add(Enter(a, b, trigger));
                    break;
                case TouchResult.Changed:
                    if (!trigger) events.Add(new ContactEvent(ContactKind.TriggerExit, a, b, default, default));
                    entering.Add(Enter(a, b, trigger));
                    break;
            }
        }
        pairs.EndUntouched(stamp, events);
        // Exits first, so a body leaving one area and entering the next hears them in that order.
        for (int i = 0; i < entering.Count; i++) events.Add(entering[i]);
        entering.Clear();
        events.Deliver();
    }

    /// <summary>
    /// Whether the pair overlaps now or, when a side is a fast trigger that was not touching the other,
    /// anywhere along its path. A pair that was touching ends as soon as it no longer overlaps.
    /// </summary>
    private bool Touches(Collider2D a, Collider2D b) => (a.swept || b.swept) && !pairs.Contains(a, b)
        ? Sweep2D.Overlaps(a.CachedShape, b.CachedShape, a.sweepMotion - b.sweepMotion)
        : Overlap2D.Overlaps(a.CachedShape, b.CachedShape);

    private static ContactEvent Enter(Collider2D a, Collider2D b, bool trigger) => trigger
        ? new ContactEvent(ContactKind.TriggerEnter, a, b, default, default)
        : new ContactEvent(ContactKind.CollisionEnter, a, b, Overlap2D.Contact(a.CachedShape, b.CachedShape), a.velocity - b.velocity);
}
