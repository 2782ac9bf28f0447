using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Delve.Engine;

/// <summary>
/// The bytes of the preference file: UTF-8 JSON <c>{ "version": 1, "strings": {..}, "ints": {..} }</c>.
/// Reading is strict so that a damaged file is noticed and set aside rather than half-loaded.
/// </summary>
internal static class PreferenceFile
{
    public const int Version = 1;

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // The file is never embedded in a web page; keep player-visible text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions readerOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 8,
    };

    public static byte[] Encode(Dictionary<string, string> strings, Dictionary<string, int> ints)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, writerOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("strings");
            foreach (var key in SortedKeys(strings)) w.WriteString(key, strings[key]);
            w.WriteEndObject();
            w.WriteStartObject("ints");
            foreach (var key in SortedKeys(ints)) w.WriteNumber(key, ints[key]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>What reading one file gave: its entries, or that it is missing, or why it cannot be read.</summary>
    public readonly record struct FileRead(byte[]? Bytes, Dictionary<string, string>? Strings, Dictionary<string, int>? Ints, string? Problem)
    {
        public bool IsLoaded => Strings is not null;
        public bool IsMissing => Bytes is null && Problem is null;
    }

    /// <summary>Reads and decodes the file at a path.</summary>
    public static FileRead ReadFrom(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return default;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(null, null, null, "it could not be opened: " + e.Message);
        }
        string? problem = Decode(bytes, out var strings, out var ints);
        return problem is null ? new FileRead(bytes, strings, ints, null) : new FileRead(bytes, null, null, problem);
    }

    /// <summary>Reads the file's bytes; on failure returns why and leaves both maps empty.</summary>
    public static string? Decode(ReadOnlyMemory<byte> bytes, out Dictionary<string, string> strings, out Dictionary<string, int> ints)
    {
        strings = new Dictionary<string, string>(StringComparer.Ordinal);
        ints = new Dictionary<string, int>(StringComparer.Ordinal);
        if (bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        string? problem;
        try
        {
            using var doc = JsonDocument.Parse(bytes, readerOptions);
            problem = Read(doc.RootElement, strings, ints);
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + e.Message;
        }
        catch (InvalidOperationException e)
        {
            // A text escape that is not whole UTF-16 (a lone surrogate).
            problem = "a text entry cannot be read: " + e.Message;
        }
        if (problem is not null)
        {
            strings.Clear();
            ints.Clear();
        }
        return problem;
    }

    private static string? Read(JsonElement root, Dictionary<string, string> strings, Dictionary<string, int> ints)
    {
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            return "it has no version number";
        if (!version.TryGetInt32(out int v) || v != Version)
            return "it has version " + version.GetRawText() + ", this game reads version " + Version.ToString(CultureInfo.InvariantCulture);
        if (!root.TryGetProperty("strings", out var stringSection) || stringSection.ValueKind != JsonValueKind.Object)
            return "\"strings\" is missing or not an object";
        if (!root.TryGetProperty("ints", out var intSection) || intSection.ValueKind != JsonValueKind.Object)
            return "\"ints\" is missing or not an object";

        foreach (var entry in stringSection.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String) return $"string entry \"{entry.Name}\" is not text";
            strings[entry.Name] = entry.Value.GetString()!;
        }
        foreach (var entry in intSection.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int n))
                return $"integer entry \"{entry.Name}\" is not a 32-bit integer";
            ints[entry.Name] = n;
        }
        return null;
    }

    /// <summary>
    /// Throws for text that is not whole UTF-16 (a lone surrogate): the file could not hold it
    /// and it would come back changed.
    /// </summary>
    public static void RequireStorable(string text, string paramName)
    {
        ArgumentNullException.ThrowIfNull(text, paramName);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            throw new ArgumentException($"Text with a lone surrogate at index {i} cannot be stored", paramName);
        }
    }

    private static List<string> SortedKeys<T>(Dictionary<string, T> map)
    {
        var keys = new List<string>(map.Keys);
        keys.Sort(StringComparer.Ordinal);   // stable files: the same entries always give the same bytes
        return keys;
    }
}
