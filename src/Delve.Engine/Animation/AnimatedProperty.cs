namespace Delve.Engine;

/// <summary>What an animation track drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX = 0,
    PositionY = 1,
    PositionZ = 2,
    /// <summary>Local Euler z in degrees.</summary>
    RotationZ = 3,
    ScaleX = 4,
    ScaleY = 5,
    ScaleZ = 6,
    /// <summary>Colour channels of the target's sprite renderer.</summary>
    ColorR = 7,
    ColorG = 8,
    ColorB = 9,
    ColorA = 10,
    /// <summary>Above 0.5 switches the target on, else off.</summary>
    Active = 11,
    /// <summary>A float field (or x/y/z of a vector field) of a component, named by the track.</summary>
    ComponentField = 12,
}
