/*
 * Moves an RgbaImage to and from a PNG through Skia without copying the pixels between managed and
 * native memory. Write encodes from the pinned array, and Read sizes a new image from the file's
 * header and decodes into its array. Both name the same straight-alpha RGBA layout that RgbaImage
 * uses.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Delve.ArtGen.Core;

/// <summary>Writes and reads straight-alpha RGBA PNGs. The encoder adds no time stamp, so equal pixels give equal bytes.</summary>
public static class PngFile
{
    public static void Write(string path, RgbaImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia gets a raw address, so the collector must not move the array until Free.
        var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
            // A failed encode throws before any bytes reach the disk.
            using var data = pixmap.Encode(options) ?? throw new InvalidOperationException($"could not encode {path}");
            File.WriteAllBytes(path, data.ToArray());
        }
        finally
        {
            handle.Free();
        }
    }

    public static RgbaImage Read(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidOperationException($"could not open {path}");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var image = new RgbaImage(info.Width, info.Height);
        var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            // Asking for info makes the codec convert; a truncated file also throws.
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            if (result != SKCodecResult.Success)
            {
                throw new InvalidOperationException($"could not decode {path}: {result}");
            }
        }
        finally
        {
            handle.Free();
        }

        return image;
    }
}
