/*
 * Paints the five parts of one rigged boss, each on a separate canvas so that it can be moved on
 * its own. Build pairs each name and canvas size with a painter, and the painters take their
 * materials from the shared palette. Coordinates are local to each canvas, with y growing
 * downwards. Shapes are stacked in call order, so moving a call changes what covers what.
 */
using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;
using P = Delve.ArtGen.Families.Bosses.BossRigPalette;

namespace Delve.ArtGen.Families.Bosses;

/// <summary>The Drowned King's rig at 2x: a robe standing on its hem, a bearded head, the crown, a hand and the trident.</summary>
public static class DrownedKingArt
{
    /// <summary>
    /// The parts come lazily, one for each step of the enumeration, and enumerating again runs the
    /// calls again.
    /// </summary>
    public static IEnumerable<Sprite> Build()
    {
        yield return WorldSprite.Of("boss/king/robe", 340, 280, 170f, 276f, Robe);
        yield return WorldSprite.Of("boss/king/head", 192, 192, 96f, 186f, Head);
        yield return WorldSprite.Of("boss/king/crown", 168, 112, 84f, 108f, Crown);
        yield return WorldSprite.Centred("boss/king/hand", 92, 92, Hand);
        yield return WorldSprite.Of("boss/king/trident", 112, 400, 56f, 396f, Trident);
    }

    private static void Robe(SKCanvas c)
    {
        // The outline widens from 100 pixels at the shoulders to 296 at the hem, mirrored about x
        // = 170.
        using var robe = Shapes.RoundedPolygon(new SKPoint[] { new(120f, 20f), new(220f, 20f), new(262f, 120f), new(318f, 270f), new(22f, 270f), new(78f, 120f) }, 18f);
        Ink.DropShadow(c, robe, 4f, 4f, 0.3f, P.Line);
        Ink.Raised(c, robe, P.Robe, P.Line, 6f);
        c.Save();
        // The hem band, the panel and the waves are plain strips that run past the slanted sides;
        // the clip cuts them to the robe.
        c.ClipPath(robe, SKClipOperation.Intersect, antialias: true);
        // Gold hem and a front panel, with wave stripes of the sea.
        using (var trim = Ink.Fill(P.RobeTrim.Base))
        {
            c.DrawRect(0f, 244f, 340f, 40f, trim);
            c.DrawRect(150f, 20f, 40f, 260f, trim);
        }

        using var wave = Ink.Stroke(ColorMath.WithAlpha(P.Robe.Light, 0.7f), 5f);
        // Rows lie at y = 150, 182 and 214; a fourth at 246 would run into the hem band, which
        // starts at 244.
        for (int row = 0; row < 3; row++)
        {
            using var line = new SKPath();
            float y = 150f + (row * 32f);
            line.MoveTo(20f, y);
            // Each arc is 40 wide and begins where the last one ended, so eight of them run from x
            // = 20 to 340. A quadratic curve rises half as far as its control point, so the crests
            // stand 7 pixels high, not 14.
            for (int i = 0; i < 8; i++) line.QuadTo(40f + (i * 40f), y - 14f, 60f + (i * 40f), y);
            c.DrawPath(line, wave);
        }

        c.Restore();
        // The clasp and gloss come after Restore, so the robe's clip no longer cuts them.
        using var clasp = Shapes.Circle(170f, 60f, 20f);
        Ink.Raised(c, clasp, P.Jewel, 3f, 3f);
        Ink.Gloss(c, robe, 0.3f, 0.2f, 10f);
    }

    private static void Head(SKCanvas c)
    {
        using var beard = Shapes.RoundedPolygon(new SKPoint[] { new(40f, 100f), new(152f, 100f), new(140f, 170f), new(96f, 190f), new(52f, 170f) }, 16f);
        using var face = Shapes.Ellipse(96f, 92f, 62f, 66f);
        Ink.DropShadow(c, face, 3f, 3f, 0.25f, P.Line);
        Ink.Raised(c, face, P.Skin, P.Line, 4f);
        // The beard goes over the face, whose lower part from y = 100 it hides; the moustache
        // later goes over both.
        Ink.Raised(c, beard, P.Beard, P.Line, 4f);
        // Glowing drowned eyes under a heavy brow.
        foreach (float x in new[] { 72f, 124f })
        {
            Glow.Radial(c, new SKPoint(x, 86f), 20f, ColorMath.WithAlpha(P.Jewel.Light, 0.7f));
            using var eye = Ink.Fill(Palette.Highlight);
            c.DrawOval(new SKPoint(x, 86f), new SKSize(9f, 6f), eye);
        }

        using var brow = Ink.Stroke(P.Skin.Outline, 5f);
        // The two strokes mirror each other about x = 96 and drop 6 pixels towards the nose, for a
        // frown.
        c.DrawLine(56f, 70f, 88f, 76f, brow);
        c.DrawLine(136f, 70f, 104f, 76f, brow);
        using var moustache = Shapes.RoundedPolygon(new SKPoint[] { new(60f, 118f), new(96f, 104f), new(132f, 118f), new(96f, 126f) }, 6f);
        Ink.Raised(c, moustache, P.Beard.Deeper(0.1f), 2f, 2f);
        Ink.Gloss(c, face, 0.35f, 0.22f, 10f);
    }

    private static void Crown(SKCanvas c)
    {
        // From the base the outline zigzags right to left: tips at x = 160, 106, 62 and 8, with
        // dips at 126, 84 and 42 between them. Each point has its mirror about x = 84.
        using var crown = Shapes.RoundedPolygon(new SKPoint[]
        {
            new(14f, 104f), new(154f, 104f), new(160f, 20f), new(126f, 56f), new(106f, 8f), new(84f, 48f), new(62f, 8f), new(42f, 56f), new(8f, 20f),
        }, 5f);
        Glow.Radial(c, new SKPoint(84f, 64f), 80f, ColorMath.WithAlpha(P.Crown.Light, 0.35f));
        Ink.Raised(c, crown, P.Crown, P.Line, 4f);
        using var band = Shapes.RoundRect(14f, 80f, 154f, 104f, 6f);
        Ink.Raised(c, band, P.Crown.Deeper(0.12f), 2f, 2f);
        // Each pair is a centre x and a radius. The middle gem spans y = 77 to 103 and so rises 3
        // pixels above the band, while the side gems stay inside it.
        foreach (var (x, r) in new[] { (42f, 9f), (84f, 13f), (126f, 9f) })
        {
            using var gem = Shapes.Circle(x, 90f, r);
            Ink.Raised(c, gem, P.Jewel, 2f, 2f);
        }

        Ink.Gloss(c, crown, 0.4f, 0.35f);
    }

    private static void Hand(SKCanvas c)
    {
        using var hand = Shapes.Circle(46f, 48f, 34f);
        Ink.Raised(c, hand, P.Skin, P.Line, 4f);
        using var cuff = Shapes.RoundRect(14f, 10f, 78f, 28f, 8f);
        // Drawn after the hand, the cuff covers its top, so the hand hangs down from the sleeve.
        Ink.Raised(c, cuff, P.RobeTrim, 2.5f, 2f);
        using var knuckle = Ink.Stroke(P.Skin.Outline, 3f);
        c.DrawLine(30f, 64f, 62f, 64f, knuckle);
    }

    private static void Trident(SKCanvas c)
    {
        // The shaft starts at y = 90 and the head reaches down to 128, so the head, drawn later,
        // hides the shaft's top end.
        using var shaft = Shapes.RoundRect(48f, 90f, 64f, 396f, 7f);
        Ink.Raised(c, shaft, P.Shaft, 3f, 2f);
        using var head = Shapes.RoundedPolygon(new SKPoint[]
        {
            new(16f, 110f), new(14f, 30f), new(30f, 64f), new(46f, 8f), new(56f, 2f), new(66f, 8f), new(82f, 64f), new(98f, 30f), new(96f, 110f), new(56f, 128f),
        }, 5f);
        // The glow lies over the shaft but under the head.
        Glow.Radial(c, new SKPoint(56f, 60f), 60f, ColorMath.WithAlpha(P.Jewel.Light, 0.45f));
        Ink.Raised(c, head, P.Crown, P.Line, 3f);
        using var gem = Shapes.Circle(56f, 98f, 11f);
        Ink.Raised(c, gem, P.Jewel, 2f, 2f);
    }
}
