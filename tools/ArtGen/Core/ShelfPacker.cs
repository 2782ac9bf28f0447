namespace Delve.ArtGen.Core;

/// <summary>
/// Places boxes on horizontal shelves inside the smallest power-of-two page that holds them all.
/// Boxes are taken tallest first so each shelf wastes little height.
/// </summary>
public static class ShelfPacker
{
    public const int MaxSize = 2048;

    public readonly record struct Box(int Width, int Height);

    public readonly record struct Placement(int X, int Y);

    public sealed record Page(int Width, int Height, IReadOnlyList<Placement> Placements);

    /// <param name="boxes">Sizes to place; the result lists their places in the same order.</param>
    /// <param name="gap">Empty pixels kept between neighbouring boxes.</param>
    public static Page Pack(IReadOnlyList<Box> boxes, int gap)
    {
        int[] order = Enumerable.Range(0, boxes.Count)
            .OrderByDescending(i => boxes[i].Height)
            .ThenByDescending(i => boxes[i].Width)
            .ThenBy(i => i)
            .ToArray();

        foreach (var (width, height) in CandidateSizes())
        {
            var places = TryPack(boxes, order, width, height, gap);
            if (places != null)
            {
                return new Page(width, height, places);
            }
        }

        throw new InvalidOperationException($"the pictures do not fit on a {MaxSize}x{MaxSize} page");
    }

    // Smallest area first; between equal areas the squarer page wins.
    private static IEnumerable<(int Width, int Height)> CandidateSizes()
    {
        var sizes = new List<(int Width, int Height)>();
        for (int w = 64; w <= MaxSize; w *= 2)
        {
            for (int h = 64; h <= MaxSize; h *= 2)
            {
                sizes.Add((w, h));
            }
        }

        return sizes
            .OrderBy(s => (long)s.Width * s.Height)
            .ThenBy(s => Math.Abs(s.Width - s.Height))
            .ThenByDescending(s => s.Width);
    }

    private static Placement[]? TryPack(IReadOnlyList<Box> boxes, int[] order, int pageWidth, int pageHeight, int gap)
    {
        var places = new Placement[boxes.Count];
        int x = 0;
        int y = 0;
        int shelfHeight = 0;
        foreach (int i in order)
        {
            var box = boxes[i];
            if (box.Width > pageWidth)
            {
                return null;
            }

            if (x + box.Width > pageWidth)
            {
                y += shelfHeight + gap;
                x = 0;
                shelfHeight = 0;
            }

            if (y + box.Height > pageHeight)
            {
                return null;
            }

            places[i] = new Placement(x, y);
            x += box.Width + gap;
            shelfHeight = Math.Max(shelfHeight, box.Height);
        }

        return places;
    }
}
