/*
 * Lays the mage from back to front, because pieces of the "body" part are painted in the order
 * they are added: staff, robe, cowl, dark hood opening, eyes, gem, hand. The feet are a part of
 * their own, which BodyPlan orders before the body. The crest is not drawn, as the hood's tip tops
 * the figure.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>The ranged kind: a hooded little mage in a bell-shaped robe, eyes glowing in the hood, a staff with a shining gem it shoots from.</summary>
public sealed class CasterBody : IBodyBuilder
{
    /// <summary>Where the gem sits in design space; its shots leave from here.</summary>
    public static readonly SKPoint Gem = new(38f, -86f);

    public bool Flying => false;

    public void Lay(BodyPlan plan, MonsterPalette p, Crest crest)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            plan.Raised("feet", Shapes.Ellipse(side * 12f, -5f, 9f, 5.5f), p.Hide.Deeper(0.2f), 0.2f);
        }

        var staff = Shapes.ThickLine(new[] { new SKPoint(36f, -6f), new SKPoint(38f, -80f) }, 5f);
        plan.Raised("body", staff, Material.Of(0x9C7650, light: 0.35f, outline: 0.6f), 0f);
        var robe = Shapes.RoundedPolygon(new SKPoint[] { new(-16f, -62f), new(16f, -62f), new(32f, -8f), new(0f, -4f), new(-32f, -8f) }, 6f);
        plan.Raised("body", robe, p.Hide, 0.25f);
        plan.Add("body", null, c =>
        {
            c.Save();
            c.ClipPath(robe, SKClipOperation.Intersect, antialias: true);
            using var trim = Ink.Stroke(p.Skin.Base, plan.Line * 1.6f);
            // The hem runs to x = 34 either side, past the robe's corners at 32, so the clip ends
            // it at the robe's edge.
            using var hem = new SKPath();
            hem.MoveTo(-34f, -12f);
            hem.QuadTo(0f, -4f, 34f, -12f);
            c.DrawPath(hem, trim);
            c.Restore();
        });
        var hood = new SKPath();
        hood.AddCircle(0f, -66f, 22f);
        var tip = Shapes.RoundedPolygon(new SKPoint[] { new(-14f, -80f), new(-6f, -104f), new(12f, -82f) }, 3f);
        // Joined into one path so that a single outline runs round hood and tip; raised
        // separately, each would show its own edge where they meet.
        var cowl = Shapes.Union(hood, tip);
        plan.Raised("body", cowl, p.Skin, 0.35f);
        var shade = Shapes.Ellipse(3f, -62f, 14f, 12f);
        plan.Add("body", null, c =>
        {
            using var dark = Ink.Fill(ColorMath.Darken(p.Hide.Base, 0.55f));
            c.DrawPath(shade, dark);
        });
        Face.Glowing(plan, 3f, -62f, 11f, 3.6f, p.Mark.Base);
        // Covers the staff's end at y = -80, since the gem spans -95 to -77. The staff's points
        // are literals, so moving Gem means moving them too.
        plan.Raised("body", Shapes.Circle(Gem.X, Gem.Y, 9f), p.Mark, 0.55f);
        // The halo is twice the gem's radius, and its null shape keeps it out of the silhouette.
        plan.Add("body", null, c => Glow.Radial(c, Gem, 18f, ColorMath.WithAlpha(p.Mark.Light, 0.55f)));
        plan.Raised("body", Shapes.Circle(30f, -50f, 6f), p.Skin, 0.2f);
    }
}
