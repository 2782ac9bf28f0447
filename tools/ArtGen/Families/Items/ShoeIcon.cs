/*
 * Paints a pair of shoes from one ShoeLook by drawing the same shoe twice. Draw sets up a shifted
 * space for the near shoe and a smaller one derived from it for the far shoe, then inks the trail,
 * the far shoe and the near shoe in that order. Shoe builds the sole and either hands over to
 * Sandal or draws an upper with its stripe, laces, cuff and wing. The far flag changes the order
 * or leaves out detail that would be lost behind the near shoe.
 */
using Delve.ArtGen.Families.Ui;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Items;

/// <summary>
/// Only the values with a case in Trail draw something; None falls through the switch and leaves
/// the background empty.
/// </summary>
public enum ShoeTrail
{
    None,
    Speed,
    Smoke,
    Comet,
}

/// <summary>
/// One pair of shoes: how high the shaft rises (0 a low shoe, about 0.5 a boot), upper and sole,
/// an optional cuff, sandal straps instead of an upper, a stripe, heel wings and a trail behind.
/// </summary>
public sealed record ShoeLook(float Shaft, Material Upper, Material Sole, Material? Cuff, bool Straps, Material? Stripe, bool Wings, ShoeTrail Trail, Grandeur Grandeur);

/// <summary>Draws a pair facing right, the far shoe a little behind and darker, its trail streaming to the left.</summary>
public static class ShoeIcon
{
    public static void Draw(SKCanvas canvas, IconSpace icon, ShoeLook look)
    {
        // Grandeur works in the icon's own space, here and at the end, so its effects stay centred
        // on the icon although the shoes are shifted.
        look.Grandeur.Behind(canvas, icon);
        // The pair's own middle sits low in its design square, so it is lifted to the icon's middle.
        var s = icon with { Half = icon.Half * 1.02f, CentreX = icon.CentreX - icon.L(0.06f), CentreY = icon.CentreY - icon.L(0.2f) };
        Trail(canvas, s, look);
        // Moves the far shoe right by 0.24 and up by 0.16 and shrinks it to 94 percent. It is
        // derived from the near shoe's space, so moving that one moves both.
        var far = s with { CentreX = s.CentreX + s.L(0.24f), CentreY = s.CentreY - s.L(0.16f), Half = s.Half * 0.94f };
        // Only upper and sole are darkened; cuff and stripe keep their colours on the far shoe.
        // The record's with-expression makes a copy, so the near shoe still gets the original
        // look.
        Shoe(canvas, far, look with { Upper = look.Upper.Deeper(0.2f), Sole = look.Sole.Deeper(0.15f) }, far: true);
        Shoe(canvas, s, look, far: false);
        look.Grandeur.Over(canvas, icon);
    }

    private static void Shoe(SKCanvas canvas, IconSpace s, ShoeLook look, bool far)
    {
        // The far shoe's wing goes behind its shoe and the near shoe's goes on top at the end, so
        // the pair seems to have a wing on each outer side.
        if (look.Wings && far)
        {
            Wing(canvas, s);
        }

        // y grows downwards, so a taller shaft gives a smaller top: 0.05 puts it at 0.17 and 0.5
        // at -0.28.
        float top = 0.22f - look.Shaft;
        using var sole = Shapes.RoundedPolygon(s.Points((-0.5f, 0.6f), (0.84f, 0.6f), (0.84f, 0.8f), (-0.5f, 0.8f)), s.L(0.08f));
        if (look.Straps)
        {
            // Sandals end here, so stripe, laces, cuff and the near wing do not apply to them.
            Sandal(canvas, s, look, sole, far);
            return;
        }

        using var upper = Shapes.RoundedPolygon(
            s.Points((-0.44f, 0.66f), (-0.4f, top), (0.16f, top), (0.2f, 0.26f), (0.66f, 0.36f), (0.86f, 0.56f), (0.84f, 0.68f)),
            s.L(0.14f));
        Ink.Piece(canvas, upper, look.Upper, gloss: !far);
        if (look.Stripe is { } stripe)
        {
            // The swoosh is a thick line that can pass the edge of the upper, so it is clipped to
            // it; the cuff and sole drawn later must not be.
            canvas.Save();
            canvas.ClipPath(upper, SKClipOperation.Intersect, antialias: true);
            using var swoosh = Shapes.ThickLine(s.Points((-0.36f, 0.46f), (0.2f, 0.5f), (0.62f, 0.34f)), s.L(0.1f));
            Ink.Raised(canvas, swoosh, stripe, outline: 1.5f, rim: 1f);
            canvas.Restore();
        }

        if (!far && look.Shaft > 0.2f)
        {
            using var laces = Ink.Stroke(ColorMath.WithAlpha(look.Upper.Outline, 0.7f), s.L(0.03f));
            // The laces start 0.18 below the top and stop above the instep, so their number
            // follows the shaft: 0.5 gives four, at -0.10, 0.02, 0.14 and 0.26, while 0.38 gives
            // three.
            for (float y = top + 0.18f; y < 0.3f; y += 0.12f)
            {
                canvas.DrawLine(s.P(0.02f, y), s.P(0.16f, y + 0.06f), laces);
            }
        }

        // Inked after the upper, whose lower edge reaches 0.68 while the sole begins at 0.6, so
        // the sole hides the join.
        Ink.Piece(canvas, sole, look.Sole, gloss: false);
        if (look.Cuff is { } cuff)
        {
            // Tied to top, so the cuff follows the shaft's height. It is 0.1 wider than the shaft
            // on both sides.
            using var band = Shapes.RoundRect(s.Rect(-0.5f, top - 0.1f, 0.26f, top + 0.14f), s.L(0.08f));
            Ink.Piece(canvas, band, cuff, gloss: false);
        }

        if (look.Wings && !far)
        {
            Wing(canvas, s);
        }
    }

    // A sole with a toe loop, a ring round the ankle and the straps that tie them: the foot is left out.
    private static void Sandal(SKCanvas canvas, IconSpace s, ShoeLook look, SKPath sole, bool far)
    {
        var strap = s.L(0.11f);
        using var toe = Shapes.ThickLine(s.Points((0.26f, 0.62f), (0.4f, 0.36f), (0.62f, 0.36f), (0.76f, 0.62f)), strap);
        using var ankle = new SKPath();
        ankle.AddOval(s.Rect(-0.48f, -0.06f, 0.06f, 0.22f));
        using var ring = Shapes.Thicken(ankle, strap);
        using var heel = Shapes.ThickLine(s.Points((-0.36f, 0.62f), (-0.34f, 0.18f)), strap);
        using var tie = Shapes.ThickLine(s.Points((0.0f, 0.16f), (0.12f, 0.38f), (0.3f, 0.46f)), strap);
        // The toe loop comes last and lies over the tie. The strap ends at y = 0.62 are covered by
        // the sole, which is inked next.
        foreach (var band in new[] { ring, heel, tie, toe })
        {
            Ink.Piece(canvas, band, look.Upper, gloss: false);
        }

        Ink.Piece(canvas, sole, look.Sole, gloss: false);
        using (var insole = Shapes.RoundRect(s.Rect(-0.44f, 0.58f, 0.8f, 0.66f), s.L(0.04f)))
        using (var light = Ink.Fill(ColorMath.WithAlpha(look.Upper.Light, 0.9f)))
        {
            canvas.DrawPath(insole, light);
        }

        if (!far)
        {
            // A patch sewn over a worn spot of the ankle ring.
            using var patch = Shapes.RoundRect(s.Rect(-0.5f, 0.0f, -0.3f, 0.18f), s.L(0.03f));
            Ink.Raised(canvas, patch, look.Upper.Deeper(0.3f), outline: 1.5f, rim: 1f);
            using var stitch = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.7f), s.L(0.02f));
            // Dashes and gaps of equal length turn the line round the patch's edge into stitches.
            stitch.PathEffect = SKPathEffect.CreateDash(new[] { s.L(0.03f), s.L(0.03f) }, 0f);
            canvas.DrawPath(patch, stitch);
        }
    }

    private static void Wing(SKCanvas canvas, IconSpace s)
    {
        var root = s.P(-0.4f, 0.02f);
        // The feathers point left from the heel, so a positive, clockwise turn raises the tip: the
        // longest rises most and the shortest droops a little.
        foreach (var (length, turn) in new[] { (0.7f, 28f), (0.6f, 8f), (0.48f, -12f) })
        {
            using var feather = Shapes.Ellipse(root.X - s.L(length / 2f), root.Y, s.L(length / 2f), s.L(0.12f));
            using var turned = Shapes.Rotated(feather, turn, root.X, root.Y);
            Ink.Piece(canvas, turned, Palette.Feather, gloss: false);
        }
    }

    private static void Trail(SKCanvas canvas, IconSpace s, ShoeLook look)
    {
        switch (look.Trail)
        {
            case ShoeTrail.Speed:
                using (var line = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.9f), s.L(0.07f)))
                {
                    foreach (var (y, x0, x1) in new[] { (0.1f, -0.98f, -0.58f), (0.32f, -1.04f, -0.6f), (0.54f, -0.92f, -0.62f) })
                    {
                        canvas.DrawLine(s.P(x0, y), s.P(x1, y), line);
                    }
                }

                break;

            case ShoeTrail.Smoke:
                // Faded once and shared by the puffs, so the ones that overlap show through each
                // other.
                var smoke = Material.Of(0x6A4C9C, light: 0.35f, shade: 0.2f, outline: 0.5f).Faded(0.8f);
                foreach (var (x, y, r) in new[] { (-0.9f, 0.5f, 0.12f), (-0.74f, 0.3f, 0.16f), (-0.56f, 0.56f, 0.18f), (-0.86f, 0.18f, 0.09f) })
                {
                    using var puff = Shapes.Circle(s.P(x, y).X, s.P(x, y).Y, s.L(r));
                    Ink.Raised(canvas, puff, smoke, outline: 1.5f, rim: 1.5f);
                }

                break;

            case ShoeTrail.Comet:
                using (var tail = new SKPath())
                {
                    // The tail starts at x = -0.3, inside the shoe, and narrows to a point at the
                    // upper left; the shoes drawn later cover its blunt end.
                    tail.MoveTo(s.P(-0.3f, 0.1f));
                    tail.QuadTo(s.P(-0.8f, 0.0f), s.P(-1.08f, -0.28f));
                    tail.QuadTo(s.P(-0.78f, 0.3f), s.P(-0.3f, 0.66f));
                    tail.Close();
                    // Runs from fully transparent at the tip to nearly opaque at the heel. Clamp
                    // keeps the stretch beyond x = -1.05 transparent as well.
                    using var shader = SKShader.CreateLinearGradient(s.P(-1.05f, 0f), s.P(-0.3f, 0f), new[] { new SKColor(0xFF, 0x5A, 0x2E, 0), new SKColor(0xFF, 0x8A, 0x2E, 0xC0), new SKColor(0xFF, 0xE6, 0x7A, 0xF0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                    using var fill = Ink.Fill(SKColors.White);
                    // The shader supplies the colours in place of the white, whose full alpha
                    // leaves the gradient's own transparency unchanged.
                    fill.Shader = shader;
                    canvas.DrawPath(tail, fill);
                }

                using (var star = Shapes.Star(s.P(-0.78f, -0.36f).X, s.P(-0.78f, -0.36f).Y, s.L(0.2f), s.L(0.09f), 5, s.L(0.02f)))
                {
                    Ink.Piece(canvas, star, Palette.Star, gloss: false);
                }

                IconFamily.Sparkle(canvas, s.P(-0.94f, 0.3f), s.L(0.12f));
                break;
        }
    }
}
