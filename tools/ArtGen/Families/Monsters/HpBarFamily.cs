using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>
/// The small HP bar over a monster, in world space (40 x 7 units at 2x): a dark frame and a light
/// fill to be tinted and shown from its left end. Both are sliced so the bar can be stretched for
/// bosses.
/// </summary>
public sealed class HpBarFamily : ISpriteFamily
{
    private const int Width = 80;
    private const int Height = 14;
    private static readonly SliceBorder Ends = new(6, 0, 6, 0);

    public IEnumerable<Sprite> Build()
    {
        yield return Bar("monster/hpbar/back", c =>
        {
            using var frame = Shapes.RoundRect(2f, 2f, Width - 2f, Height - 2f, 5f);
            Ink.Sunken(c, frame, Palette.BarTrack, 2f, 2.5f);
        });
        yield return Bar("monster/hpbar/fill", c =>
        {
            using var fill = Shapes.RoundRect(3.5f, 3.5f, Width - 3.5f, Height - 3.5f, 3.5f);
            Ink.Gradient(c, fill, Palette.Tintable);
            Ink.Gloss(c, fill, coverage: 0.5f, strength: 0.5f);
        });
    }

    private static Sprite Bar(string name, Action<SKCanvas> paint)
        => Sprite.Sliced(name, SpriteCanvas.Draw(Width, Height, paint), Ends) with { PixelsPerUnit = WorldScale.PixelsPerUnit };
}
