namespace Delve.Engine;

/// <summary>Space kept free inside a layout's rectangle, per side.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);
}
