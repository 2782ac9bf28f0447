using System.Numerics;
using Delve.Engine;
using Delve.Game;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Delve.Desktop;

/// <summary>
/// Draws the world through the main camera: tile layers in their sorting order, then sprites in the
/// engine's sort order (sorting order, then depth), then particles. The pictures come from the running
/// chapter's world page, so the whole pass draws from one texture; glows that add light are grouped with
/// each other wherever they cover nothing drawn between them, so the batch restarts only where it must.
/// </summary>
internal sealed class WorldRenderer
{
    private readonly DrawList list;
    private readonly AtlasLibrary atlases;
    private readonly World world;
    private readonly List<SpriteRenderer> sorted = new();
    private readonly List<TileMapLayer> layers = new();
    private readonly Dictionary<Tile, (AtlasRegion region, Sprite sprite)?> tileLookup = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly HashSet<string> offPage = new(StringComparer.Ordinal);
    private int pageVersion;
    private readonly BatchState state;

    public WorldRenderer(GraphicsDevice device, SpriteBatch batch, AtlasLibrary atlases, World world, int capacity)
    {
        state = new BatchState(device, batch);
        list = new DrawList(device, capacity: capacity);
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
        UseChapterPage();

        DrawTiles(cam, pxPerUnit, view);
        DrawSprites(cam, pxPerUnit);
        DrawParticles(cam, pxPerUnit);
        list.Flush(state);
    }

    /// <summary>World pictures drawn from another atlas than the chapter's page (each costs texture switches).</summary>
    public IReadOnlyCollection<string> OffPage => offPage;

    private void UseChapterPage()
    {
        atlases.UseChapter(GameSession.Of(world).Chapter + 1);
        if (atlases.PageVersion == pageVersion) return;
        pageVersion = atlases.PageVersion;
        // The tiles' pictures moved to the new page.
        tileLookup.Clear();
        tileSignature = -1;
    }

    private void NoteOffPage(in AtlasRegion region, Sprite sprite)
    {
        if (atlases.PageName is not null && !atlases.IsOnPage(region)) offPage.Add(sprite.Name);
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
        if (SpriteLibrary.For(world).TryGet(tile.SpriteName, out var sprite) && atlases.TryGet(sprite, out var region))
        {
            found = (region, sprite);
            NoteOffPage(region, sprite);
        }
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
            NoteOffPage(region, r.Sprite);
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
            // A faded-out picture (a glow or a hit flash at rest) adds nothing: leave it out of the batch.
            var tinted = r.Material is { } material ? material.Tint(r.Color) : r.Color;
            var color = tinted.Premultiplied();
            if (color.A == 0 && (r.Additive || color.PackedValue == 0)) continue;
            var screen = cam.WorldToScreenPoint(t.Position);
            var picture = region;
            bool additive = r.Additive;
            if (additive && atlases.TryGetLight(r.Sprite, out var light)) (region, color, additive) = (light, ChapterPages.AsLight(color), false);
            list.SetAdditive(additive);
            list.BreakRun();
            DrawRegion(region, r.Sprite, screen, size, rotation, color, effects);
            // The glow is a colour pass, not a shader: the picture once more, added on top by the glow's share.
            if (r.Material is { Glow: > 0f } glowing)
            {
                float g = Math.Min(1f, glowing.Glow);
                list.SetAdditive(true);
                list.BreakRun();
                DrawRegion(picture, r.Sprite, screen, size, rotation, new Color(tinted.R * g, tinted.G * g, tinted.B * g, tinted.A * g).Premultiplied(), effects);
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
            else NoteOffPage(region, sprite);
            // Glowing particles add their light from the page's light copy, in the same batch as the rest.
            bool asLight = false;
            if (emitter.Additive && sprite is not null && atlases.TryGetLight(sprite, out var light)) (region, asLight) = (light, true);
            list.SetAdditive(emitter.Additive && !asLight);
            list.BreakRun();
            var origin = new XnaVector2(region.Source.Width / 2f, region.Source.Height / 2f);
            var particles = emitter.Particles;
            var t = emitter.Transform;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var worldPos = emitter.SimulateInWorldSpace ? new Vector3(p.Position, 0) : t.TransformPoint(new Vector3(p.Position, 0));
                var s = cam.WorldToScreenPoint(worldPos);
                float px = p.Size * pxPerUnit;
                var color = p.Color.Premultiplied();
                list.Draw(region.Texture, new XnaVector2(s.X, s.Y), region.Source, asLight ? ChapterPages.AsLight(color) : color, 0f, origin,
                    new XnaVector2(px / region.Source.Width, px / region.Source.Height), SpriteEffects.None);
            }
        }
    }

    private void DrawRegion(AtlasRegion region, Sprite sprite, Vector2 screen, Vector2 sizePx, float rotation, XnaColor color, SpriteEffects effects)
    {
        var src = region.Source;
        var origin = new XnaVector2(sprite.Pivot.X * src.Width, (1f - sprite.Pivot.Y) * src.Height);
        if ((effects & SpriteEffects.FlipHorizontally) != 0) origin.X = src.Width - origin.X;
        if ((effects & SpriteEffects.FlipVertically) != 0) origin.Y = src.Height - origin.Y;
        list.Draw(region.Texture, new XnaVector2(screen.X, screen.Y), src, color, rotation, origin,
            new XnaVector2(sizePx.X / src.Width, sizePx.Y / src.Height), effects);
    }

    /// <summary>Drops what a faulted pass recorded and closes its batch.</summary>
    public void End() => list.Discard(state);

    private void ReportMissing(string name)
    {
        if (reportedMissing.Add(name)) Log.Warn("No picture named " + name + " in the atlases.");
    }
}
