using System.Globalization;
using System.Runtime.InteropServices;
using Delve.Engine;

namespace Delve.Game;

public partial class TileMapObject
{
    /// <summary>How many pairs of seeds a map may draw before giving up on finding open ground.</summary>
    public const int MaxSeedTries = 20;

    /// <summary>Map seeds are drawn from [0, SeedRange).</summary>
    public const int SeedRange = 100000;

    /// <summary>
    /// Builds the noise cave of one map and finds its largest open region (map coordinates, into region). A
    /// tile set that leaves no open cell draws new seeds; should every try fail, the map keeps its cell
    /// (0, 0) as a one-cell cave so that the hero and the bridge still have ground. Only the try that is
    /// kept gets painted: the region's tiles lit and walkable, every other tile hidden, in one pass.
    /// </summary>
    private void BuildCave(TileSet set, Vector3Int offset, List<Vector3Int> region)
    {
        var cave = caveScratch ??= new CaveScratch();
        cave.Fit(set.width, set.height);
        int tries = 0;
        List<Vector3Int>? found;
        do
        {
            DrawCave(set, offset, cave);
            found = LargestRegion(cave.open, set.width, set.height);
            tries++;
        } while (found is null && tries < MaxSeedTries);

        if (tries > 1)
        {
            string outcome = found is null ? "kept a one-cell cave" : "found ground";
            Log.Warn(string.Create(CultureInfo.InvariantCulture,
                $"Tile set '{set.key}' gave map {loadCnt} no open cell; drew seeds {tries} times and {outcome}"));
        }
        region.Clear();
        if (found is null) region.Add(Vector3Int.Zero);
        else region.AddRange(found);
        PaintCave(set, offset, cave, region);
    }

    /// <summary>
    /// One try: a pair of seeds, the kind of every cell, and for every cell which ground layer of the map's
    /// parity it goes to. The noise draws no random numbers, so sampling it first keeps the per-cell draws
    /// in cell order.
    /// </summary>
    private static void DrawCave(TileSet set, Vector3Int offset, CaveScratch cave)
    {
        float sx = Rng.Range(0, SeedRange);
        float sy = Rng.Range(0, SeedRange);
        var kinds = cave.kinds;
        set.FillKinds(sx, sy, offset, kinds);
        var open = CellBlock.Cells(cave.open);
        var tinted = cave.tinted;
        var random = World.Current.Random;   // the generator Rng draws from, looked up once
        for (int i = 0; i < open.Length; i++)
        {
            // Two in three cells go to the tinted layer.
            tinted[i] = random.Range(0, 3) != 0;
            open[i] = set.IsOpen(kinds[i]);
        }
    }

    /// <summary>
    /// Paints the kept try onto the map's own ground layers, painted and unlocked in one step: region cells
    /// lit and given a walk tile, the rest hidden. Only this map's layers are lit: the previous map's
    /// hidden walls may overlap this map's rectangle and must stay hidden.
    /// </summary>
    private void PaintCave(TileSet set, Vector3Int offset, CaveScratch cave, List<Vector3Int> region)
    {
        var kept = cave.kept;
        Array.Clear(kept);
        for (int i = 0; i < region.Count; i++) kept[region[i].X, region[i].Y] = true;

        var (plain, tinted) = GroundLayers((loadCnt & 1) == 1);
        var layerA = tileMaps[plain];
        var layerB = tileMaps[tinted];
        var walk = WalkLayer;
        var lit = CellBlock.Cells(kept);
        var kinds = cave.kinds;
        var info = set.tileMapInfo;
        int at = 0;
        for (int x = 0; x < set.width; x++)
        {
            for (int y = 0; y < set.height; y++, at++)
            {
                var c = new Vector3Int(x + offset.X, y + offset.Y, 0);
                int kind = kinds[at];
                if (kind >= 0 && info[kind].tileBase is { } tile)
                    (cave.tinted[at] ? layerB : layerA).SetTile(c, tile, lit[at] ? Color.White : Color.Clear, TileFlags.None);
                if (lit[at]) walk.SetTile(c, colliderTileBase);
            }
        }
    }

    // A map's cells while it is built, by cell number x * height + y (the bool blocks [x, y]); kept from
    // load to load and remade only when the size changes. A clone starts without (NotCloned).
    [NotCloned] private CaveScratch? caveScratch;

    private sealed class CaveScratch
    {
        public int[] kinds = [];
        public bool[] tinted = [];
        public bool[,] open = new bool[0, 0];
        /// <summary>The region's cells, handed to the path grid, which copies them.</summary>
        public bool[,] kept = new bool[0, 0];

        public void Fit(int width, int height)
        {
            if (open.GetLength(0) == width && open.GetLength(1) == height) return;
            kinds = new int[width * height];
            tinted = new bool[width * height];
            open = new bool[width, height];
            kept = new bool[width, height];
        }
    }

    // --- Largest region ------------------------------------------------------------------------

    // Flood-fill state of one search, by cell number x * height + y; kept between loads and wiped per search.
    // A clone starts with none of these (NotCloned), so each is made on first use.
    [NotCloned] private bool[]? mapCheck;
    [NotCloned] private bool[,]? fillWalkAble;
    [NotCloned] private int fillWidth, fillHeight, fillRowLength;
    [NotCloned] private int[]? fillStack;
    [NotCloned] private List<Vector3Int>? bestFill;

    /// <summary>
    /// The largest 4-connected open region, its cells in flood-fill order; null when no cell is open.
    /// Regions are found in x-major, y-minor scan order and only a strictly larger one replaces the best,
    /// so among equals the first found wins.
    /// </summary>
    public Vector3Int[]? CheckIsolate(bool[,] walkAble, int width, int height) => LargestRegion(walkAble, width, height)?.ToArray();

    /// <summary>The region of <see cref="CheckIsolate"/> in a list the generator keeps and reuses; valid until the next search.</summary>
    private List<Vector3Int>? LargestRegion(bool[,] walkAble, int width, int height)
    {
        // Stacked cells keep x and y in 15 and 16 bits.
        if (width >= 1 << 15 || height >= 1 << 16) throw new ArgumentOutOfRangeException(nameof(width), "A map is at most 32767 x 65535 cells");
        validRespwanPos ??= new List<Vector3Int>();
        validRespwanPos.Clear();
        if (mapCheck is null || mapCheck.Length < width * height) mapCheck = new bool[width * height];
        else Array.Clear(mapCheck, 0, width * height);
        fillWalkAble = walkAble;
        fillWidth = width;
        fillHeight = height;
        fillRowLength = walkAble.GetLength(1);
        // The best region so far is kept by swapping lists with the fill, so only the winner is copied out.
        var best = bestFill ??= new List<Vector3Int>();
        best.Clear();
        var open = CellBlock.Cells(walkAble);
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                // A wall starts no region: its fill would find nothing.
                if (mapCheck[i * height + j] || !open[i * fillRowLength + j]) continue;
                validRespwanPos.Clear();
                CheckPoint(i, j);
                if (checkPointCall > best.Count) (best, validRespwanPos) = (validRespwanPos, best);
                checkPointCall = 0;
                validRespwanPos.Clear();
            }
        }
        bestFill = best;
        return best.Count == 0 ? null : best;
    }

    /// <summary>
    /// Depth-first flood fill from one cell within the search of <see cref="CheckIsolate"/>. Cells are listed
    /// in the pre-order of a fill that visits left, right, down, up; an explicit stack keeps that order
    /// without one call frame per open cell, which large open maps would overflow. A stacked cell is
    /// x &lt;&lt; 16 | y, so taking it apart costs a shift, not a division. Walls and cells already taken are
    /// never stacked: taken off the stack they would be passed over anyway.
    /// </summary>
    internal void CheckPoint(int x, int y)
    {
        if (!InFill(x, y)) return;
        int w = fillWidth, h = fillHeight, row = fillRowLength;
        int capacity = 4 * w * h + 1;
        if (fillStack is null || fillStack.Length < capacity) fillStack = new int[capacity];
        var stack = fillStack;
        var seen = mapCheck!;
        var open = CellBlock.Cells(fillWalkAble!);
        // The region's cells go straight into the list's storage, which is given room for the whole map
        // (no region is larger) and cut to what was found at the end.
        var found = validRespwanPos;
        int first = found.Count, n = first;
        CollectionsMarshal.SetCount(found, first + w * h);
        var cells = CollectionsMarshal.AsSpan(found);
        const int NextX = 1 << 16;
        int top = 0;
        stack[top++] = x << 16 | y;
        while (top > 0)
        {
            int packed = stack[--top];
            int cx = packed >> 16, cy = packed & 0xFFFF;
            int at = cx * h + cy, o = cx * row + cy;
            if (seen[at]) continue;
            seen[at] = true;
            if (!open[o]) continue;
            cells[n++] = new Vector3Int(cx, cy, 0);
            // Pushed in reverse, so the left neighbour is taken first, as a recursive fill would.
            if (cy + 1 < h && !seen[at + 1] && open[o + 1]) stack[top++] = packed + 1;
            if (cy > 0 && !seen[at - 1] && open[o - 1]) stack[top++] = packed - 1;
            if (cx + 1 < w && !seen[at + h] && open[o + row]) stack[top++] = packed + NextX;
            if (cx > 0 && !seen[at - h] && open[o - row]) stack[top++] = packed - NextX;
        }
        CollectionsMarshal.SetCount(found, n);
        checkPointCall += n - first;
    }

    private bool InFill(int x, int y) => x >= 0 && y >= 0 && x < fillWidth && y < fillHeight;
}
