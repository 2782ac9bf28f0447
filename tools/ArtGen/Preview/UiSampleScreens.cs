/*
 * Arranges the mock screens in a grid at the foot of the contact sheet and paints the lobby dialog
 * itself. ContactSheet reads Height first to reserve the space, then calls Draw with the top of
 * that space. Draw places the entries of Screens in rows of three, and Screen gives each one its
 * own 1080 x 1920 coordinate system, so screen code need not know where it lands or how much it is
 * shrunk.
 */
using Delve.ArtGen.Style;
using SkiaSharp;
using static Delve.ArtGen.Preview.UiMock;

namespace Delve.ArtGen.Preview;

/// <summary>
/// Mock screens at the 1080 x 1920 reference, drawn only from the ui atlas: an item dialog over
/// the lobby, and the play screen (a boss fight, paused, cleared and lost). They show slicing,
/// tinting, fills and scale in use.
/// </summary>
public sealed class UiSampleScreens : ISamplePreview
{
    private const int Columns = 3;
    private const float Scale = 0.6f;
    private const int Header = 56;
    private const int RowGap = 32;

    // Star-grade frame tints: white, cyan, green, then beyond.
    private static readonly SKColor[] GradeTints =
    {
        new(0xFF, 0xFF, 0xFF), new(0x5F, 0xE3, 0xF0), new(0x7D, 0xE0, 0x5A), new(0xB9, 0x8A, 0xFF), new(0xFF, 0xC2, 0x4A), new(0xFF, 0x70, 0x70),
    };

    /// <summary>
    /// Adding an entry here is enough to place it and to grow Height, but the caption in Draw is
    /// written by hand in this same order.
    /// </summary>
    private static readonly Action<SKCanvas, AtlasPainter>[] Screens =
    {
        LobbyDialog, PlayScreenSamples.BossFight, PlayScreenSamples.Paused, PlayScreenSamples.Cleared, PlayScreenSamples.Lost,
    };

    /// <summary>
    /// Rounded up: 5 screens in 3 columns make 2 rows, and the last cell shows bare ground.
    /// </summary>
    private static int Rows => (Screens.Length + Columns - 1) / Columns;

    /// <summary>
    /// With 2 rows this is 56 + 2 x (1152 + 32) = 2424 pixels. Draw must stay within it, since the
    /// sheet is made no taller.
    /// </summary>
    public int Height => Header + (Rows * ((int)(ScreenHeight * Scale) + RowGap));

    public void Draw(SKCanvas canvas, AtlasPainter painter, int top, int width)
    {
        using (var ground = Ink.Fill(new SKColor(0x0E, 0x10, 0x1E)))
        {
            canvas.DrawRect(0, top, width, Height, ground);
        }

        PixelFont.Draw(canvas, "in use: item dialog over the lobby, play screen: boss fight, paused, cleared, lost", 16, top + 16, 3, new SKColor(0xE9, 0xEC, 0xF3));
        // Shares the spare width among the columns and both sides: at a sheet width of 2048, (2048
        // - 3 x 648) / 4 = 26.
        float gap = (width - (Columns * ScreenWidth * Scale)) / (Columns + 1);
        for (int i = 0; i < Screens.Length; i++)
        {
            float x = gap + ((i % Columns) * (gap + (ScreenWidth * Scale)));
            float y = top + Header + ((i / Columns) * ((ScreenHeight * Scale) + RowGap));
            var draw = Screens[i];
            Screen(canvas, x, y, c => draw(c, painter));
        }
    }

    private static void Screen(SKCanvas canvas, float x, float y, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(Scale);
        // The clip follows the scaling, so it is given in screen units; it stops sprites near an
        // edge from spilling into the neighbouring screen. Restore then drops the clip, scale and
        // offset together.
        canvas.ClipRect(new SKRect(0, 0, ScreenWidth, ScreenHeight));
        draw(canvas);
        canvas.Restore();
    }

    private static void LobbyDialog(SKCanvas c, AtlasPainter p)
    {
        Backdrop(c, new SKColor(0x2A, 0x30, 0x5C), new SKColor(0x16, 0x19, 0x30));
        // Painted before the dim, so the currency bar looks like part of the lobby behind the
        // dialog.
        CurrencyBar(c, p);
        Dim(c, p);
        p.DrawSliced(c, "ui/panel", new SKRect(70, 430, 1010, 1520));
        p.DrawSliced(c, "ui/ribbon_title", new SKRect(170, 360, 910, 496));
        Label(c, "equipment", 540, 398, 6);
        RoundButton(c, p, "ui/icon_close", 958, 446);

        p.DrawSliced(c, "ui/panel_inner", new SKRect(130, 540, 950, 1000));
        // These words complete the "ui/kind_" sprite names and must match the atlas letter for
        // letter. GradeTints is read by the same index, so it needs at least as many colours as
        // there are kinds.
        string[] kinds = { "weapon", "magicball", "pet", "armor", "shield", "shose" };
        for (int i = 0; i < kinds.Length; i++)
        {
            float cx = 260 + ((i % 3) * 280);
            float cy = 650 + ((i / 3) * 230);
            p.DrawAt(c, "ui/frame_slot", cx, cy, 1f, GradeTints[i]);
            p.DrawAt(c, "ui/kind_" + kinds[i], cx, cy - 6, 1.2f);
            for (int star = 0; star < 3; star++)
            {
                // The filled stars follow the column: 1, 2 and 3 from left to right, in both rows.
                p.DrawAt(c, star <= i % 3 ? "ui/icon_star" : "ui/icon_star_empty", cx - 44 + (star * 44), cy + 84, 0.5f);
            }
        }

        Label(c, "level 12", 540, 1030, 4);
        p.DrawSliced(c, "ui/bar_progress_back", new SKRect(150, 1080, 930, 1132));
        // Inset by 6, a full bar would end at 924; ending at 640 shows 484 of 768, about 63
        // percent. The sprite is stretched through its slices here, not cropped.
        p.DrawSliced(c, "ui/bar_progress_fill", new SKRect(156, 1086, 640, 1126));
        for (int i = 0; i < 5; i++)
        {
            p.DrawAt(c, i < 3 ? "ui/icon_heart" : "ui/icon_heart_empty", 380 + (i * 80), 1200, 0.8f);
        }

        Button(c, p, "ui/button_primary", new SKRect(140, 1290, 520, 1426), "equip");
        Button(c, p, "ui/button_secondary", new SKRect(560, 1290, 940, 1426), "sell");
        Button(c, p, "ui/button_disabled", new SKRect(350, 1560, 730, 1696), "merge");
        p.DrawSliced(c, "ui/toast", new SKRect(170, 1740, 910, 1852));
        p.DrawAt(c, "ui/icon_gem", 240, 1792, 0.8f);
        Label(c, "not enough gem", 570, 1774, 4);
    }

    private static void CurrencyBar(SKCanvas c, AtlasPainter p)
    {
        p.DrawSliced(c, "ui/panel_inner", new SKRect(40, 56, 420, 136));
        p.DrawAt(c, "ui/icon_gold", 84, 94);
        Label(c, "12,345", 270, 78, 4);
        p.DrawSliced(c, "ui/panel_inner", new SKRect(460, 56, 840, 136));
        p.DrawAt(c, "ui/icon_gem", 504, 94);
        Label(c, "320", 690, 78, 4);
        RoundButton(c, p, "ui/icon_settings", 960, 100);
    }
}
