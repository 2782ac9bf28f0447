/*
 * Checks the revive panel's advert with a scripted advert service whose readiness and outcome each
 * test chooses. Play installs that service, opens the first chapter and offers a Kill that brings
 * up the revive panel. The tests then press the advert button, step the frames in which the
 * outcome arrives, and look at the hero, the panel and the revive count.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>The revive panel's advert: offered only when one is ready, reviving on a watched advert, and back after a skipped or failed one.</summary>
public class ReviveByAdvertTests
{
    private sealed class Play : IDisposable
    {
        public readonly GameTestWorld W;
        public readonly ScriptedAdverts Ads;

        public Play(bool ready = true, ShowResult outcome = ShowResult.Finished, int seed = 7)
        {
            // OpenChapter runs this callback before it loads the scene, so the scripted service is
            // in place when the play screen starts and decides whether to offer an advert.
            var ads = Ads = new ScriptedAdverts { Ready = ready, Outcome = outcome };
            W = FightBotTests.OpenChapter(0, seed, world => OutsideService.Install<IAdverts>(world, ads));
        }

        public InGameUIManager Hud => InGameUIManager.instance!;
        public UnitObject Hero => UnitObject.Instance!;
        public GameObject DeadPanel => Hud.uiContainers[InGameUIManager.DeadPanel].GameObject;
        public GameObject AdHolder => Hud.Sub(InGameUIManager.DeadPanel)!.gameObjects[InGameUIManager.AdObject];

        /// <summary>
        /// Clearing both protection timers lets the hit land, and one damage against one health
        /// kills. The twenty frames let the panel open.
        /// </summary>
        public void Kill()
        {
            Hero.damagePowerTime = Hero.reviveTime = 0f;
            Hero.status.hp = 1;
            Hero.SetDamage(1);
            W.Step(20);
        }

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void The_advert_is_offered_on_about_three_plays_in_ten_when_one_is_ready_and_never_when_none_is()
    {
        int offered = 0;
        for (int seed = 1; seed <= 20; seed++)
        {
            using var p = new Play(seed: seed);
            if (p.AdHolder.ActiveSelf) offered++;
        }
        // Three in ten over twenty plays is about six offers. The range of 2 to 12 leaves room for
        // chance, yet fails if the advert is offered on no play or on all of them.
        Assert.InRange(offered, 2, 12);
        for (int seed = 1; seed <= 5; seed++)
        {
            using var none = new Play(ready: false, seed: seed);
            Assert.False(none.AdHolder.ActiveSelf);
        }
    }

    [Fact]
    public void A_watched_advert_revives_the_hero_once_and_closes_the_panel()
    {
        using var p = new Play();
        p.Kill();
        Assert.True(p.DeadPanel.ActiveSelf);
        p.Hud.OnButton(InGameUIManager.ReviveAdButton);
        // No frame has run since the press, so the button call itself must close the panel.
        Assert.False(p.DeadPanel.ActiveSelf, "the panel steps aside for the advert");
        p.W.Step(30);
        Assert.Equal(["rewardedVideo"], p.Ads.Shown);
        Assert.False(p.Hero.isDead);
        Assert.Equal(1, p.Hud.reviveCount);
        Assert.False(p.DeadPanel.ActiveSelf);
        Assert.Equal(1f, p.W.World.Time.TimeScale);

        // A late second report of the same advert revives nothing more.
        AdsHelper.Instance.HandleShowResult(ShowResult.Finished);
        // The count must stay at 1, as the first report has already used up this advert's revival.
        Assert.Equal(1, p.Hud.reviveCount);
    }

    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void After_a_skipped_or_failed_advert_the_panel_comes_back_so_the_player_can_revive_with_gems_or_give_up(ShowResult outcome)
    {
        using var p = new Play(outcome: outcome);
        p.Kill();
        p.Hud.OnButton(InGameUIManager.ReviveAdButton);
        p.W.Step(30);
        Assert.True(p.Hero.isDead);
        Assert.True(p.DeadPanel.ActiveSelf, "the revive panel is back");
        // The player is told of the missing reward by exactly one toast.
        Assert.Equal(1, StageRewardTests.Toasts());

        // The balance is set to exactly the price, so a paid revival leaves 0. It also shows that
        // the unsuccessful advert did not use up the revival.
        BinarySave.Instance.data.cash = InGameUIManager.ReviveGems;
        p.Hud.OnButton(InGameUIManager.ReviveButton);
        p.W.Step(30);
        Assert.False(p.Hero.isDead);
        Assert.Equal(0, BinarySave.Instance.data.cash);
        Assert.Equal(0, p.W.World.Faults.Count);
    }

    [Fact]
    public void Giving_up_stays_possible_after_a_failed_advert()
    {
        using var p = new Play(outcome: ShowResult.Failed);
        p.Kill();
        p.Hud.OnButton(InGameUIManager.ReviveAdButton);
        p.W.Step(30);
        // The button itself is clicked here, so the returned panel must be wired up as well as
        // visible.
        p.Hud.uiContainers[InGameUIManager.DeadPanel].buttons[InGameUIManager.GiveUpButton].Click();
        p.W.Step(30);
        Assert.True(p.Hud.IsShowingResult);
    }
}
