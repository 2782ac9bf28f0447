/*
 * Checks that MapPreview.Build lists a chapter's first maps with their ground, entry, exit and
 * bridges, and that the seed alone decides the result. The first test follows the chain from map
 * to map; the second compares whole cell lists between separate worlds.
 */
using Delve.Engine;

namespace Delve.Game.Tests;

public class MapPreviewTests
{
    [Fact]
    public void PreviewBuildsTheFirstMapsOfAChapterAsTheyWouldBePlayed()
    {
        using var w = new GameTestWorld();
        // Set to a chapter other than the previewed one, so the last assertion can notice if Build
        // leaves its own choice behind.
        LobbyUIManager.SELECT_CHAPTER = 4;

        var maps = MapPreview.Build(w.World, chapter: 2, seed: 77, count: 3);

        Assert.Equal([0, 1, 2], maps.Select(m => m.Index));
        Assert.All(maps, m => Assert.Equal("Chapter2", m.TileSetKey));
        Assert.DoesNotContain(maps[0].Cells, c => c.Bridge);
        foreach (var m in maps)
        {
            var ground = m.Cells.Where(c => !c.Bridge).ToList();
            Assert.All(ground, c => Assert.StartsWith("tiles/ch2_", c.SpriteName));
            // WalkableCells counts ground only, so bridge cells are filtered out first.
            Assert.Equal(m.WalkableCells, ground.Count(c => c.Walkable));
            Assert.Contains(ground, c => c.Cell == m.Entry && c.Walkable);
            Assert.Contains(ground, c => c.Cell == m.Exit && c.Walkable);
        }
        for (int i = 1; i < maps.Count; i++)
        {
            var bridge = maps[i].Cells.Where(c => c.Bridge).ToList();
            Assert.True(bridge.Count >= TileMapObject.BridgeLength);
            // The order of the list matters: its first bridge cell must lie one to the right of
            // the previous map's exit.
            Assert.Equal(maps[i - 1].Exit + new Vector3Int(1, 0, 0), bridge[0].Cell);
            Assert.All(bridge, c => Assert.Equal("tiles/ch2_bridge", c.SpriteName));
        }
        // The lobby's choice is left as it was.
        Assert.Equal(4, LobbyUIManager.SELECT_CHAPTER);
    }

    [Fact]
    public void TheSameSeedPreviewsTheSameMaps()
    {
        using var a = new GameTestWorld();
        var first = MapPreview.Build(a.World, 1, 5, 2);
        // Each build gets a fresh world, so equal cells cannot come from state the first build
        // left in its world.
        using var b = new GameTestWorld();
        var second = MapPreview.Build(b.World, 1, 5, 2);
        using var c = new GameTestWorld();
        var other = MapPreview.Build(c.World, 1, 6, 2);

        Assert.Equal(first.SelectMany(m => m.Cells), second.SelectMany(m => m.Cells));
        // A different seed must change the cells; otherwise the equality above would also hold for
        // a build that ignores its seed.
        Assert.NotEqual(first.SelectMany(m => m.Cells), other.SelectMany(m => m.Cells));
    }
}
