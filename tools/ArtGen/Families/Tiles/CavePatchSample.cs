/*
 * Draws a preview sheet with one row per chapter: a sample cave on the left and the same cell
 * layout dressed as the boss arena on the right. Draw builds the layout once and hands it to Patch
 * twice a row. Patch fits it to its box, sorts the cells back to front and asks Picture for each
 * sprite name. Ground variants come from one dice per patch, so the sorting also decides which
 * cell gets which variant.
 */
using Delve.ArtGen.Preview;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>
/// The tiles in use: per chapter a small cave (8 x 8 cells: ground variants, two thirds of them
/// tinted as the game's second ground layer is, walls along the back, a bridge and path leaving
/// to the right) and its boss arena beside it, on the chapter's void. Cells are placed by their
/// pivots and drawn back to front, as the game does.
/// </summary>
public sealed class CavePatchSample : ISamplePreview
{
    private const int Header = 56;
    private const int RowHeight = 500;
    private const int Margin = 16;
    private const int PatchSize = 8;

    private enum Kind { Ground, Wall, Bridge, Way }

    private sealed record PatchCell(int X, int Y, Kind Kind);

    public int Height => Header + (ChapterPalette.All.Count * RowHeight) + Margin;

    public void Draw(SKCanvas canvas, AtlasPainter painter, int top, int width)
    {
        using (var ground = Ink.Fill(new SKColor(0x0E, 0x10, 0x1E)))
        {
            canvas.DrawRect(0, top, width, Height, ground);
        }

        PixelFont.Draw(canvas, "in use: a cave patch and the boss arena of each chapter, cells by their pivots, back to front", Margin, top + 16, 3, new SKColor(0xE9, 0xEC, 0xF3));
        var cells = Layout();
        float boxWidth = (width - (3 * Margin)) / 2f;
        foreach (var palette in ChapterPalette.All)
        {
            int n = palette.Number;
            // The row follows the palette's number, not its place in the list, so numbers have to
            // run from 1 without gaps: number 3 starts 1000 px below the header.
            float y = top + Header + ((n - 1) * RowHeight);
            var left = new SKRect(Margin, y, Margin + boxWidth, y + RowHeight - Margin);
            var right = new SKRect((2 * Margin) + boxWidth, y, width - Margin, y + RowHeight - Margin);
            Patch(canvas, painter, left, cells, $"tiles/ch{n}", $"tiles/ch{n}", palette, arena: false);
            Patch(canvas, painter, right, cells, $"tiles/boss{n}", $"tiles/ch{n}", palette.Arena(), arena: true);
            PixelFont.DrawOutlined(canvas, $"chapter {n}: {palette.Theme}", left.Left + 12, left.Top + 10, 2, SKColors.White, Palette.Night);
            PixelFont.DrawOutlined(canvas, $"boss {n} arena", right.Left + 12, right.Top + 10, 2, SKColors.White, Palette.Night);
        }
    }

    private static void Patch(SKCanvas canvas, AtlasPainter painter, SKRect box, IReadOnlyList<PatchCell> cells, string prefix, string chapterPrefix, ChapterPalette palette, bool arena)
    {
        canvas.Save();
        canvas.ClipRect(box);
        painter.Draw(canvas, $"{chapterPrefix}_void", box, arena ? new SKColor(0xA0, 0xA0, 0xA0) : null);

        // Fit the patch: every cell's picture spans 128 px across and stands on its bottom corner.
        float minX = cells.Min(c => (c.X - c.Y) * 64f) - 64f;
        float maxX = cells.Max(c => (c.X - c.Y) * 64f) + 64f;
        // Room for the farthest cell's 64 px diamond plus a wall's rise. Sideways, x - y runs from
        // -5 to 9 in this layout, so the patch is 1024 px wide before scaling.
        float minY = cells.Min(c => -(c.X + c.Y) * 32f) - 64f - WallFamily.Rise;
        float maxY = cells.Max(c => -(c.X + c.Y) * 32f) + CellSurface.Lip;
        float scale = Math.Min((box.Width - 24f) / (maxX - minX), (box.Height - 40f) / (maxY - minY));
        float ox = box.MidX - (((minX + maxX) / 2f) * scale);
        // The 40 px kept free in height split into 30 above, where the caption sits, and 10 below.
        float oy = box.Top + 30f + ((box.Height - 40f) / 2f) - (((minY + maxY) / 2f) * scale);

        var dice = Dice.For(prefix);
        // A larger x + y lies higher on the screen and farther away, so it is painted first and
        // nearer walls cover it. Ties go left to right, which also fixes the order of the dice
        // rolls.
        foreach (var cell in cells.OrderByDescending(c => c.X + c.Y).ThenBy(c => c.X))
        {
            var (name, tinted) = Picture(cell, prefix, chapterPrefix, arena, dice);
            var sprite = painter[name].Sprite;
            float w = sprite.Width * scale;
            float h = sprite.Height * scale;
            float bx = ox + ((cell.X - cell.Y) * 64f * scale);
            float by = oy - ((cell.X + cell.Y) * 32f * scale);
            // PivotY counts up from the sprite's bottom edge while canvas y grows downwards: a
            // pivot of 0.25 puts the top edge three quarters of the height above the cell's point.
            var target = SKRect.Create(bx - (sprite.PivotX * w), by - ((1f - sprite.PivotY) * h), w, h);
            painter.Draw(canvas, name, target, tinted ? palette.Tint : null);
        }

        canvas.Restore();
    }

    private static (string Name, bool Tinted) Picture(PatchCell cell, string prefix, string chapterPrefix, bool arena, Dice dice)
    {
        switch (cell.Kind)
        {
            case Kind.Wall:
                return ($"{prefix}_wall", false);
            case Kind.Bridge:
                return ($"{chapterPrefix}_bridge", false);
            case Kind.Way:
                return ($"{chapterPrefix}_way", false);
        }

        // Only ground cells reach the dice, and each spends two rolls. In a cave 0.70 gives
        // variant 1 and 0.90 variant 2; an arena splits at 0.86 between 0 and 1.
        float roll = dice.Unit();
        bool tinted = dice.Int(0, 3) != 0;
        int variant = arena ? (roll < 0.86f ? 0 : 1) : (roll < 0.66f ? 0 : roll < 0.86f ? 1 : 2);
        return ($"{prefix}_ground_{variant}", tinted);
    }

    // A rounded cave, walls where it meets the back, and the way out along +x from its rightmost row.
    private static IReadOnlyList<PatchCell> Layout()
    {
        const int exitRow = 2;
        bool Open(int x, int y)
        {
            if (x < 0 || y < 0 || x >= PatchSize || y >= PatchSize)
            {
                return false;
            }

            float dx = x - 3.5f;
            float dy = y - 3.5f;
            // Squared distance from the grid's centre: (0, 2) gives 14.5 and is open, (0, 1) gives
            // 18.5 and is not, so each corner loses three cells.
            return (dx * dx) + (dy * dy) < 17.5f || (y == exitRow && x >= 5);
        }

        var cells = new List<PatchCell>();
        for (int x = 0; x < PatchSize; x++)
        {
            for (int y = 0; y < PatchSize; y++)
            {
                if (!Open(x, y))
                {
                    continue;
                }

                // A wall stands where the next cell in y is closed, or the next in x is, the
                // latter only beyond row 3 so the way out stays clear: (7, 4) is a wall, (7, 3) is
                // ground.
                bool back = !Open(x, y + 1) || (!Open(x + 1, y) && y > exitRow + 1);
                cells.Add(new PatchCell(x, y, back && y != exitRow ? Kind.Wall : Kind.Ground));
            }
        }

        for (int x = PatchSize; x < PatchSize + 3; x++)
        {
            cells.Add(new PatchCell(x, exitRow, Kind.Bridge));
        }

        cells.Add(new PatchCell(PatchSize + 3, exitRow, Kind.Way));
        cells.Add(new PatchCell(PatchSize + 3, exitRow + 1, Kind.Way));
        return cells;
    }
}
