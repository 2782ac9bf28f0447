using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The play scene's screen: counters and the pause button along the top, the boss bar under them, the
/// strips that hold the arrows towards monsters out of sight, the banners, and the pause, revive and result
/// panels (<see cref="PlayScreenPanels"/>). Every element the screen's code reads carries its name.
/// </summary>
public static class PlayScreen
{
    public const string Path = "UI/PlayScreen";
    public const int SortingOrder = 10;

    private static readonly Vector2 PillSize = new(330, 112);
    private static readonly Vector2 StagePillSize = new(300, 112);
    private static readonly Vector2 PauseSize = new(128, 132);
    private static readonly Vector2 ChapterPillSize = new(520, 66);
    private static readonly Vector2 BossBarSize = new(900, 64);
    private static readonly Vector2 ArrowSize = new(72, 60);
    /// <summary>Thickness of the border strips the arrows sit in, and how far they stay from the corners.</summary>
    private const float StripDepth = 90f, StripCorner = 150f;

    /// <summary>Every name the screen's code reads.</summary>
    public static readonly UiNames Reads = new UiNames()
        .Texts(InGameUIManager.StageText, InGameUIManager.GoldText, InGameUIManager.ChapterText)
        .Tweens(InGameUIManager.StageTween, InGameUIManager.StageClearTween, InGameUIManager.GoldTween, InGameUIManager.PauseTween,
            InGameUIManager.DeadTween, InGameUIManager.ClearPanelTween, InGameUIManager.LevelUpTween)
        .Images(InGameUIManager.ArrowImage)
        .Rects(InGameUIManager.RightStrip, InGameUIManager.LeftStrip, InGameUIManager.TopStrip, InGameUIManager.BottomStrip)
        .Buttons(InGameUIManager.PauseButton)
        .In(InGameUIManager.GetItemScreen, g => g.Images(InGameUIManager.GetItemIcon))
        .In(InGameUIManager.BossScreen, b => b.Tweens(InGameUIManager.BossShowTween)
            .Images(InGameUIManager.BossHpImage, InGameUIManager.BossTrackImage).Texts(InGameUIManager.BossHpText, InGameUIManager.BossNameText))
        .In(InGameUIManager.RewardDialog, RewardDialog.Reads)
        .In(InGameUIManager.PausePanel, p => p.Buttons(InGameUIManager.ResumeButton, InGameUIManager.GiveUpButton))
        .In(InGameUIManager.DeadPanel, d => d.Buttons(InGameUIManager.ReviveButton, InGameUIManager.GiveUpButton, InGameUIManager.ReviveAdButton)
            .Texts(InGameUIManager.DeadGemsText).Objects(InGameUIManager.AdObject))
        .In(InGameUIManager.ResultScreen, r => r.Texts(InGameUIManager.ResultLevelText, InGameUIManager.ResultGoldText, InGameUIManager.ResultStageText,
                InGameUIManager.ResultExpText, InGameUIManager.ResultChapterText)
            .Images(InGameUIManager.ResultExpImage).Objects(InGameUIManager.ResultWonObject, InGameUIManager.ResultLostObject)
            .Buttons(InGameUIManager.HomeButton, InGameUIManager.RetryButton));

    public static GameObject Build(World world)
    {
        var screen = UiKit.Screen<InGameUIManager>("PlayScreen", SortingOrder, template: true);
        TopBar(screen);
        BossBar(screen, UiAnchor.Top(236));
        ArrowStrips(screen);
        Banners(screen);
        RewardDialog.Build(screen);
        PlayScreenPanels.Build(screen);
        return screen.GameObject;
    }

    /// <summary>Clones the screen into the play scene, after the joystick and the hero it finds as it wakes.</summary>
    public static InGameUIManager Spawn() => Templates.Spawn(Path).GetComponent<InGameUIManager>()!;

    private static void TopBar(UiPart screen)
    {
        var gold = screen.Panel(null, UiStyles.Pill, PillSize, UiAnchor.TopLeft(36, 44)).Stacked(vertical: false, spacing: 14f, align: TextAnchor.MiddleLeft, padding: UiStyles.Pill.Padding);
        gold.GameObject.Name = "GoldPill";
        gold.Picture(null, UiStyles.GoldIcon, new Vector2(76, 76));
        gold.Text(InGameUIManager.GoldText, "0", UiStyles.HudFigure.Aligned(TextAnchor.MiddleLeft), new Vector2(200, 100));
        Pulse(screen, InGameUIManager.GoldTween, gold.GameObject);

        var stage = screen.Panel(null, UiStyles.Pill, StagePillSize, UiAnchor.Top(44)).Stacked(vertical: false, padding: UiStyles.Pill.Padding);
        stage.GameObject.Name = "StagePill";
        stage.Text(InGameUIManager.StageText, "0/0", UiStyles.HudFigure, new Vector2(240, 100));
        Pulse(screen, InGameUIManager.StageTween, stage.GameObject);
        // The chapter's name sits on its own pill, so it reads on the pale ice of chapter 3 as on the dark abyss.
        var chapter = screen.Panel(null, UiStyles.Pill, ChapterPillSize, UiAnchor.Top(166));
        chapter.GameObject.Name = "ChapterPill";
        chapter.Text(InGameUIManager.ChapterText, "", UiStyles.HudCaption, ChapterPillSize);

        var pause = screen.Button(InGameUIManager.PauseButton, "", UiStyles.Round, PauseSize, UiAnchor.TopRight(36, 34), icon: UiStyles.PauseIcon);
        // Escape and the gamepad's Start pause; the ring would only sit on this button during a fight.
        pause.Button.Focusable = false;
    }

    // A counter that changed swells for a moment.
    private static void Pulse(UiPart screen, string name, GameObject target)
    {
        var tween = screen.Bind(name, TweenBuilder.Tween(target, life: 0.3f));
        TweenBuilder.Step(tween, UITween.TweenType.Scale, target, 0.3f).Vectors(new Vector3(1.18f, 1.18f, 1f), Vector3.One);
    }

    /// <summary>The boss bar: the name over a framed gauge with its trailing fill and the figure; hidden until a boss wakes.</summary>
    internal static void BossBar(UiPart screen, UiAnchor at)
    {
        var boss = screen.Nested<UIContainer>(InGameUIManager.BossScreen, new Vector2(960, 170), at);
        var root = boss.GameObject;
        root.AddComponent<CanvasGroup>();
        boss.Text(InGameUIManager.BossNameText, "", UiStyles.Heading.WithSize(46f), new Vector2(900, 70), UiAnchor.Top(0));
        var back = boss.Picture(null, UiStyles.BossBarBack, BossBarSize, UiAnchor.Bottom(20), ImageType.Sliced);
        var inside = boss.Within(back);
        var fillSize = BossBarSize - new Vector2(16, 16);
        Filled(inside.Picture(InGameUIManager.BossTrackImage, UiStyles.BossBarTrack, fillSize, type: ImageType.Filled));
        Filled(inside.Picture(InGameUIManager.BossHpImage, UiStyles.BossBarFill, fillSize, type: ImageType.Filled));
        // "HP" names both the fill and the figure, so the figure is bound as a text only.
        boss.Container.Bind(InGameUIManager.BossHpText, inside.Text(null, "", UiStyles.Figure.WithSize(34f), fillSize));

        var show = boss.Bind(InGameUIManager.BossShowTween, TweenBuilder.Tween(root, life: 0.35f, lifeType: UITween.LifeType.DeActiveAfterReverse));
        TweenBuilder.Step(show, UITween.TweenType.Alpha_CanvasGroup, root, 0.35f).Alphas(0f, 1f);
        TweenBuilder.Step(show, UITween.TweenType.Scale, root, 0.35f, curve: TweenBuilder.Pop).Vectors(new Vector3(0.85f, 0.85f, 1f), Vector3.One);
        root.SetActive(false);
    }

    private static void Filled(Image image)
    {
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
    }

    private static void ArrowStrips(UiPart screen)
    {
        var tall = new Vector2(StripDepth, ReferenceSize.Y - 2 * StripCorner - 200f);
        var wide = new Vector2(ReferenceSize.X - 2 * StripCorner, StripDepth);
        screen.Box(InGameUIManager.RightStrip, tall, UiAnchor.Right(0).Moved(0, -100));
        screen.Box(InGameUIManager.LeftStrip, tall, UiAnchor.Left(0).Moved(0, -100));
        // The top strip runs below the counters, so an arrow never covers them.
        var top = screen.Box(InGameUIManager.TopStrip, wide, UiAnchor.Top(250));
        screen.Box(InGameUIManager.BottomStrip, wide, UiAnchor.Bottom(0));
        var arrow = top.Picture(InGameUIManager.ArrowImage, UiStyles.MonsterArrow, ArrowSize);
        arrow.RaycastTarget = false;
        arrow.GameObject.SetActive(false);
    }

    private static readonly Vector2 ReferenceSize = new(1080, 1920);

    private static void Banners(UiPart screen)
    {
        // "Stage clear!" pops up over the cleared map and fades.
        var banner = screen.Box("StageClearBanner", new Vector2(820, 180), UiAnchor.At(0, 420));
        banner.GameObject.AddComponent<CanvasGroup>();
        banner.Picture(null, UiStyles.Ribbon, new Vector2(820, 180), type: ImageType.Sliced).RaycastTarget = false;
        banner.Localized(null, "Stage Clear", UiStyles.Banner, new Vector2(700, 120), UiAnchor.At(0, 10)).RaycastTarget = false;
        var clear = screen.Bind(InGameUIManager.StageClearTween, TweenBuilder.Tween(banner.GameObject, life: 1.8f, lifeType: UITween.LifeType.DeActive, ignoreTimeScale: false));
        TweenBuilder.Step(clear, UITween.TweenType.Scale, banner.GameObject, 0.35f, curve: TweenBuilder.Pop).Vectors(new Vector3(0.5f, 0.5f, 1f), Vector3.One);
        TweenBuilder.Step(clear, UITween.TweenType.Alpha_CanvasGroup, banner.GameObject, 1.8f, curve: FadeAtEnd).Alphas(1f, 0f);
        banner.GameObject.SetActive(false);

        // The item-obtained notice: a copy rises at the right and goes.
        var notice = screen.Nested<UIContainer>(InGameUIManager.GetItemScreen, new Vector2(150, 150), UiAnchor.Right(60).Moved(0, 300));
        notice.GameObject.AddComponent<CanvasGroup>();
        notice.Picture(null, UiStyles.HudPill, new Vector2(150, 150), type: ImageType.Sliced).RaycastTarget = false;
        notice.Picture(InGameUIManager.GetItemIcon, null, new Vector2(110, 110)).RaycastTarget = false;
        var rise = TweenBuilder.Tween(notice.GameObject, life: 1.6f, lifeType: UITween.LifeType.Destoryed, playOnAwake: true, ignoreTimeScale: false);
        TweenBuilder.Step(rise, UITween.TweenType.Scale, notice.GameObject, 0.3f, curve: TweenBuilder.Pop).Vectors(new Vector3(0.4f, 0.4f, 1f), Vector3.One);
        TweenBuilder.Step(rise, UITween.TweenType.Alpha_CanvasGroup, notice.GameObject, 1.6f, curve: FadeAtEnd).Alphas(1f, 0f);
        notice.GameObject.SetActive(false);
    }

    /// <summary>Holds, then fades over the last third.</summary>
    internal static readonly Curve FadeAtEnd = new(new Keyframe(0, 0, 0, 0), new Keyframe(0.66f, 0, 0, 0), new Keyframe(1, 1, 0, 0));
}
