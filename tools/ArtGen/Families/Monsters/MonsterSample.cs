/*
 * Stacks one strip per chapter below a caption, each clipped to its own box and painted floor
 * first, then the hero, kinds, props and boss, then the title after the clip is lifted. Draw
 * fetches the tiles, hero and bosses atlases itself and takes the monsters atlas as its painter.
 * Row sets out positions in world units, Body assembles a kind from its parts, and Put turns units
 * into pixels for each sprite. Chapter numbers must run from 1 without gaps, since they place the
 * strips and index the box and boss lists.
 */
using Delve.ArtGen.Families.Hero;
using Delve.ArtGen.Preview;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>
/// The monsters in use, at phone scale (1.5 pixels a unit): per chapter a strip of that chapter's
/// floor with the hero, every kind (one of them winding up, one with its HP bar), the chapter's box,
/// a stone-sealed slime, a fire vent, and the chapter's boss at the right.
/// </summary>
public sealed class MonsterSample : ISamplePreview
{
    private const int Header = 56;
    private const int RowHeight = 560;
    private const int Margin = 16;
    private const float PxPerUnit = 1.5f;

    /// <summary>
    /// Grows with the number of chapters: seven would give 56 + 7 * 560 + 16 = 3992 pixels.
    /// </summary>
    public int Height => Header + (ChapterPalette.All.Count * RowHeight) + Margin;

    public void Draw(SKCanvas canvas, AtlasPainter painter, int top, int width)
    {
        var tiles = WrittenAtlases.Of("tiles");
        var hero = WrittenAtlases.Of("hero");
        var bosses = WrittenAtlases.Of("bosses");
        using (var ground = Ink.Fill(new SKColor(0x0E, 0x10, 0x1E)))
        {
            canvas.DrawRect(0, top, width, Height, ground);
        }

        PixelFont.Draw(canvas, "in use: the kinds of each chapter beside the hero on its floor, the caster winding up, box, stone seal, fire vent, boss", Margin, top + 16, 3, new SKColor(0xE9, 0xEC, 0xF3));
        foreach (var chapter in ChapterPalette.All)
        {
            // RowHeight includes the space between strips, so the box itself is 560 - 16 = 544
            // pixels high.
            var box = SKRect.Create(Margin, top + Header + ((chapter.Number - 1) * RowHeight), width - (2 * Margin), RowHeight - Margin);
            canvas.Save();
            // Floor cells run past the edges of the strip on purpose; without this clip they would
            // spill into the neighbouring strips.
            canvas.ClipRect(box);
            Floor(canvas, tiles, box, chapter);
            Row(canvas, painter, hero, bosses, box, chapter.Number);
            canvas.Restore();
            PixelFont.DrawOutlined(canvas, $"chapter {chapter.Number}: {chapter.Theme}", box.Left + 10, box.Top + 10, 2, SKColors.White, Palette.Night);
        }
    }

    private static void Row(SKCanvas canvas, AtlasPainter monsters, AtlasPainter hero, AtlasPainter bosses, SKRect box, int chapter)
    {
        // The feet line lies 70 pixels above the strip's bottom, leaving 474 above it; the tallest
        // boss, 240 units, takes 360 of them.
        float ground = box.Bottom - 70f;
        // Units count from the strip's left edge and lift counts upwards, so it is subtracted from
        // y: At(150, 24) is 225 pixels in and 36 above the feet line.
        SKPoint At(float units, float lift = 0f) => new(box.Left + (units * PxPerUnit), ground - (lift * PxPerUnit));

        HeroSample.Hero(canvas, hero, At(60f).X, ground, PxPerUnit / WorldScale.PixelsPerUnit, orbs: true);
        var kinds = MonsterRoster.Kinds.Where(k => k.Chapter == chapter).ToList();
        for (int i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            // The five kinds stand 95 units apart from 150 to 530, every second one 24 units
            // higher so that neighbours are staggered. The box at 640 follows, so a sixth kind
            // would land at 625, almost on top of it.
            var feet = At(150f + (i * 95f), i % 2 == 0 ? 0f : 24f);
            Body(canvas, monsters, kind, feet, windup: kind.Role == MonsterRole.Ranged);
            if (kind.Role == MonsterRole.Heavy)
            {
                // The bar floats 10 units over the nominal height: for a golem of 76 that is 86 *
                // 1.5 = 129 pixels above its feet.
                HpBar(canvas, monsters, new SKPoint(feet.X, feet.Y - ((kind.Size + 10f) * PxPerUnit)));
            }
        }

        var crate = MonsterRoster.Boxes[chapter - 1];
        Body(canvas, monsters, crate, At(640f), windup: false);
        var shellAt = At(715f, 20f);
        // The small shell is the one StoneShells.For picks for a slime: 44 + 6 = 50 fits within
        // 54.
        Put(canvas, monsters, "monster/stone/small/shadow", shellAt);
        Put(canvas, monsters, "monster/stone/small/body", shellAt);
        var vent = At(800f, 6f);
        Put(canvas, monsters, "monster/fire/glow", vent, additive: true);
        Put(canvas, monsters, "monster/fire/vent", vent);
        // The remainder varies the flame between strips: chapters 1, 2 and 3 show flames 1, 2 and
        // 0. The 4 is in pixels, not units, and moves the flame down.
        Put(canvas, monsters, $"monster/fire/flame_{chapter % 3}", new SKPoint(vent.X, vent.Y + 4f));
        var boss = MonsterRoster.Bosses[chapter - 1];
        // Bosses are packed in their own atlas, hence the other painter. Those of even chapters
        // wind up, so the sample shows both states.
        Body(canvas, bosses, boss, At(1080f, 10f), windup: chapter % 2 == 0);
    }

    /// <summary>A kind by its pivot: the shadow on the ground, a flier lifted over it, parts behind to front, the glow added on top.</summary>
    private static void Body(SKCanvas canvas, AtlasPainter painter, MonsterKind kind, SKPoint feet, bool windup)
    {
        Put(canvas, painter, $"{kind.Prefix}/shadow", feet);
        // Only the parts and the glow rise by the hover height; the shadow stays at the feet. A
        // bat of 46 units hovers at 21, which is 31.5 pixels.
        var lifted = new SKPoint(feet.X, feet.Y - (kind.Hover * PxPerUnit));
        foreach (string part in new[] { "wings", "feet", "body" })
        {
            // Which parts exist depends on the body, so absent ones are skipped. Shadow and glow
            // are looked up without this test, so windup must stay false for boxes, which are
            // built without a glow.
            if (painter.Has($"{kind.Prefix}/{part}"))
            {
                Put(canvas, painter, $"{kind.Prefix}/{part}", lifted);
            }
        }

        if (windup)
        {
            Put(canvas, painter, $"{kind.Prefix}/glow", lifted, additive: true, alpha: 0.75f);
        }
    }

    private static void HpBar(SKCanvas canvas, AtlasPainter painter, SKPoint centre)
    {
        var back = painter["monster/hpbar/back"].Sprite;
        float scale = PxPerUnit / back.PixelsPerUnit;
        var frame = SKRect.Create(centre.X - (back.Width * scale / 2f), centre.Y - (back.Height * scale / 2f), back.Width * scale, back.Height * scale);
        painter.DrawSliced(canvas, "monster/hpbar/back", frame);
        // The fill starts at the left edge and covers 60% of the frame, showing a partly drained
        // bar over the back.
        var fill = new SKRect(frame.Left, frame.Top, frame.Left + (frame.Width * 0.6f), frame.Bottom);
        painter.DrawSliced(canvas, "monster/hpbar/fill", fill, new SKColor(0xFF, 0x5A, 0x5A));
    }

    private static void Put(SKCanvas canvas, AtlasPainter painter, string name, SKPoint at, bool additive = false, float alpha = 1f)
    {
        var sprite = painter[name].Sprite;
        // Dividing by the sprite's own density gives every atlas the same world scale: 0.75 for
        // ordinary kinds at 2 pixels a unit, 1.5 for bosses at 1.
        float scale = PxPerUnit / sprite.PixelsPerUnit;
        if (additive)
        {
            using var plus = new SKPaint { BlendMode = SKBlendMode.Plus, Color = SKColors.White.WithAlpha((byte)(alpha * 255f)) };
            // The sprite is drawn into a layer, and the Plus blend and alpha take effect when
            // Restore merges it, so the paint must live until then. Alpha is read only on this
            // additive path.
            canvas.SaveLayer(plus);
            HeroSample.Place(canvas, painter, name, at, scale);
            canvas.Restore();
            return;
        }

        HeroSample.Place(canvas, painter, name, at, scale);
    }

    // The chapter's floor: rows of ground cells by their pivots, back to front, two in three tinted.
    private static void Floor(SKCanvas canvas, AtlasPainter tiles, SKRect box, ChapterPalette chapter)
    {
        tiles.Draw(canvas, $"tiles/ch{chapter.Number}_void", box);
        var dice = Dice.For($"monster sample {chapter.Number}");
        float cellW = 64f * PxPerUnit;
        float cellH = 32f * PxPerUnit;
        // Rows are half a cell apart, 24 pixels, so the diamonds interlock; both loops run one
        // cell past the edge to leave no bare corners.
        for (float y = box.Top + 40f; y < box.Bottom + cellH; y += cellH / 2f)
        {
            // The first row is at 40 / 24 = 1.67, so it counts as odd and shifts by half a cell,
            // 48 pixels; the next, at 2.67, does not.
            bool odd = ((int)((y - box.Top) / (cellH / 2f)) % 2) == 1;
            for (float x = box.Left + (odd ? cellW / 2f : 0f); x < box.Right + cellW; x += cellW)
            {
                // Each cell draws from the dice twice, first for the variant and later for the
                // tint; another draw in between would change the cells that follow.
                float roll = dice.Unit();
                string name = $"tiles/ch{chapter.Number}_ground_{(roll < 0.66f ? 0 : roll < 0.86f ? 1 : 2)}";
                var sprite = tiles[name].Sprite;
                float scale = PxPerUnit / sprite.PixelsPerUnit;
                HeroSample.Place(canvas, tiles, name, new SKPoint(x, y), scale, dice.Int(0, 3) != 0 ? chapter.Tint : null);
            }
        }
    }
}
