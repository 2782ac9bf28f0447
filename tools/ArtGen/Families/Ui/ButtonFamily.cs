using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// Chunky buttons standing on a darker lip. The pressed picture has the same size with the face
/// sunk onto the lip, so swapping the two never moves the button's outline.
/// </summary>
public sealed class ButtonFamily : ISpriteFamily
{
    private const float Side = 8f;
    private const float Top = 6f;
    private const float ShadowRoom = 10f;
    private const float Lip = 12f;
    private const float PressedLip = 4f;

    private sealed record Look(string Name, Material Material, int Width, int BodyHeight, float Radius);

    public IEnumerable<Sprite> Build()
    {
        var looks = new[]
        {
            new Look("ui/button_primary", Palette.ButtonWarm, 240, 120, 30f),
            new Look("ui/button_secondary", Palette.ButtonCool, 240, 120, 30f),
            new Look("ui/button_disabled", Palette.ButtonGrey, 240, 120, 30f),

            // Round icon button: a nearly circular face of 120 on its lip.
            new Look("ui/button_round", Palette.ButtonRound, 136, 132, 54f),
        };

        foreach (var look in looks)
        {
            yield return Draw(look, pressed: false);
            yield return Draw(look, pressed: true);
        }
    }

    private static Sprite Draw(Look look, bool pressed)
    {
        int height = (int)(Top + look.BodyHeight + ShadowRoom);
        float lip = pressed ? PressedLip : Lip;
        float bottom = Top + look.BodyHeight;
        float faceTop = Top + (Lip - lip);
        float faceBottom = bottom - lip;
        var face = pressed ? look.Material.Deeper(0.10f) : look.Material;

        var image = SpriteCanvas.Draw(look.Width, height, canvas =>
        {
            float right = look.Width - Side;
            using var whole = Shapes.RoundRect(Side, faceTop, right, bottom, look.Radius);
            using var facePath = Shapes.RoundRect(Side, faceTop, right, faceBottom, look.Radius);

            Ink.DropShadow(canvas, whole, drop: pressed ? 2f : 4f, softness: 3f, strength: 0.40f);
            Ink.OutlineOf(canvas, whole, look.Material.Outline);
            using (var lipPaint = Ink.Fill(ColorMath.Darken(look.Material.Shade, 0.28f)))
            {
                canvas.DrawPath(whole, lipPaint);
            }

            Ink.Gradient(canvas, facePath, face);
            float rim = 4f;
            Ink.Rim(canvas, facePath, rim, rim * 1.2f, ColorMath.WithAlpha(Palette.Highlight, 0.38f), 1.6f);
            Ink.Rim(canvas, facePath, -rim, -rim, ColorMath.WithAlpha(Palette.Night, 0.16f), 1.6f);
            Ink.Gloss(canvas, facePath, coverage: 0.46f, strength: pressed ? 0.14f : 0.26f, inset: 6f);

            // A thin seam between face and lip keeps the two readable at small sizes.
            using var seam = Ink.Stroke(ColorMath.WithAlpha(look.Material.Outline, 0.55f), 1.5f);
            canvas.Save();
            canvas.ClipPath(whole, SKClipOperation.Intersect, antialias: true);
            canvas.DrawPath(facePath, seam);
            canvas.Restore();
        });

        // Both states share one set of slices: the top covers the sunk face's corners, the bottom
        // the raised face's corners with the lip and shadow under them.
        int horizontal = (int)(Side + look.Radius + 1);
        int topInset = (int)(Top + (Lip - PressedLip) + look.Radius + 1);
        int bottomInset = height - (int)(Top + look.BodyHeight - Lip - look.Radius) + 1;
        var border = new SliceBorder(horizontal, bottomInset, horizontal, topInset);
        return Sprite.Sliced(look.Name + (pressed ? "_pressed" : string.Empty), image, border);
    }
}
