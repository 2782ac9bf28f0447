using Delve.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Delve.Desktop;

/// <summary>Where one sprite lives: its atlas texture and pixel rectangle.</summary>
internal readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source);

/// <summary>
/// The atlases on the graphics device (alpha premultiplied) and every picture's name in the world's
/// sprite library. A sprite is looked up on the running chapter's page first, so a play's world draws
/// from one texture; anything else comes from its own atlas, uploaded the first time it is drawn.
/// </summary>
internal sealed class AtlasLibrary : IDisposable
{
    /// <summary>One uploaded atlas and its pictures, by sprite and by name.</summary>
    private sealed class Sheet(string name, Texture2D texture)
    {
        public readonly string Name = name;
        public readonly Texture2D Texture = texture;
        public readonly Dictionary<Sprite, AtlasRegion> Regions = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<string, AtlasRegion> ByName = new(StringComparer.Ordinal);
        // A page's light copies, by the sprite they are the light of.
        public readonly Dictionary<Sprite, AtlasRegion> Lights = new(ReferenceEqualityComparer.Instance);
    }

    private readonly GraphicsDevice device;
    private readonly SpriteLibrary sprites;
    private readonly List<Sheet> sheets = new();
    private readonly Dictionary<Sprite, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, AtlasRegion> byName = new(StringComparer.Ordinal);
    // Atlases read but not yet uploaded, and for each of their pictures the one to upload when it is drawn.
    private readonly Dictionary<string, SpareAtlas> spare = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpareAtlas> spareFor = new(StringComparer.Ordinal);
    // Every chapter page as read from disk, so a page let go can be decoded again.
    private readonly Dictionary<string, SpareAtlas> pages = new(StringComparer.Ordinal);
    private Sheet? page;
    private int pageChapter;

    public Texture2D White { get; }
    public int TextureCount => sheets.Count;

    /// <summary>Bumped whenever the chapter page changes: regions kept from before may point elsewhere.</summary>
    public int PageVersion { get; private set; }

    /// <summary>The chapter page in use, or null when the chapter has none.</summary>
    public string? PageName => page?.Name;

    /// <summary>Bytes of the atlas textures on the device.</summary>
    public long TextureBytes
    {
        get
        {
            long bytes = 4L * White.Width * White.Height;
            foreach (var s in sheets) bytes += 4L * s.Texture.Width * s.Texture.Height;
            return bytes;
        }
    }

    public AtlasLibrary(GraphicsDevice device, string artDir, SpriteLibrary sprites, int chapter)
    {
        this.device = device;
        this.sprites = sprites;
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
        // Read off the main thread (started before the window opened); only the upload happens here.
        var folder = AtlasPictures.Load(artDir, chapter);
        // Names come from the atlases of their own first; a page only repacks them.
        foreach (var atlas in folder.Ready) if (!ChapterPages.IsPage(Name(atlas.PngPath))) RegisterSprites(atlas.File);
        foreach (var atlas in folder.Spare) if (!ChapterPages.IsPage(atlas.Name)) RegisterSprites(atlas.File);
        foreach (var atlas in folder.Spare)
        {
            if (ChapterPages.IsPage(atlas.Name)) { pages[atlas.Name] = atlas; continue; }
            spare[atlas.Name] = atlas;
            foreach (var s in atlas.File.Sprites) spareFor.TryAdd(s.Name, atlas);
        }
        pageChapter = chapter;
        foreach (var atlas in folder.Ready)
        {
            var sheet = Upload(atlas, Name(atlas.PngPath));
            if (!ChapterPages.IsPage(sheet.Name)) { Publish(sheet); continue; }
            pages[sheet.Name] = new SpareAtlas(sheet.Name, atlas.PngPath, atlas.File);
            page = sheet;
        }
    }

    private static string Name(string pngPath) => Path.GetFileNameWithoutExtension(pngPath);

    private void RegisterSprites(AtlasFile file)
    {
        foreach (var s in file.Sprites)
        {
            var b = s.Border is { Length: 4 } v ? new SpriteBorder(v[0], v[1], v[2], v[3]) : SpriteBorder.None;
            sprites.Register(new Sprite(s.Name, s.W, s.H) { Pivot = new System.Numerics.Vector2(s.PivotX, s.PivotY), Border = b, PixelsPerUnit = s.Ppu > 0 ? s.Ppu : 1f });
        }
    }

    private Sheet Upload(DecodedAtlas atlas, string name)
    {
        var texture = new Texture2D(device, atlas.Width, atlas.Height) { Name = name };
        texture.SetData(atlas.Rgba);
        var sheet = new Sheet(name, texture);
        foreach (var s in atlas.File.Sprites)
        {
            var source = new Rectangle(s.X, s.Y, s.W, s.H);
            if (s.Name.StartsWith(ChapterPages.LightPrefix, StringComparison.Ordinal))
            {
                if (sprites.TryGet(s.Name[ChapterPages.LightPrefix.Length..], out var lit)) sheet.Lights[lit] = new AtlasRegion(texture, source);
                continue;
            }
            if (!sprites.TryGet(s.Name, out var sprite))
            {
                RegisterSprites(new AtlasFile(atlas.File.Texture, [s]));
                sprites.TryGet(s.Name, out sprite);
            }
            var region = new AtlasRegion(texture, source);
            sheet.Regions[sprite!] = region;
            sheet.ByName[s.Name] = region;
        }
        sheets.Add(sheet);
        return sheet;
    }

    /// <summary>Makes a sheet's pictures the ones found outside the page (the first atlas of a name keeps it).</summary>
    private void Publish(Sheet sheet)
    {
        foreach (var (sprite, region) in sheet.Regions) regions.TryAdd(sprite, region);
        foreach (var (name, region) in sheet.ByName) byName.TryAdd(name, region);
    }

    /// <summary>Switches to the page of a chapter (1-based), uploading it and letting the previous one go.</summary>
    public void UseChapter(int chapter)
    {
        if (chapter == pageChapter) return;
        pageChapter = chapter;
        if (page is not null)
        {
            sheets.Remove(page);
            page.Texture.Dispose();
            page = null;
        }
        // Read at once: a chapter changes in the lobby or between scenes, not in a fight.
        if (pages.TryGetValue(ChapterPages.NameOf(chapter), out var next) && AtlasPictures.Decode(next) is { } decoded)
            page = Upload(decoded, next.Name);
        PageVersion++;
    }

    public bool TryGet(Sprite sprite, out AtlasRegion region)
    {
        if (page is not null && page.Regions.TryGetValue(sprite, out region)) return true;
        if (regions.TryGetValue(sprite, out region)) return true;
        // A sprite made by code with an atlas name still draws.
        return TryGet(sprite.Name, out region);
    }

    public bool TryGet(string name, out AtlasRegion region)
    {
        if (page is not null && page.ByName.TryGetValue(name, out region)) return true;
        if (byName.TryGetValue(name, out region)) return true;
        return UploadSpareFor(name) && byName.TryGetValue(name, out region);
    }

    /// <summary>The light copy of a sprite on the running chapter's page, if it has one.</summary>
    public bool TryGetLight(Sprite sprite, out AtlasRegion region)
    {
        region = default;
        return page is not null && page.Lights.TryGetValue(sprite, out region);
    }

    /// <summary>Whether a region lies on the running chapter's page.</summary>
    public bool IsOnPage(in AtlasRegion region) => page is not null && region.Texture == page.Texture;

    private bool UploadSpareFor(string name)
    {
        if (!spareFor.Remove(name, out var atlas)) return false;
        foreach (var s in atlas.File.Sprites) spareFor.Remove(s.Name);
        if (!spare.Remove(atlas.Name) || AtlasPictures.Decode(atlas) is not { } decoded) return false;
        Publish(Upload(decoded, atlas.Name));
        return true;
    }

    public void Dispose()
    {
        foreach (var s in sheets) s.Texture.Dispose();
        White.Dispose();
    }
}
