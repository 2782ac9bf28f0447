using System.Globalization;

namespace Delve.Engine;

/// <summary>A box of cells: <see cref="Min"/> is the first cell inside, <see cref="Max"/> the first cell past the end.</summary>
public struct BoundsInt : IEquatable<BoundsInt>
{
    public Vector3Int Min;
    public Vector3Int Size;

    public BoundsInt(Vector3Int min, Vector3Int size) { Min = min; Size = size; }

    /// <summary>The box from one cell to another, both inside.</summary>
    public static BoundsInt FromCorners(Vector3Int first, Vector3Int last) => new(first, last - first + Vector3Int.One);

    /// <summary>Exclusive upper corner.</summary>
    public readonly Vector3Int Max => Min + Size;

    public readonly bool IsEmpty => Size.X <= 0 || Size.Y <= 0 || Size.Z <= 0;

    public readonly bool Contains(Vector3Int cell)
    {
        var max = Max;
        return cell.X >= Min.X && cell.Y >= Min.Y && cell.Z >= Min.Z && cell.X < max.X && cell.Y < max.Y && cell.Z < max.Z;
    }

    public static bool operator ==(BoundsInt a, BoundsInt b) => a.Min == b.Min && a.Size == b.Size;
    public static bool operator !=(BoundsInt a, BoundsInt b) => !(a == b);
    public readonly bool Equals(BoundsInt other) => this == other;
    public override readonly bool Equals(object? obj) => obj is BoundsInt b && this == b;
    public override readonly int GetHashCode() => HashCode.Combine(Min, Size);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"Min {Min}, Size {Size}");
}
