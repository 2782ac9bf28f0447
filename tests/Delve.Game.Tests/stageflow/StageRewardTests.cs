/*
 * Plays the stage reward through a real play scene: the draw of three offers, the flight to the
 * hero, the choice dialog and the effect of a pick. Most tests open a Play, drop a reward with
 * Leave, run frames with StepUntilChoice and then answer through the dialog or its buttons. Picks
 * lower the counts on the play's reward template, which later rewards draw from, so a test reads a
 * count before a pick and compares it afterwards. The draw test alone builds its rewards by hand
 * and calls Draw directly.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;
using Kind = Delve.Game.StageRewardItem.ItemType;

namespace Delve.Game.Tests;

/// <summary>The stage reward: its weighted draw, its flight to the hero, the choice and what each pick does.</summary>
public class StageRewardTests
{
    /// <summary>The play scene of chapter 1, its first map open.</summary>
    internal sealed class Play : IDisposable
    {
        public readonly GameTestWorld W;

        /// <summary>
        /// The chapter index counts from zero, so 0 opens chapter 1. The seed can be changed by a
        /// test that needs other draws.
        /// </summary>
        public Play(int seed = 7) => W = FightBotTests.OpenChapter(0, seed);

        /// <summary>
        /// These properties look their object up on every access, so after a scene reload they give
        /// the new play's objects; a reference kept in a local would still point at the old ones.
        /// </summary>
        public InGameUIManager Hud => InGameUIManager.instance!;
        public UnitObject Hero => UnitObject.Instance!;
        public StageRewardItem Table => EffectManager.Instance!.RewardTemplate!;
        public SelectItemUI Dialog => SelectItemUI.OfPlay()!;
        public void Step(int frames = 1) => W.Step(frames);

        /// <summary>A reward left at a distance from the hero, its wait before flying skipped.</summary>
        public StageRewardItem Leave(float distance, bool wait = false)
        {
            // The offset runs along X only, so a negative distance puts the reward on the other
            // side of the hero.
            var at = Hero.GetPosition() + new Vector3(distance, 0f, 0f);
            var reward = EffectManager.Instance!.AddStageRewardItem(at)!.GetComponent<StageRewardItem>()!;
            if (!wait) reward.delayActiveTime = 0f;
            return reward;
        }

        /// <summary>Steps until the choice opens (false if it never did).</summary>
        public bool StepUntilChoice(int frames = 600)
        {
            // The flag is checked before each step, so a choice that is already open returns true
            // without running a frame.
            for (int i = 0; i < frames && !Hud.IsChoosingReward; i++) Step();
            return Hud.IsChoosingReward;
        }

        public void Dispose() => W.Dispose();
    }

    private static StageRewardItem Table(params (Kind Kind, int Weight, int Count)[] entries)
    {
        var reward = new GameObject("Reward").AddComponent<StageRewardItem>();
        // Only kind, weight and count differ between entries; they share one effect name because
        // the draw tests never look at it.
        foreach (var e in entries)
            reward.rewardItems.Add(new StageRewardItem.RewardItem { itemType = e.Kind, reward = "fx/reward_heal", weight = e.Weight, maxCnt = e.Count });
        return reward;
    }

    /// <summary>
    /// An empty offer slot matches no kind, so it is simply not counted.
    /// </summary>
    private static int Offered(StageRewardItem reward, Kind kind) => reward.currentItem.Count(o => o?.itemType == kind);

    [Fact]
    public void An_entry_of_weight_3_and_count_1_fills_two_or_three_offers_and_one_at_count_0_never_shows()
    {
        using var w = new GameTestWorld(3);
        // The bag holds 3 AtkPlus units and 1 Heal; BowPlus adds none in spite of its weight of
        // 50, because its count is 0. Three offers take three of the four units, so AtkPlus fills
        // 3 when Heal stays behind and 2 when it is drawn.
        var reward = Table((Kind.AtkPlus, 3, 1), (Kind.Heal, 1, 5), (Kind.BowPlus, 50, 0));
        var seen = new HashSet<int>();
        // One draw shows just one outcome, so the set collects results over many draws until both
        // 2 and 3 have turned up.
        for (int draw = 0; draw < 300; draw++)
        {
            reward.Draw();
            Assert.Equal(0, Offered(reward, Kind.BowPlus));
            seen.Add(Offered(reward, Kind.AtkPlus));
        }
        Assert.Contains(2, seen);
        Assert.Contains(3, seen);
        Assert.DoesNotContain(0, seen);   // three units of four in the bag and only one leaves per offer

        // With a single unit left, the last element stays in the bag: every offer is that entry.
        var single = Table((Kind.DashRoll, 1, 1));
        single.Draw();
        Assert.Equal(3, Offered(single, Kind.DashRoll));
    }

    [Fact]
    public void A_taken_offer_counts_down_on_the_plays_table_and_once_it_is_spent_no_reward_offers_it()
    {
        using var p = new Play();
        var bow = p.Table.Entry(Kind.BowPlus)!;
        int pets = p.Hero.petIndex;
        // The loop counts down from a copy of maxCnt because GetItem lowers the live entry.
        // Testing against the entry itself would stop halfway: with a count of 4, after two picks.
        for (int n = bow.maxCnt; n > 0; n--) p.Hero.GetItem(Kind.BowPlus);
        Assert.Equal(0, bow.maxCnt);
        // Each pick adds one pet, so the rise equals the count in the static table, which also
        // shows that the play began with that full count.
        Assert.Equal(pets + StageRewardTemplate.Table.Single(e => e.Kind == Kind.BowPlus).Count, p.Hero.petIndex);
        for (int i = 0; i < 40; i++)
        {
            // The distance and the untouched wait keep the reward from reaching the hero during
            // the one step run before its offers are read.
            var reward = p.Leave(2000f, wait: true);
            p.Step();
            Assert.Equal(0, Offered(reward, Kind.BowPlus));
            EngineObject.Destroy(reward.GameObject);
        }
        Assert.Equal(0, p.W.World.Faults.Count);
    }

    [Fact]
    public void When_every_offer_of_the_play_is_spent_a_cleared_map_leaves_no_reward_and_the_play_goes_on()
    {
        using var p = new Play();
        // With each count at zero there is nothing left to draw, so AddStageRewardItem must return
        // null instead of a reward with empty offers.
        foreach (var entry in p.Table.rewardItems) entry.maxCnt = 0;
        p.Hud.currentStage = 2;
        p.Hud.ClearEachStage();
        p.Step(5);
        Assert.Null(EffectManager.Instance!.AddStageRewardItem(Vector3.Zero));
        Assert.Null(GameObject.FindObjectOfType<StageRewardItem>());
        Assert.False(p.Hud.IsChoosingReward);
        // An open choice holds the time scale at 0, so 1 shows that the play was not left frozen
        // with nothing to pick.
        Assert.Equal(1f, p.W.World.Time.TimeScale);
        Assert.Equal(0, p.W.World.Faults.Count);
    }

    [Fact]
    public void The_reward_waits_then_flies_faster_and_faster_and_holds_in_place_while_the_hero_is_dead()
    {
        using var p = new Play();
        var reward = p.Leave(600f, wait: true);
        var start = reward.Transform.Position;
        p.Step(30);
        Assert.Equal(start, reward.Transform.Position);   // a second's wait before it moves

        p.Step(45);
        float early = Vector3.Distance(start, reward.Transform.Position);
        Assert.True(early > 0f);
        // Only the flag is set, so the hero can be revived below and the same flight resumed.
        p.Hero.isDead = true;
        var held = reward.Transform.Position;
        p.Step(60);
        Assert.Equal(held, reward.Transform.Position);

        p.Hero.isDead = false;
        p.Step(10);
        float later = Vector3.Distance(held, reward.Transform.Position);
        // Both sides are distances over ten frames: early / 45 is the average per frame of the
        // first stretch. If early were 90, that is 2 a frame, and later would have to exceed 20.
        Assert.True(later > early / 45f * 10f, "it picks up speed again where it stopped");
        Assert.True(p.StepUntilChoice());
        Assert.Equal(0f, p.W.World.Time.TimeScale);
        // No offer has been picked, so the time scale is still 0 and the collected reward has to
        // vanish while the play stands still.
        p.Step(70);
        Assert.True(reward.IsDestroyed || !reward.GameObject.ActiveInHierarchy, "the collected reward vanishes");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reward_holds_while_the_play_is_paused_or_over_and_opens_no_choice_over_the_panel(bool paused)
    {
        using var p = new Play();
        var reward = p.Leave(30f);
        p.Hero.damagePowerTime = 0f;
        if (paused) p.Hud.OnButton(InGameUIManager.PauseButton);
        else p.Hud.GiveUp();
        // After a resume the same reward needs at most 10 frames to open the choice, so 120 frames
        // without collection show that it was held and not merely slow.
        p.Step(120);
        Assert.False(reward.IsCollected);
        Assert.False(p.Hud.IsChoosingReward);
        // Giving up cannot be resumed, so only the paused case goes on to see the reward arrive.
        if (!paused) return;
        p.Hud.OnButton(InGameUIManager.ResumeButton);
        Assert.True(p.StepUntilChoice(10));
    }

    [Fact]
    public void The_choice_takes_one_pick_only_lowers_its_count_tells_the_player_and_lets_the_play_run_on()
    {
        using var p = new Play();
        p.Leave(200f);
        Assert.True(p.StepUntilChoice());
        var dialog = p.Dialog;
        var first = dialog.rewardItems[0]!;
        int before = first.maxCnt;
        var pause = p.Hud;
        pause.OnButton(InGameUIManager.PauseButton);
        Assert.False(pause.IsPaused, "the choice already holds the play");

        dialog.buttons[SelectItemUI.Buttons[0]].Click();
        Assert.Equal(before - 1, p.Table.Entry(first.itemType)!.maxCnt);
        Assert.Equal(1f, p.W.World.Time.TimeScale);
        // No frame runs between the click and this check, so the protection time still has its
        // full value.
        Assert.Equal(UnitObject.PickupProtection, p.Hero.damagePowerTime);
        // ToList copies the counts now. A lazy query would be read again after the later clicks
        // and would compare equal to itself.
        var counts = p.Table.rewardItems.Select(e => e.maxCnt).ToList();
        int hp = p.Hero.status.maxHp, pets = p.Hero.petIndex;

        // The second answer goes through a button and the third straight to its handler, so both
        // ways in must ignore a pick after the first.
        dialog.buttons[SelectItemUI.Buttons[1]].Click();
        dialog.OnClickBtnByIndex(2);
        Assert.Equal(counts, p.Table.rewardItems.Select(e => e.maxCnt).ToList());
        Assert.Equal((hp, pets), (p.Hero.status.maxHp, p.Hero.petIndex));
        p.Step(30);
        Assert.False(dialog.GameObject.ActiveInHierarchy);
        Assert.Equal(1, Toasts());
        Assert.Equal(0, p.W.World.Faults.Count);
    }

    [Fact]
    public void A_second_reward_arriving_during_the_choice_waits_and_then_offers_its_own_draw()
    {
        using var p = new Play();
        var first = p.Leave(100f);
        // The two start on opposite sides at unequal distances, so they do not arrive together.
        var second = p.Leave(-120f);
        Assert.True(p.StepUntilChoice());
        Assert.True(first.IsCollected ^ second.IsCollected, "one reward at a time");
        var waiting = first.IsCollected ? second : first;
        var held = waiting.Transform.Position;
        p.Step(10);
        Assert.Equal(held, waiting.Transform.Position);
        p.Dialog.OnClickBtnByIndex(0);
        // StepUntilChoice returns at once while a choice is open, so a frame runs first to let the
        // answered one give way to the next.
        p.Step();
        Assert.True(p.StepUntilChoice());
        Assert.Equal(waiting.currentItem, p.Dialog.rewardItems);
    }

    [Fact]
    public void The_choice_answers_the_keyboard_the_first_key_shows_the_ring_the_second_takes_the_offer()
    {
        using var p = new Play();
        p.Leave(100f);
        Assert.True(p.StepUntilChoice());
        var focus = FocusNavigator.Of(p.W.World);
        // The first Submit only puts the focus on the first offer; Down then moves it to index 1,
        // and the second Submit takes that one.
        p.W.World.Input.Navigate(NavigationCommand.Submit);
        p.Step();
        Assert.Same(p.Dialog.buttons[SelectItemUI.Buttons[0]], focus.Focused);
        p.W.World.Input.Navigate(NavigationCommand.Down);
        p.Step();
        var kind = p.Dialog.rewardItems[1]!.itemType;
        int left = p.Table.Entry(kind)!.maxCnt;
        p.W.World.Input.Navigate(NavigationCommand.Submit);
        p.Step();
        Assert.False(p.Hud.IsChoosingReward);
        Assert.Equal(left - 1, p.Table.Entry(kind)!.maxCnt);
    }

    /// <summary>
    /// The cases come from the enum, so a new kind is tested without an edit here; until it gets
    /// its own arm below it is expected to raise dashSpeed.
    /// </summary>
    public static TheoryData<Kind> Kinds => new(Enum.GetValues<Kind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_pick_up_changes_what_it_says_and_grants_a_second_of_protection(Kind kind)
    {
        using var p = new Play();
        var h = p.Hero;
        // Starting at 1 leaves room below the maximum, so a gain in hearts is visible.
        h.status.hp = 1;
        var was = (h.status.maxHp, h.status.hp, Orbs(h), h.petIndex, h.status.attckCount, h.attackCoolTime, h.status.dashSpeed);
        h.GetItem(kind);
        var now = (h.status.maxHp, h.status.hp, Orbs(h), h.petIndex, h.status.attckCount, h.attackCoolTime, h.status.dashSpeed);
        // Each arm changes only what its kind affects, and the whole tuple is compared, so a pick
        // that also touched another stat fails. Orbs(h) is a method call and gives its element no
        // name, hence Item3.
        var expected = kind switch
        {
            Kind.HeartPlus => was with { maxHp = was.maxHp + 1, hp = 2 },
            Kind.ShieldPlus => was with { Item3 = was.Item3 + 1 },
            Kind.BowPlus => was with { petIndex = was.petIndex + 1 },
            Kind.ArrowPlus => was with { attckCount = was.attckCount + 1 },
            Kind.AtkPlus => was with { attackCoolTime = was.attackCoolTime - UnitObject.AtkPlusStep },
            Kind.Heal => was with { hp = Math.Min(1 + UnitObject.HealHearts, was.maxHp) },
            _ => was with { dashSpeed = was.dashSpeed + UnitObject.DashRollStep },
        };
        Assert.Equal(expected, now);
        Assert.Equal(UnitObject.PickupProtection, h.damagePowerTime);
    }

    /// <summary>Toasts on screen: the shown copies beside the hidden template.</summary>
    internal static int Toasts()
    {
        var template = ToastMessageManager.Instance!.toastMessage!;
        return template.Transform.Parent!.Children.Count(t => t.GameObject.ActiveSelf && t != template.Transform);
    }

    /// <summary>
    /// The base shield sits among the orbs under the same parent and is not counted: four children
    /// mean three orbs.
    /// </summary>
    private static int Orbs(UnitObject hero) => hero.baseShield!.Transform.Parent!.ChildCount - 1;

    [Fact]
    public void A_fresh_play_starts_with_the_full_table_again()
    {
        using var p = new Play();
        p.Hero.GetItem(Kind.Heal);
        // Shows that the count really dropped, so the full table after the reload comes from the
        // new scene.
        Assert.Equal(StageRewardTemplate.Table.Single(e => e.Kind == Kind.Heal).Count - 1, p.Table.Entry(Kind.Heal)!.maxCnt);
        p.W.World.Scenes.LoadScene(PlayScene.Name);
        p.Step(2);
        // The sequences are compared in order, so the play's entries must also stand in the order
        // of the static table.
        Assert.Equal(StageRewardTemplate.Table.Select(e => e.Count), p.Table.rewardItems.Select(e => e.maxCnt));
    }
}
