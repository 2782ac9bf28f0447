namespace Delve.ArtGen.Core;

/// <summary>
/// A picture as straight (not premultiplied) RGBA bytes, row by row from the top.
/// Everything that leaves the generator goes through this form.
/// </summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"bad picture size {width}x{height}");
        }

        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>R, G, B, A per pixel.</summary>
    public byte[] Pixels { get; }

    public int IndexOf(int x, int y) => ((y * Width) + x) * 4;

    public uint Get(int x, int y) => BitConverter.ToUInt32(Pixels, IndexOf(x, y));

    public void Set(int x, int y, uint rgba) => BitConverter.TryWriteBytes(Pixels.AsSpan(IndexOf(x, y), 4), rgba);

    public byte AlphaAt(int x, int y) => Pixels[IndexOf(x, y) + 3];

    public RgbaImage Clone()
    {
        var copy = new RgbaImage(Width, Height);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>Copies all of <paramref name="source"/> so that its top-left lands on (x, y).</summary>
    public void Blit(RgbaImage source, int x, int y)
    {
        if (x < 0 || y < 0 || x + source.Width > Width || y + source.Height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(source), "blit outside the picture");
        }

        int rowBytes = source.Width * 4;
        for (int row = 0; row < source.Height; row++)
        {
            Buffer.BlockCopy(source.Pixels, row * rowBytes, Pixels, IndexOf(x, y + row), rowBytes);
        }
    }
}
