using Delve.ArtGen.Core;
using Delve.ArtGen.Style;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>
/// Raised rock blocks for the cave's walls and edges (tiles/ch&lt;n&gt;_wall, tiles/boss&lt;n&gt;_wall):
/// the top face lifted 18 units, its rock faces running down past the floor into the usual ledge.
/// </summary>
public sealed class WallFamily : ISpriteFamily
{
    /// <summary>How far the block's top stands above the floor, in pixels.</summary>
    public const float Rise = 36f;

    public static IsoCell Cell => new(Rise, CellSurface.Lip);

    public IEnumerable<Sprite> Build()
    {
        foreach (var chapter in ChapterTiles.All)
        {
            int n = chapter.Palette.Number;
            yield return Wall($"tiles/ch{n}_wall", chapter.Palette, chapter.Wall);
            yield return Wall($"tiles/boss{n}_wall", chapter.Palette.Arena(), WallTrims.Arena(chapter.Wall));
        }
    }

    private static Sprite Wall(string name, ChapterPalette palette, CellTrim trim)
    {
        var cell = Cell;
        var dice = Dice.For(name);
        return CellSprite.Of(name, cell, canvas =>
        {
            CellSurface.RockFace(canvas, cell, palette.Rock, cell.Rise + cell.Lip, dice);
            CellSurface.TopFace(canvas, cell, palette.WallTop, rim: 0.45f);
            GroundDetails.Cracks(canvas, new DetailArea(cell, palette, dice), 1);
            trim(canvas, cell, palette, dice);
        });
    }
}
