/*
 * Draws the hero as five separate sprites, each on its own canvas with coordinates counted in
 * pixels from the top left, y down. Build names each sprite, sizes it, gives its pivot and pairs
 * it with a drawing method. The drawing methods share no state beyond the palettes and a common
 * outline width; within each, later shapes cover earlier ones, so statement order is layer order.
 * HeroSample.Rig looks the sprites up by name and sets their pivots on HeroRig's points, so names,
 * pivots and those points must change together.
 */
using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Hero;

/// <summary>
/// The hero's rig parts at 2x: body (tunic, belt, legs, boots; pivot at the feet), head (a red
/// hood round a round face; pivot at the neck), cape (pivot at the collar) and the two gloved
/// hands (pivot at the grip). Clips move these parts; no frames are drawn.
/// </summary>
public sealed class HeroBodyFamily : ISpriteFamily
{
    /// <summary>
    /// Shared by the large shapes so that parts match where they overlap; small details pass
    /// thinner widths of their own.
    /// </summary>
    private const float Line = HeroPalette.Outline;

    public IEnumerable<Sprite> Build()
    {
        // Pivot y 61 is the lower edge of the boots. At 2 pixels a unit, HeroRig.Neck at 23 units
        // lands 46 pixels higher, at y 15, just under the tunic's top edge at 14.
        yield return WorldSprite.Of("hero/body", 52, 64, 26f, 61f, Body);
        yield return WorldSprite.Of("hero/head", 68, 68, 34f, 64f, Head);
        // The pivot is the middle of the cape's straight top edge, which runs from x 19 to 41 at y
        // 4.
        yield return WorldSprite.Of("hero/cape", 60, 44, 30f, 4f, Cape);
        // The rig draws this hand before the body and the right one after the head, so the deeper
        // glove colour suits the hand that lies further back.
        yield return WorldSprite.Centred("hero/hand_l", 20, 20, c => Hand(c, HeroPalette.Glove.Deeper(0.18f), thumb: false));
        yield return WorldSprite.Centred("hero/hand_r", 20, 20, c => Hand(c, HeroPalette.Glove, thumb: true));
    }

    private static void Body(SKCanvas c)
    {
        // Sleeves sit behind the tunic, so the hands can meet them from either side.
        foreach (float side in new[] { -1f, 1f })
        {
            // Side is -1 or 1, which puts the centres at x 11.5 and 40.5 and mirrors the tilt.
            using var sleeve = Shapes.Rotated(Shapes.Ellipse(26f + (side * 14.5f), 25f, 5.5f, 9.5f), -side * 18f, 26f + (side * 14.5f), 25f);
            Ink.Raised(c, sleeve, HeroPalette.Tunic.Deeper(0.15f), Line, 1.5f);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            float x = 26f + (side * 6.5f);
            using var leg = Shapes.RoundRect(x - 4.5f, 44f, x + 4.5f, 55f, 3f);
            Ink.Raised(c, leg, HeroPalette.Trousers, Line, 1.2f);
            // Both boots are 13 wide but shifted unevenly: the left spans 12.5 to 25.5 and the
            // right 27.5 to 40.5, leaving a gap of 2. Each starts at y 51, over the leg that ends
            // at 55.
            using var boot = Shapes.RoundRect(x - 6f + (side > 0 ? 1f : -1f), 51f, x + 6f + (side > 0 ? 2f : 0f), 61f, 4f);
            Ink.Raised(c, boot, HeroPalette.Boots, Line, 1.4f);
            Ink.Gloss(c, boot, coverage: 0.4f, strength: 0.25f);
        }

        // Comes after the legs because its lower edge, at y 47 to 50, has to hide their tops at
        // 44.
        using var tunic = Shapes.RoundedPolygon(
            new SKPoint[] { new(17f, 14f), new(35f, 14f), new(39f, 25f), new(43f, 47f), new(26f, 50f), new(9f, 47f), new(13f, 25f) }, 5f);
        Ink.Raised(c, tunic, HeroPalette.Tunic, Line, 2.5f);

        // A pale hem and a collar, the belt with its buckle.
        c.Save();
        c.ClipPath(tunic, SKClipOperation.Intersect, antialias: true);
        using (var hem = Ink.Stroke(ColorMath.WithAlpha(HeroPalette.Collar.Base, 0.85f), 3f))
        using (var hemLine = new SKPath())
        {
            // Runs from x 8 to 44, past the tunic's widest points at 9 and 43, so the clip trims
            // the ends flush with the cloth.
            hemLine.MoveTo(8f, 45.5f);
            hemLine.QuadTo(26f, 50.5f, 44f, 45.5f);
            c.DrawPath(hemLine, hem);
        }

        // The clip must end here: the collar starts at y 13, above the tunic's top at 14, and
        // would be cut.
        c.Restore();
        using var collar = Shapes.RoundedPolygon(new SKPoint[] { new(18f, 13f), new(34f, 13f), new(26f, 22f) }, 2.5f);
        Ink.Raised(c, collar, HeroPalette.Collar, 1.5f, 1f);
        using var belt = Shapes.RoundRect(11.5f, 34f, 40.5f, 39f, 2f);
        Ink.Raised(c, belt, HeroPalette.Belt, 1.5f, 1f);
        using var buckle = Shapes.RoundRect(22.5f, 32.5f, 29.5f, 40.5f, 1.8f);
        Ink.Raised(c, buckle, Palette.Gold, 1.5f, 1f);
        Ink.Gloss(c, tunic, coverage: 0.35f, strength: 0.18f);
    }

    private static void Head(SKCanvas c)
    {
        // The hood: a round shape with its tip blown back, the face opening looking a little right.
        using var dome = Shapes.Circle(34f, 34f, 28f);
        using var tip = Shapes.RoundedPolygon(new SKPoint[] { new(10f, 22f), new(3f, 4f), new(26f, 10f) }, 3f);
        // Merging the two outlines first gives one contour, with no line where the tip meets the
        // dome.
        using var hood = Shapes.Union(dome, tip);
        Ink.DropShadow(c, hood, drop: 2f, softness: 2f, strength: 0.25f, outline: Line);
        Ink.Raised(c, hood, HeroPalette.Hood, Line, 3f);

        using var opening = Shapes.Ellipse(37f, 38f, 21f, 19f);
        Ink.Raised(c, opening, HeroPalette.Lining, 0f, 1.5f);
        // Smaller than the opening, so the lining stays visible as a band about 4 pixels deep at
        // the top and 1 at the bottom.
        using var face = Shapes.Ellipse(37.5f, 39.5f, 18f, 16.5f);
        Ink.Raised(c, face, HeroPalette.Skin, 1.2f, 2f);

        // Fringe over the brow.
        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, antialias: true);
        using var fringe = new SKPath();
        // The sides and top overshoot the face on purpose and the clip cuts them to its curve;
        // just the four arches of the lower edge show as drawn.
        fringe.MoveTo(18f, 36f);
        fringe.LineTo(18f, 20f);
        fringe.LineTo(58f, 20f);
        fringe.LineTo(58f, 34f);
        fringe.QuadTo(53f, 29f, 49f, 34f);
        fringe.QuadTo(44f, 27f, 38f, 33f);
        fringe.QuadTo(32f, 26f, 26f, 33f);
        fringe.QuadTo(22f, 29f, 18f, 36f);
        fringe.Close();
        Ink.Gradient(c, fringe, HeroPalette.Hair);
        Ink.Rim(c, fringe, 0f, -2f, ColorMath.WithAlpha(Palette.Night, 0.25f), 0.8f);
        c.Restore();

        foreach (float x in new[] { 31f, 45f })
        {
            // The eyes reach up to y 37.4, below the fringe's lowest point at 36, so the hair does
            // not touch them.
            using var eye = Shapes.Ellipse(x, 42f, 3.4f, 4.6f);
            using (var ink = Ink.Fill(HeroPalette.Eye.Base))
            {
                c.DrawPath(eye, ink);
            }

            using var glint = Ink.Fill(Palette.Highlight);
            c.DrawCircle(x - 1f, 40.2f, 1.4f, glint);
            using var blush = Ink.Fill(ColorMath.WithAlpha(new SKColor(0xFF, 0x8A, 0x8A), 0.45f));
            c.DrawOval(x - 5f, 48.5f, 3.2f, 1.8f, blush);
        }

        using var smile = Ink.Stroke(ColorMath.Darken(HeroPalette.Skin.Outline, 0.2f), 1.4f);
        using var mouth = new SKPath();
        mouth.MoveTo(36f, 49.5f);
        mouth.QuadTo(38.5f, 52f, 41f, 49.5f);
        c.DrawPath(mouth, smile);
        Ink.Gloss(c, hood, coverage: 0.3f, strength: 0.22f, inset: 6f);
    }

    private static void Cape(SKCanvas c)
    {
        using var cape = new SKPath();
        cape.MoveTo(19f, 4f);
        cape.LineTo(41f, 4f);
        cape.CubicTo(48f, 14f, 54f, 26f, 56f, 38f);
        // Four scallops lead from right to left, mirrored about x 30.
        cape.QuadTo(49f, 34f, 43f, 40f);
        cape.QuadTo(36.5f, 35f, 30f, 41f);
        cape.QuadTo(23.5f, 35f, 17f, 40f);
        cape.QuadTo(11f, 34f, 4f, 38f);
        cape.CubicTo(6f, 26f, 12f, 14f, 19f, 4f);
        cape.Close();
        Ink.Raised(c, cape, HeroPalette.Hood.Deeper(0.1f), Line, 2.5f);

        // The lining shows along the hem.
        c.Save();
        c.ClipPath(cape, SKClipOperation.Intersect, antialias: true);
        using var hem = Ink.Stroke(HeroPalette.Lining.Base, 4f);
        using var hemLine = new SKPath();
        // Follows the scalloped edge one pixel lower, in the opposite direction. The 4-pixel
        // stroke therefore reaches about 1 pixel inside the cape and the clip removes the rest;
        // reshape both curves together.
        hemLine.MoveTo(4f, 39f);
        hemLine.QuadTo(11f, 35f, 17f, 41f);
        hemLine.QuadTo(23.5f, 36f, 30f, 42f);
        hemLine.QuadTo(36.5f, 36f, 43f, 41f);
        hemLine.QuadTo(49f, 35f, 56f, 39f);
        c.DrawPath(hemLine, hem);
        using var fold = Ink.Stroke(ColorMath.WithAlpha(HeroPalette.Lining.Outline, 0.35f), 1.4f);
        c.DrawLine(22f, 12f, 17f, 34f, fold);
        c.DrawLine(38f, 12f, 43f, 34f, fold);
        c.Restore();
    }

    private static void Hand(SKCanvas c, Material glove, bool thumb)
    {
        using var fist = Shapes.Circle(10f, 10.5f, 6.5f);
        Ink.Raised(c, fist, glove, Line, 1.5f);
        if (thumb)
        {
            // Its centre is about 4.6 pixels from that of the fist, whose radius is 6.5, so the
            // thumb overlaps the fist and pokes slightly past its upper left edge.
            using var nub = Shapes.Ellipse(6.8f, 7.2f, 3f, 2.5f);
            Ink.Raised(c, nub, glove, 1.2f, 1f);
        }

        Ink.Gloss(c, fist, coverage: 0.45f, strength: 0.3f);
    }
}
