using FontStashSharp;

namespace Delve.Desktop;

/// <summary>
/// The glyph pages every font system draws into, whatever its script: each system packs its glyphs onto
/// the page in use, so a text in any language, or several languages on one screen, costs one texture.
/// Only when that page is full does a new one start, for every system at once.
/// </summary>
internal sealed class GlyphPages
{
    private readonly int width;
    private readonly int height;
    private readonly List<FontSystem> systems = new();
    private readonly List<FontAtlas> pages = new();

    public GlyphPages(int width, int height)
    {
        this.width = width;
        this.height = height;
        pages.Add(NewPage());
    }

    private FontAtlas Current => pages[^1];

    /// <summary>Pages made so far (one unless the glyphs in use outgrew it).</summary>
    public int Count => pages.Count;

    /// <summary>Bytes of the pages on the device; a page takes its texture with its first glyph.</summary>
    public long TextureBytes => pages.Sum(p => p.Texture is { } t ? 4L * t.Width * t.Height : 0L);

    public void Share(FontSystem system)
    {
        systems.Add(system);
        system.SetFontAtlas(Current);
        system.CurrentAtlasFull += (_, _) =>
        {
            // The system that found the page full starts the next one; the others follow it there.
            if (system.CurrentAtlas == Current) pages.Add(NewPage());
            foreach (var s in systems) s.SetFontAtlas(Current);
        };
    }

    private FontAtlas NewPage() => new(width, height, 256, null);
}
