using System.Security.Cryptography;
using System.Text;

namespace Delve.Game;

/// <summary>
/// The preference-store key of a named entry: the MD5 digest of the name's UTF-8 bytes read back as
/// UTF-8, with every invalid sequence turned into U+FFFD, the same way for reading and writing.
/// </summary>
internal static class StoreKey
{
    public static string Derive(MD5 md5, string name)
        => Encoding.UTF8.GetString(md5.ComputeHash(Encoding.UTF8.GetBytes(name)));
}
