/*
 * Builds a check screen in code through UiBuilder: a camera, one canvas, a panel of translations,
 * filled images, icons and three buttons. Build creates it all in one pass, with LanguageTable
 * writing one phrase in each language and Localized handing a button's caption over to
 * LocalizeText. GalleryScreen, added to the canvas object above the buttons, then answers the
 * Language button and rewrites its caption. LanguageTable reads Localize.Instance directly, so
 * that must exist before Build is called.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The widget gallery: every kind of interface piece on one screen, so a person can check the look
/// in every language. Opened with --scene gallery.
/// </summary>
public static class GalleryScene
{
    /// <summary>One key in all seven languages, each in its own font and size factor.</summary>
    private static void LanguageTable(Transform parent, string key)
    {
        var loc = Localize.Instance;
        var entry = Array.Find(loc.localizeData, d => d.key == key);
        var languages = Enum.GetValues<Language>();
        for (int i = 0; i < languages.Length; i++)
        {
            var lang = languages[i];
            var font = Array.Find(loc.localizeFontData, f => f.language == lang);
            // A key that has no entry, or an entry without this language, shows the key itself, so
            // a gap in the translations is seen on screen instead of throwing.
            string text = entry is null ? key : Array.Find(entry.str, s => s.language == lang)?.str ?? key;
            // Rows are 84 apart and 80 tall, which leaves a gap of 4. The seventh sits at 270 - 6
            // * 84 = -234, above the Rich line at -300; an eighth would land at -318, on top of
            // it. A language without a font entry keeps size 42 and the default font.
            var label = UiBuilder.Label(parent, lang.ToString(), text, new Vector2(0, 270 - i * 84), new Vector2(900, 80), MathX.RoundToInt(42f * (font?.size ?? 1f)));
            label.FontName = font?.font ?? loc.defualtFont;
        }
    }

    /// <summary>Makes a button's caption a translated label: its text is the key.</summary>
    private static void Localized(Button button) => button.Transform.Find("Text")!.GameObject.AddComponent<LocalizeText>();

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.09f, 0.10f, 0.16f);

        var canvas = UiBuilder.Canvas("Canvas").Transform;
        // Siblings draw in child order, so the backdrop has to come before all it lies behind.
        var bg = UiBuilder.Stretch(canvas, "Backdrop");
        bg.GameObject.AddComponent<Image>().Color = new Color(0.12f, 0.13f, 0.21f);

        UiBuilder.Label(canvas, "Title", "Gallery", new Vector2(0, -90), new Vector2(1000, 120), 72f, new Color(1f, 0.86f, 0.45f),
            anchor: new Vector2(0.5f, 1f), outline: new Color(0, 0, 0, 0.5f));

        var panel = UiBuilder.Image(canvas, "Panel", UiBuilder.Panel, new Vector2(0, 430), new Vector2(980, 720), type: ImageType.Sliced).Transform;
        LanguageTable(panel, "Do you want to quit?");
        UiBuilder.Label(panel, "Rich", "<color=#FFD24A>+500</color> / <color=#FF6FB0>+20</color> / <color=#7CE0FF>x3</color>", new Vector2(0, -300), new Vector2(860, 70), 44f);

        var bar = UiBuilder.Image(canvas, "BarBack", "ui/bar_progress_back", new Vector2(0, 0), new Vector2(800, 60), type: ImageType.Sliced).Transform;
        // Ten pixels smaller each way than BarBack, so a rim of the back shows around the fill.
        var fill = UiBuilder.Image(bar, "BarFill", "ui/bar_progress_fill", Vector2.Zero, new Vector2(790, 50), type: ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;

        var dial = UiBuilder.Image(canvas, "Dial", "ui/icon_star", new Vector2(-300, -200), new Vector2(180, 180), type: ImageType.Filled);
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0.7f;
        UiBuilder.Image(canvas, "Gold", "ui/icon_gold", new Vector2(-80, -200), new Vector2(120, 120));
        UiBuilder.Image(canvas, "Gem", "ui/icon_gem", new Vector2(80, -200), new Vector2(120, 120));
        UiBuilder.Image(canvas, "Heart", "ui/icon_heart", new Vector2(240, -200), new Vector2(120, 120));

        // Labels that follow the current language, and the button that changes it.
        Localized(UiBuilder.Button(canvas, "Play", "Play", new Vector2(-240, -480), new Vector2(400, 150)));
        Localized(UiBuilder.Button(canvas, "Settings", "Settings", new Vector2(240, -480), new Vector2(400, 150), UiBuilder.ButtonSecondary, UiBuilder.ButtonSecondaryPressed));
        // GalleryScreen.OnButton matches the object name "Language", so renaming this button
        // disconnects it.
        var language = UiBuilder.Button(canvas, "Language", "English", new Vector2(0, -680), new Vector2(560, 140), UiBuilder.ButtonSecondary, UiBuilder.ButtonSecondaryPressed);
        var screen = canvas.GameObject.AddComponent<GalleryScreen>();
        // Must be set before Start runs: ShowLanguage skips a null caption, and "English" would
        // then stay up whatever the current language is.
        screen.languageCaption = language.Transform.Find("Text")!.GameObject.GetComponent<Label>();
    }
}
