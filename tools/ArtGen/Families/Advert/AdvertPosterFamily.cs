using Delve.ArtGen.Core;
using Delve.ArtGen.Families.Fx;
using Delve.ArtGen.Families.Hero;
using Delve.ArtGen.Families.Monsters;
using Delve.ArtGen.Families.Tiles;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Advert;

/// <summary>
/// The house advert's poster: the game's own pictures set as a scene. On the mossy grotto's floor the hero
/// stands in front with its two pets and fires at a crowd of the chapter's monsters, the grotto's boss
/// looming behind them, a stage reward glowing at the side; the top is left dark for the game's name.
/// It is drawn from the same sprites the game uses, so it always looks like the game.
/// </summary>
public sealed class AdvertPosterFamily : ISpriteFamily
{
    public const int Width = 800, Height = 1000;

    public IEnumerable<Sprite> Build()
    {
        var parts = new[]
        {
            new GroundFamily().Build(), new HeroBodyFamily().Build(), new HeroMarkFamily().Build(), new PetFamily().Build(),
            new MonsterFamily(MonsterRoster.Kinds).Build(), new MonsterFamily(MonsterRoster.Bosses).Build(),
            new FxShotFamily().Build(), new FxBurstFamily().Build(), new RewardFamily().Build(),
        }.SelectMany(f => f).ToDictionary(s => s.Name, StringComparer.Ordinal);
        var image = SpriteCanvas.Draw(Width, Height, c => Paint(c, parts));
        yield return Sprite.Centred("advert/poster", image);
    }

    private static void Paint(SKCanvas c, IReadOnlyDictionary<string, Sprite> parts)
    {
        var grotto = ChapterPalette.All[0];
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            new[] { ColorMath.Darken(grotto.Void, 0.35f), grotto.Void, ColorMath.Lighten(grotto.Void, 0.12f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        using (var fill = Ink.Fill(SKColors.White))
        {
            fill.Shader = sky;
            using var card = Shapes.RoundRect(0, 0, Width, Height, 36f);
            c.ClipPath(card, antialias: true);
            c.DrawRect(0, 0, Width, Height, fill);
        }

        var painter = new Placer(c, parts);
        Floor(painter);
        Glow.OnGround(c, new SKPoint(540f, 560f), 260f, ColorMath.WithAlpha(grotto.Accent, 0.25f));
        painter.Place("boss/c1/shadow", 560f, 520f, 1.5f);
        painter.Place("boss/c1/glow", 560f, 520f, 1.5f, ColorMath.WithAlpha(grotto.Accent, 0.8f));
        painter.Place("boss/c1/feet", 560f, 520f, 1.5f);
        painter.Place("boss/c1/body", 560f, 520f, 1.5f);
        Monster(painter, "c1/bat", 250f, 470f, 1.4f);
        Monster(painter, "c1/slime", 650f, 700f, 1.5f);
        Monster(painter, "c1/beetle", 330f, 620f, 1.4f);

        // The hero's bolts and a pet's arrows in flight towards them.
        painter.Place("fx/shot_main", 470f, 560f, 2.2f, turn: 30f);
        painter.Place("fx/shot_main", 520f, 470f, 2.2f, turn: 30f);
        painter.Place("fx/arrow", 260f, 590f, 2.2f, turn: -10f);
        painter.Place("fx/arrow", 610f, 610f, 2.2f, turn: 12f);
        painter.Place("fx/spark_ring", 520f, 500f, 1.6f);

        painter.Place("fx/reward_bowplus", 120f, 600f, 0.9f);
        Hero(painter, 400f, 790f, 3f);
        Pet(painter, 225f, 700f);
        Pet(painter, 580f, 690f);

        // The name goes on top in the game's own font: the top fades to the void for it.
        using var shade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 300f),
            new[] { ColorMath.WithAlpha(Palette.Night, 0.85f), ColorMath.WithAlpha(Palette.Night, 0f) }, null, SKShaderTileMode.Clamp);
        using var top = Ink.Fill(SKColors.White);
        top.Shader = shade;
        c.DrawRect(0, 0, Width, 300f, top);
        // And the bottom for the line under it.
        using var low = SKShader.CreateLinearGradient(new SKPoint(0, Height - 260f), new SKPoint(0, Height),
            new[] { ColorMath.WithAlpha(Palette.Night, 0f), ColorMath.WithAlpha(Palette.Night, 0.9f) }, null, SKShaderTileMode.Clamp);
        using var bottom = Ink.Fill(SKColors.White);
        bottom.Shader = low;
        c.DrawRect(0, Height - 260f, Width, 260f, bottom);
        using var rim = Ink.Stroke(ColorMath.WithAlpha(Palette.Gold.Base, 0.9f), 8f);
        using var edge = Shapes.RoundRect(4f, 4f, Width - 4f, Height - 4f, 34f);
        c.DrawPath(edge, rim);
    }

    // Back to front, so each cell's ledge sits under the cell in front of it.
    private static void Floor(Placer p)
    {
        const float scale = 1.5f, w = 128f * scale, h = 64f * scale;
        var cells = new List<(int I, int J)>();
        for (int i = -5; i <= 5; i++)
            for (int j = -5; j <= 5; j++) cells.Add((i, j));
        foreach (var (i, j) in cells.OrderBy(x => x.I + x.J))
        {
            float x = (Width / 2f) + ((i - j) * w / 2f);
            float y = 560f + ((i + j) * h / 2f);
            if (y < 260f || y > Height + 120f || x < -w || x > Width + w) continue;
            int variant = Math.Abs((i * 7) + (j * 3)) % 3;
            p.Place("tiles/ch1_ground_" + variant, x, y, scale);
        }
    }

    private static void Monster(Placer p, string kind, float x, float y, float scale)
    {
        string at = "monster/" + kind + "/";
        p.Place(at + "shadow", x, y, scale);
        if (p.Has(at + "feet")) p.Place(at + "feet", x, y, scale);
        if (p.Has(at + "wings")) p.Place(at + "wings", x, y, scale);
        p.Place(at + "body", x, y, scale);
    }

    private static void Hero(Placer p, float x, float y, float scale)
        => HeroSample.Rig((name, at) => p.Place(name, at.X, at.Y, scale), x, y, scale, orbs: true);

    private static void Pet(Placer p, float x, float y)
    {
        p.Place("hero/shadow", x, y + 70f, 1f);
        p.Place("hero/pet_glow", x, y, 1.6f, new SKColor(0xC0, 0xF2, 0xFF, 0xA0));
        p.Place("hero/pet_wings", x, y + 4f, 2f);
        p.Place("hero/pet_bow", x, y, 2.2f, turn: 20f);
    }

    /// <summary>Draws the scene's sprites by their pivots, scaled, turned and tinted.</summary>
    private sealed class Placer(SKCanvas canvas, IReadOnlyDictionary<string, Sprite> parts)
    {
        private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

        public bool Has(string name) => parts.ContainsKey(name);

        public void Place(string name, float x, float y, float scale, SKColor? tint = null, float turn = 0f)
        {
            var s = parts[name];
            using var image = SpriteCanvas.ToSkImage(s.Image);
            float w = s.Width * scale, h = s.Height * scale;
            canvas.Save();
            canvas.RotateDegrees(turn, x, y);
            using var paint = new SKPaint { IsAntialias = true };
            if (tint is { } t) paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
            canvas.DrawImage(image, SKRect.Create(x - (s.PivotX * w), y - ((1f - s.PivotY) * h), w, h), Smooth, paint);
            canvas.Restore();
        }
    }
}
