using Delve.Engine;
using Delve.Game.Content;
using FontStashSharp;

namespace Delve.Desktop;

/// <summary>
/// One font system per font name the game uses ("Latin", "Korean", "Chinese", "Japanese", and the bold
/// Latin). Each lists every shipped font after its own, so a mixed text never shows empty boxes. All of
/// them draw their glyphs onto the same glyph pages.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string DefaultName = LocalizeContent.LatinFont;

    public const string BoldName = "LatinBold";

    // The game's font names and their files, plus a bold Latin for bold runs.
    private static readonly (string name, string file)[] primaries =
        [.. LocalizeContent.FontFiles.Select(kv => (kv.Key, kv.Value)), (BoldName, "NotoSans-Bold.ttf")];

    // Room for every glyph of a language's whole interface at the sizes it uses, with space to spare.
    public const int PageWidth = 1024;
    public const int PageHeight = 1024;

    private readonly Dictionary<string, FontSystem> systems = new(StringComparer.Ordinal);
    private readonly GlyphPages pages = new(PageWidth, PageHeight);

    /// <summary>Glyph pages made so far.</summary>
    public int TextureCount => pages.Count;

    public long TextureBytes => pages.TextureBytes;

    public FontLibrary(string fontDir)
    {
        var bytes = new Dictionary<string, byte[]>();
        foreach (var (_, file) in primaries)
        {
            var path = Path.Combine(fontDir, file);
            if (File.Exists(path)) bytes[file] = File.ReadAllBytes(path);
            else Log.Warn("Missing font " + path + ": texts in its script may not draw.");
        }
        foreach (var (name, file) in primaries)
        {
            var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 1, KernelHeight = 1 });
            bool any = false;
            if (bytes.TryGetValue(file, out var own)) { system.AddFont(own); any = true; }
            foreach (var (_, other) in primaries)
                if (other != file && other != "NotoSans-Bold.ttf" && bytes.TryGetValue(other, out var b)) { system.AddFont(b); any = true; }
            if (any)
            {
                systems[name] = system;
                pages.Share(system);
            }
            else system.Dispose();
        }
    }

    public bool IsEmpty => systems.Count == 0;

    public DynamicSpriteFont? Get(string? name, float pixelSize, bool bold)
    {
        if (bold && (name is null or DefaultName)) name = BoldName;
        if (name is null || !systems.TryGetValue(name, out var system))
            if (!systems.TryGetValue(DefaultName, out system)) return null;
        // Whole pixel sizes keep the glyph atlas small.
        return system.GetFont(MathF.Max(4f, MathF.Round(pixelSize)));
    }

    public void Dispose()
    {
        foreach (var s in systems.Values) s.Dispose();
        systems.Clear();
    }
}
