using System.Collections;
using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>The result panel: what the play earned, paid into the profile, and the experience gauge.</summary>
public partial class InGameUIManager
{
    /// <summary>Seconds of real time before the gauge starts to fill.</summary>
    public const float GaugeDelay = 0.5f;
    /// <summary>The gauge's fill per frame.</summary>
    public const float GaugeStep = 1f / 60f;

    /// <summary>The gauge routine while it runs.</summary>
    [NotCloned] public Routine? gauge;

    /// <summary>Shows the result, pays gold and experience, records a clear and saves.</summary>
    public void OnShowResult()
    {
        IsShowingResult = true;
        // No stick is left that steers nobody.
        if (mobileInputController.Alive()) mobileInputController!.GameObject.SetActive(false);
        tweens.GetValueOrDefault(ClearPanelTween)?.Play(true);
        var result = Sub(ResultScreen);
        result?.Init();
        var save = BinarySave.Instance;
        var profile = UserData.Instance;

        if (result is not null)
        {
            Write(result, ResultLevelText, save.data.lv.ToString(CultureInfo.InvariantCulture));
            Write(result, ResultGoldText, getGold.ToString(CultureInfo.InvariantCulture));
            Write(result, ResultStageText, isClear ? Localize.Instance.Translate("Clear") : texts.GetValueOrDefault(StageText)?.Text ?? "");
            Write(result, ResultExpText, getExp.ToString(CultureInfo.InvariantCulture));
            Write(result, ResultChapterText, ChapterName());
        }
        float oldRatio = profile?.GetExpRatio() ?? 0f;
        var bar = result?.images?.GetValueOrDefault(ResultExpImage);
        if (bar is not null) bar.FillAmount = oldRatio;

        save.AddGold(getGold);
        bool levelUp = profile is not null && profile.UpdateExp(getExp);
        if (levelUp) save.AddCash(LevelUpGems);
        if (isClear && save.data.ClearChapter(LobbyUIManager.SELECT_CHAPTER) && LobbyUIManager.SELECT_CHAPTER == EndingChapter)
            isNeedToPlayEnding = true;
        save.Save();

        ShowOutcome(result, isClear);
        gauge = StartRoutine(ExpGauge(profile?.GetExpRatio() ?? 0f, oldRatio, levelUp));
        getGold = 0;
        killCount = 0;
    }

    /// <summary>The chapter (0-based) whose first clear plays the ending.</summary>
    public const int EndingChapter = 5;

    private static void Write(UIContainer c, string name, string text)
    {
        if (c.texts?.GetValueOrDefault(name) is { } label) label.Text = text;
    }

    // The heading and ribbon of a won or lost play.
    private static void ShowOutcome(UIContainer? result, bool won)
    {
        if (result?.gameObjects is not { } objects) return;
        if (objects.GetValueOrDefault(ResultWonObject) is { } w) w.SetActive(won);
        if (objects.GetValueOrDefault(ResultLostObject) is { } l) l.SetActive(!won);
    }

    /// <summary>Fills the gauge from the old ratio to the new one, or to the end and round again after a level-up.</summary>
    private IEnumerator ExpGauge(float newRatio, float oldRatio, bool levelUp)
    {
        float shown = oldRatio;
        float target = levelUp ? 1f : newRatio;
        yield return new WaitForSecondsRealtime(GaugeDelay);
        var bar = Sub(ResultScreen)?.images?.GetValueOrDefault(ResultExpImage);
        if (bar is not null) bar.FillAmount = oldRatio;
        while (true)
        {
            if (bar is not null) bar.FillAmount = MathX.Clamp(shown, 0f, 1f);
            shown += GaugeStep;
            if (target <= shown) break;
            yield return null;
        }
        if (bar is not null) bar.FillAmount = newRatio;
        if (levelUp)
        {
            tweens.GetValueOrDefault(LevelUpTween)?.Play(true);
            SoundManager.Instance?.PlaySound(SoundSlot.RewardFanfare);
        }
        getExp = 0;
        gauge = null;
    }
}
