using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>Big round eyes with a glint, or glowing slits for the colder monsters: the face is what makes them cute.</summary>
public static class Face
{
    /// <summary>Two eyes of radius <paramref name="r"/> centred on (x, y), <paramref name="apart"/> between them, looking a little right.</summary>
    public static void Eyes(BodyPlan plan, float x, float y, float apart, float r)
        => plan.Add("body", null, c =>
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float ex = x + (side * apart / 2f);
                using var white = Shapes.Ellipse(ex, y, r, r * 1.15f);
                Ink.Raised(c, white, MonsterPalette.Eye, plan.Line * 0.7f, r * 0.12f);
                using var pupil = Ink.Fill(MonsterPalette.Pupil);
                c.DrawOval(ex + (r * 0.25f), y + (r * 0.12f), r * 0.55f, r * 0.7f, pupil);
                using var glint = Ink.Fill(Palette.Highlight);
                c.DrawCircle(ex + (r * 0.05f), y - (r * 0.3f), r * 0.24f, glint);
            }
        });

    /// <summary>Two glowing slits of the mark colour, for golems and casters whose face is in shadow.</summary>
    public static void Glowing(BodyPlan plan, float x, float y, float apart, float r, SKColor mark)
        => plan.Add("body", null, c =>
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var at = new SKPoint(x + (side * apart / 2f), y);
                Glow.Radial(c, at, r * 2.4f, ColorMath.WithAlpha(mark, 0.55f));
                using var eye = Ink.Fill(ColorMath.Lighten(mark, 0.5f));
                c.DrawOval(at, new SKSize(r * 0.9f, r * 0.6f), eye);
            }
        });

    /// <summary>A small smile under the eyes.</summary>
    public static void Mouth(BodyPlan plan, float x, float y, float w, SKColor ink)
        => plan.Add("body", null, c =>
        {
            using var pen = Ink.Stroke(ink, plan.Line * 0.9f);
            using var smile = new SKPath();
            smile.MoveTo(x - (w / 2f), y);
            smile.QuadTo(x, y + (w * 0.5f), x + (w / 2f), y);
            c.DrawPath(smile, pen);
        });
}
