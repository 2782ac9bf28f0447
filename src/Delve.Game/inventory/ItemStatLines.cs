using System.Globalization;
using System.Text;

namespace Delve.Game;

/// <summary>
/// The stat lines of the item dialog: each stat's value with what the next level or the next star adds,
/// and the comparison with the equipped copy of the same kind, coloured with rich-text tags.
/// </summary>
public static class ItemStatLines
{
    public const string StarUpKey = "Star Up";
    public const string Up = "<color=lime>";
    public const string White = "<color=white>";
    public const string Down = "<color=red>";
    public const string End = "</color>";

    /// <summary>A value in the shortest form with up to seven significant digits.</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Suffix(ItemSpec spec) => spec.specInc is { percent: true } ? "%" : "";

    /// <summary>
    /// One line per stat. At the level cap (<paramref name="atCap"/>) a copy below five stars previews its
    /// next star; below the cap each line shows the next level's gain, except in box mode.
    /// </summary>
    public static string Describe(ShopItem item, int level, int stars, bool atCap, bool boxMode, Func<string, string> translate)
    {
        var text = new StringBuilder();
        foreach (var spec in item.itemSpec)
        {
            string suffix = Suffix(spec);
            text.Append(translate(spec.specType.ToString())).Append(" : +").Append(Number(spec.GetValue(level, stars))).Append(suffix);
            if (atCap)
            {
                float star = spec.GetStarUpValue();
                if (stars <= 4 && star > 0f)
                    text.Append(Up).Append('(').Append(translate(StarUpKey)).Append(" : + ").Append(Number(star)).Append(suffix).Append(End).Append(')');
                text.Append('\n');
            }
            else if (boxMode) text.Append('\n');
            else
            {
                float gain = spec.GetLevelUpValue();
                text.Append(gain > 0f ? Up : White).Append("(+").Append(Number(gain)).Append(suffix).Append(End).Append(")\n");
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// The equipped copy's lines, each followed by how the shown copy differs: a lime up arrow when it
    /// is higher, a red down arrow when lower, nothing when equal. Specs only the shown copy has are left out.
    /// </summary>
    public static string Compare(ShopItem equipped, int equippedLevel, int equippedStars, ShopItem shown, int level, int stars, Func<string, string> translate)
    {
        var text = new StringBuilder();
        foreach (var spec in equipped.itemSpec)
        {
            string suffix = Suffix(spec);
            float ve = spec.GetValue(equippedLevel, equippedStars);
            float vi = 0f;
            foreach (var own in shown.itemSpec)
                if (own.specType == spec.specType) { vi = own.GetValue(level, stars); break; }
            text.Append(translate(spec.specType.ToString())).Append(" : +").Append(Number(ve)).Append(suffix);
            float d = vi - ve;
            if (d > 0f) text.Append(Up).Append("(▲").Append(OneDecimal(d)).Append(suffix).Append(End).Append(')');
            else if (d < 0f) text.Append(Down).Append("(▼").Append(OneDecimal(-d)).Append(suffix).Append(End).Append(')');
            text.Append('\n');
        }
        return text.ToString();
    }

    private static string OneDecimal(float v) => v.ToString("0.0", CultureInfo.InvariantCulture);
}
