using System.Text.Json;
using Delve.Engine;
using StbImageSharp;

namespace Delve.Desktop;

/// <summary>One atlas read from disk: its sprite list and its picture as premultiplied RGBA bytes.</summary>
internal sealed record DecodedAtlas(string PngPath, AtlasFile File, int Width, int Height, byte[] Rgba);

internal sealed record AtlasSprite(string Name, int X, int Y, int W, int H, float PivotX = 0.5f, float PivotY = 0.5f, float[]? Border = null, float Ppu = 1f);

internal sealed record AtlasFile(string Texture, List<AtlasSprite> Sprites);

/// <summary>
/// One atlas of the art folder: its sprite list, read at start (it is small), and its picture, decoded on
/// the thread pool once someone asks for it. A chapter page let go forgets its picture, so it does not sit
/// in memory while another chapter plays, and decodes again when its chapter comes back.
/// </summary>
internal sealed class AtlasJob(string name, string pngPath, AtlasFile file, bool wanted, Task<(DecodedAtlas? Atlas, string? Warning)>? early = null)
{
    private readonly object gate = new();
    private Task<(DecodedAtlas? Atlas, string? Warning)>? picture;
    private bool wanted = wanted;
    // A decode started before the sprite list was read; used once, so a page let go decodes anew.
    private Task<(DecodedAtlas? Atlas, string? Warning)>? early = early;

    private Task<(DecodedAtlas? Atlas, string? Warning)> Decode()
    {
        var started = early;
        early = null;
        if (started is null) return Task.Run(() => AtlasPictures.DecodePicture(PngPath, File));
        // The early decode knew only the picture's file: its sprite list joins it here.
        return started.ContinueWith(static (t, file) => t.Result.Atlas is { } a ? (a with { File = (AtlasFile)file! }, t.Result.Warning) : t.Result,
            File, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public string Name { get; } = name;
    public string PngPath { get; } = pngPath;
    public AtlasFile File { get; } = file;

    /// <summary>The picture, decoding in the background from the first time it is asked for.</summary>
    public Task<(DecodedAtlas? Atlas, string? Warning)> Picture
    {
        get
        {
            lock (gate) return picture ??= Decode();
        }
    }

    /// <summary>Starts decoding in the background, if the picture is still wanted (a page let go is not).</summary>
    public void StartDecoding()
    {
        lock (gate)
            if (wanted) picture ??= Decode();
    }

    /// <summary>Marks the picture as wanted again, so the next <see cref="StartDecoding"/> decodes it.</summary>
    public void Want()
    {
        lock (gate) wanted = true;
    }

    /// <summary>Decoded and waiting for its upload (asking does not start the decoding).</summary>
    public bool IsDecoded
    {
        get
        {
            lock (gate) return picture is { IsCompleted: true };
        }
    }

    /// <summary>Decoding has started (or is done) and the picture is kept.</summary>
    public bool HasStarted
    {
        get
        {
            lock (gate) return picture is not null;
        }
    }

    /// <summary>Lets the decoded picture go and stops wanting it, until <see cref="Want"/>.</summary>
    public void Forget()
    {
        lock (gate)
        {
            picture = null;
            wanted = false;
        }
    }
}

/// <summary>
/// The art folder as start-up found it: every atlas, which of them the first screen draws from, and when
/// those are decoded and the other atlases have started after them. Every sprite list is read either way,
/// so every picture has its name from the start.
/// </summary>
internal sealed record ArtFolder(List<AtlasJob> Atlases, HashSet<string> DrawnFirst, Task FirstDecoded);

/// <summary>
/// Reads the art folder on the thread pool, without the graphics device, so the work runs while the
/// window opens; only the uploads are left for the main thread. The pictures the first screen draws (the
/// interface, plus the lobby's when the run opens on a menu or the chapter's page when it opens on a play)
/// decode first; the other atlases decode after them; a chapter's page decodes when its chapter is picked
/// (<see cref="ChapterPages"/>). Reading starts early with <see cref="BeginLoading"/> and is
/// collected by <see cref="Load"/>.
/// </summary>
internal static class AtlasPictures
{
    private static (string dir, int chapter, bool play)? pendingFor;
    private const string InterfaceAtlas = "ui";
    private const string LobbyAtlas = "lobby";
    private static Task<Found>? pending;

    /// <summary>What the folder held, with warnings kept for the main thread, where the log is read.</summary>
    private sealed record Found(ArtFolder Folder, List<string> Warnings);

    /// <summary>Starts reading the folder in the background for a run that opens on chapter (1-based), on a play or a menu.</summary>
    public static void BeginLoading(string artDir, int chapter, bool play)
    {
        pendingFor = (artDir, chapter, play);
        // The first screen's pictures start decoding at once, by their usual file names, while the sprite
        // lists are still being read: the decoding is the longer of the two.
        var early = new Dictionary<string, Task<(DecodedAtlas? Atlas, string? Warning)>>(StringComparer.Ordinal);
        foreach (var name in new[] { InterfaceAtlas, LobbyAtlas, ChapterPages.NameOf(chapter) })
        {
            var png = Path.Combine(artDir, name + ".png");
            if (IsDrawnFirst(name, chapter, play) && File.Exists(png))
                early[png] = Task.Run(() => DecodePicture(png, new AtlasFile(name + ".png", [])));
        }
        pending = Task.Run(() => ReadFolder(artDir, chapter, play, early));
    }

    /// <summary>
    /// Whether the first frame draws from this atlas: the interface, and the lobby's pictures when the run
    /// opens on a menu or the chapter's page when it opens on a play.
    /// </summary>
    private static bool IsDrawnFirst(string name, int chapter, bool play) =>
        ChapterPages.IsPage(name) ? play && name == ChapterPages.NameOf(chapter) : name == InterfaceAtlas || !play && name == LobbyAtlas;

    /// <summary>The folder's atlases in file-name order (unreadable sprite lists left out, with a warning).</summary>
    public static ArtFolder Load(string artDir, int chapter, bool play)
    {
        Task<Found> work;
        if (pending is not null && pendingFor == (artDir, chapter, play))
        {
            work = pending;
            pending = null;
        }
        else work = Task.Run(() => ReadFolder(artDir, chapter, play, new()));
        var found = work.GetAwaiter().GetResult();
        foreach (var warning in found.Warnings) Log.Warn(warning);
        return found.Folder;
    }

    /// <summary>A picture waited for on the main thread: null (with a warning) when it cannot be read.</summary>
    public static DecodedAtlas? Decoded(AtlasJob job)
    {
        var (atlas, warning) = job.Picture.GetAwaiter().GetResult();
        if (warning is not null) Log.Warn(warning);
        return atlas;
    }

    private static Found ReadFolder(string artDir, int chapter, bool play, Dictionary<string, Task<(DecodedAtlas? Atlas, string? Warning)>> early)
    {
        var warnings = new List<string>();
        var atlases = new List<AtlasJob>();
        if (!Directory.Exists(artDir))
        {
            warnings.Add("No art folder at " + artDir + ": pictures are missing.");
            return new Found(new ArtFolder(atlases, [], Task.CompletedTask), warnings);
        }
        string startPage = ChapterPages.NameOf(chapter);
        foreach (var path in Directory.GetFiles(artDir, "*.json").Order(StringComparer.Ordinal))
        {
            // A page is wanted once its chapter is picked; the starting one at once when the run opens on a play.
            if (ReadIndex(path, play ? startPage : null, early, out var warning) is { } index) atlases.Add(index);
            else if (warning is not null) warnings.Add(warning);
        }
        var first = new List<AtlasJob>();
        var after = new List<AtlasJob>();
        foreach (var a in atlases)
        {
            if (IsDrawnFirst(a.Name, chapter, play)) first.Add(a);
            // Other pages decode when their chapter is picked (see AtlasLibrary.UseChapter); anything else
            // (the world atlases, the advert's poster) can wait.
            else if (!ChapterPages.IsPage(a.Name)) after.Add(a);
        }
        // The rest waits until the first screen's pictures are done, so it does not slow them down.
        foreach (var a in first) a.StartDecoding();
        var firstDecoded = Task.WhenAll(first.Select(a => a.Picture))
            .ContinueWith(_ => after.ForEach(a => a.StartDecoding()), TaskScheduler.Default);
        return new Found(new ArtFolder(atlases, first.Select(a => a.Name).ToHashSet(StringComparer.Ordinal), firstDecoded), warnings);
    }

    private static AtlasJob? ReadIndex(string jsonPath, string? wantedPage, Dictionary<string, Task<(DecodedAtlas? Atlas, string? Warning)>> early, out string? warning)
    {
        warning = null;
        AtlasFile? atlas;
        try
        {
            atlas = JsonSerializer.Deserialize(File.ReadAllText(jsonPath), HostJson.Default.AtlasFile);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            warning = "Skipped the atlas " + jsonPath + ": " + e.Message;
            return null;
        }
        if (atlas?.Texture is null || atlas.Sprites is null) return null;
        string png = Path.Combine(Path.GetDirectoryName(jsonPath)!, atlas.Texture);
        string name = Path.GetFileNameWithoutExtension(jsonPath);
        return new AtlasJob(name, png, atlas, wanted: !ChapterPages.IsPage(name) || name == wantedPage, early.GetValueOrDefault(png));
    }

    internal static (DecodedAtlas? Atlas, string? Warning) DecodePicture(string png, AtlasFile atlas)
    {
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
