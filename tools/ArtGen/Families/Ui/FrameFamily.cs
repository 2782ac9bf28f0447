using Delve.ArtGen.Core;
using Delve.ArtGen.Style;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// The item slot frame: a raised rim around a sunken plate, all in light greys so the game can
/// tint it by star grade (white, cyan, green and beyond) and keep the light and shade.
/// </summary>
public sealed class FrameFamily : ISpriteFamily
{
    public IEnumerable<Sprite> Build()
    {
        yield return SlotFrame("ui/frame_slot", size: 176, radius: 28f, rim: 12f);
    }

    private static Sprite SlotFrame(string name, int size, float radius, float rim)
    {
        const float side = 6f;
        const float below = 10f;
        var image = SpriteCanvas.Draw(size, size, canvas =>
        {
            using var body = Shapes.RoundRect(side, side, size - side, size - below, radius);
            Ink.DropShadow(canvas, body, drop: 4f, softness: 3f, strength: 0.35f);
            Ink.Raised(canvas, body, Palette.Tintable, rim: 4f);

            using var plate = Shapes.RoundRect(side + rim, side + rim, size - side - rim, size - below - rim, radius - (rim * 0.6f));
            Ink.Sunken(canvas, plate, Palette.TintableInner, outline: 1.5f, depth: 5f);
        });

        int inset = (int)(side + radius + 4);
        return Sprite.Sliced(name, image, new SliceBorder(inset, inset + (int)(below - side), inset, inset));
    }
}
