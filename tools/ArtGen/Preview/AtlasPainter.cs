using Delve.ArtGen.Core;
using SkiaSharp;

namespace Delve.ArtGen.Preview;

/// <summary>Draws sprites out of a written atlas page the way the game would: plain, 9-sliced and tinted.</summary>
public sealed class AtlasPainter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private readonly SKImage page;
    private readonly Dictionary<string, AtlasEntry> entries;

    public AtlasPainter(Atlas atlas, RgbaImage writtenPage)
    {
        page = SpriteCanvas.ToSkImage(writtenPage);
        entries = atlas.Entries.ToDictionary(e => e.Sprite.Name, StringComparer.Ordinal);
    }

    public SKImage Page => page;

    public AtlasEntry this[string name] => entries[name];

    public bool Has(string name) => entries.ContainsKey(name);

    /// <summary>The sprite scaled to <paramref name="target"/>, multiplied by <paramref name="tint"/> when one is given.</summary>
    public void Draw(SKCanvas canvas, string name, SKRect target, SKColor? tint = null)
    {
        var e = entries[name];
        using var paint = TintPaint(tint);
        canvas.DrawImage(page, SKRect.Create(e.X, e.Y, e.Sprite.Width, e.Sprite.Height), target, Smooth, paint);
    }

    /// <summary>The sprite centred on a point at its own size times <paramref name="scale"/>.</summary>
    public void DrawAt(SKCanvas canvas, string name, float cx, float cy, float scale = 1f, SKColor? tint = null)
    {
        var s = entries[name].Sprite;
        float w = s.Width * scale;
        float h = s.Height * scale;
        Draw(canvas, name, SKRect.Create(cx - (w / 2f), cy - (h / 2f), w, h), tint);
    }

    /// <summary>The sprite stretched through its slices to fill <paramref name="target"/>.</summary>
    public void DrawSliced(SKCanvas canvas, string name, SKRect target, SKColor? tint = null)
    {
        var e = entries[name];
        var s = e.Sprite;
        var b = s.Border;
        using var picture = page.Subset(SKRectI.Create(e.X, e.Y, s.Width, s.Height));
        using var paint = TintPaint(tint);
        var centre = new SKRectI(b.Left, b.Top, s.Width - b.Right, s.Height - b.Bottom);
        canvas.DrawImageNinePatch(picture, centre, target, SKFilterMode.Linear, paint);
    }

    public void Dispose() => page.Dispose();

    private static SKPaint TintPaint(SKColor? tint)
    {
        var paint = new SKPaint { IsAntialias = true };
        if (tint is { } color)
        {
            paint.ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }

        return paint;
    }
}
