using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The widget gallery: every kind of interface piece on one screen, so a person can check the look
/// in every language. Opened with --scene gallery.
/// </summary>
public static class GalleryScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.09f, 0.10f, 0.16f);

        var canvas = UiBuilder.Canvas("Canvas").Transform;
        var bg = UiBuilder.Stretch(canvas, "Backdrop");
        bg.GameObject.AddComponent<Image>().Color = new Color(0.12f, 0.13f, 0.21f);

        UiBuilder.Label(canvas, "Title", "Gallery", new Vector2(0, -90), new Vector2(1000, 120), 72f, new Color(1f, 0.86f, 0.45f),
            anchor: new Vector2(0.5f, 1f), outline: new Color(0, 0, 0, 0.5f));

        var panel = UiBuilder.Image(canvas, "Panel", UiBuilder.Panel, new Vector2(0, 420), new Vector2(960, 620), type: ImageType.Sliced).Transform;
        UiBuilder.Label(panel, "Latin", "Hello, adventurer! ¡Hola! Olá! Bonjour, aventurière !", new Vector2(0, 200), new Vector2(860, 140), 44f);
        UiBuilder.Label(panel, "Korean", "모험가님, 안녕하세요!", new Vector2(0, 80), new Vector2(860, 80), 44f);
        UiBuilder.Label(panel, "Chinese", "你好，冒险者！", new Vector2(0, -10), new Vector2(860, 80), 44f);
        UiBuilder.Label(panel, "Japanese", "こんにちは、冒険者さん！", new Vector2(0, -100), new Vector2(860, 80), 44f);
        UiBuilder.Label(panel, "Rich", "Gold <color=#FFD24A>+500</color>  Gems <color=#FF6FB0>+20</color>", new Vector2(0, -200), new Vector2(860, 80), 44f);

        var bar = UiBuilder.Image(canvas, "BarBack", "ui/bar_progress_back", new Vector2(0, 0), new Vector2(800, 60), type: ImageType.Sliced).Transform;
        var fill = UiBuilder.Image(bar, "BarFill", "ui/bar_progress_fill", Vector2.Zero, new Vector2(790, 50), type: ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;

        var dial = UiBuilder.Image(canvas, "Dial", "ui/icon_star", new Vector2(-300, -200), new Vector2(180, 180), type: ImageType.Filled);
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0.7f;
        UiBuilder.Image(canvas, "Gold", "ui/icon_gold", new Vector2(-80, -200), new Vector2(120, 120));
        UiBuilder.Image(canvas, "Gem", "ui/icon_gem", new Vector2(80, -200), new Vector2(120, 120));
        UiBuilder.Image(canvas, "Heart", "ui/icon_heart", new Vector2(240, -200), new Vector2(120, 120));

        UiBuilder.Button(canvas, "Primary", "Play", new Vector2(-240, -480), new Vector2(400, 150));
        UiBuilder.Button(canvas, "Secondary", "Settings", new Vector2(240, -480), new Vector2(400, 150), UiBuilder.ButtonSecondary, UiBuilder.ButtonSecondaryPressed);
    }
}
