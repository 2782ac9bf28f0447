using System.Globalization;

namespace Delve.Desktop;

/// <summary>
/// The per-chapter world pages ArtGen writes (world_c1 … world_c7): each holds every world picture a
/// play of its chapter draws, so a fight draws its world from one texture.
/// </summary>
internal static class ChapterPages
{
    private const string Prefix = "world_c";

    public static string NameOf(int chapter) => Prefix + chapter.ToString(CultureInfo.InvariantCulture);

    public static bool IsPage(string atlasName) => atlasName.StartsWith(Prefix, StringComparison.Ordinal);
}
