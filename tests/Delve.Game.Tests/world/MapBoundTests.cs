/*
 * Checks how MapBound corrects a body that was moved off the walk layer, and what it publishes
 * when there is no map. Most tests lay a small hand-made walk layer with MapOf, place a body on it
 * with Body, move the Transform directly and step one frame, then compare the position with the
 * one the bound should have restored. The last two leave those helpers out: one runs in a world
 * without a generator, the other measures allocation on a generated map with a fading bridge.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class MapBoundTests
{
    /// <summary>A map whose walk layer is exactly the given cells, with their centres as spawn points.</summary>
    private static CaveFixture MapOf(IEnumerable<Vector3Int> cells)
    {
        // The fixture first builds a real map, then this method replaces its walk tiles and spawn
        // points. Both must come from the same cells, because the rescue test expects a spawn
        // point as the landing place.
        var f = new CaveFixture();
        f.Walk.ClearAllTiles();
        var points = new List<Vector3>();
        foreach (var c in cells)
        {
            f.Walk.SetTile(c, f.Map.colliderTileBase);
            points.Add(f.Map.CellCentreWorld(c));
        }
        f.Map.walkAblePoint = points.ToArray();
        return f;
    }

    private static IEnumerable<Vector3Int> Corridor() => Enumerable.Range(0, 10).Select(x => new Vector3Int(x, 0, 0));

    private static IEnumerable<Vector3Int> Square() =>
        from x in Enumerable.Range(0, 6) from y in Enumerable.Range(0, 6) select new Vector3Int(x, y, 0);

    private static MapBound Body(CaveFixture f, Vector3Int cell, bool freezeX = false)
    {
        var go = new GameObject("Body");
        // The object stays inactive until freezeX is set, so the flag is in place before the
        // body's first active frame. The step then gives the bound one frame on a walkable cell,
        // so prePos holds an accepted place before a test moves the body.
        go.SetActive(false);
        go.Transform.Position = f.Map.CellCentreWorld(cell);
        var bound = go.AddComponent<MapBound>();
        bound.freezeX = freezeX;
        go.SetActive(true);
        f.W.Step();
        return bound;
    }

    [Fact]
    public void ADiagonalPushIntoAWallKeepsTheMoveAlongTheCorridor()
    {
        using var f = MapOf(Corridor());
        var body = Body(f, new Vector3Int(2, 0, 0));
        var start = MapTool.Projection_3D_To_2D(body.Transform.Position);
        // Map v runs along the corridor's cells; map u leaves it.
        body.Transform.Position = MapTool.Projection_2D_To_3D(start.X - 0.6f, start.Y + 0.6f);

        f.W.Step();

        // Only the blocked part of the push is dropped: from cell (2, 0) the -0.6 along u is lost
        // and the +0.6 along v is kept. A bound that undid the whole move would fail here.
        var expected = MapTool.Projection_2D_To_3D(start.X, start.Y + 0.6f);
        Assert.Equal(expected.X, body.Transform.Position.X, 3);
        Assert.Equal(expected.Y, body.Transform.Position.Y, 3);
        Assert.Equal(0, f.CellOf(body.Transform.Position).Y);
        Assert.Equal(body.Transform.Position, body.unitPos);
        Assert.Equal(body.Transform.Position, body.prePos);
    }

    [Fact]
    public void ABodyThrownOffTheGroundReturnsToItsLastAcceptedPlace()
    {
        using var f = MapOf(Corridor());
        var body = Body(f, new Vector3Int(4, 0, 0));
        // Read before the throw, because the bound writes prePos again as it runs.
        var accepted = body.prePos;
        body.Transform.Position = new Vector3(-3000f, 2000f, 0f);

        f.W.Step();

        Assert.Equal(accepted.X, body.Transform.Position.X, 3);
        Assert.Equal(accepted.Y, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void ABodyWithNoGoodPlaceIsRescuedToTheNearestWalkablePoint()
    {
        using var f = MapOf(Corridor());
        var body = Body(f, new Vector3Int(4, 0, 0));
        // Both past the corridor's far end.
        body.prePos = f.Map.CellCentreWorld(new Vector3Int(11, 0, 0));
        // The corridor covers x = 0 to 9, so neither the position at 12 nor the fallback at 11 is
        // walkable. That leaves the spawn points, of which cell 9 is the nearest.
        body.Transform.Position = f.Map.CellCentreWorld(new Vector3Int(12, 0, 0));

        f.W.Step();

        var nearest = f.Map.CellCentreWorld(new Vector3Int(9, 0, 0));
        // Compared without tolerance, since the spawn point was computed by the same
        // CellCentreWorld call.
        Assert.Equal(nearest, body.Transform.Position);
        Assert.Equal(nearest, body.prePos);
    }

    [Fact]
    public void AFrozenXNeverLeavesTheStartingX()
    {
        using var f = MapOf(Square());
        var body = Body(f, new Vector3Int(2, 2, 0), freezeX: true);
        float x = body.starPos.X;
        for (int i = 0; i < 4; i++)
        {
            // Each push tries to move both axes. X must be back at its exact start after each
            // frame, while the rise in Y checked at the end shows that the other axis stays free.
            body.Transform.Position += new Vector3(12f, 5f, 0f);
            f.W.Step();
            Assert.Equal(x, body.Transform.Position.X);
        }
        Assert.True(body.Transform.Position.Y > body.starPos.Y);
    }

    [Fact]
    public void WithoutAMapOnlyTheHeroPublishesItsPosition()
    {
        using var w = new GameTestWorld();
        var hero = new GameObject("Hero");
        hero.SetActive(false);
        var bound = hero.AddComponent<MapBound>();
        bound.isPlayer = true;
        hero.SetActive(true);
        var other = new GameObject("Drop").AddComponent<MapBound>();

        hero.Transform.Position = new Vector3(40f, 50f, 0f);
        other.Transform.Position = new Vector3(-40f, 50f, 0f);
        w.Step();

        Assert.Same(bound, MapBound.PlayerInstance);
        Assert.Equal(new Vector3(40f, 50f, 0f), bound.unitPos);
        Assert.Equal(new Vector3(-40f, 50f, 0f), other.Transform.Position);
        // A body that is not the player keeps the zero unitPos although it moved, and its
        // Transform is left where the test put it.
        Assert.Equal(Vector3.Zero, other.unitPos);
    }

    [Fact]
    public void MapFramesAllocateNothing()
    {
        using var f = new CaveFixture();
        f.Map.Reload();
        // Painting the bridge opaque first gives the fade visible tiles to work through, which
        // keeps it running during the measurement.
        foreach (var c in f.Map.wayTilePosOld) f.Way.SetColor(c, Color.White);
        f.Map.ClearWay();    // a bridge fading out, one tile after another
        var start = f.Map.walkAblePoint[0];
        var body = new GameObject("Body");
        body.Transform.Position = start;
        body.AddComponent<MapBound>();
        // These frames run before the measurement, so work done only in the body's first frames is
        // not counted.
        f.W.Step(3);

        long allocated = Delve.Tests.SteadyAllocation.Of(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                // X swings by 9 either way while Y climbs 4 a frame, so the bound has a move to
                // judge in each measured frame.
                body.Transform.Position += new Vector3(i % 2 == 0 ? 9f : -9f, 4f, 0f);
                f.W.Step();
            }
        });

        // Tiles still waiting here show that the fade ran through the measured frames. With an
        // empty list, the zero below would say nothing about fading.
        Assert.NotEmpty(f.Map.wayTilePosDelete);
        Assert.Equal(0, allocated);
    }
}
