/*
 * Tests the parts of an effect that need a larger setting: steering toward the hero, with
 * HeroFixture, and timed sounds, with SoundFixture. Both run an effect up to just before a moment
 * and then just past it, so the timing is pinned to a frame or two.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class EffectSteeringTests
{
    [Fact]
    public void A_hero_seeking_effect_steers_for_its_steering_time_in_game_time_whatever_its_own_clock()
    {
        using var f = new HeroFixture(start: new Vector3(0, 500, 0));
        var m = EffectFixture.Manager();
        var template = EffectFixture.Template(EffectType.TargetingToUnit);
        template.targetingTime = 0.25f;
        var e = m.AddEffect(template, Vector3.Zero)!;
        e.Init(new Vector3(200, 0, 0), 1);
        e.timeScale = 0.5f;

        f.Step(14);   // 14/60 s: still steering
        var steering = e.velopcity;
        Assert.True(steering.Y > 0f);
        Assert.True(steering.Length() <= EffectObject.UnitSpeedMax + 0.01f);
        // 16 frames are 0.267 s of game time but 0.133 s for the effect. Steering measured by its
        // own clock would still be turning it.
        f.Step(2);    // past 0.25 s of game time, though only 0.13 s of its own
        var last = e.velopcity;
        var at = e.Transform.Position;
        f.Step(10);
        Assert.Equal(last, e.velopcity);
        // Flight does follow the effect's own clock, hence the factor of a half.
        Assert.Equal(at + last * (10 * GameTestWorld.Frame * 0.5f), e.Transform.Position, new Vector3Tolerance(0.05f));
    }

    [Fact]
    public void Timed_sounds_play_when_the_effect_has_reached_their_delays()
    {
        using var f = new SoundFixture();
        f.Create();
        var m = EffectFixture.Manager();
        var template = EffectFixture.Template();
        template.sfxData.Add(new SFXData { index = 2, delay = 0.2f });
        template.sfxData.Add(new SFXData { index = 3, delay = 0.5f });
        var e = m.AddEffect(template, Vector3.Zero)!;

        f.Run(0.2f - SoundFixture.Dt);
        Assert.False(f.Audio.Heard(f.Effects[2]));
        f.Run(SoundFixture.Dt);
        Assert.True(f.Audio.Heard(f.Effects[2]));
        Assert.False(f.Audio.Heard(f.Effects[3]));
        // 0.2 s have run, so this stops one frame short of the second delay of 0.5 s.
        f.Run(0.3f - SoundFixture.Dt);
        Assert.False(f.Audio.Heard(f.Effects[3]));
        f.Run(SoundFixture.Dt);
        Assert.True(f.Audio.Heard(f.Effects[3]));
        Assert.All(e.sfxData, s => Assert.True(s.isEnd));
    }
}

internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Closeness is not transitive, so a constant hash is the simple way to give equal vectors
    /// equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
