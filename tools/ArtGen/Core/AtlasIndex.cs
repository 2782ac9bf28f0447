using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Delve.ArtGen.Core;

/// <summary>
/// The atlas description the game's host reads, one sprite a line so changes diff cleanly:
/// { "texture": "ui.png", "sprites": [ { "name", "x", "y", "w", "h", "pivotX", "pivotY", "border": [l, b, r, t] } ] },
/// plus "ppu" on sprites drawn at more than one pixel per world unit (absent means 1).
/// </summary>
public static class AtlasIndex
{
    public static string ToJson(Atlas atlas)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append("  \"texture\": ").Append(Quoted(atlas.TextureFile)).Append(",\n");
        text.Append("  \"sprites\": [\n");
        for (int i = 0; i < atlas.Entries.Count; i++)
        {
            text.Append("    ").Append(Entry(atlas.Entries[i]));
            text.Append(i + 1 < atlas.Entries.Count ? ",\n" : "\n");
        }

        text.Append("  ]\n}\n");
        return text.ToString();
    }

    private static string Entry(AtlasEntry entry)
    {
        var s = entry.Sprite;
        var b = s.Border;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{{ \"name\": {Quoted(s.Name)}, \"x\": {entry.X}, \"y\": {entry.Y}, \"w\": {s.Width}, \"h\": {s.Height}, "
            + $"\"pivotX\": {Fraction(s.PivotX)}, \"pivotY\": {Fraction(s.PivotY)}, \"border\": [{b.Left}, {b.Bottom}, {b.Right}, {b.Top}]{Ppu(s)} }}");
    }

    private static string Ppu(Sprite s)
    {
        if (s.PixelsPerUnit == 1f)
        {
            return string.Empty;
        }

        return ", \"ppu\": " + Math.Round((double)s.PixelsPerUnit, 4).ToString("0.####", CultureInfo.InvariantCulture);
    }

    private static string Quoted(string value) => JsonSerializer.Serialize(value);

    // Short, culture-free decimals ("0.5", "1.0").
    private static string Fraction(float value) => Math.Round((double)value, 4).ToString("0.0###", CultureInfo.InvariantCulture);
}
