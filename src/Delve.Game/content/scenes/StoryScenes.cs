using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The two story scenes, told with tweens over a dark cave: the opening "cutscene" (the first play goes
/// there; it ends in the play scene) and the ending (build index 3, after the sixth chapter's first clear;
/// it ends in the lobby). The hero stands in the light, the boss of the tale rises behind it, the captions
/// come and go, and a Skip button (or Escape, or the gamepad's B) goes straight to the end of the tale.
/// Each tween's finish names the next step for <see cref="CutsceneManager.OnTweenEnd"/>.
/// </summary>
public static class StoryScenes
{
    public const string OpeningName = "cutscene";
    public const string EndingName = "ending";
    public const int EndingIndex = 3;
    /// <summary>The tween that starts a story as the scene opens.</summary>
    public const string OpenTween = "Open";
    public const string Veil = "Veil";

    public static readonly string[] OpeningCaptions = ["cutscene_intro_1", "cutscene_intro_2", "cutscene_intro_3", "cutscene_intro_4"];
    public static readonly string[] EndingCaptions = ["cutscene_ending_1", "cutscene_ending_2", "cutscene_ending_3"];

    public static readonly UiNames Reads = new UiNames().Tweens(CutsceneManager.BossIntroTween, CutsceneManager.FindVelk).Buttons(CutsceneManager.SkipButton);

    private static readonly Vector3 HeroAt = new(0f, -100f, 0f);
    private static readonly Vector3 BossHidden = new(0f, 520f, 0f), BossShown = new(0f, 90f, 0f);
    /// <summary>The story is seen closer than a fight: the hero and the boss fill the view.</summary>
    private const float Zoom = 0.55f;
    private static readonly Color Ember = new(1f, 0.78f, 0.42f, 0.55f);
    private static readonly Color Abyss = new(0.7f, 0.4f, 1f, 0.5f);
    private static readonly Color Dawn = new(1f, 0.86f, 0.5f, 0.95f);

    public static void Register(World world)
    {
        world.Scenes.Register(OpeningName, Opening);
        world.Scenes.Register(EndingIndex, EndingName, Ending);
    }

    /// <summary>
    /// Open: the dark lifts on the first line. Intro: the hero starts, the evil rises (second line).
    /// FindVelk: the hero steps up (third line). BossDeactive: the ground shakes, the evil sinks away, Destiny:
    /// the last line and the fade into the first play.
    /// </summary>
    public static void Opening(Scene scene)
    {
        var s = Stage(HollowCorePlan.Name, CutsceneManager.Destiny, Ember);
        // The third line comes under the second, which stays until the evil sinks away.
        var c = Captions(s.Screen, OpeningCaptions, [440, 440, 240, 440]);
        var open = Tween(s, OpenTween, 3.2f, CutsceneManager.Intro, playOnAwake: true);
        Fade(open, s.Veil, 1f, 0f, 0f, 1.2f);
        Show(open, c[0], 0.5f, 2.6f);
        var intro = Tween(s, CutsceneManager.BossIntroTween, 3f, CutsceneManager.FindVelk);
        Rise(intro, s.Boss, 0f, 2.2f);
        Show(intro, c[1], 0.6f);
        var find = Tween(s, CutsceneManager.FindVelk, 3f, CutsceneManager.BossDeactive);
        TweenBuilder.Step(find, UITween.TweenType.Position, s.Hero, 1.5f).Vectors(HeroAt - new Vector3(0f, 120f, 0f), HeroAt);
        Show(find, c[2], 0.3f);
        var destiny = Tween(s, CutsceneManager.Destiny, 4.5f, CutsceneManager.Destiny);
        Hide(destiny, c[2], 0f);
        Show(destiny, c[3], 0.9f);
        Fade(destiny, s.Veil, 0f, 1f, 3.6f, 0.9f);
        s.Screen.GameObject.SetActive(true);
    }

    /// <summary>
    /// Open: the dark lifts on the first line. Intro: the hero cheers as the light grows; when it is full the
    /// ground shakes, the light fades (BossDeactive) and FindVelk shows the abyss still waiting, the last two
    /// lines, and the fade to the lobby (Ending).
    /// </summary>
    public static void Ending(Scene scene)
    {
        var s = Stage(HollowCorePlan.Name, CutsceneManager.Ending, Dawn);
        var c = Captions(s.Screen, EndingCaptions, [440, 440, 440]);
        var open = Tween(s, OpenTween, 3.2f, CutsceneManager.Intro, playOnAwake: true);
        Fade(open, s.Veil, 1f, 0f, 0f, 1.2f);
        Show(open, c[0], 0.5f);
        var intro = Tween(s, CutsceneManager.BossIntroTween, 3f, CutsceneManager.FindVelk);
        intro.OnFinishedEventForward.AddCall(s.Screen.GameObject, CutsceneManager.StepMessage, CutsceneManager.BossDeactive);
        TweenBuilder.Step(intro, UITween.TweenType.Scale, s.Light, 2.4f).Vectors(new Vector3(0.4f, 0.4f, 1f), new Vector3(2.4f, 2.4f, 1f));
        var find = Tween(s, CutsceneManager.FindVelk, 6f, CutsceneManager.Ending);
        Rise(find, s.Boss, 0.5f, 2.5f);
        Hide(find, c[0], 0f);
        Show(find, c[1], 0.6f, 2.8f);
        Show(find, c[2], 3.3f);
        Fade(find, s.Veil, 0f, 1f, 5.2f, 0.8f);
        s.Screen.GameObject.SetActive(true);
    }

    /// <summary>What every story stands on: its screen, the veil, the hero, the boss of the tale and a light.</summary>
    private sealed record Set(UiPart Screen, CutsceneManager Manager, GameObject Veil, GameObject Hero, GameObject Boss, GameObject Light);

    private static Set Stage(string bossName, string skipStep, Color light)
    {
        GameServices.EnsureStarted(World.Current);
        var camera = CameraRigTemplate.Spawn();
        camera.BackgroundColor = TileSets.VoidColor(TileSets.ChapterCount - 1);
        camera.OrthographicSize *= Zoom;
        var glow = Glow("Light", HeroAt + new Vector3(0f, 60f, 0f), 520f, light);
        Glow("Abyss", BossShown + new Vector3(0f, 120f, 0f), 700f, Abyss);

        var hero = HeroTemplate.Spawn();
        // An actor, not the player: it neither moves, fires nor shows its hearts.
        hero.Enabled = false;
        // Placed by hand: moving the player would take the camera with it.
        hero.Transform.Position = HeroAt;
        hero.Transform.Find("StatusAnchor")?.GameObject.SetActive(false);
        // The boss of the tale is its rig alone, drawn and breathing, with no fight in it.
        var rigTemplate = Templates.Load(World.Current, BossRigs.ToolFolder + bossName).GetComponent<BossObject>()!.bossSpriteSet!;
        var boss = EngineObject.Instantiate(rigTemplate.GameObject);
        boss.Transform.Position = BossHidden;
        boss.GetComponent<AnimationPlayer>()?.CrossFade("idle", 0f);

        var screen = UiKit.Screen<CutsceneManager>("StoryScreen");
        var manager = (CutsceneManager)screen.Container;
        manager.unit = hero.unit?.animation;
        manager.skipStep = skipStep;
        var veil = screen.Fill(Veil);
        var black = veil.Add<Image>();
        black.SpriteName = UiStyles.White;
        black.Color = UiStyles.StoryVeil;
        var skip = screen.Button(CutsceneManager.SkipButton, "Skip", UiStyles.Neutral, at: UiAnchor.TopRight(40, 60));
        screen.Focus(first: skip.Button);
        FeedbackTemplates.Spawn(World.Current);
        SoundContent.Spawn();
        return new Set(screen, manager, veil.GameObject, hero.GameObject, boss, glow);
    }

    private static GameObject Glow(string name, Vector3 at, float size, Color tint)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteLookup.Get("boss/core/glow", 420, 420, 2f);
        r.Size = new Vector2(size, size);
        r.Color = tint;
        r.Additive = true;
        r.SortingOrder = -10;
        return go;
    }

    /// <summary>The captions, each in its own group so its text and its shadow fade together.</summary>
    private static List<GameObject> Captions(UiPart screen, string[] keys, float[] heights)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < keys.Length; i++)
        {
            var line = screen.Box("Caption" + i, UiStyles.StoryCaptionSize, UiAnchor.Bottom(heights[i]));
            line.Add<CanvasGroup>().Alpha = 0f;
            line.Localized(null, keys[i], UiStyles.StoryCaption, UiStyles.StoryCaptionSize);
            list.Add(line.GameObject);
        }
        return list;
    }

    /// <summary>A story tween on its own holder, naming <paramref name="next"/> when it has run forwards.</summary>
    private static UITween Tween(Set s, string name, float life, string next, bool playOnAwake = false)
    {
        var holder = s.Screen.Box(name + "Holder", Vector2.One);
        var tween = s.Screen.Bind(name, TweenBuilder.Tween(holder.GameObject, life: life, playOnAwake: playOnAwake, ignoreTimeScale: false));
        tween.OnFinishedEventForward.AddCall(s.Screen.GameObject, CutsceneManager.StepMessage, next);
        return tween;
    }

    private static void Fade(UITween tween, GameObject veil, float from, float to, float at, float duration)
        => TweenBuilder.Step(tween, UITween.TweenType.Color_Image, veil, at + duration, curve: Late(at, duration))
            .Colors(UiStyles.StoryVeil.WithAlpha(from), UiStyles.StoryVeil.WithAlpha(to));

    /// <summary>
    /// A step that waits <paramref name="at"/> seconds and then runs for <paramref name="length"/>: the wait is
    /// part of the curve, since a step's own delay cuts its end short.
    /// </summary>
    private static Curve Late(float at, float length)
        => at <= 0f ? TweenBuilder.EaseInOut : new Curve(new Keyframe(0f, 0f), new Keyframe(at / (at + length), 0f), new Keyframe(1f, 1f));

    /// <summary>A caption fades in at <paramref name="at"/> and, when <paramref name="until"/> is given, out from then.</summary>
    private static void Show(UITween tween, GameObject caption, float at, float until = -1f)
    {
        TweenBuilder.Step(tween, UITween.TweenType.Alpha_CanvasGroup, caption, at + 0.7f, curve: Late(at, 0.7f)).Alphas(0f, 1f);
        if (until >= 0f) Hide(tween, caption, until);
    }

    private static void Hide(UITween tween, GameObject caption, float at)
        => TweenBuilder.Step(tween, UITween.TweenType.Alpha_CanvasGroup, caption, at + 0.5f, curve: Late(at, 0.5f)).Alphas(1f, 0f);

    /// <summary>The boss of the tale rises out of the dark behind the hero, growing as it comes.</summary>
    private static void Rise(UITween tween, GameObject boss, float at, float duration)
    {
        TweenBuilder.Step(tween, UITween.TweenType.Position, boss, at + duration, curve: Late(at, duration)).Vectors(BossHidden, BossShown);
        TweenBuilder.Step(tween, UITween.TweenType.Scale, boss, at + duration, curve: Late(at, duration)).Vectors(new Vector3(0.45f, 0.45f, 1f), Vector3.One);
    }
}
