/*
 * Builds and combines vector paths: basic outlines, rounded polygons, thickened lines and boolean
 * operations. Star computes corners and hands them to RoundedPolygon, while ThickLine goes through
 * Thicken, which merges overlaps with Simplified. The public methods return a new path that the
 * caller owns and should dispose, and they leave the paths passed in unchanged and undisposed. No
 * state is kept between calls.
 */
using SkiaSharp;

namespace Delve.ArtGen.Style;

/// <summary>Path builders shared by every family. Coordinates are whatever space the caller works in.</summary>
public static class Shapes
{
    /// <summary>
    /// One radius serves both axes, so the corners are circular.
    /// </summary>
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
        => RoundRect(new SKRect(left, top, right, bottom), radius);

    public static SKPath Circle(float cx, float cy, float radius)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, radius);
        return path;
    }

    /// <summary>
    /// rx and ry are half-axes, so the oval spans 2 * rx by 2 * ry around its centre.
    /// </summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    /// <summary>A closed polygon whose corners are rounded by quadratic curves of about <paramref name="radius"/>.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> points, float radius)
    {
        var path = new SKPath();
        // With no points the loop is skipped and the result is an empty path.
        int n = points.Count;
        for (int i = 0; i < n; i++)
        {
            // Adding n before the remainder keeps the index from going negative: for i = 0 and n =
            // 5 it gives 4, the last point.
            var prev = points[(i + n - 1) % n];
            var at = points[i];
            var next = points[(i + 1) % n];
            // The corner is cut at a on the incoming side and at b on the outgoing one. A radius
            // of 0 puts both on the corner, which leaves it sharp.
            var a = Toward(at, prev, radius);
            var b = Toward(at, next, radius);
            if (i == 0)
            {
                path.MoveTo(a);
            }
            else
            {
                path.LineTo(a);
            }

            // The corner is only the control point, so the curve bends towards it without reaching
            // it.
            path.QuadTo(at, b);
        }

        // Closing draws the last straight side, from the final b back to the first a.
        path.Close();
        return path;
    }

    /// <summary>A star of <paramref name="points"/> tips with rounded tips and dents.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float radius, float turnDegrees = -90f)
    {
        var corners = new List<SKPoint>(points * 2);
        for (int i = 0; i < points * 2; i++)
        {
            // Even corners are tips and odd ones dents, so the count is twice the number of tips.
            float r = i % 2 == 0 ? outer : inner;
            // Five tips give a corner every 36 degrees. The default turn puts the first at -90,
            // which is straight up where y runs down.
            float angle = (turnDegrees + (i * 180f / points)) * MathF.PI / 180f;
            corners.Add(new SKPoint(cx + (r * MathF.Cos(angle)), cy + (r * MathF.Sin(angle))));
        }

        return RoundedPolygon(corners, radius);
    }

    /// <summary>A heart filling roughly the square of half-size <paramref name="size"/> around (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        SKPoint P(float x, float y) => new(cx + (x * size), cy + (y * size));
        var path = new SKPath();
        // Starts in the dent between the lobes and runs down the right side to the tip at (0,
        // 0.90), then back up the left. The left curves mirror the right ones in reverse order, so
        // edit both sides together.
        path.MoveTo(P(0f, -0.50f));
        // The lobe tops reach only about -0.79, since control points pull the curve without lying
        // on it. The handles on both sides of (0.98, -0.30) share its x, which keeps the flank
        // smooth.
        path.CubicTo(P(0.18f, -0.92f), P(0.98f, -0.90f), P(0.98f, -0.30f));
        path.CubicTo(P(0.98f, 0.22f), P(0.40f, 0.55f), P(0f, 0.90f));
        path.CubicTo(P(-0.40f, 0.55f), P(-0.98f, 0.22f), P(-0.98f, -0.30f));
        path.CubicTo(P(-0.98f, -0.90f), P(-0.18f, -0.92f), P(0f, -0.50f));
        path.Close();
        return path;
    }

    /// <summary>The filled outline of a thick stroked polyline (round caps and joins).</summary>
    public static SKPath ThickLine(IReadOnlyList<SKPoint> points, float width, bool closed = false)
    {
        using var line = new SKPath();
        line.AddPoly(points.ToArray(), closed);
        return Thicken(line, width);
    }

    /// <summary>The area covered by stroking <paramref name="line"/> with round caps and joins.</summary>
    public static SKPath Thicken(SKPath line, float width)
    {
        // The width is the full thickness, so the area reaches width / 2 to each side of the line
        // and past open ends.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var filled = new SKPath();
        paint.GetFillPath(line, filled);
        // A stroke's outline can overlap itself at bends and crossings; merging it keeps inner
        // edges from showing when the result is outlined. Simplified takes over the path, so it is
        // not disposed here.
        return Simplified(filled);
    }

    public static SKPath Union(params SKPath[] parts)
    {
        // Copies the first part so that disposing intermediate results never touches a caller's
        // path. At least one part is required; an empty list fails on this index.
        var result = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            var merged = result.Op(parts[i], SKPathOp.Union) ?? throw new InvalidOperationException("path union failed");
            // The old result can go only after the merged path exists, because Op reads from it.
            result.Dispose();
            result = merged;
        }

        return result;
    }

    /// <summary>
    /// A hole that covers the whole shape gives an empty path; the exception is for when Skia
    /// cannot compute the result.
    /// </summary>
    public static SKPath Cut(SKPath shape, SKPath hole)
        => shape.Op(hole, SKPathOp.Difference) ?? throw new InvalidOperationException("path difference failed");

    public static SKPath Intersect(SKPath shape, SKPath other)
        => shape.Op(other, SKPathOp.Intersect) ?? throw new InvalidOperationException("path intersection failed");

    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        // Transform changes a path in place, so it is applied to a copy.
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }

    /// <summary>
    /// Positive degrees turn clockwise where y runs down.
    /// </summary>
    public static SKPath Rotated(SKPath path, float degrees, float cx, float cy)
        => Transformed(path, SKMatrix.CreateRotationDegrees(degrees, cx, cy));

    /// <summary>
    /// Takes ownership of its argument: it either returns that path, when Skia cannot simplify it,
    /// or disposes it and returns the new one. Callers must not use the argument afterwards.
    /// </summary>
    private static SKPath Simplified(SKPath path)
    {
        var simple = path.Simplify();
        if (simple == null)
        {
            return path;
        }

        path.Dispose();
        return simple;
    }

    private static SKPoint Toward(SKPoint from, SKPoint to, float radius)
    {
        float dx = to.X - from.X;
        float dy = to.Y - from.Y;
        float length = MathF.Sqrt((dx * dx) + (dy * dy));
        // Capping at 45% of the side keeps the cuts from its two ends from meeting: with radius 12
        // on a side of 20 each takes 9, leaving 2 straight.
        float step = Math.Min(radius, length * 0.45f);
        // Coinciding points have no direction, so the start is returned instead of dividing by
        // zero.
        return length <= 0 ? from : new SKPoint(from.X + (dx / length * step), from.Y + (dy / length * step));
    }
}
