/*
 * Pairs two ints as a value type with component-wise arithmetic, where != and both Equals
 * overloads go through ==, so a change to what counts as equal belongs there and in GetHashCode
 * together.
 */
using System.Globalization;

namespace Delve.Engine;

/// <summary>A whole-number 2D coordinate (map cells, room sizes).</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    public int X, Y;

    public Vector2Int(int x, int y) { X = x; Y = y; }

    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.X, -a.Y);
    public static Vector2Int operator *(Vector2Int a, int k) => new(a.X * k, a.Y * k);
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.X == b.X && a.Y == b.Y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    public bool Equals(Vector2Int other) => this == other;
    public override bool Equals(object? obj) => obj is Vector2Int v && this == v;
    /// <summary>
    /// Unchecked lets the products wrap for large coordinates instead of throwing; different
    /// multipliers keep swapped pairs apart, as (1, 0) gives 73856093 and (0, 1) gives 19349663.
    /// </summary>
    public override int GetHashCode() => unchecked(X * 73856093 ^ Y * 19349663);
    /// <summary>
    /// Invariant culture keeps the minus sign the same under every locale.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y})");
}
