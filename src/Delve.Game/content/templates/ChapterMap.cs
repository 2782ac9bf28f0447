using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The play scene's map: the isometric grid with its tile layers, the map generator with every chapter's
/// tile sets and boss maps, the map data, the portal, the chapter's edge obstacles and the parent of
/// monsters. A clone's generator builds map 0 of the session's chapter before its first frame.
/// </summary>
public static class ChapterMap
{
    public const string Path = "Map";
    /// <summary>Holds the chapter's hidden obstacle templates and the obstacles copied from them.</summary>
    public const string ObstacleHolder = "Obstacles";

    // Tiles draw before every sprite; among themselves ground first, bridges on top.
    private const int GroundOrder = -30;
    private const int WayOrder = -20;

    public static GameObject Build(World world)
    {
        var root = GameObject.CreateTemplate("Map");
        var grid = root.AddComponent<TileGrid>();

        var layers = new TileMapLayer[TileMapObject.LayerCount];
        layers[TileMapObject.GroundEvenLayer] = Layer(root, "GroundEven", GroundOrder + TileMapObject.GroundEvenLayer);
        layers[TileMapObject.GroundEvenTintLayer] = Layer(root, "GroundEvenTint", GroundOrder + TileMapObject.GroundEvenTintLayer);
        layers[TileMapObject.WalkLayerIndex] = Layer(root, "Walk", GroundOrder + TileMapObject.WalkLayerIndex);
        layers[TileMapObject.GroundOddLayer] = Layer(root, "GroundOdd", GroundOrder + TileMapObject.GroundOddLayer);
        layers[TileMapObject.GroundOddTintLayer] = Layer(root, "GroundOddTint", GroundOrder + TileMapObject.GroundOddTintLayer);
        // Walkability only: the host draws enabled layers, and nobody should see this one.
        layers[TileMapObject.WalkLayerIndex].Enabled = false;
        var way = Layer(root, "Way", WayOrder);

        new GameObject("MapData", root.Transform).AddComponent<MapData>();
        var portal = EngineObject.Instantiate(Templates.Load(world, PortalTemplate.Path), root.Transform);
        new GameObject(ObstacleHolder, root.Transform);
        var monsters = new GameObject("Monsters", root.Transform);

        var generator = new GameObject("TileMapObject", root.Transform).AddComponent<TileMapObject>();
        generator.tileMaps = layers;
        generator.wayTileMap = way;
        generator.tileSet = TileSets.ChapterSets();
        generator.bossInfo = TileSets.Bosses();
        generator.colliderTileBase = TileSets.WalkTile();
        generator.grid = grid;
        generator.portalObject = portal;
        generator.monsterParent = monsters;
        return root;
    }

    /// <summary>Clones the registered map under a parent (or as a root); the hero, when given, is placed on map 0.</summary>
    public static TileMapObject Create(Transform? parent = null, UnitObject? hero = null)
    {
        var generator = Templates.Spawn(Path, parent).GetComponentInChildren<TileMapObject>()!;
        // The generator reads its hero when it builds map 0, in its first frame.
        generator.unit = hero;
        var holder = generator.Transform.Parent!.Find(ObstacleHolder)!;
        generator.obstacles = ObstacleTemplates.Hidden(LobbyUIManager.SELECT_CHAPTER, holder);
        return generator;
    }

    private static TileMapLayer Layer(GameObject root, string name, int order)
    {
        var layer = new GameObject(name, root.Transform).AddComponent<TileMapLayer>();
        layer.SortingOrder = order;
        return layer;
    }
}
