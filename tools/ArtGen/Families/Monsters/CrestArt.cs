/*
 * Adds the chosen crest to the plan's "body" part, so it joins the silhouette and is painted over
 * whatever body pieces the builder added before calling. Shapes are described as offsets from the
 * anchor (x, y), with negative dy upwards, and scaled by k. Detail lambdas run at paint time and
 * read the same k and anchor. Crest.None matches no case and adds nothing.
 */
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>Draws a crest standing on the point (x, y) of a body's top, <paramref name="k"/> times its usual size.</summary>
public static class CrestArt
{
    public static void Add(BodyPlan plan, Crest crest, MonsterPalette p, float x, float y, float k)
    {
        // The body's own factor and the plan's multiply: 0.8 with a CrestScale of 1.5 gives 1.2.
        // This has to come before the shapes below, which are built at once from k.
        k *= plan.CrestScale;
        SKPoint P(float dx, float dy) => new(x + (dx * k), y + (dy * k));
        switch (crest)
        {
            case Crest.Sprout:
                foreach (float side in new[] { -1f, 1f })
                {
                    // Each leaf turns about its own centre, and the angle changes sign with the
                    // side to keep the pair mirrored.
                    var leaf = Shapes.Rotated(Shapes.Ellipse(x + (side * 9f * k), y - (9f * k), 9f * k, 4.5f * k), side * -35f, x + (side * 9f * k), y - (9f * k));
                    plan.Raised("body", leaf, Material.Of(0x7ACF4A, light: 0.4f, outline: 0.6f), 0.2f);
                }

                plan.Raised("body", Shapes.Circle(x, y - (14f * k), 4f * k), p.Mark, 0.3f);
                break;
            case Crest.Shard:
            case Crest.Crystal:
                // The tall middle gem comes last so that it overlaps the two side ones. Each tilts
                // about its foot on the anchor line, so leaning does not shift its base.
                foreach (var (dx, h, tilt) in new[] { (-8f, 14f, -22f), (8f, 14f, 22f), (0f, 22f, 0f) })
                {
                    var gem = Shapes.Rotated(Shapes.RoundedPolygon(new[] { P(dx - 5f, 2f), P(dx - 5f, -h + 6f), P(dx, -h), P(dx + 5f, -h + 6f), P(dx + 5f, 2f) }, 1.5f * k), tilt, x + (dx * k), y);
                    plan.Raised("body", gem, p.Mark, 0.45f);
                }

                break;
            case Crest.Spikes:
                foreach (var (dx, h) in new[] { (-12f, 14f), (12f, 14f), (0f, 22f) })
                {
                    // The base corners sit 3 units below the anchor, sinking the spikes into the
                    // body rather than leaving them balanced on its edge.
                    plan.Raised("body", Shapes.RoundedPolygon(new[] { P(dx - 7f, 3f), P(dx, -h), P(dx + 7f, 3f) }, 1.5f * k), Material.Of(0xDDF6FF, light: 0.5f, outline: 0.65f), 0.4f);
                }

                break;
            case Crest.Cap:
            {
                var cap = new SKPath();
                cap.MoveTo(P(-26f, 4f));
                cap.CubicTo(P(-26f, -22f), P(26f, -22f), P(26f, 4f));
                cap.QuadTo(P(0f, -2f), P(-26f, 4f));
                cap.Close();
                plan.Raised("body", cap, p.Mark, 0.35f);
                plan.Add("body", null, c =>
                {
                    using var spot = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.85f));
                    foreach (var (dx, dy, r) in new[] { (-12f, -6f, 4f), (4f, -12f, 3.5f), (15f, -4f, 3f) })
                    {
                        // P scales the centre alone, so the radius needs its own k.
                        c.DrawCircle(P(dx, dy), r * k, spot);
                    }
                });
                break;
            }

            case Crest.Horns:
            case Crest.GreatHorns:
            {
                // Reach stretches the outward sweep and the tip but not the roots at 6 and 16: the
                // tip moves from (26, -22) to (31.2, -26.4).
                float reach = crest == Crest.GreatHorns ? 1.2f : 1f;
                var horn = crest == Crest.GreatHorns ? Material.Of(0xF4E6C8, light: 0.4f, outline: 0.6f) : p.Mark;
                foreach (float side in new[] { -1f, 1f })
                {
                    var path = new SKPath();
                    path.MoveTo(P(side * 6f, 4f));
                    path.QuadTo(P(side * 24f * reach, -2f), P(side * 26f * reach, -22f * reach));
                    path.QuadTo(P(side * 14f * reach, -10f), P(side * 16f, 4f));
                    path.Close();
                    plan.Raised("body", path, horn, 0.3f);
                }

                break;
            }

            case Crest.Fin:
            {
                var fan = new SKPath();
                fan.MoveTo(P(0f, 4f));
                for (int i = 0; i <= 4; i++)
                {
                    // Five angles from 1.1 to 1.9 pi, where the sine is negative, so the points
                    // fan out above the anchor; i = 2 gives 1.5 pi, straight up at (0, -18).
                    float a = MathF.PI * (1.1f + (i * 0.2f));
                    fan.LineTo(P(MathF.Cos(a) * 20f, 2f + (MathF.Sin(a) * 20f)));
                }

                fan.Close();
                var rounded = Shapes.Thicken(fan, 3f * k);
                var shell = Shapes.Union(fan, rounded);
                plan.Raised("body", shell, p.Mark, 0.35f);
                plan.Add("body", null, c =>
                {
                    using var rib = Ink.Stroke(ColorMath.WithAlpha(p.Mark.Outline, 0.7f), plan.Line * 0.8f);
                    // Ribs follow the three inner angles, as the outer two are the fan's own
                    // sides. The angle formula must match the one above, and the length of 17
                    // stops them short of the rim at 20.
                    for (int i = 1; i < 4; i++)
                    {
                        float a = MathF.PI * (1.1f + (i * 0.2f));
                        c.DrawLine(P(0f, 2f), P(MathF.Cos(a) * 17f, 2f + (MathF.Sin(a) * 17f)), rib);
                    }
                });
                break;
            }

            case Crest.Crown:
            {
                var crown = Shapes.RoundedPolygon(new[] { P(-20f, 2f), P(-22f, -18f), P(-11f, -8f), P(0f, -24f), P(11f, -8f), P(22f, -18f), P(20f, 2f) }, 1.8f * k);
                plan.Raised("body", crown, MonsterPalette.Gold, 0.5f);
                // Jewels follow the gold, which would otherwise cover them; the middle one sits
                // two units higher, under the tallest point.
                foreach (var (dx, dy) in new[] { (-10f, -3f), (0f, -5f), (10f, -3f) })
                {
                    plan.Raised("body", Shapes.Circle(x + (dx * k), y + (dy * k), 3f * k), p.Mark, 0.5f);
                }

                break;
            }
        }
    }
}
