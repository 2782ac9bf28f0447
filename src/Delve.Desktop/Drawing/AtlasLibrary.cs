using Delve.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Delve.Desktop;

/// <summary>Where one sprite lives: its atlas page and pixel rectangle.</summary>
internal readonly record struct AtlasRegion(AtlasPage Page, Rectangle Source)
{
    public Texture2D Texture => Page.Texture;
}

/// <summary>
/// One atlas picture on the graphics device, uploaded when a sprite of it is first drawn (or earlier,
/// in a quiet frame), so a start waits only for the pictures its first screen shows.
/// </summary>
internal sealed class AtlasPage
{
    private readonly GraphicsDevice? device;
    private Task<(DecodedAtlas? Atlas, string? Warning)>? picture;
    private Texture2D? texture;
    private readonly Texture2D fallback;

    public AtlasPage(GraphicsDevice device, Task<(DecodedAtlas?, string?)> picture, Texture2D fallback)
    {
        this.device = device;
        this.picture = picture;
        this.fallback = fallback;
    }

    /// <summary>A page that is there already (the white square).</summary>
    public AtlasPage(Texture2D ready)
    {
        texture = ready;
        fallback = ready;
    }

    public bool IsUploaded => texture is not null;
    /// <summary>The picture is decoded and waits only for its upload.</summary>
    public bool IsDecoded => picture is { IsCompleted: true };
    /// <summary>The picture could not be read: its sprites draw as missing.</summary>
    public bool Failed { get; private set; }

    public Texture2D Texture => texture ?? Upload();

    private Texture2D Upload()
    {
        var (atlas, warning) = picture!.GetAwaiter().GetResult();
        picture = null;
        if (warning is not null) Log.Warn(warning);
        if (atlas is null)
        {
            Failed = true;
            return texture = fallback;
        }
        var t = new Texture2D(device, atlas.Width, atlas.Height);
        t.SetData(atlas.Rgba);
        return texture = t;
    }

    public void Dispose()
    {
        if (texture is not null && texture != fallback) texture.Dispose();
    }
}

/// <summary>
/// Registers every atlas (PNG + JSON) of the art folder with the world's sprite library at start, so game
/// code finds sprites by name, and puts each picture on the device (alpha premultiplied) when it is first
/// needed or when a quiet frame has room for it.
/// </summary>
internal sealed class AtlasLibrary : IDisposable
{
    private readonly Dictionary<Sprite, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, AtlasRegion> byName = new(StringComparer.Ordinal);
    private readonly List<AtlasPage> pages = new();

    public Texture2D White { get; }
    public AtlasRegion WhiteRegion { get; }

    public int TextureCount
    {
        get
        {
            int n = 0;
            foreach (var p in pages) if (p.IsUploaded && !p.Failed) n++;
            return n;
        }
    }

    public AtlasLibrary(GraphicsDevice device, string artDir, SpriteLibrary sprites)
    {
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
        WhiteRegion = new AtlasRegion(new AtlasPage(White), new Rectangle(0, 0, 1, 1));
        // Read off the main thread (started before the window opened): only the sprite lists are waited for here.
        foreach (var job in AtlasPictures.Jobs(artDir))
        {
            var (file, warning) = job.Index.GetAwaiter().GetResult();
            if (warning is not null) Log.Warn(warning);
            if (file is null) continue;
            var page = new AtlasPage(device, job.Picture, White);
            pages.Add(page);
            Add(page, file, sprites);
        }
    }

    private void Add(AtlasPage page, AtlasFile file, SpriteLibrary sprites)
    {
        foreach (var s in file.Sprites)
        {
            var b = s.Border is { Length: 4 } v ? new SpriteBorder(v[0], v[1], v[2], v[3]) : SpriteBorder.None;
            var sprite = new Sprite(s.Name, s.W, s.H) { Pivot = new System.Numerics.Vector2(s.PivotX, s.PivotY), Border = b, PixelsPerUnit = s.Ppu > 0 ? s.Ppu : 1f };
            sprites.Register(sprite);
            var region = new AtlasRegion(page, new Rectangle(s.X, s.Y, s.W, s.H));
            regions[sprite] = region;
            byName[s.Name] = region;
        }
    }

    /// <summary>Uploads one decoded picture nobody has drawn from yet; false when none is waiting.</summary>
    public bool UploadOneWaiting()
    {
        foreach (var p in pages)
        {
            if (p.IsUploaded || !p.IsDecoded) continue;
            _ = p.Texture;
            return true;
        }
        return false;
    }

    public bool TryGet(Sprite sprite, out AtlasRegion region)
    {
        // A sprite made by code with an atlas name still draws.
        if (!regions.TryGetValue(sprite, out region) && !byName.TryGetValue(sprite.Name, out region)) return false;
        return Usable(region);
    }

    public bool TryGet(string name, out AtlasRegion region) => byName.TryGetValue(name, out region) && Usable(region);

    // Touching the texture puts the page on the device; a page whose picture could not be read draws nothing.
    private static bool Usable(AtlasRegion region) => region.Texture is not null && !region.Page.Failed;

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
        White.Dispose();
    }
}
