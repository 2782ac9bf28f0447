using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Hero;

/// <summary>
/// The pet's bow, arrow leading: a recurved wooden limb across, its string behind and a nocked arrow
/// pointing along the bow's forward direction (up at no turn, as the game aims it).
/// </summary>
public static class PetBowShape
{
    private static readonly Material Limb = Material.Of(0xC98A4B, light: 0.4f, shade: 0.2f, outline: 0.58f);
    private static readonly Material Grip = Material.Of(0x6A4AA8, light: 0.35f, shade: 0.2f, outline: 0.55f);
    private static readonly Material Head = Material.Of(0x7FD0FF, light: 0.55f, shade: 0.16f, outline: 0.58f);

    /// <summary>Draws the bow centred at (x, y), <paramref name="r"/> from its centre to a tip, turned clockwise by <paramref name="turn"/> degrees.</summary>
    public static void Draw(SKCanvas c, float x, float y, float r, float turn)
    {
        c.Save();
        c.RotateDegrees(turn, x, y);
        float back = y + r * 0.42f;
        using (var line = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.9f), MathF.Max(1.2f, r * 0.06f)))
        {
            c.DrawLine(x - r, y + r * 0.12f, x, back, line);
            c.DrawLine(x, back, x + r, y + r * 0.12f, line);
        }

        using var shaft = Shapes.RoundRect(x - r * 0.07f, y - r * 0.7f, x + r * 0.07f, back, r * 0.05f);
        Ink.Raised(c, shaft, Palette.Bone, outline: MathF.Max(1f, r * 0.05f), rim: 0.8f);
        using var head = Shapes.RoundedPolygon(new[] { new SKPoint(x, y - r * 1.05f), new SKPoint(x + r * 0.24f, y - r * 0.62f), new SKPoint(x - r * 0.24f, y - r * 0.62f) }, r * 0.05f);
        Ink.Piece(c, head, Head, gloss: false);

        using var limb = new SKPath();
        limb.MoveTo(x - r, y + r * 0.12f);
        limb.QuadTo(x - r * 0.95f, y - r * 0.35f, x - r * 0.45f, y - r * 0.28f);
        limb.QuadTo(x, y - r * 0.2f, x + r * 0.45f, y - r * 0.28f);
        limb.QuadTo(x + r * 0.95f, y - r * 0.35f, x + r, y + r * 0.12f);
        using var thick = Shapes.Thicken(limb, r * 0.2f);
        Ink.DropShadow(c, thick, drop: r * 0.08f, softness: r * 0.08f, strength: 0.3f, outline: MathF.Max(1.2f, r * 0.07f));
        Ink.Raised(c, thick, Limb, outline: MathF.Max(1.2f, r * 0.07f));
        using var grip = Shapes.RoundRect(x - r * 0.16f, y - r * 0.36f, x + r * 0.16f, y - r * 0.08f, r * 0.06f);
        Ink.Raised(c, grip, Grip, outline: MathF.Max(1f, r * 0.05f), rim: 1f);
        using var glint = Ink.Fill(Palette.Highlight);
        c.DrawCircle(x - r, y + r * 0.12f, r * 0.09f, glint);
        c.DrawCircle(x + r, y + r * 0.12f, r * 0.09f, glint);
        c.Restore();
    }
}
