using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// What the autoplay reads off the play screen, as a player reads it: the stage counter ("3/10"), the gold
/// counter, the revive panel with the gems it shows, the result with its stage line ("Clear" when won) and
/// its gold; and the button a player would press on the panel in view. Texts are parsed only when they
/// change, so watching costs no garbage.
/// </summary>
public sealed class PlayScreenWatch
{
    private string? stageRead;
    private (int stage, int total) stage;

    private static InGameUIManager? Hud => InGameUIManager.instance;

    /// <summary>The map the stage counter shows and the chapter's maps; zeros before the screen is up.</summary>
    public (int stage, int total) Stage()
    {
        var text = Hud?.texts.GetValueOrDefault(InGameUIManager.StageText)?.Text;
        if (text is null || ReferenceEquals(text, stageRead)) return stage;
        stageRead = text;
        int slash = text.IndexOf('/');
        if (slash > 0 && int.TryParse(text.AsSpan(0, slash), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)
            && int.TryParse(text.AsSpan(slash + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int t))
            stage = (s, t);
        return stage;
    }

    /// <summary>The gold counter at the top of the screen.</summary>
    public int Gold() => Number(Hud?.texts.GetValueOrDefault(InGameUIManager.GoldText));

    /// <summary>A panel of the screen, when it is in view.</summary>
    private static UIContainer? Shown(string panel)
    {
        var c = Hud?.uiContainers.GetValueOrDefault(panel);
        return c is not null && c.GameObject.ActiveInHierarchy ? c : null;
    }

    /// <summary>The result panel is up: the play is over.</summary>
    public bool ResultShown => Shown(InGameUIManager.ResultScreen) is not null;

    /// <summary>The result's stage line reads as the clear.</summary>
    public bool ResultCleared()
    {
        var line = Shown(InGameUIManager.ResultScreen)?.texts.GetValueOrDefault(InGameUIManager.ResultStageText)?.Text;
        return line is not null && line == Localize.Instance.Translate("Clear");
    }

    /// <summary>The gold the result pays.</summary>
    public int ResultGold() => Number(Shown(InGameUIManager.ResultScreen)?.texts.GetValueOrDefault(InGameUIManager.ResultGoldText));

    /// <summary>
    /// The press for the panel in view: on the revive panel Revive when the gems it shows pay for it, else
    /// Give up; Home on the result; Resume on the pause panel (a window that lost focus holds the play); on
    /// the stage reward choice the card <see cref="RewardPicker"/> would take.
    /// </summary>
    public Button? Choice()
    {
        if (Shown(InGameUIManager.ResultScreen) is { } result) return result.buttons.GetValueOrDefault(InGameUIManager.ResultHomeButton);
        if (Shown(InGameUIManager.RewardDialog) is SelectItemUI { isGetEnable: true } reward) return RewardPicker.Card(reward);
        if (Shown(InGameUIManager.DeadPanel) is { } dead)
        {
            int gems = Number(dead.texts.GetValueOrDefault(InGameUIManager.DeadGemsText));
            var revive = dead.buttons.GetValueOrDefault(InGameUIManager.ReviveButton);
            return gems >= InGameUIManager.ReviveGems && ButtonPresser.Pressable(revive)
                ? revive : dead.buttons.GetValueOrDefault(InGameUIManager.GiveUpButton);
        }
        if (Shown(InGameUIManager.PausePanel) is { } pause) return pause.buttons.GetValueOrDefault(InGameUIManager.ResumeButton);
        return null;
    }

    private static int Number(Label? label) =>
        label is not null && int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
