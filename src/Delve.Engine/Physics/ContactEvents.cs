using System.Numerics;

namespace Delve.Engine;

internal enum ContactKind
{
    TriggerEnter = 1,
    TriggerExit = 2,
    CollisionEnter = 3,
}

/// <summary>One contact change between A and B; for a collision, the contact is seen from A.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, Collider2D A, Collider2D B, ContactPoint2D Contact, Vector2 RelativeVelocity);

/// <summary>
/// Contact changes waiting for delivery. They are delivered after the whole step's detection, so a
/// handler may move, switch off or remove anything. Each side gets the call on every component of its
/// object that is enabled and not removed, while the object is active. A handler that throws is a fault
/// of its component: logged, and the other handlers and contacts are still delivered.
/// </summary>
internal sealed class ContactEvents
{
    private readonly List<ContactEvent> queue = new();

    public int Count => queue.Count;

    public void Add(in ContactEvent e) => queue.Add(e);

    public void Deliver()
    {
        try
        {
            // Index loop: a handler that switches a collider off queues its exits here, delivered in this pass.
            for (int i = 0; i < queue.Count; i++)
            {
                var e = queue[i];
                DeliverTo(e.A, e.B, e, mirrored: false);
                DeliverTo(e.B, e.A, e, mirrored: true);
            }
        }
        finally
        {
            queue.Clear();
        }
    }

    private static void DeliverTo(Collider2D own, Collider2D other, in ContactEvent e, bool mirrored)
    {
        var go = own.gameObject;
        if (go.destroyed || !go.activeInHierarchy) return;
        Collision2D collision = default;
        if (e.Kind == ContactKind.CollisionEnter)
        {
            var contact = mirrored ? new ContactPoint2D(e.Contact.Point, -e.Contact.Normal) : e.Contact;
            collision = new Collision2D(other, own, contact, mirrored ? -e.RelativeVelocity : e.RelativeVelocity);
        }
        var comps = go.components;
        int count = comps.Count;   // components added by a handler wait for the next contact
        for (int i = 0; i < count && i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.enabled || c.destroyed || !go.activeInHierarchy) continue;
            switch (e.Kind)
            {
                case ContactKind.TriggerEnter: go.world!.CallTriggerEnter(c, other); break;
                case ContactKind.TriggerExit: go.world!.CallTriggerExit(c, other); break;
                case ContactKind.CollisionEnter: go.world!.CallCollisionEnter(c, collision); break;
            }
        }
    }
}
