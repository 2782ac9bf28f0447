using System.Globalization;

namespace Delve.Engine;

/// <summary>A whole-number 3D coordinate: a tile map cell is (x, y) on the grid plus a stacking index z.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
    public int X, Y, Z;

    public Vector3Int(int x, int y, int z = 0) { X = x; Y = y; Z = z; }

    public static Vector3Int Zero => default;
    public static Vector3Int One => new(1, 1, 1);

    /// <summary>The cell of a 2D coordinate, at stacking index 0.</summary>
    public static implicit operator Vector3Int(Vector2Int v) => new(v.X, v.Y, 0);
    /// <summary>Drops the stacking index.</summary>
    public static explicit operator Vector2Int(Vector3Int v) => new(v.X, v.Y);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3Int operator -(Vector3Int a) => new(-a.X, -a.Y, -a.Z);
    public static Vector3Int operator *(Vector3Int a, int k) => new(a.X * k, a.Y * k, a.Z * k);
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

    public static Vector3Int Min(Vector3Int a, Vector3Int b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Min(a.Z, b.Z));
    public static Vector3Int Max(Vector3Int a, Vector3Int b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Max(a.Z, b.Z));

    public bool Equals(Vector3Int other) => this == other;
    public override bool Equals(object? obj) => obj is Vector3Int v && this == v;
    // Cheap and well spread for small map coordinates; cells are hashed on every tile lookup.
    public override int GetHashCode() => unchecked(X * 73856093 ^ Y * 19349663 ^ Z * 83492791);
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y}, {Z})");
}
