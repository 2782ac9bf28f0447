using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Delve.ArtGen.Core;

/// <summary>
/// The atlas description the game's host reads:
/// { "texture": "ui.png", "sprites": [ { "name", "x", "y", "w", "h", "pivotX", "pivotY", "border": [l, b, r, t] } ] }.
/// </summary>
public static class AtlasIndex
{
    public static string ToJson(Atlas atlas)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("texture", atlas.TextureFile);
            json.WriteStartArray("sprites");
            foreach (var entry in atlas.Entries)
            {
                WriteEntry(json, entry);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";
    }

    private static void WriteEntry(Utf8JsonWriter json, AtlasEntry entry)
    {
        var sprite = entry.Sprite;
        json.WriteStartObject();
        json.WriteString("name", sprite.Name);
        json.WriteNumber("x", entry.X);
        json.WriteNumber("y", entry.Y);
        json.WriteNumber("w", sprite.Width);
        json.WriteNumber("h", sprite.Height);
        WriteFraction(json, "pivotX", sprite.PivotX);
        WriteFraction(json, "pivotY", sprite.PivotY);
        json.WriteStartArray("border");
        json.WriteNumberValue(sprite.Border.Left);
        json.WriteNumberValue(sprite.Border.Bottom);
        json.WriteNumberValue(sprite.Border.Right);
        json.WriteNumberValue(sprite.Border.Top);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    // Short, culture-free decimals ("0.5", not "0.5000000").
    private static void WriteFraction(Utf8JsonWriter json, string name, float value)
    {
        json.WritePropertyName(name);
        json.WriteRawValue(Math.Round((double)value, 4).ToString("0.0###", CultureInfo.InvariantCulture));
    }
}
