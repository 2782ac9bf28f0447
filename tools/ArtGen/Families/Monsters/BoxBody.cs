/*
 * Lays a container into a BodyPlan as one "body" part: the chapter number picks crate or urn, and
 * the crest goes unused. Raised surfaces go in first and join the silhouette; the details over
 * them carry a null shape and leave it unchanged. The detail lambdas run later, when the plan is
 * painted, so the paths they capture must not be disposed here.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>
/// The breakable containers: a banded timber crate in the mines and grottoes, a round-bellied urn
/// in the colder and older caves. Plain and faceless, so they never read as monsters.
/// </summary>
public sealed class BoxBody : IBodyBuilder
{
    private readonly ChapterPalette cave;

    public BoxBody(ChapterPalette cave) => this.cave = cave;

    /// <summary>
    /// Chapter 2 gives a crate and chapter 3 an urn; a number outside 1, 2 and 5, zero included,
    /// also falls to the urn.
    /// </summary>
    public static bool IsCrate(int chapter) => chapter is 1 or 2 or 5;

    public bool Flying => false;

    public void Lay(BodyPlan plan, MonsterPalette p, Crest crest)
    {
        if (IsCrate(cave.Number))
        {
            Crate(plan, Material.Of(ColorMath.Lighten(cave.Timber.Base, 0.15f), light: 0.35f, outline: 0.6f));
        }
        else
        {
            Urn(plan, Material.Of(ColorMath.Lighten(cave.Rock.Base, 0.3f), light: 0.4f, outline: 0.6f), p.Mark);
        }
    }

    private static void Crate(BodyPlan plan, Material wood)
    {
        var box = Shapes.RoundRect(-44f, -86f, 44f, -2f, 8f);
        plan.Raised("body", box, wood, 0.2f);
        plan.Add("body", null, c =>
        {
            c.Save();
            c.ClipPath(box, SKClipOperation.Intersect, antialias: true);
            using var seam = Ink.Stroke(ColorMath.WithAlpha(wood.Outline, 0.6f), plan.Line * 0.8f);
            foreach (float y in new[] { -58f, -30f })
            {
                c.DrawLine(-44f, y, 44f, y, seam);
            }

            using var brace = Ink.Stroke(wood.Shade, plan.Line * 3f);
            c.DrawLine(-36f, -10f, 36f, -78f, brace);
            c.Restore();
            using var frame = Ink.Stroke(ColorMath.Darken(wood.Base, 0.25f), plan.Line * 2.2f);
            c.DrawRoundRect(new SKRect(-40f, -82f, 40f, -6f), 5f, 5f, frame);
            // Nails come last so that they lie over the brace, whose ends pass close to two of
            // them.
            using var nail = Ink.Fill(Palette.Steel.Light);
            foreach (var (x, y) in new[] { (-34f, -76f), (34f, -76f), (-34f, -12f), (34f, -12f) })
            {
                c.DrawCircle(x, y, 2.5f, nail);
            }
        });
    }

    private static void Urn(BodyPlan plan, Material clay, Material band)
    {
        var urn = new SKPath();
        urn.MoveTo(-18f, -84f);
        urn.LineTo(18f, -84f);
        urn.QuadTo(14f, -72f, 28f, -64f);
        // The control points at x = 54 and 42 pull the curve without being reached: the belly is
        // widest near x = 42. The next curve mirrors this one, so change both together.
        urn.CubicTo(54f, -48f, 42f, -4f, 0f, -3f);
        urn.CubicTo(-42f, -4f, -54f, -48f, -28f, -64f);
        urn.QuadTo(-14f, -72f, -18f, -84f);
        urn.Close();
        plan.Raised("body", urn, clay, 0.35f);
        // The lip overlaps the neck by two units (-84 to -82), hiding its top edge, and raises the
        // silhouette to -92.
        plan.Raised("body", Shapes.RoundRect(-22f, -92f, 22f, -82f, 4f), clay.Deeper(0.1f), 0.2f);
        plan.Add("body", null, c =>
        {
            c.Save();
            c.ClipPath(urn, SKClipOperation.Intersect, antialias: true);
            using var stripe = Ink.Stroke(band.Base, plan.Line * 2f);
            // Drawn wider than the belly on purpose; the clip trims it to the urn's curve.
            c.DrawLine(-50f, -44f, 50f, -44f, stripe);
            using var dots = Ink.Fill(ColorMath.WithAlpha(band.Light, 0.9f));
            for (int i = -2; i <= 2; i++)
            {
                c.DrawCircle(i * 12f, -34f, 2.4f, dots);
            }

            c.Restore();
        });
    }
}
