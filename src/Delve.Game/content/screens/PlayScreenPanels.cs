using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The play screen's panels: pause, revive and the result. Each is a dialog with its own focus.</summary>
public static class PlayScreenPanels
{
    private static readonly Vector2 PauseSize = new(860, 700);
    private static readonly Vector2 DeadSize = new(860, 1000);
    private static readonly Vector2 ResultSize = new(940, 1080);
    private static readonly Vector2 WideButton = new(600, 150);
    private static readonly Vector2 HalfButton = new(380, 150);
    private static readonly Vector2 Line = new(780, 90);

    public static void Build(UiPart screen)
    {
        Pause(screen);
        Dead(screen);
        Result(screen);
    }

    private static void Pause(UiPart screen)
    {
        var modal = screen.Modal<UIContainer>(InGameUIManager.PausePanel, PauseSize);
        screen.Bind(InGameUIManager.PauseTween, modal.Open);
        var w = modal.Window;
        w.Localized(null, "Pause", UiStyles.Title, new Vector2(780, 120));
        w.Picture(null, UiStyles.PauseIcon, new Vector2(120, 120));
        var resume = w.Button(InGameUIManager.ResumeButton, "Resume", UiStyles.Primary, WideButton, icon: UiStyles.PlayIcon);
        w.Button(InGameUIManager.GiveUpButton, "Give Up", UiStyles.Secondary, WideButton, icon: UiStyles.FlagIcon);
        // Escape (and B) on the pause panel goes back to the fight.
        modal.Root.Focus(first: resume.Button, back: resume.Button);
    }

    private static void Dead(UiPart screen)
    {
        var modal = screen.Modal<UIContainer>(InGameUIManager.DeadPanel, DeadSize);
        screen.Bind(InGameUIManager.DeadTween, modal.Open);
        var w = modal.Window;
        // The window grows by the advert button's row when the advert is offered.
        w.GameObject.GetComponent<StackLayout>()!.FitContentSize = true;
        w.Localized(null, "Defeated", UiStyles.Title, new Vector2(780, 110));
        w.Picture(null, UiStyles.SkullIcon, new Vector2(170, 170));
        w.Localized(null, "Continue?", UiStyles.Heading, new Vector2(780, 80));

        // What a revival costs and what the player holds.
        var held = w.Row(null, Line, spacing: 16f);
        held.Localized(null, "Gem", UiStyles.Body.Aligned(TextAnchor.MiddleRight), new Vector2(300, 80));
        held.Picture(null, UiStyles.GemIcon, new Vector2(70, 70));
        held.Text(InGameUIManager.DeadGemsText, "0", UiStyles.Accent.WithSize(48f).Aligned(TextAnchor.MiddleLeft), new Vector2(220, 80));

        var revive = w.Button(InGameUIManager.ReviveButton, "Revive", UiStyles.Primary, WideButton, icon: UiStyles.ReviveIcon);
        PriceTag(w.Within(revive.Button.GetComponent<Image>()!), InGameUIManager.ReviveGems);
        // The advert button: its holder is shown when an advert is ready (three times in ten).
        var ad = w.Box(InGameUIManager.AdObject, new Vector2(WideButton.X, WideButton.Y));
        ad.Button(InGameUIManager.ReviveAdButton, "Watch Ad", UiStyles.Secondary, WideButton, icon: UiStyles.PlayIcon);
        ad.GameObject.SetActive(false);
        w.Button(InGameUIManager.GiveUpButton, "Give Up", UiStyles.Secondary, WideButton, icon: UiStyles.FlagIcon);
        // No back answer: a stray Escape must not throw the play away.
        modal.Root.Focus(first: revive.Button);
    }

    // The gem price in the revive button's right end.
    private static void PriceTag(UiPart button, int gems)
    {
        var tag = button.Row(null, new Vector2(150, 90), spacing: 6f, at: UiAnchor.Right(24));
        tag.Picture(null, UiStyles.GemIcon, new Vector2(56, 56)).RaycastTarget = false;
        tag.Text(InGameUIManager.RevivePriceText, gems.ToString(System.Globalization.CultureInfo.InvariantCulture),
            UiStyles.ButtonCaption.Aligned(TextAnchor.MiddleLeft), new Vector2(80, 80)).RaycastTarget = false;
    }

    private static void Result(UiPart screen)
    {
        var modal = screen.Modal<UIContainer>(InGameUIManager.ResultScreen, ResultSize, UiAnchor.At(0, 0), spacing: 24f);
        screen.Bind(InGameUIManager.ClearPanelTween, modal.Open);
        var w = modal.Window;
        Heading(w, InGameUIManager.ResultWonObject, UiStyles.Ribbon, "Chapter Clear", rays: true);
        Heading(w, InGameUIManager.ResultLostObject, UiStyles.DefeatRibbon, "Game Over", rays: false);
        w.Text(InGameUIManager.ResultChapterText, "", UiStyles.Heading, new Vector2(820, 80));

        Level(screen, w, modal.Root);
        Figure(w, "Stage", null, InGameUIManager.ResultStageText);
        Figure(w, "Gold", UiStyles.GoldIcon, InGameUIManager.ResultGoldText);

        var buttons = w.Row(null, new Vector2(820, 160), spacing: 40f);
        var home = buttons.Button(InGameUIManager.HomeButton, "Home", UiStyles.Secondary, HalfButton, icon: UiStyles.HomeIcon);
        var retry = buttons.Button(InGameUIManager.RetryButton, "Retry", UiStyles.Primary, HalfButton, icon: UiStyles.RetryIcon);
        modal.Root.Focus(first: retry.Button, back: home.Button);
    }

    // The ribbon of a won or a lost play; the screen shows one of them.
    private static void Heading(UiPart w, string name, string ribbon, string key, bool rays)
    {
        var box = w.Box(name, new Vector2(860, 190));
        if (rays) box.Picture(null, UiStyles.Rays, new Vector2(520, 520)).RaycastTarget = false;
        box.Picture(null, ribbon, new Vector2(860, 190), type: ImageType.Sliced).RaycastTarget = false;
        box.Localized(null, key, UiStyles.Banner, new Vector2(720, 120), UiAnchor.At(0, 12)).RaycastTarget = false;
    }

    // The level badge, the experience gauge with what this play earned, and the level-up badge it pops.
    private static void Level(UiPart screen, UiPart w, UiPart over)
    {
        var row = w.Row(null, new Vector2(820, 170), spacing: 24f);
        var badge = row.Picture(null, UiStyles.LevelBadge, new Vector2(150, 150));
        row.Within(badge).Text(InGameUIManager.ResultLevelText, "1", UiStyles.BigFigure.WithColor(Color.White), new Vector2(150, 150));

        var gauge = row.Column(null, new Vector2(640, 150), spacing: 8f, align: TextAnchor.MiddleLeft);
        var caption = gauge.Row(null, new Vector2(640, 70), spacing: 12f, align: TextAnchor.MiddleLeft);
        caption.Localized(null, "EXP", UiStyles.Body.Aligned(TextAnchor.MiddleLeft), new Vector2(200, 70));
        var earned = caption.Text(null, "0", UiStyles.Accent.Aligned(TextAnchor.MiddleRight), new Vector2(420, 70));
        // "EXP" names both the gauge and the figure, so the figure is bound as a text only.
        w.Container.Bind(InGameUIManager.ResultExpText, earned);
        var back = gauge.Picture(null, UiStyles.ExpBarBack, new Vector2(640, 56), type: ImageType.Sliced);
        var fill = gauge.Within(back).Picture(null, UiStyles.ExpBarFill, new Vector2(624, 40), type: ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        w.Container.Bind(InGameUIManager.ResultExpImage, fill);

        // Level up: rays, the words and the gems it grants, popped over the gauge.
        // It floats over the window, outside the window's stack.
        var upRoot = over.Box(null, new Vector2(700, 260), UiAnchor.At(0, 300));
        upRoot.GameObject.Name = InGameUIManager.ResultLevelUpObject;
        upRoot.Picture(null, UiStyles.Rays, new Vector2(420, 420)).RaycastTarget = false;
        upRoot.Localized(null, "Level Up!", UiStyles.Title.WithSize(80f), new Vector2(700, 120), UiAnchor.At(0, 40)).RaycastTarget = false;
        var gems = upRoot.Row(null, new Vector2(300, 80), spacing: 10f, at: UiAnchor.At(0, -60));
        gems.Picture(null, UiStyles.GemIcon, new Vector2(70, 70)).RaycastTarget = false;
        gems.Text(null, "+" + InGameUIManager.LevelUpGems.ToString(System.Globalization.CultureInfo.InvariantCulture), UiStyles.BigFigure, new Vector2(200, 80)).RaycastTarget = false;
        var pop = screen.Bind(InGameUIManager.LevelUpTween, TweenBuilder.Tween(upRoot.GameObject, life: 0.45f));
        TweenBuilder.Step(pop, UITween.TweenType.Scale, upRoot.GameObject, 0.45f, curve: TweenBuilder.Pop).Vectors(new Vector3(0.3f, 0.3f, 1f), Vector3.One);
        upRoot.GameObject.SetActive(false);
    }

    private static void Figure(UiPart w, string key, string? icon, string name)
    {
        var row = w.Row(null, Line, spacing: 16f);
        if (icon is not null) row.Picture(null, icon, new Vector2(70, 70));
        row.Localized(null, key, UiStyles.Body.Aligned(TextAnchor.MiddleLeft), new Vector2(icon is null ? 386 : 300, 80));
        row.Text(name, "", UiStyles.Accent.WithSize(48f).Aligned(TextAnchor.MiddleRight), new Vector2(380, 80));
    }
}
