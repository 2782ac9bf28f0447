using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>
/// The flame vent: an iron grate set in the floor with embers in its slots, three flame frames to
/// cycle (or one to scale and flicker) and a warm light for the ground round it. Flames stand on
/// their base; the vent and its light are centred on the vent.
/// </summary>
public sealed class FireVentFamily : ISpriteFamily
{
    private static readonly Material Iron = Material.Of(0x4A4350, light: 0.3f, shade: 0.25f, outline: 0.6f);
    private static readonly SKColor Outer = new(0xFF, 0x6A, 0x2A);
    private static readonly SKColor Middle = new(0xFF, 0xB2, 0x3A);
    private static readonly SKColor Heart = new(0xFF, 0xF4, 0xC8);

    public IEnumerable<Sprite> Build()
    {
        yield return WorldSprite.Centred("monster/fire/vent", 104, 56, Vent);
        for (int frame = 0; frame < 3; frame++)
        {
            int f = frame;
            yield return WorldSprite.Of($"monster/fire/flame_{f}", 84, 140, 42f, 132f, c => Flame(c, f));
        }

        yield return WorldSprite.Centred("monster/fire/glow", 160, 80, c => Glow.OnGround(c, new SKPoint(80f, 40f), 78f, ColorMath.WithAlpha(Middle, 0.75f), 0.1f));
    }

    private static void Vent(SKCanvas c)
    {
        using var rim = Shapes.Ellipse(52f, 28f, 48f, 24f);
        Ink.Raised(c, rim, Iron, 2.6f);
        using var pit = Shapes.Ellipse(52f, 29f, 36f, 16f);
        using (var dark = Ink.Fill(new SKColor(0x2A, 0x14, 0x10)))
        {
            c.DrawPath(pit, dark);
        }

        c.Save();
        c.ClipPath(pit, SKClipOperation.Intersect, antialias: true);
        Glow.OnGround(c, new SKPoint(52f, 31f), 34f, ColorMath.WithAlpha(Outer, 0.9f), 0.2f);
        using var bar = Ink.Stroke(Iron.Base, 5f);
        for (int i = -2; i <= 2; i++)
        {
            c.DrawLine(52f + (i * 13f), 10f, 52f + (i * 13f), 48f, bar);
        }

        c.Restore();
    }

    // Three tongues of flame leaning a little differently, so cycling them flickers.
    private static void Flame(SKCanvas c, int frame)
    {
        float lean = (frame - 1) * 7f;
        float tall = frame == 1 ? 1f : 0.9f;
        SKPath Tongue(float width, float height, float dx)
        {
            var p = new SKPath();
            float top = 132f - (height * tall);
            p.MoveTo(42f + dx, 132f);
            p.CubicTo(42f + dx - width, 128f, 42f + dx - (width * 0.9f), 132f - (height * 0.45f), 42f + dx + lean, top);
            p.CubicTo(42f + dx + (width * 0.9f), 132f - (height * 0.45f), 42f + dx + width, 128f, 42f + dx, 132f);
            p.Close();
            return p;
        }

        using var outer = Tongue(36f, 126f, 0f);
        Glow.Bloom(c, outer, ColorMath.WithAlpha(Outer, 0.6f), 5f);
        using (var fill = Ink.Fill(Outer))
        {
            c.DrawPath(outer, fill);
        }

        using var middle = Tongue(24f, 92f, lean * 0.3f);
        using (var fill = Ink.Fill(Middle))
        {
            c.DrawPath(middle, fill);
        }

        using var heart = Tongue(13f, 54f, lean * 0.5f);
        using (var fill = Ink.Fill(Heart))
        {
            c.DrawPath(heart, fill);
        }
    }
}
