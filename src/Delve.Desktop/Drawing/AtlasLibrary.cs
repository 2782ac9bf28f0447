using Delve.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Delve.Desktop;

/// <summary>Where one sprite lives: its atlas texture and pixel rectangle.</summary>
internal readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source);

/// <summary>
/// Uploads every atlas (PNG + JSON) of the art folder at start, alpha premultiplied, and registers each
/// picture with the world's sprite library so game code finds sprites by name.
/// </summary>
internal sealed class AtlasLibrary : IDisposable
{
    private readonly Dictionary<Sprite, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, AtlasRegion> byName = new(StringComparer.Ordinal);
    private readonly List<Texture2D> textures = new();

    public Texture2D White { get; }
    public int TextureCount => textures.Count;

    public AtlasLibrary(GraphicsDevice device, string artDir, SpriteLibrary sprites)
    {
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
        // Decoded off the main thread (started before the window opened); only the upload happens here.
        foreach (var atlas in AtlasPictures.Load(artDir)) Add(device, atlas, sprites);
    }

    private void Add(GraphicsDevice device, DecodedAtlas atlas, SpriteLibrary sprites)
    {
        var texture = new Texture2D(device, atlas.Width, atlas.Height);
        texture.SetData(atlas.Rgba);
        textures.Add(texture);
        foreach (var s in atlas.File.Sprites)
        {
            var b = s.Border is { Length: 4 } v ? new SpriteBorder(v[0], v[1], v[2], v[3]) : SpriteBorder.None;
            var sprite = new Sprite(s.Name, s.W, s.H) { Pivot = new System.Numerics.Vector2(s.PivotX, s.PivotY), Border = b, PixelsPerUnit = s.Ppu > 0 ? s.Ppu : 1f };
            sprites.Register(sprite);
            var region = new AtlasRegion(texture, new Rectangle(s.X, s.Y, s.W, s.H));
            regions[sprite] = region;
            byName[s.Name] = region;
        }
    }

    public bool TryGet(Sprite sprite, out AtlasRegion region)
    {
        if (regions.TryGetValue(sprite, out region)) return true;
        // A sprite made by code with an atlas name still draws.
        return byName.TryGetValue(sprite.Name, out region);
    }

    public bool TryGet(string name, out AtlasRegion region) => byName.TryGetValue(name, out region);

    public void Dispose()
    {
        foreach (var t in textures) t.Dispose();
        White.Dispose();
    }
}
