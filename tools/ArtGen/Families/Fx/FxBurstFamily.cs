using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Fx;

/// <summary>
/// Effects that bloom where they appear and fade, drawn light so the game tints them: the spark ring of a
/// hit, the puff of a death, the streak of the dash trail and the rising glow of a heal.
/// </summary>
public sealed class FxBurstFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        yield return WorldSprite.Centred("fx/spark_ring", 64, 64, SparkRing);
        yield return WorldSprite.Centred("fx/puff", 96, 96, Puff);
        yield return WorldSprite.Centred("fx/trail", 64, 64, c => Glow.Radial(c, new SKPoint(32f, 32f), 30f, ColorMath.WithAlpha(SKColors.White, 0.8f), core: 0.2f));
        yield return WorldSprite.Centred("fx/heal", 96, 112, Heal);
    }

    // A thin bright ring with four star points.
    private static void SparkRing(SKCanvas c)
    {
        Glow.Radial(c, new SKPoint(32f, 32f), 30f, ColorMath.WithAlpha(SKColors.White, 0.35f));
        using var ring = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.9f), 3f);
        c.DrawCircle(32f, 32f, 20f, ring);
        using var star = Shapes.Star(32f, 32f, 30f, 6f, 4, 1f);
        using var fill = Ink.Fill(SKColors.White);
        c.DrawPath(star, fill);
    }

    // Round clouds overlapping, lit from the top left, in a soft grey that takes the tint.
    private static void Puff(SKCanvas c)
    {
        (float x, float y, float r)[] blobs = { (48f, 56f, 26f), (30f, 50f, 18f), (66f, 48f, 19f), (40f, 34f, 17f), (60f, 32f, 15f) };
        using var cloud = Shapes.Union(blobs.Select(b => Shapes.Circle(b.x, b.y, b.r)).ToArray());
        Ink.Raised(c, cloud, Material.Of(0xE6E4EE, light: 0.5f, shade: 0.25f, outline: 0.35f), outline: 2f);
        Ink.Gloss(c, cloud, coverage: 0.4f, strength: 0.25f);
    }

    // A tall soft column of light with three small plus signs rising in it.
    private static void Heal(SKCanvas c)
    {
        using var column = Shapes.RoundRect(18f, 8f, 78f, 108f, 30f);
        Glow.Bloom(c, column, ColorMath.WithAlpha(SKColors.White, 0.45f), 10f);
        Glow.OnGround(c, new SKPoint(48f, 96f), 40f, ColorMath.WithAlpha(SKColors.White, 0.7f), core: 0.2f);
        foreach (var (x, y, s) in new[] { (34f, 60f, 7f), (60f, 40f, 9f), (46f, 22f, 6f) })
        {
            using var plus = Shapes.Union(Shapes.RoundRect(x - s, y - s * 0.3f, x + s, y + s * 0.3f, 1.5f), Shapes.RoundRect(x - s * 0.3f, y - s, x + s * 0.3f, y + s, 1.5f));
            Ink.Raised(c, plus, Palette.White, outline: 1.4f, rim: 1f);
        }
    }
}
