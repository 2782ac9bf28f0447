/*
 * Pins Point as a mutable reference type that compares by its coordinates, including null on
 * either side of the operators.
 */
using PathFind;

namespace Delve.Game.Tests;

public class PointTests
{
    [Fact]
    public void Points_are_equal_by_coordinates_and_hash_by_xor()
    {
        var a = new Point(3, 5);
        Assert.True(a == new Point(3, 5));
        Assert.True(a.Equals((object)new Point(3, 5)));
        Assert.False(a == new Point(5, 3));
        Assert.True(a != new Point(3, 6));
        // 3 ^ 5 is 6. XOR ignores order, so (5, 3) has the same hash, and only the equality check
        // tells the two apart.
        Assert.Equal(3 ^ 5, a.GetHashCode());
        Assert.Equal(new Point(), new Point(0, 0));
        Assert.Equal(a, new Point(a));
    }

    [Fact]
    public void A_point_is_never_equal_to_nothing_and_two_absent_points_are()
    {
        Point? none = null, alsoNone = null;
        var p = new Point();
        Assert.False(p == null);
        Assert.False(null == p);
        Assert.True(p != null);
        Assert.False(p.Equals(null));
        Assert.True(none == alsoNone);
    }

    /// <summary>
    /// Set changes the object in place, so other holders of the reference see the new values, and
    /// so does its hash. Copy a point before changing it if the old position is still needed.
    /// </summary>
    [Fact]
    public void Set_overwrites_both_and_returns_the_same_point_and_a_copy_stays_apart()
    {
        var p = new Point(1, 2);
        var copy = new Point(p);
        Assert.Same(p, p.Set(-4, 9));
        Assert.Equal((-4, 9), (p.x, p.y));
        Assert.Equal((1, 2), (copy.x, copy.y));
    }

    [Theory]
    [InlineData(0, 0, "Position : (0, 0)")]
    [InlineData(12, -3, "Position : (12, -3)")]
    public void Text_form_names_the_position(int x, int y, string expected)
    {
        Assert.Equal(expected, new Point(x, y).ToString());
    }
}
