/*
 * Spreads colour outward from the visible pixels, one ring per pass, without touching alpha. Apply
 * keeps a map of the pixels whose colour counts as known, and TryAverageNeighbours mixes a new
 * colour from the known ones among the eight around a pixel. Each pass adds its results to the
 * map, so the next can build on them, and four passes reach transparent pixels up to four steps
 * away.
 */
namespace Delve.ArtGen.Core;

/// <summary>
/// Gives fully transparent pixels the colour of their visible neighbours (alpha stays 0), so that a
/// host filtering straight-alpha pictures never blends in black around the edges.
/// </summary>
public static class ColorBleed
{
    public static RgbaImage Apply(RgbaImage source, int passes)
    {
        var image = source.Clone();
        var known = new bool[image.Width * image.Height];
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                known[(y * image.Width) + x] = image.AlphaAt(x, y) > 0;
            }
        }

        for (int pass = 0; pass < passes; pass++)
        {
            // Results are held back until the scan ends. Written at once, they would feed the
            // pixels scanned after them, and colour would run right and down within a single pass.
            var filled = new List<(int X, int Y, byte R, byte G, byte B)>();
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    if (!known[(y * image.Width) + x] && TryAverageNeighbours(image, known, x, y, out var rgb))
                    {
                        filled.Add((x, y, rgb.R, rgb.G, rgb.B));
                    }
                }
            }

            // Nothing left to fill, or a picture with no visible pixel to start from; further
            // passes would change nothing.
            if (filled.Count == 0)
            {
                break;
            }

            foreach (var (x, y, r, g, b) in filled)
            {
                int at = image.IndexOf(x, y);
                image.Pixels[at] = r;
                image.Pixels[at + 1] = g;
                image.Pixels[at + 2] = b;
                known[(y * image.Width) + x] = true;
            }
        }

        return image;
    }

    private static bool TryAverageNeighbours(RgbaImage image, bool[] known, int x, int y, out (byte R, byte G, byte B) rgb)
    {
        int r = 0;
        int g = 0;
        int b = 0;
        int count = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx;
                int ny = y + dy;
                // Skips the pixel itself, places outside the picture and pixels without a known
                // colour, whose stored colour would taint the average.
                if ((dx == 0 && dy == 0) || nx < 0 || ny < 0 || nx >= image.Width || ny >= image.Height || !known[(ny * image.Width) + nx])
                {
                    continue;
                }

                int at = image.IndexOf(nx, ny);
                r += image.Pixels[at];
                g += image.Pixels[at + 1];
                b += image.Pixels[at + 2];
                count++;
            }
        }

        if (count == 0)
        {
            rgb = default;
            return false;
        }

        // Adding half the count rounds to nearest instead of down: 10 and 13 sum to 23, and (23 +
        // 1) / 2 gives 12. Neighbours weigh the same whatever their alpha.
        rgb = ((byte)((r + (count / 2)) / count), (byte)((g + (count / 2)) / count), (byte)((b + (count / 2)) / count));
        return true;
    }
}
