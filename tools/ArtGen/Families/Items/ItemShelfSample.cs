/*
 * Draws a preview sheet of the whole catalogue, one row per kind and six columns across. Height is
 * worked out from the number of kinds, and Draw fills that area, then places each item by its Kind
 * and Number and leaves the slot, sprite and title to DrawSlot. Sprites are fetched from the
 * painter by name, so they must be in its atlas already.
 */
using Delve.ArtGen.Preview;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>Every item by kind and place, in inventory slots tinted by a rising star grade, with its name: each row should grow grander left to right.</summary>
public sealed class ItemShelfSample : ISamplePreview
{
    private const int Header = 56;
    private const int Cell = 300;
    private const int Margin = 16;

    /// <summary>
    /// Indexed by item number minus one, so numbers must run from 1 to 6; a seventh item in a kind
    /// needs another tint here and a wider column count in Draw.
    /// </summary>
    private static readonly SKColor[] GradeTints =
    {
        new(0xFF, 0xFF, 0xFF), new(0x5F, 0xE3, 0xF0), new(0x7D, 0xE0, 0x5A), new(0xB9, 0x8A, 0xFF), new(0xFF, 0xC2, 0x4A), new(0xFF, 0x70, 0x70),
    };

    private static int Rows => ItemCatalogueArt.All.Select(i => i.Kind).Distinct().Count();

    /// <summary>
    /// With six kinds this is 56 + 6 * 300 + 16 = 1872.
    /// </summary>
    public int Height => Header + (Rows * Cell) + Margin;

    public void Draw(SKCanvas canvas, AtlasPainter painter, int top, int width)
    {
        using (var ground = Ink.Fill(new SKColor(0x2E, 0x37, 0x66)))
        {
            canvas.DrawRect(0, top, width, Height, ground);
        }

        PixelFont.Draw(canvas, "in use: items in their slots, grade tints rising along each kind", Margin, top + 16, 3, new SKColor(0xE9, 0xEC, 0xF3));
        var kinds = ItemCatalogueArt.All.Select(i => i.Kind).Distinct().ToList();
        float column = (width - (2f * Margin)) / 6f;
        foreach (var item in ItemCatalogueArt.All)
        {
            // Number starts at 1, so subtracting a half lands mid-column: at a width of 1232 a
            // column is 200 wide and item 1 is centred on 116.
            float cx = Margin + ((item.Number - 0.5f) * column);
            float cy = top + Header + (kinds.IndexOf(item.Kind) * Cell) + 110f;
            DrawSlot(canvas, painter, item, cx, cy);
        }
    }

    private static void DrawSlot(SKCanvas canvas, AtlasPainter painter, ItemArt item, float cx, float cy)
    {
        // Slots come from the ui atlas in the game; here a plain rounded frame stands in for it.
        var tint = GradeTints[item.Number - 1];
        using var frame = Shapes.RoundRect(cx - 88f, cy - 88f, cx + 88f, cy + 88f, 26f);
        Ink.Raised(canvas, frame, Material.Of(ColorMath.Mix(Palette.Tintable.Base, tint, 0.75f), light: 0.4f, shade: 0.15f, outline: 0.5f));
        using var bed = Shapes.RoundRect(cx - 72f, cy - 72f, cx + 72f, cy + 72f, 18f);
        Ink.Sunken(canvas, bed, Palette.PanelInner, outline: 2f, depth: 4f);
        painter.DrawAt(canvas, item.SpriteName, cx, cy, 1f);
        string title = new(item.Title.ToLowerInvariant().Where(ch => ch is >= 'a' and <= 'z' or ' ').ToArray());
        // The title has been cut down to lower-case letters and spaces, so "Hunter's Bow" is
        // written as "hunters bow".
        PixelFont.DrawOutlined(canvas, title, cx - (PixelFont.MeasureWidth(title, 2) / 2f), cy + 100f, 2, SKColors.White, Palette.Night);
    }
}
