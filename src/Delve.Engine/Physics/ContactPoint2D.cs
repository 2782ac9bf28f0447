using System.Numerics;

namespace Delve.Engine;

/// <summary>Where two bodies touch: a point in their overlap and the unit direction pushing this body out of the other.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
