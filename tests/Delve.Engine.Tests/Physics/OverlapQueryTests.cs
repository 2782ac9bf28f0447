/*
 * Checks the overlap queries of Physics2D against a small row of shapes: which colliders a circle
 * or point finds, filtered by layer mask and by the trigger setting. The list query and the
 * single-result query run on the same input and must agree with each other.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class OverlapQueryTests
{
    [Theory]
    [InlineData(0f, 0.1f, ~0, true, "Wall")]
    [InlineData(2.5f, 0.5f, ~0, true, "")]
    [InlineData(2.5f, 1.6f, ~0, true, "Area Wall")]       // reaches the wall's edge and the area's rim
    [InlineData(2.5f, 1.6f, 1 << 3, true, "Wall")]
    [InlineData(2.5f, 1.6f, ~0, false, "Wall")]           // trigger areas left out
    [InlineData(7.5f, 10f, 1 << 4, true, "Area")]
    [InlineData(7.5f, 10f, ~0, true, "Area Rock Wall")]
    public void OverlapCircleFindsCollidersOnTheMaskedLayers(float x, float radius, int mask, bool hitTriggers, string expected)
    {
        using var world = new World();
        // The wall ends at x = 1 and the area begins at x = 4, both 1.5 away from x = 2.5, so a
        // radius of 0.5 finds neither and 1.6 finds both.
        Bodies.Box("Wall", Vector2.Zero, new Vector2(2, 2)).Layer = 3;
        Bodies.Circle("Area", new Vector2(5, 0), 1f, trigger: true, layer: 4);
        Bodies.Circle("Rock", new Vector2(10, 0), 1f, layer: 3);
        Physics2D.QueriesHitTriggers = hitTriggers;
        var results = new List<Collider2D> { null! };   // stale entries are cleared

        int count = Physics2D.OverlapCircleAll(new Vector2(x, 0), radius, results, mask);
        var first = Physics2D.OverlapCircle(new Vector2(x, 0), radius, mask);

        // Sorted by name, so the rows do not depend on the order in which the query returns its
        // hits.
        Assert.Equal(expected, string.Join(" ", results.Select(c => c.Name).Order()));
        Assert.Equal(results.Count, count);
        if (count == 0) Assert.Null(first);
        else Assert.Contains(first, results);
    }

    [Fact]
    public void QueriesSeeMovesMadeSinceTheLastStep()
    {
        using var world = new World();
        var rock = Bodies.Circle("Rock", Vector2.Zero, 1f);
        world.Step(1f / 60f);

        rock.MoveTo(0, 5);

        // No step runs between the move and the queries, so they must pick up the new transform
        // themselves.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(rock.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(0, 5.5f)));
    }
}
