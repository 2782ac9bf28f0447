using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Preview;

/// <summary>
/// Two mock screens at the 1080 x 1920 reference, drawn only from the ui atlas: an item dialog
/// over the lobby, and the stage HUD over cave ground. They show slicing, tinting and scale in use.
/// </summary>
public sealed class UiSampleScreens : ISamplePreview
{
    private const int ScreenWidth = 1080;
    private const int ScreenHeight = 1920;
    private const float Scale = 0.75f;
    private const int Header = 56;

    private static readonly SKColor TextColor = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor TextOutline = new(0x1B, 0x16, 0x33);

    // Star-grade frame tints: white, cyan, green, then beyond.
    private static readonly SKColor[] GradeTints =
    {
        new(0xFF, 0xFF, 0xFF), new(0x5F, 0xE3, 0xF0), new(0x7D, 0xE0, 0x5A), new(0xB9, 0x8A, 0xFF), new(0xFF, 0xC2, 0x4A), new(0xFF, 0x70, 0x70),
    };

    public int Height => Header + (int)(ScreenHeight * Scale) + 32;

    public void Draw(SKCanvas canvas, AtlasPainter painter, int top, int width)
    {
        using (var ground = Ink.Fill(new SKColor(0x0E, 0x10, 0x1E)))
        {
            canvas.DrawRect(0, top, width, Height, ground);
        }

        PixelFont.Draw(canvas, "in use: item dialog over the lobby, stage hud over the cave", 16, top + 16, 3, new SKColor(0xE9, 0xEC, 0xF3));
        float gap = (width - (2 * ScreenWidth * Scale)) / 3f;
        Screen(canvas, gap, top + Header, c => LobbyDialog(c, painter));
        Screen(canvas, (2 * gap) + (ScreenWidth * Scale), top + Header, c => StageHud(c, painter));
    }

    private static void Screen(SKCanvas canvas, float x, float y, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(Scale);
        canvas.ClipRect(new SKRect(0, 0, ScreenWidth, ScreenHeight));
        draw(canvas);
        canvas.Restore();
    }

    private static void LobbyDialog(SKCanvas c, AtlasPainter p)
    {
        Backdrop(c, new SKColor(0x2A, 0x30, 0x5C), new SKColor(0x16, 0x19, 0x30));
        CurrencyBar(c, p);

        // The dim behind a dialog is the white square tinted.
        p.Draw(c, "ui/white", new SKRect(0, 0, ScreenWidth, ScreenHeight), new SKColor(0x0A, 0x08, 0x18, 0x90));
        p.DrawSliced(c, "ui/panel", new SKRect(70, 430, 1010, 1520));
        p.DrawSliced(c, "ui/ribbon_title", new SKRect(170, 360, 910, 496));
        Label(c, "equipment", 540, 398, 6);
        RoundButton(c, p, "ui/icon_close", 958, 446);

        p.DrawSliced(c, "ui/panel_inner", new SKRect(130, 540, 950, 1000));
        string[] kinds = { "weapon", "magicball", "pet", "armor", "shield", "shose" };
        for (int i = 0; i < kinds.Length; i++)
        {
            float cx = 260 + ((i % 3) * 280);
            float cy = 650 + ((i / 3) * 230);
            p.DrawAt(c, "ui/frame_slot", cx, cy, 1f, GradeTints[i]);
            p.DrawAt(c, "ui/kind_" + kinds[i], cx, cy - 6, 1.2f);
            for (int star = 0; star < 3; star++)
            {
                p.DrawAt(c, star <= i % 3 ? "ui/icon_star" : "ui/icon_star_empty", cx - 44 + (star * 44), cy + 84, 0.5f);
            }
        }

        Label(c, "level 12", 540, 1030, 4);
        p.DrawSliced(c, "ui/bar_progress_back", new SKRect(150, 1080, 930, 1132));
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

    private static void StageHud(SKCanvas c, AtlasPainter p)
    {
        Backdrop(c, new SKColor(0x5E, 0x6E, 0x55), new SKColor(0x2C, 0x36, 0x2C));
        p.DrawSliced(c, "ui/bar_progress_back", new SKRect(40, 60, 860, 112));
        p.DrawSliced(c, "ui/bar_progress_fill", new SKRect(46, 66, 520, 106));
        Label(c, "lv 7", 450, 68, 4);
        RoundButton(c, p, "ui/icon_settings", 966, 86);
        for (int i = 0; i < 4; i++)
        {
            p.DrawAt(c, i < 3 ? "ui/icon_heart" : "ui/icon_heart_empty", 84 + (i * 76), 190, 0.75f);
        }

        p.DrawAt(c, "ui/icon_gold", 800, 190, 0.7f);
        Label(c, "1,280", 900, 174, 4);

        // Health bars over a monster (tinted red) and the hero (tinted green).
        HealthBar(c, p, 700, 760, 0.6f, new SKColor(0xF0, 0x4A, 0x4A));
        HealthBar(c, p, 420, 1140, 0.8f, new SKColor(0x62, 0xD8, 0x4E));

        p.DrawSliced(c, "ui/toast", new SKRect(240, 300, 840, 412));
        p.DrawAt(c, "ui/icon_star", 310, 352, 0.8f);
        Label(c, "level up", 580, 334, 4);

        p.DrawAt(c, "ui/joystick_base", 300, 1560);
        p.DrawAt(c, "ui/joystick_knob", 370, 1500);
        p.DrawAt(c, "ui/button_round", 930, 1600);
        p.DrawAt(c, "ui/icon_back", 930, 1588, 0.9f);
    }

    private static void Backdrop(SKCanvas c, SKColor centre, SKColor edge)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(ScreenWidth / 2f, ScreenHeight * 0.45f), ScreenHeight * 0.75f, new[] { centre, edge }, null, SKShaderTileMode.Clamp);
        using var paint = Ink.Fill(SKColors.White);
        paint.Shader = shader;
        c.DrawRect(0, 0, ScreenWidth, ScreenHeight, paint);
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

    private static void RoundButton(SKCanvas c, AtlasPainter p, string icon, float cx, float cy)
    {
        p.DrawAt(c, "ui/button_round", cx, cy);
        p.DrawAt(c, icon, cx, cy - 8, 0.9f);
    }

    private static void Button(SKCanvas c, AtlasPainter p, string sprite, SKRect rect, string text)
    {
        p.DrawSliced(c, sprite, rect);
        Label(c, text, rect.MidX, rect.Top + 40, 5);
    }

    private static void HealthBar(SKCanvas c, AtlasPainter p, float cx, float cy, float full, SKColor tint)
    {
        var back = new SKRect(cx - 64, cy - 11, cx + 64, cy + 11);
        p.DrawSliced(c, "ui/bar_health_back", back);
        p.DrawSliced(c, "ui/bar_health_fill", new SKRect(back.Left + 2, back.Top + 2, back.Left + 2 + (124 * full), back.Bottom - 2), tint);
    }

    // Centred outlined text.
    private static void Label(SKCanvas c, string text, float cx, float y, int scale)
        => PixelFont.DrawOutlined(c, text, cx - (PixelFont.MeasureWidth(text, scale) / 2f), y, scale, TextColor, TextOutline);
}
