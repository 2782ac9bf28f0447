using System.Security.Cryptography;
using System.Text;

namespace Delve.Game;

/// <summary>
/// Two-key Triple DES in ECB mode with PKCS #7 padding under a 16-byte key, wrapped in Base64:
/// the cipher of the stored record and of single values (coupon cells).
/// </summary>
internal sealed class SaveCipher : IDisposable
{
    private readonly TripleDES des;
    // Made once: the one-shot call sets the key up again on every write. ECB carries nothing from one
    // text to the next, so a reused encryptor gives the very same bytes.
    private readonly ICryptoTransform encryptor;
    private readonly Lock encrypting = new();

    public SaveCipher(ReadOnlySpan<byte> key)
    {
        if (key.Length != 16) throw new ArgumentException("The cipher takes the 16-byte digest of its pass phrase", nameof(key));
        des = TripleDES.Create();
        des.Key = TwoKeyForm(key);
        des.Mode = CipherMode.ECB;
        des.Padding = PaddingMode.PKCS7;
        encryptor = des.CreateEncryptor();
    }

    /// <summary>
    /// Two-key Triple DES is the three-key form with K3 = K1. Spelled out, because some platform
    /// back ends (OpenSSL 3) refuse a 16-byte key.
    /// </summary>
    private static byte[] TwoKeyForm(ReadOnlySpan<byte> key)
    {
        var full = new byte[24];
        key.CopyTo(full);
        key[..8].CopyTo(full.AsSpan(16));
        return full;
    }

    /// <summary>The key of a pass phrase: the MD5 digest of its UTF-8 bytes.</summary>
    public static SaveCipher FromPassPhrase(MD5 md5, string passPhrase)
        => new(md5.ComputeHash(Encoding.UTF8.GetBytes(passPhrase)));

    public string Encipher(string text)
    {
        byte[] plain = Encoding.UTF8.GetBytes(text);
        byte[] sealedBytes;
        lock (encrypting) sealedBytes = encryptor.TransformFinalBlock(plain, 0, plain.Length);
        return Convert.ToBase64String(sealedBytes);
    }

    /// <summary>The plain text, or false with the reason when the text is not Base64 or not this key's cipher text.</summary>
    public bool TryDecipher(string cipherText, out string text, out string problem)
    {
        text = "";
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(cipherText);
        }
        catch (FormatException)
        {
            problem = "it is not Base64 text";
            return false;
        }
        try
        {
            text = Encoding.UTF8.GetString(des.DecryptEcb(bytes, PaddingMode.PKCS7));
        }
        catch (CryptographicException)
        {
            // Wrong key, a cut-off block or changed bytes all show up as bad padding or a bad length.
            problem = "it does not decipher with this key";
            return false;
        }
        problem = "";
        return true;
    }

    public void Dispose()
    {
        encryptor.Dispose();
        des.Dispose();
    }
}
