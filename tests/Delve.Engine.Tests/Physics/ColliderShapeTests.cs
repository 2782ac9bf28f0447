/*
 * Checks the geometry of 2D circles, boxes and convex polygons under translation, rotation and
 * scale. Pair tests place two bodies, step the world once so that contacts are found, and then ask
 * IsTouching. Outline and point tests read Bounds or OverlapPoint without a step after the last
 * change, so the collider must bring its world outline up to date on demand. Some pair tests first
 * assert that the bounds intersect, which shows that a miss came from the exact shapes. The rest
 * covers values the setters refuse.
 */
using System.Globalization;
using System.Numerics;

namespace Delve.Engine.Tests;

public class ColliderShapeTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0f, 0.9f, 0.9f, true)]    // square corner covers the circle
    [InlineData(45f, 0.9f, 0.9f, false)]  // turned into a diamond: only the bounds still overlap
    [InlineData(-45f, 0.9f, 0.9f, false)]
    [InlineData(45f, 0.8f, 0.8f, true)]   // centre outside the diamond, its edge within the radius
    [InlineData(45f, 1.5f, 0.1f, true)]   // grazes the diamond's tip
    public void TurnedBoxMeetsCircleOnlyWhereItsOutlineDoes(float degrees, float x, float y, bool touching)
    {
        using var world = new World();
        // A 2 x 2 box turned by 45 degrees covers |x| + |y| <= 1.414. A circle at (0.9, 0.9) is
        // (1.8 - 1.414) / 1.414 = 0.27 from its edge, more than the radius of 0.2; at (0.8, 0.8)
        // the gap is only 0.13.
        var box = Bodies.Box("Box", Vector2.Zero, new Vector2(2, 2), degrees).GetComponent<Collider2D>()!;
        var circle = Bodies.Circle("Circle", new Vector2(x, y), 0.2f).GetComponent<Collider2D>()!;

        world.Step(Frame);

        Assert.True(box.Bounds.Intersects(circle.Bounds));
        Assert.Equal(touching, world.Physics2D.IsTouching(box, circle));
        Assert.Equal(touching, circle.Overlaps(box));
    }

    // Each case comes in two placements, so that the separating edge belongs once to the collider
    // further left and once to the one further right.
    [Theory]
    [InlineData("triangle", 1.6f, false)]   // only the triangle's long edge separates them
    [InlineData("triangle", 1.4f, true)]
    [InlineData("mirrored triangle", 1.6f, false)]
    [InlineData("mirrored triangle", 1.4f, true)]
    [InlineData("diamond", 1.0f, false)]     // only the diamond's edge separates them
    [InlineData("diamond", 0.9f, true)]
    [InlineData("small diamond", 1.2f, false)]
    [InlineData("small diamond", 1.1f, true)]
    public void PolygonsMeetWhenNoEdgeSeparatesThem(string shape, float at, bool touching)
    {
        using var world = new World();
        Collider2D big, small;
        switch (shape)
        {
            case "triangle":
            case "mirrored triangle":
                // A factor of -1 turns the whole scene by 180 degrees, which swaps left and right
                // but keeps the winding. The long edge is x + y = 2: at 1.6 the box's near corner
                // (1.1, 1.1) sums to 2.2 and misses, at 1.4 the corner (0.9, 0.9) sums to 1.8 and
                // is inside.
                float m = shape == "triangle" ? 1f : -1f;
                var poly = new GameObject("Triangle").AddComponent<PolygonCollider2D>();
                poly.Points = [new(0, 0), new(2 * m, 0), new(0, 2 * m)];
                big = poly;
                small = Bodies.Box("Box", new Vector2(at * m, at * m), Vector2.One).GetComponent<Collider2D>()!;
                break;
            case "diamond":
                // The diamond's edge is x + y = 1.414. The small box's near corner sums to 1.6
                // when placed at 1.0, and to 1.4 at 0.9.
                big = Bodies.Box("Diamond", Vector2.Zero, new Vector2(2, 2), 45f).GetComponent<Collider2D>()!;
                small = Bodies.Box("Box", new Vector2(at, at), new Vector2(0.4f, 0.4f)).GetComponent<Collider2D>()!;
                break;
            default:
                // Here the separating edge belongs to the small diamond, where x + y = 2 * at -
                // 0.283. That is 2.117 at 1.2, beyond the big box's corner sum of 2, and 1.917 at
                // 1.1.
                big = Bodies.Box("Box", Vector2.Zero, new Vector2(2, 2)).GetComponent<Collider2D>()!;
                small = Bodies.Box("Diamond", new Vector2(at, at), new Vector2(0.4f, 0.4f), 45f).GetComponent<Collider2D>()!;
                break;
        }

        world.Step(Frame);

        Assert.True(big.Bounds.Intersects(small.Bounds));
        Assert.Equal(touching, world.Physics2D.IsTouching(big, small));
    }

    [Theory]
    [InlineData(1.5f, 0f, 2f, 2f, 0.75f, 0f, -1f, 0f)]     // side by side: corners inside each other
    [InlineData(0f, 0.5f, 0.5f, 4f, 0f, 0f, 0f, -1f)]      // a cross: no corner inside, the middle of the overlap
    public void SolidPolygonsReportAPointInTheirOverlap(float bx, float by, float bw, float bh, float px, float py, float nx, float ny)
    {
        using var world = new World();
        // A zero bx also selects A's shape, the flat bar of the cross. B's offset of 0.5 makes the
        // way out along y, 0.25 + 1.5 = 1.75, shorter than the 2.25 along x, so the normal is (0,
        // -1); centred bars would tie.
        var a = Bodies.Box("A", Vector2.Zero, bx == 0f ? new Vector2(4f, 0.5f) : new Vector2(2, 2));
        Bodies.Box("B", new Vector2(bx, by), new Vector2(bw, bh));
        var log = a.Log();

        world.Step(Frame);

        // Side by side, the overlap runs from x = 0.5 to 1, hence the point at 0.75. The normal
        // points from B towards A, which holds the log.
        var contact = Assert.Single(log.Collisions).GetContact(0);
        Assert.True(Vector2.Distance(new Vector2(px, py), contact.Point) < 1e-4f, contact.Point.ToString());
        Assert.True(Vector2.Distance(new Vector2(nx, ny), contact.Normal) < 1e-4f, contact.Normal.ToString());
    }

    /// <summary>
    /// Selects the setup in the test below; public because a public method takes it as a parameter.
    /// </summary>
    public enum Placement { TurnedScaledCircle, TurnedBox, BoxUnderScaledParent, FlippedTriangle }

    [Theory]
    [InlineData(Placement.TurnedScaledCircle, 7f, -1f, 13f, 5f)]
    [InlineData(Placement.TurnedBox, -0.5f, -1f, 0.5f, 1f)]
    [InlineData(Placement.BoxUnderScaledParent, 6f, -1f, 8f, 1f)]
    [InlineData(Placement.FlippedTriangle, -1f, 0f, 0f, 1f)]
    public void WorldOutlineFollowsPositionTurnAndScale(Placement placement, float minX, float minY, float maxX, float maxY)
    {
        using var world = new World();
        var go = new GameObject("Body");
        Collider2D collider;
        switch (placement)
        {
            case Placement.TurnedScaledCircle:
                // Offset (1, 0) scales to (2, 0), turns to (0, 2); the radius takes the larger scale, 3.
                go.Transform.Position = new Vector3(10, 0, 0);
                go.Transform.EulerAngles = new Vector3(0, 0, 90);
                // The y scale is negative, so the radius must use its magnitude: centre (10, 2)
                // and radius 3 give bounds from (7, -1) to (13, 5).
                go.Transform.LocalScale = new Vector3(2, -3, 1);
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Radius = 1f;
                circle.Offset = new Vector2(1, 0);
                collider = circle;
                break;
            case Placement.TurnedBox:
                go.Transform.EulerAngles = new Vector3(0, 0, 90);
                collider = go.AddComponent<BoxCollider2D>();
                ((BoxCollider2D)collider).Size = new Vector2(2, 1);
                break;
            case Placement.BoxUnderScaledParent:
                var parent = new GameObject("Parent");
                parent.Transform.Position = new Vector3(5, 0, 0);
                parent.Transform.LocalScale = new Vector3(2, 2, 1);
                // The local offset of 1 is doubled by the parent's scale, so the centre is 5 + 2 =
                // 7. Size is left unset, and the expected width of 2 relies on a default side of
                // 1.
                go.Transform.SetParent(parent.Transform, worldPositionStays: false);
                go.Transform.LocalPosition = new Vector3(1, 0, 0);
                collider = go.AddComponent<BoxCollider2D>();
                break;
            default:
                // Mirroring in x reverses the winding of the points; the two point checks below
                // make sure inside and outside are still told apart.
                go.Transform.LocalScale = new Vector3(-1, 1, 1);
                var poly = go.AddComponent<PolygonCollider2D>();
                poly.Points = [new(0, 0), new(1, 0), new(0, 1)];
                collider = poly;
                Assert.True(collider.OverlapPoint(new Vector2(-0.2f, 0.2f)));
                Assert.False(collider.OverlapPoint(new Vector2(0.2f, 0.2f)));
                break;
        }

        var b = collider.Bounds;
        Near(new Vector2(minX, minY), b.Min);
        Near(new Vector2(maxX, maxY), b.Max);
    }

    /// <summary>
    /// Ways to make a cached outline stale: through the collider, its own transform or its parent.
    /// </summary>
    public enum Change { MoveBody, MoveParent, ScaleParent, TurnParent, Radius, Offset, Reparent }

    [Theory]
    [InlineData(Change.MoveBody, 3f, 0f, 1f)]
    [InlineData(Change.MoveParent, 1f, 4f, 1f)]
    [InlineData(Change.ScaleParent, 2f, 0f, 2f)]
    [InlineData(Change.TurnParent, 0f, 1f, 1f)]
    [InlineData(Change.Radius, 1f, 0f, 2f)]
    [InlineData(Change.Offset, 1f, 1f, 1f)]
    [InlineData(Change.Reparent, -4f, 0f, 1f)]
    public void CachedOutlineNoticesEveryChange(Change change, float cx, float cy, float radius)
    {
        using var world = new World();
        var parent = new GameObject("Parent");
        var other = new GameObject("Other");
        other.Transform.Position = new Vector3(-5, 0, 0);
        var body = new GameObject("Body", parent.Transform);
        body.Transform.LocalPosition = new Vector3(1, 0, 0);
        var circle = body.AddComponent<CircleCollider2D>();
        circle.Radius = 1f;
        world.Step(Frame);
        Assert.Equal(new Vector2(1, 0), circle.Bounds.Center);   // cached now

        // No step follows the change, so the next read of Bounds has to notice it. Scaling the
        // parent by 2 moves the centre from 1 to 2 and doubles the radius; the reparented body
        // keeps its local (1, 0) and lands at -5 + 1 = -4.
        switch (change)
        {
            case Change.MoveBody: body.Transform.Position = new Vector3(3, 0, 0); break;
            case Change.MoveParent: parent.Transform.Position = new Vector3(0, 4, 0); break;
            case Change.ScaleParent: parent.Transform.LocalScale = new Vector3(2, 2, 1); break;
            case Change.TurnParent: parent.Transform.EulerAngles = new Vector3(0, 0, 90); break;
            case Change.Radius: circle.Radius = 2f; break;
            case Change.Offset: circle.Offset = new Vector2(0, 1); break;
            case Change.Reparent: body.Transform.SetParent(other.Transform, worldPositionStays: false); break;
        }

        Near(new Vector2(cx, cy), circle.Bounds.Center);
        Near(new Vector2(radius, radius), circle.Bounds.Extents);
    }

    [Theory]
    [InlineData("circle", 0.99f, 0f, true)]
    [InlineData("circle", 0.71f, 0.71f, false)]
    [InlineData("diamond", 1.3f, 0f, true)]
    [InlineData("diamond", 0.9f, 0.9f, false)]
    [InlineData("triangle", 0.5f, 0.5f, true)]   // on the long edge
    [InlineData("triangle", 0.6f, 0.6f, false)]
    [InlineData("triangle", 0f, 0f, true)]       // a corner
    public void OverlapPointCoversTheOutlineAndItsEdge(string shape, float x, float y, bool inside)
    {
        using var world = new World();
        var go = new GameObject(shape);
        Collider2D c;
        switch (shape)
        {
            case "circle":
                c = go.AddComponent<CircleCollider2D>();
                ((CircleCollider2D)c).Radius = 1f;
                break;
            case "diamond":
                go.Transform.EulerAngles = new Vector3(0, 0, 45);
                c = go.AddComponent<BoxCollider2D>();
                ((BoxCollider2D)c).Size = new Vector2(2, 2);
                break;
            default:
                // These points run clockwise, so the point test has to work for that winding too.
                c = go.AddComponent<PolygonCollider2D>();
                ((PolygonCollider2D)c).Points = [new(0, 0), new(0, 1), new(1, 0)];
                break;
        }

        Assert.Equal(inside, c.OverlapPoint(new Vector2(x, y)));
        // The world-wide query must agree with the collider's own answer, although no step has run
        // since the collider was added.
        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(x, y)) == c);
    }

    [Theory]
    [InlineData("0,0; 2,0; 2,2; 0,2", true)]
    [InlineData("0,2; 2,2; 2,0; 0,0", true)]           // other winding
    [InlineData("0,0; 1,0; 2,0; 2,2; 0,2", true)]      // a straight corner
    [InlineData("0,0; 2,0; 1,0.5; 2,2; 0,2", false)]   // a notch
    [InlineData("0,1; 0.59,-0.81; -0.95,0.31; 0.95,0.31; -0.59,-0.81", false)]   // a five-pointed star
    [InlineData("0,0; 1,1; 2,2", false)]               // all on one line
    [InlineData("0,0; 1,0", false)]
    public void PolygonOutlinesMustBeConvex(string points, bool accepted)
    {
        using var world = new World();
        var poly = new GameObject("P").AddComponent<PolygonCollider2D>();
        // Splitting at ';' leaves a leading space, which float.Parse accepts; the invariant
        // culture fixes the decimal point whatever the machine's settings.
        var parsed = points.Split(';').Select(p =>
        {
            var xy = p.Split(',');
            return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
        }).ToArray();

        if (accepted)
        {
            poly.Points = parsed;
            parsed[0] = new Vector2(100, 100);   // the collider keeps its own copy
            // Each accepted outline reaches x = 2; a shared array would now give 100.
            Assert.Equal(2f, poly.Bounds.Max.X);
        }
        else
        {
            // The star turns the same way at each corner but winds round twice, so looking only at
            // the sign of the turns would let it through.
            Assert.Throws<ArgumentException>(() => poly.Points = parsed);
        }
    }

    [Fact]
    public void NegativeSizesAreRefused()
    {
        using var world = new World();
        var go = new GameObject("Body");
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<CircleCollider2D>().Radius = -1f);
        // One negative side is enough for a refusal.
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<BoxCollider2D>().Size = new Vector2(1, -1));
    }

    /// <summary>
    /// Leaves room for the rounding of sines and cosines, where an exact comparison could fail.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
