using System.Text.Json;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Values a player's install may replace, read from <c>settings.json</c> beside the preference store.
/// A missing file or member keeps the built-in value. Pass phrases are never written to the log.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string DefaultSavePassPhrase = "qerlomta52";
    public const string DefaultValuePassPhrase = "Vorny";

    /// <summary>Its digest is the key of the record on this device.</summary>
    public string SavePassPhrase { get; init; } = DefaultSavePassPhrase;

    /// <summary>Its digest is the key of single enciphered values (the coupon table).</summary>
    public string ValuePassPhrase { get; init; } = DefaultValuePassPhrase;

    /// <summary>The settings file in the same folder as the store's file.</summary>
    public static GameSettings LoadBeside(PreferenceStore store)
        => Load(Path.Combine(Path.GetDirectoryName(store.FilePath) ?? ".", FileName));

    public static GameSettings Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new GameSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Settings: " + path + " could not be read (" + e.GetType().Name + "); using built-in values");
            return new GameSettings();
        }
        return Parse(text, path);
    }

    /// <summary>Reads the members this class knows, by name without regard to case; others belong to other settings.</summary>
    internal static GameSettings Parse(string text, string source)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn("Settings: " + source + " is not a JSON object; using built-in values");
                return new GameSettings();
            }
            return new GameSettings
            {
                SavePassPhrase = ReadString(doc.RootElement, nameof(SavePassPhrase), DefaultSavePassPhrase, source),
                ValuePassPhrase = ReadString(doc.RootElement, nameof(ValuePassPhrase), DefaultValuePassPhrase, source),
            };
        }
        catch (JsonException e)
        {
            // The message names a position, never the file's text.
            Log.Warn("Settings: " + source + " is not valid JSON (line " + (e.LineNumber + 1) + "); using built-in values");
            return new GameSettings();
        }
    }

    private static string ReadString(JsonElement root, string name, string fallback, string source)
    {
        foreach (var member in root.EnumerateObject())
        {
            if (!string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase)) continue;
            if (member.Value.ValueKind == JsonValueKind.String) return member.Value.GetString()!;
            Log.Warn("Settings: " + name + " in " + source + " is not text; using the built-in value");
            return fallback;
        }
        return fallback;
    }
}
