/*
 * Checks the look of a boss rig: the red flash on a hit, the black shadow copy, and the death look
 * that overrides later flashes. Most tests spawn a full boss through BossFixture and read its
 * bossSpriteSet or shadowSpriteSet; the last builds a small rig by hand. Tweens set their starting
 * look at once and ease over the following frames, so values are read both before and after
 * stepping.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class SpriteSetTests
{
    [Fact]
    public void A_hit_flushes_the_rig_red_and_glowing_and_a_third_of_a_second_brings_it_back()
    {
        using var f = new BossFixture();
        var boss = f.Spawn(DrownedKingPlan.Name, new Vector3(0f, 500f, 0f));
        var set = boss.bossSpriteSet!;
        var robe = set.sprites.First(s => s.GameObject.Name == "Robe");
        set.HitTween();
        Assert.Equal(SpriteSet.HitGlow, set.material!.Intensity);
        Assert.Equal(SpriteSet.HitColor, robe.Color);
        // Twenty frames are the third of a second the flash lasts.
        f.Step(20);
        Assert.Equal(1f, set.material.Intensity, 4);
        // Green tells red from restored, since a reddened sprite has little of it.
        Assert.True(robe.Color.G > 0.75f, "the robe is still red: " + robe.Color);
    }

    [Fact]
    public void The_shadow_is_a_black_copy_that_takes_no_hits_and_fires_no_effects()
    {
        using var f = new BossFixture();
        var boss = f.Spawn(CinderRamPlan.Name, new Vector3(0f, 500f, 0f));
        var shadow = boss.shadowSpriteSet!;
        Assert.True(shadow.isShadow);
        Assert.Equal(boss.bossSpriteSet!.sprites.Count, shadow.sprites.Count);
        Assert.All(shadow.sprites, s => Assert.True(s.Color.R == 0f && s.Color.G == 0f && s.Color.B == 0f && s.Material is null && s.SortingOrder < 0));
        // The copied colliders stay in the list but are inactive, so they cannot be hit.
        Assert.All(shadow.colliders, c => Assert.False(c.GameObject.ActiveInHierarchy));
        Assert.All(boss.bossSpriteSet.colliders, c => Assert.True(c.GameObject.ActiveInHierarchy));
        int effects = f.M.Effects.Transform.Children.Count;
        // The same index is tried on both sets: the shadow must add no child to the effect
        // manager, the real rig exactly one.
        shadow.AddEffect(0);
        Assert.Equal(effects, f.M.Effects.Transform.Children.Count);
        boss.bossSpriteSet.AddEffect(0);
        Assert.Equal(effects + 1, f.M.Effects.Transform.Children.Count);
    }

    [Fact]
    public void The_death_look_comes_once_and_after_it_hits_change_nothing()
    {
        using var f = new BossFixture();
        var boss = f.Spawn(HollowCorePlan.Name, new Vector3(0f, 500f, 0f));
        var set = boss.bossSpriteSet!;
        set.StartTweenDead();
        Assert.Equal(1f, set.material!.EffectAmount);
        Assert.Equal(SpriteSet.DeathGlow, set.material.Intensity);
        Assert.True(set.animation!.IsPlaying(SpriteSet.DeadClip));
        // Lets half a second of the death look pass, so the calls below arrive in the middle of
        // it.
        f.Step(30);
        set.StartTweenDead();
        set.HitTween();
        set.GuardTween();
        // HitTween would have set HitGlow immediately, so an unchanged DeathGlow shows that the
        // calls were ignored.
        Assert.Equal(SpriteSet.DeathGlow, set.material.Intensity);
        Assert.DoesNotContain(set.sprites, s => s.Color == SpriteSet.HitColor);
    }

    [Fact]
    public void A_rig_without_a_dead_clip_stops_animating_when_it_dies()
    {
        using var w = new GameTestWorld();
        var go = new GameObject("Rig");
        var player = go.AddComponent<AnimationPlayer>();
        // The clip loops, so it cannot end by itself; only the death call can stop the player. No
        // dead clip is registered to take its place.
        player.Clips.Add(new AnimationClip("idle", 1f, WrapMode.Loop).AddTrack("", AnimatedProperty.PositionY, Curve.Linear(0f, 0f, 1f, 10f)));
        new GameObject("Part", go.Transform).AddComponent<SpriteRenderer>();
        var set = go.AddComponent<SpriteSet>();
        w.Step();
        player.Play("idle");
        w.Step(5);
        set.StartTweenDead();
        Assert.False(player.IsPlaying());
    }
}
