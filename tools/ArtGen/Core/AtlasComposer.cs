/*
 * Turns a list of sprites into a finished page. Compose sorts them, has ShelfPacker place boxes
 * enlarged by the extrusion, then copies each colour-bled picture in and lets Extrude repeat its
 * edges. The entries keep the sprites as passed in, and their positions point at the picture
 * itself, not at its extruded box.
 */
namespace Delve.ArtGen.Core;

/// <summary>
/// Packs sprites onto one page with a gap between them and a one-pixel extrusion around each
/// (its edge pixels repeated outward), so bilinear filtering never reads a neighbour.
/// </summary>
public static class AtlasComposer
{
    public const int Padding = 2;
    public const int Extrusion = 1;
    private const int BleedPasses = 4;

    public static Atlas Compose(string name, IReadOnlyList<Sprite> sprites)
    {
        // Ordinal order by name makes the layout independent of the order the families were listed
        // in.
        var sorted = sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        var boxes = sorted.Select(s => new ShelfPacker.Box(s.Width + (2 * Extrusion), s.Height + (2 * Extrusion))).ToList();
        var page = ShelfPacker.Pack(boxes, Padding);

        var image = new RgbaImage(page.Width, page.Height);
        var entries = new List<AtlasEntry>(sorted.Count);
        for (int i = 0; i < sorted.Count; i++)
        {
            var sprite = sorted[i];
            int x = page.Placements[i].X + Extrusion;
            int y = page.Placements[i].Y + Extrusion;
            image.Blit(ColorBleed.Apply(sprite.Image, BleedPasses), x, y);
            // Must follow the Blit, since it copies edge pixels already on the page.
            Extrude(image, x, y, sprite.Width, sprite.Height);
            entries.Add(new AtlasEntry(sprite, x, y));
        }

        return new Atlas(name, image, entries);
    }

    private static void Extrude(RgbaImage page, int x, int y, int width, int height)
    {
        for (int i = 0; i < width; i++)
        {
            page.Set(x + i, y - 1, page.Get(x + i, y));
            page.Set(x + i, y + height, page.Get(x + i, y + height - 1));
        }

        // Running from -1 to height also fills the four corners, which the loop above leaves out.
        for (int j = -1; j <= height; j++)
        {
            int row = Math.Clamp(y + j, y, y + height - 1);
            page.Set(x - 1, y + j, page.Get(x, row));
            page.Set(x + width, y + j, page.Get(x + width - 1, row));
        }
    }
}
