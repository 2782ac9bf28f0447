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
        LobbyUIManager.SELECT_CHAPTER = chapter;
        LobbyUIManager.HARD_MODE = hard;
        W = new GameTestWorld(seed);
        ChapterContent.Register(W.World);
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

    public void Dispose()
    {
        // Removing the scene's objects lets go of the single instances they registered.
        foreach (var root in W.World.Scenes.ActiveScene.RootObjects.ToList()) EngineObject.Destroy(root);
        W.Step();
        W.Dispose();
        LobbyUIManager.SELECT_CHAPTER = 0;
        LobbyUIManager.HARD_MODE = false;
    }
}
