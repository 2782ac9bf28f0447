/*
 * Builds a chapter's maps in a throwaway world and draws each one, scaled to fit, into a single
 * reused square render target that is saved as a PNG per map. Write returns null when all pictures
 * were saved, or a message at the first failure; pictures saved before it stay on disk.
 */
using Delve.Engine;
using Delve.Game;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Delve.Desktop;

/// <summary>
/// Writes pictures of the first maps of a chapter (--preview-maps CHAPTER --count N --out DIR) so cave
/// generation can be judged by eye: every visible tile in the game's own art, the bridge, entry and exit.
/// </summary>
internal static class MapPreviewWriter
{
    /// <summary>
    /// Side of the square picture, in pixels.
    /// </summary>
    private const int Size = 1400;

    public static string? Write(GraphicsDevice device, AtlasLibrary atlases, SpriteLibrary sprites, int chapter, int seed, int count, string outDir)
    {
        using var previewWorld = new World();
        // A scratch store keeps the preview away from the player's saved preferences.
        previewWorld.Preferences = PreferenceStore.Scratch();
        List<PreviewMap> maps;
        try { maps = MapPreview.Build(previewWorld, chapter, seed, count); }
        catch (ArgumentOutOfRangeException e) { return e.Message; }
        var grid = new GameObject("PreviewGrid").AddComponent<TileGrid>();

        Directory.CreateDirectory(outDir);
        using var batch = new SpriteBatch(device);
        using var target = new RenderTarget2D(device, Size, Size);
        foreach (var map in maps)
        {
            // Frame the map: world bounds of its cells, drawn to fit the picture.
            float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
            foreach (var c in map.Cells)
            {
                // A cell reaches 32 units to each side of its point and 32 above it, the same area
                // the flat marker below fills.
                var p = grid.CellToWorld(c.Cell);
                minX = MathF.Min(minX, p.X - 32); maxX = MathF.Max(maxX, p.X + 32);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y + 32);
            }
            // With no cells the bounds would still hold their extreme start values, so a 1 by 1
            // area stands in and the scale stays finite.
            if (map.Cells.Count == 0) { minX = minY = 0; maxX = maxY = 1; }
            // The longer side fills 92% of the picture, 1288 pixels: a map 2576 units wide is
            // drawn at scale 0.5.
            float scale = 0.92f * Size / MathF.Max(maxX - minX, maxY - minY);
            float cx = (minX + maxX) / 2, cy = (minY + maxY) / 2;
            // World Y grows upwards and picture Y downwards, hence the minus on Y.
            XnaVector2 ToScreen(System.Numerics.Vector3 w) => new(Size / 2f + (w.X - cx) * scale, Size / 2f - (w.Y - cy) * scale);

            // Higher cells are drawn first so that nearer, lower ones overlap them; Deferred
            // sorting keeps this order.
            var cells = map.Cells.OrderByDescending(c => grid.CellToWorld(c.Cell).Y).ToList();
            device.SetRenderTarget(target);
            device.Clear(new XnaColor(12, 12, 20));
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            foreach (var c in cells)
            {
                var at = ToScreen(grid.CellToWorld(c.Cell));
                if (sprites.TryGet(c.SpriteName, out var sprite) && atlases.TryGet(sprite, out var region))
                {
                    var src = region.Source;
                    var size = sprite.Size * scale;
                    // The pivot is a fraction measured from the bottom, while the origin is in
                    // source pixels from the top, so Y is flipped. The scale turns source pixels
                    // into picture pixels: 128 source pixels shown 32 wide give 0.25.
                    batch.Draw(region.Texture, at, src, c.Color.Premultiplied(), 0f, new XnaVector2(sprite.Pivot.X * src.Width, (1 - sprite.Pivot.Y) * src.Height),
                        new XnaVector2(size.X / src.Width, size.Y / src.Height), SpriteEffects.None, 0f);
                }
                else
                {
                    // No art for this tile yet: a flat marker in its colour.
                    batch.Draw(atlases.White, new Microsoft.Xna.Framework.Rectangle((int)(at.X - 32 * scale), (int)(at.Y - 32 * scale), (int)(64 * scale), (int)(32 * scale)), c.Color.Premultiplied());
                }
            }
            // Drawn after the tiles so that no tile covers them.
            Marker(batch, atlases, ToScreen(grid.GetCellCenterWorld(map.Entry)), new XnaColor(90, 220, 120));
            Marker(batch, atlases, ToScreen(grid.GetCellCenterWorld(map.Exit)), new XnaColor(240, 110, 90));
            batch.End();
            // The target must be unbound before its pixels are read back for saving.
            device.SetRenderTarget(null);
            var path = Path.Combine(outDir, $"chapter{chapter}_map{map.Index}.png");
            if (Screenshot.Save(target, path) is { } error) return error;
            Console.WriteLine($"{path}: {map.TileSetKey}, {map.Width}x{map.Height} cells, {map.WalkableCells} walkable");
        }
        return null;
    }

    /// <summary>
    /// A 12 pixel square centred on the point, the same size at any map scale.
    /// </summary>
    private static void Marker(SpriteBatch batch, AtlasLibrary atlases, XnaVector2 at, XnaColor color)
        => batch.Draw(atlases.White, new Microsoft.Xna.Framework.Rectangle((int)at.X - 6, (int)at.Y - 6, 12, 12), color);
}
