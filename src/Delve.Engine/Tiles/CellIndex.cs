using System.Runtime.InteropServices;

namespace Delve.Engine;

/// <summary>
/// Where each occupied cell of a tile layer sits in the layer's packed array: a dense array of slots over a
/// box of cells (the window), so a look-up is a subtraction and an array read. The window is rebuilt around
/// the occupied cells whenever a cell outside it is painted, so cells cleared long ago stop costing room.
/// A layer whose cells lie too far apart for one array falls back to a dictionary until it is emptied.
/// </summary>
internal sealed class CellIndex
{
    /// <summary>Past this many cells (16 MB of slots) the window gives way to a dictionary.</summary>
    private const long MaxWindowCells = 1 << 22;
    /// <summary>Least room a growing window leaves around its cells on each side of x and y.</summary>
    private const int MinMargin = 8;

    private int[] slots = [];   // slot + 1; 0 marks an empty cell
    private BoundsInt window;
    // The window's corner and size as plain numbers, read on every look-up.
    private int minX, minY, minZ, sizeX, sizeY, sizeZ;
    private Dictionary<Vector3Int, int>? sparse;

    /// <summary>The box of cells the dense array covers (empty while the index is sparse).</summary>
    public BoundsInt Window => sparse is null ? window : default;

    /// <summary>Number of slots held, the index's storage.</summary>
    public int Capacity => sparse?.Count ?? slots.Length;

    /// <summary>The cell's slot in the packed array, or -1 when it is empty.</summary>
    public int Find(Vector3Int cell)
    {
        if (sparse is not null) return sparse.TryGetValue(cell, out int s) ? s : -1;
        int i = IndexOf(cell);
        return i < 0 ? -1 : slots[i] - 1;
    }

    /// <summary>
    /// The cell's slot when it is occupied. Otherwise -1, and the cell is recorded at slot <paramref name="added"/>
    /// if the window covers it; <paramref name="covered"/> is false, recording nothing, when it does not.
    /// Painting a cell costs one look-up this way, not a search and then an insertion.
    /// </summary>
    public int FindOrAdd(Vector3Int cell, int added, out bool covered)
    {
        covered = true;
        if (sparse is not null)
        {
            ref int s = ref CollectionsMarshal.GetValueRefOrAddDefault(sparse, cell, out bool held);
            if (held) return s;
            s = added;
            return -1;
        }
        int i = IndexOf(cell);
        if (i < 0)
        {
            covered = false;
            return -1;
        }
        int slot = slots[i] - 1;
        if (slot < 0) slots[i] = added + 1;
        return slot;
    }

    /// <summary>Forgets an occupied cell and returns the slot it had, or -1 when it was empty.</summary>
    public int Take(Vector3Int cell)
    {
        if (sparse is not null) return sparse.Remove(cell, out int s) ? s : -1;
        int i = IndexOf(cell);
        if (i < 0) return -1;
        int slot = slots[i] - 1;
        slots[i] = 0;
        return slot;
    }

    /// <summary>Records the slot of an occupied cell (one the index already holds, or one it covers).</summary>
    public void Set(Vector3Int cell, int slot)
    {
        if (sparse is not null) sparse[cell] = slot;
        else slots[IndexOf(cell)] = slot + 1;
    }

    /// <summary>Records the slot of a new cell; false, recording nothing, when the cell lies outside the window.</summary>
    public bool TryAdd(Vector3Int cell, int slot)
    {
        if (sparse is not null)
        {
            sparse[cell] = slot;
            return true;
        }
        int i = IndexOf(cell);
        if (i < 0) return false;
        slots[i] = slot + 1;
        return true;
    }

    /// <summary>Forgets every cell. The array is kept and wiped when the next cell is placed.</summary>
    public void Clear()
    {
        sparse = null;
        SetWindow(default);
    }

    /// <summary>
    /// Makes room for a cell about to be painted outside the window: the new window holds the occupied cells
    /// and the cell, with a margin of half its size on every side, so painting row by row grows it rarely.
    /// </summary>
    public void Grow(Vector3Int cell, ReadOnlySpan<TileCell> occupied, BoundsInt occupiedBounds)
    {
        var box = new BoundsInt(cell, Vector3Int.One);
        Rebuild(WithMargin(occupied.Length == 0 ? box : Enclose(occupiedBounds, box)), occupied);
        if (sparse is null && IndexOf(cell) < 0) ToSparse(occupied);
    }

    private static BoundsInt WithMargin(BoundsInt box)
    {
        var margin = new Vector3Int(Math.Max(MinMargin, box.Size.X / 2), Math.Max(MinMargin, box.Size.Y / 2), 0);
        return new BoundsInt(box.Min - margin, box.Size + margin * 2);
    }

    /// <summary>
    /// Makes the window hold a box about to be painted, besides the occupied cells, in one rebuild. The caller
    /// knows the box, so the window gets only the least margin, for cells painted just beside it.
    /// </summary>
    public void Reserve(BoundsInt box, ReadOnlySpan<TileCell> occupied, BoundsInt occupiedBounds)
    {
        if (sparse is not null || box.IsEmpty) return;
        if (Holds(window, box)) return;
        var margin = new Vector3Int(MinMargin, MinMargin, 0);
        var held = occupied.Length == 0 ? box : Enclose(occupiedBounds, box);
        Rebuild(new BoundsInt(held.Min - margin, held.Size + margin * 2), occupied);
    }

    private void Rebuild(BoundsInt next, ReadOnlySpan<TileCell> occupied)
    {
        long area = (long)next.Size.X * next.Size.Y * next.Size.Z;
        // The box is never empty here: a size below one means its corners overflowed, far too wide for an array.
        if (next.IsEmpty || area > MaxWindowCells)
        {
            ToSparse(occupied);
            return;
        }
        int need = (int)area;
        // Keep the array unless it is too small, or far too big for what the layer now holds.
        if (slots.Length < need || slots.Length > 4 * need) slots = new int[need];
        else Array.Clear(slots, 0, need);
        SetWindow(next);
        for (int i = 0; i < occupied.Length; i++)
        {
            int at = IndexOf(occupied[i].Cell);
            // Only corners at the very ends of the number range can leave a cell outside its own box.
            if (at < 0)
            {
                ToSparse(occupied);
                return;
            }
            slots[at] = i + 1;
        }
    }

    private void ToSparse(ReadOnlySpan<TileCell> occupied)
    {
        sparse = new Dictionary<Vector3Int, int>(occupied.Length * 2);
        for (int i = 0; i < occupied.Length; i++) sparse.Add(occupied[i].Cell, i);
        slots = [];
        SetWindow(default);
    }

    private void SetWindow(BoundsInt next)
    {
        window = next;
        (minX, minY, minZ) = (next.Min.X, next.Min.Y, next.Min.Z);
        (sizeX, sizeY, sizeZ) = next.IsEmpty ? (0, 0, 0) : (next.Size.X, next.Size.Y, next.Size.Z);
    }

    private int IndexOf(Vector3Int cell)
    {
        int x = cell.X - minX, y = cell.Y - minY, z = cell.Z - minZ;
        if ((uint)x >= (uint)sizeX || (uint)y >= (uint)sizeY || (uint)z >= (uint)sizeZ) return -1;
        return (z * sizeY + y) * sizeX + x;
    }

    private static bool Holds(BoundsInt outer, BoundsInt inner)
    {
        var a = outer.Max;
        var b = inner.Max;
        return !outer.IsEmpty && inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Min.Z >= outer.Min.Z
            && b.X <= a.X && b.Y <= a.Y && b.Z <= a.Z;
    }

    internal static BoundsInt Enclose(BoundsInt a, BoundsInt b) =>
        new(Vector3Int.Min(a.Min, b.Min), Vector3Int.Max(a.Max, b.Max) - Vector3Int.Min(a.Min, b.Min));
}
