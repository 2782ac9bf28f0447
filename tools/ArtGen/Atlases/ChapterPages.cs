using System.Globalization;
using System.Text.RegularExpressions;
using Delve.ArtGen.Core;

namespace Delve.ArtGen.Atlases;

/// <summary>
/// One page per chapter holding every world picture a play of that chapter draws: its caves, arena,
/// monsters, box and boss, plus the hero, the effects, the stone shells, the vent, the HP bar and the
/// item pictures the hero carries. A fight then draws from a single texture. The pictures are the
/// same ones as on the all-chapter atlases (which the gallery and the previews still use), repacked.
/// </summary>
public static partial class ChapterPages
{
    public const int Chapters = 7;

    /// <summary>The atlases whose pictures the pages are cut from.</summary>
    public static readonly IReadOnlyList<string> Sources = ["tiles", "fx", "hero", "items", "bosses", "monsters"];

    public static string NameOf(int chapter) => "world_c" + chapter.ToString(CultureInfo.InvariantCulture);

    // A chapter's own pictures: "tiles/ch4_wall", "tiles/boss4_ground_0", "monster/c4/...", "monster/box/c4/...", "boss/c4/...".
    [GeneratedRegex(@"^tiles/(?:ch|boss)(?<n>\d+)_|/c(?<n>\d+)/")]
    private static partial Regex ChapterMark();

    /// <summary>The chapter a picture belongs to, or null for one every chapter shares.</summary>
    public static int? ChapterOf(string spriteName)
    {
        var m = ChapterMark().Match(spriteName);
        return m.Success ? int.Parse(m.Groups["n"].Value, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>The pictures of a chapter's page, taken from the source atlases' pictures.</summary>
    public static IReadOnlyList<Sprite> PicturesOf(int chapter, IEnumerable<Sprite> sources)
        => sources.Where(s => ChapterOf(s.Name) is not { } c || c == chapter).ToList();
}
