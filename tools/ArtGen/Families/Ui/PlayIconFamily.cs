using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// The play screen's icons, drawn like the other interface icons: pause and resume, home, retry,
/// the white flag for giving up, the skull for bosses and death, and the heart with a rising plus
/// for a revive.
/// </summary>
public sealed class PlayIconFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        yield return IconFamily.Icon("ui/icon_pause", (c, s) => IconFamily.Solid(c, PlayIconShapes.Pause(s), Palette.White));
        yield return IconFamily.Icon("ui/icon_play", (c, s) => IconFamily.Solid(c, PlayIconShapes.Play(s), Palette.Go));
        yield return IconFamily.Icon("ui/icon_home", DrawHome);
        yield return IconFamily.Icon("ui/icon_retry", (c, s) => IconFamily.Solid(c, PlayIconShapes.Retry(s), Palette.Retry));
        yield return IconFamily.Icon("ui/icon_flag", DrawFlag);
        yield return IconFamily.Icon("ui/icon_skull", DrawSkull);
        yield return IconFamily.Icon("ui/icon_revive", DrawRevive);
    }

    private static void DrawHome(SKCanvas canvas, IconSpace s)
    {
        IconFamily.Solid(canvas, PlayIconShapes.Chimney(s), Palette.Roof, gloss: false);
        IconFamily.Solid(canvas, PlayIconShapes.HouseWalls(s), Palette.White);
        IconFamily.Solid(canvas, PlayIconShapes.HouseRoof(s), Palette.Roof);
        using var door = PlayIconShapes.Door(s);
        Ink.Sunken(canvas, door, Palette.Leather, outline: 2f, depth: 3f);
    }

    private static void DrawFlag(SKCanvas canvas, IconSpace s)
    {
        IconFamily.Solid(canvas, PlayIconShapes.FlagPole(s), Palette.Leather, gloss: false);
        IconFamily.Solid(canvas, PlayIconShapes.FlagCloth(s), Palette.White);
        using var knob = PlayIconShapes.FlagKnob(s);
        Ink.Raised(canvas, knob, Palette.Gold, outline: 2.5f, rim: 1.5f);
    }

    private static void DrawSkull(SKCanvas canvas, IconSpace s)
    {
        using var skull = PlayIconShapes.Skull(s);
        Ink.Piece(canvas, skull, Palette.Bone);
        foreach (var eye in PlayIconShapes.SkullEyes(s))
        {
            using (eye)
            {
                Ink.Sunken(canvas, eye, Palette.Keyhole, outline: 0f, depth: 3f);

                // A round catch-light in each socket keeps the face friendly.
                using var shine = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.9f));
                canvas.DrawCircle(eye.Bounds.MidX + s.L(0.06f), eye.Bounds.MidY - s.L(0.08f), s.L(0.08f), shine);
            }
        }

        using var nose = PlayIconShapes.SkullNose(s);
        Ink.Sunken(canvas, nose, Palette.Keyhole, outline: 0f, depth: 1.5f);

        // Two gaps between the teeth.
        using var gap = Ink.Stroke(ColorMath.WithAlpha(Palette.Bone.Outline, 0.75f), s.L(0.07f));
        foreach (float x in new[] { -0.16f, 0.16f })
        {
            canvas.DrawLine(s.P(x, 0.62f), s.P(x, 0.84f), gap);
        }
    }

    private static void DrawRevive(SKCanvas canvas, IconSpace s)
    {
        IconFamily.Solid(canvas, PlayIconShapes.ReviveHeart(s), Palette.Heart);
        IconFamily.Solid(canvas, PlayIconShapes.RevivePlus(s), Palette.Go);

        // Glints rising from the heart towards the plus.
        IconFamily.Sparkle(canvas, s.P(0.30f, -0.88f), s.L(0.16f));
        IconFamily.Sparkle(canvas, s.P(0.90f, -0.10f), s.L(0.12f));
    }
}
