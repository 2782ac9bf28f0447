using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Fx;

/// <summary>
/// The drops, at 2x: a gold coin, a heart and a shield, each a small raised piece with a gloss (the game
/// adds the soft glow under it), and the ground shadow they float over.
/// </summary>
public sealed class FxPickupFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        yield return WorldSprite.Centred("fx/coin", 40, 40, Coin);
        yield return WorldSprite.Centred("fx/heart", 48, 44, c =>
        {
            using var heart = Shapes.Heart(24f, 21f, 17f);
            Ink.Piece(c, heart, Palette.Heart);
        });
        yield return WorldSprite.Centred("fx/shield", 44, 52, Shield);
        yield return WorldSprite.Centred("fx/drop_shadow", 48, 20, c => Glow.Radial(c, new SKPoint(24f, 10f), 10f, ColorMath.WithAlpha(SKColors.Black, 0.9f), core: 0.4f));
    }

    private static void Coin(SKCanvas c)
    {
        using var face = Shapes.Circle(20f, 20f, 15f);
        Ink.Piece(c, face, Palette.Gold);
        using var inner = Ink.Stroke(ColorMath.Darken(Palette.Gold.Base, 0.25f), 1.8f);
        c.DrawCircle(20f, 20f, 10f, inner);
        using var star = Shapes.Star(20f, 20f, 6f, 2.6f, 4, 0.6f);
        using var shine = Ink.Fill(ColorMath.Lighten(Palette.Gold.Base, 0.6f));
        c.DrawPath(star, shine);
    }

    /// <summary>The shield drop's picture in its own 44 x 52 box; the reward's shield sign reuses it.</summary>
    internal static void Shield(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(22f, 4f);
        body.QuadTo(32f, 9f, 39f, 9f);
        body.QuadTo(40f, 36f, 22f, 48f);
        body.QuadTo(4f, 36f, 5f, 9f);
        body.QuadTo(12f, 9f, 22f, 4f);
        body.Close();
        Ink.Piece(c, body, Palette.Plate);
        using var band = Shapes.RoundRect(19f, 10f, 25f, 40f, 2f);
        Ink.Raised(c, band, Palette.Steel, outline: 1.2f, rim: 1f);
    }
}
