using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// The virtual stick: a see-through base with a pale ring and four direction marks, and a pale
/// raised knob. Both float over the world, so they stay light and never hide the hero for long.
/// </summary>
public sealed class JoystickFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        yield return Sprite.Centred("ui/joystick_base", SpriteCanvas.Draw(300, 300, c => Base(c, 300)));
        yield return Sprite.Centred("ui/joystick_knob", SpriteCanvas.Draw(140, 140, c => Knob(c, 140)));
    }

    private static void Base(SKCanvas canvas, int size)
    {
        float c = size / 2f;
        float outer = c - 6f;
        using var disc = Shapes.Circle(c, c, outer);
        Ink.Sunken(canvas, disc, Palette.StickBase, outline: 0f, depth: 8f);

        // The ring: a band between two circles, lit from the top-left like everything else.
        using var ringOuter = Shapes.Circle(c, c, outer);
        using var ringInner = Shapes.Circle(c, c, outer - 14f);
        using var ring = Shapes.Cut(ringOuter, ringInner);
        Ink.Raised(canvas, ring, Palette.StickRing, outline: 2f, rim: 3f);

        for (int i = 0; i < 4; i++)
        {
            using var mark = Chevron(c, c, outer - 44f, 26f, 90f * i);
            Ink.Raised(canvas, mark, Palette.StickRing, outline: 2f, rim: 2f);
        }
    }

    // A rounded arrow head pointing outward at the given angle (0 = right, y down).
    private static SKPath Chevron(float cx, float cy, float distance, float size, float degrees)
    {
        var tip = new SKPoint(cx + distance, cy);
        var points = new[]
        {
            new SKPoint(tip.X - size * 0.9f, cy - size), tip, new SKPoint(tip.X - size * 0.9f, cy + size),
        };
        using var line = Shapes.ThickLine(points, 10f);
        return Shapes.Rotated(line, degrees, cx, cy);
    }

    private static void Knob(SKCanvas canvas, int size)
    {
        float c = size / 2f;
        using var knob = Shapes.Circle(c, c - 3f, c - 12f);
        Ink.DropShadow(canvas, knob, drop: 6f, softness: 5f, strength: 0.45f);
        Ink.Raised(canvas, knob, Palette.StickKnob, rim: 6f);
        Ink.Gloss(canvas, knob, coverage: 0.5f, strength: 0.45f, inset: 10f);

        // A shallow dish in the middle where the thumb sits.
        using var dish = Shapes.Circle(c, c - 3f, c - 40f);
        Ink.Sunken(canvas, dish, Palette.StickKnob.Deeper(0.05f), outline: 0f, depth: 3f);
    }
}
