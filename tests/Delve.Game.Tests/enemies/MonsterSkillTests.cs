/*
 * Tests how monster skills place their effects, how contact pushes the hero, and how a boss
 * chooses its next skill. Skills and effects are built by hand and bound to a spawned owner with
 * Init before they start. What they launch is found again under the effect manager by the name
 * prefix Blow, so Template and Blows must agree on that name. The choice of skill is random and is
 * therefore checked by counting many draws.
 */
using System.Numerics;
using Delve.Engine;
using static Delve.Game.MonsterMovement;

namespace Delve.Game.Tests;

public class MonsterSkillTests
{
    private static EffectObject Template() => EffectFixture.Template(name: "Blow");

    [Fact]
    public void A_skill_places_its_effect_and_each_copy_at_its_delay_and_shakes_the_view_when_asked()
    {
        using var f = new MonsterFixture();
        var owner = f.Spawn(MonsterFixture.Kind(), new Vector3(600f, 0f, 0f));
        var skill = new SkillData { skillName = "Rain" };
        // One effect with two copies, due at once, after 0.5 s and after 1 s, that is at frames 0,
        // 30 and 60.
        skill.skillEffect.Add(new SkillEffect
        {
            type = SkillEffectType.targetingNonMove, effect = Template(), delay = 0f, accuracyRate = 0f,
            copyEffectDelay = [0.5f, 1f],
        });
        skill.extraValue.Add(new ExtraValue(SkillData.CameraShakeKey, 0f));
        skill.Init(owner);
        Assert.Equal(owner.sizeAnchor.size, skill.originBossSize);

        skill.StartSkill(f.Hero.Hero);
        Assert.True(CameraShake.isNeedToShake);
        var hero = f.Hero.Hero.GetPosition();
        // Read before any frame has run: the effect without delay is placed inside StartSkill
        // itself.
        Assert.Equal([hero], Blows(f));            // accuracy 0 lands on the hero
        // Three frames past the first copy's delay; the next 30 make 63, three past the second's.
        f.Step(33);
        Assert.Equal(2, Blows(f).Count);
        f.Step(30);
        Assert.Equal(3, Blows(f).Count);
    }

    /// <summary>
    /// Lists positions in hierarchy order, and callers take the last entry as the newest blow.
    /// </summary>
    private static List<Vector3> Blows(MonsterFixture f) =>
        f.Effects.GameObject.GetComponentsInChildren<EffectObject>().Where(e => e.Name.StartsWith("Blow", StringComparison.Ordinal)).Select(e => e.Transform.Position).ToList();

    [Theory]
    [InlineData(SkillEffectType.nonParent, true)]
    [InlineData(SkillEffectType.targetingMove, false)]
    [InlineData(SkillEffectType.targetingNonMove, false)]
    public void Aimed_effects_need_a_hero_and_the_others_start_at_the_tip(SkillEffectType type, bool withoutHero)
    {
        using var f = new MonsterFixture();
        var owner = f.Spawn(MonsterFixture.Kind(), new Vector3(600f, 0f, 0f));
        var tip = new GameObject("Tip", owner.Transform);
        // The offset keeps the tip apart from the owner's own position, so an effect started at
        // the owner would fail.
        tip.Transform.LocalPosition = new Vector3(-20f, 30f, 0f);
        var effect = new SkillEffect { type = type, effect = Template(), tip = tip };
        effect.Init(owner);

        effect.StartEffect(null);
        // With no hero, both targeting types launch nothing and do not throw, while nonParent
        // still starts at the tip.
        Assert.Equal(withoutHero ? [tip.Transform.Position] : new List<Vector3>(), Blows(f));

        effect.StartEffect(f.Hero.Hero);
        // Only targetingNonMove begins on the hero; targetingMove needs one too but starts from
        // the tip.
        var expected = type == SkillEffectType.targetingNonMove ? f.Hero.Hero.GetPosition() : tip.Transform.Position;
        Assert.Equal(expected, Blows(f)[^1]);
    }

    [Fact]
    public void A_missing_skill_value_reads_zero_and_an_effect_value_too()
    {
        var skill = new SkillData();
        skill.extraValue.Add(new ExtraValue("range", 3f));
        using var f = new MonsterFixture();
        skill.Init(f.Spawn(MonsterFixture.Kind(), new Vector3(600f, 0f, 0f)));
        Assert.Equal(3f, skill.GetExtraValue("range"));
        // Keys are case-sensitive, so "Range" misses the stored "range" and yields zero.
        Assert.Equal(0f, skill.GetExtraValue("Range"));
        // This effect was never given to Init, and the lookup still answers zero.
        Assert.Equal(0f, new SkillEffect().GetExtraValue("targetRotate"));
    }

    [Fact]
    public void A_monster_touching_the_hero_pushes_it_and_recoils_while_a_plain_box_only_pushes()
    {
        using var f = new MonsterFixture();
        // A search reach of 0 keeps the monster from chasing, so only the contact set up below
        // moves it.
        var m = f.Spawn(MonsterFixture.Kind(line: MonsterFixture.Line(search: 0f)), new Vector3(900f, 0f, 0f));
        var box = f.Spawn(MonsterFixture.Kind(Content.MonsterRole.Box, name: Content.MonsterContent.BoxName), new Vector3(-900f, 0f, 0f));
        var hero = f.Hero.Hero;

        m.Transform.Position = hero.GetPosition() + new Vector3(-10f, 0f, 0f);
        f.Step();
        Assert.Equal(20f, hero.knockBack.Length(), 1);
        // It began 10 units left of the hero and must end more than 30 left, so it recoiled by
        // over 20 in one frame.
        Assert.True(m.Transform.Position.X < hero.GetPosition().X - 30f);

        // The monster is taken away and the push cleared, so that what follows measures the box
        // alone.
        m.Transform.Position = new Vector3(900f, 0f, 0f);
        hero.knockBack = Vector3.Zero;
        box.Transform.Position = hero.GetPosition() + new Vector3(10f, 0f, 0f);
        var boxAt = box.Transform.Position;
        f.Step();
        Assert.Equal(5f, hero.knockBack.Length(), 1);
        Assert.Equal(boxAt, box.Transform.Position);
    }
}

/// <summary>
/// Checks the share of draws in which a boss takes something other than its own skill, on either
/// side of half health.
/// </summary>
public class BossSkillChoiceTests
{
    [Theory]
    [InlineData(600, false, 0)]    // above half: always its own skill
    [InlineData(400, false, 80)]   // below half: mostly an extra one
    [InlineData(400, true, 80)]    // below half with no extra skills: mostly nothing at all
    public void A_boss_below_half_its_health_picks_an_extra_skill_eight_times_in_ten(int hp, bool noExtras, int extraPercent)
    {
        using var f = new MonsterFixture();
        var boss = f.Template(MonsterFixture.Kind(Content.MonsterRole.Boss, MonsterFixture.Line(hp: 1000), name: "TestBoss"));
        var own = boss.skillData;
        if (noExtras) boss.bossSkillData.Clear();
        // Health is written straight into the template's status: with a maximum of 1000, the cases
        // 600 and 400 fall either side of half.
        boss.status.maxHp = 1000;
        boss.status.hp = hp;
        int other = 0;
        const int Draws = 2000;
        for (int i = 0; i < Draws; i++)
            if (boss.ChooseSkill() != own) other++;
        // For 80 percent the accepted range is 1520 to 1680 of 2000. The standard deviation is
        // about 18 draws, so a margin of 80 rarely fails by chance.
        Assert.InRange(other, Draws * extraPercent / 100 - 80, Draws * extraPercent / 100 + 80);
    }
}
