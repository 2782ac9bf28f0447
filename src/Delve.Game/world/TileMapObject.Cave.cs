using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

public partial class TileMapObject
{
    /// <summary>How many pairs of seeds a map may draw before giving up on finding open ground.</summary>
    public const int MaxSeedTries = 20;

    /// <summary>Map seeds are drawn from [0, SeedRange).</summary>
    public const int SeedRange = 100000;

    /// <summary>
    /// Paints the noise cave of one map (every tile invisible) and returns its largest open region in map
    /// coordinates. A tile set that leaves no open cell draws new seeds; should every try fail, the map
    /// keeps its cell (0, 0) as a one-cell cave so that the hero and the bridge still have ground.
    /// </summary>
    private Vector3Int[] BuildRegion(TileSet set, Vector3Int offset)
    {
        int tries = 0;
        Vector3Int[]? region;
        do
        {
            if (tries > 0) ClearMapRectangle(set, offset);
            region = CheckIsolate(PaintNoise(set, offset), set.width, set.height);
            tries++;
        } while (region is null && tries < MaxSeedTries);

        if (tries > 1)
        {
            string outcome = region is null ? "kept a one-cell cave" : "found ground";
            Log.Warn(string.Create(CultureInfo.InvariantCulture,
                $"Tile set '{set.key}' gave map {loadCnt} no open cell; drew seeds {tries} times and {outcome}"));
        }
        return region ?? [Vector3Int.Zero];
    }

    /// <summary>One noise field, every cell's kind painted on a random ground layer of the map's parity.</summary>
    private bool[,] PaintNoise(TileSet set, Vector3Int offset)
    {
        var (plain, tinted) = GroundLayers((loadCnt & 1) == 1);
        float sx = Rng.Range(0, SeedRange);
        float sy = Rng.Range(0, SeedRange);
        // The noise draws no random numbers, so sampling it first keeps the per-cell draws in cell order.
        var kinds = set.KindField(sx, sy, offset);
        var walkAble = new bool[set.width, set.height];
        var layerA = tileMaps[plain];
        var layerB = tileMaps[tinted];
        var random = World.Current.Random;   // the generator Rng draws from, looked up once
        for (int x = 0; x < set.width; x++)
        {
            for (int y = 0; y < set.height; y++)
            {
                // Two in three cells go to the tinted layer.
                var target = random.Range(0, 3) == 0 ? layerA : layerB;
                var c = new Vector3Int(x + offset.X, y + offset.Y, 0);
                int kind = kinds[x, y];
                walkAble[x, y] = set.IsOpen(kind);
                // Painted, unlocked and hidden in one step.
                if (kind >= 0 && set.tileMapInfo[kind].tileBase is { } tile)
                {
                    target.SetTile(c, tile, Color.Clear, TileFlags.None);
                    continue;
                }
                target.SetTileFlags(c, TileFlags.None);
                target.SetColor(c, Color.Clear);
            }
        }
        return walkAble;
    }

    /// <summary>Takes a failed try's tiles off the map's own ground layers.</summary>
    private void ClearMapRectangle(TileSet set, Vector3Int offset)
    {
        var (plain, tinted) = GroundLayers((loadCnt & 1) == 1);
        for (int x = 0; x < set.width; x++)
        {
            for (int y = 0; y < set.height; y++)
            {
                var c = new Vector3Int(x + offset.X, y + offset.Y, 0);
                tileMaps[plain].SetTile(c, null);
                tileMaps[tinted].SetTile(c, null);
            }
        }
    }

    // --- Largest region ------------------------------------------------------------------------

    // Flood-fill state of one search, by cell number x * height + y; kept between loads and wiped per search.
    // A clone starts with none of these (NotCloned), so each is made on first use.
    [NotCloned] private bool[]? mapCheck;
    [NotCloned] private bool[,]? fillWalkAble;
    [NotCloned] private int fillWidth, fillHeight;
    [NotCloned] private int[]? fillStack;
    [NotCloned] private List<Vector3Int>? bestFill;

    /// <summary>
    /// The largest 4-connected open region, its cells in flood-fill order; null when no cell is open.
    /// Regions are found in x-major, y-minor scan order and only a strictly larger one replaces the best,
    /// so among equals the first found wins.
    /// </summary>
    public Vector3Int[]? CheckIsolate(bool[,] walkAble, int width, int height)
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
        // The best region so far is kept by swapping lists with the fill, so only the winner is copied out.
        var best = bestFill ??= new List<Vector3Int>();
        best.Clear();
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                if (mapCheck[i * height + j]) continue;
                validRespwanPos.Clear();
                CheckPoint(i, j);
                if (checkPointCall > best.Count) (best, validRespwanPos) = (validRespwanPos, best);
                checkPointCall = 0;
                validRespwanPos.Clear();
            }
        }
        bestFill = best;
        return best.Count == 0 ? null : best.ToArray();
    }

    /// <summary>
    /// Depth-first flood fill from one cell within the search of <see cref="CheckIsolate"/>. Cells are listed
    /// in the pre-order of a fill that visits left, right, down, up; an explicit stack keeps that order
    /// without one call frame per open cell, which large open maps would overflow. A stacked cell is
    /// x &lt;&lt; 16 | y, so taking it apart costs a shift, not a division.
    /// </summary>
    internal void CheckPoint(int x, int y)
    {
        if (!InFill(x, y)) return;
        int capacity = 4 * fillWidth * fillHeight + 1;
        if (fillStack is null || fillStack.Length < capacity) fillStack = new int[capacity];
        var stack = fillStack;
        var seen = mapCheck!;
        var open = fillWalkAble!;
        int h = fillHeight;
        const int NextX = 1 << 16;
        int top = 0;
        stack[top++] = x << 16 | y;
        while (top > 0)
        {
            int packed = stack[--top];
            int cx = packed >> 16, cy = packed & 0xFFFF;
            int at = cx * h + cy;
            if (seen[at]) continue;
            seen[at] = true;
            if (!open[cx, cy]) continue;
            checkPointCall++;
            validRespwanPos.Add(new Vector3Int(cx, cy, 0));
            // Pushed in reverse, so the left neighbour is taken first, as a recursive fill would.
            if (cy + 1 < h) stack[top++] = packed + 1;
            if (cy > 0) stack[top++] = packed - 1;
            if (cx + 1 < fillWidth) stack[top++] = packed + NextX;
            if (cx > 0) stack[top++] = packed - NextX;
        }
    }

    private bool InFill(int x, int y) => x >= 0 && y >= 0 && x < fillWidth && y < fillHeight;
}
