using System.Text.Json;
using Delve.Engine;
using StbImageSharp;

namespace Delve.Desktop;

/// <summary>One atlas read from disk: its sprite list and its picture as premultiplied RGBA bytes.</summary>
internal sealed record DecodedAtlas(string PngPath, AtlasFile File, int Width, int Height, byte[] Rgba);

internal sealed record AtlasSprite(string Name, int X, int Y, int W, int H, float PivotX = 0.5f, float PivotY = 0.5f, float[]? Border = null, float Ppu = 1f);

internal sealed record AtlasFile(string Texture, List<AtlasSprite> Sprites);

/// <summary>An atlas whose sprite list is read but whose picture waits until a sprite on it is drawn.</summary>
internal sealed record SpareAtlas(string Name, string PngPath, AtlasFile File);

/// <summary>
/// The art folder as the host starts with it: the atlases decoded for the first frame, and those left
/// for later. Every atlas's sprite list is read either way, so every picture has its name from the start.
/// </summary>
internal sealed record ArtFolder(List<DecodedAtlas> Ready, List<SpareAtlas> Spare);

/// <summary>
/// Reads the atlases of the art folder on the thread pool, without the graphics device, so the work runs
/// while the window opens; only the upload is left for the main thread. A play draws its world from its
/// chapter's page (<see cref="ChapterPages"/>), so the all-chapter world atlases, whose pictures are all on
/// some page, and the other chapters' pages are only read, not decoded: a scene that shows them (the gallery,
/// a map preview, another chapter) decodes them on first use. Decoding starts early with
/// <see cref="BeginLoading"/> and is collected by <see cref="Load"/>.
/// </summary>
internal static class AtlasPictures
{
    private static readonly JsonSerializerOptions json = new() { PropertyNameCaseInsensitive = true };
    private static (string dir, int chapter)? pendingFor;
    private static Task<Found>? pending;

    /// <summary>What the folder held, with warnings kept for the main thread, where the log is read.</summary>
    private sealed record Found(List<DecodedAtlas> Ready, List<SpareAtlas> Spare, List<string> Warnings);

    /// <summary>Starts reading the folder in the background, decoding what a play of the chapter (1-based) draws first.</summary>
    public static void BeginLoading(string artDir, int chapter)
    {
        pendingFor = (artDir, chapter);
        pending = Task.Run(() => ReadFolder(artDir, chapter));
    }

    /// <summary>The folder's atlases in file-name order (failed ones left out, with a warning).</summary>
    public static ArtFolder Load(string artDir, int chapter)
    {
        Task<Found> work;
        if (pending is not null && pendingFor == (artDir, chapter))
        {
            work = pending;
            pending = null;
        }
        else work = Task.Run(() => ReadFolder(artDir, chapter));
        var found = work.GetAwaiter().GetResult();
        foreach (var warning in found.Warnings) Log.Warn(warning);
        return new ArtFolder(found.Ready, found.Spare);
    }

    /// <summary>Decodes a spare atlas now; null (with a warning) when its picture cannot be read.</summary>
    public static DecodedAtlas? Decode(SpareAtlas atlas)
    {
        var result = DecodePicture(atlas.PngPath, atlas.File, out var warning);
        if (warning is not null) Log.Warn(warning);
        return result;
    }

    private static async Task<Found> ReadFolder(string artDir, int chapter)
    {
        var warnings = new List<string>();
        if (!Directory.Exists(artDir))
        {
            warnings.Add("No art folder at " + artDir + ": pictures are missing.");
            return new Found([], [], warnings);
        }
        var indexes = new List<SpareAtlas>();
        foreach (var path in Directory.GetFiles(artDir, "*.json").Order(StringComparer.Ordinal))
        {
            if (ReadIndex(path, out var warning) is { } index) indexes.Add(index);
            else if (warning is not null) warnings.Add(warning);
        }
        var onPages = new HashSet<string>(StringComparer.Ordinal);
        foreach (var a in indexes)
            if (ChapterPages.IsPage(a.Name))
                foreach (var s in a.File.Sprites) onPages.Add(s.Name);
        var wanted = new List<SpareAtlas>();
        var spare = new List<SpareAtlas>();
        foreach (var a in indexes)
        {
            bool later = ChapterPages.IsPage(a.Name) ? a.Name != ChapterPages.NameOf(chapter) : a.File.Sprites.Count > 0 && a.File.Sprites.TrueForAll(s => onPages.Contains(s.Name));
            (later ? spare : wanted).Add(a);
        }
        var decoded = await Task.WhenAll(wanted.Select(a => Task.Run(() => (atlas: DecodePicture(a.PngPath, a.File, out var w), warning: w))));
        var ready = new List<DecodedAtlas>();
        foreach (var (atlas, warning) in decoded)
        {
            if (warning is not null) warnings.Add(warning);
            if (atlas is not null) ready.Add(atlas);
        }
        return new Found(ready, spare, warnings);
    }

    private static SpareAtlas? ReadIndex(string jsonPath, out string? warning)
    {
        warning = null;
        AtlasFile? atlas;
        try
        {
            atlas = JsonSerializer.Deserialize<AtlasFile>(File.ReadAllText(jsonPath), json);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            warning = "Skipped the atlas " + jsonPath + ": " + e.Message;
            return null;
        }
        if (atlas?.Texture is null || atlas.Sprites is null) return null;
        string png = Path.Combine(Path.GetDirectoryName(jsonPath)!, atlas.Texture);
        return new SpareAtlas(Path.GetFileNameWithoutExtension(jsonPath), png, atlas);
    }

    private static DecodedAtlas? DecodePicture(string png, AtlasFile atlas, out string? warning)
    {
        warning = null;
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)   // the decoder throws plain exceptions for damaged files
        {
            warning = "Skipped the atlas picture " + png + ": " + e.Message;
            return null;
        }
        Premultiply(image.Data);
        return new DecodedAtlas(png, atlas, image.Width, image.Height, image.Data);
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
