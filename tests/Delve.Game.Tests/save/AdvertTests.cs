/*
 * Checks that a rewarded advert runs at most one of its two actions per show, and that the player
 * is told of a skip or a failure. Ads uses a scripted service whose readiness and outcome the test
 * sets, while Card runs the game's own advert card with settings from a private folder. Both
 * register the templates, initialize AdsHelper and step once before a test calls Show. Outcomes
 * arrive in later frames, so tests step the world before reading Ran.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>Rewarded adverts: the helper's two actions, its toasts and its one payment per show, and the game's advert card.</summary>
public class AdvertTests
{
    /// <summary>A world with the toast column and a scripted advertising service.</summary>
    private sealed class Ads : IDisposable
    {
        public readonly GameTestWorld W = new();
        public readonly ScriptedAdverts Service;
        public readonly List<string> Ran = new();

        public Ads(bool ready = true, ShowResult outcome = ShowResult.Finished)
        {
            Service = new ScriptedAdverts { Ready = ready, Outcome = outcome };
            // The script is installed before the helper is initialized, so shows reach it and not
            // the game's own card.
            OutsideService.Install<IAdverts>(W.World, Service);
            Templates.RegisterAll(W.World);
            FeedbackTemplates.Spawn(W.World);
            AdsHelper.Instance.Initialize();
            W.Step();
        }

        /// <summary>
        /// Without a skip action null is passed, which the helper has to accept.
        /// </summary>
        public void Show(bool withSkip = true) =>
            AdsHelper.Instance.ShowRewardedAd(() => Ran.Add("reward"), withSkip ? () => Ran.Add("skip") : null);

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void With_no_advert_ready_neither_action_runs_and_nothing_is_shown()
    {
        using var a = new Ads(ready: false);
        a.Show();
        a.W.Step(10);
        Assert.Empty(a.Ran);
        Assert.Empty(a.Service.Shown);
        // A show refused for want of an advert is silent: it raises no toast, unlike a skipped or
        // failed one.
        Assert.Equal(0, StageRewardTests.Toasts());
    }

    /// <summary>
    /// A finished show pays without a toast. Skipped and failed shows both take the skip path with
    /// one toast, and that toast appears even when there is no skip action to run.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, true, "reward", 0)]
    [InlineData(ShowResult.Skipped, true, "skip", 1)]
    [InlineData(ShowResult.Failed, true, "skip", 1)]
    [InlineData(ShowResult.Skipped, false, null, 1)]
    [InlineData(ShowResult.Failed, false, null, 1)]
    public void A_show_runs_only_the_action_of_its_outcome_and_tells_the_player_of_a_skip_or_a_failure(ShowResult outcome, bool withSkip, string? ran, int toasts)
    {
        using var a = new Ads(outcome: outcome);
        a.Show(withSkip);
        Assert.Empty(a.Ran);   // the answer comes in a frame, never inside the call
        a.W.Step();
        Assert.Equal(["rewardedVideo"], a.Service.Shown);
        Assert.Equal(ran is null ? [] : [ran], a.Ran);
        Assert.Equal(toasts, StageRewardTests.Toasts());
        // A missing skip action must not surface as a fault in the world either.
        Assert.Equal(0, a.W.World.Faults.Count);
    }

    [Fact]
    public void A_second_report_of_the_same_show_pays_nothing_and_a_report_without_a_show_neither()
    {
        using var a = new Ads();
        // No show is pending yet, so even a finished report has no reward to run.
        AdsHelper.Instance.HandleShowResult(ShowResult.Finished);
        Assert.Empty(a.Ran);
        a.Show();
        a.W.Step();
        // The first report used up both actions, so neither a repeated finish nor a late skip
        // finds anything to run.
        AdsHelper.Instance.HandleShowResult(ShowResult.Finished);
        AdsHelper.Instance.HandleShowResult(ShowResult.Skipped);
        Assert.Equal(["reward"], a.Ran);

        a.Show();
        a.W.Step();
        Assert.Equal(["reward", "reward"], a.Ran);   // a new show pays again
    }

    /// <summary>A world with the game's own advert card, its settings written beside its store in a folder of its own.</summary>
    private sealed class Card : IDisposable
    {
        public readonly GameTestWorld W = new();
        public readonly List<string> Ran = new();
        // Every other test world keeps its scratch store in the temp folder itself: settings written there would reach them all.
        private readonly SaveFolder folder = new();

        public Card(string settings = "{}")
        {
            // The store moves to the private folder and the settings are written before the helper
            // starts, so the card finds them in place.
            W.World.Preferences = new PreferenceStore(folder.StorePath);
            folder.WriteSettings(settings);
            Templates.RegisterAll(W.World);
            FeedbackTemplates.Spawn(W.World);
            AdsHelper.Instance.Initialize();
            W.Step();
        }

        /// <summary>
        /// Looked up afresh on each call, and null when no card is on screen.
        /// </summary>
        public AdvertCard? Shown => GameObject.FindObjectOfType<AdvertCard>();

        public void Show() => AdsHelper.Instance.ShowRewardedAd(() => Ran.Add("reward"), () => Ran.Add("skip"));

        public void Dispose()
        {
            // The world goes first, since its preference store lives in the folder removed next.
            W.Dispose();
            folder.Dispose();
        }
    }

    [Fact]
    public void The_advert_card_counts_five_seconds_then_closing_it_pays_the_reward()
    {
        using var c = new Card();
        // No service was installed here, so the game's local one answers.
        Assert.IsType<LocalAdverts>(Adverts.Service);
        Assert.True(AdsHelper.Instance.IsReady());
        c.Show();
        var card = c.Shown!;
        // Every named part that the card's code reads must exist on the screen that was built.
        Assert.Empty(UiNames.MissingIn(card, AdvertCardScreen.Reads));
        Assert.False(AdsHelper.Instance.IsReady(), "one card at a time");
        Assert.False(card.buttons[AdvertCard.CloseButton].GameObject.ActiveInHierarchy);
        // The close button is still hidden, so this click must do nothing; the countdown below
        // shows the card stayed open.
        card.buttons[AdvertCard.CloseButton].Click();
        // At 60 steps a second this is four of the five seconds, so the countdown reads 1. The 70
        // steps after that make 310, just past the 300 needed.
        c.W.Step(60 * 4);
        Assert.Equal("1", card.texts[AdvertCard.CountdownText].Text);
        Assert.False(card.IsOver);
        c.W.Step(70);
        Assert.True(card.IsOver);
        Assert.Empty(c.Ran);   // still on screen until closed
        card.buttons[AdvertCard.CloseButton].Click();
        // Closing the card and delivering its result take frames, so the reward is read only after
        // stepping.
        c.W.Step(2);
        Assert.Equal(["reward"], c.Ran);
        Assert.Null(c.Shown);
        Assert.True(AdsHelper.Instance.IsReady());
    }

    [Fact]
    public void Skipping_the_card_or_pressing_back_before_the_end_runs_the_skip_path_and_its_toast()
    {
        using var c = new Card();
        c.Show();
        c.W.Step(60);
        c.Shown!.buttons[AdvertCard.SkipButton].Click();
        c.W.Step(2);
        Assert.Equal(["skip"], c.Ran);
        // Counted before the second show, which would add a toast of its own.
        Assert.Equal(1, StageRewardTests.Toasts());

        c.Show();
        c.W.Step(30);
        // Back, pressed half a second in, must end the card just as the skip button does.
        c.W.World.Input.Navigate(NavigationCommand.Back);
        c.W.Step(2);
        Assert.Equal(["skip", "skip"], c.Ran);
        Assert.Null(c.Shown);
    }

    /// <summary>
    /// An unready service refuses the show, so no action runs. A failing one reports ready, then
    /// ends each show on the skip path.
    /// </summary>
    [Theory]
    [InlineData("{ \"AdvertReady\": false }", false)]
    [InlineData("{ \"AdvertFails\": true }", true)]
    public void The_settings_make_the_card_unready_or_make_every_show_fail(string settings, bool ready)
    {
        using var c = new Card(settings);
        Assert.Equal(ready, AdsHelper.Instance.IsReady());
        c.Show();
        c.W.Step(2);
        // In both cases no card is left on screen after two frames.
        Assert.Null(c.Shown);
        Assert.Equal(ready ? ["skip"] : [], c.Ran);
    }
}
