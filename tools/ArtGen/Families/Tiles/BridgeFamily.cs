using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>
/// The way between two caves: tiles/ch&lt;n&gt;_bridge (a plank deck over the void) and
/// tiles/ch&lt;n&gt;_way (a laid stone path with a faint guiding light). Both read the same whichever
/// way the path turns.
/// </summary>
public sealed class BridgeFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        foreach (var chapter in ChapterTiles.All)
        {
            int n = chapter.Palette.Number;
            yield return Bridge($"tiles/ch{n}_bridge", chapter);
            yield return Way($"tiles/ch{n}_way", chapter.Palette);
        }
    }

    private static Sprite Bridge(string name, ChapterTiles chapter)
    {
        var cell = CellSurface.Floor;
        var dice = Dice.For(name);
        return CellSprite.Of(name, cell, canvas =>
        {
            BridgeDeck.Paint(canvas, cell, chapter.Palette, dice, chapter.BridgeGlowsBelow);
            chapter.Bridge(canvas, cell, chapter.Palette, dice);
        });
    }

    private static Sprite Way(string name, ChapterPalette palette)
    {
        var cell = CellSurface.Floor;
        var dice = Dice.For(name);
        var stone = palette with { Ground = palette.Way };
        return CellSprite.Of(name, cell, canvas =>
        {
            CellSurface.RockFace(canvas, cell, palette.Rock, cell.Lip, dice);
            CellSurface.TopFace(canvas, cell, palette.Way, rim: 0.42f);
            var area = new DetailArea(cell, stone, dice);
            GroundDetails.Flagstones(canvas, area, 0);
            GroundDetails.Specks(canvas, area, 5);

            // A small light in the middle of each stone marks the way on.
            var c = cell.OnTop(0.5f, 0.5f);
            Glow.OnGround(canvas, c, 16f, ColorMath.WithAlpha(palette.Accent, 0.55f));
            using var spark = Ink.Fill(ColorMath.Mix(palette.Accent, Palette.Highlight, 0.6f));
            canvas.DrawOval(c.X, c.Y, 3f, 1.6f, spark);
        });
    }
}
