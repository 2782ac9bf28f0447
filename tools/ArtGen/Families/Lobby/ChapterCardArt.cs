using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Lobby;

/// <summary>
/// The chapter cards of the lobby's carousel, one pair per chapter in its palette: a sliced frame of the
/// chapter's rock round a dark plate, and a picture of its cave (the void behind, hanging rock, glowing
/// accents and a lit ledge in the middle where the hero stands). The card of chapters still to come is a
/// sealed stone gate in night colours.
/// </summary>
public sealed class ChapterCardArt : ISpriteFamily
{
    public const int FrameSize = 150;
    public const int FrameInset = 48;
    public const int ArtWidth = 440;
    public const int ArtHeight = 372;
    /// <summary>Where the hero stands on the picture, as a share of its height from the top.</summary>
    public const float StandAt = 0.74f;

    public IEnumerable<Sprite> Build()
    {
        foreach (var chapter in ChapterPalette.All)
        {
            yield return Frame("lobby/card_frame_ch" + chapter.Number, chapter.WallTop, chapter.Rock, chapter.Void);
            yield return Art("lobby/card_art_ch" + chapter.Number, chapter);
        }
        var night = Material.Of(0x4B4F78, light: 0.28f, shade: 0.2f, outline: 0.55f);
        yield return Frame("lobby/card_frame_soon", night, Material.Of(0x2C2F4E), new SKColor(0x10, 0x10, 0x22));
        yield return SoonArt("lobby/card_art_soon");
    }

    private static Sprite Frame(string name, Material face, Material rim, SKColor plate)
    {
        const int size = FrameSize;
        var image = SpriteCanvas.Draw(size, size, canvas =>
        {
            using var body = Shapes.RoundRect(8, 6, size - 8, size - 12, 34f);
            Ink.DropShadow(canvas, body, drop: 6f, softness: 4f, strength: 0.45f);
            Ink.Raised(canvas, body, face, outline: 3.5f, rim: 3f);
            using var inner = Shapes.RoundRect(24, 22, size - 24, size - 28, 22f);
            Ink.Sunken(canvas, inner, Material.Of(plate, light: 0.10f, shade: 0.12f, outline: 0.0f).WithOutline(rim.Outline), outline: 3f, depth: 6f);
        });
        return Sprite.Sliced(name, image, SliceBorder.All(FrameInset));
    }

    private static Sprite Art(string name, ChapterPalette c)
    {
        var dice = Dice.For(name);
        var image = SpriteCanvas.Draw(ArtWidth, ArtHeight, canvas =>
        {
            using var clip = Shapes.RoundRect(0, 0, ArtWidth, ArtHeight, 22f);
            canvas.ClipPath(clip, antialias: true);
            Depths(canvas, c.Void, ColorMath.Mix(c.Rock.Base, c.Void, 0.35f));
            Glow.Radial(canvas, new SKPoint(ArtWidth * 0.5f, ArtHeight * 0.52f), ArtWidth * 0.62f, ColorMath.WithAlpha(c.Accent, 0.35f));
            HangingRock(canvas, c.Rock.Deeper(0.25f), dice, 0.20f, 7);
            FarPillars(canvas, c.Rock.Deeper(0.4f), dice);
            Ledge(canvas, c);
            Sparks(canvas, c, dice);
            HangingRock(canvas, c.Rock, dice, 0.12f, 5);
        });
        return Sprite.Centred(name, image);
    }

    /// <summary>The cave's depth: dark at the top, a little lighter towards the floor.</summary>
    private static void Depths(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, ArtHeight), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = Ink.Fill(SKColors.White);
        paint.Shader = shader;
        canvas.DrawRect(0, 0, ArtWidth, ArtHeight, paint);
    }

    /// <summary>Stalactites along the top edge, reaching down <paramref name="reach"/> of the height.</summary>
    private static void HangingRock(SKCanvas canvas, Material rock, Dice dice, float reach, int count)
    {
        using var path = new SKPath();
        path.MoveTo(-10, -10);
        float step = (ArtWidth + 20f) / count;
        for (int i = 0; i < count; i++)
        {
            float x = -10 + i * step;
            float tip = ArtHeight * reach * dice.Range(0.45f, 1.1f);
            path.LineTo(x + step * dice.Range(0.25f, 0.45f), tip);
            path.LineTo(x + step * dice.Range(0.55f, 0.8f), tip * dice.Range(0.2f, 0.45f));
            path.LineTo(x + step, ArtHeight * reach * 0.15f);
        }
        path.LineTo(ArtWidth + 10, -10);
        path.Close();
        Ink.Raised(canvas, path, rock, outline: 2.5f, rim: 2f);
    }

    /// <summary>Columns of rock far behind the ledge, on both sides.</summary>
    private static void FarPillars(SKCanvas canvas, Material rock, Dice dice)
    {
        foreach (float side in new[] { 0.08f, 0.92f })
        {
            float cx = ArtWidth * side + dice.Range(-12f, 12f);
            float w = dice.Range(60f, 86f);
            using var pillar = Shapes.RoundRect(cx - (w / 2), ArtHeight * 0.18f, cx + (w / 2), ArtHeight + 20, 18f);
            Ink.Raised(canvas, pillar, rock.Faded(0.85f), outline: 2f, rim: 2f);
        }
    }

    /// <summary>The ledge the hero stands on: a big floor diamond with its rock face below and a pool of light.</summary>
    private static void Ledge(SKCanvas canvas, ChapterPalette c)
    {
        float cx = ArtWidth / 2f, cy = ArtHeight * StandAt;
        float hw = ArtWidth * 0.42f, hh = hw * 0.5f, face = 46f;
        using var side = new SKPath();
        side.MoveTo(cx - hw, cy);
        side.LineTo(cx, cy + hh);
        side.LineTo(cx + hw, cy);
        side.LineTo(cx + hw, cy + face);
        side.LineTo(cx, cy + hh + face);
        side.LineTo(cx - hw, cy + face);
        side.Close();
        Ink.Raised(canvas, side, c.Rock, outline: 3f, rim: 2f);
        using var top = new SKPath();
        top.MoveTo(cx, cy - hh);
        top.LineTo(cx + hw, cy);
        top.LineTo(cx, cy + hh);
        top.LineTo(cx - hw, cy);
        top.Close();
        Ink.Raised(canvas, top, c.Ground, outline: 3f, rim: 3f);
        Glow.OnGround(canvas, new SKPoint(cx, cy), hw * 0.75f, ColorMath.WithAlpha(c.Tint, 0.35f));
        // The stone path the hero came by, across the near half.
        using var way = new SKPath();
        way.MoveTo(cx - (hw * 0.16f), cy + (hh * 0.92f));
        way.LineTo(cx + (hw * 0.16f), cy + (hh * 0.92f));
        way.LineTo(cx + (hw * 0.08f), cy + (hh * 0.15f));
        way.LineTo(cx - (hw * 0.08f), cy + (hh * 0.15f));
        way.Close();
        using var wayPaint = Ink.Fill(ColorMath.WithAlpha(c.Way.Base, 0.7f));
        canvas.DrawPath(way, wayPaint);
    }

    /// <summary>The chapter's glowing things: motes in the air and crystals on the ledge's rim.</summary>
    private static void Sparks(SKCanvas canvas, ChapterPalette c, Dice dice)
    {
        for (int i = 0; i < 16; i++)
        {
            var at = new SKPoint(dice.Range(20f, ArtWidth - 20f), dice.Range(ArtHeight * 0.15f, ArtHeight * 0.62f));
            var color = i % 3 == 0 ? c.Accent2 : c.Accent;
            Glow.Radial(canvas, at, dice.Range(6f, 14f), ColorMath.WithAlpha(color, 0.85f), core: 0.25f);
        }
        float cx = ArtWidth / 2f, cy = ArtHeight * StandAt, hw = ArtWidth * 0.42f;
        foreach (float u in new[] { -0.82f, -0.62f, 0.66f, 0.84f })
        {
            float x = cx + (u * hw);
            float y = cy + (MathF.Abs(u) - 1f) * -hw * 0.5f * 0.1f + 4f;
            float h = dice.Range(30f, 52f);
            using var crystal = Shapes.RoundedPolygon(new[] { new SKPoint(x - 9, y), new SKPoint(x, y - h), new SKPoint(x + 9, y), new SKPoint(x, y + 8) }, 2f);
            Glow.Radial(canvas, new SKPoint(x, y - (h / 2)), h, ColorMath.WithAlpha(c.Accent, 0.45f));
            Ink.Raised(canvas, crystal, Material.Of(c.Accent, light: 0.45f, shade: 0.2f, outline: 0.55f), outline: 2f, rim: 1.5f);
        }
    }

    /// <summary>Chapters still to come: a sealed gate of night stone with a faint question in its glow.</summary>
    private static Sprite SoonArt(string name)
    {
        var dice = Dice.For(name);
        var image = SpriteCanvas.Draw(ArtWidth, ArtHeight, canvas =>
        {
            using var clip = Shapes.RoundRect(0, 0, ArtWidth, ArtHeight, 22f);
            canvas.ClipPath(clip, antialias: true);
            Depths(canvas, new SKColor(0x0B, 0x0A, 0x18), new SKColor(0x24, 0x22, 0x3E));
            for (int i = 0; i < 40; i++)
                Glow.Radial(canvas, new SKPoint(dice.Range(0, ArtWidth), dice.Range(0, ArtHeight * 0.7f)), dice.Range(2f, 5f), ColorMath.WithAlpha(Palette.Highlight, dice.Range(0.3f, 0.8f)), core: 0.4f);
            float cx = ArtWidth / 2f, cy = ArtHeight * 0.5f;
            Glow.Radial(canvas, new SKPoint(cx, cy), 180f, ColorMath.WithAlpha(new SKColor(0x9A, 0x7C, 0xFF), 0.35f));
            using var gate = Shapes.RoundRect(cx - 120, cy - 150, cx + 120, ArtHeight + 30, 110f);
            Ink.Raised(canvas, gate, Material.Of(0x3D3F66, light: 0.3f, shade: 0.25f, outline: 0.6f), outline: 4f, rim: 3f);
            using var door = Shapes.RoundRect(cx - 82, cy - 108, cx + 82, ArtHeight + 30, 80f);
            Ink.Sunken(canvas, door, Material.Of(0x15142A, light: 0.05f, shade: 0.1f, outline: 0.3f), outline: 3f, depth: 8f);
            // A glowing seal on the door: the way on is not open yet.
            var seal = new SKColor(0xC9, 0xB8, 0xFF);
            Glow.Radial(canvas, new SKPoint(cx, cy + 20f), 70f, ColorMath.WithAlpha(seal, 0.55f));
            using var star = Shapes.Star(cx, cy + 20f, 46f, 20f, 4, 3f);
            Ink.Raised(canvas, star, Material.Of(seal, light: 0.5f, shade: 0.2f, outline: 0.5f), outline: 2.5f, rim: 2f);
        });
        return Sprite.Centred(name, image);
    }
}
