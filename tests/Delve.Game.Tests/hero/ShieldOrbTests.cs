/*
 * Tests the shield orbs that circle the hero: their places on the ring, the refill when the ring
 * is full, the hits they absorb and their health bar. A shared helper stops the ring's spin on a
 * combat fixture whose hero already has one orb. Tests then add orbs through the hero or place a
 * shot right on an orb, and step the world so that layout and collisions are worked out before
 * they look.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class ShieldOrbTests
{
    /// <summary>Turns the orbs so that local and world directions agree: the ring's spin is stopped.</summary>
    private static CombatFixture Still()
    {
        // Stopping the spin alone would keep any turn already made, so the rotation is reset as
        // well. The caller disposes the fixture.
        var c = new CombatFixture();
        c.Hero.status.shieldRotate!.speed = Vector3.Zero;
        c.Hero.status.shieldRotate.Transform.LocalRotation = Quaternion.Identity;
        return c;
    }

    [Fact]
    public void Orbs_share_the_ring_evenly_the_first_straight_above()
    {
        using var c = Still();
        // Three pick-ups plus the orb the hero starts with fill the ring of four. They sit 90
        // degrees apart, clockwise from the top, at radius 128.
        for (int i = 0; i < 3; i++) c.Hero.GetShield();
        c.Step();
        var places = c.Orbs().Select(o => o.Transform.LocalPosition).ToList();
        Assert.Equal(UnitObject.MaxShieldOrbs, places.Count);
        var expected = new[] { new Vector3(0f, 128f, 0f), new Vector3(128f, 0f, 0f), new Vector3(0f, -128f, 0f), new Vector3(-128f, 0f, 0f) };
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], places[i]) < 0.01f, $"orb {i} at {places[i]}");
        Assert.False(c.Hero.isNeedToRefreshShield);
    }

    [Fact]
    public void The_fifth_shield_pick_up_refills_the_weakest_orb_instead_of_adding_one()
    {
        using var c = Still();
        for (int i = 0; i < 3; i++) c.Hero.GetShield();
        c.Step();
        var orbs = c.Orbs();
        // The last two orbs tie at 5. Only the one at index 2 may rise to 25, which fixes both the
        // choice of the weakest and the order in a tie.
        int[] strengths = { 25, 10, 5, 5 };
        for (int i = 0; i < orbs.Count; i++) orbs[i].hp = strengths[i];

        c.Hero.GetShield();
        c.Step();
        Assert.Equal(UnitObject.MaxShieldOrbs, c.Orbs().Count);
        Assert.Equal(new[] { 25, 10, 25, 5 }, c.Orbs().Select(o => o.hp));   // the first of the weakest
    }

    [Fact]
    public void A_dead_hero_gets_no_orb()
    {
        using var c = Still();
        c.Hero.isDead = true;
        c.Hero.GetShield();
        // The one orb left is the starting one, so the pick-up added nothing.
        Assert.Single(c.Orbs());
    }

    [Theory]
    [InlineData(25, 2, 23, false)]
    [InlineData(1, 1, 0, true)]    // strength 1 breaks on any absorbed hit
    public void An_orb_absorbs_a_monster_shot_with_its_guard_damage_and_breaks_at_none(int strength, int loss, int left, bool breaks)
    {
        using var c = Still();
        var orb = c.Orbs()[0];
        orb.hp = strength;
        // A list with a single entry leaves only one possible loss, so the remaining strength is
        // known: 25 - 2 = 23, which puts the bar at 23/25 of its full scale.
        orb.guardDamage = new List<int> { loss };
        int hearts = c.Hero.status.hp;
        var shot = c.Effects.AddEffectMove(EffectEntry.MonsterShot, 0f, Vector3.Zero, orb.Transform.Position, null, 1)!;
        c.Step();

        Assert.Equal(left, orb.hp);
        Assert.Equal(hearts, c.Hero.status.hp);   // an absorbed hit never reaches the hero
        Assert.True(shot.IsDestroyed);
        Assert.Equal(UnitPartObject.GageFullScale * left / strength, orb.gageSprite[0].Transform.LocalScale.X, 0.01f);
        // A broken orb stops colliding in the frame of the hit, but the object lives on while its
        // break animation plays and is gone 30 frames later.
        Assert.Equal(breaks, !orb.thisCollider!.Enabled);
        Assert.NotEqual(Vector3.One, orb.Transform.LocalScale);   // the pop or the break plays on this orb, not on the template
        Assert.Equal(Vector3.One, c.Hero.baseShield!.Transform.LocalScale);
        c.Step(30);
        Assert.Equal(breaks, orb.IsDestroyed);
        Assert.Equal(breaks ? 0 : 1, c.Orbs().Count);
    }

    [Fact]
    public void The_health_bar_fades_out_in_the_last_second_after_a_hit()
    {
        using var c = Still();
        var orb = c.Orbs()[0];
        c.Effects.AddEffectMove(EffectEntry.MonsterShot, 0f, Vector3.Zero, orb.Transform.Position, null, 1);
        c.Step();
        Assert.Equal(1f, orb.gageSprite[0].Color.A, 0.01f);
        c.Step(90);   // 1.5 s later
        // The bar is fully visible at first and fades over the last of about two seconds, so at
        // 1.5 seconds the alpha is near one half; 40 frames more take it past the end.
        Assert.InRange(orb.gageSprite[0].Color.A, 0.4f, 0.6f);
        c.Step(40);
        Assert.Equal(0f, orb.gageSprite[0].Color.A);
    }

    [Fact]
    public void The_hero_own_shots_pass_through_its_orbs()
    {
        using var c = Still();
        var orb = c.Orbs()[0];
        // The shot starts on the orb itself, so the two overlap and an untouched orb means the hit
        // was ignored, not missed.
        var shot = c.Effects.AddEffectMove(EffectEntry.MainShot, 0f, Vector3.Zero, orb.Transform.Position, null, 1)!;
        c.Step();
        Assert.Equal(orb.maxHP, orb.hp);
        Assert.False(shot.IsDestroyed);
    }
}
