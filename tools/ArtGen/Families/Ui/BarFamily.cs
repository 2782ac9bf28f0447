using Delve.ArtGen.Core;
using Delve.ArtGen.Style;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// Pill-shaped bars: a sunken track and a raised fill that sits inside it. The progress fill is
/// green; the thin health fill is drawn light so the game tints it (hero, monster, boss).
/// </summary>
public sealed class BarFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        yield return Track("ui/bar_progress_back", 200, 52, outline: 3f);
        yield return Fill("ui/bar_progress_fill", 188, 40, Palette.BarFill, outline: 2.5f, gloss: 0.42f);
        yield return Track("ui/bar_health_back", 128, 22, outline: 2f);
        yield return Fill("ui/bar_health_fill", 124, 18, Palette.Tintable, outline: 1.5f, gloss: 0.30f);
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
