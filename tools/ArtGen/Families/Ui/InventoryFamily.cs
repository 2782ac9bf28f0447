using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// The inventory's pictures: a frame per star grade (grey, cyan, green, gold and violet, the higher grades
/// with corner studs and a glow), the sunken plate of an empty equipment slot, the load gauge's amber fill
/// and the bag icon of the load, the tick of a picked star-up material and the burst of light behind a star-up.
/// </summary>
public sealed class InventoryFamily : ISpriteFamily
{
    private const int FrameSize = 176;
    private const float Radius = 28f;
    private const float Rim = 12f;
    private const float Side = 6f;
    private const float Below = 10f;

    /// <summary>Grade 1 to 5: rim colour and whether the frame wears studs and a glow.</summary>
    private static readonly (uint rim, bool studs)[] Grades =
    [
        (0xB4BCCE, false),
        (0x38C8E4, false),
        (0x5CD45A, false),
        (0xF2B33A, true),
        (0xB46CF4, true),
    ];

    public IEnumerable<Sprite> Build()
    {
        for (int g = 0; g < Grades.Length; g++) yield return GradeFrame(g + 1, Grades[g].rim, Grades[g].studs);
        yield return EmptySlot("ui/slot_empty");
        yield return BarFamily.Fill("ui/bar_load_fill", 188, 40, Material.Of(0xF0A93A, light: 0.38f, shade: 0.15f, outline: 0.5f), outline: 2.5f, gloss: 0.42f);
        yield return IconFamily.Icon("ui/icon_bag", DrawBag);
        yield return IconFamily.Icon("ui/mark_select", DrawTick);
        yield return Burst("ui/burst_star", 256);
    }

    private static SKPath Body() => Shapes.RoundRect(Side, Side, FrameSize - Side, FrameSize - Below, Radius);

    private static SKPath PlateShape() => Shapes.RoundRect(Side + Rim, Side + Rim, FrameSize - Side - Rim, FrameSize - Below - Rim, Radius - (Rim * 0.6f));

    private static Sprite GradeFrame(int grade, uint rim, bool studs)
    {
        var rimMaterial = Material.Of(rim, light: 0.45f, shade: 0.2f, outline: 0.55f);
        // The plate takes a little of the grade's colour, dark enough that every item picture reads on it.
        var plateMaterial = Material.Of(ColorMath.Mix(Palette.PanelInner.Base, new SKColor(0xFF000000 | rim), 0.22f), light: 0.12f, shade: 0.12f, outline: 0.4f);
        var image = SpriteCanvas.Draw(FrameSize, FrameSize, canvas =>
        {
            using var body = Body();
            if (studs) Glow.Bloom(canvas, body, ColorMath.WithAlpha(rimMaterial.Light, 0.55f), softness: 5f);
            Ink.DropShadow(canvas, body, drop: 4f, softness: 3f, strength: 0.35f);
            Ink.Raised(canvas, body, rimMaterial, rim: 4f);
            Ink.Gloss(canvas, body, coverage: 0.35f, strength: 0.25f);
            using var plate = PlateShape();
            Ink.Sunken(canvas, plate, plateMaterial, outline: 1.5f, depth: 5f);
            if (studs) Studs(canvas, rimMaterial);
        });
        int inset = (int)(Side + Radius + 4);
        return Sprite.Sliced("ui/frame_grade_" + grade, image, new SliceBorder(inset, inset + (int)(Below - Side), inset, inset));
    }

    /// <summary>Four small gems at the corners of the rim: the grand grades.</summary>
    private static void Studs(SKCanvas canvas, Material rim)
    {
        float near = Side + Rim * 0.55f, farX = FrameSize - Side - Rim * 0.55f, farY = FrameSize - Below - Rim * 0.55f;
        foreach (var (x, y) in new[] { (near + 8f, near + 8f), (farX - 8f, near + 8f), (near + 8f, farY - 8f), (farX - 8f, farY - 8f) })
        {
            using var gem = Shapes.Star(x, y, 9f, 4f, 4, 1f);
            Ink.Piece(canvas, gem, Material.Of(ColorMath.Lighten(rim.Base, 0.55f), light: 0.5f, shade: 0.1f, outline: 0.5f), shadow: false, gloss: false);
        }
    }

    /// <summary>An empty slot: the plate alone, sunken and dark, with a faint dashed line round where an item goes.</summary>
    private static Sprite EmptySlot(string name)
    {
        var image = SpriteCanvas.Draw(FrameSize, FrameSize, canvas =>
        {
            using var body = Body();
            Ink.DropShadow(canvas, body, drop: 2f, softness: 3f, strength: 0.2f);
            Ink.Sunken(canvas, body, Palette.PanelInner, outline: 2.5f, depth: 7f);
            using var plate = PlateShape();
            using var dash = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.18f), 3f);
            dash.PathEffect = SKPathEffect.CreateDash([12f, 9f], 0f);
            canvas.DrawPath(plate, dash);
        });
        int inset = (int)(Side + Radius + 4);
        return Sprite.Sliced(name, image, new SliceBorder(inset, inset + (int)(Below - Side), inset, inset));
    }

    /// <summary>A backpack: what the hero can carry. A leather bag with a flap, a gold buckle, a pocket and a loop on top.</summary>
    private static void DrawBag(SKCanvas canvas, IconSpace s)
    {
        var leather = Palette.Leather;
        var flapLeather = leather.Deeper(0.18f);
        using var arc = new SKPath();
        arc.AddArc(s.Rect(-0.34f, -0.96f, 0.34f, -0.3f), 180f, 180f);
        using var loop = Shapes.Thicken(arc, s.L(0.16f));
        using var body = Shapes.RoundRect(s.Rect(-0.74f, -0.5f, 0.74f, 0.94f), s.L(0.3f));
        using var pocket = Shapes.RoundRect(s.Rect(-0.46f, 0.36f, 0.46f, 0.8f), s.L(0.14f));
        using var flap = Shapes.RoundRect(s.Rect(-0.74f, -0.5f, 0.74f, 0.2f), s.L(0.3f));
        using var buckle = Shapes.RoundRect(s.Rect(-0.15f, 0.04f, 0.15f, 0.3f), s.L(0.06f));
        Ink.Piece(canvas, loop, flapLeather, gloss: false);
        Ink.Piece(canvas, body, leather);
        Ink.Piece(canvas, pocket, Material.Of(ColorMath.Lighten(leather.Base, 0.12f), light: 0.3f, shade: 0.15f, outline: 0.5f), shadow: false, gloss: false);
        Ink.Piece(canvas, flap, flapLeather, shadow: false);
        Ink.Piece(canvas, buckle, Palette.Gold, shadow: false, gloss: false);
    }

    /// <summary>A green disc with a white tick: a picked material.</summary>
    private static void DrawTick(SKCanvas canvas, IconSpace s)
    {
        using var disc = Shapes.Circle(s.CentreX, s.CentreY, s.L(0.92f));
        Ink.Piece(canvas, disc, Palette.Go);
        using var tick = IconShapes.Check(s with { Half = s.Half * 0.78f });
        Ink.Piece(canvas, tick, Palette.White, shadow: false, gloss: false);
    }

    /// <summary>Rays of warm light round a white core, to spin behind a star-up.</summary>
    private static Sprite Burst(string name, int size)
    {
        var image = SpriteCanvas.Draw(size, size, canvas =>
        {
            var centre = new SKPoint(size / 2f, size / 2f);
            const int rays = 12;
            for (int i = 0; i < rays; i++)
            {
                float a = i * MathF.Tau / rays, w = MathF.Tau / rays * 0.22f;
                using var ray = new SKPath();
                ray.MoveTo(centre);
                ray.LineTo(centre.X + MathF.Cos(a - w) * size * 0.5f, centre.Y + MathF.Sin(a - w) * size * 0.5f);
                ray.LineTo(centre.X + MathF.Cos(a + w) * size * 0.5f, centre.Y + MathF.Sin(a + w) * size * 0.5f);
                ray.Close();
                using var shader = SKShader.CreateRadialGradient(centre, size * 0.5f,
                    [ColorMath.WithAlpha(Palette.Star.Light, 0.9f), ColorMath.WithAlpha(Palette.Star.Base, 0f)], [0.1f, 1f], SKShaderTileMode.Clamp);
                using var paint = Ink.Fill(SKColors.White);
                paint.Shader = shader;
                canvas.DrawPath(ray, paint);
            }
            Glow.Radial(canvas, centre, size * 0.3f, ColorMath.WithAlpha(Palette.Highlight, 0.95f), core: 0.3f);
        });
        return Sprite.Centred(name, image);
    }
}
