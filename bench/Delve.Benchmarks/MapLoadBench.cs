using BenchmarkDotNet.Attributes;
using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Benchmarks;

/// <summary>
/// Building one cave map (noise, largest region, tiles, walk layer, path grid, bridge, monsters and the
/// reclaim that ends the load) against sampling the same noise field alone, at 30 x 30 and 60 x 60 cells.
/// Compare the two as a ratio. Each map is followed by the hero's arrival on it (the bridge behind closes
/// and fades out), and the chain starts again every <see cref="MapsPerChapter"/> maps in a fresh scene,
/// as a player's plays do, so the layers and the heap the reclaim walks are the ones a play has. A play
/// builds the next map only once the current one is cleared, so before each load the current map's
/// monsters are removed (<see cref="ClearTheMap"/>; counted in the load, though a play does it in the
/// fight's last frames).
/// </summary>
[MemoryDiagnoser]
public class MapLoadBench
{
    public const int MapsPerChapter = 10;

    private World world = null!;
    private TileMapObject generator = null!;
    private TileMapObject.TileSet set = null!;

    [Params(30, 60)]
    public int Size;

    [GlobalSetup(Targets = [nameof(NoiseFieldOnly), nameof(MapLoad)])]
    public void Setup()
    {
        world = new World();
        world.Random.SetSeed(11);
        Templates.RegisterAll(world);
        generator = ChapterMap.Create();
        set = generator.tileSet[0];
        set.width = Size;
        set.height = Size;
        set.maxStage = int.MaxValue;
        generator.bossInfo = [];   // every map the same size
        world.Step(0f);
    }

    /// <summary>
    /// The heap <see cref="ReclaimOnly"/> collects: the middle of a chain, maps 1 to <see cref="MapsPerChapter"/> / 2
    /// built and cleared one after another, the last one's monsters alive: what a <see cref="MapLoad"/> call
    /// leaves for its reclaim.
    /// </summary>
    [GlobalSetup(Target = nameof(ReclaimOnly))]
    public void SetupMidChain()
    {
        Setup();
        while (generator.loadCnt <= MapsPerChapter / 2)
        {
            ClearTheMap();
            generator.Reload();
            ArriveOnTheNewMap();
        }
    }

    /// <summary>
    /// The end of the fight before a load: every monster of the current map has died, and the frame's end
    /// removes them, as it does a killed monster's body.
    /// </summary>
    private void ClearTheMap()
    {
        var monsters = generator.monsterParent!.Transform;
        for (int i = monsters.ChildCount - 1; i >= 0; i--) world.DestroyNow(monsters.GetChild(i).GameObject);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true)]
    public int[,] NoiseFieldOnly()
    {
        world.MakeCurrent();
        return set.KindField(world.Random.Range(0f, 1000f), world.Random.Range(0f, 1000f), new Vector3Int(0, 0, 0));
    }

    [Benchmark]
    public int MapLoad()
    {
        world.MakeCurrent();
        ClearTheMap();
        if (generator.loadCnt < MapsPerChapter) generator.Reload();
        else StartNextPlay();
        ArriveOnTheNewMap();
        return generator.loadCnt;
    }

    /// <summary>
    /// The reclaim that ends a load, alone, on the heap of a play halfway through its chain (see
    /// <see cref="SetupMidChain"/>): the part of <see cref="MapLoad"/> that no map code can shorten, so MapLoad
    /// less this is about what the map itself costs. Its cost follows the live heap, mostly the chapter's
    /// monster templates and the monsters alive, not the map's cells.
    /// </summary>
    [Benchmark]
    public void ReclaimOnly()
    {
        world.MakeCurrent();
        MapReclaim.AfterLoad();
    }

    /// <summary>
    /// What the hero's map check does on entering the new map: the bridge behind closes. Its tiles fade out
    /// over the next frames; here they go at once.
    /// </summary>
    private void ArriveOnTheNewMap()
    {
        generator.ClearWay();
        var fading = generator.wayTilePosDelete;
        for (int i = fading.Count - 1; i >= 0; i--) generator.wayTileMap!.SetTile(fading[i], null);
        fading.Clear();
    }

    /// <summary>A new play in a fresh scene: no monsters or bridges of the last one, the chain again from map 0.</summary>
    private void StartNextPlay()
    {
        // A frame of the new scene: what waited for its first frame (the monsters' starts) runs.
        world.Step(0f);
        generator.wayTileMap!.ClearAllTiles();
        generator.loadCnt = 0;
        generator.MapLoad(true);
    }
}
