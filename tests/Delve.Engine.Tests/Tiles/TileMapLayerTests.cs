/*
 * Exercises TileMapLayer, which stores tiles by cell with a colour and flags, and relies on a
 * TileGrid for world positions. The tests paint and clear cells, then compare the different views
 * of the same data: lookup by cell, the list of occupied cells, the bounds and the version
 * counters. Several aim at the lookup index, which is dense for cells close together and a
 * dictionary for cells far apart, and must give the same answers either way. Others cover cloning,
 * allocation and the registry of enabled layers that a World draws.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class TileMapLayerTests
{
    private static readonly Tile Ground = new("ground", "tiles/ch1_ground_0");
    /// <summary>
    /// Grey, so that a colour taken from the tile can be told apart from the white that Ground and
    /// empty cells give.
    /// </summary>
    private static readonly Tile Wall = new("wall", "tiles/ch1_wall_0") { Color = new Color(0.5f, 0.5f, 0.5f) };

    /// <summary>
    /// Puts the layer on a child of the grid object and adds a TileGrid if there is none. Calls
    /// without an argument make a new grid each time, so two such layers share nothing.
    /// </summary>
    private static TileMapLayer MakeLayer(GameObject? gridObject = null)
    {
        gridObject ??= new GameObject("grid");
        if (gridObject.GetComponent<TileGrid>() is null) gridObject.AddComponent<TileGrid>();
        return new GameObject("ground", gridObject.Transform).AddComponent<TileMapLayer>();
    }

    /// <summary>
    /// Paints the square from (0, 0) to (side - 1, side - 1), one column of x after another.
    /// </summary>
    private static void Fill(TileMapLayer layer, int side, Tile tile)
    {
        for (int x = 0; x < side; x++)
        for (int y = 0; y < side; y++)
            layer.SetTile(new Vector3Int(x, y), tile);
    }

    [Fact]
    public void TilesAreSetReadAndCleared()
    {
        using var world = new World();
        var layer = MakeLayer();
        var cell = new Vector3Int(-2, 5);
        Assert.False(layer.HasTile(cell));
        Assert.Null(layer.GetTile(cell));
        layer.SetTile(cell, Ground);
        layer.SetTile(new Vector3Int(-2, 5, 1), Wall);   // same place, another stacking index
        Assert.Same(Ground, layer.GetTile(cell));
        Assert.Same(Wall, layer.GetTile(new Vector3Int(-2, 5, 1)));
        // Painting an occupied cell replaces its tile, so the count below is still 2: this cell
        // and the one with stacking index 1.
        layer.SetTile(cell, Wall);
        Assert.Same(Wall, layer.GetTile(cell));
        Assert.Equal(2, layer.CellCount);
        // Setting null clears this cell alone; the tile at stacking index 1 stays and is the one
        // counted.
        layer.SetTile(cell, null);
        Assert.False(layer.HasTile(cell));
        Assert.Equal(1, layer.CellCount);
    }

    [Fact]
    public void NewTilesLockTheirColourUntilTheLockIsCleared()
    {
        using var world = new World();
        var layer = MakeLayer();
        var cell = new Vector3Int(1, 1);
        Assert.Equal(Color.White, layer.GetColor(cell));
        layer.SetColor(cell, Color.Red);                     // empty cell: nothing to tint
        Assert.Equal(Color.White, layer.GetColor(cell));

        layer.SetTile(cell, Wall);
        Assert.Equal(Wall.Color, layer.GetColor(cell));
        Assert.Equal(TileFlags.LockColor, layer.GetTileFlags(cell));
        // A locked cell ignores the new colour without throwing.
        layer.SetColor(cell, Color.Red);
        Assert.Equal(Wall.Color, layer.GetColor(cell));

        // Clearing the flags does not bring back the red refused earlier, so the colour has to be
        // set again.
        layer.SetTileFlags(cell, TileFlags.None);
        layer.SetColor(cell, Color.Red);
        Assert.Equal(Color.Red, layer.GetColor(cell));

        // Painting the cell again starts it afresh: tile colour, locked.
        layer.SetTile(cell, Ground);
        Assert.Equal(Color.White, layer.GetColor(cell));
        layer.SetColor(cell, Color.Blue);
        Assert.Equal(Color.White, layer.GetColor(cell));
    }

    [Fact]
    public void VersionMovesOnEveryChangeAndOnlyThen()
    {
        using var world = new World();
        var layer = MakeLayer();
        var cell = new Vector3Int(0, 3);
        int seen = layer.Version;
        // Compares with the version last seen, then remembers the current one, so each call judges
        // just what happened since the previous call. It must therefore come after the change it
        // describes.
        void Changed(bool expected, string what)
        {
            Assert.True((layer.Version != seen) == expected, what);
            seen = layer.Version;
        }
        layer.SetTile(cell, Ground); Changed(true, "set a tile");
        // The cell is still locked, so nothing changes and the version has to stay.
        layer.SetColor(cell, Color.Red); Changed(false, "tint a locked cell");
        layer.SetTileFlags(cell, TileFlags.None); Changed(true, "unlock");
        layer.SetTileFlags(cell, TileFlags.None); Changed(false, "unlock again");
        layer.SetColor(cell, Color.Red); Changed(true, "tint");
        layer.SetColor(cell, Color.Red); Changed(false, "same tint");
        layer.Color = Color.Green; Changed(true, "layer colour");
        layer.SortingOrder = 4; Changed(true, "sorting order");
        layer.SetTile(new Vector3Int(9, 9), null); Changed(false, "clear an empty cell");
        layer.SetTile(cell, null); Changed(true, "clear a cell");
        layer.ClearAllTiles(); Changed(false, "clear an empty layer");
        // Not checked by itself. It gives ClearAllTiles something to remove, since clearing an
        // empty layer is no change.
        layer.SetTile(cell, Wall);
        layer.ClearAllTiles(); Changed(true, "clear all");
    }

    [Fact]
    public void CellBoundsEncloseTheOccupiedCellsAndShrinkWhenTheyGo()
    {
        using var world = new World();
        var layer = MakeLayer();
        Assert.Equal(Vector3Int.Zero, layer.CellBounds.Size);

        layer.SetTile(new Vector3Int(-2, 3), Ground);
        // One cell has a size of 1 in each direction, z included.
        Assert.Equal(new BoundsInt(new Vector3Int(-2, 3), Vector3Int.One), layer.CellBounds);
        layer.SetTile(new Vector3Int(4, -1), Ground);
        layer.SetTile(new Vector3Int(1, 1), Ground);
        var b = layer.CellBounds;
        Assert.Equal(new Vector3Int(-2, -1, 0), b.Min);
        // x runs from -2 to 4, which is 7 cells, and y from -1 to 3, which is 5.
        Assert.Equal(new Vector3Int(7, 5, 1), b.Size);
        // Bounds are a box and not a list of tiles: (4, 3) was never painted but lies inside. The
        // upper end is exclusive, so x = 5 is outside.
        Assert.True(b.Contains(new Vector3Int(4, 3)));
        Assert.False(b.Contains(new Vector3Int(5, 3)));

        // This cell alone set both the right and the lower edge. What remains is (-2, 3) and (1,
        // 1), so the box must shrink on two sides at once.
        layer.SetTile(new Vector3Int(4, -1), null);
        Assert.Equal(BoundsInt.FromCorners(new Vector3Int(-2, 1), new Vector3Int(1, 3)), layer.CellBounds);
        layer.SetTile(new Vector3Int(6, 6), Ground);
        // FromCorners includes both corners, so the cell (6, 6) is inside the expected box.
        Assert.Equal(BoundsInt.FromCorners(new Vector3Int(-2, 1), new Vector3Int(6, 6)), layer.CellBounds);

        layer.ClearAllTiles();
        Assert.Equal(Vector3Int.Zero, layer.CellBounds.Size);
        Assert.True(layer.CellBounds.IsEmpty);
    }

    [Fact]
    public void ClearAllTilesEmptiesTheLayerAndLeavesItUsable()
    {
        using var world = new World();
        var layer = MakeLayer();
        Fill(layer, 10, Ground);
        layer.ClearAllTiles();
        Assert.Equal(0, layer.CellCount);
        Assert.True(layer.Cells.IsEmpty);
        Assert.False(layer.HasTile(new Vector3Int(3, 3)));
        // Painting after a clear shows that no old entry for this cell is left in the index.
        layer.SetTile(new Vector3Int(3, 3), Wall);
        Assert.Same(Wall, layer.GetTile(new Vector3Int(3, 3)));
        Assert.Equal(1, layer.CellCount);
    }

    [Fact]
    public void IterationVisitsEveryOccupiedCellOnceAfterClearsInTheMiddle()
    {
        using var world = new World();
        var layer = MakeLayer();
        Fill(layer, 12, Ground);
        var expected = new Dictionary<Vector3Int, Tile>();
        for (int x = 0; x < 12; x++)
        for (int y = 0; y < 12; y++)
            expected[new Vector3Int(x, y)] = Ground;
        // Clears x = 0, 3, 6, 9 at the six odd values of y: 24 of 144 cells, leaving 120.
        for (int x = 0; x < 12; x += 3)
        for (int y = 1; y < 12; y += 2)
        {
            layer.SetTile(new Vector3Int(x, y), null);
            expected.Remove(new Vector3Int(x, y));
        }
        // Column 11 was not cleared, so this replaces a tile and the count stays at 120.
        layer.SetTile(new Vector3Int(11, 11), Wall);
        expected[new Vector3Int(11, 11)] = Wall;

        var visited = new Dictionary<Vector3Int, Tile>();
        // Dictionary.Add throws on a repeated key, so visiting a cell twice fails here and a
        // skipped one fails in the comparison below.
        foreach (ref readonly var c in layer.Cells) visited.Add(c.Cell, c.Tile);
        Assert.Equal(expected, visited);
        Assert.Equal(expected.Count, layer.CellCount);
        for (int i = 0; i < layer.CellCount; i++)
        {
            // Positions run from 0 to CellCount - 1. No cell was tinted, so each colour is still
            // that of its tile.
            layer.GetCellAt(i, out var cell, out var tile, out var color);
            Assert.Same(layer.GetTile(cell), tile);
            Assert.Equal(tile.Color, color);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => layer.GetCellAt(layer.CellCount, out _, out _, out _));
    }

    [Theory]
    [InlineData(1)]      // a dense index
    [InlineData(5000)]   // cells too far apart for one array: the dictionary
    public void ClearingManyCellsAtOnceLeavesWhatClearingEachWouldInTheOrderTheyHad(int spacing)
    {
        using var world = new World();
        var layer = MakeLayer();
        // Gets the same tiles but is cleared one cell at a time, which gives the expected contents
        // for the batch call.
        var reference = MakeLayer();
        // ClearTiles adds this to each listed cell. The list below therefore holds unshifted
        // cells, while the painted ones are already shifted.
        var shift = new Vector3Int(3 * spacing, -2 * spacing);
        for (int x = 0; x < 14; x++)
        for (int y = 0; y < 9; y++)
        {
            var cell = new Vector3Int(x * spacing, y * spacing) + shift;
            var tile = (x + y) % 3 == 0 ? Wall : Ground;
            layer.SetTile(cell, tile);
            reference.SetTile(cell, tile);
        }
        // Runs of cleared and kept cells of every length, a cell listed twice and one never painted.
        var cleared = new List<Vector3Int>();
        // The share cleared depends on the column: none where x is a multiple of 4, up to three in
        // every seven where x % 4 is 3. The first cell listed is (1, 5), since (9 + 5) % 7 is 0
        // and below 1.
        for (int x = 0; x < 14; x++)
        for (int y = 0; y < 9; y++)
            if ((x * 9 + y) % 7 < x % 4) cleared.Add(new Vector3Int(x * spacing, y * spacing));
        cleared.Add(cleared[0]);
        cleared.Add(new Vector3Int(99 * spacing, 0));
        // Copied before the clear, because the old order is needed afterwards to check that the
        // kept cells have not been reordered.
        var before = layer.Cells.ToArray();
        int version = layer.Version;

        layer.ClearTiles(cleared.ToArray(), shift);
        foreach (var c in cleared) reference.SetTile(c + shift, null);

        // The whole batch counts as one change, however many cells it removes.
        Assert.Equal(version + 1, layer.Version);
        Assert.Equal(reference.CellCount, layer.CellCount);
        Assert.Equal(reference.CellBounds, layer.CellBounds);
        var gone = cleared.Select(c => c + shift).ToHashSet();
        // Order is judged against the earlier copy with the cleared cells left out. The reference
        // layer is used for contents, count and bounds.
        Assert.Equal(before.Where(c => !gone.Contains(c.Cell)).Select(c => c.Cell), layer.Cells.ToArray().Select(c => c.Cell));
        foreach (var c in before)
        {
            Assert.Same(reference.GetTile(c.Cell), layer.GetTile(c.Cell));
            Assert.Equal(reference.GetColor(c.Cell), layer.GetColor(c.Cell));
        }
        // The layer keeps working: a kept cell is repainted in place, a cleared one comes back at the end.
        var kept = layer.Cells[1].Cell;
        layer.SetTile(kept, Wall);
        layer.SetTile(cleared[0] + shift, Wall);
        Assert.Same(Wall, layer.GetTile(kept));
        Assert.Equal(cleared[0] + shift, layer.Cells[^1].Cell);
        // Just one more than before: repainting the kept cell adds nothing.
        Assert.Equal(reference.CellCount + 1, layer.CellCount);

        version = layer.Version;
        // No tile lies at this cell for either spacing, so the call removes nothing and must not
        // move the version.
        layer.ClearTiles([new Vector3Int(-7, -7)], Vector3Int.Zero);
        Assert.Equal(version, layer.Version);
    }

    [Fact]
    public void WalkingAndReadingAFullMapAllocatesNothing()
    {
        using var world = new World();
        var layer = MakeLayer();
        Fill(layer, 60, Ground);
        // One-time costs such as compiling the methods fall into this pass, so they are not
        // counted as allocations of the walk.
        float sum = Walk(layer);   // first pass outside the measure
        long before = GC.GetAllocatedBytesForCurrentThread();
        sum += Walk(layer);
        sum += Walk(layer);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Each walk adds 1 three times for each of 3600 white cells, and there are three walks:
        // 32400. Floats hold whole numbers of this size exactly, so the sum needs no tolerance.
        Assert.Equal(3 * 3 * 3600f, sum);
    }

    /// <summary>
    /// Reads the layer in three ways, by the cell list, by position with lookups, and by the
    /// bounds. Each adds 1 per white cell, so the sum also proves that no cell was skipped.
    /// </summary>
    private static float Walk(TileMapLayer layer)
    {
        float sum = 0f;
        foreach (ref readonly var c in layer.Cells) sum += c.Color.R;
        for (int i = 0; i < layer.CellCount; i++)
        {
            layer.GetCellAt(i, out var cell, out _, out var color);
            if (layer.HasTile(cell) && layer.GetTile(cell) is not null) sum += color.G * layer.GetColor(cell).B;
        }
        var bounds = layer.CellBounds;
        // Max is exclusive, hence the strict comparison. On a full square each position in the box
        // has a tile.
        for (int x = bounds.Min.X; x < bounds.Max.X; x++)
        for (int y = bounds.Min.Y; y < bounds.Max.Y; y++)
            if (layer.GetTile(new Vector3Int(x, y)) is { } t) sum += t.Color.A;
        return sum;
    }

    [Fact]
    public void PaintingATileWithItsColourAndFlagsAtOnceIsTheSameAsThreeSteps()
    {
        using var world = new World();
        var once = MakeLayer();
        var steps = MakeLayer();
        var cell = new Vector3Int(4, -3);
        // The second pass paints over the cell left by the first, so both a new and an occupied
        // cell are covered.
        foreach (var flags in new[] { TileFlags.None, TileFlags.LockColor })
        {
            int before = once.Version;
            // The colour given here is applied even when the flags lock the cell; the lock holds
            // off just later SetColor calls.
            once.SetTile(cell, Wall, Color.Clear, flags);
            steps.SetTile(cell, Wall);
            // SetTile locks the cell, so the long way has to unlock before tinting and set the
            // wanted flags last.
            steps.SetTileFlags(cell, TileFlags.None);
            steps.SetColor(cell, Color.Clear);
            steps.SetTileFlags(cell, flags);
            // Tile, colour and flags together make one version step, where the separate calls can
            // make several.
            Assert.Equal(before + 1, once.Version);
            Assert.Equal((steps.GetTile(cell), steps.GetColor(cell), steps.GetTileFlags(cell)), (once.GetTile(cell), once.GetColor(cell), once.GetTileFlags(cell)));
            // A locked cell keeps the colour it was painted with.
            once.SetColor(cell, Color.Red);
            Assert.Equal(flags == TileFlags.None ? Color.Red : Color.Clear, once.GetColor(cell));
        }
        Assert.Equal(1, once.CellCount);
    }

    [Theory]
    [InlineData(0, 0, 1, 1)]                 // neighbours
    [InlineData(-5, 3, 40, -17)]             // a box that grows both ways
    [InlineData(0, 0, 3000, 3000)]           // too far apart for one dense index
    [InlineData(int.MinValue, 0, int.MaxValue, 0)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue - 1, int.MinValue)]
    public void CellsFarApartAreKeptAsFaithfullyAsNeighbours(int ax, int ay, int bx, int by)
    {
        using var world = new World();
        var layer = MakeLayer();
        var a = new Vector3Int(ax, ay);
        // At stacking index 2, so the check below that (bx, by) is empty at index 0 tells whether
        // the index is part of the key.
        var b = new Vector3Int(bx, by, 2);
        layer.SetTile(a, Ground);
        layer.SetTile(b, Wall);
        layer.SetTile(new Vector3Int(ax, ay, 1), Wall);
        Assert.Same(Ground, layer.GetTile(a));
        Assert.Same(Wall, layer.GetTile(b));
        Assert.False(layer.HasTile(new Vector3Int(bx, by)));
        Assert.Equal(3, layer.CellCount);
        // The tile at (ax, ay, 1) shares the place but not the key; clearing this one leaves it
        // painted.
        layer.SetTile(a, null);
        Assert.False(layer.HasTile(a));
        Assert.Same(Wall, layer.GetTile(b));
        layer.ClearAllTiles();
        // After cells at extreme coordinates, the emptied layer must again take an ordinary cell
        // near the origin.
        layer.SetTile(new Vector3Int(1, 1), Ground);
        Assert.Same(Ground, layer.GetTile(new Vector3Int(1, 1)));
        Assert.Equal(1, layer.CellCount);
    }

    [Fact]
    public void TheIndexFollowsTheCellsAsAPaintedStripMovesOn()
    {
        using var world = new World();
        var layer = MakeLayer();
        int most = 0;
        // A strip of 20 x 20 cells marching along x: painted ahead, cleared behind, as maps chain.
        for (int step = 0; step < 200; step++)
        {
            int from = step * 20;
            // Makes room for the strip about to be painted, before the one behind is cleared, so
            // the index covers old and new cells at the same time.
            layer.Reserve(new BoundsInt(new Vector3Int(from, 0), new Vector3Int(20, 20, 1)));
            for (int x = from; x < from + 20; x++)
            for (int y = 0; y < 20; y++)
                layer.SetTile(new Vector3Int(x, y), Ground);
            // Clears the strip painted two steps earlier, so two remain after each step. In the
            // first two steps this range was never painted, and clearing it does nothing.
            for (int x = from - 40; x < from - 20; x++)
            for (int y = 0; y < 20; y++)
                layer.SetTile(new Vector3Int(x, y), null);
            // Keeps the peak, because an index that swelled and shrank again would look fine at
            // the end.
            most = Math.Max(most, layer.IndexCapacity);
        }
        Assert.Equal(2 * 20 * 20, layer.CellCount);
        // The limit is 16 slots for each of the 800 cells, or 12800. An index that kept covering
        // the whole path would need 200 * 400 = 80000.
        Assert.True(most <= 16 * 2 * 20 * 20, $"the index grew to {most} slots for {layer.CellCount} cells");
        // 199 * 20 = 3980 is where the last strip begins. The start of the path must have dropped
        // out of the index.
        Assert.True(layer.IndexBounds.Contains(new Vector3Int(199 * 20, 0)));
        Assert.False(layer.IndexBounds.Contains(new Vector3Int(0, 0)));
    }

    [Fact]
    public void ReservingRoomChangesNothingThatCanBeSeen()
    {
        using var world = new World();
        var layer = MakeLayer();
        layer.SetTile(new Vector3Int(2, 2), Ground);
        int version = layer.Version;
        var bounds = layer.CellBounds;
        // Covers x from -50 to -21 and y from 10 to 39, away from the painted cell, so the
        // existing tile has to survive while room is made elsewhere.
        layer.Reserve(new BoundsInt(new Vector3Int(-50, 10), new Vector3Int(30, 30, 1)));
        Assert.Equal((version, bounds, 1), (layer.Version, layer.CellBounds, layer.CellCount));
        Assert.Same(Ground, layer.GetTile(new Vector3Int(2, 2)));
        Assert.False(layer.HasTile(new Vector3Int(-50, 10)));
    }

    [Fact]
    public void ClonedLayersOwnTheirCellsAndSitOnTheirOwnGrid()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("map");
        // The layer becomes a child of the template, so cloning the template copies the grid and
        // the layer together.
        var layer = MakeLayer(template);
        layer.SetTile(new Vector3Int(1, 2), Ground);
        layer.SetTile(new Vector3Int(3, 4), Wall);
        layer.SetTileFlags(new Vector3Int(3, 4), TileFlags.None);
        layer.SetColor(new Vector3Int(3, 4), Color.Red);

        var map = EngineObject.Instantiate(template);
        map.Transform.Position = new Vector3(1000f, 0f, 0f);
        var copy = map.GetComponentInChildren<TileMapLayer>()!;
        // The copied layer must find the grid of its own clone. Holding on to the template's would
        // ignore the move to x = 1000.
        Assert.Same(map.GetComponent<TileGrid>(), copy.Grid);
        // Cell (1, 2) lies 32 left of and 48 above the grid's position, so this is (968, 48).
        Assert.Equal(new Vector3(1000f + 32f * (1 - 2), 16f * 3, 0f), copy.CellToWorld(new Vector3Int(1, 2)));
        Assert.Same(Ground, copy.GetTile(new Vector3Int(1, 2)));
        Assert.Equal(Color.Red, copy.GetColor(new Vector3Int(3, 4)));

        // Both sides are edited from here on, so shared storage would show up whichever way a
        // change leaked.
        copy.SetTile(new Vector3Int(1, 2), null);
        copy.SetTile(new Vector3Int(7, 7), Ground);
        copy.SetColor(new Vector3Int(3, 4), Color.Blue);
        layer.SetTile(new Vector3Int(0, 0), Wall);

        Assert.Same(Ground, layer.GetTile(new Vector3Int(1, 2)));
        Assert.False(layer.HasTile(new Vector3Int(7, 7)));
        Assert.Equal(Color.Red, layer.GetColor(new Vector3Int(3, 4)));
        // The template layer holds (1, 2), (3, 4) and the new (0, 0); the copy is left with (3, 4)
        // and (7, 7).
        Assert.Equal(3, layer.CellCount);
        Assert.False(copy.HasTile(new Vector3Int(0, 0)));
        Assert.Equal(Color.Blue, copy.GetColor(new Vector3Int(3, 4)));
        Assert.Equal(2, copy.CellCount);
        Assert.Equal(BoundsInt.FromCorners(new Vector3Int(3, 4), new Vector3Int(7, 7)), copy.CellBounds);
    }

    [Fact]
    public void ALayerUsesTheGridOnItsOwnObjectAndNeedsOne()
    {
        using var world = new World();
        var go = new GameObject("map");
        go.Transform.Position = new Vector3(5f, 6f, 0f);
        go.AddComponent<TileGrid>();
        var layer = go.AddComponent<TileMapLayer>();
        // The object's position (5, 6) plus half of the default cell height, 16, gives (5, 22).
        Assert.Equal(new Vector3(5f, 22f, 0f), layer.GetCellCenterWorld(Vector3Int.Zero));
        // One unit above the bottom corner of cell (1, 0), which is 32 right of and 16 above the
        // origin.
        Assert.Equal(new Vector3Int(1, 0), layer.WorldToCell(new Vector3(5f + 32f, 6f + 17f, 0f)));

        // A layer can be created without a grid on its object or a parent. It is the conversion to
        // world space that throws.
        var loose = new GameObject("loose").AddComponent<TileMapLayer>();
        Assert.Throws<InvalidOperationException>(() => loose.CellToWorld(Vector3Int.Zero));
    }

    [Fact]
    public void TheWorldListsEnabledLayersForDrawing()
    {
        using var world = new World();
        var a = MakeLayer();
        var b = MakeLayer();
        var registry = TileLayerRegistry.Of(world);
        Assert.Equal(new[] { a, b }, Listed(registry));
        a.Enabled = false;
        Assert.Equal(new[] { b }, Listed(registry));
        a.Enabled = true;
        EngineObject.Destroy(b.GameObject);
        // The destroyed layer is checked for after a step has run, not straight after Destroy.
        world.Step(1f / 60f);
        Assert.Equal(new[] { a }, Listed(registry));
    }

    /// <summary>
    /// Copies the registry by index into a list, so that Assert.Equal can compare members and order
    /// together.
    /// </summary>
    private static List<TileMapLayer> Listed(TileLayerRegistry registry)
    {
        var list = new List<TileMapLayer>();
        for (int i = 0; i < registry.Count; i++) list.Add(registry[i]);
        return list;
    }

    [Fact]
    public void The_shape_version_moves_when_tiles_come_or_go_and_not_when_colours_change()
    {
        using var world = new World();
        // No grid is needed here, since painting and the version counters work without one.
        var layer = new GameObject("Layer").AddComponent<TileMapLayer>();
        var tile = Ground;
        var cell = new Vector3Int(1, 2, 0);
        // The steps run in this order on one layer and lean on each other: colouring needs the
        // painted cell, clearing needs it still there, and the last step paints again so that
        // there is something to clear. Sorting order moves the shape version too, although no tile
        // comes or goes.
        var steps = new (string what, Action change, bool moves)[]
        {
            ("paint", () => layer.SetTile(cell, tile), true),
            ("cell colour", () => { layer.SetTileFlags(cell, TileFlags.None); layer.SetColor(cell, new Color(1f, 1f, 1f, 0.5f)); }, false),
            ("layer colour", () => layer.Color = new Color(0.5f, 0.5f, 0.5f, 1f), false),
            ("draw order", () => layer.SortingOrder = 3, true),
            ("clear a cell", () => layer.SetTile(cell, null), true),
            ("clear all", () => { layer.SetTile(cell, tile); layer.ClearAllTiles(); }, true),
        };
        foreach (var (what, change, moves) in steps)
        {
            // Both counters are read afresh before each step, so a step is judged by its own
            // effect.
            int shape = layer.ShapeVersion, any = layer.Version;
            change();
            // Version has to move on each step. Otherwise a colour change that did nothing would
            // pass as one that leaves the shape alone.
            Assert.True(layer.Version != any, what + " is a change");
            Assert.True((layer.ShapeVersion != shape) == moves, what);
        }
    }
}
