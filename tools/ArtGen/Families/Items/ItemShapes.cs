using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>Shapes the item builders share, in the unit square of an <see cref="IconSpace"/>.</summary>
public static class ItemShapes
{
    /// <summary>An upright design laid at an angle (the picture's light stays top-left); the upright path is let go.</summary>
    public static SKPath Turn(SKPath upright, SKMatrix turn)
    {
        using (upright)
        {
            return Shapes.Transformed(upright, turn);
        }
    }

    /// <summary>A point of the cubic curve a-b-c-d at t.</summary>
    public static (float X, float Y) Cubic((float X, float Y) a, (float X, float Y) b, (float X, float Y) c, (float X, float Y) d, float t)
    {
        float u = 1f - t;
        float w0 = u * u * u;
        float w1 = 3f * u * u * t;
        float w2 = 3f * u * t * t;
        float w3 = t * t * t;
        return ((w0 * a.X) + (w1 * b.X) + (w2 * c.X) + (w3 * d.X), (w0 * a.Y) + (w1 * b.Y) + (w2 * c.Y) + (w3 * d.Y));
    }

    /// <summary>
    /// A band of varying width along a cubic curve (a limb, a tapering shaft, a flame tongue):
    /// <paramref name="width"/> gives the full width in units at each t from 0 to 1.
    /// </summary>
    public static SKPath Ribbon(IconSpace s, (float X, float Y) a, (float X, float Y) b, (float X, float Y) c, (float X, float Y) d, Func<float, float> width, int steps = 28)
    {
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var p = Cubic(a, b, c, d, t);
            var q = Cubic(a, b, c, d, Math.Min(1f, t + 0.01f));
            var o = Cubic(a, b, c, d, Math.Max(0f, t - 0.01f));
            float dx = q.X - o.X;
            float dy = q.Y - o.Y;
            float len = MathF.Max(1e-5f, MathF.Sqrt((dx * dx) + (dy * dy)));
            float half = width(t) / 2f;
            left.Add(s.P(p.X - (dy / len * half), p.Y + (dx / len * half)));
            right.Add(s.P(p.X + (dy / len * half), p.Y - (dx / len * half)));
        }

        right.Reverse();
        var path = new SKPath();
        path.AddPoly(left.Concat(right).ToArray(), true);
        return path;
    }

    /// <summary>A flame: a teardrop that flickers up to a point, <paramref name="size"/> units tall, its foot at (x, y).</summary>
    public static SKPath Flame(IconSpace s, float x, float y, float size, float lean = 0.15f)
    {
        var path = new SKPath();
        path.MoveTo(s.P(x, y));
        path.CubicTo(s.P(x - (size * 0.55f), y), s.P(x - (size * 0.5f), y - (size * 0.55f)), s.P(x - (size * 0.12f), y - (size * 0.75f)));
        path.QuadTo(s.P(x + (lean * size), y - (size * 0.9f)), s.P(x + (lean * size * 1.6f), y - size));
        path.CubicTo(s.P(x + (size * 0.35f), y - (size * 0.7f)), s.P(x + (size * 0.58f), y - (size * 0.25f)), s.P(x + (size * 0.42f), y - (size * 0.08f)));
        path.QuadTo(s.P(x + (size * 0.25f), y), s.P(x, y));
        path.Close();
        return path;
    }

    /// <summary>A pointed crystal standing on (x, y): a six-sided prism, <paramref name="width"/> and <paramref name="height"/> in units.</summary>
    public static SKPath Crystal(IconSpace s, float x, float y, float width, float height)
    {
        float w = width / 2f;
        return Shapes.RoundedPolygon(
            s.Points((x - w, y - (height * 0.12f)), (x - w, y - (height * 0.62f)), (x, y - height), (x + w, y - (height * 0.62f)), (x + w, y - (height * 0.12f)), (x, y)),
            s.L(0.03f));
    }

    /// <summary>A zigzag bolt of lightning from (x, y) downwards, <paramref name="size"/> units tall.</summary>
    public static SKPath Bolt(IconSpace s, float x, float y, float size)
        => Shapes.RoundedPolygon(
            s.Points(
                (x + (0.10f * size), y), (x - (0.28f * size), y + (0.55f * size)), (x - (0.02f * size), y + (0.52f * size)),
                (x - (0.14f * size), y + size), (x + (0.30f * size), y + (0.38f * size)), (x + (0.04f * size), y + (0.42f * size)),
                (x + (0.22f * size), y)),
            s.L(0.015f));

    /// <summary>A snowflake of six arms with small branches, as strokes.</summary>
    public static void Snowflake(SKCanvas canvas, IconSpace s, float x, float y, float radius, SKColor color, float width)
    {
        using var ink = Ink.Stroke(color, s.L(width));
        for (int i = 0; i < 6; i++)
        {
            float a = (i * MathF.PI / 3f) - (MathF.PI / 2f);
            var tip = s.P(x + (MathF.Cos(a) * radius), y + (MathF.Sin(a) * radius));
            canvas.DrawLine(s.P(x, y), tip, ink);
            foreach (float turn in new[] { -0.6f, 0.6f })
            {
                var from = s.P(x + (MathF.Cos(a) * radius * 0.55f), y + (MathF.Sin(a) * radius * 0.55f));
                var to = s.P(x + (MathF.Cos(a) * radius * 0.55f) + (MathF.Cos(a + turn) * radius * 0.3f), y + (MathF.Sin(a) * radius * 0.55f) + (MathF.Sin(a + turn) * radius * 0.3f));
                canvas.DrawLine(from, to, ink);
            }
        }
    }
}
