/*
 * Each method decorates one bridge cell and shares the four arguments BridgeFamily passes after
 * BridgeDeck.Paint has laid the planks. Positions go through cell.OnTop as fractions of the top
 * face. The dice is the one the deck has already drawn from, so a change in the number of draws
 * there alters the random trims here.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>How each chapter dresses its bridge deck, drawn over the planks.</summary>
public static class BridgeTrims
{
    public static void Moss(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        var moss = Material.Of(ColorMath.Darken(pal.Accent, 0.3f), light: 0.35f, shade: 0.25f, outline: 0.5f);
        // Tufts stay close to the two ends of the boards, leaving the middle clear; only their
        // place along each edge is random.
        foreach (float u in new[] { 0.08f, 0.92f })
        {
            using var tuft = GroundDetails.Clump(dice, cell.OnTop(u, dice.Range(0.3f, 0.7f)), 3, 2.5f, 4.5f, 4f);
            Ink.Raised(canvas, tuft, moss, outline: 1f, rim: 1f);
        }
    }

    /// <summary>
    /// Uses neither palette nor dice, so the bands are the same grey in any chapter that has them.
    /// </summary>
    public static void IronBands(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        using var band = Ink.Stroke(new SKColor(0x4A, 0x45, 0x52), 3.2f);
        using var shine = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.35f), 1f);
        // These are the same fractions BridgeDeck.Nails uses, so the bands run over both rows of
        // nails; moving one means moving the other.
        foreach (float u in new[] { 0.12f, 0.88f })
        {
            canvas.DrawLine(cell.OnTop(u, 0.02f), cell.OnTop(u, 0.98f), band);
            var a = cell.OnTop(u, 0.02f);
            var b = cell.OnTop(u, 0.98f);
            // The highlight is shifted up and left by less than the band's half width of 1.6,
            // which keeps it on the metal.
            canvas.DrawLine(a.X - 0.8f, a.Y - 0.8f, b.X - 0.8f, b.Y - 0.8f, shine);
        }
    }

    public static void Snow(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        // WithOutline replaces the outline derived from the near-white base with a blue-grey, so
        // the drift keeps a visible edge.
        var snow = Material.Of(0xF7FBFF, light: 0.6f, shade: 0.12f, outline: 0.3f).WithOutline(new SKColor(0x9C, 0xBB, 0xD6));
        foreach (float u in new[] { 0.1f, 0.9f })
        {
            using var drift = GroundDetails.Clump(dice, cell.OnTop(u, dice.Range(0.25f, 0.75f)), 3, 4f, 7f, 8f);
            Ink.Raised(canvas, drift, snow, outline: 1f, rim: 1.2f);
        }
    }

    public static void Fungus(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        var area = new DetailArea(cell, pal, dice);
        GroundDetails.Spores(canvas, area, 4);
    }

    public static void Embers(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        // The bands go down first so that the embers lie over them.
        IronBands(canvas, cell, pal, dice);
        GroundDetails.Embers(canvas, new DetailArea(cell, pal, dice), 2);
    }

    public static void GoldNails(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        // A wet sheen across the boards.
        using var sheen = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.22f), 3f);
        canvas.DrawLine(cell.OnTop(0.35f, 0.15f), cell.OnTop(0.55f, 0.85f), sheen);
        using var gold = Ink.Fill(pal.Accent2);
        foreach (var nail in BridgeDeck.Nails(cell))
        {
            // A radius of 1.6 covers the deck's own nails of 1.4 together with their small
            // highlights.
            canvas.DrawCircle(nail, 1.6f, gold);
        }
    }

    public static void Runes(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        var c = cell.OnTop(0.5f, 0.5f);
        // The glow is laid before the mark so the lines stay crisp above it.
        Glow.OnGround(canvas, c, 20f, ColorMath.WithAlpha(pal.Accent, 0.35f));
        using var mark = new SKPath();
        // The diamond is 14 wide and 7 high, a two-to-one shape that lies flat on the isometric
        // deck.
        mark.AddPoly(new[] { new SKPoint(c.X - 7f, c.Y), new SKPoint(c.X, c.Y - 3.5f), new SKPoint(c.X + 7f, c.Y), new SKPoint(c.X, c.Y + 3.5f) }, true);
        GroundDetails.GlowLine(canvas, mark, pal.Accent, pal.Accent2, 1f);
    }
}
