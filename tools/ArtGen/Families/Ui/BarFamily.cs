using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// Pill-shaped bars: a sunken track and a raised fill that sits inside it. The progress fill is
/// green; the thin health fill is drawn light so the game tints it (hero, monster, boss). The
/// boss and experience gauges sit in a dark framed slot; their fills are whole pictures of the
/// slot's size, shown from the left end, the boss's with a pale trail of the damage just taken.
/// </summary>
public sealed class BarFamily : ISpriteFamily
{
    // The frame around a gauge's slot; the fills are the back's size less this on every side.
    private const int GaugeInset = 8;

    public IEnumerable<Sprite> Build()
    {
        yield return Track("ui/bar_progress_back", 200, 52, outline: 3f);
        yield return Fill("ui/bar_progress_fill", 188, 40, Palette.BarFill, outline: 2.5f, gloss: 0.42f);
        yield return Track("ui/bar_health_back", 128, 22, outline: 2f);
        yield return Fill("ui/bar_health_fill", 124, 18, Palette.Tintable, outline: 1.5f, gloss: 0.30f);

        yield return GaugeBack("ui/bar_boss_back", 900, 64);
        yield return GaugeFill("ui/bar_boss_fill", 900, 64, Palette.BossFill, gloss: 0.55f);
        yield return GaugeFill("ui/bar_boss_track", 900, 64, Palette.BossTrail, gloss: 0.30f);
        yield return GaugeBack("ui/bar_exp_back", 760, 56);
        yield return GaugeFill("ui/bar_exp_fill", 760, 56, Palette.ExpFill, gloss: 0.50f);
    }

    // A raised dark frame with a sunken slot along its middle.
    private static Sprite GaugeBack(string name, int width, int height)
    {
        const float edge = 4f;
        float radius = (height / 2f) - edge;
        var image = SpriteCanvas.Draw(width, height, canvas =>
        {
            using var frame = Shapes.RoundRect(edge, edge, width - edge, height - edge, radius);
            Ink.OutlineOf(canvas, frame, ColorMath.WithAlpha(Palette.Highlight, 0.20f), 4f);
            Ink.Raised(canvas, frame, Palette.GaugeFrame, outline: 3f, rim: 2.5f);

            float slotRadius = (height / 2f) - GaugeInset;
            using var slot = Shapes.RoundRect(GaugeInset, GaugeInset, width - GaugeInset, height - GaugeInset, slotRadius);
            Ink.Sunken(canvas, slot, Palette.BarTrack, outline: 1.5f, depth: 4f);
        });
        return Sprite.Sliced(name, image, PillBorder(width, height));
    }

    // Drawn whole at the slot's size, not sliced: the game crops it from the left to show how much
    // is left. Lit from above rather than from the corner, so the light band runs the whole length.
    private static Sprite GaugeFill(string name, int backWidth, int backHeight, Material material, float gloss)
    {
        int width = backWidth - (2 * GaugeInset);
        int height = backHeight - (2 * GaugeInset);
        const float edge = 2f;
        float radius = (height / 2f) - edge;
        var image = SpriteCanvas.Draw(width, height, canvas =>
        {
            using var body = Shapes.RoundRect(edge, edge, width - edge, height - edge, radius);
            Ink.OutlineOf(canvas, body, material.Outline, edge);
            using (var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, edge),
                new SKPoint(0, height - edge),
                new[] { material.Light, material.Base, material.Shade },
                new[] { 0f, 0.45f, 1f },
                SKShaderTileMode.Clamp))
            using (var paint = Ink.Fill(SKColors.White))
            {
                paint.Shader = shader;
                canvas.DrawPath(body, paint);
            }

            using var band = Shapes.RoundRect(edge + (height * 0.22f), edge + (height * 0.10f), width - edge - (height * 0.22f), edge + (height * 0.36f), height * 0.13f);
            using var bandPaint = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, gloss));
            bandPaint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, height * 0.04f);
            canvas.DrawPath(band, bandPaint);
            Ink.Rim(canvas, body, 0f, -height * 0.10f, ColorMath.WithAlpha(Palette.Night, 0.22f), height * 0.05f);
        });
        return Sprite.Centred(name, image);
    }

    private static Sprite Track(string name, int width, int height, float outline)
    {
        float edge = outline + 1f;
        float radius = (height / 2f) - edge;
        var image = SpriteCanvas.Draw(width, height, canvas =>
        {
            using var body = Shapes.RoundRect(edge, edge, width - edge, height - edge, radius);

            // A faint pale line outside the dark outline keeps the track visible on the void.
            Ink.OutlineOf(canvas, body, ColorMath.WithAlpha(Palette.Highlight, 0.20f), outline + 1f);
            Ink.Sunken(canvas, body, Palette.BarTrack, outline, depth: Math.Max(2f, height * 0.08f));
        });
        return Sprite.Sliced(name, image, PillBorder(width, height));
    }

    /// <summary>A raised pill fill of its own colour, sliced to stretch.</summary>
    public static Sprite Fill(string name, int width, int height, Material material, float outline, float gloss)
    {
        float edge = outline;
        float radius = (height / 2f) - edge;
        var image = SpriteCanvas.Draw(width, height, canvas =>
        {
            using var body = Shapes.RoundRect(edge, edge, width - edge, height - edge, radius);
            Ink.Raised(canvas, body, material, outline, rim: Math.Max(1.5f, height * 0.08f));
            Ink.Gloss(canvas, body, coverage: 0.5f, strength: gloss, inset: height * 0.15f);
        });
        return Sprite.Sliced(name, image, PillBorder(width, height));
    }

    // Round ends on both sides; a two-pixel middle row lets the bar grow in height too.
    private static SliceBorder PillBorder(int width, int height)
    {
        int vertical = (height - 2) / 2;
        int horizontal = (height / 2) + 1;
        return new SliceBorder(Math.Min(horizontal, (width - 2) / 2), vertical, Math.Min(horizontal, (width - 2) / 2), vertical);
    }
}
