/*
 * Paints four still screens in 1080 x 1920 coordinates, with positions and amounts written in as
 * constants. The public methods are the entry points, which UiSampleScreens lists and calls with a
 * canvas already moved, scaled and clipped. Later calls cover earlier ones, so the order of the
 * drawing steps is the layering: backdrop, dim, panel, title, then contents. Sprites are looked up
 * by name in the painter's dictionary, so a name missing from the atlas throws and stops the
 * sheet.
 */
using SkiaSharp;
using static Delve.ArtGen.Preview.UiMock;

namespace Delve.ArtGen.Preview;

/// <summary>
/// The play screen in the ui atlas's mock-up: the HUD over a boss fight (counters on see-through
/// pills, the boss gauge with its damage trail, pointers to monsters out of view), the pause
/// dialog, and the result panels for a cleared and a lost play.
/// </summary>
public static class PlayScreenSamples
{
    public static void BossFight(SKCanvas c, AtlasPainter p)
    {
        Backdrop(c, new SKColor(0x4A, 0x40, 0x66), new SKColor(0x1A, 0x15, 0x28));
        Counter(c, p, new SKRect(36, 48, 336, 144), "ui/icon_skull", "stage 10");
        Counter(c, p, new SKRect(560, 48, 860, 144), "ui/icon_gold", "1,280");
        RoundButton(c, p, "ui/icon_pause", 966, 100);

        var gauge = new SKRect(110, 196, 1010, 260);
        p.DrawSliced(c, "ui/bar_boss_back", gauge);
        // The slot is 884 wide, from 118 to 1002. The track is cropped at 0.72 (about x 754) and
        // the fill over it at 0.55 (about x 604), so the strip between them stays visible as the
        // damage trail. Drawn the other way round, the track would cover the fill.
        var slot = Inside(gauge, 8);
        Filled(c, p, "ui/bar_boss_track", slot, 0.72f);
        Filled(c, p, "ui/bar_boss_fill", slot, 0.55f);
        // Comes after the gauge so that the skull overlaps its left end.
        p.DrawAt(c, "ui/icon_skull", gauge.Left + 4, gauge.MidY, 0.95f);
        Label(c, "slime king", 560, 280, 4);

        for (int i = 0; i < 4; i++)
        {
            p.DrawAt(c, i < 3 ? "ui/icon_heart" : "ui/icon_heart_empty", 84 + (i * 76), 380, 0.75f);
        }

        HealthBar(c, p, 700, 760, 0.6f, new SKColor(0xF0, 0x4A, 0x4A));
        HealthBar(c, p, 420, 1140, 0.8f, new SKColor(0x62, 0xD8, 0x4E));

        // Monsters out of view, pointed at from the edges.
        Turned(c, p, "ui/arrow_monster", 1030, 920, 90f);
        // Angles run clockwise from up: 90 points right, 250 left and slightly down, 160 down and
        // slightly right, each towards the edge it stands near.
        Turned(c, p, "ui/arrow_monster", 56, 1290, 250f);
        Turned(c, p, "ui/arrow_monster", 760, 1860, 160f);

        p.DrawAt(c, "ui/joystick_base", 300, 1560);
        // The knob is 70 right of and 60 above the base's centre, as if pushed up and to the
        // right.
        p.DrawAt(c, "ui/joystick_knob", 370, 1500);
    }

    public static void Paused(SKCanvas c, AtlasPainter p)
    {
        // The whole fight is painted first and then dimmed, so changes to BossFight also show
        // behind this dialog.
        BossFight(c, p);
        Dim(c, p);
        p.DrawSliced(c, "ui/panel", new SKRect(140, 560, 940, 1440));
        // The ribbon straddles the panel's top edge (490 to 626 against 560), so it has to follow
        // the panel.
        p.DrawSliced(c, "ui/ribbon_title", new SKRect(240, 490, 840, 626));
        Label(c, "paused", 540, 528, 6);
        Button(c, p, "ui/button_primary", new SKRect(220, 690, 860, 826), "resume", "ui/icon_play");
        Button(c, p, "ui/button_secondary", new SKRect(220, 860, 860, 996), "retry", "ui/icon_retry");
        Button(c, p, "ui/button_secondary", new SKRect(220, 1030, 860, 1166), "home", "ui/icon_home");
        Button(c, p, "ui/button_disabled", new SKRect(220, 1200, 860, 1336), "give up", "ui/icon_flag");
    }

    public static void Cleared(SKCanvas c, AtlasPainter p)
    {
        Backdrop(c, new SKColor(0x5E, 0x6E, 0x55), new SKColor(0x2C, 0x36, 0x2C));
        Dim(c, p);
        // The rays go between the dim and the panel: they stay bright, and the panel hides their
        // lower part.
        p.DrawAt(c, "ui/rays", 540, 520, 1.5f);
        p.DrawSliced(c, "ui/panel", new SKRect(100, 560, 980, 1520));
        p.DrawSliced(c, "ui/ribbon_title", new SKRect(220, 450, 860, 586));
        Label(c, "clear", 540, 488, 6);

        p.DrawAt(c, "ui/badge_level", 540, 760);
        Label(c, "12", 540, 738, 6);
        Label(c, "level up", 540, 858, 5);
        var gauge = new SKRect(160, 940, 920, 996);
        p.DrawSliced(c, "ui/bar_exp_back", gauge);
        // Cropped, not squeezed: the slot runs from 168 to 912, and 0.64 of its 744 ends near x
        // 644.
        Filled(c, p, "ui/bar_exp_fill", Inside(gauge, 8), 0.64f);
        Label(c, "exp 340", 540, 1016, 4);
        p.DrawAt(c, "ui/icon_gold", 430, 1130, 0.8f);
        Label(c, "1,280", 580, 1114, 5);

        Button(c, p, "ui/button_secondary", new SKRect(150, 1300, 510, 1436), "home", "ui/icon_home");
        Button(c, p, "ui/button_primary", new SKRect(570, 1300, 930, 1436), "next", "ui/icon_play");
    }

    public static void Lost(SKCanvas c, AtlasPainter p)
    {
        Backdrop(c, new SKColor(0x3A, 0x34, 0x4E), new SKColor(0x14, 0x11, 0x1E));
        Dim(c, p);
        p.DrawSliced(c, "ui/panel", new SKRect(100, 560, 980, 1460));
        p.DrawSliced(c, "ui/banner_defeat", new SKRect(220, 490, 860, 626));
        Label(c, "defeat", 540, 528, 6);
        p.DrawAt(c, "ui/icon_skull", 540, 780, 1.8f);
        Label(c, "stage 7", 540, 900, 5);
        Label(c, "revive and go on", 540, 970, 4);
        Button(c, p, "ui/button_primary", new SKRect(180, 1040, 900, 1176), "revive", "ui/icon_revive");
        Button(c, p, "ui/button_secondary", new SKRect(150, 1230, 510, 1366), "home", "ui/icon_home");
        Button(c, p, "ui/button_secondary", new SKRect(570, 1230, 930, 1366), "retry", "ui/icon_retry");
    }

    // A see-through pill behind an icon and a figure, as the counters sit over the world.
    private static void Counter(SKCanvas c, AtlasPainter p, SKRect rect, string icon, string text)
    {
        // The figure is centred 40 right of the pill's middle to leave room for the icon at its
        // left end.
        p.DrawSliced(c, "ui/hud_pill", rect);
        p.DrawAt(c, icon, rect.Left + 48, rect.MidY - 2, 0.7f);
        Label(c, text, rect.MidX + 40, rect.MidY - 14, 4);
    }

    /// <summary>
    /// The fill is stretched through its slices to the wanted width, unlike Filled, which crops.
    /// Inside the 128-wide back it has 124 at most, so a full of 0.6 gives 74.4. The tint
    /// multiplies the fill's colours, so one sprite serves for both red and green bars; full is
    /// expected between 0 and 1.
    /// </summary>
    private static void HealthBar(SKCanvas c, AtlasPainter p, float cx, float cy, float full, SKColor tint)
    {
        var back = new SKRect(cx - 64, cy - 11, cx + 64, cy + 11);
        p.DrawSliced(c, "ui/bar_health_back", back);
        p.DrawSliced(c, "ui/bar_health_fill", new SKRect(back.Left + 2, back.Top + 2, back.Left + 2 + (124 * full), back.Bottom - 2), tint);
    }

    /// <summary>
    /// The inset must stay below half the shorter side, or the edges cross over.
    /// </summary>
    private static SKRect Inside(SKRect rect, float inset) => new(rect.Left + inset, rect.Top + inset, rect.Right - inset, rect.Bottom - inset);
}
