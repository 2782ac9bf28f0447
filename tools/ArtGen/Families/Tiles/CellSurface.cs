using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>
/// The two surfaces every cell is made of: the top face (a gentle top-left light, a thin lit rim on
/// the upper edges, a soft crease on the lower ones) and the rock face under its lower edges, which
/// at the cave's border reads as a ledge above the void.
/// </summary>
public static class CellSurface
{
    /// <summary>Ledge height under every floor cell, in pixels (7 world units).</summary>
    public const float Lip = 14f;

    // Neighbouring faces overlap by this much so no hairline of ledge shows between them.
    private const float Overlap = 0.8f;

    public static IsoCell Floor => new(0f, Lip);

    public static void TopFace(SKCanvas canvas, IsoCell cell, Material ground, float rim = 0.28f)
    {
        using var face = cell.TopFace(Overlap);
        using (var shader = SKShader.CreateLinearGradient(
            cell.OnTop(0f, 0.5f),
            cell.OnTop(1f, 0.5f),
            new[] { ColorMath.Mix(ground.Base, ground.Light, 0.45f), ground.Base, ColorMath.Mix(ground.Base, ground.Shade, 0.55f) },
            new[] { 0f, 0.5f, 1f },
            SKShaderTileMode.Clamp))
        using (var paint = Ink.Fill(SKColors.White))
        {
            paint.Shader = shader;
            canvas.DrawPath(face, paint);
        }

        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, antialias: true);
        using (var lit = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, rim), 4f))
        using (var upper = new SKPath())
        {
            upper.AddPoly(new[] { cell.Left, cell.Top, cell.Right }, false);
            canvas.DrawPath(upper, lit);
        }

        using (var crease = Ink.Stroke(ColorMath.WithAlpha(Palette.Night, 0.11f), 3f))
        using (var lower = new SKPath())
        {
            lower.AddPoly(new[] { cell.Left, cell.Bottom, cell.Right }, false);
            canvas.DrawPath(lower, crease);
        }

        canvas.Restore();
    }

    /// <summary>
    /// The rock face under the top face's lower edges, <paramref name="depth"/> pixels tall: the left
    /// face catches the light, the right one is in shade, both darken downwards, with a few strata.
    /// </summary>
    public static void RockFace(SKCanvas canvas, IsoCell cell, Material rock, float depth, Dice dice)
    {
        var lit = ColorMath.Mix(rock.Base, rock.Light, 0.25f);
        var shaded = ColorMath.Mix(rock.Base, rock.Shade, 0.7f);
        using var sides = cell.Sides(depth);
        Ink.OutlineOf(canvas, sides, ColorMath.WithAlpha(rock.Outline, 0.9f), 1.5f);
        Face(canvas, cell.LeftSide(depth), lit, depth);
        Face(canvas, cell.RightSide(depth), shaded, depth);

        canvas.Save();
        canvas.ClipPath(sides, SKClipOperation.Intersect, antialias: true);
        Strata(canvas, cell, depth, rock, dice);

        // A pale line down the front corner keeps the two faces apart.
        using (var corner = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.22f), 1.5f))
        {
            canvas.DrawLine(cell.Bottom.X - 0.5f, cell.Bottom.Y + 1f, cell.Bottom.X - 0.5f, cell.Bottom.Y + depth - 1f, corner);
        }

        // The crest under the top face's edge, where light spills over.
        using (var crest = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.16f), 2f))
        using (var edge = new SKPath())
        {
            edge.AddPoly(new[] { Down(cell.Left, 1.5f), Down(cell.Bottom, 1.5f), Down(cell.Right, 1.5f) }, false);
            canvas.DrawPath(edge, crest);
        }

        canvas.Restore();
    }

    public static SKPoint Down(SKPoint p, float by) => new(p.X, p.Y + by);

    private static void Face(SKCanvas canvas, SKPath face, SKColor color, float depth)
    {
        using (face)
        {
            var b = face.Bounds;
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, b.Top + (b.Height - depth)),
                new SKPoint(0, b.Bottom),
                new[] { color, ColorMath.Darken(color, 0.45f) },
                null,
                SKShaderTileMode.Clamp);
            using var paint = Ink.Fill(SKColors.White);
            paint.Shader = shader;
            canvas.DrawPath(face, paint);
        }
    }

    // Broken lines that follow the slope of each face, like layers of rock.
    private static void Strata(SKCanvas canvas, IsoCell cell, float depth, Material rock, Dice dice)
    {
        int layers = Math.Max(1, (int)(depth / 11f));
        using var dark = Ink.Stroke(ColorMath.WithAlpha(rock.Outline, 0.35f), 1.2f);
        for (int i = 0; i < layers; i++)
        {
            float y = depth * (i + 0.6f) / (layers + 0.4f);
            foreach (var (from, to) in new[] { (cell.Left, cell.Bottom), (cell.Bottom, cell.Right) })
            {
                float a = dice.Range(0.05f, 0.35f);
                float b = a + dice.Range(0.3f, 0.55f);
                var p = Along(from, to, a);
                var q = Along(from, to, Math.Min(b, 0.95f));
                float jitter = dice.Range(-1.5f, 1.5f);
                canvas.DrawLine(p.X, p.Y + y + jitter, q.X, q.Y + y - jitter, dark);
            }
        }
    }

    private static SKPoint Along(SKPoint a, SKPoint b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));
}
