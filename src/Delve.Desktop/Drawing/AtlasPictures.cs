using System.Text.Json;
using Delve.Engine;
using StbImageSharp;

namespace Delve.Desktop;

/// <summary>One atlas read from disk: its sprite list and its picture as premultiplied RGBA bytes.</summary>
internal sealed record DecodedAtlas(string PngPath, AtlasFile File, int Width, int Height, byte[] Rgba);

internal sealed record AtlasSprite(string Name, int X, int Y, int W, int H, float PivotX = 0.5f, float PivotY = 0.5f, float[]? Border = null, float Ppu = 1f);

internal sealed record AtlasFile(string Texture, List<AtlasSprite> Sprites);

/// <summary>
/// One atlas file on its way in: its sprite list (read first, it is small) and its picture, decoded on
/// the thread pool. A warning says why either could not be read.
/// </summary>
internal sealed record AtlasJob(string JsonPath, Task<(AtlasFile? File, string? Warning)> Index, Task<(DecodedAtlas? Atlas, string? Warning)> Picture);

/// <summary>
/// Reads and decodes the atlases of the art folder on the thread pool, each on its own, without the
/// graphics device, so the work runs while the window opens; only the upload is left for the main
/// thread. Decoding starts early with <see cref="BeginLoading"/>; <see cref="Jobs"/> hands out the work
/// as it stands and <see cref="Load"/> waits for all of it.
/// </summary>
internal static class AtlasPictures
{
    private static readonly JsonSerializerOptions json = new() { PropertyNameCaseInsensitive = true };
    private static string? pendingDir;
    private static List<AtlasJob>? pending;

    /// <summary>Starts reading the folder's atlases in the background.</summary>
    public static void BeginLoading(string artDir)
    {
        pendingDir = artDir;
        pending = Start(artDir);
    }

    /// <summary>The folder's atlases in file-name order, their pictures perhaps still decoding.</summary>
    public static List<AtlasJob> Jobs(string artDir)
    {
        if (pending is not null && pendingDir == artDir)
        {
            var jobs = pending;
            pending = null;
            return jobs;
        }
        return Start(artDir);
    }

    /// <summary>The decoded atlases of the folder, in file-name order (failed ones left out, with a warning).</summary>
    public static List<DecodedAtlas> Load(string artDir)
    {
        var atlases = new List<DecodedAtlas>();
        foreach (var job in Jobs(artDir))
        {
            var (atlas, warning) = job.Picture.GetAwaiter().GetResult();
            if (warning is not null) Log.Warn(warning);
            if (atlas is not null) atlases.Add(atlas);
        }
        return atlases;
    }

    private static List<AtlasJob> Start(string artDir)
    {
        if (!Directory.Exists(artDir))
        {
            Log.Warn("No art folder at " + artDir + ": pictures are missing.");
            return [];
        }
        var jobs = new List<AtlasJob>();
        foreach (var file in Directory.GetFiles(artDir, "*.json").Order(StringComparer.Ordinal))
        {
            Task<(AtlasFile? File, string? Warning)> index = Task.Run(() => ReadIndex(file));
            Task<(DecodedAtlas? Atlas, string? Warning)> picture = Task.Run(async () => DecodePicture(file, (await index).File));
            jobs.Add(new AtlasJob(file, index, picture));
        }
        return jobs;
    }

    private static (AtlasFile? File, string? Warning) ReadIndex(string jsonPath)
    {
        try
        {
            var atlas = JsonSerializer.Deserialize<AtlasFile>(File.ReadAllText(jsonPath), json);
            return atlas?.Texture is null || atlas.Sprites is null ? (null, null) : (atlas, null);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return (null, "Skipped the atlas " + jsonPath + ": " + e.Message);
        }
    }

    private static (DecodedAtlas? Atlas, string? Warning) DecodePicture(string jsonPath, AtlasFile? atlas)
    {
        if (atlas is null) return (null, null);
        string png = Path.Combine(Path.GetDirectoryName(jsonPath)!, atlas.Texture);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)   // the decoder throws plain exceptions for damaged files
        {
            return (null, "Skipped the atlas picture " + png + ": " + e.Message);
        }
        Premultiply(image.Data);
        return (new DecodedAtlas(png, atlas, image.Width, image.Height, image.Data), null);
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
