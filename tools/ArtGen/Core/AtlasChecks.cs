/*
 * Stops a bad atlas at three stages, throwing InvalidDataException at the first mismatch it finds.
 * CheckSprites looks at the drawn sprites before packing, and AtlasPlan and AtlasSpec call it as
 * they build their lists. CheckPlaces then tests the packed page in memory. CheckWritten reads the
 * saved PNG and JSON back and compares both with the same Atlas, so both files must already be on
 * disk. The methods share no state, but they lean on the spacing constants of AtlasComposer and on
 * the field order and rounding of AtlasIndex, so a change there has to be matched here.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Delve.ArtGen.Core;

/// <summary>
/// Refuses an atlas that the game could not use: bad names, slices wider than the picture,
/// overlapping or unpadded places, a PNG that does not read back to the same straight-alpha
/// pixels, or an index that disagrees with the page.
/// </summary>
public static partial class AtlasChecks
{
    /// <summary>
    /// At least one slash is required and no segment may be empty: "fx/shot_1" passes, while
    /// "shot", "fx//shot" and "fx/Shot" are refused.
    /// </summary>
    [GeneratedRegex("^[a-z0-9_]+(/[a-z0-9_]+)+$")]
    private static partial Regex NamePattern();

    public static void CheckSprites(IReadOnlyList<Sprite> sprites)
    {
        // One set spans the whole list, so two families on the same atlas cannot both supply a
        // name.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in sprites)
        {
            if (!NamePattern().IsMatch(sprite.Name))
            {
                throw new InvalidDataException($"sprite name '{sprite.Name}' is not lower case with '/'-separated families");
            }

            if (!seen.Add(sprite.Name))
            {
                throw new InvalidDataException($"sprite name '{sprite.Name}' is used twice");
            }

            var b = sprite.Border;
            // The slices must leave at least one pixel between them: with a width of 10, 5 + 4
            // passes and 5 + 5 is refused. With zero borders the same test refuses a picture of
            // zero width or height, which the clamping to Width - 1 and Height - 1 later depends
            // on.
            if (b.Left < 0 || b.Right < 0 || b.Top < 0 || b.Bottom < 0 || b.Left + b.Right >= sprite.Width || b.Bottom + b.Top >= sprite.Height)
            {
                throw new InvalidDataException($"sprite '{sprite.Name}' ({sprite.Width}x{sprite.Height}) has slices {b} that leave no middle");
            }

            // Written as a negated comparison so that NaN, for which every comparison is false, is
            // refused along with zero and negative values.
            if (!(sprite.PixelsPerUnit > 0) || float.IsInfinity(sprite.PixelsPerUnit))
            {
                throw new InvalidDataException($"sprite '{sprite.Name}' has {sprite.PixelsPerUnit} pixels per unit");
            }

            if (sprite.PivotX is < 0 or > 1 || sprite.PivotY is < 0 or > 1)
            {
                throw new InvalidDataException($"sprite '{sprite.Name}' has its pivot outside the picture");
            }
        }
    }

    public static void CheckPlaces(Atlas atlas)
    {
        if (!IsPowerOfTwo(atlas.Page.Width) || !IsPowerOfTwo(atlas.Page.Height) || atlas.Page.Width > ShelfPacker.MaxSize || atlas.Page.Height > ShelfPacker.MaxSize)
        {
            throw new InvalidDataException($"atlas '{atlas.Name}' page is {atlas.Page.Width}x{atlas.Page.Height}");
        }

        // Each sprite's extruded box plus the padding must be clear of every other.
        int margin = AtlasComposer.Extrusion;
        // Both neighbours' extrusions plus one padding gap, 2 * 1 + 2 = 4. A sprite at x = 1 with
        // width 10 covers 1 to 10, its extrusion takes 11, the padding 12 and 13, and the
        // neighbour's extrusion 14, so that neighbour may start at 15 at the earliest.
        int reach = (2 * AtlasComposer.Extrusion) + AtlasComposer.Padding;
        var entries = atlas.Entries;
        for (int i = 0; i < entries.Count; i++)
        {
            var a = entries[i];
            // Only the extrusion has to fit inside the page edge, not the padding, so 1 is the
            // smallest legal X or Y. This also keeps the reads one pixel outside the sprite in
            // CheckPlacedPixels on the page.
            if (a.X - margin < 0 || a.Y - margin < 0 || a.X + a.Sprite.Width + margin > atlas.Page.Width || a.Y + a.Sprite.Height + margin > atlas.Page.Height)
            {
                throw new InvalidDataException($"'{a.Sprite.Name}' runs off the page");
            }

            for (int j = i + 1; j < entries.Count; j++)
            {
                var b = entries[j];
                // Being clear along one axis is enough. The test covers both orders of a and b, so
                // the inner loop can start at i + 1 and visit each pair once.
                bool apart = a.X + a.Sprite.Width + reach <= b.X || b.X + b.Sprite.Width + reach <= a.X
                    || a.Y + a.Sprite.Height + reach <= b.Y || b.Y + b.Sprite.Height + reach <= a.Y;
                if (!apart)
                {
                    throw new InvalidDataException($"'{a.Sprite.Name}' and '{b.Sprite.Name}' are too close on the page");
                }
            }
        }
    }

    public static void CheckWritten(Atlas atlas, string pngPath, string jsonPath)
    {
        var read = PngFile.Read(pngPath);
        // Compares the raw bytes, including the colour of fully transparent pixels, so a PNG step
        // that drops the bled colours or premultiplies them fails here.
        if (read.Width != atlas.Page.Width || read.Height != atlas.Page.Height || !read.Pixels.AsSpan().SequenceEqual(atlas.Page.Pixels))
        {
            throw new InvalidDataException($"{pngPath} does not read back as the straight-alpha page that was written");
        }

        foreach (var entry in atlas.Entries)
        {
            CheckPlacedPixels(read, entry);
        }

        CheckIndex(atlas, jsonPath);
    }

    // The page holds the sprite's visible pixels unchanged and its edges repeated one pixel out.
    private static void CheckPlacedPixels(RgbaImage page, AtlasEntry entry)
    {
        var sprite = entry.Sprite.Image;
        for (int y = -1; y <= sprite.Height; y++)
        {
            for (int x = -1; x <= sprite.Width; x++)
            {
                // Clamping maps the ring outside the sprite to its nearest edge pixel, as Extrude
                // does: (-1, -1) is expected to hold the sprite's (0, 0).
                int sx = Math.Clamp(x, 0, sprite.Width - 1);
                int sy = Math.Clamp(y, 0, sprite.Height - 1);
                uint want = sprite.Get(sx, sy);
                uint got = page.Get(entry.X + x, entry.Y + y);
                bool visible = sprite.AlphaAt(sx, sy) > 0;
                // A visible pixel must match in all four channels. For a transparent one only the
                // alpha, in the top byte, is compared, because ColorBleed has changed its colour
                // on the page while the entry still holds the sprite as drawn.
                if (visible ? got != want : (got >> 24) != 0)
                {
                    throw new InvalidDataException($"'{entry.Sprite.Name}' differs on the page at ({x}, {y})");
                }
            }
        }
    }

    private static void CheckIndex(Atlas atlas, string jsonPath)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(jsonPath));
        var root = doc.RootElement;
        if (root.GetProperty("texture").GetString() != atlas.TextureFile)
        {
            throw new InvalidDataException($"{jsonPath} names the wrong texture");
        }

        var listed = root.GetProperty("sprites").EnumerateArray().ToList();
        // Equal counts let the loop below index both lists with the same i.
        if (listed.Count != atlas.Entries.Count)
        {
            throw new InvalidDataException($"{jsonPath} lists {listed.Count} sprites, the page has {atlas.Entries.Count}");
        }

        // Entries are compared position by position, so the index must keep the page's order as
        // well as its contents.
        for (int i = 0; i < listed.Count; i++)
        {
            var e = atlas.Entries[i];
            var j = listed[i];
            var border = j.GetProperty("border").EnumerateArray().Select(v => v.GetInt32()).ToArray();
            // The border is listed as left, bottom, right, top. Pivots and pixels per unit are
            // written rounded to four decimals, an error of up to 0.00005, hence the 1e-4
            // tolerance.
            bool same = j.GetProperty("name").GetString() == e.Sprite.Name
                && j.GetProperty("x").GetInt32() == e.X && j.GetProperty("y").GetInt32() == e.Y
                && j.GetProperty("w").GetInt32() == e.Sprite.Width && j.GetProperty("h").GetInt32() == e.Sprite.Height
                && Math.Abs(j.GetProperty("pivotX").GetDouble() - e.Sprite.PivotX) < 1e-4
                && Math.Abs(j.GetProperty("pivotY").GetDouble() - e.Sprite.PivotY) < 1e-4
                && border.SequenceEqual(new[] { e.Sprite.Border.Left, e.Sprite.Border.Bottom, e.Sprite.Border.Right, e.Sprite.Border.Top })
                && Math.Abs(ListedPpu(j) - e.Sprite.PixelsPerUnit) < 1e-4;
            if (!same)
            {
                throw new InvalidDataException($"{jsonPath} entry {i} does not match '{e.Sprite.Name}' on the page");
            }
        }
    }

    /// <summary>
    /// AtlasIndex leaves "ppu" out when it is exactly 1, so a missing property reads as 1.
    /// </summary>
    private static double ListedPpu(JsonElement entry) => entry.TryGetProperty("ppu", out var ppu) ? ppu.GetDouble() : 1.0;

    /// <summary>
    /// A power of two has a single bit set, which n &amp; (n - 1) clears: 64 &amp; 63 is 0, but 96
    /// &amp; 95 is 64.
    /// </summary>
    private static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;
}
