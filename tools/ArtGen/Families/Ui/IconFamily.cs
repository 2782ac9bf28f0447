using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// The interface icons at about 96 px: currencies, hearts and stars (full and empty), lock,
/// settings, back, close, plus and check. Empty variants are dark hollows with a pale outline, so
/// full and empty differ in brightness as well as colour.
/// </summary>
public sealed class IconFamily : ISpriteFamily
{
    public const int Size = 96;

    public IEnumerable<Sprite> Build()
    {
        yield return Icon("ui/icon_gold", DrawCoin);
        yield return Icon("ui/icon_gem", DrawGem);
        yield return Icon("ui/icon_heart", (c, s) => Solid(c, IconShapes.Heart(s), Palette.Heart));
        yield return Icon("ui/icon_heart_empty", (c, s) => Hollow(c, IconShapes.Heart(s)));
        yield return Icon("ui/icon_star", (c, s) => Solid(c, IconShapes.Star(s), Palette.Star));
        yield return Icon("ui/icon_star_empty", (c, s) => Hollow(c, IconShapes.Star(s)));
        yield return Icon("ui/icon_lock", DrawLock);
        yield return Icon("ui/icon_settings", DrawGear);
        yield return Icon("ui/icon_back", (c, s) => Solid(c, IconShapes.BackArrow(s), Palette.White));
        yield return Icon("ui/icon_close", (c, s) => Solid(c, IconShapes.Cross(s), Palette.Danger));
        yield return Icon("ui/icon_plus", (c, s) => Solid(c, IconShapes.Plus(s), Palette.Go));
        yield return Icon("ui/icon_check", (c, s) => Solid(c, IconShapes.Check(s), Palette.Go));
    }

    /// <summary>Draws one icon in the unit square of a <see cref="Size"/> picture, leaving room for the shadow.</summary>
    public static Sprite Icon(string name, Action<SKCanvas, IconSpace> draw, int size = Size)
    {
        var space = IconSpace.Centred(size, size, margin: size * 0.09f, lift: size * 0.025f);
        return Sprite.Centred(name, SpriteCanvas.Draw(size, size, canvas => draw(canvas, space)));
    }

    /// <summary>One shape as a standard icon part; the path is disposed.</summary>
    public static void Solid(SKCanvas canvas, SKPath shape, Material material, bool gloss = true)
    {
        using (shape)
        {
            Ink.Piece(canvas, shape, material, gloss: gloss);
        }
    }

    private static void Hollow(SKCanvas canvas, SKPath shape)
    {
        using (shape)
        {
            Ink.DropShadow(canvas, shape, drop: 2f, softness: 2f, strength: 0.22f);
            Ink.Sunken(canvas, shape, Palette.Empty, outline: 3f, depth: 4f);
        }
    }

    private static void DrawCoin(SKCanvas canvas, IconSpace s)
    {
        using var coin = IconShapes.Coin(s);
        Ink.Piece(canvas, coin, Palette.Gold, gloss: false);

        // A pressed inner ring and a raised star, like a stamped coin.
        using var ring = Shapes.Circle(s.CentreX, s.CentreY, s.L(0.66f));
        using var ringLine = Ink.Stroke(ColorMath.WithAlpha(Palette.Gold.Outline, 0.55f), s.L(0.07f));
        canvas.DrawPath(ring, ringLine);
        using var mark = Shapes.Star(s.CentreX, s.CentreY + s.L(0.04f), s.L(0.42f), s.L(0.2f), 5, s.L(0.06f));
        Ink.Raised(canvas, mark, Material.Of(Palette.Gold.Light, light: 0.4f, shade: 0.05f, outline: 0.45f), outline: 1.5f, rim: 1.5f);
        Ink.Gloss(canvas, coin, coverage: 0.5f, strength: 0.32f);
    }

    private static void DrawGem(SKCanvas canvas, IconSpace s)
    {
        using var gem = IconShapes.Gem(s);
        Ink.Piece(canvas, gem, Palette.Gem, gloss: false);

        // Facets: a bright table, a lit left side and a shaded right side.
        var facets = new (SKPoint[] Points, SKColor Color)[]
        {
            (s.Points((-0.48f, -0.72f), (0.48f, -0.72f), (0.26f, -0.22f), (-0.26f, -0.22f)), ColorMath.WithAlpha(Palette.Highlight, 0.42f)),
            (s.Points((-0.95f, -0.22f), (-0.26f, -0.22f), (0f, 0.88f)), ColorMath.WithAlpha(Palette.Highlight, 0.18f)),
            (s.Points((0.26f, -0.22f), (0.95f, -0.22f), (0f, 0.88f)), ColorMath.WithAlpha(Palette.Night, 0.22f)),
            (s.Points((0.48f, -0.72f), (0.95f, -0.22f), (0.26f, -0.22f)), ColorMath.WithAlpha(Palette.Night, 0.10f)),
        };
        canvas.Save();
        canvas.ClipPath(gem, SKClipOperation.Intersect, antialias: true);
        foreach (var (points, color) in facets)
        {
            using var facet = new SKPath();
            facet.AddPoly(points, true);
            using var paint = Ink.Fill(color);
            canvas.DrawPath(facet, paint);
        }

        canvas.Restore();
        Sparkle(canvas, s.P(-0.38f, -0.5f), s.L(0.2f));
    }

    private static void DrawLock(SKCanvas canvas, IconSpace s)
    {
        using var shackle = IconShapes.LockShackle(s);
        using var body = IconShapes.LockBody(s);
        Ink.Piece(canvas, shackle, Palette.Steel, gloss: false);
        Ink.Piece(canvas, body, Palette.Gold);
        using var hole = IconShapes.Keyhole(s);
        Ink.Sunken(canvas, hole, Palette.Keyhole, outline: 0f, depth: 2f);
    }

    private static void DrawGear(SKCanvas canvas, IconSpace s)
    {
        using var gear = IconShapes.Gear(s);
        Ink.Piece(canvas, gear, Palette.Steel);
    }

    /// <summary>A small four-pointed glint.</summary>
    public static void Sparkle(SKCanvas canvas, SKPoint at, float radius)
    {
        using var glint = Shapes.Star(at.X, at.Y, radius, radius * 0.28f, 4, radius * 0.08f);
        using var paint = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.95f));
        canvas.DrawPath(glint, paint);
    }
}
