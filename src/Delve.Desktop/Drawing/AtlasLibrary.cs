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
/// The atlases (alpha premultiplied) and every picture's name in the world's sprite library, registered at
/// start so game code finds sprites by name. A sprite is looked up on the running chapter's page first, so
/// a play's world draws from one texture, and on the all-chapter atlases after it. Each picture goes on the
/// device when it is first drawn from (the chosen chapter's page already in a quiet frame), so a start waits
/// only for the pictures its first screen shows and a play holds only what it draws.
/// </summary>
internal sealed class AtlasLibrary : IDisposable
{
    /// <summary>The running chapter's page and its pictures, by sprite and by name.</summary>
    private sealed class Sheet(AtlasPage page)
    {
        public readonly AtlasPage Page = page;
        public readonly Dictionary<Sprite, AtlasRegion> Regions = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<string, AtlasRegion> ByName = new(StringComparer.Ordinal);
        // The page's light copies, by the sprite they are the light of.
        public readonly Dictionary<Sprite, AtlasRegion> Lights = new(ReferenceEqualityComparer.Instance);
    }

    private readonly GraphicsDevice device;
    private readonly SpriteLibrary sprites;
    private readonly List<AtlasPage> atlases = new();
    private readonly Dictionary<Sprite, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, AtlasRegion> byName = new(StringComparer.Ordinal);
    // Every chapter page's sprite list, so a chapter picked later finds its page without reading the folder.
    private readonly Dictionary<string, AtlasJob> pages = new(StringComparer.Ordinal);
    private Sheet? page;
    private int pageChapter;
    // The first screen's pictures are decoded: a page picked before waits its turn after them.
    private readonly Task firstDecoded;

    public Texture2D White { get; }
    public AtlasRegion WhiteRegion { get; }

    /// <summary>Atlas textures on the device.</summary>
    public int TextureCount => OnDevice().Count();

    /// <summary>Bytes of the atlas textures on the device.</summary>
    public long TextureBytes => 4L * White.Width * White.Height + OnDevice().Sum(p => p.Bytes);

    /// <summary>Bumped whenever the chapter page changes: regions kept from before may point elsewhere.</summary>
    public int PageVersion { get; private set; }

    /// <summary>The chapter page in use, or null when the chapter has none.</summary>
    public string? PageName => page?.Page.Name;

    /// <summary>
    /// Puts every picture's name of the folder into the sprite library, so scenes can be built before the
    /// graphics device exists; the library made later finds them there.
    /// </summary>
    public static void RegisterNames(ArtFolder folder, SpriteLibrary sprites)
    {
        foreach (var job in folder.Atlases)
            if (!ChapterPages.IsPage(job.Name))
                foreach (var s in job.File.Sprites) Register(sprites, s);
    }

    /// <summary>The art folder read for a run that opens on chapter (1-based).</summary>
    public AtlasLibrary(GraphicsDevice device, ArtFolder folder, SpriteLibrary sprites, int chapter)
    {
        this.device = device;
        this.sprites = sprites;
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
        WhiteRegion = new AtlasRegion(new AtlasPage(White), new Rectangle(0, 0, 1, 1));
        firstDecoded = folder.FirstDecoded;
        foreach (var job in folder.Atlases)
        {
            if (ChapterPages.IsPage(job.Name)) { pages[job.Name] = job; continue; }
            var atlas = new AtlasPage(device, job, White);
            atlases.Add(atlas);
            Add(atlas, job.File);
        }
        UseChapter(chapter);
    }

    private IEnumerable<AtlasPage> OnDevice()
    {
        foreach (var a in atlases) if (a.IsUploaded && !a.Failed) yield return a;
        if (page is { Page: { IsUploaded: true, Failed: false } p }) yield return p;
    }

    private void Add(AtlasPage atlas, AtlasFile file)
    {
        foreach (var s in file.Sprites)
        {
            var sprite = sprites.TryGet(s.Name, out var named) ? named : Register(sprites, s);
            var region = new AtlasRegion(atlas, new Rectangle(s.X, s.Y, s.W, s.H));
            regions[sprite] = region;
            byName[s.Name] = region;
        }
    }

    private static Sprite Register(SpriteLibrary sprites, AtlasSprite s)
    {
        var b = s.Border is { Length: 4 } v ? new SpriteBorder(v[0], v[1], v[2], v[3]) : SpriteBorder.None;
        var sprite = new Sprite(s.Name, s.W, s.H) { Pivot = new System.Numerics.Vector2(s.PivotX, s.PivotY), Border = b, PixelsPerUnit = s.Ppu > 0 ? s.Ppu : 1f };
        sprites.Register(sprite);
        return sprite;
    }

    /// <summary>A page's pictures: names come from the atlases of their own, a page only repacks them.</summary>
    private Sheet Open(AtlasJob job)
    {
        var sheet = new Sheet(new AtlasPage(device, job, White));
        foreach (var s in job.File.Sprites)
        {
            var region = new AtlasRegion(sheet.Page, new Rectangle(s.X, s.Y, s.W, s.H));
            if (s.Name.StartsWith(ChapterPages.LightPrefix, StringComparison.Ordinal))
            {
                if (sprites.TryGet(s.Name[ChapterPages.LightPrefix.Length..], out var lit)) sheet.Lights[lit] = region;
                continue;
            }
            var sprite = sprites.TryGet(s.Name, out var known) ? known : Register(sprites, s);
            sheet.Regions[sprite] = region;
            sheet.ByName[s.Name] = region;
        }
        return sheet;
    }

    /// <summary>
    /// Switches to the page of a chapter (1-based), letting the previous one go. The new page decodes in the
    /// background (the lobby picks it while a card is centred) and goes up when first drawn from.
    /// </summary>
    public void UseChapter(int chapter)
    {
        if (chapter == pageChapter) return;
        pageChapter = chapter;
        page?.Page.Dispose();
        page = null;
        if (pages.TryGetValue(ChapterPages.NameOf(chapter), out var next))
        {
            next.Want();
            // A static callback with its job as state: a closure here would be made on every frame's call.
            firstDecoded.ContinueWith(static (_, job) => ((AtlasJob)job!).StartDecoding(), next, TaskScheduler.Default);
            page = Open(next);
        }
        PageVersion++;
    }

    /// <summary>
    /// Uploads the chosen chapter's page ahead of its first use; false when it is up or not decoded yet. The
    /// all-chapter atlases go up only when something draws from them (the gallery, a menu's item pictures),
    /// so a play keeps its page and the interface on the device, not every chapter's pictures.
    /// </summary>
    public bool UploadOneWaiting()
    {
        if (page is not { Page: { IsUploaded: false, IsDecoded: true } p }) return false;
        _ = p.Texture;
        return true;
    }

    public bool TryGet(Sprite sprite, out AtlasRegion region)
    {
        if (page is not null && page.Regions.TryGetValue(sprite, out region) && Usable(region)) return true;
        if (regions.TryGetValue(sprite, out region) && Usable(region)) return true;
        // A sprite made by code with an atlas name still draws.
        return TryGet(sprite.Name, out region);
    }

    /// <summary>
    /// A picture by name, as the interface draws them. It comes from the chapter's page once the world has
    /// put the page on the device (a play), else from its own atlas when that one is ready, so a menu showing
    /// the hero does not wait for a whole world page; the other home serves when the first cannot.
    /// </summary>
    public bool TryGet(string name, out AtlasRegion region)
    {
        AtlasRegion paged = default;
        bool onPage = page is not null && page.ByName.TryGetValue(name, out paged);
        bool own = byName.TryGetValue(name, out region);
        bool pageFirst = onPage && (paged.Page.IsUploaded || !own || !(region.Page.IsUploaded || region.Page.IsDecoded));
        if (pageFirst && Usable(paged))
        {
            region = paged;
            return true;
        }
        if (own && Usable(region)) return true;
        region = paged;
        return onPage && !pageFirst && Usable(region);
    }

    /// <summary>The light copy of a sprite on the running chapter's page, if it has one.</summary>
    public bool TryGetLight(Sprite sprite, out AtlasRegion region)
    {
        region = default;
        return page is not null && page.Lights.TryGetValue(sprite, out region) && Usable(region);
    }

    /// <summary>Whether a region lies on the running chapter's page.</summary>
    public bool IsOnPage(in AtlasRegion region) => page is not null && region.Page == page.Page;

    // Touching the texture puts the page on the device; a page whose picture could not be read draws nothing.
    private static bool Usable(in AtlasRegion region) => region.Texture is not null && !region.Page.Failed;

    public void Dispose()
    {
        foreach (var a in atlases) a.Dispose();
        page?.Page.Dispose();
        White.Dispose();
    }
}
