/*
 * Paints the four parts of one rigged boss, each on its own canvas with its own coordinates. Build
 * names each part, gives its canvas size and a point on it, and passes the method that paints it.
 * The painters share no state beyond the palette, and within each one later calls cover earlier
 * ones, so the order of statements is the layering.
 */
using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;
using P = Delve.ArtGen.Families.Bosses.BossRigPalette;

namespace Delve.ArtGen.Families.Bosses;

/// <summary>The Cinder Ram's rig at 2x, facing right: four stubby legs, the fleeced body with ember cracks, the head and a curled horn.</summary>
public static class CinderRamArt
{
    public static IEnumerable<Sprite> Build()
    {
        yield return WorldSprite.Of("boss/ram/legs", 300, 112, 150f, 108f, Legs);
        yield return WorldSprite.Of("boss/ram/body", 360, 240, 180f, 236f, Body);
        yield return WorldSprite.Of("boss/ram/head", 184, 184, 60f, 170f, Head);
        yield return WorldSprite.Of("boss/ram/horn", 160, 160, 80f, 150f, Horn);
    }

    private static void Legs(SKCanvas c)
    {
        // The legs at 40 and 100 lie left of 150 and take the deeper hide; those at 200 and 260
        // take the plain one. Each hoof starts at y = 80, above the leg's end at 96, so it covers
        // the joint.
        foreach (float x in new[] { 40f, 100f, 200f, 260f })
        {
            using var leg = Shapes.RoundRect(x - 20f, 10f, x + 20f, 96f, 12f);
            Ink.Raised(c, leg, x < 150f ? P.Hide.Deeper(0.12f) : P.Hide, P.Line, 3f);
            using var hoof = Shapes.RoundRect(x - 24f, 80f, x + 24f, 106f, 8f);
            Ink.Raised(c, hoof, P.Shell, 3f, 2f);
        }
    }

    private static void Body(SKCanvas c)
    {
        using var body = Shapes.Ellipse(180f, 128f, 170f, 104f);
        // The shadow falls outside the body, so it must be drawn before the clip below.
        Ink.DropShadow(c, body, 5f, 4f, 0.3f, P.Line);
        Ink.Raised(c, body, P.Hide, P.Line, 6f);
        c.Save();
        // The tufts stick out past the ellipse, the first reaching left to x = 6, and the clip
        // trims them to the body's edge until Restore.
        c.ClipPath(body, SKClipOperation.Intersect, antialias: true);
        // A woolly back of round tufts, and glowing cracks along the flank.
        for (int i = 0; i < 7; i++)
        {
            // Centres are 46 apart and the radius is 34, so neighbours overlap by 22 across and
            // each tuft covers the edge of the one before. Odd tufts sit 10 lower, at y = 56.
            using var tuft = Shapes.Circle(40f + (i * 46f), 46f + ((i % 2) * 10f), 34f);
            Ink.Raised(c, tuft, P.Fleece, 2.5f, 3f);
        }

        using var crack = new SKPath();
        crack.MoveTo(70f, 150f);
        crack.LineTo(120f, 170f);
        crack.LineTo(150f, 150f);
        crack.LineTo(210f, 186f);
        crack.LineTo(260f, 160f);
        // The wide bloom goes under the thin bright line, which is then stroked along the same
        // path.
        Glow.Bloom(c, Shapes.Thicken(crack, 14f), ColorMath.WithAlpha(P.Ember, 0.7f), 6f);
        using var ember = Ink.Stroke(P.EmberLight, 5f);
        c.DrawPath(crack, ember);
        c.Restore();
        Ink.Gloss(c, body, 0.3f, 0.18f, 12f);
    }

    private static void Head(SKCanvas c)
    {
        using var head = Shapes.RoundedPolygon(new SKPoint[] { new(20f, 40f), new(120f, 30f), new(176f, 110f), new(150f, 160f), new(60f, 172f), new(14f, 120f) }, 26f);
        Ink.DropShadow(c, head, 3f, 3f, 0.25f, P.Line);
        Ink.Raised(c, head, P.Hide.Deeper(0.05f), P.Line, 5f);
        using var snout = Shapes.Ellipse(140f, 128f, 36f, 30f);
        Ink.Raised(c, snout, P.Fleece, 3f, 3f);
        foreach (float x in new[] { 132f, 152f })
        {
            using var nostril = Ink.Fill(ColorMath.WithAlpha(P.Ember, 0.9f));
            c.DrawOval(new SKPoint(x, 132f), new SKSize(5f, 4f), nostril);
        }

        Glow.Radial(c, new SKPoint(100f, 82f), 26f, ColorMath.WithAlpha(P.Ember, 0.8f));
        using var eye = Ink.Fill(P.EmberLight);
        c.DrawOval(new SKPoint(100f, 82f), new SKSize(11f, 7f), eye);
        using var brow = Ink.Stroke(P.Hide.Outline, 6f);
        // The brow drops from y = 64 to 74 towards the snout, which gives the scowl.
        c.DrawLine(80f, 64f, 118f, 74f, brow);
        Ink.Gloss(c, head, 0.3f, 0.2f, 10f);
    }

    private static void Horn(SKCanvas c)
    {
        // A thick curl from the root at the bottom round to a point at the front.
        using var spine = new SKPath();
        spine.MoveTo(70f, 146f);
        // The two curves meet at (80, 22) with their handles almost in line, (10, 30) before and
        // (140, 16) after, so the bend stays smooth. Move these three points together.
        spine.CubicTo(10f, 120f, 10f, 30f, 80f, 22f);
        spine.CubicTo(140f, 16f, 156f, 90f, 110f, 100f);
        using var horn = Shapes.Thicken(spine, 30f);
        Ink.Raised(c, horn, P.Horn, P.Line, 4f);
        using var ridges = Ink.Stroke(P.Horn.Shade, 3f);
        // The ridge centres are set by hand close to the spine, not worked out from it, so a
        // changed curve needs new ones.
        foreach (var (x, y) in new[] { (34f, 110f), (30f, 70f), (52f, 36f), (92f, 26f), (128f, 44f) })
        {
            c.DrawCircle(x, y, 9f, ridges);
        }

        Ink.Gloss(c, horn, 0.4f, 0.3f);
    }
}
