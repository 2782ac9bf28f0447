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
    private static readonly Color Gold = new(1f, 0.86f, 0.45f);

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.12f, 0.13f, 0.21f);

        // Built under an inactive root so every container and tween binds once the whole screen exists.
        var canvasObject = UiBuilder.Canvas("Canvas");
        canvasObject.SetActive(false);
        var canvas = canvasObject.Transform;
        WorldSprites();
        var content = UiBuilder.Stretch(canvas, "Content").Transform;
        content.GameObject.AddComponent<UIScreenFilter>();

        UiBuilder.Label(content, "Title", "Gallery", new Vector2(0, -80), new Vector2(1000, 110), 68f, Gold, anchor: new Vector2(0.5f, 1f), outline: new Color(0, 0, 0, 0.5f));

        var panel = UiBuilder.Image(content, "Panel", UiBuilder.Panel, new Vector2(0, 500), new Vector2(980, 700), type: ImageType.Sliced).Transform;
        LanguageTable(panel, "Do you want to quit?");
        UiBuilder.Label(panel, "Rich", "<color=#FFD24A>+500</color> / <color=#FF6FB0>+20</color> / <color=#7CE0FF>x3</color>", new Vector2(0, -290), new Vector2(860, 70), 44f);

        TweenRow(content, 60f);
        Meters(content, -160f);

        Localized(UiBuilder.Button(content, "Question", "Do you want to quit?", new Vector2(-250, -420), new Vector2(460, 140), fontSize: 36f));
        Localized(UiBuilder.Button(content, "Alert", "Network Error", new Vector2(250, -420), new Vector2(460, 140), UiBuilder.ButtonSecondary, UiBuilder.ButtonSecondaryPressed, 40f));
        Localized(UiBuilder.Button(content, "Toast", "Not enough gem", new Vector2(-250, -580), new Vector2(460, 140), UiBuilder.ButtonSecondary, UiBuilder.ButtonSecondaryPressed, 40f));
        Localized(UiBuilder.Button(content, "Hit", "ATK", new Vector2(250, -580), new Vector2(460, 140), fontSize: 44f));
        var language = UiBuilder.Button(content, "Language", "English", new Vector2(0, -750), new Vector2(460, 130), "ui/button_disabled", "ui/button_disabled_pressed", 44f);
        Localized(UiBuilder.Button(content, "Music", "Music", new Vector2(-390, -750), new Vector2(260, 130), "ui/button_disabled", "ui/button_disabled_pressed", 40f));
        Localized(UiBuilder.Button(content, "Effects", "Effects", new Vector2(390, -750), new Vector2(260, 130), "ui/button_disabled", "ui/button_disabled_pressed", 40f));

        var screen = canvasObject.AddComponent<GalleryScreen>();
        screen.languageCaption = language.Transform.Find("Text")!.GameObject.GetComponent<Label>();
        screen.floatingText = FloatingTextTemplate(content);
        canvasObject.SetActive(true);

        FeedbackTemplates.Build();
        SoundContent.Spawn();
        new GameObject("DeveloperPanel").AddComponent<GalleryDevPanel>();
    }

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
            string text = entry is null ? key : Array.Find(entry.str, s => s.language == lang)?.str ?? key;
            var label = UiBuilder.Label(parent, lang.ToString(), text, new Vector2(0, 270 - i * 82), new Vector2(900, 80), MathX.RoundToInt(42f * (font?.size ?? 1f)));
            label.FontName = font?.font ?? loc.defualtFont;
        }
    }

    /// <summary>Each tween kind on its own icon: slide, pulse, spin, tint, fade and a delayed rise.</summary>
    private static void TweenRow(Transform parent, float y)
    {
        var row = UiBuilder.Element(parent, "Tweens", new Vector2(0, y), new Vector2(1000, 200)).Transform;
        var kinds = new (string sprite, UITween.TweenType type, UITween.AnimationType anim)[]
        {
            ("ui/icon_gem", UITween.TweenType.Position, UITween.AnimationType.PingPong),
            ("ui/icon_heart", UITween.TweenType.Scale, UITween.AnimationType.PingPong),
            ("ui/icon_star", UITween.TweenType.Rotate, UITween.AnimationType.Loop),
            ("ui/icon_gold", UITween.TweenType.Color_Image, UITween.AnimationType.PingPong),
            ("ui/icon_settings", UITween.TweenType.Alpha_CanvasGroup, UITween.AnimationType.PingPong),
            ("ui/icon_lock", UITween.TweenType.Rect_Position, UITween.AnimationType.Once),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            var (sprite, type, anim) = kinds[i];
            var x = -420 + i * 168;
            var img = UiBuilder.Image(row, type.ToString(), sprite, new Vector2(x, 0), new Vector2(110, 110));
            if (type == UITween.TweenType.Alpha_CanvasGroup) img.GameObject.AddComponent<CanvasGroup>();
            var tween = TweenBuilder.Tween(img.GameObject, playOnAwake: true);
            var step = TweenBuilder.Step(tween, type, img.GameObject, anim == UITween.AnimationType.Loop ? 3f : 1.2f, anim,
                anim == UITween.AnimationType.Loop ? TweenBuilder.Linear : TweenBuilder.EaseInOut, delay: anim == UITween.AnimationType.Once ? 0.5f : 0f);
            switch (type)
            {
                case UITween.TweenType.Position: step.Vectors(new Vector3(x, -30, 0), new Vector3(x, 30, 0)); break;
                case UITween.TweenType.Scale: step.Vectors(new Vector3(0.85f, 0.85f, 1), new Vector3(1.15f, 1.15f, 1)); break;
                case UITween.TweenType.Rotate: step.Vectors(Vector3.Zero, new Vector3(0, 0, -360)); break;
                case UITween.TweenType.Color_Image: step.Colors(Color.White, new Color(1f, 0.55f, 0.3f)); break;
                case UITween.TweenType.Alpha_CanvasGroup: step.Alphas(1f, 0.2f); break;
                case UITween.TweenType.Rect_Position: step.Vectors(new Vector3(x, -60, 0), new Vector3(x, 20, 0)); break;
            }
        }
        // A label that pulses its colour: the text kind of tween.
        var caption = UiBuilder.Label(row, "Color_Text", "UITween", new Vector2(0, -110), new Vector2(600, 60), 40f);
        var textTween = TweenBuilder.Tween(caption.GameObject, playOnAwake: true);
        TweenBuilder.Step(textTween, UITween.TweenType.Color_Text, caption.GameObject, 1.5f, UITween.AnimationType.PingPong).Colors(Color.White, Gold);
    }

    /// <summary>World sprites under the interface: a shadowed heart whose colour pulses (the sprite kind of tween).</summary>
    private static void WorldSprites()
    {
        var heart = new GameObject("WorldHeart");
        heart.Transform.Position = new Vector3(0, -196, 0);
        var r = heart.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteLookup.Get("ui/icon_heart", 96, 96);
        r.Size = new System.Numerics.Vector2(64, 64);
        var tween = TweenBuilder.Tween(heart, playOnAwake: true);
        TweenBuilder.Step(tween, UITween.TweenType.Color_Sprite, heart, 1f, UITween.AnimationType.PingPong).Colors(Color.White, new Color(0.5f, 0.8f, 1f));
        TweenBuilder.Step(tween, UITween.TweenType.Scale, heart, 1f, UITween.AnimationType.PingPong).Vectors(new Vector3(0.9f, 0.9f, 1), new Vector3(1.1f, 1.1f, 1));
    }

    /// <summary>The percentage bar, a radial dial filled by a toolkit tween, and the countdown.</summary>
    private static void Meters(Transform parent, float y)
    {
        var back = UiBuilder.Image(parent, "Progress", "ui/bar_progress_back", new Vector2(-130, y), new Vector2(620, 60), type: ImageType.Sliced).Transform;
        var fill = UiBuilder.Image(back, "Fill", "ui/bar_progress_fill", Vector2.Zero, new Vector2(610, 50), type: ImageType.Filled);
        var percent = UiBuilder.Label(back, "Percent", "0%", new Vector2(0, 0), new Vector2(300, 60), 38f, outline: new Color(0, 0, 0, 0.5f));
        var bar = back.GameObject.AddComponent<ProgressBar>();
        bar.loadingBar = fill.GameObject;
        bar.textPercent = percent.GameObject;
        bar.isOn = true;
        bar.restart = true;
        bar.speed = 25;

        var dial = UiBuilder.Image(parent, "Dial", "ui/icon_star", new Vector2(300, y), new Vector2(130, 130), type: ImageType.Filled);
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = 2;
        dial.FillAmount = 0f;

        var count = UiBuilder.Label(parent, "Count", "4", new Vector2(430, y), new Vector2(100, 100), 64f, Gold, outline: new Color(0, 0, 0, 0.5f));
        var counter = count.GameObject.AddComponent<TextCount>();
        counter.Bind(TextCount.CountKey, count);
    }

    /// <summary>The floating damage number: a main label and its shadow, removed after its life.</summary>
    private static GameObject FloatingTextTemplate(Transform parent)
    {
        var root = UiBuilder.Element(parent, "FloatingText", new Vector2(0, 240), new Vector2(300, 100));
        var shadow = UiBuilder.Label(root.Transform, "Shadow", "", new Vector2(4, -4), new Vector2(300, 100), 72f, new Color(0, 0, 0, 0.6f));
        var main = UiBuilder.Label(root.Transform, "Main", "", Vector2.Zero, new Vector2(300, 100), 72f, new Color(1f, 0.95f, 0.6f));
        var toast = root.GameObject.AddComponent<TextToast>();
        toast.life = 0.9f;
        toast.labels.Add(main);
        toast.labels.Add(shadow);
        var tween = TweenBuilder.Tween(root.GameObject, playOnAwake: true, ignoreTimeScale: false);
        TweenBuilder.Step(tween, UITween.TweenType.Rect_Position, root.GameObject, 0.9f).Vectors(new Vector3(0, 220, 0), new Vector3(0, 320, 0));
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>Makes a button's caption a translated label: its text is the key.</summary>
    private static void Localized(Button button) => button.Transform.Find("Text")!.GameObject.AddComponent<LocalizeText>();
}
