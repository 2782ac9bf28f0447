using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The map generator of the play scene. A play is a chain of cave maps laid out towards +x on one grid:
/// map 0 is an empty starting cave, every later map is built beside the current one by <see cref="Reload"/>
/// when it has been cleared, joined to it by a bridge. Two sets of ground layers alternate by the parity
/// of <see cref="loadCnt"/>, so the previous map stays on screen while the next one is built.
/// </summary>
public partial class TileMapObject : Component
{
    /// <summary>Ground plain and tinted for even maps, the walk layer, ground plain and tinted for odd maps.</summary>
    public TileMapLayer[] tileMaps = [];
    public TileMapLayer? wayTileMap;
    /// <summary>The running world's map generator.</summary>
    public static TileMapObject? Instance => WorldServices.Find<TileMapObject>();
    /// <summary>One per chapter, by chapter index.</summary>
    public TileSet[] tileSet = [];
    public UnitObject? unit;
    public Tile? colliderTileBase;
    public Obstacle[] obstacles = [];
    public TileGrid? grid;
    public GameObject? portalObject;
    public BossInfo[] bossInfo = [];
    public int loadCnt;
    /// <summary>Centres of the current map's walkable cells, in flood-fill order.</summary>
    public Vector3[] walkAblePoint = [];
    /// <summary>Where the next map's cell (0, 0) will lie.</summary>
    public Vector3Int nextEndPoint;
    /// <summary>The bridge leaving the current map, painted when the next map is built.</summary>
    public List<Vector3Int> wayTilePos = new();
    /// <summary>Every bridge cell the last load painted, in painting order.</summary>
    public List<Vector3Int> wayTilePosOld = new();
    /// <summary>Bridge cells fading out, last first.</summary>
    public List<Vector3Int> wayTilePosDelete = new();
    public List<Obstacle> obstacleA = new();
    public List<Obstacle> obstacleB = new();
    public TileSet? currentSet;
    public GameObject? monsterParent;
    public MonsterMovement? box;
    public MonsterMovement? fire;
    public int checkPointCall;
    public List<Vector3Int> validRespwanPos = new();

    /// <summary>Cells of bridge that leave a map's exit.</summary>
    public const int BridgeLength = 8;
    private static readonly Vector3Int Right = new(1, 0, 0);

    [NotCloned] private bool warnedNoTileSet;
    // The region and offset of the last map of each parity: its walk tiles go when its ground is wiped.
    // A clone starts without (NotCloned): the lists are made on first use and reused by every later map.
    [NotCloned] private BuiltMap? evenMap, oddMap;

    private sealed class BuiltMap
    {
        public readonly List<Vector3Int> region = new();
        public Vector3Int offset;
    }

    /// <summary>Where the hero starts on map 0 (a cell's world position, no centre offset).</summary>
    public Vector3 StartPosition { get; private set; }

    /// <summary>The current map's entry cell (its leftmost, lowest among equals), where the joining path arrives.</summary>
    public Vector3Int EntryCell { get; private set; }

    /// <summary>The current map's exit cell (its rightmost, topmost among equals), where the next bridge leaves.</summary>
    public Vector3Int ExitCell { get; private set; }

    /// <summary>One tile on every walkable cell of every map so far and on the bridges.</summary>
    public TileMapLayer WalkLayer => tileMaps[WalkLayerIndex];

    /// <summary>Whether the walk layer has a tile in the cell under a world position.</summary>
    public bool IsOnWalkLayer(Vector3 world) => WalkLayer.HasTile(grid!.WorldToCell(world));

    /// <summary>Centre of a cell in world units, half a cell (16 units) above its world position: where things spawn.</summary>
    public Vector3 CellCentreWorld(Vector3Int cell) => grid!.GetCellCenterWorld(cell);

    protected override void Awake() => WorldServices.Serve(this);

    protected override void Start() => MapLoad(true);

    protected override void Update() => DeleteWayTile();

    protected override void OnDestroy() => WorldServices.Retire(this);

    /// <summary>Builds the next map of the chapter; the portal asks for it once the current map is cleared.</summary>
    public void Reload() => MapLoad(false);

    public void MapLoad(bool first)
    {
        int chapter = LobbyUIManager.SELECT_CHAPTER;
        bool hard = LobbyUIManager.HARD_MODE;
        if ((uint)chapter >= (uint)tileSet.Length)
        {
            if (!warnedNoTileSet) Log.Warn("No tile set for chapter index " + chapter.ToString(CultureInfo.InvariantCulture) + "; no map built");
            warnedNoTileSet = true;
            return;
        }
        var chapterSet = tileSet[chapter];
        currentSet = chapterSet;
        if (InGameUIManager.instance.Alive()) InGameUIManager.instance!.StartStage(loadCnt, currentSet.maxStage);

        if (first) StartChain(chapter);
        else WipeBufferOfTwoLoadsAgo();
        PaintStoredBridge(chapterSet.wayTileBase);

        var boss = FindBossStage(chapter);
        if (boss is not null) currentSet = boss.tileSet;
        var bossTemplate = boss is null ? null : GameObject.World!.Resources.LoadTemplate("Boss/" + boss.bossName);

        var set = currentSet;
        var offset = nextEndPoint;
        ReserveMapRectangle(set, offset);
        var built = (loadCnt & 1) == 1 ? oddMap ??= new BuiltMap() : evenMap ??= new BuiltMap();
        built.offset = offset;
        var region = built.region;
        BuildCave(set, offset, region);
        var points = new Vector3[region.Count];
        grid!.GetCellCentersWorld(CollectionsMarshal.AsSpan(region), offset, points);

        FindExitAndEntry(CollectionsMarshal.AsSpan(region), out var max, out var min);
        ExitCell = max + offset;
        EntryCell = min + offset;
        for (int j = 1; j <= BridgeLength; j++) wayTilePos.Add(ExitCell + Right * j);
        if (!first) PaintJoinPath(offset, EntryCell, chapterSet.wayTileBase);

        nextEndPoint = ExitCell + Right * (BridgeLength + 1);
        if (portalObject.Alive()) portalObject!.Transform.Position = grid!.CellToWorld(ExitCell + Right);
        walkAblePoint = points;

        PlaceContents(boss is not null, bossTemplate, ExitCell, hard, chapterSet.wayTileBase);

        if (MapData.Instance.Alive()) MapData.Instance!.SetGrid(set.width, set.height, caveScratch!.kept, offset);
        if (first) StartPosition = grid!.CellToWorld(EntryCell);
        if (unit.Alive())
        {
            unit!.GameObject.SetActive(true);
            if (first)
            {
                unit.SetPosition(StartPosition);
                AcceptTeleport(unit.GameObject);
            }
        }

        MapReclaim.AfterLoad();
        loadCnt++;
    }

    /// <summary>The first load of a play: empty layers, bridges and obstacle lists, the chapter's tint and monsters.</summary>
    private void StartChain(int chapter)
    {
        for (int i = 0; i < tileMaps.Length; i++) tileMaps[i].ClearAllTiles();
        evenMap?.region.Clear();
        oddMap?.region.Clear();
        wayTilePos = new List<Vector3Int>();
        wayTilePosOld = new List<Vector3Int>();
        nextEndPoint = Vector3Int.Zero;
        RemoveObstacles(obstacleA);
        RemoveObstacles(obstacleB);
        tileMaps[GroundEvenTintLayer].Color = currentSet!.tileSelectiveColor;
        tileMaps[GroundOddTintLayer].Color = currentSet.tileSelectiveColor;
        currentSet.monsterConfig = GameObject.World!.Resources.Load<MonsterConfig>(ChapterResourcePath(chapter));
    }

    /// <summary>Resource path of a chapter's monster configuration, by 0-based chapter index.</summary>
    public static string ChapterResourcePath(int chapter) => "Chapter/Chapter" + (chapter + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The map about to be built reuses the layers and obstacle list of the map two loads ago. That map's
    /// walk tiles go too: its bridge was closed behind the hero, so nothing can walk there again, and a long
    /// chain keeps the walk layer at two maps instead of growing with every load.
    /// </summary>
    private void WipeBufferOfTwoLoadsAgo()
    {
        bool odd = (loadCnt & 1) == 1;
        var (plain, tinted) = GroundLayers(odd);
        tileMaps[plain].ClearAllTiles();
        tileMaps[tinted].ClearAllTiles();
        if ((odd ? oddMap : evenMap) is { } old)
            WalkLayer.ClearTiles(CollectionsMarshal.AsSpan(old.region), old.offset);
        RemoveObstacles(odd ? obstacleB : obstacleA);
    }

    /// <summary>Takes a map's obstacles out of the scene: a new chain, or a map being rebuilt, starts without them.</summary>
    private void RemoveObstacles(List<Obstacle> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Alive()) Destroy(list[i].GameObject);
        list.Clear();
    }

    /// <summary>Room for the whole map rectangle in its own ground layers and the walk layer, before painting.</summary>
    private void ReserveMapRectangle(TileSet set, Vector3Int offset)
    {
        var box = new BoundsInt(offset, new Vector3Int(set.width, set.height, 1));
        var (plain, tinted) = GroundLayers((loadCnt & 1) == 1);
        tileMaps[plain].Reserve(box);
        tileMaps[tinted].Reserve(box);
        WalkLayer.Reserve(box);
    }

    /// <summary>Indices of the plain and the tinted ground layer of even or odd maps.</summary>
    internal static (int plain, int tinted) GroundLayers(bool odd)
        => odd ? (GroundOddLayer, GroundOddTintLayer) : (GroundEvenLayer, GroundEvenTintLayer);

    private BossInfo? FindBossStage(int chapter)
    {
        for (int i = 0; i < bossInfo.Length; i++)
            if (bossInfo[i].chapter == chapter && bossInfo[i].stage == loadCnt) return bossInfo[i];
        return null;
    }

    /// <summary>
    /// The exit (rightmost cell, topmost among equals) and the entry (leftmost cell, lowest among equals)
    /// of a region, in region coordinates.
    /// </summary>
    internal static void FindExitAndEntry(ReadOnlySpan<Vector3Int> region, out Vector3Int max, out Vector3Int min)
    {
        max = Vector3Int.Zero;
        min = new Vector3Int(999, 999, 0);
        for (int i = 0; i < region.Length; i++)
        {
            var g = region[i];
            if (g.X > max.X) max = g;
            if (g.X < min.X) min = g;
        }
        for (int i = 0; i < region.Length; i++)
        {
            var g = region[i];
            if (g.X == max.X && g.Y > max.Y) max = g;
            if (g.X == min.X && g.Y < min.Y) min = g;
        }
    }

    /// <summary>Sets a body down somewhere new; its map bound must not drag it back to where it was.</summary>
    private static void AcceptTeleport(GameObject body) => body.GetComponent<MapBound>()?.SetStartPoint();
}
