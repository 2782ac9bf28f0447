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
        for (int x = 0; x < set.width; x++)
        {
            for (int y = 0; y < set.height; y++)
            {
                // Two in three cells go to the tinted layer.
                var target = Rng.Range(0, 3) == 0 ? layerA : layerB;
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

    [NotCloned] private bool[,] mapCheck = new bool[0, 0];
    [NotCloned] private bool[,] fillWalkAble = new bool[0, 0];
    [NotCloned] private int fillWidth, fillHeight;
    [NotCloned] private int[] fillStack = [];

    /// <summary>
    /// The largest 4-connected open region, its cells in flood-fill order; null when no cell is open.
    /// Regions are found in x-major, y-minor scan order and only a strictly larger one replaces the best,
    /// so among equals the first found wins.
    /// </summary>
    public Vector3Int[]? CheckIsolate(bool[,] walkAble, int width, int height)
    {
        validRespwanPos ??= new List<Vector3Int>();
        validRespwanPos.Clear();
        mapCheck = new bool[width, height];
        fillWalkAble = walkAble;
        fillWidth = width;
        fillHeight = height;
        int best = 0;
        Vector3Int[]? result = null;
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                if (mapCheck[i, j]) continue;
                validRespwanPos.Clear();
                CheckPoint(i, j);
                if (checkPointCall > best)
                {
                    result = validRespwanPos.ToArray();
                    best = checkPointCall;
                }
                checkPointCall = 0;
                validRespwanPos.Clear();
            }
        }
        return result;
    }

    /// <summary>
    /// Depth-first flood fill from one cell within the search of <see cref="CheckIsolate"/>. Cells are listed
    /// in the pre-order of a fill that visits left, right, down, up; an explicit stack keeps that order
    /// without one call frame per open cell, which large open maps would overflow.
    /// </summary>
    internal void CheckPoint(int x, int y)
    {
        if (!InFill(x, y)) return;
        int capacity = 4 * fillWidth * fillHeight + 1;
        if (fillStack.Length < capacity) fillStack = new int[capacity];
        var stack = fillStack;
        int top = 0;
        stack[top++] = x * fillHeight + y;
        while (top > 0)
        {
            int packed = stack[--top];
            int cx = packed / fillHeight, cy = packed % fillHeight;
            if (mapCheck[cx, cy]) continue;
            mapCheck[cx, cy] = true;
            if (!fillWalkAble[cx, cy]) continue;
            checkPointCall++;
            validRespwanPos.Add(new Vector3Int(cx, cy, 0));
            // Pushed in reverse, so the left neighbour is taken first, as a recursive fill would.
            if (InFill(cx, cy + 1)) stack[top++] = packed + 1;
            if (InFill(cx, cy - 1)) stack[top++] = packed - 1;
            if (InFill(cx + 1, cy)) stack[top++] = packed + fillHeight;
            if (InFill(cx - 1, cy)) stack[top++] = packed - fillHeight;
        }
    }

    private bool InFill(int x, int y) => x >= 0 && y >= 0 && x < fillWidth && y < fillHeight;
}
