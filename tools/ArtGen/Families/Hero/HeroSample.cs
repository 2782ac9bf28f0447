using Delve.ArtGen.Preview;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Hero;

/// <summary>
/// The hero assembled from its parts by the rig's attach points: once on every chapter's floor
/// colour to check it reads everywhere, then at phone scale with its range ring, shield orbs,
/// hearts, charge gauge and shots in flight.
/// </summary>
public sealed class HeroSample : ISamplePreview
{
    private const int Header = 56;
    private const int Margin = 16;
    private const int LineupHeight = 300;
    private const int SceneHeight = 720;

    public int Height => Header + LineupHeight + Margin + SceneHeight + Margin;

    public void Draw(SKCanvas canvas, AtlasPainter painter, int top, int width)
    {
        using (var ground = Ink.Fill(new SKColor(0x0E, 0x10, 0x1E)))
        {
            canvas.DrawRect(0, top, width, Height, ground);
        }

        PixelFont.Draw(canvas, "in use: the rig on each chapter floor, then at phone scale with range, shields, hearts, gauge and shots", Margin, top + 16, 3, new SKColor(0xE9, 0xEC, 0xF3));
        var chapters = ChapterPalette.All;
        float panel = (width - ((chapters.Count + 1) * Margin)) / (float)chapters.Count;
        for (int i = 0; i < chapters.Count; i++)
        {
            var box = SKRect.Create(Margin + (i * (panel + Margin)), top + Header, panel, LineupHeight);
            Floor(canvas, box, chapters[i]);
            Hero(canvas, painter, box.MidX, box.Bottom - 60f, 1.5f, orbs: true);
            PixelFont.DrawOutlined(canvas, $"chapter {chapters[i].Number}", box.Left + 8, box.Top + 8, 2, SKColors.White, Palette.Night);
        }

        var scene = SKRect.Create(Margin, top + Header + LineupHeight + Margin, width - (2 * Margin), SceneHeight);
        Scene(canvas, painter, scene);
    }

    /// <summary>Draws the rig with its feet at (x, y); <paramref name="scale"/> multiplies the parts' own pixels.</summary>
    public static void Hero(SKCanvas canvas, AtlasPainter painter, float x, float y, float scale, bool orbs)
        => Rig((name, at) => Place(canvas, painter, name, at, scale), x, y, scale, orbs);

    /// <summary>The rig's parts in drawing order, each handed to <paramref name="place"/> with the point its pivot goes on.</summary>
    public static void Rig(Action<string, SKPoint> place, float x, float y, float scale, bool orbs)
    {
        SKPoint At(SKPoint units) => new(x + (units.X * WorldScale.PixelsPerUnit * scale), y - (units.Y * WorldScale.PixelsPerUnit * scale));
        place("hero/shadow", new SKPoint(x, y));
        place("hero/cape", At(HeroRig.Collar));
        place("hero/hand_l", At(HeroRig.HandLeft));
        place("hero/body", new SKPoint(x, y));
        place("hero/head", At(HeroRig.Neck));
        place("hero/hand_r", At(HeroRig.HandRight));
        if (orbs)
        {
            place("hero/orb", At(HeroRig.MuzzleLeft));
            place("hero/orb", At(HeroRig.MuzzleRight));
        }
    }

    /// <summary>Draws a sprite with its pivot on <paramref name="at"/>.</summary>
    public static void Place(SKCanvas canvas, AtlasPainter painter, string name, SKPoint at, float scale, SKColor? tint = null)
    {
        var s = painter[name].Sprite;
        float w = s.Width * scale;
        float h = s.Height * scale;
        painter.Draw(canvas, name, SKRect.Create(at.X - (s.PivotX * w), at.Y - ((1f - s.PivotY) * h), w, h), tint);
    }

    private static void Floor(SKCanvas canvas, SKRect box, ChapterPalette chapter)
    {
        using (var fill = Ink.Fill(chapter.Ground.Base))
        {
            canvas.DrawRect(box, fill);
        }

        // Cell seams, so the floor reads as the game's floor and not as a flat card.
        canvas.Save();
        canvas.ClipRect(box);
        using var seam = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.18f), 2f);
        for (float d = -box.Height * 2f; d < box.Width + (box.Height * 2f); d += 96f)
        {
            canvas.DrawLine(box.Left + d, box.Top, box.Left + d + (box.Height * 2f), box.Bottom, seam);
            canvas.DrawLine(box.Left + d, box.Bottom, box.Left + d + (box.Height * 2f), box.Top, seam);
        }

        canvas.Restore();
    }

    private static void Scene(SKCanvas canvas, AtlasPainter painter, SKRect box)
    {
        Floor(canvas, box, ChapterPalette.All[0]);
        canvas.Save();
        canvas.ClipRect(box);

        // A phone shows about 720 units across 1080 pixels: 1.5 pixels a unit, so parts at 0.75.
        const float scale = 0.75f;
        float px = WorldScale.PixelsPerUnit * scale;
        var feet = new SKPoint(box.MidX - 200f, box.MidY + 60f);
        Place(canvas, painter, "hero/range", new SKPoint(feet.X, feet.Y - (HeroRig.ShieldCentre.Y * px)), scale * 1.4f, new SKColor(0xBF, 0xE8, 0xFF));
        var ring = new SKPoint(feet.X + (HeroRig.ShieldCentre.X * px), feet.Y - (HeroRig.ShieldCentre.Y * px));
        var shields = Enumerable.Range(0, 3)
            .Select(i => (i * MathF.Tau / 3f) + 0.4f)
            .Select(a => new SKPoint(ring.X + (MathF.Cos(a) * HeroRig.ShieldRing * px), ring.Y + (MathF.Sin(a) * HeroRig.ShieldRing * px)))
            .ToList();

        // Orbs behind the hero's middle go under it, the others over it.
        foreach (var at in shields.Where(p => p.Y <= ring.Y))
        {
            Place(canvas, painter, "hero/shield_orb", at, scale);
        }

        Hero(canvas, painter, feet.X, feet.Y, scale, orbs: true);
        foreach (var at in shields.Where(p => p.Y > ring.Y))
        {
            Place(canvas, painter, "hero/shield_orb", at, scale);
        }

        for (int i = 0; i < 4; i++)
        {
            var heart = new SKPoint(feet.X + ((i - 1.5f) * 15f * px), feet.Y - (HeroRig.Hearts.Y * px));
            Place(canvas, painter, i < 3 ? "hero/heart_full" : "hero/heart_empty", heart, scale);
        }

        var gauge = new SKPoint(feet.X, feet.Y - (HeroRig.Gauge.Y * px));
        Place(canvas, painter, "hero/gauge_bg", gauge, scale);
        var fill = painter["hero/gauge_fill"];
        float shown = fill.Sprite.Width * 0.65f;
        var fillTarget = SKRect.Create(gauge.X - (fill.Sprite.Width * scale / 2f), gauge.Y - (fill.Sprite.Height * scale / 2f), shown * scale, fill.Sprite.Height * scale);
        canvas.DrawImage(painter.Page, SKRect.Create(fill.X, fill.Y, shown, fill.Sprite.Height), fillTarget, new SKSamplingOptions(SKFilterMode.Linear), null);

        // Shots in flight, as the game draws them from the fx atlas: the hero's towards the right, a monster's coming back.
        var fx = WrittenAtlases.Of("fx");
        for (int i = 0; i < 3; i++)
        {
            Place(canvas, fx, "fx/shot_main", new SKPoint(feet.X + 140f + (i * 90f), feet.Y - 70f - (i * 12f)), scale * 1.2f);
        }

        for (int i = 0; i < 3; i++)
        {
            var at = new SKPoint(feet.X + 520f + (i * 80f), feet.Y - 150f + (i * 40f));
            Place(canvas, painter, "fx/glow", at, 0.5f, new SKColor(0xFF, 0x8A, 0x40, 0x70));
            Place(canvas, fx, "fx/shot_monster", at, scale * 1.2f);
        }

        for (int i = 0; i < 10; i++)
        {
            var at = new SKPoint(feet.X + 420f + (MathF.Cos(i * 1.7f) * 60f), feet.Y - 80f + (MathF.Sin(i * 2.3f) * 40f));
            Place(canvas, painter, "fx/soft_dot", at, 0.25f + (i % 3 * 0.12f), new SKColor(0xFF, 0xF0, 0xA0));
        }

        Place(canvas, painter, "hero/follow", new SKPoint(feet.X - 60f, feet.Y + 10f), scale);
        canvas.Restore();
    }
}
