/*
 * Lets a callback paint on a Skia canvas and returns the result as an RgbaImage. Draw paints on a
 * premultiplied bitmap, then ToStraight converts it to straight alpha; ToSkImage goes the other
 * way, from stored pixels to a Skia image.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Delve.ArtGen.Core;

/// <summary>Draws with Skia into a fresh transparent picture and hands it back with straight alpha.</summary>
public static class SpriteCanvas
{
    public static RgbaImage Draw(int width, int height, Action<SKCanvas> paint)
    {
        // Skia blends in premultiplied form, so conversion waits until painting is done.
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            canvas.Flush();
        }

        return ToStraight(bitmap);
    }

    public static RgbaImage ToStraight(SKBitmap bitmap)
    {
        var image = new RgbaImage(bitmap.Width, bitmap.Height);
        var straight = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            // ReadPixels divides the colour by alpha: half-covered white, stored as 128, 128, 128,
            // 128, comes out as 255, 255, 255, 128.
            if (!pixmap.ReadPixels(straight, handle.AddrOfPinnedObject(), straight.RowBytes, 0, 0))
            {
                throw new InvalidOperationException("could not read back a drawn picture");
            }
        }
        finally
        {
            handle.Free();
        }

        return image;
    }

    /// <summary>Wraps straight-alpha pixels as a Skia image (for the preview sheet).</summary>
    public static SKImage ToSkImage(RgbaImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The copy frees the result from the managed array, so no pin is needed.
        using var data = SKData.CreateCopy(image.Pixels);
        return SKImage.FromPixels(info, data, info.RowBytes);
    }
}
