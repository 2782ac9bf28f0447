using System.Globalization;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>A whole visit: lobby, a play of chapter 1 given up, its result paying out, and back; then a retry.</summary>
public class LobbyRoundTripTests
{
    [Fact]
    public void Lobby_to_a_given_up_play_and_home_pays_the_gold_and_retry_plays_again()
    {
        // A returning player: the first play's story is behind them.
        using var f = new LobbyFixture(lastChapter: 1);
        var save = BinarySave.Instance;
        int goldBefore = save.data.gold;
        f.Tap(LobbyFixture.Lobby.buttons[LobbyUIManager.PlayButton], settle: 30);

        var hud = InGameUIManager.instance!;
        Assert.Equal(0, LobbyUIManager.SELECT_CHAPTER);
        hud.AddGold(9);   // as nine coins picked up would
        UnitObject.Instance!.damagePowerTime = 0f;
        f.Tap(hud.buttons[InGameUIManager.PauseButton], settle: 30);
        Assert.True(hud.IsPaused);
        f.Tap(hud.Sub(InGameUIManager.PausePanel)!.buttons[InGameUIManager.GiveUpButton], settle: 60);
        Assert.True(hud.IsShowingResult);
        Assert.Equal(goldBefore + 9, save.data.gold);

        f.Tap(hud.Sub(InGameUIManager.ResultScreen)!.buttons[InGameUIManager.HomeButton], settle: LobbyFixture.Settle);
        Assert.Equal(LobbyScene.Name, f.World.Scenes.ActiveScene.Name);
        Assert.Equal(1f, f.World.Time.TimeScale);
        // The lobby's gold counter shows what the result paid (grouped by thousands or not).
        string coins = LobbyFixture.Lobby.texts[LobbyUIManager.CoinText].Text.Replace(",", "");
        Assert.Equal(goldBefore + 9, int.Parse(coins, CultureInfo.InvariantCulture));

        f.Tap(LobbyFixture.Lobby.buttons[LobbyUIManager.PlayButton], settle: 30);
        var second = InGameUIManager.instance!;
        second.GiveUp();
        f.W.Step(60);
        f.Tap(second.Sub(InGameUIManager.ResultScreen)!.buttons[InGameUIManager.RetryButton], settle: 30);
        Assert.NotSame(second, InGameUIManager.instance);
        Assert.Equal(PlaySceneName, f.World.Scenes.ActiveScene.Name);
    }

    private const string PlaySceneName = LobbyUIManager.PlaySceneName;
}
