/*
 * Builds the widget gallery as one tall column of sample pieces, drawn over a camera and a world
 * heart that shows through a gap in the page. Build lays the page out from top to bottom and hands
 * the denser parts to helpers: the language table, the tween icons, the meters and the hidden
 * floating number. The scene and GalleryScreen meet through shared name constants: parts are made
 * here under those names, and the screen looks them up to handle presses, fill the dial and copy
 * the floating number. The screen is switched on only after the whole tree stands.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The widget gallery: every kind of interface piece on one screen — texts in all seven languages,
/// tweens of each kind, the percentage bar, the countdown, popups, toasts and floating numbers — so a
/// person can check the look in every language. Opened with --scene gallery.
/// </summary>
public static class GalleryScene
{
    /// <summary>Where the world heart shows through the page, in world units (the gap above the buttons).</summary>
    private const float WorldHeartY = -245f;

    private static readonly Vector2 PageSize = new(1000, 1880);
    private static readonly Vector2 LineSize = new(900, 72);
    /// <summary>
    /// Six slots of 150 with five gaps of 18 take 990 of the tween row's 1000, so a seventh icon
    /// needs smaller slots or gaps.
    /// </summary>
    private static readonly Vector2 TweenSlot = new(150, 150);

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = UiStyles.Backdrop;
        WorldSprites();

        var screen = UiKit.Screen<GalleryScreen>("Canvas");
        var content = screen.Fill("Content");
        content.Add<UIScreenFilter>();
        var page = content.Column("Page", PageSize, UiStyles.Gap, at: UiAnchor.Top(20));

        page.Text("Title", "Gallery", UiStyles.Title, new Vector2(1000, 110));
        var panel = page.Panel("Panel", UiStyles.Window, new Vector2(980, 700)).Stacked(spacing: 4f, padding: UiStyles.Window.Padding);
        LanguageTable(panel, "Do you want to quit?");
        panel.Text("Rich", "<color=#FFD24A>+500</color> / <color=#FF6FB0>+20</color> / <color=#7CE0FF>x3</color>", UiStyles.Body, new Vector2(860, 70));

        TweenRow(page.Row("Tweens", new Vector2(1000, TweenSlot.Y), spacing: 18f));
        var caption = page.Text("Color_Text", "UITween", UiStyles.Accent, new Vector2(600, 60));
        var textTween = TweenBuilder.Tween(caption.GameObject, playOnAwake: true);
        TweenBuilder.Step(textTween, UITween.TweenType.Color_Text, caption.GameObject, 1.5f, UITween.AnimationType.PingPong).Colors(Color.White, UiStyles.Gold);

        Meters(page.Row("Meters", new Vector2(1000, 130), spacing: 40f));
        // An empty row that keeps 110 units clear for the world heart. The heart stands at a fixed
        // WorldHeartY and does not follow the layout, so changing the height of a row above means
        // moving that constant too.
        page.Box("WorldWindow", new Vector2(1000, 110));

        var actions = page.Grid("Actions", UiStyles.Primary.Size, new Vector2(40, UiStyles.Gap), columns: 2);
        var first = actions.Button(GalleryScreen.QuestionButton, "Do you want to quit?", UiStyles.PrimaryLongCaption);
        actions.Button(GalleryScreen.AlertButton, "Network Error", UiStyles.Secondary);
        actions.Button(GalleryScreen.ToastButton, "Not enough gem", UiStyles.Secondary);
        actions.Button(GalleryScreen.HitButton, "ATK", UiStyles.Primary);

        var switches = page.Row("Switches", new Vector2(1040, UiStyles.Neutral.Size.Y), spacing: 30f);
        switches.Button(GalleryScreen.MusicButton, "Music", UiStyles.Neutral);
        // The caption is a language's own name, not a key to translate. "English" only holds the
        // place until GalleryScreen.Start writes the current language there.
        switches.Button(GalleryScreen.LanguageButton, "English", UiStyles.Neutral, new Vector2(460, UiStyles.Neutral.Size.Y), localized: false);
        switches.Button(GalleryScreen.EffectsButton, "Effects", UiStyles.Neutral);
        screen.Focus(first: first.Button);

        // Hung on the content rather than the page, so the column gives it no row and it can float
        // over everything.
        FloatingTextTemplate(content);
        screen.GameObject.SetActive(true);

        FeedbackTemplates.Spawn(World.Current);
        SoundContent.Spawn();
        new GameObject("DeveloperPanel").AddComponent<GalleryDevPanel>();
        // The scene a start opens: a damaged preference file is told here.
        GameServices.ReportLoadProblem();
    }

    /// <summary>One key in all seven languages, each in its own font and size factor.</summary>
    private static void LanguageTable(UiPart panel, string key)
    {
        // Reads the tables directly, because the page shows every language at once while the usual
        // translation follows the current one.
        var loc = Localize.Instance;
        var entry = Array.Find(loc.localizeData, d => d.key == key);
        foreach (var lang in Enum.GetValues<Language>())
        {
            var font = Array.Find(loc.localizeFontData, f => f.language == lang);
            // Falls back to the key itself when the table has no such entry, or the entry has no
            // text for this language. A text that is present but empty stays empty.
            string text = entry is null ? key : Array.Find(entry.str, s => s.language == lang)?.str ?? key;
            // The language's factor scales a base of 42 and is rounded to a whole size: 1.2 gives
            // 50.4, so 50. A language without a font entry keeps 42 and takes the default font
            // below.
            var label = panel.Text(lang.ToString(), text, UiStyles.Body.WithSize(MathX.RoundToInt(42f * (font?.size ?? 1f))), LineSize);
            label.FontName = font?.font ?? loc.defualtFont;
        }
    }

    /// <summary>Each tween kind on its own icon, moving inside its slot: slide, pulse, spin, tint, fade and a delayed rise.</summary>
    private static void TweenRow(UiPart row)
    {
        // Each row here needs a matching case in the switch below, which supplies the step's end
        // values.
        var kinds = new (string sprite, UITween.TweenType type, UITween.AnimationType anim)[]
        {
            ("ui/icon_gem", UITween.TweenType.Position, UITween.AnimationType.PingPong),
            ("ui/icon_heart", UITween.TweenType.Scale, UITween.AnimationType.PingPong),
            ("ui/icon_star", UITween.TweenType.Rotate, UITween.AnimationType.Loop),
            ("ui/icon_gold", UITween.TweenType.Color_Image, UITween.AnimationType.PingPong),
            ("ui/icon_settings", UITween.TweenType.Alpha_CanvasGroup, UITween.AnimationType.PingPong),
            ("ui/icon_lock", UITween.TweenType.Rect_Position, UITween.AnimationType.Once),
        };
        foreach (var (sprite, type, anim) in kinds)
        {
            // The row lays out the box and the tween moves the picture inside it, so the moving
            // icons do not disturb their neighbours.
            var img = row.Box(null, TweenSlot).Picture(type.ToString(), sprite, UiStyles.IconSize);
            // The fade works on a CanvasGroup, which only this icon is given, and it is added
            // before the tween that uses it.
            if (type == UITween.TweenType.Alpha_CanvasGroup) img.GameObject.AddComponent<CanvasGroup>();
            var tween = TweenBuilder.Tween(img.GameObject, playOnAwake: true);
            // The loop runs 3 seconds at an even speed, since easing would make the spin slow down
            // at each turn. The others ease over 1.2 seconds, and the single run waits half a
            // second first.
            var step = TweenBuilder.Step(tween, type, img.GameObject, anim == UITween.AnimationType.Loop ? 3f : 1.2f, anim,
                anim == UITween.AnimationType.Loop ? TweenBuilder.Linear : TweenBuilder.EaseInOut, delay: anim == UITween.AnimationType.Once ? 0.5f : 0f);
            switch (type)
            {
                case UITween.TweenType.Position: step.Vectors(new Vector3(0, -20, 0), new Vector3(0, 20, 0)); break;
                case UITween.TweenType.Scale: step.Vectors(new Vector3(0.85f, 0.85f, 1), new Vector3(1.15f, 1.15f, 1)); break;
                // A full turn ends in the pose it began with, so the loop restarts without a
                // visible jump.
                case UITween.TweenType.Rotate: step.Vectors(Vector3.Zero, new Vector3(0, 0, -360)); break;
                case UITween.TweenType.Color_Image: step.Colors(Color.White, new Color(1f, 0.55f, 0.3f)); break;
                case UITween.TweenType.Alpha_CanvasGroup: step.Alphas(1f, 0.2f); break;
                case UITween.TweenType.Rect_Position: step.Vectors(new Vector3(0, -40, 0), new Vector3(0, 20, 0)); break;
            }
        }
    }

    /// <summary>World sprites under the interface: a shadowed heart whose colour pulses (the sprite kind of tween).</summary>
    private static void WorldSprites()
    {
        var heart = new GameObject("WorldHeart");
        heart.Transform.Position = new Vector3(0, WorldHeartY, 0);
        var r = heart.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteLookup.Get("ui/icon_heart", 96, 96);
        r.Size = new Vector2(64, 64);
        var tween = TweenBuilder.Tween(heart, playOnAwake: true);
        // Both steps last one second and go back and forth, so the heart is bluest when it is
        // largest.
        TweenBuilder.Step(tween, UITween.TweenType.Color_Sprite, heart, 1f, UITween.AnimationType.PingPong).Colors(Color.White, new Color(0.5f, 0.8f, 1f));
        TweenBuilder.Step(tween, UITween.TweenType.Scale, heart, 1f, UITween.AnimationType.PingPong).Vectors(new Vector3(0.9f, 0.9f, 1), new Vector3(1.1f, 1.1f, 1));
    }

    /// <summary>The percentage bar, a radial dial filled by a toolkit tween, and the countdown.</summary>
    private static void Meters(UiPart row)
    {
        var progress = row.Bar("Progress", UiStyles.ProgressBack, UiStyles.ProgressFill, new Vector2(620, 60));
        var percent = row.Within(progress.Back).Text("Percent", "0%", UiStyles.Figure, new Vector2(300, 60));
        // The bar is wired by hand to the fill and the figure made above, and both must exist by
        // now.
        var bar = progress.Back.GameObject.AddComponent<ProgressBar>();
        bar.loadingBar = progress.Fill.GameObject;
        bar.textPercent = percent.GameObject;
        bar.isOn = true;
        bar.restart = true;
        bar.speed = 25;

        // Starts empty; GalleryScreen.Start finds the dial by this name and fills it over time,
        // which needs the Filled image type.
        var dial = row.Picture(GalleryScreen.Dial, "ui/icon_star", new Vector2(130, 130), type: ImageType.Filled);
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = 2;
        dial.FillAmount = 0f;

        var count = row.Text("Count", "4", UiStyles.BigFigure, new Vector2(100, 100));
        count.GameObject.AddComponent<TextCount>().Bind(TextCount.CountKey, count);
    }

    /// <summary>The floating damage number: a main label and its shadow, removed after its life.</summary>
    private static void FloatingTextTemplate(UiPart content)
    {
        var root = content.Box(GalleryScreen.FloatingText, new Vector2(300, 100), UiAnchor.At(0, 240));
        // Made before the main label so that the main one is drawn over it, shifted by 4 units on
        // each axis.
        var shadow = root.Text(null, "", UiStyles.DamageShadow, new Vector2(300, 100), UiAnchor.At(4, -4));
        shadow.GameObject.Name = "Shadow";
        var main = root.Text(null, "", UiStyles.Damage, new Vector2(300, 100));
        main.GameObject.Name = "Main";
        var toast = root.Add<TextToast>();
        // Matches the 0.9 seconds of the rise below; change both together, or the number goes
        // before its move ends or lingers after it.
        toast.life = 0.9f;
        // The main label goes in first because GalleryScreen writes the number to labels[0].
        toast.labels.Add(main);
        toast.labels.Add(shadow);
        // Follows the time scale, so the developer panel's Pause holds the rise.
        var tween = TweenBuilder.Tween(root.GameObject, playOnAwake: true, ignoreTimeScale: false);
        TweenBuilder.Step(tween, UITween.TweenType.Rect_Position, root.GameObject, 0.9f).Vectors(new Vector3(0, 220, 0), new Vector3(0, 320, 0));
        // The template itself stays off. Each press of the hit button copies it and turns the copy
        // on, which starts that copy's tween.
        root.GameObject.SetActive(false);
    }
}
