using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>A round jelly on two stubby feet, the chapter's crest on its crown: the plain walker.</summary>
public sealed class BlobBody : IBodyBuilder
{
    public bool Flying => false;

    public void Lay(BodyPlan plan, MonsterPalette p, Crest crest)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            plan.Raised("feet", Shapes.Ellipse(side * 22f, -7f, 13f, 7.5f), p.Hide, 0.2f);
        }

        var body = new SKPath();
        body.MoveTo(-47f, -14f);
        body.CubicTo(-50f, -60f, -26f, -84f, 0f, -84f);
        body.CubicTo(26f, -84f, 50f, -60f, 47f, -14f);
        body.QuadTo(0f, -2f, -47f, -14f);
        body.Close();
        plan.Raised("body", body, p.Skin, 0.38f);
        plan.Add("body", null, c =>
        {
            // A paler belly so the round shape reads even on a floor of its own hue.
            using var belly = Shapes.Ellipse(2f, -26f, 30f, 14f);
            using var fill = Ink.Fill(ColorMath.WithAlpha(p.Skin.Light, 0.55f));
            c.Save();
            c.ClipPath(body, SKClipOperation.Intersect, antialias: true);
            c.DrawPath(belly, fill);
            c.Restore();
        });
        Face.Eyes(plan, 4f, -48f, 28f, 9f);
        Face.Mouth(plan, 5f, -32f, 10f, p.Skin.Outline);
        CrestArt.Add(plan, crest, p, 0f, -80f, 1f);
    }
}
