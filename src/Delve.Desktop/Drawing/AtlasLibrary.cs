using System.Text.Json;
using Delve.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Delve.Desktop;

/// <summary>Where one sprite lives: its atlas texture and pixel rectangle.</summary>
internal readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source);

/// <summary>
/// Loads every atlas (PNG + JSON) of the art folder at start, premultiplies alpha, and registers each
/// picture with the world's sprite library so game code finds sprites by name.
/// </summary>
internal sealed class AtlasLibrary : IDisposable
{
    private sealed record SpriteEntry(string Name, int X, int Y, int W, int H, float PivotX = 0.5f, float PivotY = 0.5f, float[]? Border = null, float Ppu = 1f);
    private sealed record AtlasFile(string Texture, List<SpriteEntry> Sprites);

    private readonly Dictionary<Sprite, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, AtlasRegion> byName = new(StringComparer.Ordinal);
    private readonly List<Texture2D> textures = new();

    public Texture2D White { get; }
    public int TextureCount => textures.Count;

    public AtlasLibrary(GraphicsDevice device, string artDir, SpriteLibrary sprites)
    {
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
        if (!Directory.Exists(artDir))
        {
            Log.Warn("No art folder at " + artDir + ": pictures are missing.");
            return;
        }
        foreach (var json in Directory.GetFiles(artDir, "*.json").Order(StringComparer.Ordinal))
            LoadAtlas(device, json, sprites);
    }

    private void LoadAtlas(GraphicsDevice device, string jsonPath, SpriteLibrary sprites)
    {
        AtlasFile? atlas;
        try
        {
            atlas = JsonSerializer.Deserialize<AtlasFile>(File.ReadAllText(jsonPath), new JsonSerializerOptions { PropertyNameCaseInsensitive = true });
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warn("Skipped the atlas " + jsonPath + ": " + e.Message);
            return;
        }
        if (atlas?.Texture is null || atlas.Sprites is null) return;
        string png = Path.Combine(Path.GetDirectoryName(jsonPath)!, atlas.Texture);
        Texture2D texture;
        try
        {
            using var fs = File.OpenRead(png);
            texture = Texture2D.FromStream(device, fs);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
        {
            Log.Warn("Skipped the atlas picture " + png + ": " + e.Message);
            return;
        }
        Premultiply(texture);
        textures.Add(texture);
        foreach (var s in atlas.Sprites)
        {
            var b = s.Border is { Length: 4 } v ? new SpriteBorder(v[0], v[1], v[2], v[3]) : SpriteBorder.None;
            var sprite = new Sprite(s.Name, s.W, s.H) { Pivot = new System.Numerics.Vector2(s.PivotX, s.PivotY), Border = b, PixelsPerUnit = s.Ppu > 0 ? s.Ppu : 1f };
            sprites.Register(sprite);
            var region = new AtlasRegion(texture, new Rectangle(s.X, s.Y, s.W, s.H));
            regions[sprite] = region;
            byName[s.Name] = region;
        }
    }

    private static void Premultiply(Texture2D t)
    {
        var px = new Color[t.Width * t.Height];
        t.GetData(px);
        for (int i = 0; i < px.Length; i++)
        {
            var c = px[i];
            if (c.A == 255) continue;
            px[i] = new Color(c.R * c.A / 255, c.G * c.A / 255, c.B * c.A / 255, c.A);
        }
        t.SetData(px);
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
