/*
 * Converts the effect and music catalogs to and from the JSON manifest. Build flattens recipes and
 * songs into plain entries, Encode turns them into the bytes that get written, and Read loads them
 * again for the checker. Both directions share one set of options, so property names match.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Delve.SoundGen.Effects;
using Delve.SoundGen.Music;

namespace Delve.SoundGen.Output;

public sealed record EffectEntry(int Slot, string File, string Name, string Use);

/// <summary>A music entry with what the player needs to loop it: the loop is the whole file.</summary>
public sealed record MusicEntry(int Slot, string File, string Name, string Use, int Bpm, int Bars, int SampleRate, int LoopSamples);

public sealed record ManifestData(IReadOnlyList<EffectEntry> Effects, IReadOnlyList<MusicEntry> Music);

/// <summary>sounds.json: which file fills which slot, named and described.</summary>
public static class Manifest
{
    public const string FileName = "sounds.json";

    /// <summary>
    /// The line ending is fixed because the checker compares the manifest byte for byte, whatever
    /// platform wrote it. Camel case turns LoopSamples into loopSamples.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public static ManifestData Build(IEnumerable<EffectRecipe> effects, IEnumerable<MusicSlot> music) => new(
        effects.Select(e => new EffectEntry(e.Slot, e.File, e.Name, e.Use)).ToArray(),
        music.Select(m => new MusicEntry(m.Slot, m.File, m.Name, m.Use, m.Song.Bpm, m.Song.Bars, m.Song.SampleRate, m.Song.LoopSamples)).ToArray());

    public static byte[] Encode(ManifestData data)
    {
        string json = JsonSerializer.Serialize(data, Options) + "\n";
        return System.Text.Encoding.UTF8.GetBytes(json);
    }

    /// <summary>
    /// Deserialize returns null when the document is the JSON literal null, and the throw covers
    /// that case.
    /// </summary>
    public static ManifestData Read(string path) =>
        JsonSerializer.Deserialize<ManifestData>(File.ReadAllBytes(path), Options)
        ?? throw new InvalidDataException($"{path} is empty");
}
