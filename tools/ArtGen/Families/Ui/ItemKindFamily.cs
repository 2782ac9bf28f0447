/*
 * Paints the item kind icons by layering shaded shapes. Build pairs a sprite name with a drawing
 * method and passes both to IconFamily.Icon; the method receives a canvas and the IconSpace that
 * places the design on it. Most outlines come from ItemKindShapes, and Ink and the Palette
 * materials give them their look. Paint runs from back to front, so the order of calls inside a
 * drawing method decides what covers what.
 */
using Delve.ArtGen.Core;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Ui;

/// <summary>
/// One icon per item kind, named after the kinds in lower case: weapon, magicball, pet, armor,
/// shield and shose (the game's own spelling of shoes).
/// </summary>
public sealed class ItemKindFamily : ISpriteFamily
{
    /// <summary>
    /// A lazy iterator: an icon is requested only when the caller asks for the next sprite, and
    /// enumerating again requests them afresh.
    /// </summary>
    public IEnumerable<Sprite> Build()
    {
        yield return IconFamily.Icon("ui/kind_weapon", DrawWeapon);
        yield return IconFamily.Icon("ui/kind_magicball", DrawMagicBall);
        yield return IconFamily.Icon("ui/kind_pet", DrawPet);
        yield return IconFamily.Icon("ui/kind_armor", DrawArmor);
        yield return IconFamily.Icon("ui/kind_shield", DrawShield);
        yield return IconFamily.Icon("ui/kind_shose", DrawShoes);
    }

    private static void DrawWeapon(SKCanvas canvas, IconSpace icon)
    {
        // Laid along the diagonal, the sword can be longer than the square is wide.
        var s = icon with { Half = icon.Half * 1.22f };
        // Turning clockwise about the centre sends the upright tip to the upper right. The tip
        // lies 1.02 * 1.22 = 1.24 from the centre, which is 0.88 along each axis after the turn,
        // so it stays inside the square.
        var turn = SKMatrix.CreateRotationDegrees(45f, s.CentreX, s.CentreY);
        using var blade = Shapes.Transformed(ItemKindShapes.Blade(s), turn);
        using var edge = Shapes.Transformed(ItemKindShapes.BladeEdge(s), turn);
        using var grip = Shapes.Transformed(ItemKindShapes.Grip(s), turn);
        using var guard = Shapes.Transformed(ItemKindShapes.Guard(s), turn);
        using var pommel = Shapes.Transformed(ItemKindShapes.Pommel(s), turn);

        Ink.Piece(canvas, blade, Palette.Blade, gloss: false);
        // The lit strip is the blade's left half, which faces the upper left after the turn. It
        // goes on before the guard, which then hides its lower end.
        using (var lit = Ink.Fill(ColorMath.WithAlpha(Palette.Highlight, 0.55f)))
        {
            canvas.DrawPath(edge, lit);
        }

        // Grip, guard, pommel: the guard covers the joint of blade and grip, and the pommel covers
        // the grip's far end.
        Ink.Piece(canvas, grip, Palette.Leather, gloss: false);
        Ink.Piece(canvas, guard, Palette.Gold);
        Ink.Piece(canvas, pommel, Palette.Gold);
    }

    private static void DrawMagicBall(SKCanvas canvas, IconSpace s)
    {
        using var orb = ItemKindShapes.Orb(s);

        // A soft glow behind the orb, so it reads as magic and not as a plain ball.
        var centre = new SKPoint(orb.Bounds.MidX, orb.Bounds.MidY);
        // The glow holds full strength to 0.6 of its radius, hidden under the orb of radius 0.72,
        // then fades to nothing at 1.0. Where it emerges at the orb's edge, its alpha is still
        // about 0.39.
        using (var halo = SKShader.CreateRadialGradient(centre, s.L(1.0f), new[] { ColorMath.WithAlpha(Palette.Orb.Light, 0.55f), ColorMath.WithAlpha(Palette.Orb.Base, 0f) }, new[] { 0.6f, 1f }, SKShaderTileMode.Clamp))
        using (var glow = Ink.Fill(SKColors.White))
        {
            glow.Shader = halo;
            canvas.DrawCircle(centre, s.L(1.0f), glow);
        }

        // Gloss is left off here and added after the swirl, so the shine lies over the swirl as
        // well.
        Ink.Piece(canvas, orb, Palette.Orb, gloss: false);

        // A swirl of light inside the orb.
        using var swirl = new SKPath();
        // Starts at the left and sweeps 150 degrees clockwise over the top, ending at the upper
        // right.
        swirl.AddArc(new SKRect(centre.X - s.L(0.44f), centre.Y - s.L(0.44f), centre.X + s.L(0.44f), centre.Y + s.L(0.44f)), 160f, 150f);
        using var swirlPaint = Ink.Stroke(ColorMath.WithAlpha(Palette.Highlight, 0.75f), s.L(0.12f));
        canvas.DrawPath(swirl, swirlPaint);
        Ink.Gloss(canvas, orb, coverage: 0.45f, strength: 0.35f, inset: s.L(0.1f));
        IconFamily.Sparkle(canvas, s.P(0.62f, -0.66f), s.L(0.24f));
        IconFamily.Sparkle(canvas, s.P(-0.74f, 0.58f), s.L(0.16f));
    }

    private static void DrawPet(SKCanvas canvas, IconSpace s)
    {
        using var pad = ItemKindShapes.PawPad(s);
        Ink.Piece(canvas, pad, Palette.Paw);
        // PawToes yields lazily, so a toe is made, painted and disposed before the next one
        // exists.
        foreach (var toe in ItemKindShapes.PawToes(s))
        {
            using (toe)
            {
                Ink.Piece(canvas, toe, Palette.Paw);
            }
        }
    }

    private static void DrawArmor(SKCanvas canvas, IconSpace s)
    {
        using var plate = ItemKindShapes.Armor(s);
        Ink.Piece(canvas, plate, Palette.Plate);
        foreach (var guard in ItemKindShapes.Pauldrons(s))
        {
            using (guard)
            {
                Ink.Piece(canvas, guard, Palette.Steel);
            }
        }

        // A ridge down the middle, a belt and gold trim at the neck.
        using var ridge = Ink.Stroke(ColorMath.WithAlpha(Palette.Plate.Outline, 0.45f), s.L(0.06f));
        // Runs from just under the neck trim, whose lowest point is -0.52, to just above the belt,
        // which starts at 0.36.
        canvas.DrawLine(s.P(0f, -0.44f), s.P(0f, 0.32f), ridge);
        using var belt = ItemKindShapes.ArmorBelt(s);
        Ink.Raised(canvas, belt, Palette.Leather, outline: 2f, rim: 1.5f);
        using var trim = new SKPath();
        // Follows the neckline of ItemKindShapes.Armor 0.02 lower, so the two must change
        // together. False leaves the line open, with no stroke across the neck.
        trim.AddPoly(s.Points((-0.30f, -0.74f), (0f, -0.52f), (0.30f, -0.74f)), false);
        using var trimPaint = Ink.Stroke(Palette.Gold.Base, s.L(0.1f));
        canvas.DrawPath(trim, trimPaint);
    }

    private static void DrawShield(SKCanvas canvas, IconSpace s)
    {
        using var rim = ItemKindShapes.Shield(s);
        // No gloss yet: the last call lays one sheen over rim, face and boss together.
        Ink.Piece(canvas, rim, Palette.Steel, gloss: false);
        using var face = ItemKindShapes.Shield(s, 0.76f);
        Ink.Raised(canvas, face, Palette.Crest, outline: 2f, rim: 3f);

        // A gold boss in the middle of the face.
        using var boss = Shapes.Circle(s.CentreX, s.P(0, -0.02f).Y, s.L(0.24f));
        Ink.Raised(canvas, boss, Palette.Gold, outline: 2f, rim: 2f);
        Ink.Gloss(canvas, rim, coverage: 0.45f, strength: 0.28f);
    }

    private static void DrawShoes(SKCanvas canvas, IconSpace s)
    {
        foreach (var feather in ItemKindShapes.Wing(s))
        {
            using (feather)
            {
                Ink.Piece(canvas, feather, Palette.Feather, gloss: false);
            }
        }

        using var boot = ItemKindShapes.Boot(s);
        Ink.Piece(canvas, boot, Palette.Leather);
        // The sole's rectangle is larger than the foot, so clipping to the boot trims it to the
        // boot's own rounded outline.
        canvas.Save();
        canvas.ClipPath(boot, SKClipOperation.Intersect, antialias: true);
        using var sole = ItemKindShapes.BootSole(s);
        using (var solePaint = Ink.Fill(ColorMath.Darken(Palette.Leather.Shade, 0.45f)))
        {
            canvas.DrawPath(sole, solePaint);
        }

        // The clip must end before the cuff is drawn, because the cuff is wider than the boot and
        // would lose its ends.
        canvas.Restore();
        using var cuff = ItemKindShapes.BootCuff(s);
        Ink.Raised(canvas, cuff, Palette.Gold, outline: 2.5f, rim: 2f);
    }
}
