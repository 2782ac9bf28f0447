using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game;

/// <summary>One visible cell of a previewed map: ground of the cave, an obstacle's floor, or a revealed bridge tile.</summary>
public readonly record struct PreviewCell(Vector3Int Cell, string SpriteName, Color Color, bool Walkable, bool Bridge);

/// <summary>One map of a chapter as the player would see it once its bridge has been revealed.</summary>
public sealed record PreviewMap(
    int Index, string TileSetKey, Vector3Int Offset, int Width, int Height,
    Vector3Int Entry, Vector3Int Exit, int WalkableCells, IReadOnlyList<PreviewCell> Cells);

/// <summary>
/// Builds the first maps of a chapter headlessly, for the desktop's map preview: the generator runs in the
/// given world exactly as in a play (normal mode, a fixed seed), and each map is read back after its load.
/// </summary>
public static class MapPreview
{
    /// <param name="chapter">Chapter number, 1-based as on the chapter cards.</param>
    /// <param name="count">How many maps, map 0 first.</param>
    public static List<PreviewMap> Build(World world, int chapter, int seed, int count)
    {
        if (chapter < 1 || chapter > TileSets.ChapterCount) throw new ArgumentOutOfRangeException(nameof(chapter), "Chapters run from 1 to " + TileSets.ChapterCount);
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), "Preview at least one map");

        world.MakeCurrent();
        int savedChapter = LobbyUIManager.SELECT_CHAPTER;
        bool savedHard = LobbyUIManager.HARD_MODE;
        var maps = new List<PreviewMap>(count);
        try
        {
            LobbyUIManager.SELECT_CHAPTER = chapter - 1;
            LobbyUIManager.HARD_MODE = false;
            if (!world.Resources.Contains(ChapterMap.Path)) Templates.RegisterAll(world);
            world.Random.SetSeed(seed);

            var generator = ChapterMap.Create();
            world.Step(0f);   // the generator builds map 0 before its first frame
            maps.Add(Read(generator));
            for (int i = 1; i < count; i++)
            {
                generator.Reload();
                maps.Add(Read(generator));
            }
            EngineObject.Destroy(generator.Transform.Root.GameObject);
            world.Step(0f);
        }
        finally
        {
            LobbyUIManager.SELECT_CHAPTER = savedChapter;
            LobbyUIManager.HARD_MODE = savedHard;
        }
        return maps;
    }

    /// <summary>The map the generator has just built (its counter already points at the next one).</summary>
    private static PreviewMap Read(TileMapObject generator)
    {
        int index = generator.loadCnt - 1;
        var set = generator.currentSet!;
        var walk = generator.WalkLayer;
        var cells = new List<PreviewCell>();
        var (plain, tinted) = TileMapObject.GroundLayers((index & 1) == 1);
        foreach (int l in (ReadOnlySpan<int>)[plain, tinted])
        {
            var layer = generator.tileMaps[l];
            foreach (var c in layer.Cells)
            {
                var shown = c.Color * layer.Color;
                if (shown.A > 0f) cells.Add(new PreviewCell(c.Cell, c.Tile.SpriteName, shown, walk.HasTile(c.Cell), false));
            }
        }
        var way = generator.wayTileMap!;
        foreach (var p in generator.wayTilePosOld)
            cells.Add(new PreviewCell(p, way.GetTile(p)?.SpriteName ?? "", Color.White * way.Color, walk.HasTile(p), true));

        var offset = MapData.Instance!.offset;
        return new PreviewMap(index, set.key, offset, set.width, set.height, generator.EntryCell, generator.ExitCell,
            generator.walkAblePoint.Length, cells);
    }
}
