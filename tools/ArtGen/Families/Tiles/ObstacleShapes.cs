/*
 * Supplies the painters for the edge obstacles. Each public factory takes a few settings and
 * returns an ObstaclePaint closure; nothing is drawn until that closure is called with a canvas,
 * palette, dice and foot point. Every closure lays GroundShadow first and then paints back to
 * front, so statement order decides what covers what. Heights are subtracted from feet.Y because y
 * grows downwards. Lump and Drape build the irregular outlines from dice rolls, and both return a
 * path that the caller must dispose.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>Paints one obstacle standing with its foot at <paramref name="feet"/>.</summary>
public delegate void ObstaclePaint(SKCanvas canvas, ChapterPalette palette, Dice dice, SKPoint feet);

/// <summary>
/// The bodies of the edge obstacles, each drawn from a chapter's colours: a lumpy boulder, a crystal
/// cluster, a tree stump, a pair of toadstools, a skull with a bone, a broken column. What they wear (moss,
/// snow, glowing cracks, veins) is a trim painted over the boulder.
/// </summary>
public static class ObstacleShapes
{
    /// <summary>
    /// Runs last, over the finished boulder. The body path belongs to Boulder, which disposes it
    /// when painting ends, so a trim may read it but must not keep or dispose it.
    /// </summary>
    public delegate void BoulderTrim(SKCanvas canvas, SKPath body, ChapterPalette palette, Dice dice);

    /// <summary>
    /// The height follows from the width at 0.8, so Boulder(80f) asks for a lump about 64 high.
    /// Crack and trims are placed from the body's real bounds rather than from the width, because
    /// the rolled corners make each outline differ. A null trim leaves bare rock.
    /// </summary>
    public static ObstaclePaint Boulder(float width, BoulderTrim? trim = null) => (c, pal, dice, feet) =>
    {
        var rock = Material.Of(ColorMath.Mix(pal.Rock.Base, pal.WallTop.Base, 0.55f), light: 0.42f, shade: 0.28f, outline: 0.6f);
        GroundShadow(c, feet, width * 0.55f);
        using var body = Lump(feet, width, width * 0.8f, dice);
        Ink.Raised(c, body, rock, outline: 2.2f);
        Ink.Gloss(c, body, coverage: 0.4f, strength: 0.18f);
        // A crack across the lit face.
        var b = body.Bounds;
        using var crack = Shapes.ThickLine(new[]
        {
            new SKPoint(b.MidX - (b.Width * 0.18f), b.Top + (b.Height * 0.25f)),
            new SKPoint(b.MidX - (b.Width * 0.06f), b.Top + (b.Height * 0.45f)),
            new SKPoint(b.MidX - (b.Width * 0.14f), b.Top + (b.Height * 0.62f)),
        }, 1.6f);
        using var ink = Ink.Fill(ColorMath.WithAlpha(rock.Outline, 0.7f));
        c.DrawPath(crack, ink);
        trim?.Invoke(c, body, pal, dice);
    };

    /// <summary>Pointed prisms fanning out of one base, lit on their left faces, with the chapter's glow behind.</summary>
    public static ObstaclePaint Crystals(Func<ChapterPalette, SKColor> colour, int count) => (c, pal, dice, feet) =>
    {
        var tint = colour(pal);
        var crystal = Material.Of(tint, light: 0.55f, shade: 0.3f, outline: 0.55f);
        GroundShadow(c, feet, 30f);
        Glow.Radial(c, new SKPoint(feet.X, feet.Y - 38f), 52f, ColorMath.WithAlpha(tint, 0.35f));
        for (int i = 0; i < count; i++)
        {
            // Spreads the prisms evenly from -0.5 to 0.5. With three, t is -0.5, 0, 0.5, giving
            // tilts of -26, 0 and 26 degrees before the roll of up to 6, and roots at -15, 0 and
            // 15. A single prism is handled apart because 0 / 0 would give NaN.
            float t = count == 1 ? 0f : (i / (float)(count - 1)) - 0.5f;
            float tilt = (t * 52f) + dice.Range(-6f, 6f);
            // One prism is always the tall one, chosen by integer division: index 1 of 3, 2 of 4,
            // 2 of 5. With four there is no exact middle, so it stands 5 units right of the foot.
            float length = (i == count / 2 ? 92f : dice.Range(52f, 72f));
            float half = i == count / 2 ? 13f : dice.Range(8f, 11f);
            var root = new SKPoint(feet.X + (t * 30f), feet.Y - 4f);
            using var prism = Shapes.RoundedPolygon(new[]
            {
                new SKPoint(root.X - half, root.Y), new SKPoint(root.X - half, root.Y - length + (half * 2.2f)),
                new SKPoint(root.X, root.Y - length), new SKPoint(root.X + half, root.Y - length + (half * 2.2f)),
                new SKPoint(root.X + half, root.Y),
            }, 2f);
            using var turned = Shapes.Rotated(prism, tilt, root.X, root.Y);
            Ink.Raised(c, turned, crystal, outline: 2f);
            // The lit side is a plain rectangle turned by the same tilt about the same root, so it
            // stays in line with the prism. Intersecting the two trims its top corner to the
            // sloping tip.
            using var leftHalf = Shapes.RoundRect(root.X - half, root.Y - length, root.X - 1f, root.Y, 0f);
            using var leftTurned = Shapes.Rotated(leftHalf, tilt, root.X, root.Y);
            using var face = Shapes.Intersect(turned, leftTurned);
            using var lit = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.28f));
            c.DrawPath(face, lit);
        }

        using var spark = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.9f));
        // The sparkle sits at a fixed offset from the foot and is not computed from the prisms, so
        // changing their lengths or tilts does not move it.
        Glow.Radial(c, new SKPoint(feet.X - 6f, feet.Y - 70f), 8f, ColorMath.WithAlpha(Palette.Highlight, 0.9f), core: 0.2f);
        c.DrawCircle(feet.X - 6f, feet.Y - 70f, 1.8f, spark);
    };

    /// <summary>A sawn stump with its year rings, two roots and a cap of moss or snow.</summary>
    public static ObstaclePaint Stump(Func<ChapterPalette, Material?> cap) => (c, pal, dice, feet) =>
    {
        var bark = pal.Timber.Deeper(0.1f);
        GroundShadow(c, feet, 36f);
        float top = feet.Y - 62f, left = feet.X - 28f, right = feet.X + 28f;
        // Roots go down before the trunk, which then hides their inner ends.
        foreach (int side in new[] { -1, 1 })
        {
            using var root = Shapes.RoundedPolygon(new[]
            {
                new SKPoint(feet.X + (side * 16f), feet.Y - 22f), new SKPoint(feet.X + (side * 44f), feet.Y + 2f),
                new SKPoint(feet.X + (side * 14f), feet.Y - 2f),
            }, 3f);
            Ink.Raised(c, root, bark, outline: 2f);
        }

        using var trunk = new SKPath();
        trunk.MoveTo(left, top);
        trunk.LineTo(left - 3f, feet.Y - 8f);
        // The curve passes halfway between its ends and its control point, so the trunk's lowest
        // point is 1 unit above the foot, not 6 below it.
        trunk.QuadTo(feet.X, feet.Y + 6f, right + 3f, feet.Y - 8f);
        trunk.LineTo(right, top);
        trunk.Close();
        Ink.Raised(c, trunk, bark, outline: 2.2f);
        using var grain = Ink.Stroke(ColorMath.WithAlpha(bark.Outline, 0.45f), 1.4f);
        // Gives four lines, starting 18 and 7 left and 4 and 15 right of the centre; only their
        // lower ends are rolled.
        for (float x = left + 10f; x < right - 4f; x += 11f) c.DrawLine(x, top + 10f, x + dice.Range(-2f, 2f), feet.Y - 10f, grain);

        var wood = Material.Of(ColorMath.Mix(pal.Timber.Base, new SKColor(0xE8, 0xC8, 0x90), 0.55f), light: 0.35f, shade: 0.15f, outline: 0.5f);
        using var face = Shapes.Ellipse(feet.X, top, 28f, 11f);
        Ink.Raised(c, face, wood, outline: 2f, rim: 2f);
        using var rings = Ink.Stroke(ColorMath.WithAlpha(wood.Outline, 0.5f), 1.1f);
        // Radii 6, 12, 18 and 24. The 0.38 squash nearly matches the 28 by 11 face, so the rings
        // lie in the same perspective and stay inside it.
        for (float r = 6f; r < 26f; r += 6f) c.DrawOval(feet.X + 1f, top, r, r * 0.38f, rings);
        var cover = cap(pal);
        // A null material means a bare stump. The drape is 30 wide to each side against the face's
        // 28, so it overhangs the rim, and unlike Cap it is not clipped to the body.
        if (cover is not null)
        {
            using var drape = Drape(feet.X, top, 30f, 11f, dice);
            Ink.Raised(c, drape, cover, outline: 1.6f, rim: 1.5f);
        }
    };

    /// <summary>A tall toadstool and a short one, caps in the two accents with pale spots and a glow beneath.</summary>
    public static ObstaclePaint Toadstools(bool tallFirst) => (c, pal, dice, feet) =>
    {
        GroundShadow(c, feet, 34f);
        var stem = Material.Of(0xE9E2D0, light: 0.4f, shade: 0.25f, outline: 0.55f);
        // Each entry holds colour, sideways offset, height and cap radius. Both layouts list the
        // taller toadstool first, so the shorter one is painted over it. The flag really swaps the
        // sides and colours: true puts a 70 high Accent one on the left, false a 62 high Accent2
        // one on the right.
        var caps = tallFirst ? new[] { (pal.Accent, -10f, 70f, 30f), (pal.Accent2, 20f, 38f, 18f) } : new[] { (pal.Accent2, 12f, 62f, 26f), (pal.Accent, -22f, 44f, 20f) };
        foreach (var (colour, dx, height, radius) in caps)
        {
            var foot = new SKPoint(feet.X + dx, feet.Y - 2f);
            Glow.Radial(c, new SKPoint(foot.X, foot.Y - height), radius * 1.7f, ColorMath.WithAlpha(colour, 0.35f));
            using var body = Shapes.RoundRect(foot.X - (radius * 0.28f), foot.Y - height, foot.X + (radius * 0.28f), foot.Y, radius * 0.2f);
            Ink.Raised(c, body, stem, outline: 2f);
            using var cap = new SKPath();
            cap.MoveTo(foot.X - radius, foot.Y - height + 4f);
            // With both control points 1.15 radii up, the dome peaks at about 0.86 radius above
            // the stem's top, some 25 units for a radius of 30.
            cap.CubicTo(foot.X - radius, foot.Y - height - (radius * 1.15f), foot.X + radius, foot.Y - height - (radius * 1.15f), foot.X + radius, foot.Y - height + 4f);
            cap.QuadTo(foot.X, foot.Y - height + 10f, foot.X - radius, foot.Y - height + 4f);
            cap.Close();
            Ink.Raised(c, cap, Material.Of(colour, light: 0.45f, shade: 0.3f, outline: 0.6f), outline: 2.2f);
            Ink.Gloss(c, cap, coverage: 0.45f, strength: 0.25f);
            using var spot = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.85f));
            // Spot centres stay within 0.6 radius sideways and upwards, which keeps them under the
            // dome's curve.
            for (int i = 0; i < 4; i++)
                c.DrawOval(foot.X + dice.Range(-radius * 0.6f, radius * 0.6f), foot.Y - height - dice.Range(radius * 0.1f, radius * 0.6f), radius * 0.13f, radius * 0.09f, spot);
        }
    };

    /// <summary>A skull resting on a few stones, a long bone across them.</summary>
    public static ObstaclePaint Bones(Func<ChapterPalette, SKColor> glowOf) => (c, pal, dice, feet) =>
    {
        var bone = Material.Of(0xE8E0CC, light: 0.45f, shade: 0.3f, outline: 0.6f).WithOutline(ColorMath.Darken(pal.Rock.Base, 0.3f));
        GroundShadow(c, feet, 38f);
        var stone = Material.Of(ColorMath.Mix(pal.Rock.Base, pal.WallTop.Base, 0.5f), light: 0.4f, shade: 0.3f, outline: 0.6f);
        for (int i = -1; i <= 1; i++)
        {
            using var pebble = Lump(new SKPoint(feet.X + (i * 24f), feet.Y + 2f), 30f, 20f, dice);
            Ink.Raised(c, pebble, stone, outline: 2f);
        }

        using var shaft = Shapes.ThickLine(new[] { new SKPoint(feet.X - 40f, feet.Y - 12f), new SKPoint(feet.X + 36f, feet.Y - 30f) }, 8f);
        using var knobA = Shapes.Union(Shapes.Circle(feet.X - 42f, feet.Y - 16f, 6.5f), Shapes.Circle(feet.X - 40f, feet.Y - 6f, 6.5f));
        using var knobB = Shapes.Union(Shapes.Circle(feet.X + 38f, feet.Y - 36f, 6.5f), Shapes.Circle(feet.X + 40f, feet.Y - 26f, 6.5f));
        // Shaft and knobs are merged into one path so that the outline runs round the whole bone,
        // with no seams where the pieces overlap.
        using var femur = Shapes.Union(shaft, knobA, knobB);
        Ink.Raised(c, femur, bone, outline: 2f);

        var skullCentre = new SKPoint(feet.X - 4f, feet.Y - 42f);
        using var dome = Shapes.Circle(skullCentre.X, skullCentre.Y, 21f);
        // The jaw reaches 26 below the skull's centre and the dome only 21, so 5 units show
        // beneath it.
        using var jaw = Shapes.RoundRect(skullCentre.X - 12f, skullCentre.Y + 8f, skullCentre.X + 12f, skullCentre.Y + 26f, 5f);
        using var skull = Shapes.Union(dome, jaw);
        Ink.Raised(c, skull, bone, outline: 2.2f);
        Ink.Gloss(c, skull, coverage: 0.4f, strength: 0.25f);
        var glow = glowOf(pal);
        using var socket = Ink.Fill(ColorMath.Mix(pal.Void, Palette.Night, 0.3f));
        foreach (int side in new[] { -1, 1 })
        {
            var eye = new SKPoint(skullCentre.X + (side * 8f), skullCentre.Y + 3f);
            c.DrawOval(eye.X, eye.Y, 6f, 6.5f, socket);
            Glow.Radial(c, eye, 6f, ColorMath.WithAlpha(glow, 0.8f), core: 0.15f);
        }

        using var teeth = Ink.Stroke(ColorMath.WithAlpha(bone.Outline, 0.8f), 1.4f);
        // Four lines, at -6, -2, 2 and 6, ending 2 units short of the jaw's lower edge.
        for (float x = -6f; x <= 6f; x += 4f) c.DrawLine(skullCentre.X + x, skullCentre.Y + 17f, skullCentre.X + x, skullCentre.Y + 24f, teeth);
    };

    /// <summary>A broken column on its plinth, fluted, a band of gold and a jagged break at the top.</summary>
    public static ObstaclePaint Column(float height) => (c, pal, dice, feet) =>
    {
        var stone = Material.Of(ColorMath.Mix(pal.WallTop.Base, pal.Ground.Base, 0.4f), light: 0.4f, shade: 0.3f, outline: 0.6f);
        GroundShadow(c, feet, 34f);
        using var plinth = Shapes.RoundRect(feet.X - 30f, feet.Y - 16f, feet.X + 30f, feet.Y + 2f, 3f);
        Ink.Raised(c, plinth, stone.Deeper(0.1f), outline: 2f);
        float top = feet.Y - 16f - height;
        using var shaft = new SKPath();
        shaft.MoveTo(feet.X - 21f, feet.Y - 14f);
        shaft.LineTo(feet.X - 21f, top + 6f);
        // Zigzags across the shaft in six steps of 7, from -21 to 21. Even steps are peaks 0 to 5
        // below top, odd ones notches 8 to 16 below it; the ranges do not overlap, so the break
        // stays jagged whatever is rolled.
        for (int i = 1; i <= 6; i++) shaft.LineTo(feet.X - 21f + (i * 7f), top + (i % 2 == 0 ? dice.Range(0f, 5f) : dice.Range(8f, 16f)));
        shaft.LineTo(feet.X + 21f, feet.Y - 14f);
        shaft.Close();
        Ink.Raised(c, shaft, stone, outline: 2.2f);
        using var flute = Ink.Stroke(ColorMath.WithAlpha(stone.Outline, 0.4f), 1.5f);
        // Flutes start 18 below top, clear of the deepest notch at 16. They run from height - 2
        // down to 20 above the foot: 36 long for a height of 58, 8 for a height of 30. A height
        // under 22 would turn them upside down.
        for (float x = -12f; x <= 12f; x += 8f) c.DrawLine(feet.X + x, top + 18f, feet.X + x, feet.Y - 20f, flute);
        using var band = Shapes.RoundRect(feet.X - 22f, feet.Y - 30f, feet.X + 22f, feet.Y - 23f, 2f);
        Ink.Raised(c, band, Palette.Gold, outline: 1.4f, rim: 1f);
    };

    // --- Trims of the boulder ------------------------------------------------------------------------

    public static void Moss(SKCanvas c, SKPath body, ChapterPalette pal, Dice dice)
        => Cap(c, body, Material.Of(ColorMath.Mix(pal.Accent, pal.Ground.Base, 0.35f), light: 0.4f, shade: 0.25f, outline: 0.55f), dice);

    /// <summary>
    /// Snow looks the same in every chapter, since its colours are fixed here; the palette
    /// parameter is there to match BoulderTrim.
    /// </summary>
    public static void Snow(SKCanvas c, SKPath body, ChapterPalette pal, Dice dice)
        => Cap(c, body, Material.Of(0xF7FBFF, light: 0.7f, shade: 0.12f, outline: 0.3f).WithOutline(new SKColor(0x9C, 0xBB, 0xD6)), dice);

    /// <summary>Cracks that glow from inside in the chapter's accent.</summary>
    public static void GlowingSeams(SKCanvas c, SKPath body, ChapterPalette pal, Dice dice)
    {
        var b = body.Bounds;
        using var seam = Shapes.ThickLine(new[]
        {
            new SKPoint(b.Left + (b.Width * 0.2f), b.Top + (b.Height * 0.55f)), new SKPoint(b.MidX, b.Top + (b.Height * 0.4f)),
            new SKPoint(b.MidX + (b.Width * 0.12f), b.Top + (b.Height * 0.7f)), new SKPoint(b.Right - (b.Width * 0.15f), b.Top + (b.Height * 0.5f)),
        }, 2.6f);
        // The bloom spreads beyond the seam, so the clip keeps the light inside the rock. Restore
        // must pair with this Save, or whatever is painted next would be clipped too.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, antialias: true);
        Glow.Bloom(c, seam, ColorMath.WithAlpha(pal.Accent, 0.8f), 3f);
        using var hot = Ink.Fill(ColorMath.Mix(pal.Accent2, Palette.Highlight, 0.3f));
        c.DrawPath(seam, hot);
        c.Restore();
    }

    /// <summary>Where the cave drips: a small pool of water at the boulder's foot.</summary>
    public static void Puddle(SKCanvas c, SKPath body, ChapterPalette pal, Dice dice)
    {
        var b = body.Bounds;
        // Placed by the body's right edge and left unclipped: the pool's centre is 8 inside that
        // edge and its half width 16, so it spills 8 units past the boulder.
        using var pool = Shapes.Ellipse(b.Right - 8f, b.Bottom - 2f, 16f, 6f);
        using var water = Ink.Fill(ColorMath.WithAlpha(pal.Accent, 0.65f));
        c.DrawPath(pool, water);
        using var shine = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.6f));
        c.DrawOval(b.Right - 12f, b.Bottom - 4f, 5f, 1.5f, shine);
    }

    // --- Shared pieces --------------------------------------------------------------------------------

    private static void GroundShadow(SKCanvas c, SKPoint feet, float radius)
    {
        using var shadow = Ink.Fill(ColorMath.WithAlpha(Palette.ShadowInk, 0.35f));
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        // Flattened to 0.32 of its width so that it reads as lying on the floor.
        c.DrawOval(feet.X, feet.Y, radius, radius * 0.32f, shadow);
    }

    /// <summary>A lumpy rock whose flat bottom rests on <paramref name="feet"/>.</summary>
    private static SKPath Lump(SKPoint feet, float width, float height, Dice dice)
    {
        var points = new List<SKPoint>();
        const int Corners = 9;
        for (int i = 0; i < Corners; i++)
        {
            // Walks the upper half of an ellipse from pi to two pi, where the sine is zero or
            // negative and so points up the canvas: corner 0 is the left end, 4 the top, 8 the
            // right end. One roll scales both axes, moving a corner in or out along its own ray.
            float a = MathF.PI * (1f + (i / (float)(Corners - 1)));
            float wobble = dice.Range(0.86f, 1.06f);
            points.Add(new SKPoint(feet.X + (MathF.Cos(a) * width * 0.5f * wobble), feet.Y - 3f + (MathF.Sin(a) * height * wobble)));
        }

        // The base corners carry no roll, which keeps the bottom flat, and run right to left to
        // continue the arc without crossing it.
        points.Add(new SKPoint(feet.X + (width * 0.4f), feet.Y + 2f));
        points.Add(new SKPoint(feet.X - (width * 0.4f), feet.Y + 2f));
        return Shapes.RoundedPolygon(points, width * 0.12f);
    }

    /// <summary>A soft cover over the top third of a body, with a ragged hem that drips down.</summary>
    private static void Cap(SKCanvas c, SKPath body, Material cover, Dice dice)
    {
        var b = body.Bounds;
        // For a body 100 high the drape's ends sit 12 below the top, its arch rises about 6 above
        // the top, and the longest drip reaches about 36 down. The intersection then cuts away
        // what lies outside the rock.
        using var hem = Drape(b.MidX, b.Top + (b.Height * 0.12f), b.Width * 0.5f, b.Height * 0.22f, dice);
        using var shape = Shapes.Intersect(hem, body);
        Ink.Raised(c, shape, cover, outline: 1.6f, rim: 1.5f);
    }

    private static SKPath Drape(float cx, float cy, float rx, float depth, Dice dice)
    {
        var path = new SKPath();
        path.MoveTo(cx - rx, cy);
        path.QuadTo(cx, cy - (depth * 1.6f), cx + rx, cy);
        const int Drips = 5;
        // Counts down because the arch ended on the right, so the hem must run back to the left.
        // Odd points hang 0.7 to 1.1 of the depth and even ones 0.2 to 0.5, which makes long and
        // short drips alternate.
        for (int i = Drips; i >= 0; i--)
        {
            float x = cx - rx + (2f * rx * i / Drips);
            path.LineTo(x, cy + (depth * (i % 2 == 0 ? dice.Range(0.2f, 0.5f) : dice.Range(0.7f, 1.1f))));
        }

        path.Close();
        return path;
    }
}
