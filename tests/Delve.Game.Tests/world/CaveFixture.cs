using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>A play-scene map of one chapter in a test world; map 0 is built on construction.</summary>
internal sealed class CaveFixture : IDisposable
{
    public GameTestWorld W { get; }
    public TileMapObject Map { get; }
    public MapData Data => MapData.Instance!;
    public TileMapLayer Walk => Map.WalkLayer;
    public TileMapLayer Way => Map.wayTileMap!;

    public CaveFixture(int chapter = 0, int seed = 1234, bool hard = false,
        Action<TileMapObject>? configure = null, Func<UnitObject>? hero = null)
    {
        W = new GameTestWorld(seed);
        var session = GameSession.Of(W.World);
        session.Chapter = chapter;
        session.HardMode = hard;
        Templates.RegisterAll(W.World);
        Map = ChapterMap.Create(hero: hero?.Invoke());
        configure?.Invoke(Map);
        W.Step();
    }

    public Vector3Int CellOf(System.Numerics.Vector3 world) => Map.grid!.WorldToCell(world);

    /// <summary>The current map's region cells (world cells), from the generator's spawn points.</summary>
    public List<Vector3Int> RegionCells()
    {
        var list = new List<Vector3Int>();
        foreach (var p in Map.walkAblePoint) list.Add(CellOf(p));
        return list;
    }

    public void Dispose() => W.Dispose();
}
