using Delve.Engine;

namespace Delve.Game;

/// <summary>Pause, death, revival, giving up, the chapter clear and the scene changes of a play.</summary>
public partial class InGameUIManager
{
    /// <summary>A button of the screen, by the message its name carries.</summary>
    public void OnButton(string name) => OnBtnClick(name);

    /// <summary>A message of the screen's buttons or keys; ignored while the screen is switched off (leaving the scene).</summary>
    public void OnBtnClick(string message)
    {
        if (!Enabled) return;
        var hero = UnitObject.Instance;
        switch (message)
        {
            case PauseButton:
                if (hero is not null && hero.IsSlowTime()) return;   // no pausing out of a hit's window
                Pause(hero);
                break;
            case ResumeButton:
                Resume(hero);
                break;
            case HomeButton:
                SetHero(hero, true);
                Time.TimeScale = 1f;
                LoadScene(HomeScene());
                break;
            case GiveUpButton:
                GiveUp();
                break;
            case ReviveButton:
                if (!CanRevive(hero)) return;
                ReviveWithGems();
                tweens.GetValueOrDefault(DeadTween)?.Play(false);
                break;
            case ReviveAdButton:
                if (!CanRevive(hero)) return;
                ReviveByAdvert();
                break;
            case RetryButton:
                Time.TimeScale = 1f;
                LoadScene(PlaySceneIndex);
                Enabled = false;
                break;
        }
    }

    /// <summary>Escape or the gamepad's B: pause during play, resume from the pause panel, home from the result.</summary>
    public void OnBack()
    {
        var hero = UnitObject.Instance;
        if (IsShowingResult) OnBtnClick(HomeButton);
        else if (IsPaused) OnBtnClick(ResumeButton);
        else if (!isEndGame && hero is not null && !hero.isDead) OnBtnClick(PauseButton);
    }

    // The gamepad's Start toggles the pause panel as a console player expects.
    private void OnStartButton(UnitObject? hero)
    {
        if (IsPaused) OnBtnClick(ResumeButton);
        else if (!isEndGame && !IsShowingResult && hero is not null && !hero.isDead) OnBtnClick(PauseButton);
    }

    // A window that loses focus holds the play, even inside a hit's window: nobody is there to dodge.
    private void PauseForFocus(UnitObject? hero)
    {
        if (IsPaused || isEndGame || IsShowingResult || hero is null || hero.isDead || !Enabled) return;
        Pause(hero);
    }

    private void Pause(UnitObject? hero)
    {
        // The reward choice already holds the play; a pause over it would let the world run on at resume.
        if (IsChoosingReward) return;
        SetHero(hero, false);
        Time.TimeScale = 0f;
        IsPaused = true;
        tweens.GetValueOrDefault(PauseTween)?.Play(true);
    }

    private void Resume(UnitObject? hero)
    {
        SetHero(hero, true);
        Time.TimeScale = 1f;
        IsPaused = false;
        tweens.GetValueOrDefault(PauseTween)?.Play(false);
    }

    private static void SetHero(UnitObject? hero, bool on)
    {
        if (hero.Alive()) hero!.Enabled = on;
    }

    private bool CanRevive(UnitObject? hero) => reviveCount == 0 && !isEndGame && hero is not null && hero.isDead;

    private void ReviveWithGems()
    {
        var save = BinarySave.Instance;
        if (save.data.cash >= ReviveGems)
        {
            if (StartRevive())
            {
                save.AddCash(-ReviveGems);
                save.Save();
            }
        }
        else
        {
            ToastMessageManager.Instance?.AddToast(Localize.Instance.Translate("Not enough gem"), "ui/icon_gem");
            GiveUp();
        }
    }

    /// <summary>
    /// The revive panel steps aside for an advert; watched to its end it revives the hero. Skipped or not shown,
    /// the panel comes back, so the player can still give up or revive with gems.
    /// </summary>
    private void ReviveByAdvert()
    {
        Time.TimeScale = 0f;
        var panel = Sub(DeadPanel)?.GameObject;
        panel?.SetActive(false);
        AdsHelper.Instance.ShowRewardedAd(() =>
        {
            if (isEndGame || IsShowingResult) return;
            StartRevive();
            panel?.SetActive(true);
            tweens.GetValueOrDefault(DeadTween)?.Play(false);
        }, () =>
        {
            if (isEndGame || IsShowingResult) return;
            // The advert may not be offered again; the gems and giving up remain.
            AdButton()?.SetActive(AdsHelper.Instance.IsReady());
            panel?.SetActive(true);
            tweens.GetValueOrDefault(DeadTween)?.Play(true);
        });
        Time.TimeScale = 1f;
    }

    /// <summary>The hero died: the revive panel the first time, the result after that.</summary>
    public void StartDeadAfter()
    {
        if (IsShowingResult) return;   // the play is already over
        mobileInputController?.EndDrag();
        SoundManager.Instance?.BGMPause();
        if (reviveEnableCount <= 0) GiveUp();
        else
        {
            ShowGems();
            tweens.GetValueOrDefault(DeadTween)?.Play(true);
            reviveEnableCount--;
        }
        CameraShake.StartShakeCamera(0f);
        SoundManager.Instance?.PlaySound(SoundSlot.HeroDeath, 1f);
        deadCount++;
    }

    // The revive panel tells what a revival costs against what the player holds.
    private void ShowGems()
    {
        var panel = Sub(DeadPanel);
        if (panel?.texts?.GetValueOrDefault(DeadGemsText) is { } gems)
            gems.Text = BinarySave.Instance.data.cash.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Brings the hero back; only a dead hero revives, once a play.</summary>
    public bool StartRevive()
    {
        var hero = UnitObject.Instance;
        if (hero is null || !hero.StartRevive()) return false;
        mobileInputController?.EndDrag();
        SoundManager.Instance?.BGMUnPause();
        reviveCount++;
        return true;
    }

    /// <summary>The play ends here: the panels close and the result pays what was earned.</summary>
    public void GiveUp()
    {
        if (IsShowingResult) return;
        isEndGame = true;
        // Given up from the pause panel the world stays still behind the result.
        IsPaused = false;
        tweens.GetValueOrDefault(PauseTween)?.Play(false);
        tweens.GetValueOrDefault(DeadTween)?.Play(false);
        OnShowResult();
    }

    /// <summary>The last map is cleared: the chapter is won.</summary>
    public void StartStageClear()
    {
        if (IsShowingResult) return;
        isClear = true;
        OnShowResult();
        CameraShake.StartShakeCamera(0f);
        SoundManager.Instance?.BGMPause();
        mobileInputController?.EndDrag();
    }

    // Build indices of the scenes a play leaves for.
    public const int LobbySceneIndex = 0;
    public const int PlaySceneIndex = 1;
    public const int EndingSceneIndex = 3;

    /// <summary>Where Home goes: the ending after the sixth chapter's first clear, else the lobby; each only once it exists, else the play again.</summary>
    public int HomeScene()
    {
        var scenes = GameObject.World!.Scenes;
        if (isNeedToPlayEnding && scenes.IsRegistered(EndingSceneIndex)) return EndingSceneIndex;
        return scenes.IsRegistered(LobbySceneIndex) ? LobbySceneIndex : PlaySceneIndex;
    }

    public void LoadScene(int scene) => GameObject.World!.Scenes.LoadScene(scene);
}
