using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Tiles;

/// <summary>
/// A deck of planks laid across the bridge's run (the run goes along the cell's x axis, from the
/// lower-left edge to the upper-right one), on two beams, with nails at the plank ends.
/// </summary>
public static class BridgeDeck
{
    public const int Planks = 5;
    private const float Board = 6f;
    private const float Gap = 0.035f;

    public static void Paint(SKCanvas canvas, IsoCell cell, ChapterPalette pal, Dice dice, bool glowingGaps)
    {
        Underside(canvas, cell, pal);

        // The gaps between boards show the dark below, or light for chapters that glow from beneath.
        using (var under = cell.TopFace(0.8f))
        using (var dark = Ink.Fill(glowingGaps ? ColorMath.Mix(ColorMath.Darken(pal.Accent, 0.2f), pal.Void, 0.25f) : ColorMath.Darken(pal.Timber.Shade, 0.55f)))
        {
            canvas.DrawPath(under, dark);
        }

        using var grain = Ink.Stroke(ColorMath.WithAlpha(pal.Timber.Outline, 0.28f), 1f);
        for (int i = 0; i < Planks; i++)
        {
            float v0 = (i / (float)Planks) + (i == 0 ? 0f : Gap);
            float v1 = ((i + 1) / (float)Planks) - (i == Planks - 1 ? 0f : Gap);
            using var plank = new SKPath();
            plank.AddPoly(new[] { cell.OnTop(0f, v0), cell.OnTop(1f, v0), cell.OnTop(1f, v1), cell.OnTop(0f, v1) }, true);
            float tone = dice.Range(-0.12f, 0.12f);
            var board = tone >= 0 ? pal.Timber with { Base = ColorMath.Lighten(pal.Timber.Base, tone), Light = ColorMath.Lighten(pal.Timber.Light, tone) } : pal.Timber.Deeper(-tone);
            Ink.Gradient(canvas, plank, board);
            Ink.Rim(canvas, plank, 0f, 1.6f, ColorMath.WithAlpha(Palette.Highlight, 0.28f), 0.4f);

            // A line of grain along the board.
            float v = (v0 + v1) / 2f + dice.Range(-0.02f, 0.02f);
            var from = cell.OnTop(dice.Range(0.18f, 0.35f), v);
            var to = cell.OnTop(dice.Range(0.6f, 0.82f), v);
            canvas.DrawLine(from, to, grain);
        }

        using var nail = Ink.Fill(ColorMath.Darken(pal.Timber.Outline, 0.2f));
        using var nailLight = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.5f));
        foreach (var p in Nails(cell))
        {
            canvas.DrawCircle(p, 1.4f, nail);
            canvas.DrawCircle(p.X - 0.4f, p.Y - 0.4f, 0.5f, nailLight);
        }

        using var face = cell.TopFace(0.8f);
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, antialias: true);
        using var lit = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.30f), 3f);
        using var upper = new SKPath();
        upper.AddPoly(new[] { cell.Left, cell.Top, cell.Right }, false);
        canvas.DrawPath(upper, lit);
        canvas.Restore();
    }

    /// <summary>Where the nails sit: both ends of every board.</summary>
    public static IEnumerable<SKPoint> Nails(IsoCell cell)
    {
        for (int i = 0; i < Planks; i++)
        {
            float v = (i + 0.5f) / Planks;
            yield return cell.OnTop(0.12f, v);
            yield return cell.OnTop(0.88f, v);
        }
    }

    // The boards' thickness, and the two beams they rest on showing below.
    private static void Underside(SKCanvas canvas, IsoCell cell, ChapterPalette pal)
    {
        float beamDepth = cell.Lip;
        var beam = pal.Timber.Deeper(0.45f);
        foreach (float u in new[] { 0.12f, 0.88f })
        {
            // Each beam runs under the board ends along the bridge; its end shows under the left face.
            var end = FacePoint.OnLeft(cell, u, 0f);
            using var stub = new SKPath();
            stub.AddPoly(new[] { new SKPoint(end.X - 5f, end.Y - 2.5f), new SKPoint(end.X + 5f, end.Y + 2.5f), new SKPoint(end.X + 5f, end.Y + 2.5f + beamDepth - 1f), new SKPoint(end.X - 5f, end.Y - 2.5f + beamDepth - 1f) }, true);
            Ink.Raised(canvas, stub, beam, outline: 1.2f, rim: 0.8f);
        }

        using var boards = cell.Sides(Board);
        Ink.OutlineOf(canvas, boards, pal.Timber.Outline, 1.2f);
        using (var left = cell.LeftSide(Board))
        using (var side = Ink.Fill(pal.Timber.Shade))
        {
            canvas.DrawPath(left, side);
        }

        using (var right = cell.RightSide(Board))
        using (var side = Ink.Fill(ColorMath.Darken(pal.Timber.Shade, 0.25f)))
        {
            canvas.DrawPath(right, side);
        }

        // Board ends along the right face.
        using var cut = Ink.Stroke(ColorMath.WithAlpha(pal.Timber.Outline, 0.8f), 1.2f);
        for (int i = 1; i < Planks; i++)
        {
            var p = FacePoint.OnRight(cell, i / (float)Planks, 0f);
            canvas.DrawLine(p.X, p.Y, p.X, p.Y + Board, cut);
        }
    }
}
