using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The "Localize" resource: the texts of the shipped localize table and the font of each language.
/// Fonts are names the host turns into font files (<see cref="FontFiles"/>), with Latin as the fallback
/// for any glyph a font lacks.
/// </summary>
public static class LocalizeContent
{
    public const string Path = Localize.ResourceName;

    public const string TableFile = "localize.tsv";

    public const string LatinFont = "Latin";
    public const string KoreanFont = "Korean";
    public const string ChineseFont = "Chinese";
    public const string JapaneseFont = "Japanese";

    /// <summary>CJK glyphs are drawn a touch larger: at the same size they read smaller than Latin text beside them.</summary>
    public const float CjkSizeFactor = 1.1f;

    /// <summary>The files (in assets/fonts) behind each font name.</summary>
    public static readonly IReadOnlyDictionary<string, string> FontFiles = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [LatinFont] = "NotoSans-Regular.ttf",
        [KoreanFont] = "NotoSansKR-Subset.otf",
        [ChineseFont] = "NotoSansSC-Subset.otf",
        [JapaneseFont] = "NotoSansJP-Subset.otf",
    };

    public static GameObject Build(World world)
    {
        var template = GameObject.CreateTemplate(Path);
        var localize = template.AddComponent<Localize>();
        localize.localizeData = LocalizeTab.Parse(ShippedTables.Read(world, TableFile));
        localize.localizeFontData = Fonts();
        localize.defualtFont = LatinFont;
        localize.currentFont = LatinFont;
        return template;
    }

    public static Localize.LanguageFont[] Fonts() =>
    [
        Font(Language.English, LatinFont, 1f),
        Font(Language.Korean, KoreanFont, CjkSizeFactor),
        Font(Language.China, ChineseFont, CjkSizeFactor),
        Font(Language.Japan, JapaneseFont, CjkSizeFactor),
        Font(Language.Spanish, LatinFont, 1f),
        Font(Language.Portuguese, LatinFont, 1f),
        Font(Language.French, LatinFont, 1f),
    ];

    private static Localize.LanguageFont Font(Language language, string font, float size) =>
        new() { language = language, font = font, size = size };
}
