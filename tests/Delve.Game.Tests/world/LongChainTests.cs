namespace Delve.Game.Tests;

/// <summary>A chain far longer than any chapter: what a load keeps must not pile up from map to map.</summary>
public class LongChainTests
{
    private const int Loads = 500;
    private const int Settled = 50;

    [Fact]
    public void FiveHundredLoadsKeepTheWalkLayerAndTheHeapFlat()
    {
        using var f = new CaveFixture();
        var set = f.Map.tileSet[0];
        int twoMaps = 2 * set.width * set.height;
        long settledHeap = 0;
        int settledCapacity = 0;
        int mostCells = 0;
        for (int load = 1; load <= Loads; load++)
        {
            f.Map.Reload();
            ArriveOnTheNewMap(f);
            mostCells = Math.Max(mostCells, f.Walk.CellCount);
            if (load == Settled)
            {
                settledHeap = GC.GetTotalMemory(forceFullCollection: true);
                settledCapacity = f.Walk.IndexCapacity;
            }
        }

        // Walk tiles of two maps at most, in an index that stays the size it had early in the chain.
        Assert.InRange(mostCells, 1, twoMaps);
        Assert.InRange(f.Walk.IndexCapacity, 1, Math.Max(settledCapacity, 16 * twoMaps));
        Assert.InRange(f.Way.CellCount, 0, 4 * TileMapObject.BridgeLength + 2 * set.height);
        long grown = GC.GetTotalMemory(forceFullCollection: true) - settledHeap;
        Assert.True(grown < 1 << 20, $"the heap grew by {grown} bytes over {Loads - Settled} loads");
    }

    /// <summary>As the hero's map check does on entering the new map: the bridge closes and fades out.</summary>
    private static void ArriveOnTheNewMap(CaveFixture f)
    {
        f.Map.ClearWay();
        while (f.Map.wayTilePosDelete.Count > 0) f.W.Step();
    }
}
