using System.IO.Compression;
using System.Text;

namespace Delve.Game;

/// <summary>
/// The compressed text of the record: UTF-8 → raw Deflate at the fastest level → Base64 with padding.
/// This is the form the cloud save keeps.
/// </summary>
public static class SaveCompression
{
    /// <summary>A record never comes near this; a larger inflated text is a damaged or hostile entry.</summary>
    public const int MaxInflatedBytes = 8 * 1024 * 1024;

    public static string Compress(string text)
    {
        var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(Encoding.UTF8.GetBytes(text));
        }
        return Convert.ToBase64String(output.GetBuffer(), 0, (int)output.Length);
    }

    /// <summary>Base64 → inflate → UTF-8. Throws <see cref="FormatException"/> or <see cref="InvalidDataException"/> on damaged text.</summary>
    public static string DeCompression(string text)
    {
        byte[] packed = Convert.FromBase64String(text);
        using var inflate = new DeflateStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
        var output = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while ((read = inflate.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (output.Length + read > MaxInflatedBytes)
                throw new InvalidDataException("the record inflates past " + MaxInflatedBytes + " bytes");
            output.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }
}
