using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>
/// One backdrop square per chapter (tiles/ch&lt;n&gt;_void): the chapter's darkest colour, a touch
/// lighter in the middle and deepening to the corners, stretched behind the whole view.
/// </summary>
public sealed class VoidFamily : ISpriteFamily
{
    public const int Size = 64;

    public IEnumerable<Sprite> Build()
    {
        foreach (var palette in ChapterPalette.All)
        {
            yield return Backdrop($"tiles/ch{palette.Number}_void", palette.Void);
        }
    }

    private static Sprite Backdrop(string name, SKColor darkest)
    {
        return WorldSprite.Centred(name, Size, Size, canvas =>
        {
            var centre = ColorMath.Mix(darkest, ColorMath.Lighten(darkest, 0.3f), 0.5f);
            var edge = ColorMath.Mix(darkest, SKColors.Black, 0.45f);
            using var shader = SKShader.CreateRadialGradient(
                new SKPoint(Size / 2f, Size / 2f),
                Size * 0.72f,
                new[] { centre, darkest, edge },
                new[] { 0f, 0.55f, 1f },
                SKShaderTileMode.Clamp);
            using var paint = Ink.Fill(SKColors.White);
            paint.Shader = shader;
            canvas.DrawRect(0, 0, Size, Size, paint);
        });
    }
}
