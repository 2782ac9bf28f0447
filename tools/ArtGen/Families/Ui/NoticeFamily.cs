using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// Dark see-through pills (the toast, and the counters over the world) and the ribbons that carry
/// a popup's title: red for the usual heading, grey-violet when the play was lost.
/// </summary>
public sealed class NoticeFamily : ISpriteFamily
{
    private const float FoldWidth = 34f;

    public IEnumerable<Sprite> Build()
    {
        yield return Pill("ui/toast", 320, 112, Palette.Toast, rim: 0.22f, shadow: 0.30f);

        // Behind the stage and gold counters: lighter on the world, with a brighter rim to edge it.
        yield return Pill("ui/hud_pill", 240, 96, Palette.HudPill, rim: 0.30f, shadow: 0.16f);
        yield return Ribbon("ui/ribbon_title", 520, 136, Palette.Ribbon, Palette.RibbonTail);
        yield return Ribbon("ui/banner_defeat", 520, 136, Palette.RibbonLost, Palette.RibbonLostTail);
    }

    private static Sprite Pill(string name, int width, int height, Material material, float rim, float shadow)
    {
        const float edge = 6f;
        const float below = 10f;
        float radius = (height - edge - below) / 2f;
        var image = SpriteCanvas.Draw(width, height, canvas =>
        {
            using var body = Shapes.RoundRect(edge, edge, width - edge, height - below, radius);
            Ink.DropShadow(canvas, body, drop: 4f, softness: 4f, strength: shadow);
            Ink.OutlineOf(canvas, body, ColorMath.WithAlpha(Palette.Highlight, rim), 2f);
            Ink.Gradient(canvas, body, material);
            Ink.Gloss(canvas, body, coverage: 0.5f, strength: 0.08f);
        });

        int horizontal = (int)(edge + radius + 2);
        int top = (int)(edge + radius) - 1;
        int bottom = height - top - 2;
        return Sprite.Sliced(name, image, new SliceBorder(horizontal, bottom, horizontal, top));
    }

    // A straight band with a notched tail folded behind each end. The ends are the slices, so the
    // band stretches to fit any title.
    private static Sprite Ribbon(string name, int width, int height, Material bandMaterial, Material tailMaterial)
    {
        const float bandTop = 8f;
        float bandBottom = height - 34f;
        const float tailDrop = 20f;
        const float notch = 26f;
        const float bandInset = 56f;

        var image = SpriteCanvas.Draw(width, height, canvas =>
        {
            using var left = Tail(bandInset + FoldWidth, bandTop + tailDrop, bandBottom + tailDrop, notch, mirror: false, width);
            using var right = Tail(bandInset + FoldWidth, bandTop + tailDrop, bandBottom + tailDrop, notch, mirror: true, width);
            using var band = Shapes.RoundRect(bandInset, bandTop, width - bandInset, bandBottom, 10f);
            using var leftFold = Fold(bandInset, bandBottom, tailDrop, mirror: false, width);
            using var rightFold = Fold(bandInset, bandBottom, tailDrop, mirror: true, width);

            foreach (var tail in new[] { left, right })
            {
                Ink.DropShadow(canvas, tail, drop: 4f, softness: 3f, strength: 0.35f);
                Ink.Raised(canvas, tail, tailMaterial, rim: 3f);
            }

            foreach (var fold in new[] { leftFold, rightFold })
            {
                using var dark = Ink.Fill(ColorMath.Darken(tailMaterial.Shade, 0.45f));
                Ink.OutlineOf(canvas, fold, tailMaterial.Outline);
                canvas.DrawPath(fold, dark);
            }

            Ink.DropShadow(canvas, band, drop: 5f, softness: 3.5f, strength: 0.40f);
            Ink.Raised(canvas, band, bandMaterial, rim: 4f);
            Ink.Gloss(canvas, band, coverage: 0.45f, strength: 0.25f, inset: 4f);

            // Stitching along both long edges.
            using var stitch = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.35f), 2f);
            stitch.PathEffect = SKPathEffect.CreateDash(new[] { 8f, 7f }, 0f);
            canvas.DrawLine(bandInset + 16, bandTop + 9, width - bandInset - 16, bandTop + 9, stitch);
            canvas.DrawLine(bandInset + 16, bandBottom - 9, width - bandInset - 16, bandBottom - 9, stitch);
        });

        int ends = (int)(bandInset + 40);
        return Sprite.Sliced(name, image, new SliceBorder(ends, 0, ends, 0));
    }

    // The tail runs from the picture's edge to where it folds under the band.
    private static SKPath Tail(float reach, float top, float bottom, float notch, bool mirror, int width)
    {
        float mid = (top + bottom) / 2f;
        var points = new List<SKPoint>
        {
            new(4f, top), new(reach, top), new(reach, bottom), new(4f, bottom), new(4f + notch, mid),
        };
        return Shapes.RoundedPolygon(points.Select(p => mirror ? new SKPoint(width - p.X, p.Y) : p).ToList(), 4f);
    }

    // The small dark triangle where the band turns behind into its tail.
    private static SKPath Fold(float bandInset, float bandBottom, float drop, bool mirror, int width)
    {
        var points = new List<SKPoint>
        {
            new(bandInset, bandBottom - 2f), new(bandInset + FoldWidth, bandBottom - 2f), new(bandInset + FoldWidth, bandBottom + drop),
        };
        return Shapes.RoundedPolygon(points.Select(p => mirror ? new SKPoint(width - p.X, p.Y) : p).ToList(), 2f);
    }
}
