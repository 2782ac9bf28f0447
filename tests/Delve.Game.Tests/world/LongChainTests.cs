namespace Delve.Game.Tests;

/// <summary>A chain far longer than any chapter: what a load keeps must not pile up from map to map.</summary>
public class LongChainTests
{
    private const int Loads = 500;
    private const int Settled = 50;

    [Fact]
    public void FiveHundredLoadsKeepTheWalkLayerAndTheSceneFlat()
    {
        using var f = new CaveFixture();
        var set = f.Map.tileSet[0];
        int twoMaps = 2 * set.width * set.height;
        int mostObjectsEarly = 0, mostObjectsLate = 0;
        int settledCapacity = 0;
        int mostCells = 0;
        for (int load = 1; load <= Loads; load++)
        {
            f.Map.Reload();
            ArriveOnTheNewMap(f);
            mostCells = Math.Max(mostCells, f.Walk.CellCount);
            int objects = ObjectCount(f);
            if (load <= Settled) mostObjectsEarly = Math.Max(mostObjectsEarly, objects);
            else mostObjectsLate = Math.Max(mostObjectsLate, objects);
            if (load == Settled)
            {
                settledCapacity = f.Walk.IndexCapacity;
            }
        }

        // Walk tiles of two maps at most, in an index that stays the size it had early in the chain.
        Assert.InRange(mostCells, 1, twoMaps);
        Assert.InRange(f.Walk.IndexCapacity, 1, Math.Max(settledCapacity, 16 * twoMaps));
        Assert.InRange(f.Way.CellCount, 0, 4 * TileMapObject.BridgeLength + 2 * set.height);
        // What a load spawns goes with the map it belongs to. (The process heap is no measure here: the
        // other tests of the run allocate beside this one.)
        // Maps differ in how many obstacles they hold, so the late chain is held to twice the early chain's
        // most: one object left behind per load would put hundreds more in the scene by the end.
        Assert.InRange(mostObjectsLate, 1, 2 * mostObjectsEarly);
    }

    private static int ObjectCount(CaveFixture f)
    {
        int count = 0;
        void Walk(Delve.Engine.Transform t) { count++; foreach (var c in t.Children) Walk(c); }
        foreach (var root in f.W.World.Scenes.ActiveScene.RootObjects) Walk(root.Transform);
        return count;
    }

    /// <summary>As the hero's map check does on entering the new map: the bridge closes and fades out.</summary>
    private static void ArriveOnTheNewMap(CaveFixture f)
    {
        f.Map.ClearWay();
        while (f.Map.wayTilePosDelete.Count > 0) f.W.Step();
    }
}
