using Delve.Game.Content;

namespace Delve.Desktop.Tests;

/// <summary>The caves' tile sets against the atlases: every cell a map can paint has its picture, on the page of its chapter.</summary>
public class TileArtTests
{
    [Fact]
    public void Every_tile_of_the_caves_and_the_boss_arenas_is_in_the_tiles_atlas_and_on_its_chapters_page()
    {
        var sets = TileSets.ChapterSets().Select((set, i) => (chapter: i, set))
            .Concat(TileSets.Bosses().Select(b => (b.chapter, set: b.tileSet!)));
        var tiles = ShippedAtlas.SpriteNames("tiles");
        var missing = new List<string>();
        foreach (var (chapter, set) in sets)
        {
            var page = ShippedAtlas.SpriteNames("world_c" + (chapter + 1));
            var names = set.tileMapInfo.Select(k => k.tileBase!.SpriteName).Append(set.wayTileBase!.SpriteName);
            foreach (var name in names)
            {
                if (!tiles.Contains(name)) missing.Add(set.key + ": " + name + " (tiles)");
                if (!page.Contains(name)) missing.Add(set.key + ": " + name + " (world_c" + (chapter + 1) + ")");
            }
        }
        Assert.Empty(missing);
    }
}
