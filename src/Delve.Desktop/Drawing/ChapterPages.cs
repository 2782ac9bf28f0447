using System.Globalization;

namespace Delve.Desktop;

/// <summary>
/// The per-chapter world pages ArtGen writes (world_c1 … world_c7): each holds every world picture a
/// play of its chapter draws, so a fight draws its world from one texture. A picture drawn as light also
/// has its light copy there ("lit/" before its name): its colour times its alpha twice, on an opaque
/// ground, so it adds the same light inside an ordinary batch (see <see cref="AsLight"/>).
/// </summary>
internal static class ChapterPages
{
    private const string Prefix = "world_c";

    public static string NameOf(int chapter) => Prefix + chapter.ToString(CultureInfo.InvariantCulture);

    public static bool IsPage(string atlasName) => atlasName.StartsWith(Prefix, StringComparison.Ordinal);

    public const string LightPrefix = "lit/";

    /// <summary>
    /// The colour to draw a light copy with in a premultiplied batch, for a light drawn with this
    /// (premultiplied) colour: the colour times its own alpha, with alpha 0 so nothing under it is covered.
    /// </summary>
    public static Microsoft.Xna.Framework.Color AsLight(Microsoft.Xna.Framework.Color premultiplied)
    {
        int a = premultiplied.A;
        return new Microsoft.Xna.Framework.Color((premultiplied.R * a + 127) / 255, (premultiplied.G * a + 127) / 255, (premultiplied.B * a + 127) / 255, 0);
    }
}
