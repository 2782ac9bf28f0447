/*
 * Builds the lobby's sprites, which Build yields one at a time, drawing each as the caller asks
 * for it. The backdrop, bars and tab pictures are painted straight in pixels, and the bars and
 * tabs carry slice borders that must match their corner sizes. Badges and tab icons are Draw
 * methods handed to IconFamily.Icon, which work in units around the icon's centre with y up. They
 * reach canvas coordinates through X, Y, Up and Line, and stack their shapes from back to front.
 */
using Delve.ArtGen.Core;
using Delve.ArtGen.Families.Ui;
using Delve.ArtGen.Style;
using SkiaSharp;

namespace Delve.ArtGen.Families.Lobby;

/// <summary>
/// The lobby's own pieces: the backdrop, the top bar and the level badge, the bottom bar with its tab
/// pictures (at rest and lit) and tab icons, and the lock and hard-mode badges.
/// </summary>
public sealed class LobbyFamily : ISpriteFamily
{
    /// <summary>
    /// Shared by both bars, so they cannot drift apart in colour.
    /// </summary>
    private static readonly Material Bar = Material.Of(0x2B3160, light: 0.18f, shade: 0.18f, outline: 0.55f);
    private static readonly Material TabRest = Material.Of(0x3A4276, light: 0.20f, shade: 0.16f, outline: 0.50f);
    private static readonly Material TabLit = Material.Of(0xFFB23E, light: 0.40f, shade: 0.14f, outline: 0.55f);
    private static readonly Material Badge = Material.Of(0x5667C8, light: 0.35f, shade: 0.18f, outline: 0.55f);

    public IEnumerable<Sprite> Build()
    {
        yield return Backdrop();
        // The flag names the side of the image that carries the visible edge, not the bar's place
        // on the screen: the top bar has its edge at the bottom, and the bottom bar at the top.
        yield return BarPanel("lobby/top_bar", top: false);
        yield return BarPanel("lobby/bottom_bar", top: true);
        yield return TabPicture("lobby/tab", TabRest);
        yield return TabPicture("lobby/tab_selected", TabLit);
        yield return IconFamily.Icon("lobby/level_badge", DrawLevelBadge, size: 150);
        yield return IconFamily.Icon("lobby/badge_lock", DrawLockBadge, size: 128);
        yield return IconFamily.Icon("lobby/badge_hard", DrawHardBadge, size: 128);
        yield return IconFamily.Icon("lobby/tab_home", DrawHome, size: 112);
        yield return IconFamily.Icon("lobby/tab_inventory", DrawBag, size: 112);
        yield return IconFamily.Icon("lobby/tab_shop", DrawShop, size: 112);
        yield return IconFamily.Icon("lobby/tab_quest", DrawScroll, size: 112);
    }

    /// <summary>A tall soft gradient of the cave's night, lit in the middle; stretched over the whole screen.</summary>
    private static Sprite Backdrop()
    {
        // A small picture is enough because it holds only smooth gradients, which survive being
        // stretched.
        const int w = 96, h = 170;
        var image = SpriteCanvas.Draw(w, h, canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [new SKColor(0x0E, 0x10, 0x22), new SKColor(0x23, 0x27, 0x4A), new SKColor(0x12, 0x13, 0x26)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var paint = Ink.Fill(SKColors.White);
            // The shader now supplies the colours; the opaque white beneath only keeps them at
            // full strength.
            paint.Shader = shader;
            canvas.DrawRect(0, 0, w, h, paint);
            // Centred at about y 80, a little above the gradient's brightest stop at 85.
            Glow.Radial(canvas, new SKPoint(w / 2f, h * 0.47f), w * 0.75f, ColorMath.WithAlpha(new SKColor(0x6C, 0x78, 0xD8), 0.28f));
        });
        return Sprite.Centred("lobby/backdrop", image);
    }

    /// <summary>A band across the screen with a lit edge towards the middle of the screen.</summary>
    private static Sprite BarPanel(string name, bool top)
    {
        const int w = 160, h = 120;
        var image = SpriteCanvas.Draw(w, h, canvas =>
        {
            // The other three sides lie 30 pixels outside the image, so just one edge shows its
            // outline and rim. For the bottom bar that is the edge at y 10, for the top bar the
            // one 12 pixels above the image's foot.
            using var body = top ? Shapes.RoundRect(-30, 10, w + 30, h + 30, 34f) : Shapes.RoundRect(-30, -30, w + 30, h - 12, 34f);
            // The shadow falls towards the middle of the screen, hence upwards (negative) for the
            // bottom bar.
            Ink.DropShadow(canvas, body, drop: top ? -4f : 5f, softness: 4f, strength: 0.4f);
            Ink.Raised(canvas, body, Bar, outline: 3f, rim: 3f);
        });
        // The 50 and 20 swap along with the visible edge. Its curve ends 44 pixels in (10 + 34) or
        // 46 (12 + 34), so a border of 50 keeps it out of the stretched part. Move edge, radius
        // and border together.
        return Sprite.Sliced(name, image, top ? new SliceBorder(40, 20, 40, 50) : new SliceBorder(40, 50, 40, 20));
    }

    /// <summary>
    /// Both tab states use this one shape and differ only in material, so switching between them
    /// moves no outline.
    /// </summary>
    private static Sprite TabPicture(string name, Material material)
    {
        const int w = 125, h = 100;
        var image = SpriteCanvas.Draw(w, h, canvas =>
        {
            using var body = Shapes.RoundRect(5, 4, w - 5, h - 8, 24f);
            Ink.DropShadow(canvas, body, drop: 3f, softness: 2.5f, strength: 0.35f);
            Ink.Raised(canvas, body, material, outline: 2.5f, rim: 2.5f);
            Ink.Gloss(canvas, body, coverage: 0.45f, strength: 0.2f);
        });
        // With radius 24 the corners end 29 pixels in from the sides, 28 from the top and 32 from
        // the bottom. The borders are slightly larger, so stretching leaves the corners round.
        return Sprite.Sliced(name, image, new SliceBorder(32, 34, 32, 30));
    }

    private static void DrawLevelBadge(SKCanvas canvas, IconSpace s)
    {
        using var ring = Shapes.Circle(s.CentreX, s.CentreY, s.L(0.98f));
        Ink.Piece(canvas, ring, Palette.Gold, gloss: false);
        // Radius 0.8 inside 0.98 leaves a gold ring 0.18 wide around the sunken disc.
        using var disc = Shapes.Circle(s.CentreX, s.CentreY, s.L(0.8f));
        Ink.Sunken(canvas, disc, Badge, outline: 2.5f, depth: 5f);
    }

    private static void DrawLockBadge(SKCanvas canvas, IconSpace s)
    {
        using var disc = Shapes.Circle(s.CentreX, s.CentreY, s.L(0.98f));
        Ink.Piece(canvas, disc, Material.Of(0x2A2D4A, light: 0.2f, shade: 0.15f, outline: 0.6f), gloss: false);
        using var shackle = Shapes.Thicken(ShackleLine(s), s.L(0.16f));
        Ink.Piece(canvas, shackle, Palette.Steel, shadow: false, gloss: false);
        // Its top edge at -0.02 lies above the shackle's ends at -0.05, so drawing the body second
        // hides them and the shackle seems to go into the lock.
        using var body = Shapes.RoundRect(X(s, -0.46f), Y(s, -0.02f), X(s, 0.46f), Y(s, -0.62f), s.L(0.12f));
        Ink.Piece(canvas, body, Palette.Gold, shadow: false);
        using var hole = Shapes.Circle(s.CentreX, Y(s, -0.28f), s.L(0.1f));
        Ink.Sunken(canvas, hole, Palette.Keyhole, outline: 1.5f, depth: 2f);
    }

    private static SKPath ShackleLine(IconSpace s)
    {
        var line = new SKPath();
        line.MoveTo(X(s, -0.28f), Y(s, -0.05f));
        line.LineTo(X(s, -0.28f), Y(s, 0.3f));
        // The rectangle is a square of 0.56 centred on y 0.32, so this is a half circle from the
        // left leg over the top to the right one. Passing false joins it to the leg instead of
        // starting a new contour, which keeps the shackle one line for Thicken.
        line.ArcTo(new SKRect(X(s, -0.28f), Y(s, 0.6f), X(s, 0.28f), Y(s, 0.04f)), 180f, 180f, false);
        line.LineTo(X(s, 0.28f), Y(s, -0.05f));
        return line;
    }

    /// <summary>Hard mode: a red shield with crossed blades.</summary>
    private static void DrawHardBadge(SKCanvas canvas, IconSpace s)
    {
        using var shield = Shapes.RoundedPolygon(Up(s, (-0.8f, 0.85f), (0.8f, 0.85f), (0.7f, -0.2f), (0f, -0.95f), (-0.7f, -0.2f)), s.L(0.12f));
        Ink.Piece(canvas, shield, Palette.Danger);
        // The sign mirrors the same slanted line, so the blades cross at (0, 0.05), with the
        // second lying over the first.
        foreach (float sign in new[] { -1f, 1f })
        {
            using var blade = Shapes.Thicken(Line(s, (-0.42f * sign, -0.45f), (0.42f * sign, 0.55f)), s.L(0.13f));
            Ink.Piece(canvas, blade, Palette.Blade, shadow: false, gloss: false);
        }
    }

    private static void DrawHome(SKCanvas canvas, IconSpace s)
    {
        using var roof = Shapes.RoundedPolygon(Up(s, (-0.95f, 0.1f), (0f, 0.92f), (0.95f, 0.1f)), s.L(0.08f));
        using var walls = Shapes.RoundRect(X(s, -0.68f), Y(s, 0.22f), X(s, 0.68f), Y(s, -0.85f), s.L(0.08f));
        // Walls are painted before the roof, whose base at 0.1 lies below their top at 0.22 and so
        // covers the joint.
        Ink.Piece(canvas, walls, Material.Of(0xE9D3A8, light: 0.4f, shade: 0.18f, outline: 0.55f));
        Ink.Piece(canvas, roof, Palette.Crest);
        using var door = Shapes.RoundRect(X(s, -0.2f), Y(s, -0.2f), X(s, 0.2f), Y(s, -0.85f), s.L(0.1f));
        Ink.Piece(canvas, door, Palette.Leather, shadow: false, gloss: false);
    }

    private static void DrawBag(SKCanvas canvas, IconSpace s)
    {
        // The strap's ends at 0.45 stop below the bag's top at 0.5, where the bag, painted next,
        // covers them.
        using var strap = Shapes.Thicken(Line(s, (-0.3f, 0.45f), (-0.3f, 0.75f), (0.3f, 0.75f), (0.3f, 0.45f)), s.L(0.14f));
        Ink.Piece(canvas, strap, Palette.Leather.Deeper(0.2f), shadow: false, gloss: false);
        using var bag = Shapes.RoundRect(X(s, -0.78f), Y(s, 0.5f), X(s, 0.78f), Y(s, -0.85f), s.L(0.3f));
        Ink.Piece(canvas, bag, Palette.Leather);
        using var flap = Shapes.RoundRect(X(s, -0.78f), Y(s, 0.5f), X(s, 0.78f), Y(s, 0.0f), s.L(0.25f));
        Ink.Piece(canvas, flap, Palette.Leather.Deeper(0.12f), shadow: false, gloss: false);
        // Reaches from 0.08 to -0.2, across the flap's lower edge at 0, so it appears to fasten
        // flap to bag.
        using var buckle = Shapes.RoundRect(X(s, -0.15f), Y(s, 0.08f), X(s, 0.15f), Y(s, -0.2f), s.L(0.06f));
        Ink.Piece(canvas, buckle, Palette.Gold, shadow: false, gloss: false);
    }

    private static void DrawShop(SKCanvas canvas, IconSpace s)
    {
        using var coin = Shapes.Circle(X(s, -0.28f), Y(s, -0.2f), s.L(0.58f));
        Ink.Piece(canvas, coin, Palette.Gold);
        // Its near edge passes about 0.65 from the coin's centre, just outside the coin's radius
        // of 0.58, so the two sit side by side with a narrow gap.
        using var gem = Shapes.RoundedPolygon(Up(s, (0.05f, 0.55f), (0.55f, 0.9f), (0.95f, 0.55f), (0.5f, -0.25f)), s.L(0.05f));
        Ink.Piece(canvas, gem, Palette.Gem);
    }

    private static void DrawScroll(SKCanvas canvas, IconSpace s)
    {
        var paper = Material.Of(0xF1E2BD, light: 0.45f, shade: 0.18f, outline: 0.55f);
        using var sheet = Shapes.RoundRect(X(s, -0.62f), Y(s, 0.72f), X(s, 0.62f), Y(s, -0.72f), s.L(0.08f));
        Ink.Piece(canvas, sheet, paper);
        // Three lines of writing, each 0.1 high, all above the check mark that starts at -0.55.
        foreach (float y in new[] { 0.35f, 0.05f, -0.25f })
        {
            using var text = Shapes.RoundRect(X(s, -0.4f), Y(s, y + 0.05f), X(s, 0.4f), Y(s, y - 0.05f), s.L(0.05f));
            using var ink = Ink.Fill(ColorMath.WithAlpha(paper.Outline, 0.6f));
            canvas.DrawPath(text, ink);
        }
        // Painted last, and runs to x 0.95, past the sheet's right edge at 0.62.
        using var check = Shapes.Thicken(Line(s, (0.1f, -0.55f), (0.35f, -0.8f), (0.95f, -0.1f)), s.L(0.16f));
        Ink.Piece(canvas, check, Palette.Go, shadow: false, gloss: false);
    }

    // The lobby's icons are designed with y up.
    private static float X(IconSpace s, float x) => s.CentreX + (x * s.Half);
    /// <summary>
    /// Subtracting turns y up into the canvas's y down: with centre 64 and half 50, y 0.5 gives 39.
    /// Rectangles must therefore pass the larger y first, as their top. StaffIcon's coordinates run
    /// the other way, so shapes cannot be copied across unchanged.
    /// </summary>
    private static float Y(IconSpace s, float y) => s.CentreY - (y * s.Half);
    private static SKPoint[] Up(IconSpace s, params (float X, float Y)[] units) => units.Select(u => new SKPoint(X(s, u.X), Y(s, u.Y))).ToArray();

    /// <summary>
    /// Joins the points in the order given and leaves the path open, so callers thicken it before
    /// painting. It needs at least one point, since p[0] throws on an empty list.
    /// </summary>
    private static SKPath Line(IconSpace s, params (float X, float Y)[] points)
    {
        var path = new SKPath();
        var p = Up(s, points);
        path.MoveTo(p[0]);
        for (int i = 1; i < p.Length; i++) path.LineTo(p[i]);
        return path;
    }
}
