using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// Dialog panels (raised, with a fine inner rim), the darker inner panel (sunken) and the plain
/// white square that tints into rectangles and the screen dim.
/// </summary>
public sealed class PanelFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        yield return DialogPanel("ui/panel", size: 256, radius: 40);
        yield return InnerPanel("ui/panel_inner", size: 160, radius: 24);
        yield return Sprite.Centred("ui/white", SpriteCanvas.Draw(8, 8, c => c.Clear(SKColors.White)));
    }

    private static Sprite DialogPanel(string name, int size, float radius)
    {
        const float side = 10f;
        const float below = 16f;
        var image = SpriteCanvas.Draw(size, size, canvas =>
        {
            using var body = Shapes.RoundRect(side, side, size - side, size - below, radius);
            Ink.DropShadow(canvas, body, drop: 6f, softness: 4f, strength: 0.45f);
            Ink.Raised(canvas, body, Palette.Panel, rim: 5f);

            // A fine lighter line just inside the edge makes the panel read as a finished plate.
            using var rimLine = Shapes.RoundRect(side + 7, side + 7, size - side - 7, size - below - 7, radius - 7);
            using var line = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.16f), 2f);
            canvas.DrawPath(rimLine, line);
        });

        int inset = (int)(side + radius + 8);
        return Sprite.Sliced(name, image, new SliceBorder(inset, inset + (int)(below - side), inset, inset));
    }

    private static Sprite InnerPanel(string name, int size, float radius)
    {
        const float edge = 4f;
        var image = SpriteCanvas.Draw(size, size, canvas =>
        {
            using var body = Shapes.RoundRect(edge, edge, size - edge, size - edge, radius);
            Ink.Sunken(canvas, body, Palette.PanelInner, outline: 2f, depth: 5f);
        });

        int inset = (int)(edge + radius + 8);
        return Sprite.Sliced(name, image, SliceBorder.All(inset));
    }
}
