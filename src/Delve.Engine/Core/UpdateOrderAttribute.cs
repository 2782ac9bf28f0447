namespace Delve.Engine;

/// <summary>
/// Where a component type runs inside each phase of a frame (every frame, after all others, start):
/// lower first; types of one order run in the order they were enabled. Types without it run at 0.
/// Subclasses inherit their base's order unless they carry their own.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class UpdateOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
