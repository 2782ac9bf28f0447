using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Delve.Game.Tests;

/// <summary>Reads a stored record step by step with the platform's primitives, apart from the game's own code.</summary>
internal static class HandDecoder
{
    /// <summary>The 16-byte digest as the two-key form K1 K2 K1 (this platform's back end takes only 24 bytes).</summary>
    public static byte[] KeyOf(string passPhrase)
    {
        byte[] digest = MD5.HashData(Encoding.UTF8.GetBytes(passPhrase));
        return [.. digest, .. digest[..8]];
    }

    public static string StoreKeyOf(string name) => Encoding.UTF8.GetString(MD5.HashData(Encoding.UTF8.GetBytes(name)));

    /// <summary>Base64 → Triple DES ECB / PKCS #7 → Base64 → raw inflate → UTF-8 JSON.</summary>
    public static string Json(string storedValue, string passPhrase)
        => Inflate(Decipher(storedValue, passPhrase));

    public static string Decipher(string storedValue, string passPhrase)
    {
        using var des = TripleDES.Create();
        des.Key = KeyOf(passPhrase);
        return Encoding.UTF8.GetString(des.DecryptEcb(Convert.FromBase64String(storedValue), PaddingMode.PKCS7));
    }

    public static string Encipher(string text, string passPhrase)
    {
        using var des = TripleDES.Create();
        des.Key = KeyOf(passPhrase);
        return Convert.ToBase64String(des.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    public static string Inflate(string compressed)
    {
        using var inflate = new DeflateStream(new MemoryStream(Convert.FromBase64String(compressed)), CompressionMode.Decompress);
        using var reader = new StreamReader(inflate, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    public static string Deflate(string json)
    {
        var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(Encoding.UTF8.GetBytes(json));
        return Convert.ToBase64String(output.ToArray());
    }
}
