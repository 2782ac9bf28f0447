/*
 * Lays six legs as the "feet" part, then shell, shell markings, head, eyes, feelers and crest as
 * "body", each covering what was added before it. Left and right come from multiplying x by a side
 * of -1 or 1, so one set of numbers serves both.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>A wide, low beetle: a domed shell with a seam, a little head in front and three legs a side.</summary>
public sealed class CrawlerBody : IBodyBuilder
{
    public bool Flying => false;

    public void Lay(BodyPlan plan, MonsterPalette p, Crest crest)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (var (ax, ay, fx, fy) in new[] { (20f, -40f, 48f, -30f), (26f, -30f, 52f, -6f), (16f, -22f, 30f, -3f) })
            {
                // The knee lies 4 units outside the foot and 8 above the midpoint of hip and foot:
                // the first leg, from (20, -40) to (48, -30), bends at (52, -43).
                var leg = Shapes.ThickLine(new[] { new SKPoint(side * ax, ay), new SKPoint(side * (fx + 4f), (ay + fy) / 2f - 8f), new SKPoint(side * fx, fy) }, 7f);
                plan.Raised("feet", leg, p.Hide.Deeper(0.15f), 0f);
            }
        }

        var shell = Shapes.Ellipse(0f, -50f, 50f, 34f);
        plan.Raised("body", shell, p.Hide, 0.4f);
        plan.Add("body", null, c =>
        {
            c.Save();
            c.ClipPath(shell, SKClipOperation.Intersect, antialias: true);
            using var seam = Ink.Stroke(p.Hide.Outline, plan.Line);
            // Starts above the shell's top at -84, where the clip cuts it; the head, added later,
            // hides the lower end.
            c.DrawLine(0f, -86f, 0f, -24f, seam);
            using var spot = Ink.Fill(ColorMath.WithAlpha(p.Skin.Base, 0.9f));
            foreach (var (x, y, r) in new[] { (-24f, -58f, 7f), (24f, -58f, 7f), (-30f, -40f, 5f), (30f, -40f, 5f) })
            {
                c.DrawCircle(x, y, r, spot);
            }

            c.Restore();
        });
        var head = Shapes.Ellipse(2f, -24f, 26f, 19f);
        plan.Raised("body", head, p.Skin, 0.35f);
        Face.Eyes(plan, 4f, -26f, 22f, 7f);
        foreach (float side in new[] { -1f, 1f })
        {
            var feeler = Shapes.ThickLine(new[] { new SKPoint(side * 10f, -40f), new SKPoint(side * 18f, -60f), new SKPoint(side * 26f, -66f) }, 3.5f);
            plan.Raised("body", feeler, p.Skin.Deeper(0.2f), 0f);
        }

        // Anchored two units below the shell's top, so the crest's base overlaps the shell.
        CrestArt.Add(plan, crest, p, 0f, -82f, 0.8f);
    }
}
