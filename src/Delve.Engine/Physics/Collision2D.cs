using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// What a solid body learns when it starts touching another solid body. A value: keeping it is safe.
/// </summary>
public readonly struct Collision2D
{
    private readonly ContactPoint2D contact;

    internal Collision2D(Collider2D other, Collider2D own, ContactPoint2D contact, Vector2 relativeVelocity)
    {
        Collider = other;
        OtherCollider = own;
        this.contact = contact;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; }
    /// <summary>This object's own collider in the contact.</summary>
    public Collider2D OtherCollider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>
    /// This body's speed minus the other's, in world units per second, from how far game code moved
    /// each between the last two physics steps (zero on a body's first step).
    /// </summary>
    public Vector2 RelativeVelocity { get; }

    /// <summary>The overlap is summed up in one contact.</summary>
    public int ContactCount => 1;

    public ContactPoint2D GetContact(int index) =>
        index == 0 ? contact : throw new ArgumentOutOfRangeException(nameof(index), "A collision has one contact");

    [UnscopedRef]
    public ReadOnlySpan<ContactPoint2D> Contacts => new(in contact);
}
