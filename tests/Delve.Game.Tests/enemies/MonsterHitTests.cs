/*
 * Checks what a hit does to a monster: damage, revival, waking from stone, guard parts, damage
 * numbers and the visible flash. MonsterFixture builds a monster from a chosen status line and
 * makes the shots. Some tests hand a shot straight to EnterCollider, which applies it at once;
 * others place it in the scene and step frames, so that collision has to find it. Numbers and
 * effects appear in later frames, so a step comes before they are read.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class MonsterHitTests
{
    /// <summary>
    /// Beyond the default search range of 300 from the hero at the origin, so a monster here is
    /// left undisturbed.
    /// </summary>
    private static readonly Vector3 Away = new(800f, 0f, 0f);

    /// <summary>
    /// The shot of 150 exceeds the 100 hit points both times. The first uses up isRevive, restores
    /// full health and shows the activeWhenRevive objects; the second finds the flag cleared, so
    /// the monster dies and leaves the list.
    /// </summary>
    [Fact]
    public void A_reviving_monster_survives_its_first_lethal_hit_at_full_health_and_dies_on_the_second()
    {
        using var f = new MonsterFixture();
        var m = f.Spawn(MonsterFixture.Kind(line: MonsterFixture.Line(hp: 100), revive: true), Away);
        var extra = new GameObject("Wings", m.Transform);
        extra.SetActive(false);
        m.activeWhenRevive.Add(extra);

        m.EnterCollider(MonsterFixture.Shot(150), false);
        Assert.Equal(State(MonsterMovement.State.Idle), State(m.state));
        Assert.Equal(100, m.status.hp);
        Assert.False(m.isRevive);
        Assert.True(extra.ActiveSelf);
        Assert.Contains(m, MonsterMovement.MONSTER_LIST);

        m.EnterCollider(MonsterFixture.Shot(150), false);
        Assert.True(m.IsDead);
        Assert.DoesNotContain(m, MonsterMovement.MONSTER_LIST);
    }

    private static string State(MonsterMovement.State s) => s.ToString();

    /// <summary>
    /// The 100000 hit points keep the monster alive through the bursts, and the search range of
    /// 5000 reaches the hero from 800 away.
    /// </summary>
    [Fact]
    public void Hits_within_three_tenths_of_a_second_show_one_summed_number_and_numbers_stack_at_most_five_high()
    {
        using var f = new MonsterFixture();
        // It chases on the spot: no idle pauses, which would hold its numbers back.
        var m = f.Spawn(MonsterFixture.Kind(line: MonsterFixture.Line(search: 5000f, attack: 0f, speed: 0f, hp: 100000)), Away);
        var at = m.Transform.Position;

        // Three hits in one burst: one number, their sum.
        for (int i = 0; i < 3; i++) m.EnterCollider(MonsterFixture.Shot(7), false);
        f.Step();
        Assert.Equal(["21"], f.TextStrings());

        // Seven more bursts, each after the last number's 0.3 s but before the stack resets.
        var heights = new List<float> { f.Texts()[0].Transform.Position.Y };
        for (int burst = 0; burst < 7; burst++)
        {
            // 19 frames are 0.32 s, just past the 0.3 s in which hits are summed, so the next hit
            // gets a number of its own.
            f.Step(19);
            m.EnterCollider(MonsterFixture.Shot(5), false);
            // Counted after the wait, so numbers that faded meanwhile do not upset the comparison.
            int before = f.Texts().Count;
            f.Step();
            var texts = f.Texts();
            Assert.Equal(before + 1, texts.Count);
            heights.Add(texts[^1].Transform.Position.Y);
        }
        // Turns heights into whole steps above the first number. Eight numbers climb from 0 to 5,
        // and the last two stay at 5.
        var steps = heights.Select(h => MathF.Round((h - heights[0]) / MonsterMovement.DamageTextStep)).ToList();
        Assert.Equal([0f, 1f, 2f, 3f, 4f, 5f, 5f, 5f], steps);
        Assert.All(f.TextStrings().Skip(1), t => Assert.Equal("5", t));
        Assert.Equal(at.X, f.Texts()[0].Transform.Position.X, 3);
    }

    /// <summary>
    /// Three shots land within 6 frames, or 0.1 s, so one "miss" covers them. Their 150 damage
    /// would kill the monster if it got through.
    /// </summary>
    [Fact]
    public void A_guard_part_shows_miss_at_most_once_a_second_does_no_damage_and_still_ends_the_effect()
    {
        using var f = new MonsterFixture();
        var m = f.Spawn(MonsterFixture.Kind(), Away);
        // The shield hangs below the body, out of reach of the body's own trigger area.
        var below = new Vector3(0f, -40f, 0f);
        var shieldGo = new GameObject("Shield", m.Transform);
        shieldGo.Transform.LocalPosition = below;
        var flash = new GameObject("Flash", shieldGo.Transform).AddComponent<SpriteRenderer>();
        flash.GameObject.SetActive(false);
        var shield = shieldGo.AddComponent<MonsterPartObject>();
        shield.monster = m;
        shield.isGuard = true;
        shield.sprites.Add(flash);
        var shieldArea = shieldGo.AddComponent<CircleCollider2D>();
        shieldArea.Radius = 20f;
        shieldArea.IsTrigger = true;

        var ended = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var shot = MonsterFixture.Shot(50, m.Transform.Position + below);
            // The probes share one list, so its count gives the shots ended on the guard.
            shot.GameObject.AddComponent<EndProbe>().ended = ended;
            f.Step(2);
        }
        Assert.Equal(100, m.status.hp);
        Assert.Equal(["miss"], f.TextStrings());
        Assert.Equal(3, ended.Count);             // every shot was ended all the same
        Assert.True(flash.GameObject.ActiveSelf);
        Assert.True(shield.alpha is > 0f and <= 0.5f);
    }

    /// <summary>
    /// The shot stays where it was placed during the pause, so the hit is delayed and not lost: 100
    /// - 30 = 70 two frames after time resumes.
    /// </summary>
    [Fact]
    public void A_pause_freezes_every_hit_until_time_runs_again()
    {
        using var f = new MonsterFixture();
        var m = f.Spawn(MonsterFixture.Kind(), Away);
        Time.TimeScale = 0f;
        MonsterFixture.Shot(30, m.Transform.Position + new Vector3(0f, 28f, 0f));
        f.Step(10);
        Assert.Equal(100, m.status.hp);
        Assert.Empty(f.TextStrings());

        Time.TimeScale = 1f;
        f.Step(2);
        Assert.Equal(70, m.status.hp);
    }

    /// <summary>
    /// The same shot is used under two tags, so the tag alone decides. Of 100 hit points 60 remain
    /// after a hit, and damagedTime rises above zero only then.
    /// </summary>
    [Theory]
    [InlineData("Untagged", false)]
    [InlineData(MonsterMovement.EffectTag, true)]
    public void Only_the_heros_attack_colliders_hurt(string tag, bool hurts)
    {
        using var f = new MonsterFixture();
        var m = f.Spawn(MonsterFixture.Kind(), Away);
        var shot = MonsterFixture.Shot(40);
        shot.GameObject.Tag = tag;
        m.EnterCollider(shot, false);
        Assert.Equal(hurts ? 60 : 100, m.status.hp);
        Assert.Equal(hurts, m.damagedTime > 0f);
    }

    /// <summary>
    /// The first shot swaps the stone object for the main one and its 40 damage is dropped; the
    /// second takes the monster from 100 to 60.
    /// </summary>
    [Fact]
    public void The_first_body_to_touch_a_stone_monster_only_wakes_it()
    {
        using var f = new MonsterFixture();
        var m = f.Spawn(MonsterFixture.Kind(stone: true), Away);
        Assert.True(m.stoneObj!.ActiveSelf);
        Assert.False(m.mainObj!.ActiveSelf);

        m.EnterCollider(MonsterFixture.Shot(40), false);
        Assert.Equal(100, m.status.hp);
        Assert.False(m.isStone);
        Assert.False(m.stoneObj.ActiveSelf);
        Assert.True(m.mainObj.ActiveSelf);

        m.EnterCollider(MonsterFixture.Shot(40), false);
        Assert.Equal(60, m.status.hp);
    }

    [Fact]
    public void A_hit_flashes_the_body_white_squashes_it_and_bursts_a_spark()
    {
        using var f = new MonsterFixture();
        var m = f.Spawn(MonsterFixture.Kind(), Away);
        var rest = m.spriteParent!.Transform.LocalScale;
        // Counted before the hit, since effects already in the scene would otherwise pass for the
        // spark.
        int before = f.Effects.GameObject.GetComponentsInChildren<EffectObject>().Count;
        m.EnterCollider(MonsterFixture.Shot(10), false);
        f.Step();
        Assert.True(m.flashSprites[0].Color.A > 0.5f);
        Assert.True(m.spriteParent.Transform.LocalScale.Y < rest.Y);
        Assert.True(f.Effects.GameObject.GetComponentsInChildren<EffectObject>().Count > before);
        f.Step(30);
        // The fade may carry alpha below zero, so it is clamped before the comparison. The scale
        // has to return exactly to its resting value.
        Assert.Equal(0f, Math.Max(0f, m.flashSprites[0].Color.A));
        Assert.Equal(rest, m.spriteParent.Transform.LocalScale);
    }
}

/// <summary>Records the objects that ended an effect on it.</summary>
internal sealed class EndProbe : Component
{
    /// <summary>
    /// Can be replaced from outside, which lets several probes report into one list.
    /// </summary>
    public List<GameObject> ended = new();

    public void OnEnd(GameObject by) => ended.Add(by);
}
