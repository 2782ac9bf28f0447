using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>Where ground details may go: the top face of one cell, its chapter's colours and a seeded scatter.</summary>
public sealed record DetailArea(IsoCell Cell, ChapterPalette Palette, Dice Dice)
{
    /// <summary>
    /// Up to <paramref name="count"/> points on the top face, <paramref name="margin"/> (a fraction of
    /// the face) clear of its edges and about <paramref name="spacing"/> pixels apart. Upright things
    /// ask for a <paramref name="minDepth"/> (u + v) so they stand in the front half and never poke
    /// out of the picture's top.
    /// </summary>
    public IReadOnlyList<SKPoint> Scatter(int count, float margin, float spacing, float minDepth = 0f)
    {
        var points = new List<SKPoint>(count);
        for (int attempt = 0; attempt < count * 30 && points.Count < count; attempt++)
        {
            float u = Dice.Range(margin, 1f - margin);
            float v = Dice.Range(margin, 1f - margin);
            var p = Cell.OnTop(u, v);
            if (u + v >= minDepth && points.All(q => Flat(p, q) >= spacing))
            {
                points.Add(p);
            }
        }

        return points;
    }

    /// <summary>Draws <paramref name="paint"/> in a frame lying on the ground around <paramref name="at"/> (squashed to half height).</summary>
    public static void OnGround(SKCanvas canvas, SKPoint at, Action paint)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.Scale(1f, 0.5f);
        paint();
        canvas.Restore();
    }

    /// <summary>A wandering line on the ground from <paramref name="start"/>, for cracks and veins.</summary>
    public SKPath Wander(SKPoint start, float length, int steps, float heading)
    {
        var path = new SKPath();
        path.MoveTo(start);
        var at = start;
        float step = length / steps;
        for (int i = 0; i < steps; i++)
        {
            heading += Dice.Range(-0.7f, 0.7f);
            at = new SKPoint(at.X + (MathF.Cos(heading) * step), at.Y + (MathF.Sin(heading) * step * 0.5f));
            path.LineTo(at);
        }

        return path;
    }

    // Distance measured on the ground, where a pixel up the screen is two pixels deep.
    private static float Flat(SKPoint a, SKPoint b)
    {
        float dx = a.X - b.X;
        float dy = (a.Y - b.Y) * 2f;
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}
