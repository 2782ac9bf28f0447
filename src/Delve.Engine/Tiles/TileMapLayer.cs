using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// One layer of tiles on a <see cref="TileGrid"/> (found on this object or above it): a tile, a colour and
/// flags per occupied cell. Occupied cells are packed in one array, so the host walks them every frame with
/// <see cref="Cells"/> without allocating, and redraws its cached vertices only when <see cref="Version"/> moves.
/// A cell finds its place in that array through a dense index over the layer's cells, so the generator's
/// per-cell painting costs an array read, not a hash look-up.
/// </summary>
public sealed class TileMapLayer : Component
{
    private TileCell[] cells = new TileCell[16];
    private int count;
    private CellIndex index = new();
    private Color color = Color.White;
    private int sortingOrder;
    private int version;
    private int shapeVersion;
    private BoundsInt bounds;
    private bool boundsStale;
    [NotCloned] private TileGrid? grid;

    protected internal override void Awake() => grid = GetComponentInParent<TileGrid>();

    protected internal override void OnEnable() => TileLayerRegistry.Of(GameObject.World!).Add(this);

    protected internal override void OnDisable() => TileLayerRegistry.Of(GameObject.World!).Remove(this);

    /// <summary>The grid the layer sits on.</summary>
    public TileGrid Grid
    {
        get
        {
            // Templates never wake, and a grid may be removed: look again when needed.
            if (!grid.Alive()) grid = GetComponentInParent<TileGrid>();
            return grid ?? throw new InvalidOperationException($"Tile layer {Name} has no grid on its object or above it");
        }
    }

    /// <summary>Bumped on every change of a cell or of how the layer is drawn.</summary>
    public int Version => version;

    /// <summary>
    /// Bumped only when which tiles stand where, or the layer's draw order, changes: a drawer that keeps
    /// the layer's tiles in order rebuilds on this, and reads cell and layer colours as it draws, so a
    /// bridge fading in tile by tile costs no rebuild.
    /// </summary>
    public int ShapeVersion => shapeVersion;

    /// <summary>Tint of the whole layer, multiplied with every cell's colour when drawn.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            version++;
        }
    }

    /// <summary>Draw order among layers and sprites: higher draws on top.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            version++;
            shapeVersion++;
        }
    }

    // --- Cells ---------------------------------------------------------------------------------

    /// <summary>Number of occupied cells.</summary>
    public int CellCount => count;

    /// <summary>The occupied cells, in no set order (clearing a cell moves the last one into its place).</summary>
    public ReadOnlySpan<TileCell> Cells => new(cells, 0, count);

    /// <summary>One occupied cell by its index in <see cref="Cells"/>.</summary>
    public void GetCellAt(int index, out Vector3Int cell, out Tile tile, out Color cellColor)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        ref readonly var c = ref cells[index];
        cell = c.Cell;
        tile = c.Tile;
        cellColor = c.Color;
    }

    /// <summary>
    /// Puts a tile on a cell (null clears it). The cell takes the tile's colour and is colour-locked, like a
    /// freshly painted tile: clear <see cref="TileFlags.LockColor"/> before tinting it.
    /// </summary>
    public void SetTile(Vector3Int cell, Tile? tile)
    {
        if (tile is null)
        {
            ClearCell(cell);
            return;
        }
        SetTile(cell, tile, tile.Color, TileFlags.LockColor);
    }

    /// <summary>
    /// Puts a tile on a cell with its colour and flags at once: the same as <see cref="SetTile(Vector3Int, Tile?)"/>
    /// followed by <see cref="SetTileFlags"/> and <see cref="SetColor"/>, in one look-up and one change.
    /// </summary>
    public void SetTile(Vector3Int cell, Tile tile, Color cellColor, TileFlags flags)
    {
        ArgumentNullException.ThrowIfNull(tile);
        var data = new TileCell(cell, tile, cellColor, flags);
        int slot = index.FindOrAdd(cell, count, out bool covered);
        if (slot >= 0)
        {
            cells[slot] = data;
        }
        else
        {
            if (!covered)
            {
                index.Grow(cell, Cells, CellBounds);
                index.TryAdd(cell, count);
            }
            if (count == cells.Length) Array.Resize(ref cells, count * 2);
            cells[count] = data;
            bounds = count == 0 ? new BoundsInt(cell, Vector3Int.One) : Enclose(bounds, cell);
            count++;
        }
        version++;
        shapeVersion++;
    }

    /// <summary>
    /// Makes room in the layer's index for a box of cells about to be painted, so painting it never stops to
    /// grow the index. Changes nothing that can be seen.
    /// </summary>
    public void Reserve(BoundsInt box) => index.Reserve(box, Cells, CellBounds);

    /// <summary>The box of cells the layer's index covers without growing; its storage follows the occupied cells.</summary>
    public BoundsInt IndexBounds => index.Window;

    /// <summary>Number of index slots the layer holds.</summary>
    public int IndexCapacity => index.Capacity;

    private void ClearCell(Vector3Int cell)
    {
        int slot = index.Take(cell);
        if (slot < 0) return;
        int last = --count;
        if (slot != last)
        {
            cells[slot] = cells[last];
            index.Set(cells[slot].Cell, slot);
        }
        cells[last] = default;   // let go of the tile
        boundsStale = true;
        version++;
        shapeVersion++;
    }

    /// <summary>
    /// Clears many cells at once (each cells[i] + shift), the same as <see cref="SetTile(Vector3Int, Tile?)"/> with
    /// null for each, as one change. The cells that stay keep their order in <see cref="Cells"/>, and the
    /// layer closes the gaps in one pass instead of moving its last cell into every gap.
    /// </summary>
    public void ClearTiles(ReadOnlySpan<Vector3Int> cleared, Vector3Int shift)
    {
        int gone = 0;
        foreach (var cell in cleared)
        {
            int slot = index.Take(cell + shift);
            if (slot < 0) continue;
            cells[slot].Tile = null!;   // marks the gap for the pass below
            gone++;
        }
        if (gone == 0) return;
        // Runs of kept cells move down as blocks: moving cells one at a time costs a write barrier each.
        int kept = 0, at = 0;
        while (at < count)
        {
            if (cells[at].Tile is null) { at++; continue; }
            int run = at;
            while (at < count && cells[at].Tile is not null) at++;
            if (kept != run)
            {
                Array.Copy(cells, run, cells, kept, at - run);
                for (int k = kept; k < kept + at - run; k++) index.Set(cells[k].Cell, k);
            }
            kept += at - run;
        }
        Array.Clear(cells, kept, count - kept);   // let go of the tiles
        count = kept;
        boundsStale = true;
        version++;
        shapeVersion++;
    }

    public Tile? GetTile(Vector3Int cell)
    {
        int slot = index.Find(cell);
        return slot >= 0 ? cells[slot].Tile : null;
    }

    public bool HasTile(Vector3Int cell) => index.Find(cell) >= 0;

    /// <summary>The cell's colour; white for an empty cell.</summary>
    public Color GetColor(Vector3Int cell)
    {
        int slot = index.Find(cell);
        return slot >= 0 ? cells[slot].Color : Color.White;
    }

    /// <summary>Tints an occupied cell, unless its colour is locked. Empty cells are left alone.</summary>
    public void SetColor(Vector3Int cell, Color cellColor)
    {
        int slot = index.Find(cell);
        if (slot < 0) return;
        ref var c = ref cells[slot];
        if ((c.Flags & TileFlags.LockColor) != 0 || c.Color == cellColor) return;
        c.Color = cellColor;
        version++;
    }

    /// <summary>The cell's flags; <see cref="TileFlags.None"/> for an empty cell.</summary>
    public TileFlags GetTileFlags(Vector3Int cell)
    {
        int slot = index.Find(cell);
        return slot >= 0 ? cells[slot].Flags : TileFlags.None;
    }

    /// <summary>Replaces the flags of an occupied cell. Empty cells are left alone.</summary>
    public void SetTileFlags(Vector3Int cell, TileFlags flags)
    {
        int slot = index.Find(cell);
        if (slot < 0) return;
        ref var c = ref cells[slot];
        if (c.Flags == flags) return;
        c.Flags = flags;
        version++;
    }

    public void ClearAllTiles()
    {
        if (count == 0) return;
        Array.Clear(cells, 0, count);
        count = 0;
        index.Clear();
        bounds = default;
        boundsStale = false;
        version++;
        shapeVersion++;
    }

    /// <summary>The smallest box holding every occupied cell; empty (size 0) when there are none.</summary>
    public BoundsInt CellBounds
    {
        get
        {
            if (boundsStale) RecomputeBounds();
            return bounds;
        }
    }

    private void RecomputeBounds()
    {
        boundsStale = false;
        if (count == 0) { bounds = default; return; }
        var b = new BoundsInt(cells[0].Cell, Vector3Int.One);
        for (int i = 1; i < count; i++) b = Enclose(b, cells[i].Cell);
        bounds = b;
    }

    private static BoundsInt Enclose(BoundsInt b, Vector3Int cell)
    {
        // Called for every painted cell: the common case, a cell already inside, returns the box as it is.
        if (b.Contains(cell)) return b;
        var last = b.Max - Vector3Int.One;
        return BoundsInt.FromCorners(Vector3Int.Min(b.Min, cell), Vector3Int.Max(last, cell));
    }

    // --- Placement, from the grid --------------------------------------------------------------

    public Vector3Int WorldToCell(Vector3 world) => Grid.WorldToCell(world);
    public Vector3 CellToWorld(Vector3Int cell) => Grid.CellToWorld(cell);
    public Vector3 GetCellCenterWorld(Vector3Int cell) => Grid.GetCellCenterWorld(cell);
}
