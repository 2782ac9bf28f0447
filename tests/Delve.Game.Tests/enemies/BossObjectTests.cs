/*
 * Checks how bosses choose and time skills, take hits, share the boss position, push or pull the
 * hero and queue effect copies. Tests get a boss from BossFixture in one of two ways: Bare gives
 * one with weighted skills and no rig, and Spawn loads a rigged template with colliders. They then
 * set state directly, step frames and read the public fields back. BOSS_POSITION and FIGHTING are
 * static, so bosses within a test share them.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class BossObjectTests
{
    /// <summary>
    /// The weights add up to 4, so 8000 draws should give about 2000, 2000 and 4000. The bands
    /// allow 240 either way, over five standard deviations, so chance hardly ever fails the test,
    /// while an even split of 2667 would.
    /// </summary>
    [Fact]
    public void Skills_weighted_1_1_2_are_drawn_about_a_quarter_a_quarter_and_a_half_of_the_time()
    {
        using var f = new BossFixture();
        var boss = BossFixture.Bare(1, 1, 2);
        f.Step();
        var counts = new int[3];
        const int draws = 8000;
        for (int i = 0; i < draws; i++) counts[boss.GetSKill()]++;
        Assert.InRange(counts[0], draws * 0.22, draws * 0.28);
        Assert.InRange(counts[1], draws * 0.22, draws * 0.28);
        Assert.InRange(counts[2], draws * 0.47, draws * 0.53);
    }

    /// <summary>
    /// The bare boss starts with a cool-down of 1 s: after 51 frames (0.85 s) it must not have
    /// cast, after 66 (1.1 s) it must have.
    /// </summary>
    [Fact]
    public void Without_the_tool_a_boss_casts_when_its_cool_down_runs_out_and_again_after_the_skill_and_its_pause()
    {
        using var f = new BossFixture();
        var boss = BossFixture.Bare(1);
        f.Step();
        Assert.False(boss.isDead);
        f.Step(50);                              // 0.83 s of its 1 s
        Assert.Null(boss.currentSKill);
        f.Step(15);
        Assert.NotNull(boss.currentSKill);
        Assert.True(boss.delayTime > 0f);
        // Its cool-down (0.5 s of action and 0.5 s of pause) counts only once the 0.5 s of action is over.
        boss.currentSKill = null;
        // The next cast is due 0.5 + 0.5 + 0.5 = 1.5 s, or 90 frames, after the first, which came
        // a few frames ago. Because currentSKill was cleared, a non-null value below proves a
        // second cast.
        f.Step(85);
        Assert.Null(boss.currentSKill);
        f.Step(10);
        Assert.NotNull(boss.currentSKill);
    }

    /// <summary>
    /// Counted in full, the 0.5 s frame would take half of the 1 s cool-down; the fall must equal
    /// MaxStep instead.
    /// </summary>
    [Fact]
    public void A_long_frame_advances_the_boss_by_a_twelfth_of_a_second_only()
    {
        using var f = new BossFixture();
        var boss = BossFixture.Bare(1);
        f.Step();
        float before = boss.coolTime;
        f.Step(1, 0.5f);
        Assert.Equal(before - BossObject.MaxStep, boss.coolTime, 4);
    }

    /// <summary>
    /// The shots are placed on the boss's areas, so damage arrives through collision and not a
    /// direct call. The text shows ten times the damage: 5 hit points lost, "50" on screen.
    /// </summary>
    [Fact]
    public void A_hit_of_5_takes_5_hit_points_and_shows_50_while_a_guard_takes_nothing()
    {
        using var f = new BossFixture();
        var boss = f.Spawn(DrownedKingPlan.Name, new Vector3(0f, 400f, 0f));
        float hp = boss.status.hp;
        var robe = boss.GameObject.GetComponentsInChildren<BossHitArea>().First(a => a.GameObject.CompareTag(BossObject.HitPointTag));
        MonsterFixture.Shot(5, robe.Transform.Position);
        f.Step(3);
        Assert.True(hp - 5f == boss.status.hp, "hit points " + hp + " became " + boss.status.hp);
        f.Step(30);
        Assert.Contains("50", f.M.TextStrings());

        var crown = boss.GameObject.GetComponentsInChildren<BossHitArea>().First(a => a.GameObject.Name == "Guard" && a.Transform.Parent!.Name == "Crown");
        MonsterFixture.Shot(5, crown.Transform.Position + new Vector3(0f, 20f, 0f));
        f.Step(3);
        Assert.Equal(hp - 5f, boss.status.hp);
    }

    [Fact]
    public void A_summoned_boss_leaves_the_boss_position_alone_holds_no_map_and_is_gone_when_it_falls()
    {
        using var f = new BossFixture();
        var stage = f.Spawn(HollowCorePlan.Name, new Vector3(300f, 300f, 0f));
        f.Step(2);
        var at = BossObject.BOSS_POSITION;
        Assert.Equal(stage.Transform.Position, at);
        // With the stage boss inactive, a summoned boss that wrote BOSS_POSITION would show as a
        // change from the saved value.
        stage.GameObject.SetActive(false);
        // Summoned bosses are authored as such: the flag is on the template before a copy wakes.
        var template = Templates.Load(World.Current, BossRigs.ToolFolder + CinderRamPlan.Name);
        template.GetComponent<BossObject>()!.status.isDeleteType = true;
        var summoned = EngineObject.Instantiate(template).GetComponent<BossObject>()!;
        summoned.Transform.Position = new Vector3(-300f, 300f, 0f);
        f.Step(30);
        Assert.Equal(at, BossObject.BOSS_POSITION);
        Assert.DoesNotContain(summoned, BossObject.FIGHTING);
        summoned.status.hp = 1f;
        var body = summoned.GameObject.GetComponentsInChildren<BossHitArea>().First(a => a.GameObject.CompareTag(BossObject.HitPointTag));
        MonsterFixture.Shot(5, body.Transform.Position);
        f.Step(3);
        Assert.False(summoned.Alive());
    }

    /// <summary>
    /// The boss is set down 20 units along x, close enough to overlap the hero. The distance is
    /// taken from its current anchor, as it may have moved, with 12 units of slack.
    /// </summary>
    [Fact]
    public void The_body_pushes_the_hero_out_of_its_circles()
    {
        using var f = new BossFixture();
        var boss = f.Spawn(CinderRamPlan.Name, new Vector3(20f, 0f, 0f));
        f.Step(10);
        float d = Vector2.Distance(new Vector2(f.Hero.Transform.Position.X, f.Hero.Transform.Position.Y),
            new Vector2(boss.AnchorPosition.X, boss.AnchorPosition.Y));
        Assert.True(d >= boss.status.size - 12f, "the hero stands " + d + " from the body centre");
    }

    /// <summary>
    /// From 300 the hero must be nearer than 280 after 40 frames; from 700 it must still be at 680
    /// or beyond.
    /// </summary>
    [Fact]
    public void A_pull_skill_draws_the_hero_in_only_between_its_two_ranges()
    {
        using var f = new BossFixture();
        f.Hero.Enabled = false;                  // stands still: only the pull moves it
        var boss = f.Spawn(DrownedKingPlan.Name, new Vector3(0f, 0f, 0f));
        int pull = boss.skillData.FindIndex(s => s.skillType == MonsterMovement.SkillType.pullSpecialSkill);
        foreach (var (start, pulled) in new[] { (300f, true), (700f, false) })
        {
            f.Hero.SetPosition(new Vector3(start, boss.AnchorPosition.Y, 0f));
            boss.StartSkill(pull);
            f.Step(40);
            float now = f.Hero.Transform.Position.X - boss.AnchorPosition.X;
            Assert.Equal(pulled, now < start - 20f);
            f.Step(120);                         // the skill ends
        }
    }
}

public class BossSkillCopyTests
{
    // (copyEffectCnt, copyEffectDelay) -> the delays of every spawn after the base one and the list's entry.
    public static TheoryData<float, float[]> Copies => new()
    {
        { 3f, [1f, 0.25f, 1f, 1.5f, 2f] },   // the first copy lands with the base spawn
        { 0.9f, [1f, 0.25f] },               // truncated to none
        { 0f, [1f, 0.25f] },
    };

    /// <summary>
    /// For a count of 3 the queue holds the base spawn at 1, the list entry at 0.25, then copies at
    /// 1 + 0 × 0.5, 1 + 1 × 0.5 and 1 + 2 × 0.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Copies))]
    public void A_boss_effect_spawns_its_copies_spaced_from_its_own_delay(float count, float[] delays)
    {
        using var f = new BossFixture();
        var template = BurstEffects.Build(BurstEffects.GuardSpark);
        var effect = new MonsterMovement.SkillEffect { type = MonsterMovement.SkillEffectType.nonParent, effect = template, delay = 1f, copyEffectDelay = [0.25f] };
        effect.extraValue.Add(new MonsterMovement.ExtraValue(MonsterMovement.SkillEffect.CopyCountKey, count));
        effect.extraValue.Add(new MonsterMovement.ExtraValue(MonsterMovement.SkillEffect.CopyDelayKey, 0.5f));
        var skill = new BossObject.SkillData { skillEffect = { effect } };
        var boss = BossFixture.Bare(1);
        boss.skillData.Add(skill);
        f.Step();
        // Emptied so that the list holds this skill's spawns alone; they are read before another
        // frame can consume them.
        f.M.Effects.effectEventList.Clear();
        skill.StartSkill(f.Hero);
        Assert.Equal(delays, f.M.Effects.effectEventList.Select(e => e.delay));
    }
}
