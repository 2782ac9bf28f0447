using System.Globalization;
using System.Text.RegularExpressions;
using Delve.ArtGen.Core;

namespace Delve.ArtGen.Atlases;

/// <summary>
/// One page per chapter holding every world picture a play of that chapter draws: its caves, arena,
/// monsters, box and boss, plus the hero, the effects, the stone shells, the vent, the HP bar and the
/// item pictures the hero carries. A fight then draws from a single texture. The pictures are the
/// same ones as on the all-chapter atlases (which the gallery and the previews still use), repacked.
/// Pictures drawn as light (glows, effects, the open portal) come a second time as their light copy,
/// so the game can add their light inside the same batch as everything else.
/// </summary>
public static partial class ChapterPages
{
    public const int Chapters = 7;

    /// <summary>The atlases whose pictures the pages are cut from.</summary>
    public static readonly IReadOnlyList<string> Sources = ["tiles", "fx", "hero", "items", "bosses", "monsters", "rigs"];

    public static string NameOf(int chapter) => "world_c" + chapter.ToString(CultureInfo.InvariantCulture);

    // A chapter's own pictures: "tiles/ch4_wall", "tiles/boss4_ground_0", "monster/c4/...", "monster/box/c4/...", "boss/c4/...".
    [GeneratedRegex(@"^tiles/(?:ch|boss)(?<n>\d+)_|/c(?<n>\d+)/")]
    private static partial Regex ChapterMark();

    // A rigged boss's parts go on the page of the chapter that fights it: the Drowned King holds the sixth
    // chapter's last map, the Cinder Ram and the Hollow Core are fought at the ends of the fifth and seventh.
    private static readonly (string Prefix, int Chapter)[] RigChapters = [("boss/ram/", 5), ("boss/king/", 6), ("boss/core/", 7)];

    /// <summary>The chapter a picture belongs to, or null for one every chapter shares.</summary>
    public static int? ChapterOf(string spriteName)
    {
        foreach (var (prefix, chapter) in RigChapters)
            if (spriteName.StartsWith(prefix, StringComparison.Ordinal)) return chapter;
        var m = ChapterMark().Match(spriteName);
        return m.Success ? int.Parse(m.Groups["n"].Value, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>Where a picture's light copy is found: "lit/" before its name.</summary>
    public const string LightPrefix = "lit/";

    /// <summary>Pictures the game draws as light (added to what is under them) rather than over it.</summary>
    public static bool IsLight(string spriteName)
        => spriteName.StartsWith("fx/", StringComparison.Ordinal) || spriteName.EndsWith("glow", StringComparison.Ordinal)
            || spriteName is "hero/orb" or "tiles/portal_open";

    /// <summary>The pictures of a chapter's page, taken from the source atlases' pictures, with the light copies.</summary>
    public static IReadOnlyList<Sprite> PicturesOf(int chapter, IEnumerable<Sprite> sources)
    {
        var own = sources.Where(s => ChapterOf(s.Name) is not { } c || c == chapter).ToList();
        return [.. own, .. own.Where(s => IsLight(s.Name)).Select(LightCopy)];
    }

    /// <summary>
    /// A picture as the light it adds: each pixel's colour times its alpha twice over, as blending by its
    /// own alpha adds it, on an opaque ground. Drawn with a see-through colour (alpha 0) over a premultiplied
    /// page, it adds exactly that light and covers nothing.
    /// </summary>
    public static Sprite LightCopy(Sprite sprite)
    {
        var from = sprite.Image.Pixels;
        var light = new RgbaImage(sprite.Width, sprite.Height);
        var to = light.Pixels;
        for (int i = 0; i < from.Length; i += 4)
        {
            int a2 = from[i + 3] * from[i + 3];
            to[i] = (byte)(((from[i] * a2) + 32512) / 65025);
            to[i + 1] = (byte)(((from[i + 1] * a2) + 32512) / 65025);
            to[i + 2] = (byte)(((from[i + 2] * a2) + 32512) / 65025);
            to[i + 3] = 255;
        }

        return sprite with { Name = LightPrefix + sprite.Name, Image = light };
    }
}
