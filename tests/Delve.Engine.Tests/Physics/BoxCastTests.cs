/*
 * Checks the 3D box cast against cube colliders: how far the cast box travels before it touches,
 * which collider is reported, and how layers, disabled colliders, scale and rotation count. Each
 * test creates its World first, fills it with cubes from Crate, and then casts through the static
 * Physics class, which takes no world argument. The world is disposed when the test ends.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class BoxCastTests
{
    /// <summary>
    /// Builds a cube from its full edge length, not its half extent: size 2 at z = 10 reaches from
    /// 9 to 11.
    /// </summary>
    private static BoxCollider3D Crate(string name, Vector3 at, float size = 2f, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider3D>();
        box.Size = new Vector3(size);
        return box;
    }

    // A crate spanning x, y in [-1, 1] and z in [9, 11]; a cube of half extent 0.5 cast at it.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, float.PositiveInfinity, 8.5f)]   // front faces meet
    [InlineData(0f, 0f, 0f, 0f, 0f, 5f, float.PositiveInfinity, 8.5f)]   // length of the direction does not matter
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 8.5f, 8.5f)]                     // just within reach
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 8f, float.NaN)]                  // beyond reach
    [InlineData(3f, 0f, 0f, 0f, 0f, 1f, float.PositiveInfinity, float.NaN)]   // passes beside it
    [InlineData(1.5f, 0f, 0f, 0f, 0f, 1f, float.PositiveInfinity, 8.5f)]      // grazes its side: touching counts
    [InlineData(0f, 0f, 0f, 0f, 0f, -1f, float.PositiveInfinity, float.NaN)]  // it lies behind
    [InlineData(0.5f, 0f, 10f, 0f, 0f, 1f, float.PositiveInfinity, 0f)]       // overlapping at the start
    [InlineData(0.5f, 0f, 10f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 10f, 0f, 0f, 0f, float.PositiveInfinity, 0f)]       // no direction: an overlap test
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, float.PositiveInfinity, float.NaN)]
    [InlineData(-10f, 0f, 0f, 1f, 0f, 1f, float.PositiveInfinity, 12.020815f)] // diagonal: 8.5 along each axis
    public void BoxCastReportsTheDistanceAtWhichTheBoxesMeet(float ox, float oy, float oz, float dx, float dy, float dz, float maxDistance, float expected)
    {
        using var world = new World();
        var crate = Crate("Crate", new Vector3(0, 0, 10));

        bool hit = Physics.BoxCast(new Vector3(ox, oy, oz), new Vector3(0.5f), new Vector3(dx, dy, dz), out var info, maxDistance);

        // NaN in the expected column stands for a miss; IsNaN is needed because NaN does not
        // compare equal to itself.
        Assert.Equal(!float.IsNaN(expected), hit);
        Assert.Equal(hit, Physics.BoxCast(new Vector3(ox, oy, oz), new Vector3(0.5f), new Vector3(dx, dy, dz), maxDistance));
        if (!hit) return;
        Assert.Same(crate, info.Collider);
        Assert.Equal(expected, info.Distance, 4);
    }

    [Fact]
    public void BoxCastHitsTheNearestColliderOnTheMaskedLayers()
    {
        using var world = new World();
        var near = Crate("Near", new Vector3(0, 0, 20), layer: 1);
        var far = Crate("Far", new Vector3(0, 0, 30), layer: 2);
        // Closest of the three and in the path, so a cast that failed to skip disabled colliders
        // would report it first.
        var beside = Crate("Beside", new Vector3(0.5f, 0, 10), layer: 3);
        beside.Enabled = false;
        var half = new Vector3(0.5f);

        Assert.True(Physics.BoxCast(Vector3.Zero, half, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider);
        // The point lies on the crate's front face, 20 - 1 = 19, although the cast cube itself
        // travels only 18.5.
        Assert.Equal(new Vector3(0, 0, 19), hit.Point);
        Assert.True(Physics.BoxCast(Vector3.Zero, half, Vector3.UnitZ, out hit, layerMask: 1 << 2));
        Assert.Same(far, hit.Collider);
        Assert.Equal(28.5f, hit.Distance, 4);
        Assert.False(Physics.BoxCast(Vector3.Zero, half, Vector3.UnitZ, layerMask: 1 << 3));

        EngineObject.Destroy(near.GameObject);
        // The world is stepped after Destroy, and then the cast must pass through to the far
        // crate.
        world.Step(1f / 60f);
        Assert.True(Physics.BoxCast(Vector3.Zero, half, Vector3.UnitZ, out hit));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void ColliderBoxScalesWithItsObjectButIgnoresItsTurn()
    {
        using var world = new World();
        var crate = Crate("Crate", new Vector3(0, 0, 10), size: 1f);
        crate.Center = new Vector3(0, 0, 1);
        crate.Transform.LocalScale = new Vector3(2, 2, 2);
        // Were the turn applied, the 45 degrees about y would also swing the centre offset off the
        // z axis.
        crate.Transform.EulerAngles = new Vector3(0, 45, 30);

        // Centre at z = 12, half extent 1.
        Assert.Equal(new Vector3(0, 0, 12), crate.WorldCenter);
        Assert.Equal(Vector3.One, crate.WorldHalfExtents);
        Assert.True(Physics.BoxCast(Vector3.Zero, Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(11f, hit.Distance, 4);
        // Zero half extents make this a ray. At x = 1.2 it passes just outside the half extent of
        // 1, where a cube turned by 45 degrees would reach about 1.41.
        Assert.False(Physics.BoxCast(new Vector3(1.2f, 0, 0), Vector3.Zero, Vector3.UnitZ));
    }

    [Theory]
    [InlineData(0f, 5f, true)]
    [InlineData(1.5f, 5f, true)]    // the cast is two units wide
    [InlineData(2.5f, 5f, false)]
    [InlineData(0f, -5f, false)]    // behind the node
    public void WalkableGridNodeIsBlockedByAnythingAhead(float obstacleX, float obstacleZ, bool blocked)
    {
        using var world = new World();
        Crate("Obstacle", new Vector3(obstacleX, 0, obstacleZ), size: 1f);

        // The cast box has no height and spans x from -1 to 1. An obstacle at 1.5 begins at x = 1
        // and touches it; one at 2.5 begins at 2 and is missed.
        Assert.Equal(blocked, Physics.BoxCast(Vector3.Zero, new Vector3(1, 0, 1), Vector3.UnitZ));
    }
}
