/*
 * Checks how TileMapObject chains caves together: building a map, storing the bridge to the next
 * one, painting that bridge on the following load and closing it once crossed. CaveFixture builds
 * map 0 and each Reload adds one map, so the map index is loadCnt - 1 and its parity picks the
 * ground layers. Values that a Reload replaces, such as the exit and the stored bridge, must be
 * read before it. The last tests replace the list of walkable points to check the distance rules
 * alone.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class TileMapObjectTests
{
    private static readonly Vector3Int Right = new(1, 0, 0);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void MapZeroOfEveryChapterStartsTheHeroOnItsEntryCell(int chapter)
    {
        using var f = new CaveFixture(chapter);
        var region = f.RegionCells();
        int left = region.Min(c => c.X);
        // The entry is the lowest cell of the leftmost column: of (2, 5), (2, 3) and (4, 0) it is
        // (2, 3).
        var entry = region.Where(c => c.X == left).MinBy(c => c.Y);

        Assert.Equal(1, f.Map.loadCnt);
        Assert.Equal(entry, f.Map.EntryCell);
        Assert.Equal(f.Map.grid!.CellToWorld(entry), f.Map.StartPosition);
        Assert.True(f.Data.IsWalkAble(f.Map.StartPosition));
        Assert.True(f.Map.IsOnWalkLayer(f.Map.StartPosition));
        // Map 0 paints no bridge; it only stores the one leaving its exit.
        Assert.Equal(0, f.Way.CellCount);
        Assert.Empty(f.Map.wayTilePosOld);
    }

    [Fact]
    public void TheHeroIsPlacedOnMapZeroAndItsBoundKeepsItThere()
    {
        GameObject? body = null;
        using var f = new CaveFixture(hero: () =>
        {
            body = new GameObject("Hero");
            body.Transform.Position = new Vector3(-50000f, -50000f, 0f);   // far off every map
            // The parts are added while the body is off, so isPlayer is set before MapBound wakes.
            // Placing the hero is what has to switch it on.
            body.SetActive(false);
            body.AddComponent<MapBound>().isPlayer = true;
            return body.AddComponent<UnitObject>();
        });

        f.W.Step(5);

        Assert.True(body!.ActiveSelf);
        Assert.Equal(f.Map.StartPosition, body.Transform.Position);
        Assert.Equal(f.Map.StartPosition, MapBound.PlayerInstance!.unitPos);
    }

    [Fact]
    public void TheNextMapPaintsTheStoredBridgeThenTheJoiningPathHidden()
    {
        using var f = new CaveFixture();
        var exit = f.Map.ExitCell;
        // Copied, because the next load stores a new bridge in wayTilePos.
        var stored = f.Map.wayTilePos.ToList();
        Assert.Equal(Enumerable.Range(1, TileMapObject.BridgeLength).Select(j => exit + Right * j), stored);
        // The next map's rectangle starts nine cells to the right of this exit.
        Assert.Equal(exit + Right * 9, f.Map.nextEndPoint);
        Assert.Equal(f.Map.grid!.CellToWorld(exit + Right), f.Map.portalObject!.Transform.Position);
        var start0 = f.Map.StartPosition;
        var offset = f.Map.nextEndPoint;

        f.Map.Reload();

        var painted = f.Map.wayTilePosOld;
        // The painted list holds the bridge first and then the joining path, so the bridge's
        // length splits the two.
        Assert.Equal(stored, painted.Take(stored.Count));
        var path = painted.Skip(stored.Count).ToList();
        var entry = f.Map.EntryCell;
        Assert.DoesNotContain(entry, path);
        // There is nothing to join when the new cave's entry lies right at the end of the bridge.
        if (path.Count == 0) Assert.Equal(offset, entry);
        else
        {
            Assert.Equal(offset, path[0]);
            // Shifting the path by one and adding the entry pairs each cell with the one after it.
            // From (10, 0) to an entry at (12, 1) the path is (10, 0), (11, 0), (12, 0), and the
            // steps are right, right, up.
            var next = path.Skip(1).Append(entry).ToList();
            bool climbing = false;
            for (int i = 0; i < path.Count; i++)
            {
                var step = next[i] - path[i];
                Assert.True(step == Right || step == new Vector3Int(0, 1, 0), $"step {step} at {path[i]}");
                if (step.Y == 1) climbing = true;
                else Assert.False(climbing, "the path turns right again after climbing");
            }
        }
        foreach (var cell in painted)
        {
            Assert.Equal("tiles/ch1_bridge", f.Way.GetTile(cell)!.SpriteName);
            // The tiles are there and on the walk layer from the start; only their alpha of 0
            // hides them.
            Assert.Equal(0f, f.Way.GetColor(cell).A);
            Assert.True(f.Walk.HasTile(cell));
            // Bridges and the old map are on the walk layer but not on the current map.
            Assert.False(f.Data.IsWalkAble(f.Map.CellCentreWorld(cell)));
        }
        Assert.True(f.Walk.HasTile(f.CellOf(start0)));
        Assert.False(f.Data.IsWalkAble(start0));
        Assert.True(f.Data.IsWalkAble(f.Map.grid.CellToWorld(entry)));
    }

    [Fact]
    public void EachMapReusesTheLayersOfTheMapTwoLoadsAgo()
    {
        using var f = new CaveFixture();
        var map0 = f.RegionCells();
        f.Map.Reload();
        var map1 = f.RegionCells();
        var layers = f.Map.tileMaps;
        // Each parity has two ground layers, and a cave cell may sit in either one, so the checks
        // ask both.
        var (evenPlain, evenTint) = (layers[TileMapObject.GroundEvenLayer], layers[TileMapObject.GroundEvenTintLayer]);
        var (oddPlain, oddTint) = (layers[TileMapObject.GroundOddLayer], layers[TileMapObject.GroundOddTintLayer]);

        Assert.All(map0, c => Assert.True(evenPlain.HasTile(c) || evenTint.HasTile(c)));
        Assert.All(map1, c => Assert.True(oddPlain.HasTile(c) || oddTint.HasTile(c)));
        Assert.All(map1, c => Assert.Equal(1f, (oddPlain.HasTile(c) ? oddPlain : oddTint).GetColor(c).A));

        // The third map is even again and takes over map 0's layers, which must be emptied first.
        // Map 1 is on the odd pair and stays whole.
        f.Map.Reload();

        Assert.All(map0, c => Assert.False(evenPlain.HasTile(c) || evenTint.HasTile(c)));
        // Map 0 lies behind a closed bridge: its walk tiles go with its ground, the previous map keeps its own.
        Assert.All(map0, c => Assert.False(f.Walk.HasTile(c)));
        Assert.All(map1, c => Assert.True(f.Walk.HasTile(c)));
        Assert.All(map1, c => Assert.True(oddPlain.HasTile(c) || oddTint.HasTile(c)));
        Assert.Equal(3, f.Map.loadCnt);
    }

    [Fact]
    public void HiddenTilesOfThePreviousMapStayHiddenUnderTheNewCave()
    {
        using var f = new CaveFixture();
        var set = f.Map.tileSet[0];
        var offset = f.Map.nextEndPoint;
        var marker = new Tile("marker", "tiles/marker");
        var marked = new List<(TileMapLayer layer, Vector3Int cell)>();
        // Stand-ins for the even map's invisible walls reaching into the odd map's rectangle.
        for (int x = 0; x < set.width; x++)
            for (int y = 0; y < set.height; y++)
            {
                var cell = offset + new Vector3Int(x, y, 0);
                // The markers alternate between the two even layers like a chessboard, so both are
                // covered.
                var layer = f.Map.tileMaps[(x + y) % 2 == 0 ? TileMapObject.GroundEvenLayer : TileMapObject.GroundEvenTintLayer];
                // Map 0's own tiles are left as they are; only free cells take a marker.
                if (layer.HasTile(cell)) continue;
                layer.SetTile(cell, marker);
                layer.SetTileFlags(cell, TileFlags.None);
                layer.SetColor(cell, Color.Clear);
                marked.Add((layer, cell));
            }

        f.Map.Reload();

        var region = f.RegionCells().ToHashSet();
        // At least one marker must lie under the new cave, or the colour check below would prove
        // nothing.
        Assert.Contains(marked, m => region.Contains(m.cell));
        Assert.All(marked, m => Assert.Equal(0f, m.layer.GetColor(m.cell).A));
    }

    [Fact]
    public void ABossMapUsesItsArenaForThatMapOnly()
    {
        using var f = new CaveFixture();
        // Five reloads after map 0 give map 5, an odd one, so its ground is read from the odd
        // layers. The next reload gives map 6 on the even ones.
        for (int i = 0; i < 5; i++) f.Map.Reload();

        Assert.Equal("Boss1_5", f.Map.currentSet!.key);
        var arena = f.RegionCells();
        Assert.All(arena, c => Assert.StartsWith("tiles/boss1_ground_", GroundTile(f, c, odd: true)));

        f.Map.Reload();

        Assert.Equal("Chapter1", f.Map.currentSet!.key);
        Assert.All(f.RegionCells(), c => Assert.StartsWith("tiles/ch1_ground_", GroundTile(f, c, odd: false)));
        // The boss template is not registered: the arena stays empty rather than failing.
        Assert.Equal(0, f.Map.monsterParent!.Transform.ChildCount);
    }

    /// <summary>
    /// Reads the sprite from whichever layer of the pair holds the cell, and throws when neither
    /// does.
    /// </summary>
    private static string GroundTile(CaveFixture f, Vector3Int cell, bool odd)
    {
        var (a, b) = TileMapObject.GroundLayers(odd);
        return (f.Map.tileMaps[a].GetTile(cell) ?? f.Map.tileMaps[b].GetTile(cell))!.SpriteName;
    }

    [Fact]
    public void ATileSetWithNoOpenCellDrawsNewSeedsThenKeepsAOneCellCave()
    {
        var lines = new List<string>();
        // Capturing starts before the fixture is made, because map 0 is generated, and may log,
        // during its construction.
        using var capture = Log.CaptureThisThread(lines.Add);
        // No noise value gets above 1.5, so no seed can open a cell. The generator has to give up
        // after MaxSeedTries, log once and settle for the cell at zero.
        using var f = new CaveFixture(configure: m => m.tileSet[0] = TinySet(width: 6, height: 5, openAbove: 1.5f));

        Assert.Single(lines);
        Assert.Contains("drew seeds " + TileMapObject.MaxSeedTries + " times", lines[0]);
        Assert.Single(f.Map.walkAblePoint);
        Assert.Equal(Vector3Int.Zero, f.Map.EntryCell);
        Assert.Equal(Vector3Int.Zero, f.Map.ExitCell);
        Assert.True(f.Data.IsWalkAble(f.Map.StartPosition));
    }

    [Fact]
    public void ATileSetThatSometimesOpensGroundRetriesAndLogsOncePerMap()
    {
        // Cell (0, 0) of these maps always sits on a noise lattice point (exactly 0.5, never above it);
        // cell (1, 0) sits half-way along a lattice edge, above 0.5 for about one pair of seeds in three.
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        using var f = new CaveFixture(configure: m =>
        {
            m.tileSet[0] = TinySet(width: 2, height: 1, openAbove: 0.5f, modifier: 0.5f);
            // Without boss entries no arena replaces the tiny set at map 5, so all twelve maps use
            // it.
            m.bossInfo = [];
        });
        const int maps = 12;
        for (int i = 1; i < maps; i++)
        {
            f.Map.Reload();
            // nextEndPoint is the exit plus nine cells, so taking nine off gives the exit. The
            // cave must be that one cell and nothing else.
            Assert.Equal([f.Map.nextEndPoint - Right * 9], f.RegionCells());
        }

        // About two seed pairs in three open nothing, so some of the twelve maps need a retry. One
        // line per map is the upper limit, however many seeds were drawn.
        Assert.InRange(lines.Count, 1, maps);
        Assert.All(lines, l => Assert.Contains("found ground", l));
    }

    /// <summary>
    /// The noise offset is worked out backwards from OpenAbove, so that a cell opens only where the
    /// raw noise is above openAbove.
    /// </summary>
    private static TileMapObject.TileSet TinySet(int width, int height, float openAbove, float modifier = 0.1f) => new()
    {
        key = "tiny",
        width = width,
        height = height,
        modifier = modifier,
        tileMapInfo = [new TileMapObject.TileMapInfo { tileBase = new Tile("g", "tiles/ch1_ground_0"), noise = TileMapObject.OpenAbove - openAbove }],
        wayTileBase = new Tile("w", "tiles/ch1_bridge"),
        maxStage = 99,
    };

    [Fact]
    public void CrossedBridgesCloseAtOnceAndFadeOutLastFirst()
    {
        using var f = new CaveFixture();
        f.Map.Reload();
        var bridge = f.Map.wayTilePosOld.ToList();
        foreach (var c in bridge) f.Way.SetColor(c, Color.White);   // as the portal leaves them

        f.Map.ClearWay();
        f.Map.ClearWay();   // asked twice: the second copies must not stall the fade

        // The walk tiles go in the same call, so nobody can step back on while the bridge is still
        // fading.
        Assert.All(bridge, c => Assert.False(f.Walk.HasTile(c)));
        var last = f.Map.wayTilePosDelete[^1];
        // A cell takes six frames to fade: the last one is still there after five and gone after
        // the sixth, while the others wait their turn.
        f.W.Step(5);
        Assert.True(f.Way.HasTile(last));
        f.W.Step(1);
        Assert.False(f.Way.HasTile(last));
        Assert.Equal(bridge.Count - 1, f.Way.CellCount);

        // Allows six frames for each bridge cell and two more for each second copy queued by the
        // repeated call.
        f.W.Step(6 * bridge.Count + 2 * bridge.Count);

        Assert.Empty(f.Map.wayTilePosDelete);
        Assert.Equal(0, f.Way.CellCount);
    }

    /// <summary>
    /// From x = 5 the points at 0 and 10 are both 5 away, and the earlier one is kept. From x =
    /// 20000 the nearest is 19990 away, past the limit, so the start comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1)]      // nearest point
    [InlineData(5f, 0f, 1)]      // tie between points 1 and 2: the first in list order
    [InlineData(20000f, 0f, -1)] // nothing within 9999 units: the start itself
    public void NearTilePosIsTheFirstNearestPoint(float x, float y, int expected)
    {
        using var f = new CaveFixture();
        f.Map.walkAblePoint = [new(-100, 0, 0), new(0, 0, 0), new(10, 0, 0), new(0, 0, 0)];
        var start = new Vector3(x, y, 0);
        Assert.Equal(expected < 0 ? start : f.Map.walkAblePoint[expected], f.Map.GetNearTilePos(start));
    }

    /// <summary>
    /// The hero stands at the origin, so the points are 100, 499 or 501, and 200 away. Only 501 is
    /// past the 500 limit; with 499 no point qualifies and the monster stays at (7, 7).
    /// </summary>
    [Theory]
    [InlineData(499f, false)]
    [InlineData(501f, true)]
    public void AMonsterMovesOnlyToASpawnPointFarFromTheHero(float farthest, bool moves)
    {
        using var f = new CaveFixture();
        f.Map.unit = new GameObject("Hero").AddComponent<UnitObject>();
        f.Map.walkAblePoint = [new(0, 100, 0), new(farthest, 0, 0), new(0, -200, 0)];
        var monster = new GameObject("Monster").AddComponent<MonsterMovement>();
        var before = new Vector3(7, 7, 0);
        monster.Transform.Position = before;

        f.Map.UpdateMonsterPos(monster);

        Assert.Equal(moves ? new Vector3(farthest, 0, 0) : before, monster.Transform.Position);
    }
}
