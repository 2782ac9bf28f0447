using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families;

/// <summary>A picture for the world: drawn at 2 pixels per unit and placed by the pivot it is given.</summary>
public static class WorldSprite
{
    /// <summary><paramref name="pivotX"/>, <paramref name="pivotY"/> are in pixels from the picture's top-left, as it is drawn.</summary>
    public static Sprite Of(string name, int width, int height, float pivotX, float pivotY, Action<SKCanvas> paint)
        => new Sprite(name, SpriteCanvas.Draw(width, height, paint), pivotX / width, 1f - (pivotY / height), SliceBorder.None)
        {
            PixelsPerUnit = WorldScale.PixelsPerUnit,
        };

    public static Sprite Centred(string name, int width, int height, Action<SKCanvas> paint) => Of(name, width, height, width / 2f, height / 2f, paint);
}
