/*
 * Lays one of two hovering bodies, chosen once in the constructor. In both, the wings or fins go
 * into the "wings" part, which BodyPlan orders first, so they are painted behind the body and can
 * be drawn separately. The rest is "body", painted in the order added, with the crest last.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>
/// The fliers: a round bat with scalloped wings, or a wisp, a flame-tailed ghost with two small
/// fins. The wings are their own part so the game can flap them; the body's lowest point is its
/// pivot and the game lifts it off the ground.
/// </summary>
public sealed class FlierBody : IBodyBuilder
{
    private readonly bool wisp;

    public FlierBody(bool wisp) => this.wisp = wisp;

    public bool Flying => true;

    public void Lay(BodyPlan plan, MonsterPalette p, Crest crest)
    {
        if (wisp)
        {
            Wisp(plan, p, crest);
        }
        else
        {
            Bat(plan, p, crest);
        }
    }

    private static void Bat(BodyPlan plan, MonsterPalette p, Crest crest)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // The wing's root, from (14, -46) to (22, -26), lies within the body circle of radius
            // 27, so the body hides the join. The last three curves form the scalloped lower edge.
            var wing = new SKPath();
            wing.MoveTo(side * 14f, -46f);
            wing.QuadTo(side * 40f, -78f, side * 62f, -64f);
            wing.QuadTo(side * 58f, -46f, side * 52f, -36f);
            wing.QuadTo(side * 44f, -42f, side * 38f, -32f);
            wing.QuadTo(side * 30f, -38f, side * 22f, -26f);
            wing.Close();
            plan.Raised("wings", wing, p.Hide, 0.25f);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            plan.Raised("body", Shapes.RoundedPolygon(new SKPoint[] { new(side * 8f, -56f), new(side * 18f, -76f), new(side * 22f, -50f) }, 2f), p.Skin, 0.2f);
        }

        var body = Shapes.Circle(0f, -30f, 27f);
        plan.Raised("body", body, p.Skin, 0.4f);
        Face.Eyes(plan, 3f, -34f, 22f, 7.5f);
        // A single tooth centred on x = 3, the same offset as the eyes, so the face keeps looking
        // one way.
        plan.Add("body", null, c =>
        {
            using var fang = Ink.Fill(Palette.Highlight);
            c.DrawPath(Shapes.RoundedPolygon(new SKPoint[] { new(0f, -20f), new(6f, -20f), new(3f, -14f) }, 0.6f), fang);
        });
        // The circle's top is at -57, so the crest is set two units into it.
        CrestArt.Add(plan, crest, p, 0f, -55f, 0.8f);
    }

    private static void Wisp(BodyPlan plan, MonsterPalette p, Crest crest)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Turned about its own centre, with the sign following the side; the inner end reaches
            // to about x = 16 and is hidden behind the body.
            var fin = Shapes.Rotated(Shapes.Ellipse(side * 30f, -36f, 16f, 7f), side * 30f, side * 30f, -36f);
            plan.Raised("wings", fin, p.Hide, 0.25f);
        }

        var body = new SKPath();
        body.MoveTo(0f, -2f);
        body.CubicTo(-34f, -2f, -36f, -48f, -16f, -62f);
        // These two curves draw the flame tip, which leans right to (6, -94), so this outline is
        // not symmetrical.
        body.QuadTo(-4f, -72f, 6f, -94f);
        body.QuadTo(14f, -74f, 20f, -64f);
        body.CubicTo(38f, -46f, 34f, -2f, 0f, -2f);
        body.Close();
        plan.Raised("body", body, p.Skin, 0.45f);
        // Added before the eyes so that the pale glow lies under them instead of washing them out.
        plan.Add("body", null, c => Glow.Radial(c, new SKPoint(0f, -28f), 22f, ColorMath.WithAlpha(Palette.Highlight, 0.35f)));
        Face.Eyes(plan, 3f, -32f, 20f, 7f);
        // Anchored 40 units below the flame's tip, so the crest sits on the front of the body, not
        // on its highest point.
        CrestArt.Add(plan, crest, p, 0f, -54f, 1f);
    }
}
