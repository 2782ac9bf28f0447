/*
 * Turns each chapter's ground lists into floor sprites, one for each list entry. Build walks the
 * chapters lazily and passes every entry to Floor, which paints the rock side, then the top face,
 * then hands the canvas to Details for the decoration. Chapter and arena cells take the same path
 * and differ only in name, palette and list.
 */
using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>
/// Floor cells: three ground variants per chapter (tiles/ch&lt;n&gt;_ground_0..2) and three darker
/// variants per boss arena (tiles/boss&lt;n&gt;_ground_0..2), each with its ledge.
/// </summary>
public sealed class GroundFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        foreach (var chapter in ChapterTiles.All)
        {
            int n = chapter.Palette.Number;
            for (int i = 0; i < chapter.Grounds.Count; i++)
            {
                yield return Floor($"tiles/ch{n}_ground_{i}", chapter.Palette, chapter.Grounds[i]);
            }

            var arena = chapter.Palette.Arena();
            for (int i = 0; i < chapter.ArenaGrounds.Count; i++)
            {
                yield return Floor($"tiles/boss{n}_ground_{i}", arena, chapter.ArenaGrounds[i]);
            }
        }
    }

    public static Sprite Floor(string name, ChapterPalette palette, IReadOnlyList<DetailStep> details)
    {
        var cell = CellSurface.Floor;
        var dice = Dice.For(name);
        return CellSprite.Of(name, cell, canvas =>
        {
            CellSurface.RockFace(canvas, cell, palette.Rock, cell.Lip, dice);
            CellSurface.TopFace(canvas, cell, palette.Ground);
            Details(canvas, cell, palette, dice, details);
        });
    }

    public static void Details(SKCanvas canvas, IsoCell cell, ChapterPalette palette, Dice dice, IReadOnlyList<DetailStep> details)
    {
        var area = new DetailArea(cell, palette, dice);
        // List order is paint order, so a later step lands on top of an earlier one; an empty list
        // leaves the bare top face.
        foreach (var step in details)
        {
            step.Paint(canvas, area, step.Count);
        }
    }
}
