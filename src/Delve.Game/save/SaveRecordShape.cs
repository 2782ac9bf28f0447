using System.Text.Json;

namespace Delve.Game;

/// <summary>
/// Whether a JSON text that parses is plausibly a save record: an object with the account id, the
/// level and the creation time, which every record this game ever wrote carries. Without this check
/// an empty object or a stray value would pass as a new record and be written over the good copies.
/// Other members may be missing: they keep their new-record values.
/// </summary>
internal static class SaveRecordShape
{
    /// <summary>Why the text is not a record; null when it is one.</summary>
    public static string? Problem(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "its JSON is " + root.ValueKind.ToString().ToLowerInvariant() + ", not a record";
            if (!root.TryGetProperty("id", out var id) || id.ValueKind != JsonValueKind.String) return "it has no account id";
            if (!root.TryGetProperty("lv", out var lv) || lv.ValueKind != JsonValueKind.Number || !lv.TryGetInt32(out _)) return "it has no level";
            if (!root.TryGetProperty("create", out var create) || create.ValueKind != JsonValueKind.Object
                || !create.TryGetProperty("dt", out var dt) || dt.ValueKind != JsonValueKind.Number || !dt.TryGetInt64(out _))
                return "it has no creation time";
            return null;
        }
        catch (JsonException e)
        {
            return "its JSON is broken: " + e.Message;
        }
    }
}
