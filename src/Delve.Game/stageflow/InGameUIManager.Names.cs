namespace Delve.Game;

/// <summary>The names the play screen's code and its builder share.</summary>
public partial class InGameUIManager
{
    // Texts
    public const string StageText = "Stage";
    public const string GoldText = "Gold";
    public const string ChapterText = "Chapter";

    // Tweens
    public const string StageTween = "Stage";
    public const string StageClearTween = "StageClear";
    public const string GoldTween = "Gold";
    public const string PauseTween = "Pause";
    public const string DeadTween = "Dead";
    public const string ClearPanelTween = "ClearPanel";
    public const string LevelUpTween = "LevelUp";

    // The arrow template and the four border strips that hold arrows
    public const string ArrowImage = "Arrow";
    public const string RightStrip = "right";
    public const string LeftStrip = "left";
    public const string TopStrip = "top";
    public const string BottomStrip = "bottom";

    // The holder of the revive-by-advert button, on the revive panel: shown only when an advert is ready
    public const string AdObject = "Ad";

    /// <summary>The stage reward choice, a dialog of its own (<see cref="SelectItemUI"/>).</summary>
    public const string RewardDialog = "SelectItem";

    // Sub-screens and their elements
    public const string GetItemScreen = "GetItem";
    public const string GetItemIcon = "Icon";
    public const string BossScreen = "BossHP";
    public const string BossShowTween = "Show";
    public const string BossHpImage = "HP";
    public const string BossTrackImage = "HPTrack";
    public const string BossHpText = "HP";
    public const string BossNameText = "BossName";
    public const string ResultScreen = "Result";
    public const string ResultLevelText = "LV";
    public const string ResultGoldText = "Gold";
    public const string ResultStageText = "Stage";
    public const string ResultExpText = "EXP";
    public const string ResultChapterText = "Chapter";
    public const string ResultExpImage = "EXP";
    /// <summary>The heading of a won play and that of a lost one; one of them shows.</summary>
    public const string ResultWonObject = "Won";
    public const string ResultLostObject = "Lost";
    /// <summary>The level-up badge the "LevelUp" tween pops.</summary>
    public const string ResultLevelUpObject = "LevelUpBadge";

    // The pause and revive panels are sub-screens, so each can hold its own give-up button.
    public const string PausePanel = "PausePanel";
    public const string DeadPanel = "DeadPanel";
    /// <summary>The gems the player holds, on the revive panel.</summary>
    public const string DeadGemsText = "Gems";
    /// <summary>The gems a revival costs, on its button.</summary>
    public const string RevivePriceText = "Price";

    // Buttons: each is named after the message it sends
    public const string PauseButton = "Pause";
    public const string ResumeButton = "Resume";
    public const string HomeButton = "Home";
    public const string GiveUpButton = "GiveUp";
    public const string ReviveButton = "Revive";
    public const string ReviveAdButton = "ReviveAd";
    public const string RetryButton = "Retry";
    /// <summary>The result's buttons live in its sub-screen; they send the same messages as the pause panel's.</summary>
    public const string ResultHomeButton = "Home";
    public const string ResultRetryButton = "Retry";

    /// <summary>Chance in percent that the revive panel offers an advert, when one is ready.</summary>
    public const int AdOfferPercent = 30;

    /// <summary>Gems a revival costs.</summary>
    public const int ReviveGems = 20;
    /// <summary>Gems a level-up at the result grants.</summary>
    public const int LevelUpGems = 50;
}
