using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class LobbyUIManager
{
    /// <summary>Which bar views each button shows (the rest hide): title and play buttons belong to Home.</summary>
    private static readonly string[] ViewTweens = [GameTitleTween, BtnPlayTween, "Inventory", "Shop", "Quest"];

    public void OnButton(string name) => OnClickButton(name);

    /// <summary>The play buttons and the bottom bar; nothing answers once play was pressed.</summary>
    public void OnClickButton(string buttonName)
    {
        // Nothing answers before the record is shown, nor once the lobby is leaving.
        if (loadingStart || !intedGame) return;
        if (buttonName == PlayButton || buttonName == HardButton)
        {
            bool accepted = buttonName == PlayButton ? IsOpen(selectIndex) : HasHard(selectIndex);
            if (!accepted) return;
            HARD_MODE = buttonName == HardButton;
            SELECT_CHAPTER = selectIndex;
            SoundManager.Instance?.PlaySound(SoundSlot.UiTap, 1f);
            tweens[EnterPlayTween].Play(true);
            Hide(BtnPlayTween);
            Hide(TopTween);
            loadingStart = true;
            if (scrollRect is not null)
            {
                scrollRect.StopMovement();
                scrollRect.Enabled = false;
            }
            return;
        }

        int tab = LobbyTab.Of(buttonName);
        if (tab < 0) return;
        for (int i = 0; i < buttonImg.Count; i++) buttonImg[i].SpriteName = buttonSprite[i == tab ? 1 : 0];
        if (buttonName != lastClickButton) SoundManager.Instance?.PlaySound(SoundSlot.UiTap, 1f);
        lastClickButton = buttonName;
        activeMenu = tab;
        foreach (var view in ViewTweens)
        {
            if (ShownOn(view, tab)) Show(view);
            else Hide(view);
        }
    }

    /// <summary>
    /// A bar view's opaque page covers the chapter cards once it has slid all the way in: the cards (and
    /// the hero on them) are not drawn under it. Going home shows them at once, under the page sliding out.
    /// </summary>
    private void HideCoveredCarousel()
    {
        if (carouselGroup is null) return;
        bool covered = activeMenu != LobbyTab.Home && tweens.TryGetValue(LobbyTab.Names[activeMenu], out var view)
            && view.inited && view.isForward && !view.isPlaying;
        carouselGroup.Alpha = covered ? 0f : 1f;
    }

    private static bool ShownOn(string view, int tab) => view switch
    {
        GameTitleTween or BtnPlayTween => tab == LobbyTab.Home,
        _ => LobbyTab.Of(view) == tab,
    };

    /// <summary>The back key: with a bar view open it goes home, otherwise it asks before quitting.</summary>
    public void OnBack()
    {
        if (!IsEnableQuit || loadingStart) return;
        if (activeMenu != LobbyTab.Home)
        {
            OnClickButton(LobbyTab.Names[LobbyTab.Home]);
            return;
        }
        IsEnableQuit = false;
        var world = GameObject.World!;
        popupDialog?.Show(Localize.Instance.Translate("Do you want to quit?"),
            () => world.Quit(), () => IsEnableQuit = true, "Yes", "No", enableQuit: true);
    }

    /// <summary>Leaves for the play (or, before the very first one, for the opening story when it exists).</summary>
    public void EnterPlay()
    {
        var world = GameObject.World!;
        bool story = SELECT_CHAPTER == 0 && isFirst && world.Scenes.IsRegistered(CutsceneName);
        world.Preferences.SetString(LastChapterKey, (SELECT_CHAPTER + 1).ToString(CultureInfo.InvariantCulture));
        world.Scenes.LoadScene(story ? CutsceneName : PlaySceneName);
    }

    /// <summary>Plays a view's tween forwards unless it already stands shown.</summary>
    private void Show(string tween)
    {
        var t = tweens[tween];
        if (!t.inited || !t.isForward) t.Play(true);
    }

    private void Hide(string tween)
    {
        var t = tweens[tween];
        if (t.inited && t.isForward) t.Play(false);
    }
}
