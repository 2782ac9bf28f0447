/*
 * Paints the small decorations on a floor cell's top face, one method per kind, with a shared
 * signature so that ChapterTiles can list them as steps. The scattered kinds first ask the area
 * for all their points, then roll sizes and angles from the same Dice, so an added or moved roll
 * changes what is drawn after it. Flagstones, GoldInlay and Rune work from fixed places on the
 * face instead. Shadows and glows go down before the shapes they belong to, and helpers such as
 * Clump, GlowLine and Prism build the forms that the details are made of.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>Paints <paramref name="count"/> of one kind of small ground detail on a cell's top face.</summary>
public delegate void GroundDetail(SKCanvas canvas, DetailArea area, int count);

/// <summary>
/// The small things that make the chapters' floors differ: pebbles, cracks, moss, flowers,
/// crystals, snow, ice glints, glowing spores, mushrooms, embers, glowing cracks, puddles,
/// flagstones, gold inlay, veins and the arena rune. All lie within the top face.
/// </summary>
public static class GroundDetails
{
    public static void Specks(SKCanvas canvas, DetailArea area, int count)
    {
        var ground = area.Palette.Ground;
        using var dark = Ink.Fill(ColorMath.WithAlpha(ground.Outline, 0.30f));
        using var light = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.22f));
        int i = 0;
        foreach (var p in area.Scatter(count, 0.08f, 7f))
        {
            float r = area.Dice.Range(0.9f, 1.7f);
            // OnGround runs the callback at once, so i advances once per speck: of seven specks,
            // numbers 0, 3 and 6 come out light and four dark.
            DetailArea.OnGround(canvas, p, () => canvas.DrawCircle(0, 0, r * 1.4f, i++ % 3 == 0 ? light : dark));
        }
    }

    public static void Pebbles(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        var stone = Material.Of(ColorMath.Mix(pal.Ground.Base, pal.Rock.Base, 0.45f), light: 0.45f, shade: 0.25f, outline: 0.55f);
        foreach (var p in area.Scatter(count, 0.14f, 12f))
        {
            float rx = area.Dice.Range(2.8f, 5.8f);
            float ry = rx * area.Dice.Range(0.55f, 0.7f);
            // The shadow is a slightly larger ellipse shifted right and down, away from the
            // top-left light, and has to be painted before the pebble that covers most of it.
            using var shadow = Shapes.Ellipse(p.X + 1f, p.Y + 1.6f, rx + 0.8f, ry + 0.6f);
            using (var shade = Ink.Fill(ColorMath.WithAlpha(Palette.ShadowInk, 0.28f)))
            {
                canvas.DrawPath(shadow, shade);
            }

            using var pebble = Shapes.Ellipse(p.X, p.Y, rx, ry);
            Ink.Raised(canvas, pebble, stone, outline: 1.1f, rim: 1f);
            using var glint = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.45f));
            canvas.DrawCircle(p.X - (rx * 0.35f), p.Y - (ry * 0.35f), Math.Max(0.8f, rx * 0.22f), glint);
        }
    }

    public static void Cracks(SKCanvas canvas, DetailArea area, int count)
    {
        using var dark = Ink.Stroke(ColorMath.WithAlpha(area.Palette.Ground.Outline, 0.55f), 1.6f);
        using var lip = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.20f), 1.1f);
        foreach (var p in area.Scatter(count, 0.22f, 26f))
        {
            using var crack = area.Wander(p, area.Dice.Range(18f, 30f), 4, area.Dice.Range(0f, MathF.Tau));
            // Four steps give five points, so Points[2] is the middle of the crack and the branch
            // forks off there.
            using var branch = area.Wander(crack.Points[2], area.Dice.Range(7f, 12f), 2, area.Dice.Range(0f, MathF.Tau));
            foreach (var line in new[] { crack, branch })
            {
                canvas.Save();
                // The pale copy goes down first, shifted right and down, so that only its edge
                // shows beside the dark line and the crack looks cut into the floor.
                canvas.Translate(0.6f, 1.1f);
                canvas.DrawPath(line, lip);
                canvas.Restore();
                canvas.DrawPath(line, dark);
            }
        }
    }

    public static void Moss(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        var moss = Material.Of(ColorMath.Mix(ColorMath.Darken(pal.Accent, 0.30f), pal.Ground.Base, 0.25f), light: 0.35f, shade: 0.25f, outline: 0.45f);
        foreach (var p in area.Scatter(count, 0.2f, 30f))
        {
            // The clump is one merged outline, so Raised shades it as a single cushion; the four
            // dots come after it or they would be covered.
            using var clump = Clump(area.Dice, p, area.Dice.Int(4, 7), 3.5f, 7f, 9f);
            Ink.Raised(canvas, clump, moss.Faded(0.92f), outline: 1.2f, rim: 1.5f);
            using var dot = Ink.Fill(ColorMath.WithAlpha(ColorMath.Lighten(pal.Accent, 0.35f), 0.75f));
            for (int i = 0; i < 4; i++)
            {
                canvas.DrawCircle(p.X + area.Dice.Range(-8f, 8f), p.Y + area.Dice.Range(-3.5f, 2.5f), area.Dice.Range(0.8f, 1.4f), dot);
            }
        }
    }

    public static void Flowers(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        using var petal = Ink.Fill(pal.Accent2);
        using var heart = Ink.Fill(ColorMath.Lighten(pal.Accent2, 0.7f));
        using var stem = Ink.Fill(ColorMath.Darken(pal.Accent, 0.35f));
        foreach (var p in area.Scatter(count, 0.2f, 9f))
        {
            // The oval at the foot goes first, then five petals 72 degrees apart on a flattened
            // ring of 1.8 by 1.1 px, then the heart over the middle where they meet.
            canvas.DrawOval(p.X, p.Y + 1.5f, 3f, 1.4f, stem);
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5f;
                canvas.DrawCircle(p.X + (MathF.Cos(a) * 1.8f), p.Y - 1f + (MathF.Sin(a) * 1.1f), 1.3f, petal);
            }

            canvas.DrawCircle(p.X, p.Y - 1f, 0.9f, heart);
        }
    }

    /// <summary>Little upright crystal clusters in the first accent, glowing on the ground around them.</summary>
    public static void Crystals(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        var crystal = Material.Of(pal.Accent, light: 0.5f, shade: 0.2f, outline: 0.55f);
        // The minimum depth keeps u + v at 0.95 or more, so the crystals have floor behind them to
        // rise against. Rejected points use up Scatter's attempts too, so fewer than count may
        // come back.
        foreach (var p in Lowest(area.Scatter(count, 0.22f, 30f, minDepth: 0.95f)))
        {
            Glow.OnGround(canvas, p, 18f, ColorMath.WithAlpha(pal.Accent, 0.35f));
            int n = area.Dice.Int(2, 4);
            for (int i = 0; i < n; i++)
            {
                // Prisms spread evenly around the point: three stand at -5, 0 and 5 px, two at
                // -2.5 and 2.5. The lean uses the same offset, so the outer ones tilt outwards.
                float x = p.X + ((i - ((n - 1) / 2f)) * 5f);
                // Index n / 2 is the tall one: the middle of three, the right one of two. The
                // height stays within 17.25 px.
                float h = area.Dice.Range(9f, 15f) * (i == n / 2 ? 1.15f : 0.85f);
                float lean = (i - ((n - 1) / 2f)) * 2.5f;
                Prism(canvas, new SKPoint(x, p.Y + 1f), 3.2f, h, lean, crystal);
            }
        }
    }

    public static void Snow(SKCanvas canvas, DetailArea area, int count)
    {
        var snow = Material.Of(0xF6FBFF, light: 0.6f, shade: 0.10f, outline: 0.25f);
        foreach (var p in area.Scatter(count, 0.22f, 34f))
        {
            using var drift = Clump(area.Dice, p, area.Dice.Int(3, 5), 7f, 12f, 12f);
            using var shade = Ink.Fill(ColorMath.WithAlpha(new SKColor(0x6E, 0x92, 0xB6), 0.35f));
            // The drift serves as its own shadow, shifted by the translate; the restore must come
            // before Raised or the snow would move along with it.
            canvas.Save();
            canvas.Translate(1f, 2f);
            canvas.DrawPath(drift, shade);
            canvas.Restore();
            Ink.Raised(canvas, drift, snow.WithOutline(ColorMath.WithAlpha(new SKColor(0x9F, 0xBE, 0xD8), 0.8f)), outline: 1f, rim: 2f);
        }
    }

    public static void Glints(SKCanvas canvas, DetailArea area, int count)
    {
        var cell = area.Cell;
        using var streak = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.34f), 2.2f);
        foreach (var p in area.Scatter(count, 0.2f, 22f))
        {
            // Light sliding across the ice along the cell's slope, then a twinkle.
            float len = area.Dice.Range(8f, 14f);
            // One direction for the whole cell, taken from an edge of its top face, so the streaks
            // run parallel to that edge.
            var dir = Unit(cell.OnTop(1f, 0f) - cell.OnTop(0f, 0f));
            // len is half the streak: a value of 10 draws 20 px. The second line is shorter and
            // set 2 px right and 3 px down.
            canvas.DrawLine(p.X - (dir.X * len), p.Y - (dir.Y * len), p.X + (dir.X * len), p.Y + (dir.Y * len), streak);
            canvas.DrawLine(p.X - (dir.X * len * 0.5f) + 2f, p.Y - (dir.Y * len * 0.5f) + 3f, p.X + (dir.X * len * 0.3f) + 2f, p.Y + (dir.Y * len * 0.3f) + 3f, streak);
            Sparkle(canvas, new SKPoint(p.X + (dir.X * len * 0.6f), p.Y + (dir.Y * len * 0.6f) - 1f), area.Dice.Range(3f, 4.5f), Palette.Highlight);
        }
    }

    public static void Spores(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        int i = 0;
        foreach (var p in area.Scatter(count, 0.12f, 12f))
        {
            var color = i++ % 3 == 2 ? pal.Accent2 : pal.Accent;
            float r = area.Dice.Range(1.3f, 2.4f);
            Glow.Radial(canvas, p, r * 4.2f, ColorMath.WithAlpha(color, 0.45f));
            using var core = Ink.Fill(ColorMath.Mix(color, Palette.Highlight, 0.55f));
            canvas.DrawCircle(p, r, core);
        }
    }

    public static void Mushrooms(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        var stem = Material.Of(0xE6DDF0, light: 0.4f, shade: 0.2f, outline: 0.55f);
        int i = 0;
        foreach (var p in Lowest(area.Scatter(count, 0.22f, 26f, minDepth: 0.95f)))
        {
            var capColor = i++ % 2 == 0 ? pal.Accent2 : pal.Accent;
            var cap = Material.Of(capColor, light: 0.4f, shade: 0.25f, outline: 0.55f);
            // w is half the cap's width and sets the other sizes: at 8 the cap spans 16 px and the
            // stalk rises 8.8 px and is about 4.5 wide.
            float w = area.Dice.Range(6f, 8.5f);
            float h = w * 1.1f;
            Glow.OnGround(canvas, p, w * 2.6f, ColorMath.WithAlpha(capColor, 0.40f));
            using var stalk = Shapes.RoundRect(p.X - (w * 0.28f), p.Y - h, p.X + (w * 0.28f), p.Y + 1f, w * 0.25f);
            Ink.Raised(canvas, stalk, stem, outline: 1.1f, rim: 0.8f);
            // The cap is drawn after the stalk so that its sagging underside hides the stalk's
            // top.
            using var dome = Cap(p.X, p.Y - h, w);
            Ink.Raised(canvas, dome, cap, outline: 1.2f, rim: 1.2f);
            using var spot = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.85f));
            canvas.DrawCircle(p.X - (w * 0.35f), p.Y - h - (w * 0.28f), w * 0.14f, spot);
            canvas.DrawCircle(p.X + (w * 0.3f), p.Y - h - (w * 0.38f), w * 0.11f, spot);
        }
    }

    public static void Embers(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        foreach (var p in area.Scatter(count, 0.14f, 11f))
        {
            float r = area.Dice.Range(1.1f, 2.1f);
            Glow.Radial(canvas, p, r * 4f, ColorMath.WithAlpha(pal.Accent, 0.55f));
            using var core = Ink.Fill(ColorMath.Mix(pal.Accent2, Palette.Highlight, 0.35f));
            canvas.DrawCircle(p, r, core);
        }
    }

    /// <summary>Cracks with light welling up from below: lava, or an arena's charged floor.</summary>
    public static void GlowingCracks(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        foreach (var p in area.Scatter(count, 0.22f, 28f))
        {
            using var crack = area.Wander(p, area.Dice.Range(24f, 38f), 5, area.Dice.Range(0f, MathF.Tau));
            using var branch = area.Wander(crack.Points[2], area.Dice.Range(9f, 15f), 2, area.Dice.Range(0f, MathF.Tau));
            foreach (var line in new[] { crack, branch })
            {
                GlowLine(canvas, line, pal.Accent, pal.Accent2, 1.8f);
            }
        }
    }

    /// <summary>Thin branching veins of light in the accent colours.</summary>
    public static void Veins(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        foreach (var p in area.Scatter(count, 0.18f, 30f))
        {
            // Kept for the twigs: Wander bends its own copy, so both twigs turn from the vein's
            // first heading and not from where it has drifted to.
            float heading = area.Dice.Range(0f, MathF.Tau);
            using var vein = area.Wander(p, area.Dice.Range(30f, 44f), 6, heading);
            GlowLine(canvas, vein, pal.Accent, pal.Accent2, 1.3f);
            for (int k = 2; k <= 4; k += 2)
            {
                // Six steps give points 0 to 6, and twigs leave at 2 and 4. The sign applies to
                // the rolled offset alone, so the two turn 0.8 to 1.6 radians to opposite sides.
                using var twig = area.Wander(vein.Points[k], area.Dice.Range(8f, 13f), 2, heading + area.Dice.Range(0.8f, 1.6f) * (k == 2 ? 1f : -1f));
                GlowLine(canvas, twig, pal.Accent, pal.Accent2, 1f);
            }
        }
    }

    public static void Puddles(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        var water = ColorMath.WithAlpha(ColorMath.Mix(pal.Ground.Shade, pal.Accent, 0.45f), 0.85f);
        foreach (var p in area.Scatter(count, 0.28f, 40f))
        {
            using var pool = Clump(area.Dice, p, 3, 9f, 14f, 14f);
            using (var fill = Ink.Fill(water))
            {
                canvas.DrawPath(pool, fill);
            }

            Ink.Rim(canvas, pool, 0f, 2.5f, ColorMath.WithAlpha(pal.Ground.Outline, 0.45f), 1f);
            canvas.Save();
            // Blob centres may land up to 14 px to the side of p, while the shine lines keep fixed
            // places around p, so the clip cuts off what would fall outside the pool.
            canvas.ClipPath(pool, SKClipOperation.Intersect, antialias: true);
            using var shine = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.55f), 1.6f);
            canvas.DrawLine(p.X - 9f, p.Y + 1f, p.X + 3f, p.Y - 3f, shine);
            canvas.DrawLine(p.X - 2f, p.Y + 4f, p.X + 7f, p.Y + 1f, shine);
            canvas.Restore();
        }
    }

    /// <summary>The face cut into four laid stones; <paramref name="count"/> is ignored.</summary>
    public static void Flagstones(SKCanvas canvas, DetailArea area, int count)
    {
        var cell = area.Cell;
        float[] cuts = { 0f, 0.5f, 1f };
        for (int a = 0; a < 2; a++)
        {
            for (int b = 0; b < 2; b++)
            {
                using var stone = new SKPath();
                stone.AddPoly(new[] { cell.OnTop(cuts[a], cuts[b]), cell.OnTop(cuts[a + 1], cuts[b]), cell.OnTop(cuts[a + 1], cuts[b + 1]), cell.OnTop(cuts[a], cuts[b + 1]) }, true);
                float tone = area.Dice.Range(-1f, 1f);
                // The sign picks lighter or darker and the size how strongly: 0.5 gives highlight
                // at 0.05 alpha, -0.5 gives night at 0.05.
                using var paint = Ink.Fill(tone > 0 ? ColorMath.WithAlpha(Palette.Highlight, tone * 0.10f) : ColorMath.WithAlpha(Palette.Night, -tone * 0.10f));
                canvas.DrawPath(stone, paint);
            }
        }

        using var groove = Ink.Stroke(ColorMath.WithAlpha(area.Palette.Ground.Outline, 0.45f), 1.8f);
        using var lit = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.22f), 1.2f);
        // The grooves follow the seams at 0.5 and come after the stones, so the tints do not veil
        // them. The lit line lies 1.3 px lower and the groove covers its upper part.
        foreach (var (p, q) in new[] { (cell.OnTop(0.5f, 0f), cell.OnTop(0.5f, 1f)), (cell.OnTop(0f, 0.5f), cell.OnTop(1f, 0.5f)) })
        {
            canvas.DrawLine(p.X, p.Y + 1.3f, q.X, q.Y + 1.3f, lit);
            canvas.DrawLine(p, q, groove);
        }
    }

    /// <summary>A small gold lozenge where the flagstones meet; <paramref name="count"/> is ignored.</summary>
    public static void GoldInlay(SKCanvas canvas, DetailArea area, int count)
    {
        // The middle of the face is where the two flagstone grooves cross, so the chapter's steps
        // list this after Flagstones. The lozenge is 20 by 10 px, the same 2:1 shape as a cell's
        // diamond.
        var c = area.Cell.OnTop(0.5f, 0.5f);
        using var lozenge = Shapes.RoundedPolygon(new[] { new SKPoint(c.X, c.Y - 5f), new SKPoint(c.X + 10f, c.Y), new SKPoint(c.X, c.Y + 5f), new SKPoint(c.X - 10f, c.Y) }, 1.5f);
        Ink.Raised(canvas, lozenge, Material.Of(area.Palette.Accent2, light: 0.5f, shade: 0.2f, outline: 0.55f), outline: 1.2f, rim: 1f);
    }

    /// <summary>A glowing ring of marks lying on the arena floor; <paramref name="count"/> marks go round it.</summary>
    public static void Rune(SKCanvas canvas, DetailArea area, int count)
    {
        var pal = area.Palette;
        var c = area.Cell.OnTop(0.5f, 0.5f);
        Glow.OnGround(canvas, c, 40f, ColorMath.WithAlpha(pal.Accent, 0.22f));
        // Inside the callback the origin is the face's centre and shapes are laid out as seen from
        // above; squashed, the ring of radius 27 shows 54 px wide and 27 tall.
        DetailArea.OnGround(canvas, c, () =>
        {
            using var ring = new SKPath();
            ring.AddCircle(0, 0, 27f);
            using var inner = new SKPath();
            inner.AddCircle(0, 0, 19f);
            using var marks = new SKPath();
            // Marks sit at radius 23, midway between the rings at 19 and 27, starting from the far
            // side; eight are 45 degrees apart. A count of zero skips the loop, and with it the
            // division, and leaves bare rings.
            for (int i = 0; i < count; i++)
            {
                float a = (i * MathF.Tau / count) - (MathF.PI / 2f);
                var at = new SKPoint(MathF.Cos(a) * 23f, MathF.Sin(a) * 23f);
                marks.AddPoly(new[] { new SKPoint(at.X - 2.5f, at.Y), new SKPoint(at.X, at.Y - 3.5f), new SKPoint(at.X + 2.5f, at.Y), new SKPoint(at.X, at.Y + 3.5f) }, true);
            }

            foreach (var line in new[] { ring, inner })
            {
                using var bloom = Ink.Stroke(ColorMath.WithAlpha(pal.Accent, 0.55f), 4.5f);
                bloom.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
                canvas.DrawPath(line, bloom);
                using var core = Ink.Stroke(ColorMath.Mix(pal.Accent, Palette.Highlight, 0.45f), 1.6f);
                canvas.DrawPath(line, core);
            }

            Glow.Bloom(canvas, marks, ColorMath.WithAlpha(pal.Accent, 0.7f), 2f);
            using var mark = Ink.Fill(ColorMath.Mix(pal.Accent2, Palette.Highlight, 0.4f));
            canvas.DrawPath(marks, mark);
        });
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas canvas, SKPoint at, float radius, SKColor color)
    {
        using var star = Shapes.Star(at.X, at.Y, radius, radius * 0.3f, 4, radius * 0.08f);
        using var paint = Ink.Fill(ColorMath.WithAlpha(color, 0.95f));
        canvas.DrawPath(star, paint);
    }

    /// <summary>A line glowing from within: a soft bloom, a bright core.</summary>
    public static void GlowLine(SKCanvas canvas, SKPath line, SKColor glow, SKColor core, float width)
    {
        // The strokes get narrower and are stacked in that order so each stays visible: a width of
        // 1.8 gives a bloom of 5.76 px, a body of 2.52 and a core of 1.08.
        using var bloom = Ink.Stroke(ColorMath.WithAlpha(glow, 0.75f), width * 3.2f);
        bloom.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 1.6f);
        canvas.DrawPath(line, bloom);
        using var lit = Ink.Stroke(ColorMath.Mix(glow, core, 0.5f), width * 1.4f);
        canvas.DrawPath(line, lit);
        using var hot = Ink.Stroke(ColorMath.Mix(core, Palette.Highlight, 0.5f), width * 0.6f);
        canvas.DrawPath(line, hot);
    }

    /// <summary>Overlapping round blobs around a point, flattened onto the ground.</summary>
    public static SKPath Clump(Dice dice, SKPoint at, int blobs, float minRadius, float maxRadius, float spread)
    {
        // The caller owns the returned path and disposes it. With no blobs it is empty.
        var path = new SKPath();
        for (int i = 0; i < blobs; i++)
        {
            float rx = dice.Range(minRadius, maxRadius);
            // Vertical spread and blob height are both halved, as ground details are: a spread of
            // 14 moves a centre at most 7 px up or down.
            var c = new SKPoint(at.X + dice.Range(-spread, spread), at.Y + (dice.Range(-spread, spread) * 0.5f));
            using var blob = Shapes.Ellipse(c.X, c.Y, rx, rx * 0.5f);
            // Op returns null when the union fails; the newest blob then stands alone and the
            // earlier ones are dropped. merged is disposed at the end of this pass, so path takes
            // a copy.
            using var merged = path.Op(blob, SKPathOp.Union) ?? new SKPath(blob);
            path.Dispose();
            path = new SKPath(merged);
        }

        return path;
    }

    // Upright things are drawn back to front so nearer ones overlap farther ones.
    private static IEnumerable<SKPoint> Lowest(IReadOnlyList<SKPoint> points) => points.OrderBy(p => p.Y).ThenBy(p => p.X);

    /// <summary>
    /// half is half the width at the foot. With a lean of 2.5 and a height of 10 the tip lies 2.5
    /// px right and 10 up, the shoulders shift 1.75 right and sit 7 up, so the whole body slants
    /// evenly.
    /// </summary>
    private static void Prism(SKCanvas canvas, SKPoint foot, float half, float height, float lean, Material material)
    {
        var tip = new SKPoint(foot.X + lean, foot.Y - height);
        var pts = new[]
        {
            new SKPoint(foot.X - half, foot.Y), new SKPoint(foot.X - half + (lean * 0.7f), foot.Y - (height * 0.7f)), tip,
            new SKPoint(foot.X + half + (lean * 0.7f), foot.Y - (height * 0.7f)), new SKPoint(foot.X + half, foot.Y),
        };
        using var body = Shapes.RoundedPolygon(pts, 0.8f);
        Ink.Raised(canvas, body, material, outline: 1.1f, rim: 0.8f);
        using var facet = new SKPath();
        facet.AddPoly(new[] { pts[0], pts[1], tip, new SKPoint(foot.X + (lean * 0.2f), foot.Y) }, true);
        using var lit = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.38f));
        canvas.DrawPath(facet, lit);
    }

    /// <summary>
    /// w is half the cap's width and top the level of its rim. Control points 1.05 w up lift the
    /// dome to only about 0.79 w, and the second curve sags below the rim as the underside. The
    /// caller disposes the path.
    /// </summary>
    private static SKPath Cap(float cx, float top, float w)
    {
        var path = new SKPath();
        path.MoveTo(cx - w, top + 1f);
        path.CubicTo(cx - w, top - (w * 1.05f), cx + w, top - (w * 1.05f), cx + w, top + 1f);
        path.QuadTo(cx, top + (w * 0.35f), cx - w, top + 1f);
        path.Close();
        return path;
    }

    /// <summary>
    /// A zero vector would give NaN in both parts; Glints passes an edge of the top face, which has
    /// length.
    /// </summary>
    private static SKPoint Unit(SKPoint v)
    {
        float l = MathF.Sqrt((v.X * v.X) + (v.Y * v.Y));
        return new SKPoint(v.X / l, v.Y / l);
    }
}
