using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>The heavy: a wide stone block with big fists and two short legs, eyes glowing in the mark colour and a rune on its chest.</summary>
public sealed class GolemBody : IBodyBuilder
{
    private readonly bool core;

    /// <param name="core">A glowing core in the chest instead of the rune (bosses).</param>
    public GolemBody(bool core = false) => this.core = core;

    public bool Flying => false;

    public void Lay(BodyPlan plan, MonsterPalette p, Crest crest)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            plan.Raised("feet", Shapes.RoundRect((side * 21f) - 13f, -28f, (side * 21f) + 13f, -1f, 6f), p.Hide.Deeper(0.12f), 0.15f);
        }

        var block = Shapes.RoundRect(-40f, -90f, 40f, -22f, 16f);
        plan.Raised("body", block, p.Hide, 0.3f);
        plan.Add("body", null, c =>
        {
            // Mossy or glowing cracks in the chapter's skin colour, and a brow ridge.
            c.Save();
            c.ClipPath(block, SKClipOperation.Intersect, antialias: true);
            using var band = Ink.Fill(ColorMath.WithAlpha(p.Skin.Base, 0.9f));
            c.DrawPath(Shapes.RoundRect(-44f, -94f, 44f, -78f, 6f), band);
            using var crack = Ink.Stroke(p.Hide.Outline, plan.Line * 0.8f);
            c.DrawLine(-30f, -40f, -22f, -32f, crack);
            c.DrawLine(24f, -70f, 30f, -60f, crack);
            c.Restore();
        });
        Face.Glowing(plan, 0f, -64f, 26f, 6f, p.Mark.Base);
        if (core)
        {
            plan.Raised("body", Shapes.Circle(0f, -42f, 11f), p.Mark, 0.5f);
            plan.Add("body", null, c => Glow.Radial(c, new SKPoint(0f, -42f), 20f, ColorMath.WithAlpha(p.Mark.Light, 0.6f)));
        }
        else
        {
            plan.Add("body", null, c =>
            {
                using var rune = Ink.Stroke(ColorMath.WithAlpha(p.Mark.Base, 0.9f), plan.Line);
                c.DrawPath(Shapes.RoundedPolygon(new SKPoint[] { new(0f, -50f), new(8f, -40f), new(0f, -30f), new(-8f, -40f) }, 1f), rune);
            });
        }

        foreach (float side in new[] { -1f, 1f })
        {
            plan.Raised("body", Shapes.Circle(side * 46f, -44f, 15f), p.Hide.Deeper(0.08f), 0.3f);
        }

        CrestArt.Add(plan, crest, p, 0f, -88f, 1.1f);
    }
}
