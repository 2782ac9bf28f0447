using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class SkillObjectTests
{
    private static (GameObject a, GameObject b, SkillObject skill) Skill(SkillObject.Tween tween, float timeScale = 1f)
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        tween.tweenObject.AddRange([a, b]);
        var go = new GameObject("Skill");
        var skill = go.AddComponent<SkillObject>(s =>
        {
            s.tweens.Add(tween);
            s.timeScale = timeScale;
        });
        return (a, b, skill);
    }

    private static SkillObject.Tween Scale(SkillObject.Style style, float delay = 0f) => new()
    {
        type = SkillObject.TweenType.scale, style = style, duration = 1f, delay = delay, from = Vector3.One, to = new Vector3(3f, 3f, 1f),
    };

    // (style, delay, seconds stepped, expected x scale)
    public static TheoryData<SkillObject.Style, float, float, float> Runs => new()
    {
        { SkillObject.Style.Once, 0.5f, 0.4f, 1f },     // holds its start through the delay
        { SkillObject.Style.Once, 0.5f, 1f, 2f },       // half way
        { SkillObject.Style.Once, 0.5f, 1.6f, 3f },     // at its end by 1.5 s
        { SkillObject.Style.Once, 0.5f, 4f, 3f },       // and keeps it
        { SkillObject.Style.PingPong, 0.5f, 2f, 2f },   // delay, up in 1 s, half way back down
        { SkillObject.Style.PingPong, 0.5f, 2.5f, 1f }, // back at the start
        { SkillObject.Style.PingPong, 0.5f, 3f, 2f },   // and up again without waiting for the delay
        { SkillObject.Style.Loop, 0f, 1.75f, 2.5f },    // round again from the start
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_tween_runs_by_its_style(SkillObject.Style style, float delay, float seconds, float expected)
    {
        using var w = new GameTestWorld();
        var (a, _, _) = Skill(Scale(style, delay));
        w.Step(1, 0f);
        w.Step((int)MathF.Round(seconds * 60f));
        // A turn of a ping-pong costs a frame, so allow a few frames' worth.
        Assert.InRange(a.Transform.LocalScale.X, expected - 0.12f, expected + 0.12f);
    }

    [Fact]
    public void Offsets_shift_only_the_targets_they_are_given_and_the_end_is_scattered_within_its_range()
    {
        using var w = new GameTestWorld();
        var tween = Scale(SkillObject.Style.Once);
        tween.fromOffset.Add(new Vector3(1f, 0f, 0f));
        tween.minTo = 0.5f;
        tween.maxTo = 1.5f;
        var (a, b, _) = Skill(tween);
        w.Step(1, 0f);
        Assert.Equal(2f, a.Transform.LocalScale.X, 3);   // the start value shows unshifted, then the first target starts shifted
        w.Step(1, 0.001f);
        Assert.Equal(2f, a.Transform.LocalScale.X, 1);
        Assert.Equal(1f, b.Transform.LocalScale.X, 1);
        w.Step(90);
        Assert.InRange(b.Transform.LocalScale.X, 1.5f, 4.5f);
    }

    [Fact]
    public void A_skill_object_with_time_scale_0_freezes_its_tweens_and_windows()
    {
        using var w = new GameTestWorld();
        var (a, _, skill) = Skill(Scale(SkillObject.Style.Once), timeScale: 0f);
        var area = skill.GameObject.AddComponent<CircleCollider2D>();
        area.Enabled = false;
        skill.colliders.Add(new SkillObject.SkillCollider { colliders = { area }, timeChecks = { new SkillObject.TimeCheck(0f, 1f, true) } });
        w.Step(120);
        Assert.Equal(1f, a.Transform.LocalScale.X, 3);
        Assert.False(area.Enabled);
    }

    [Fact]
    public void Collider_windows_open_and_close_and_at_their_shared_edge_neither_applies()
    {
        using var w = new GameTestWorld();
        var go = new GameObject("Skill");
        var area = go.AddComponent<CircleCollider2D>();
        area.Enabled = false;
        go.AddComponent<SkillObject>(s => s.colliders.Add(new SkillObject.SkillCollider
        {
            colliders = { area }, timeChecks = { new SkillObject.TimeCheck(0f, 0.2f, true), new SkillObject.TimeCheck(0.2f, 1f, false) },
        }));
        w.Step(1, 0f);
        w.Step(1, 0.1f);
        Assert.True(area.Enabled);
        w.Step(1, 0.1f);                          // exactly 0.2 s: the colliders keep their state
        Assert.True(area.Enabled);
        w.Step(1, 0.1f);
        Assert.False(area.Enabled);
    }

    [Fact]
    public void A_blast_hurts_the_hero_only_in_the_moment_it_lands_and_leaves_its_dust_behind()
    {
        using var f = new MonsterFixture();
        var holder = GameObject.CreateTemplate("Holder");
        var blast = BossSkillEffects.Ring(holder, new BossSkillEffects.Blast("TestBlast", 80f, 0.6f, Color.White), BurstEffects.Build(BurstEffects.GuardSpark));
        var hero = f.Hero.Hero;
        int hearts = hero.status.hp;

        // Standing in it through the warning costs nothing; the landing costs a heart.
        f.Effects.AddEffect(blast, hero.GetPosition());
        f.Step(30);
        Assert.Equal(hearts, hero.status.hp);
        f.Step(12);
        Assert.Equal(hearts - 1, hero.status.hp);
        // Gone, it leaves its dust where it stood.
        f.Step(33);
        Assert.Contains(f.Effects.GameObject.GetComponentsInChildren<EffectObject>(), e => e.GameObject.Name.StartsWith("GuardSpark", StringComparison.Ordinal));

        // Walking into a blast that has already landed costs nothing.
        f.Step(150);
        hero.damagePowerTime = 0f;
        hearts = hero.status.hp;
        var away = hero.GetPosition() + new Vector3(400f, 0f, 0f);
        f.Effects.AddEffect(blast, away);
        f.Step(60);
        hero.SetPosition(away);
        f.Step(10);
        Assert.Equal(hearts, hero.status.hp);
    }
}
