using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Preview;

/// <summary>Drawing steps shared by the ui atlas's mock screens, at the 1080 x 1920 reference.</summary>
public static class UiMock
{
    public const int ScreenWidth = 1080;
    public const int ScreenHeight = 1920;

    private static readonly SKColor TextColor = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor TextOutline = new(0x1B, 0x16, 0x33);

    public static void Backdrop(SKCanvas c, SKColor centre, SKColor edge)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(ScreenWidth / 2f, ScreenHeight * 0.45f), ScreenHeight * 0.75f, new[] { centre, edge }, null, SKShaderTileMode.Clamp);
        using var paint = Ink.Fill(SKColors.White);
        paint.Shader = shader;
        c.DrawRect(0, 0, ScreenWidth, ScreenHeight, paint);
    }

    /// <summary>The dim behind a dialog: the white square tinted.</summary>
    public static void Dim(SKCanvas c, AtlasPainter p)
        => p.Draw(c, "ui/white", new SKRect(0, 0, ScreenWidth, ScreenHeight), new SKColor(0x0A, 0x08, 0x18, 0x90));

    public static void RoundButton(SKCanvas c, AtlasPainter p, string icon, float cx, float cy)
    {
        p.DrawAt(c, "ui/button_round", cx, cy);
        p.DrawAt(c, icon, cx, cy - 8, 0.9f);
    }

    public static void Button(SKCanvas c, AtlasPainter p, string sprite, SKRect rect, string text, string? icon = null)
    {
        p.DrawSliced(c, sprite, rect);
        if (icon == null)
        {
            Label(c, text, rect.MidX, rect.Top + 40, 5);
            return;
        }

        p.DrawAt(c, icon, rect.Left + 70, rect.Top + 58, 0.8f);
        Label(c, text, rect.MidX + 36, rect.Top + 40, 5);
    }

    /// <summary>A fill shown from its left end, as the game crops a filled picture.</summary>
    public static void Filled(SKCanvas c, AtlasPainter p, string name, SKRect rect, float amount)
    {
        c.Save();
        c.ClipRect(new SKRect(rect.Left, rect.Top, rect.Left + (rect.Width * amount), rect.Bottom));
        p.Draw(c, name, rect);
        c.Restore();
    }

    /// <summary>A sprite turned about its centre (the pointer's rotation 0 points up).</summary>
    public static void Turned(SKCanvas c, AtlasPainter p, string name, float cx, float cy, float degrees)
    {
        c.Save();
        c.RotateDegrees(degrees, cx, cy);
        p.DrawAt(c, name, cx, cy);
        c.Restore();
    }

    // Centred outlined text.
    public static void Label(SKCanvas c, string text, float cx, float y, int scale)
        => PixelFont.DrawOutlined(c, text, cx - (PixelFont.MeasureWidth(text, scale) / 2f), y, scale, TextColor, TextOutline);
}
