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

    /// <summary>
    /// The drawn picture cut down to what it covers (and the pivot, which stays inside), so the
    /// atlas holds no empty margins; the pivot (in pixels of <paramref name="image"/>) keeps its world place.
    /// </summary>
    public static Sprite Trimmed(string name, RgbaImage image, float pivotX, float pivotY, float pixelsPerUnit = WorldScale.PixelsPerUnit)
    {
        int left = (int)MathF.Floor(pivotX), right = (int)MathF.Ceiling(pivotX), top = (int)MathF.Floor(pivotY), bottom = (int)MathF.Ceiling(pivotY);
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (image.AlphaAt(x, y) > 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x + 1);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y + 1);
                }
            }
        }

        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(image.Width, right + 1);
        bottom = Math.Min(image.Height, bottom + 1);
        var cut = new RgbaImage(right - left, bottom - top);
        for (int y = top; y < bottom; y++)
        {
            Array.Copy(image.Pixels, image.IndexOf(left, y), cut.Pixels, cut.IndexOf(0, y - top), cut.Width * 4);
        }

        return new Sprite(name, cut, (pivotX - left) / cut.Width, 1f - ((pivotY - top) / cut.Height), SliceBorder.None)
        {
            PixelsPerUnit = pixelsPerUnit,
        };
    }

    public static Sprite Centred(string name, int width, int height, Action<SKCanvas> paint) => Of(name, width, height, width / 2f, height / 2f, paint);
}
