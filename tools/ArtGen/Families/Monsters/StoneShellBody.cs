/*
 * Lays a single "body" part in design units, with the feet at the origin and y negative upwards,
 * which MonsterSprites scales to each size StoneShells lists. The egg comes first and its cracks
 * and pebbles are painted over it. Palette and crest are ignored, so one set of shells serves
 * every chapter.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>The grey, cracked egg of stone that seals a monster until it is broken open; one per body size.</summary>
public sealed class StoneShellBody : IBodyBuilder
{
    public bool Flying => false;

    public void Lay(BodyPlan plan, MonsterPalette p, Crest crest)
    {
        // The outline is about 95 units high. It is not disposed here because the paint callback
        // below still clips to it after Lay has returned.
        var shell = Shapes.RoundedPolygon(new SKPoint[] { new(-44f, -8f), new(-48f, -52f), new(-22f, -92f), new(18f, -96f), new(46f, -60f), new(44f, -8f), new(0f, -1f) }, 16f);
        plan.Raised("body", shell, MonsterPalette.Stone, 0.3f);
        plan.Add("body", null, c =>
        {
            c.Save();
            // Each crack starts slightly outside the egg, such as x = 48 where the edge is near
            // 45, and the clip trims it flush.
            c.ClipPath(shell, SKClipOperation.Intersect, antialias: true);
            using var crack = Ink.Stroke(MonsterPalette.Stone.Outline, plan.Line * 0.9f);
            using var lit = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.5f), plan.Line * 0.6f);
            foreach (var line in new[]
            {
                new SKPoint[] { new(-6f, -96f), new(-2f, -78f), new(-12f, -66f), new(-4f, -50f) },
                new SKPoint[] { new(48f, -40f), new(30f, -36f), new(24f, -22f) },
                new SKPoint[] { new(-48f, -30f), new(-30f, -34f), new(-26f, -18f), new(-16f, -12f) },
            })
            {
                using var path = new SKPath();
                path.AddPoly(line, false);
                c.DrawPath(path, crack);
                // Offset moves the path itself, so the dark crack must be drawn first; the thinner
                // light line then falls to its lower right.
                path.Offset(1.5f, 1.5f);
                c.DrawPath(path, lit);
            }

            using var pebble = Ink.Fill(ColorMath.WithAlpha(MonsterPalette.Stone.Shade, 0.8f));
            foreach (var (x, y, r) in new[] { (20f, -70f, 4f), (-24f, -50f, 3f), (12f, -20f, 3.5f) })
            {
                c.DrawCircle(x, y, r, pebble);
            }

            c.Restore();
        });
    }
}
