using System.Globalization;

namespace Delve.Game;

/// <summary>Reading a language from its stored name and from the device's locale.</summary>
public static class Languages
{
    private static readonly Language[] values = Enum.GetValues<Language>();
    private static readonly string[] names = Array.ConvertAll(values, static v => v.ToString());

    /// <summary>The member whose name is exactly <paramref name="name"/> (case counts; numbers are not names).</summary>
    public static bool TryParseName(string? name, out Language language)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (!string.Equals(names[i], name, StringComparison.Ordinal)) continue;
            language = values[i];
            return true;
        }
        language = default;
        return false;
    }

    /// <summary>The language a first start picks for a device locale; anything we do not pick (Chinese too) is English.</summary>
    public static Language FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "fr" => Language.French,
        "ja" => Language.Japan,
        "ko" => Language.Korean,
        "pt" => Language.Portuguese,
        "es" => Language.Spanish,
        _ => Language.English,
    };
}
