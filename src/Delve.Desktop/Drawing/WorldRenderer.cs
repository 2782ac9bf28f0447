using System.Numerics;
using Delve.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Delve.Desktop;

/// <summary>
/// Draws the world through the main camera: tile layers in their sorting order, then sprites in the
/// engine's sort order (sorting order, then depth), then particles. One batch per blend mode run.
/// </summary>
internal sealed class WorldRenderer
{
    private readonly SpriteBatch batch;
    private readonly AtlasLibrary atlases;
    private readonly World world;
    private readonly List<SpriteRenderer> sorted = new();
    private readonly List<TileMapLayer> layers = new();
    private readonly Dictionary<Tile, (AtlasRegion region, Sprite sprite)?> tileLookup = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly BatchState state;

    public WorldRenderer(GraphicsDevice device, SpriteBatch batch, AtlasLibrary atlases, World world)
    {
        this.batch = batch;
        state = new BatchState(device, batch);
        this.atlases = atlases;
        this.world = world;
    }

    /// <summary>Returns the camera's background colour, or black when there is no camera.</summary>
    public XnaColor Background(int width, int height)
    {
        var cam = Camera.Main;
        if (cam is null) return XnaColor.Black;
        cam.PixelWidth = width;
        cam.PixelHeight = height;
        return cam.BackgroundColor.Opaque();
    }

    public void Draw(int width, int height)
    {
        var cam = Camera.Main;
        if (cam is null) return;
        cam.PixelWidth = width;
        cam.PixelHeight = height;
        float pxPerUnit = 1f / cam.UnitsPerPixel;
        var view = cam.ViewBounds;

        DrawTiles(cam, pxPerUnit, view);
        DrawSprites(cam, pxPerUnit);
        DrawParticles(cam, pxPerUnit);
        End();
    }

    /// <summary>One tile to draw: where its bottom corner is, its picture, and its cell and layer, whose colours are read as it is drawn.</summary>
    private readonly record struct TileDraw(Vector3 Bottom, AtlasRegion Region, Sprite Sprite, Vector3Int Cell, TileMapLayer Layer);

    private void DrawTiles(Camera cam, float pxPerUnit, WorldRect view)
    {
        RebuildTilesIfChanged();
        foreach (var t in tiles)
        {
            var size = t.Sprite.Size;
            var b = t.Bottom;
            // Cull cells wholly outside the view.
            if (b.X + size.X < view.MinX || b.X - size.X > view.MaxX || b.Y - size.Y > view.MaxY || b.Y + size.Y < view.MinY) continue;
            var color = (t.Layer.GetColor(t.Cell) * t.Layer.Color).Premultiplied();
            if (color.A == 0) continue;
            Begin(additive: false);
            DrawRegion(t.Region, t.Sprite, cam.WorldToScreenPoint(b), size * pxPerUnit, 0f, color, SpriteEffects.None);
        }
    }

    private readonly List<TileDraw> tiles = new();
    private long tileSignature = -1;

    /// <summary>
    /// Cells of every layer in one back-to-front order (higher cells first, then by layer order), so each
    /// tile's ledge overlaps the tile behind it. Rebuilt only when tiles come or go; colours are read as drawn.
    /// </summary>
    /// <summary>How many times the tile list was rebuilt (a map painted, a bridge laid or taken away, a layer shown).</summary>
    public long TileRebuilds { get; private set; }

    private void RebuildTilesIfChanged()
    {
        var registry = TileLayerRegistry.Of(world);
        long signature = registry.Count;
        for (int i = 0; i < registry.Count; i++)
        {
            var l = registry[i];
            signature = signature * 31 + l.ShapeVersion * 7 + (l.IsActiveAndEnabled ? 1 : 0) + l.SortingOrder * 131 + l.GetHashCode();
        }
        if (signature == tileSignature) return;
        tileSignature = signature;
        TileRebuilds++;
        tiles.Clear();
        layers.Clear();
        for (int i = 0; i < registry.Count; i++) if (registry[i].IsActiveAndEnabled) layers.Add(registry[i]);
        foreach (var layer in layers)
        {
            var cells = layer.Cells;
            for (int i = 0; i < cells.Length; i++)
            {
                ref readonly var c = ref cells[i];
                if (c.Tile is null || TileSprite(c.Tile) is not { } found) continue;
                tiles.Add(new TileDraw(layer.CellToWorld(c.Cell), found.region, found.sprite, c.Cell, layer));
            }
        }
        tiles.Sort(static (a, b) =>
        {
            int byDepth = b.Bottom.Y.CompareTo(a.Bottom.Y);
            return byDepth != 0 ? byDepth : a.Layer.SortingOrder.CompareTo(b.Layer.SortingOrder);
        });
    }

    private (AtlasRegion region, Sprite sprite)? TileSprite(Tile tile)
    {
        if (tileLookup.TryGetValue(tile, out var cached)) return cached;
        (AtlasRegion, Sprite)? found = null;
        if (SpriteLibrary.For(world).TryGet(tile.SpriteName, out var sprite) && atlases.TryGet(sprite, out var region)) found = (region, sprite);
        else ReportMissing(tile.SpriteName);
        tileLookup[tile] = found;
        return found;
    }

    private void DrawSprites(Camera cam, float pxPerUnit)
    {
        RenderRegistry.For(world).CollectSorted(sorted);
        foreach (var r in sorted)
        {
            if (r.Sprite is null) continue;
            if (!atlases.TryGet(r.Sprite, out var region)) { ReportMissing(r.Sprite.Name); continue; }
            var t = r.Transform;
            var scale = t.LossyScale;
            var size = r.DrawSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pxPerUnit;
            // A body turned half round about y (facing left) shows its picture mirrored.
            var right = t.Right;
            bool turned = right.X < 0f;
            var effects = SpriteEffects.None;
            if (r.FlipX ^ scale.X < 0 ^ turned) effects |= SpriteEffects.FlipHorizontally;
            if (r.FlipY ^ scale.Y < 0) effects |= SpriteEffects.FlipVertically;
            float rotation = turned ? -MathF.Atan2(-right.Y, -right.X) : -MathF.Atan2(right.Y, right.X);
            var screen = cam.WorldToScreenPoint(t.Position);
            var color = r.Material is { } material ? material.Tint(r.Color) : r.Color;
            Begin(r.Additive);
            DrawRegion(region, r.Sprite, screen, size, rotation, color.Premultiplied(), effects);
            // The glow is a colour pass, not a shader: the picture once more, added on top by the glow's share.
            if (r.Material is { Glow: > 0f } glowing)
            {
                float g = Math.Min(1f, glowing.Glow);
                Begin(additive: true);
                DrawRegion(region, r.Sprite, screen, size, rotation, new Color(color.R * g, color.G * g, color.B * g, color.A * g).Premultiplied(), effects);
            }
        }
    }

    private void DrawParticles(Camera cam, float pxPerUnit)
    {
        var registry = RenderRegistry.For(world);
        for (int e = 0; e < registry.EmitterCount; e++)
        {
            var emitter = registry.GetEmitter(e);
            if (emitter.ParticleCount == 0) continue;
            AtlasRegion region;
            Sprite? sprite = emitter.Sprite;
            if (sprite is null || !atlases.TryGet(sprite, out region)) region = atlases.WhiteRegion;
            Begin(emitter.Additive);
            var origin = new XnaVector2(region.Source.Width / 2f, region.Source.Height / 2f);
            var particles = emitter.Particles;
            var t = emitter.Transform;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var worldPos = emitter.SimulateInWorldSpace ? new Vector3(p.Position, 0) : t.TransformPoint(new Vector3(p.Position, 0));
                var s = cam.WorldToScreenPoint(worldPos);
                float px = p.Size * pxPerUnit;
                batch.Draw(region.Texture, new XnaVector2(s.X, s.Y), region.Source, p.Color.Premultiplied(), 0f, origin,
                    new XnaVector2(px / region.Source.Width, px / region.Source.Height), SpriteEffects.None, 0f);
            }
        }
    }

    private void DrawRegion(AtlasRegion region, Sprite sprite, Vector2 screen, Vector2 sizePx, float rotation, XnaColor color, SpriteEffects effects)
    {
        var src = region.Source;
        var origin = new XnaVector2(sprite.Pivot.X * src.Width, (1f - sprite.Pivot.Y) * src.Height);
        if ((effects & SpriteEffects.FlipHorizontally) != 0) origin.X = src.Width - origin.X;
        if ((effects & SpriteEffects.FlipVertically) != 0) origin.Y = src.Height - origin.Y;
        batch.Draw(region.Texture, new XnaVector2(screen.X, screen.Y), src, color, rotation, origin,
            new XnaVector2(sizePx.X / src.Width, sizePx.Y / src.Height), effects, 0f);
    }

    private void Begin(bool additive) => state.Use(additive ? BlendState.Additive : BlendState.AlphaBlend);

    public void End() => state.End();

    private void ReportMissing(string name)
    {
        if (reportedMissing.Add(name)) Log.Warn("No picture named " + name + " in the atlases.");
    }
}
