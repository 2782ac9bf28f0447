/*
 * Paints the dressing over a raised block once WallFamily has drawn its rock face, top face and
 * cracks, so whatever is drawn later here covers what came before. Points on the two front faces
 * come from FacePoint: side is -1 for left and 1 for right, t runs from 0 at the outer corner to 1
 * at the shared front corner, and the last number is the depth below the top edge. Rolls come from
 * the caller's one dice, so adding or reordering a roll shifts the details after it. Arena wraps
 * another trim, while Drape shapes the overhang for Moss and Snow.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>How each chapter dresses its raised rock: moss, mine props, snow, shelf fungi, magma, masonry, crystals.</summary>
public static class WallTrims
{
    public static void Moss(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        var moss = MossMaterial(pal);
        using var drape = Drape(cell, dice, 4f, 11f);
        Ink.Raised(canvas, drape, moss, outline: 1.2f, rim: 1.5f);
        GroundDetails.Moss(canvas, new DetailArea(cell, pal, dice), 1);
        GroundDetails.Flowers(canvas, new DetailArea(cell, pal, dice), 3);
    }

    public static void Props(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        float depth = cell.Rise + cell.Lip;
        foreach (int side in new[] { -1, 1 })
        {
            var top = FacePoint.On(cell, side, 0.55f, 3f);
            // The post starts 3 below the edge and is depth - 5 long, so its foot stops 2 short of
            // the bottom of the rock.
            using var post = Shapes.RoundRect(top.X - 3.5f, top.Y, top.X + 3.5f, top.Y + depth - 5f, 1.5f);
            Ink.Raised(canvas, post, side < 0 ? pal.Timber : pal.Timber.Deeper(0.25f), outline: 1.2f, rim: 1f);
        }

        // A cross beam along the front edges, just under the top.
        using var beam = Shapes.ThickLine(new[] { FacePoint.OnLeft(cell, 0.2f, 5f), FacePoint.OnLeft(cell, 1f, 5f), FacePoint.OnRight(cell, 0.2f, 5f) }, 5f);
        Ink.Raised(canvas, beam, pal.Timber, outline: 1.2f, rim: 1f);

        // A lantern hanging from the left post.
        var hook = FacePoint.OnLeft(cell, 0.55f, 12f);
        // The halo goes down before the lamp, which would otherwise be washed over by it. Both
        // centre on hook.X - 7, the middle of the lamp's span from -10 to -4.
        Glow.Radial(canvas, new SKPoint(hook.X - 7f, hook.Y + 8f), 16f, ColorMath.WithAlpha(pal.Accent2, 0.45f));
        using var lamp = Shapes.RoundRect(hook.X - 10f, hook.Y + 3f, hook.X - 4f, hook.Y + 12f, 2f);
        Ink.Raised(canvas, lamp, Material.Of(pal.Accent, light: 0.6f, shade: 0.15f, outline: 0.6f), outline: 1.1f, rim: 0.8f);
        GroundDetails.Pebbles(canvas, new DetailArea(cell, pal, dice), 2);
    }

    /// <summary>
    /// Snow and ice have fixed colours, so the palette reaches only the glints.
    /// </summary>
    public static void Snow(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        var snow = Material.Of(0xF7FBFF, light: 0.7f, shade: 0.12f, outline: 0.3f).WithOutline(new SKColor(0x9C, 0xBB, 0xD6));
        using var cap = Drape(cell, dice, 5f, 9f);
        Ink.Raised(canvas, cap, snow, outline: 1.2f, rim: 2f);
        var ice = Material.Of(0xBDEFFA, light: 0.6f, shade: 0.2f, outline: 0.5f);
        foreach (int side in new[] { -1, 1 })
        {
            // The step is rolled after each icicle's length, which makes the spacing uneven. Even
            // the widest steps give four icicles a face: 0.15 + 3 × 0.26 = 0.93, still under 0.95.
            for (float t = 0.15f; t < 0.95f; t += dice.Range(0.16f, 0.26f))
            {
                var root = FacePoint.On(cell, side, t, 6f);
                float len = dice.Range(6f, 14f);
                using var icicle = Shapes.RoundedPolygon(new[] { new SKPoint(root.X - 2.6f, root.Y), new SKPoint(root.X + 2.6f, root.Y), new SKPoint(root.X, root.Y + len) }, 0.8f);
                Ink.Raised(canvas, icicle, ice, outline: 1f, rim: 0.6f);
            }
        }

        GroundDetails.Glints(canvas, new DetailArea(cell, pal, dice), 1);
    }

    public static void Fungus(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        foreach (int side in new[] { -1, 1 })
        {
            for (int i = 0; i < 2; i++)
            {
                // With a Rise of 36 the depth falls between 12 and 38. The lower bound keeps
                // shelves clear of the top edge, and Rise must stay above 10 for the range to run
                // upwards.
                var at = FacePoint.On(cell, side, dice.Range(0.25f, 0.85f), dice.Range(12f, cell.Rise + 2f));
                var color = i == 0 ? pal.Accent : pal.Accent2;
                float w = dice.Range(6f, 9f);
                Glow.Radial(canvas, at, w * 2.4f, ColorMath.WithAlpha(color, 0.35f));
                using var shelf = new SKPath();
                // Starting at 180 degrees and sweeping 180 clockwise traces the upper half of the
                // oval; closing it gives the shelf its flat underside.
                shelf.AddArc(new SKRect(at.X - w, at.Y - (w * 0.55f), at.X + w, at.Y + (w * 0.55f)), 180f, 180f);
                shelf.Close();
                Ink.Raised(canvas, shelf, Material.Of(color, light: 0.4f, shade: 0.2f, outline: 0.55f), outline: 1.1f, rim: 1f);
            }
        }

        GroundDetails.Mushrooms(canvas, new DetailArea(cell, pal, dice), 2);
        GroundDetails.Spores(canvas, new DetailArea(cell, pal, dice), 3);
    }

    public static void Magma(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var seam = new SKPath();
            float t = dice.Range(0.25f, 0.7f);
            seam.MoveTo(FacePoint.On(cell, side, t, 4f));
            for (float d = 12f; d < cell.Rise + cell.Lip - 2f; d += 10f)
            {
                // The seam wanders from its previous t, not from its start, and nothing clamps it.
                // A deeper block adds steps and so lets it stray further.
                t += dice.Range(-0.08f, 0.08f);
                seam.LineTo(FacePoint.On(cell, side, t, d));
            }

            GroundDetails.GlowLine(canvas, seam, pal.Accent, pal.Accent2, 1.6f);
        }

        GroundDetails.Embers(canvas, new DetailArea(cell, pal, dice), 3);
    }

    public static void Masonry(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        float depth = cell.Rise + cell.Lip;
        using var joint = Ink.Stroke(ColorMath.WithAlpha(pal.Rock.Outline, 0.5f), 1.3f);
        using var lit = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.16f), 1f);
        int courses = 4;
        // Starting at 1 leaves out the top edge: four courses need only three joints, at a
        // quarter, half and three quarters of the depth.
        for (int row = 1; row < courses; row++)
        {
            float d = depth * row / courses;
            foreach (int side in new[] { -1, 1 })
            {
                var a = FacePoint.On(cell, side, 0f, d);
                var b = FacePoint.On(cell, side, 1f, d);
                // The pale line sits one pixel lower and is drawn first, so the dark joint
                // overlaps it and leaves a lit lip beneath.
                canvas.DrawLine(a.X, a.Y + 1f, b.X, b.Y + 1f, lit);
                canvas.DrawLine(a, b, joint);
            }
        }

        for (int row = 0; row < courses; row++)
        {
            float d0 = depth * row / courses;
            float d1 = depth * (row + 1) / courses;
            foreach (int side in new[] { -1, 1 })
            {
                // Alternate rows are staggered like brickwork: even rows get joints at 0.33 and
                // 0.67, odd rows at 0.16, 0.50 and 0.84.
                for (float t = row % 2 == 0 ? 0.33f : 0.16f; t < 0.95f; t += 0.34f)
                {
                    var a = FacePoint.On(cell, side, t, d0);
                    var b = FacePoint.On(cell, side, t, d1);
                    canvas.DrawLine(a, b, joint);
                }
            }
        }

        // Water has left a green-blue stain along the foot.
        using var stain = cell.Sides(depth);
        canvas.Save();
        // The stain is painted as a plain rectangle, so this clip is what holds it to the rock
        // faces. Restore must come before the flagstones, or they would be clipped too.
        canvas.ClipPath(stain, SKClipOperation.Intersect, antialias: true);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, cell.Bottom.Y + depth - 16f),
            new SKPoint(0, cell.Bottom.Y + depth),
            new[] { ColorMath.WithAlpha(pal.Accent, 0f), ColorMath.WithAlpha(pal.Accent, 0.35f) },
            null,
            SKShaderTileMode.Clamp);
        using var wet = Ink.Fill(SKColors.White);
        // The shader supplies the colour; the white fill only contributes its full opacity.
        wet.Shader = shader;
        canvas.DrawRect(0, cell.Left.Y, IsoCell.Width, depth + 40f, wet);
        canvas.Restore();
        GroundDetails.Flagstones(canvas, new DetailArea(cell, pal, dice), 0);
    }

    public static void Crystals(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var vein = new SKPath();
            float t = dice.Range(0.3f, 0.7f);
            vein.MoveTo(FacePoint.On(cell, side, t, 3f));
            for (float d = 10f; d < cell.Rise + cell.Lip - 3f; d += 9f)
            {
                t += dice.Range(-0.1f, 0.1f);
                vein.LineTo(FacePoint.On(cell, side, t, d));
            }

            GroundDetails.GlowLine(canvas, vein, pal.Accent, pal.Accent2, 1.1f);
        }

        // The copy shifts the accent for the crystals alone and leaves the caller's palette as it
        // was.
        var big = pal with { Accent = ColorMath.Mix(pal.Accent, pal.Accent2, 0.35f) };
        GroundDetails.Crystals(canvas, new DetailArea(cell, big, dice), 2);
    }

    /// <summary>A boss wall keeps its chapter's dressing and gains light seeping out of its faces.</summary>
    public static CellTrim Arena(CellTrim chapter) => (canvas, cell, pal, dice) =>
    {
        // The chapter's own trim runs first, with the arena palette WallFamily passes in, so the
        // seams glow on top of it.
        chapter(canvas, cell, pal, dice);
        foreach (int side in new[] { -1, 1 })
        {
            using var seam = new SKPath();
            float t = dice.Range(0.15f, 0.4f);
            seam.MoveTo(FacePoint.On(cell, side, t, cell.Rise + cell.Lip - 2f));
            for (float d = cell.Rise + cell.Lip - 10f; d > 6f; d -= 8f)
            {
                // The roll is never negative, so each seam climbs from the foot towards the front
                // corner and the two lean together.
                t += dice.Range(0.02f, 0.1f);
                seam.LineTo(FacePoint.On(cell, side, t, d));
            }

            GroundDetails.GlowLine(canvas, seam, pal.Accent, pal.Accent2, 1.2f);
        }
    };

    /// <summary>A layer that covers the top face and hangs over its front edges in soft bulges (moss, snow).</summary>
    private static SKPath Drape(IsoCell cell, Dice dice, float minHang, float maxHang)
    {
        // The caller owns the returned path and must dispose it.
        var path = new SKPath();
        path.MoveTo(cell.Top);
        path.LineTo(cell.Right);
        int bulges = 6;
        var points = new List<SKPoint>();
        for (int i = 0; i <= bulges; i++)
        {
            points.Add(FacePoint.OnRight(cell, i / (float)bulges, 0f));
        }

        // Starts one short of the front corner, which the right-hand loop already added; repeating
        // it would make a bulge of no width. That gives 7 + 6 = 13 points and 12 bulges.
        for (int i = bulges - 1; i >= 0; i--)
        {
            points.Add(FacePoint.OnLeft(cell, i / (float)bulges, 0f));
        }

        // Round bulges hanging from the front edges, from the right end round to the left end.
        for (int i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            float hang = dice.Range(minHang, maxHang);
            var mid = new SKPoint((a.X + b.X) / 2f, ((a.Y + b.Y) / 2f) + hang);
            // The curve is only pulled towards mid and dips half the hang: a roll of 8 hangs 4
            // pixels.
            path.QuadTo(mid, b);
        }

        // Closing runs from the left corner back to the top one, completing the cover over the top
        // face.
        path.Close();
        return path;
    }

    private static Material MossMaterial(ChapterPalette pal)
        => Material.Of(ColorMath.Mix(ColorMath.Darken(pal.Accent, 0.3f), pal.Ground.Base, 0.2f), light: 0.35f, shade: 0.25f, outline: 0.5f);
}
