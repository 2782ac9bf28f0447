/*
 * Paints the four parts of one rigged boss, each placed by the centre of its canvas. Build draws
 * the aura with an inline glow call and hands the other parts to their own painters. The shell is
 * the intricate one: it is cut out of circles first, and only the finished outline is shaded.
 */
using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;
using P = Delve.ArtGen.Families.Bosses.BossRigPalette;

namespace Delve.ArtGen.Families.Bosses;

/// <summary>The Hollow Core's rig at 2x, all centred: its aura, the glowing core with an eye, the broken cage and a shard.</summary>
public static class HollowCoreArt
{
    public static IEnumerable<Sprite> Build()
    {
        // A radius of 206 around 210 leaves 4 pixels free at each side of the canvas.
        yield return WorldSprite.Centred("boss/core/glow", 420, 420, c => Glow.Radial(c, new SKPoint(210f, 210f), 206f, ColorMath.WithAlpha(Palette.Highlight, 0.9f), 0.1f));
        yield return WorldSprite.Centred("boss/core/core", 184, 184, Core);
        yield return WorldSprite.Centred("boss/core/shell", 352, 352, Shell);
        yield return WorldSprite.Centred("boss/core/shard", 80, 120, Shard);
    }

    private static void Core(SKCanvas c)
    {
        var centre = new SKPoint(92f, 92f);
        Glow.Radial(c, centre, 90f, ColorMath.WithAlpha(P.Core.Light, 0.6f));
        using var orb = Shapes.Circle(92f, 92f, 62f);
        Ink.Raised(c, orb, P.Core, P.Line, 5f);
        using var iris = Shapes.Ellipse(92f, 96f, 30f, 24f);
        Ink.Raised(c, iris, P.Shell, 2.5f, 2f);
        using var pupil = Ink.Fill(P.Shard.Light);
        // The size holds radii, so the pupil is an upright slit 16 wide and 32 high. It sits 4
        // pixels right of the iris's centre.
        c.DrawOval(new SKPoint(96f, 96f), new SKSize(8f, 16f), pupil);
        Ink.Gloss(c, orb, 0.42f, 0.4f, 8f);
    }

    private static void Shell(SKCanvas c)
    {
        // A ring cage broken in three places, so the core shows through.
        using var outer = Shapes.Circle(176f, 176f, 160f);
        using var inner = Shapes.Circle(176f, 176f, 118f);
        using var ring = Shapes.Cut(outer, inner);
        var gaps = new SKPath();
        foreach (float a in new[] { 20f, 140f, 260f })
        {
            // Before turning, the slot spans y = 0 to 60, past both edges of the ring, which at
            // its top runs from 16 to 58. Turning it about the ring's centre carries the same cut
            // round to each angle.
            using var slot = Shapes.Rotated(Shapes.RoundRect(168f, 0f, 184f + 20f, 60f, 6f), a, 176f, 176f);
            gaps.AddPath(slot);
        }

        // Cutting before shading lets the shadow, outline and gloss follow the broken ends too.
        using var broken = Shapes.Cut(ring, gaps);
        gaps.Dispose();
        Ink.DropShadow(c, broken, 4f, 4f, 0.35f, P.Line);
        Ink.Raised(c, broken, P.Shell, P.Line, 5f);
        using var veins = Ink.Stroke(ColorMath.WithAlpha(P.Void, 0.9f), 4f);
        foreach (float a in new[] { 70f, 200f, 320f })
        {
            float r = a * MathF.PI / 180f;
            // Veins run from radius 124 to 154, inside the ring's 118 to 160, and lean by 0.1
            // radian. Their angles start at the right and grow clockwise, as y points down: 70
            // degrees begins near (218, 293). The slots are turned from the top instead, so the
            // two lists of angles can't be compared directly.
            c.DrawLine(176f + (124f * MathF.Cos(r)), 176f + (124f * MathF.Sin(r)), 176f + (154f * MathF.Cos(r + 0.1f)), 176f + (154f * MathF.Sin(r + 0.1f)), veins);
        }

        Ink.Gloss(c, broken, 0.3f, 0.2f);
    }

    private static void Shard(SKCanvas c)
    {
        using var shard = Shapes.RoundedPolygon(new SKPoint[] { new(40f, 4f), new(72f, 50f), new(44f, 116f), new(10f, 60f) }, 5f);
        // Drawn first, the glow shows only around the shard; its radius of 40 just reaches both
        // sides of the 80-pixel canvas.
        Glow.Radial(c, new SKPoint(40f, 60f), 40f, ColorMath.WithAlpha(P.Shard.Light, 0.5f));
        Ink.Raised(c, shard, P.Shard, 3f, 3f);
        Ink.Gloss(c, shard, 0.45f, 0.35f);
    }
}
