using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>
/// The gate at every map's exit, 96 x 128 units, its foot 6 units above the picture's bottom:
/// tiles/portal_ring (a ring of dressed stones on a plinth, with rune studs), tiles/portal_shut (the dim
/// seal inside it while the map has monsters) and tiles/portal_open (a bright swirl, with a halo and a pool
/// of light, drawn additively once the map is cleared). One neutral stone for every chapter, so the gate
/// reads the same in all of them; the open swirl is the brightest thing on the map.
/// </summary>
public sealed class PortalFamily : ISpriteFamily
{
    public const int Width = 192;
    public const int Height = 256;
    private const float FeetY = Height - 12f;
    private static readonly SKPoint Centre = new(Width / 2f, FeetY - 116f);
    private const float OuterX = 74f, OuterY = 104f, InnerX = 50f, InnerY = 78f;

    private static readonly Material Stone = Material.Of(0x9AA0B8, light: 0.45f, shade: 0.28f, outline: 0.62f);
    private static readonly SKColor Swirl = new(0x6F, 0xE8, 0xFF);
    private static readonly SKColor SwirlDeep = new(0x3A, 0x6C, 0xFF);
    private static readonly SKColor Rune = new(0x9F, 0xF4, 0xFF);

    public IEnumerable<Sprite> Build()
    {
        yield return Gate("tiles/portal_ring", Ring);
        yield return Gate("tiles/portal_shut", Shut);
        yield return Gate("tiles/portal_open", Open);
    }

    private static Sprite Gate(string name, Action<SKCanvas> paint) => WorldSprite.Of(name, Width, Height, Width / 2f, FeetY, paint);

    private static void Ring(SKCanvas c)
    {
        using var shadow = Ink.Fill(ColorMath.WithAlpha(Palette.ShadowInk, 0.4f));
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.DrawOval(Centre.X, FeetY, 70f, 16f, shadow);

        using var plinth = Shapes.RoundRect(Centre.X - 62f, FeetY - 22f, Centre.X + 62f, FeetY + 4f, 8f);
        Ink.Raised(c, plinth, Stone.Deeper(0.18f), outline: 2.4f);

        using var outer = Shapes.Ellipse(Centre.X, Centre.Y, OuterX, OuterY);
        using var inner = Shapes.Ellipse(Centre.X, Centre.Y, InnerX, InnerY);
        using var band = Shapes.Cut(outer, inner);

        // Dressed stones round the ring, alternately lighter and darker.
        const int Stones = 14;
        for (int i = 0; i < Stones; i++)
        {
            float a0 = (i / (float)Stones * 360f) + 1.2f, sweep = (360f / Stones) - 2.4f;
            using var wedge = new SKPath();
            wedge.MoveTo(Centre);
            wedge.ArcTo(new SKRect(Centre.X - OuterX - 4f, Centre.Y - OuterY - 4f, Centre.X + OuterX + 4f, Centre.Y + OuterY + 4f), a0, sweep, false);
            wedge.Close();
            using var piece = Shapes.Intersect(band, wedge);
            Ink.Raised(c, piece, i % 2 == 0 ? Stone : Stone.Deeper(0.1f), outline: 2f, rim: 2.5f);
        }

        // The keystone and rune studs: small lights that show the gate is a way on.
        using var key = Shapes.RoundedPolygon(new[]
        {
            new SKPoint(Centre.X - 16f, Centre.Y - OuterY - 6f), new SKPoint(Centre.X + 16f, Centre.Y - OuterY - 6f),
            new SKPoint(Centre.X + 10f, Centre.Y - InnerY + 4f), new SKPoint(Centre.X - 10f, Centre.Y - InnerY + 4f),
        }, 3f);
        Ink.Raised(c, key, Stone.Deeper(0.05f), outline: 2.2f);
        foreach (float deg in new[] { -90f, -30f, -150f, 20f, 160f })
        {
            float a = deg * MathF.PI / 180f;
            var p = new SKPoint(Centre.X + (MathF.Cos(a) * (OuterX + InnerX) * 0.5f), Centre.Y + (MathF.Sin(a) * (OuterY + InnerY) * 0.5f));
            Glow.Radial(c, p, 9f, ColorMath.WithAlpha(Rune, 0.75f), core: 0.2f);
            using var dot = Ink.Fill(ColorMath.Mix(Rune, Palette.Highlight, 0.5f));
            c.DrawCircle(p, 2.6f, dot);
        }
    }

    private static void Shut(SKCanvas c)
    {
        using var hole = Shapes.Ellipse(Centre.X, Centre.Y, InnerX + 3f, InnerY + 3f);
        using var shader = SKShader.CreateRadialGradient(Centre, InnerY, new[] { new SKColor(0x3A, 0x34, 0x5E), new SKColor(0x1E, 0x1A, 0x36), Palette.Night }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        using var fill = Ink.Fill(SKColors.White);
        fill.Shader = shader;
        c.DrawPath(hole, fill);
        Spiral(c, ColorMath.WithAlpha(new SKColor(0x8A, 0x86, 0xC8), 0.35f), 3f);
    }

    private static void Open(SKCanvas c)
    {
        Glow.Radial(c, Centre, 94f, ColorMath.WithAlpha(Swirl, 0.45f));
        Glow.OnGround(c, new SKPoint(Centre.X, FeetY - 2f), 90f, ColorMath.WithAlpha(Swirl, 0.55f));
        using var hole = Shapes.Ellipse(Centre.X, Centre.Y, InnerX + 3f, InnerY + 3f);
        using var shader = SKShader.CreateRadialGradient(Centre, InnerY, new[] { Palette.Highlight, Swirl, SwirlDeep }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var fill = Ink.Fill(SKColors.White);
        fill.Shader = shader;
        c.DrawPath(hole, fill);
        Spiral(c, ColorMath.WithAlpha(Palette.Highlight, 0.75f), 4f);
        Glow.Radial(c, Centre, 24f, Palette.Highlight, core: 0.35f);
    }

    /// <summary>Three arms curling into the middle, clipped to the opening.</summary>
    private static void Spiral(SKCanvas c, SKColor colour, float width)
    {
        using var hole = Shapes.Ellipse(Centre.X, Centre.Y, InnerX, InnerY);
        c.Save();
        c.ClipPath(hole, SKClipOperation.Intersect, antialias: true);
        using var pen = Ink.Stroke(colour, width);
        pen.StrokeCap = SKStrokeCap.Round;
        for (int arm = 0; arm < 3; arm++)
        {
            using var path = new SKPath();
            for (int i = 0; i <= 40; i++)
            {
                float t = i / 40f;
                float a = (arm * MathF.Tau / 3f) + (t * MathF.PI * 1.6f);
                var p = new SKPoint(Centre.X + (MathF.Cos(a) * InnerX * (1f - t)), Centre.Y + (MathF.Sin(a) * InnerY * (1f - t)));
                if (i == 0) path.MoveTo(p);
                else path.LineTo(p);
            }

            c.DrawPath(path, pen);
        }

        c.Restore();
    }
}
