namespace Delve.Engine;

/// <summary>
/// One curve of a clip and what it drives: a property of the object at <see cref="Path"/> below the
/// player's object ("" is the object itself, "body/arm" walks children by name).
/// </summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, AnimatedProperty property, IFloatCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(curve);
        if (property == AnimatedProperty.ComponentField)
            throw new ArgumentException("A component field track names its component and field", nameof(property));
        Path = path;
        Property = property;
        Curve = curve;
    }

    /// <summary>A track driving a float field, or "field.x" of a vector field, of a component found by type name.</summary>
    public AnimationTrack(string path, string componentType, string field, IFloatCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentException.ThrowIfNullOrEmpty(componentType);
        ArgumentException.ThrowIfNullOrEmpty(field);
        ArgumentNullException.ThrowIfNull(curve);
        Path = path;
        Property = AnimatedProperty.ComponentField;
        ComponentType = componentType;
        Field = field;
        Curve = curve;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    /// <summary>Type name of the driven component (its short or full name); only for field tracks.</summary>
    public string? ComponentType { get; }
    /// <summary>"speed", or "velocity.x" for a part of a vector; only for field tracks.</summary>
    public string? Field { get; }
    public IFloatCurve Curve { get; }

    public override string ToString() => Property == AnimatedProperty.ComponentField ? $"{Path}:{ComponentType}.{Field}" : $"{Path}:{Property}";
}
