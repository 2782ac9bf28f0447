/*
 * Turns an atlas and its written page into one tall picture made of stacked bands. Draw builds
 * three sections, sums their heights to size the canvas, paints them with a running top, and hands
 * the space below them to the optional sample. SectionHeight both sizes the canvas and advances
 * that top, so the bands meet without gaps. Sprites are drawn through one AtlasPainter, which
 * reads pixels from the written page and not from the sprites' own images.
 */
using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Preview;

/// <summary>
/// A review sheet for one atlas: every sprite on a dark and on a light ground with its name, size
/// and slices, every sliced sprite stretched through its slices, then the atlas's mock-up if it
/// has one. Pictures are cut from the written page by the index's places, so the sheet also shows
/// that the places are right.
/// </summary>
public static class ContactSheet
{
    private const int Columns = 6;
    private const int CellWidth = 336;
    private const int BoxHeight = 216;
    /// <summary>
    /// The 64 pixels under the box hold the two label lines, which start 8 and 32 pixels below it.
    /// </summary>
    private const int CellHeight = BoxHeight + 64;
    private const int Margin = 16;
    private const int HeaderHeight = 56;
    private const int LabelScale = 2;

    private static readonly SKColor Dark = new(0x15, 0x18, 0x2B);
    private static readonly SKColor Light = new(0xE9, 0xEC, 0xF3);
    private static readonly SKColor Middle = new(0x3A, 0x40, 0x63);

    private sealed record Section(string Title, SKColor Ground, IReadOnlyList<AtlasEntry> Entries, bool Stretched);

    public static int Width => (Margin * 2) + (Columns * CellWidth);

    public static RgbaImage Draw(Atlas atlas, RgbaImage writtenPage, ISamplePreview? sample)
    {
        var all = atlas.Entries;
        var sections = new[]
        {
            new Section($"{atlas.Name} atlas on dark", Dark, all, false),
            new Section($"{atlas.Name} atlas on light", Light, all, false),
            new Section("sliced sprites stretched through their slices", Middle, all.Where(e => e.Sprite.Border.IsSliced).ToList(), true),
        };

        int spritesHeight = sections.Sum(SectionHeight);
        int height = spritesHeight + (sample?.Height ?? 0);
        // The callback paints through this painter, which is disposed when the method returns, so
        // no drawing may be put off until later.
        using var painter = new AtlasPainter(atlas, writtenPage);
        return SpriteCanvas.Draw(Width, height, canvas =>
        {
            int top = 0;
            foreach (var section in sections)
            {
                DrawSection(canvas, painter, section, top);
                top += SectionHeight(section);
            }

            sample?.Draw(canvas, painter, spritesHeight, Width);
        });
    }

    /// <summary>
    /// The count is rounded up to whole rows: 7 entries need 2 rows, so 56 + 2 x 280 + 16 = 632
    /// pixels. With no entries the header and margin still take 72, and the band shows only its
    /// title.
    /// </summary>
    private static int SectionHeight(Section section)
        => HeaderHeight + (((section.Entries.Count + Columns - 1) / Columns) * CellHeight) + Margin;

    private static void DrawSection(SKCanvas canvas, AtlasPainter painter, Section section, int top)
    {
        using (var ground = Ink.Fill(section.Ground))
        {
            canvas.DrawRect(0, top, Width, SectionHeight(section), ground);
        }

        var ink = section.Ground == Light ? Dark : Light;
        PixelFont.Draw(canvas, section.Title, Margin, top + 16, 3, ink);
        for (int i = 0; i < section.Entries.Count; i++)
        {
            var entry = section.Entries[i];
            // Entries fill rows from the left: entry 8 lands in column 2 of row 1, at x = 16 + 2 x
            // 336 = 688.
            float x = Margin + ((i % Columns) * CellWidth);
            float y = top + HeaderHeight + ((i / Columns) * CellHeight);
            var box = new SKRect(x + 8, y, x + CellWidth - 8, y + BoxHeight);
            if (section.Stretched)
            {
                DrawStretched(canvas, painter, entry, box);
            }
            else
            {
                painter.Draw(canvas, entry.Sprite.Name, Fit(entry.Sprite.Width, entry.Sprite.Height, box));
            }

            DrawLabel(canvas, entry, x + 8, y + BoxHeight + 8, ink);
        }
    }

    // Drawn half as wide again and a little taller: corners must keep their shape, edges must join.
    private static void DrawStretched(SKCanvas canvas, AtlasPainter painter, AtlasEntry entry, SKRect box)
    {
        var s = entry.Sprite;
        int wide = (int)(s.Width * 1.6f);
        // A sprite sliced only left and right keeps its height, because a taller target would
        // stretch its ends as well.
        int tall = s.Border.Top + s.Border.Bottom > 0 ? (int)(s.Height * 1.3f) : s.Height;
        var target = Fit(wide, tall, box);
        // The slices are laid out at full size and the canvas is scaled afterwards, so corners
        // shrink together with the rest. Slicing straight into the fitted rectangle would leave
        // the corners too large for it.
        float scale = target.Width / wide;
        canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(scale);
        painter.DrawSliced(canvas, s.Name, new SKRect(0, 0, wide, tall));
        canvas.Restore();
    }

    private static void DrawLabel(SKCanvas canvas, AtlasEntry entry, float x, float y, SKColor ink)
    {
        var s = entry.Sprite;
        PixelFont.Draw(canvas, s.Name, x, y, LabelScale, ink);
        string size = $"{s.Width}x{s.Height}";
        if (s.Border.IsSliced)
        {
            // The numbers run left, bottom, right, top.
            size += $"  slices {s.Border.Left},{s.Border.Bottom},{s.Border.Right},{s.Border.Top}";
        }

        PixelFont.Draw(canvas, size, x, y + 24, LabelScale, ColorMath.Mix(ink, Middle, 0.35f));
    }

    // Largest rectangle of the given shape inside the box, never enlarged, centred.
    private static SKRect Fit(int width, int height, SKRect box)
    {
        // The tighter side decides: a 640 x 216 picture in a 320 x 216 box is scaled by 0.5 to 320
        // x 108.
        float scale = Math.Min(1f, Math.Min(box.Width / width, box.Height / height));
        float w = width * scale;
        float h = height * scale;
        return SKRect.Create(box.MidX - (w / 2f), box.MidY - (h / 2f), w, h);
    }
}
