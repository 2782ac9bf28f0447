using System.Text.Json;
using Delve.Engine;
using StbImageSharp;

namespace Delve.Desktop;

/// <summary>One atlas read from disk: its sprite list and its picture as premultiplied RGBA bytes.</summary>
internal sealed record DecodedAtlas(string PngPath, AtlasFile File, int Width, int Height, byte[] Rgba);

internal sealed record AtlasSprite(string Name, int X, int Y, int W, int H, float PivotX = 0.5f, float PivotY = 0.5f, float[]? Border = null, float Ppu = 1f);

internal sealed record AtlasFile(string Texture, List<AtlasSprite> Sprites);

/// <summary>
/// Reads and decodes the atlases of the art folder on the thread pool, all at once, without the
/// graphics device, so the work runs while the window opens; only the upload is left for the main
/// thread. Decoding starts early with <see cref="BeginLoading"/> and is collected by <see cref="Load"/>.
/// </summary>
internal static class AtlasPictures
{
    private static readonly JsonSerializerOptions json = new() { PropertyNameCaseInsensitive = true };
    private static string? pendingDir;
    private static Task<Decoded[]>? pending;

    /// <summary>An atlas, or why there is none: warnings wait for the main thread, where the log is read.</summary>
    private readonly record struct Decoded(DecodedAtlas? Atlas, string? Warning);

    /// <summary>Starts decoding the folder's atlases in the background.</summary>
    public static void BeginLoading(string artDir)
    {
        pendingDir = artDir;
        pending = Task.Run(() => DecodeAll(artDir));
    }

    /// <summary>The decoded atlases of the folder, in file-name order (failed ones left out, with a warning).</summary>
    public static List<DecodedAtlas> Load(string artDir)
    {
        Task<Decoded[]> work;
        if (pending is not null && pendingDir == artDir)
        {
            work = pending;
            pending = null;
        }
        else work = DecodeAll(artDir);
        var atlases = new List<DecodedAtlas>();
        foreach (var d in work.GetAwaiter().GetResult())
        {
            if (d.Warning is { } warning) Log.Warn(warning);
            if (d.Atlas is { } atlas) atlases.Add(atlas);
        }
        return atlases;
    }

    private static Task<Decoded[]> DecodeAll(string artDir)
    {
        if (!Directory.Exists(artDir))
            return Task.FromResult<Decoded[]>([new(null, "No art folder at " + artDir + ": pictures are missing.")]);
        var files = Directory.GetFiles(artDir, "*.json").Order(StringComparer.Ordinal);
        return Task.WhenAll(files.Select(f => Task.Run(() => Decode(f))));
    }

    private static Decoded Decode(string jsonPath)
    {
        AtlasFile? atlas;
        try
        {
            atlas = JsonSerializer.Deserialize<AtlasFile>(File.ReadAllText(jsonPath), json);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return new(null, "Skipped the atlas " + jsonPath + ": " + e.Message);
        }
        if (atlas?.Texture is null || atlas.Sprites is null) return default;
        string png = Path.Combine(Path.GetDirectoryName(jsonPath)!, atlas.Texture);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)   // the decoder throws plain exceptions for damaged files
        {
            return new(null, "Skipped the atlas picture " + png + ": " + e.Message);
        }
        Premultiply(image.Data);
        return new(new DecodedAtlas(png, atlas, image.Width, image.Height, image.Data), null);
    }

    /// <summary>Colour times alpha, rounded down, as the sprite batch's blending expects.</summary>
    public static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)(rgba[i] * a / 255);
            rgba[i + 1] = (byte)(rgba[i + 1] * a / 255);
            rgba[i + 2] = (byte)(rgba[i + 2] * a / 255);
        }
    }
}
