using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Hero;

/// <summary>
/// The pet, at 2x: the floating bow itself (arrow up, the way the game turns it to aim), the pair of little
/// wings behind it whose lean shows which way it faces, and the soft light it hovers in.
/// </summary>
public sealed class PetFamily : ISpriteFamily
{
    private static readonly Material Wing = Material.Of(0xE6FFF6, light: 0.6f, shade: 0.12f, outline: 0.45f).Faded(0.9f);

    public IEnumerable<Sprite> Build()
    {
        yield return WorldSprite.Centred("hero/pet_bow", 64, 64, c => PetBowShape.Draw(c, 32f, 34f, 26f, 0f));
        yield return WorldSprite.Centred("hero/pet_wings", 88, 44, Wings);
        yield return WorldSprite.Centred("hero/pet_glow", 116, 116, c => Glow.Radial(c, new SKPoint(58f, 58f), 58f, ColorMath.WithAlpha(SKColors.White, 0.8f), core: 0.15f));
    }

    // Swept back towards the right: the picture faces left, and the game mirrors it to face right.
    private static void Wings(SKCanvas c)
    {
        foreach (var (cx, cy, angle, rx) in new[] { (58f, 16f, -18f, 24f), (62f, 28f, 14f, 20f) })
        {
            using var wing = Shapes.Ellipse(cx, cy, rx, 9f);
            using var laid = Shapes.Rotated(wing, angle, cx, cy);
            Ink.Raised(c, laid, Wing, outline: 2f, rim: 1.5f);
        }
        using var feather = Ink.Stroke(ColorMath.WithAlpha(Palette.Night, 0.25f), 1.5f);
        c.DrawLine(42f, 16f, 74f, 13f, feather);
        c.DrawLine(46f, 29f, 76f, 31f, feather);
    }
}
