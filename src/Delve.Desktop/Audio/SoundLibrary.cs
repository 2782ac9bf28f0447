/*
 * Turns the sound manifest into engine clips and registers each under a path made from its kind
 * and slot. Load reads the manifest, LoadClip reads one file, and WavInfo takes the playing time
 * from the file's header, so lengths are known even when no samples are decoded. A missing or
 * malformed manifest gives zero sounds, and a bad sound file is logged and skipped while the rest
 * still load.
 */
using System.Text.Json;
using Delve.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Delve.Desktop;

/// <summary>
/// Slot becomes the last part of the resource path; without a Name the clip is named after its
/// File.
/// </summary>
internal sealed record SoundEntry(int Slot, string File, string? Name);

/// <summary>sounds.json: the effects and the music, each with its slot and file.</summary>
internal sealed record SoundManifest(List<SoundEntry> Effects, List<SoundEntry> Music);

/// <summary>
/// Loads the shipped effects and music named in sounds.json and registers them as resources
/// "Sound/Effect/N" and "Sound/Music/N" (N the slot), so the sound service finds them by slot.
/// </summary>
internal static class SoundLibrary
{

    /// <summary>
    /// Returns how many clips were registered. With withSamples false the clips carry a length but
    /// no Data, so no sound effect has to be created.
    /// </summary>
    public static int Load(World world, string soundDir, bool withSamples)
    {
        string manifestPath = Path.Combine(soundDir, "sounds.json");
        if (!File.Exists(manifestPath))
        {
            Log.Warn("No sound manifest at " + manifestPath + ": the game runs without sounds.");
            return 0;
        }
        SoundManifest? manifest;
        try
        {
            manifest = JsonSerializer.Deserialize(File.ReadAllText(manifestPath), HostJson.Default.SoundManifest);
        }
        catch (JsonException e)
        {
            Log.Warn("The sound manifest is unreadable (" + e.Message + "): the game runs without sounds.");
            return 0;
        }
        int loaded = 0;
        // Effects play once and music loops. A manifest that is the JSON word null, or that lacks
        // a list, arrives here as null and is passed over.
        foreach (var (list, folder, loop) in new[] { (manifest?.Effects, "Effect", false), (manifest?.Music, "Music", true) })
        {
            if (list is null) continue;
            foreach (var e in list)
            {
                var clip = LoadClip(Path.Combine(soundDir, e.File), e.Name ?? e.File, loop, withSamples);
                if (clip is null) continue;
                world.Resources.RegisterAsset($"Sound/{folder}/{e.Slot}", clip);
                loaded++;
            }
        }
        return loaded;
    }

    private static AudioClip? LoadClip(string path, string name, bool loop, bool withSamples)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (!WavInfo.TryRead(bytes, out var info))
            {
                Log.Warn("Not a PCM WAV file: " + path);
                return null;
            }
            var clip = new AudioClip(name, info.Seconds, loop);
            if (withSamples)
            {
                using var ms = new MemoryStream(bytes);
                clip.Data = SoundEffect.FromStream(ms);
            }
            return clip;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Log.Warn("Could not load the sound " + path + ": " + e.Message);
            return null;
        }
    }
}

/// <summary>The length of a PCM WAV file from its header.</summary>
internal readonly record struct WavInfo(int SampleRate, int Channels, int BitsPerSample, int DataBytes)
{
    /// <summary>
    /// Bytes divided by bytes per second: 352,800 bytes at 44,100 Hz, 2 channels and 16 bits is
    /// 352,800 / 176,400 = 2 s. A header with a zero field gives 0 instead of a division by zero.
    /// </summary>
    public float Seconds => SampleRate <= 0 || Channels <= 0 || BitsPerSample <= 0 ? 0f : DataBytes / (float)(SampleRate * Channels * (BitsPerSample / 8));

    /// <summary>
    /// Walks the chunks after the 12-byte RIFF header until it meets the data chunk, skipping kinds
    /// it doesn't need.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> b, out WavInfo info)
    {
        info = default;
        if (b.Length < 12 || !b[..4].SequenceEqual("RIFF"u8) || !b.Slice(8, 4).SequenceEqual("WAVE"u8)) return false;
        int pos = 12, rate = 0, channels = 0, bits = 0;
        while (pos + 8 <= b.Length)
        {
            var id = b.Slice(pos, 4);
            int size = BitConverter.ToInt32(b.Slice(pos + 4, 4));
            // The size is read as signed, so a huge value shows up negative and would move the
            // walk backwards.
            if (size < 0) return false;
            int body = pos + 8;
            if (id.SequenceEqual("fmt "u8) && body + 16 <= b.Length)
            {
                channels = BitConverter.ToInt16(b.Slice(body + 2, 2));
                rate = BitConverter.ToInt32(b.Slice(body + 4, 4));
                bits = BitConverter.ToInt16(b.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A truncated file may declare more data than it holds, so the count is capped at
                // the bytes present.
                info = new WavInfo(rate, channels, bits, Math.Min(size, b.Length - body));
                // The rate is still 0 if no format chunk came before the data, and the file is
                // then refused.
                return rate > 0;
            }
            // Chunks are padded to even length: a 5-byte body at 20 puts the next chunk at 26.
            pos = body + size + (size & 1);
        }
        return false;
    }
}
