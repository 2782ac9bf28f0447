/*
 * Plays through the play screen's states from outside: pausing, dying, reviving, clearing a
 * chapter, giving up and leaving, with checks on what is saved and shown. Most tests open a
 * chapter through the nested Play helper, act through the HUD's buttons or methods, step some
 * frames and then read the HUD, the hero, the save and the time scale. The HUD, hero and save are
 * shared instances that the helper looks up on each use. The last test builds a monster fixture
 * instead and looks at the arrows alone.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>The play screen's flow: pause, death and revival, giving up, the clear and what the result pays.</summary>
public class PlayFlowTests
{
    /// <summary>
    /// Hud, Hero and Save are looked up on each access, so after a scene reload they give the new
    /// objects. A test that needs to compare with the old HUD must keep its own reference.
    /// Disposing the helper disposes the world.
    /// </summary>
    private sealed class Play : IDisposable
    {
        public readonly GameTestWorld W;
        public Play(int chapter = 0, int gems = 0, int savedChapter = 0)
        {
            // Opening the chapter loads the scene and runs one frame before the save is filled in,
            // so the gems and saved chapter count only for what reads them later. The seed is
            // fixed to make runs repeatable.
            W = FightBotTests.OpenChapter(chapter, seed: 7);
            Save.data.cash = gems;
            Save.data.chapter = savedChapter;
        }

        public InGameUIManager Hud => InGameUIManager.instance!;
        public UnitObject Hero => UnitObject.Instance!;
        public BinarySave Save => BinarySave.Instance;
        public void Step(int frames = 1) => W.Step(frames);
        public Button Button(string panel, string name) => Hud.uiContainers[panel].buttons[name];
        public bool Shown(string panel) => Hud.uiContainers[panel].GameObject.ActiveInHierarchy;

        /// <summary>The hero takes a lethal hit outside any protection window.</summary>
        public void Kill()
        {
            // Both protection timers are cleared first, or the hit could be ignored. One point of
            // health against one point of damage is then exactly lethal, and twenty frames give
            // the revive panel or the result time to open.
            Hero.damagePowerTime = 0f;
            Hero.reviveTime = 0f;
            Hero.status.hp = 1;
            Hero.SetDamage(1);
            Step(20);
        }

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void The_screen_binds_every_name_its_code_reads()
    {
        using var p = new Play();
        Assert.Empty(UiNames.MissingIn(p.Hud, PlayScreen.Reads));
        Assert.Equal(0, p.W.World.Faults.Count);
    }

    [Fact]
    public void Pause_is_refused_in_a_hits_window_and_otherwise_holds_the_world_until_resume()
    {
        using var p = new Play();
        // A positive time here means the hero is inside a hit's window. The button's effect is
        // checked without stepping a frame, so a refusal must leave the time scale at 1 at once.
        p.Hero.damagePowerTime = 0.5f;
        p.Hud.OnButton(InGameUIManager.PauseButton);
        Assert.False(p.Hud.IsPaused);
        Assert.Equal(1f, p.W.World.Time.TimeScale);

        p.Hero.damagePowerTime = 0f;
        p.W.World.Input.Navigate(NavigationCommand.Back);
        // Frames go on stepping while the time scale is 0, which is why the panel can finish
        // opening in a stopped world.
        p.Step(20);
        Assert.True(p.Hud.IsPaused, "Escape pauses");
        Assert.Equal(0f, p.W.World.Time.TimeScale);
        Assert.False(p.Hero.Enabled);
        Assert.True(p.Shown(InGameUIManager.PausePanel), "the pause panel opens on real time");

        p.W.World.Input.Navigate(NavigationCommand.Back);
        p.Step(20);
        Assert.False(p.Hud.IsPaused, "Escape on the pause panel resumes");
        Assert.Equal(1f, p.W.World.Time.TimeScale);
        Assert.True(p.Hero.Enabled);
        Assert.False(p.Shown(InGameUIManager.PausePanel));
    }

    /// <summary>
    /// The hit window that refuses the pause button must not hold back this pause. Thirty frames
    /// with focus returned give an unwanted resume time to appear.
    /// </summary>
    [Fact]
    public void Losing_the_window_pauses_even_in_a_hits_window_and_only_the_player_resumes()
    {
        using var p = new Play();
        p.Hero.damagePowerTime = 0.5f;
        p.W.World.Input.HasFocus = false;
        p.Step();
        Assert.True(p.Hud.IsPaused);
        p.W.World.Input.HasFocus = true;
        p.Step(30);
        Assert.True(p.Hud.IsPaused, "coming back does not resume by itself");
    }

    /// <summary>
    /// The price is 20: 20 gems leave 0, 45 leave 25, and 19 are too few, so they stay untouched
    /// while the hero stays dead and the result opens.
    /// </summary>
    [Theory]
    [InlineData(20, true, 0)]
    [InlineData(45, true, 25)]
    [InlineData(19, false, 19)]
    public void Revive_costs_twenty_gems_and_too_few_end_the_play(int gems, bool revived, int gemsAfter)
    {
        using var p = new Play(gems: gems);
        p.Kill();
        Assert.True(p.Shown(InGameUIManager.DeadPanel), "the first death opens the revive panel");
        // The panel's gem text is read before the click, so it must show the balance before
        // payment.
        Assert.Equal(gems.ToString(System.Globalization.CultureInfo.InvariantCulture),
            p.Hud.uiContainers[InGameUIManager.DeadPanel].texts[InGameUIManager.DeadGemsText].Text);

        p.Button(InGameUIManager.DeadPanel, InGameUIManager.ReviveButton).Click();
        p.Step(30);
        Assert.Equal(gemsAfter, p.Save.data.cash);
        Assert.Equal(!revived, p.Hero.isDead);
        Assert.Equal(revived ? 1 : 0, p.Hud.reviveCount);
        Assert.Equal(!revived, p.Hud.IsShowingResult);
        Assert.Equal(!revived, p.Hud.isEndGame);
        Assert.False(p.Shown(InGameUIManager.DeadPanel));
        if (!revived) Assert.True(p.Shown(InGameUIManager.ResultScreen));
    }

    /// <summary>
    /// The first revival spends all 20 gems. The second death must skip the revive panel, ending
    /// with two deaths counted against one revival.
    /// </summary>
    [Fact]
    public void A_second_death_goes_straight_to_the_result()
    {
        using var p = new Play(gems: 20);
        p.Kill();
        p.Button(InGameUIManager.DeadPanel, InGameUIManager.ReviveButton).Click();
        p.Step(200);   // past the revival's protection
        p.Kill();
        Assert.False(p.Shown(InGameUIManager.DeadPanel));
        Assert.True(p.Hud.IsShowingResult);
        Assert.Equal(2, p.Hud.deadCount);
        Assert.Equal(1, p.Hud.reviveCount);
    }

    [Theory]
    [InlineData(5, 0, true)]    // the sixth chapter's first clear plays the ending
    [InlineData(5, 6, false)]   // cleared before: no ending again
    [InlineData(4, 0, false)]
    public void The_chapter_clear_records_the_chapter_and_only_the_sixth_chapters_first_clear_plays_the_ending(int chapter, int saved, bool ending)
    {
        using var p = new Play(chapter, savedChapter: saved);
        p.Hud.StartStageClear();
        p.Step();
        Assert.True(p.Hud.IsShowingResult);
        Assert.Equal(ending, p.Hud.isNeedToPlayEnding);
        // The saved chapter counts from one and never goes down: chapter index 5 with 0 saved
        // gives 6, with 6 saved it stays 6, and index 4 with 0 saved gives 5.
        Assert.Equal(Math.Max(saved, chapter + 1), p.Save.data.chapter);
        Assert.Equal(Localize.Instance.Translate("Clear"),
            p.Hud.uiContainers[InGameUIManager.ResultScreen].texts[InGameUIManager.ResultStageText].Text);
    }

    [Fact]
    public void Gold_and_experience_are_paid_once_and_a_level_up_fills_the_gauge_then_shows_the_new_ratio_and_grants_gems()
    {
        using var p = new Play(gems: 3);
        var profile = UserData.Instance!;
        p.Save.data.lv = 1;
        p.Save.data.exp = 0;
        // Starting from no experience at level 1, five points over the threshold force one level
        // up and leave a remainder for the gauge to show.
        int threshold = profile.GetMaxExp(1);
        p.Hud.AddGold(12);
        p.Hud.GetExp(threshold + 5);
        // Read after AddGold but before GiveUp. The later check for 12 more therefore shows that
        // gold is held back during play and paid into the save by the result.
        int gold = p.Save.data.gold;

        p.Hud.GiveUp();
        var bar = p.Hud.uiContainers[InGameUIManager.ResultScreen].images[InGameUIManager.ResultExpImage];
        Assert.Equal(2, p.Save.data.lv);
        Assert.Equal(3 + InGameUIManager.LevelUpGems, p.Save.data.cash);
        Assert.Equal(gold + 12, p.Save.data.gold);
        // The save is already at level 2 while the label still reads 1, because the display
        // catches up only as the gauge runs.
        Assert.Equal("1", p.Hud.uiContainers[InGameUIManager.ResultScreen].texts[InGameUIManager.ResultLevelText].Text);

        // The bar fills up and then falls back to the new level's ratio, so its final value alone
        // would not show that it ever reached the end. The highest value is tracked until the
        // gauge is cleared, for at most 200 frames.
        float highest = 0f;
        for (int i = 0; i < 200 && p.Hud.gauge is not null; i++)
        {
            p.Step();
            highest = MathF.Max(highest, bar.FillAmount);
        }
        Assert.Null(p.Hud.gauge);
        Assert.True(highest >= 0.98f, "the gauge runs to the end before the new level: " + highest);
        Assert.Equal(profile.GetExpRatio(), bar.FillAmount, 3);
        Assert.True(p.Hud.uiContainers[InGameUIManager.ResultScreen].GameObject.ActiveInHierarchy);
        Assert.True(p.Hud.tweens[InGameUIManager.LevelUpTween].GameObject.ActiveInHierarchy, "the level-up badge pops");
        // Both running totals must be back at zero, or a later payout would pay them again.
        Assert.Equal(0, p.Hud.getExp);
        Assert.Equal(0, p.Hud.getGold);
    }

    [Fact]
    public void Home_goes_back_to_the_lobby_with_time_running_again()
    {
        using var p = new Play();
        Assert.Equal(InGameUIManager.LobbySceneIndex, p.Hud.HomeScene());
        p.Hud.GiveUp();
        p.Step(60);
        p.Button(InGameUIManager.ResultScreen, InGameUIManager.HomeButton).Click();
        p.Step(2);
        Assert.Equal(LobbyScene.Name, p.W.World.Scenes.ActiveScene.Name);
        Assert.Equal(1f, p.W.World.Time.TimeScale);
    }

    [Fact]
    public void The_result_answers_the_keyboard_alone_first_showing_the_ring_then_pressing_retry()
    {
        using var p = new Play();
        p.Hud.GiveUp();
        p.Step(30);
        // Retry replaces the HUD, so the old one is kept for comparison. The first Submit only
        // puts focus on the retry button and must leave this HUD in place; the second presses it.
        var first = p.Hud;
        var focus = FocusNavigator.Of(p.W.World);
        p.W.World.Input.Navigate(NavigationCommand.Submit);
        p.Step();
        Assert.Same(p.Button(InGameUIManager.ResultScreen, InGameUIManager.RetryButton), focus.Focused);
        Assert.Same(first, p.Hud);
        p.W.World.Input.Navigate(NavigationCommand.Submit);
        p.Step(2);
        Assert.NotSame(first, p.Hud);
    }

    [Fact]
    public void Arrows_are_made_for_more_monsters_and_the_surplus_hides_for_fewer()
    {
        using var f = new MonsterFixture();
        var hud = PlayScreen.Spawn();
        f.Step();
        var far = new List<MonsterMovement>();
        // Three monsters stand far to the right at heights -400, 0 and 400, and a fourth stands at
        // x 100. Four arrows are made, but only the three for the far ones show, all on the right
        // strip.
        for (int i = 0; i < 3; i++) far.Add(f.Spawn(MonsterFixture.Kind(line: MonsterFixture.Line(search: 1f, speed: 0f)), new Vector3(3000f, -400f + 400f * i, 0f)));
        var near = f.Spawn(MonsterFixture.Kind(line: MonsterFixture.Line(search: 1f, speed: 0f)), new Vector3(100f, 0f, 0f));
        f.Step();
        Assert.Equal(4, hud.monsterArrowList.Count);
        var shown = hud.monsterArrowList.Where(a => a.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, a => Assert.Same(hud.rectTransforms[InGameUIManager.RightStrip].Transform, a.Transform.Parent));

        // One far monster is left. The list keeps its four arrows and hides three, so its length
        // gives the number made, not the number of monsters.
        EngineObject.Destroy(far[0].GameObject);
        EngineObject.Destroy(far[1].GameObject);
        EngineObject.Destroy(near.GameObject);
        f.Step(2);
        Assert.Equal(4, hud.monsterArrowList.Count);
        Assert.Single(hud.monsterArrowList, a => a.GameObject.ActiveSelf);
    }
}
