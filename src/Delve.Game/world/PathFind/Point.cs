/*
 * Compares cells by coordinates, not by reference: the typed Equals holds the rule, and the object
 * overload and both operators lead to it.
 */
namespace PathFind;

/// <summary>A cell of the walkable grid. Mutable: <see cref="Set"/> reuses the same point.</summary>
public sealed class Point : IEquatable<Point>
{
    public int x;
    public int y;

    public Point() { }

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public Point(Point other)
    {
        ArgumentNullException.ThrowIfNull(other);
        x = other.x;
        y = other.y;
    }

    /// <summary>Overwrites both coordinates and returns this same point.</summary>
    public Point Set(int x, int y)
    {
        this.x = x;
        this.y = y;
        return this;
    }

    public bool Equals(Point? other) => other is not null && x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is Point p && Equals(p);

    /// <summary>
    /// Changing a point while it is a key in a hash set or dictionary can make lookups miss it.
    /// Mirrored cells collide: (3, 5) and (5, 3) both give 6.
    /// </summary>
    public override int GetHashCode() => x ^ y;

    /// <summary>
    /// Tests null by pattern because a == null would call this operator again without end.
    /// </summary>
    public static bool operator ==(Point? a, Point? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(Point? a, Point? b) => !(a == b);

    public override string ToString() => "Position : (" + x.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ", " + y.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
}
