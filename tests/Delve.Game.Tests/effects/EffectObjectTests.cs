/*
 * Tests an effect's own behaviour after it has spawned: ageing, flight, seeking monsters, ending
 * and pausing. A test clones a template through the manager, usually calls Init with a velocity
 * and a damage, then steps the world in frames of 1/64 s and reads the effect's state. Monsters
 * come from EffectFixture, which adds them to the shared monster list in the order they are made.
 * An effect that has ended still counts as alive until its frame is over, so a step must come
 * before checking that it is gone.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

public class EffectObjectTests
{
    private const float Dt = 1f / 64f;

    [Fact]
    public void An_effect_without_a_life_stays_and_one_with_a_random_life_ends_within_its_range()
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        var forever = m.AddEffect(EffectFixture.Template(life: 0f), Vector3.Zero)!;
        var template = EffectFixture.Template(life: 1f);
        // The random part is added on top of the life, so clones get 1 to 1.5 s.
        template.lifeRandom = 0.5f;
        var timed = Enumerable.Range(0, 12).Select(_ => m.AddEffect(template, Vector3.Zero)!).ToList();
        Assert.All(timed, e => Assert.InRange(e.life, 1f, 1.5f));
        Assert.True(timed.Select(e => e.life).Distinct().Count() > 6, "the random part varies");

        var ended = new Dictionary<EffectObject, float>();
        // 128 frames are 2 s, enough for the longest life of 1.5 s to run out.
        for (int frame = 1; frame <= 128; frame++)
        {
            w.Step(1, Dt);
            foreach (var e in timed)
                if (!ended.ContainsKey(e) && !e.Alive()) ended[e] = frame * Dt;
        }
        Assert.True(forever.Alive());
        // Catches an effect that never ended, which the loop below would not visit.
        Assert.Equal(timed.Count, ended.Count);
        foreach (var (e, at) in ended)
        {
            // It ends in the frame its age passes its life, and is gone at the end of that frame.
            Assert.InRange(at, e.life, e.life + Dt);
            Assert.InRange(at, 1f, 1.5f + Dt);
        }
    }

    [Fact]
    public void Half_a_time_scale_halves_ageing_and_flight()
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        var e = m.AddEffect(EffectFixture.Template(EffectType.move, life: 0.75f), Vector3.Zero)!;
        e.Init(new Vector3(100, 0, 0), 1);
        e.timeScale = 0.5f;
        // One second of game time is half a second for the effect, so at 100 units a second it
        // covers 50.
        w.Step(64, Dt);
        Assert.Equal(0.5f, e.time, 4);
        Assert.Equal(50f, e.Transform.Position.X, 2);
        Assert.True(e.Alive());
        // 98 frames in all give the effect 98/64 × 0.5 = 0.766 s, just past its life of 0.75 s.
        w.Step(34, Dt);   // 0.75 s of its own time is 1.5 s of the game's
        Assert.False(e.Alive());
    }

    /// <summary>
    /// The two distances bracket the reach. The monster stands at right angles to the flight, so
    /// any turn shows as a Y velocity.
    /// </summary>
    [Theory]
    [InlineData(700f, false)]   // beyond reach: straight on
    [InlineData(599f, true)]
    public void A_monster_seeking_effect_turns_only_to_a_monster_within_reach(float distance, bool turns)
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        EffectFixture.Monster(new Vector3(0, distance, 0));
        var e = m.AddEffect(EffectFixture.Template(EffectType.Targeting), Vector3.Zero)!;
        e.Init(new Vector3(400, 0, 0), 1);
        w.Step(10, Dt);
        if (turns)
        {
            Assert.True(e.velopcity.Y > 0f);
            Assert.Equal(400f, e.velopcity.Length(), 2);   // held to its launch speed
        }
        else
        {
            Assert.Equal(new Vector3(400, 0, 0), e.velopcity);
            // Out of reach, ten frames at 400 units a second give 62.5 units straight along X.
            Assert.Equal(new Vector3(400 * 10 * Dt, 0, 0), e.Transform.Position);
        }
    }

    [Fact]
    public void A_monster_seeking_effect_aims_at_the_nearest_live_monster_and_the_earlier_on_a_tie()
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        var hidden = EffectFixture.Monster(new Vector3(0, 50, 0));
        // The nearest of the three, but inactive, so it must be passed over.
        hidden.GameObject.SetActive(false);
        // Both remaining monsters are 200 away. The one below was listed first, so the effect must
        // turn downward.
        EffectFixture.Monster(new Vector3(0, -200, 0));
        EffectFixture.Monster(new Vector3(0, 200, 0));
        var e = m.AddEffect(EffectFixture.Template(EffectType.Targeting), Vector3.Zero)!;
        e.Init(new Vector3(10, 0, 0), 1);
        w.Step(1, Dt);
        Assert.True(e.velopcity.Y < 0f, e.velopcity.ToString());
        // The transform may report its angle as 0 to 360 while the heading can be negative, so
        // angles above 180 are brought down by 360 first: 350 becomes -10.
        Assert.Equal(EffectObject.HeadingDegrees(e.velopcity), e.Transform.LocalEulerAngles.Z - (e.Transform.LocalEulerAngles.Z > 180 ? 360 : 0), 2);
    }

    [Fact]
    public void Ending_pushes_back_only_a_given_attacker_and_only_when_the_effect_knocks_back()
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        var spark = EffectFixture.Template(name: "Spark");
        var template = EffectFixture.Template(EffectType.move);
        template.afterEffect.Add(spark);
        template.isKnockBack = true;
        var shown = new GameObject("Glow", template.Transform);
        template.deactiveAfterDead.Add(shown);
        var monster = new GameObject("Monster").AddComponent<KnockBackProbe>();

        var byWall = m.AddEffect(template, new Vector3(10, 0, 0))!;
        byWall.Init(new Vector3(500, 0, 0), 3);
        // Sent to the collider, which passes the end on to its parent effect.
        byWall.effectColliders[0].GameObject.SendMessage("OnEnd", null);   // a wall sends nothing to push
        Assert.Empty(monster.pushes);
        // Ending turns the effect into a still one within the call, hides the objects listed for
        // it and leaves the spark at its place, all before any step.
        Assert.Equal(EffectType.non_move, byWall.type);
        // The list is read from the clone, so the hidden object is the clone's own glow and the
        // template's stays as it was.
        Assert.False(byWall.deactiveAfterDead[0].ActiveSelf);
        var left = Assert.Single(EffectFixture.Live(m), e => e.Name == "Spark");
        Assert.Equal(new Vector3(10, 0, 0), left.Transform.Position);

        var byMonster = m.AddEffect(template, Vector3.Zero)!;
        byMonster.Init(new Vector3(500, 0, 0), 3);
        byMonster.effectColliders[0].OnEnd(monster.GameObject);
        // The push is a tenth of the flight velocity: 500 along X becomes 50.
        Assert.Equal([new Vector3(50, 0, 0)], monster.pushes);

        // Changed on the template before the next clone is made, so that clone spawns without
        // knock-back.
        template.isKnockBack = false;
        var soft = m.AddEffect(template, Vector3.Zero)!;
        soft.Init(new Vector3(500, 0, 0), 3);
        soft.OnEnd(monster.GameObject);
        // Still just the push from before; the soft effect added none.
        Assert.Single(monster.pushes);

        w.Step();
        Assert.False(byWall.Alive());
        Assert.False(byMonster.Alive());
        Assert.False(soft.Alive());
    }

    [Fact]
    public void A_pause_freezes_effects_and_their_countdowns()
    {
        using var w = new GameTestWorld();
        var m = EffectFixture.Manager();
        var e = m.AddEffect(EffectFixture.Template(EffectType.Targeting, life: 0.5f), Vector3.Zero)!;
        e.Init(new Vector3(100, 0, 0), 1);
        EffectFixture.Monster(new Vector3(0, 100, 0));
        var fired = false;
        m.AddEvent(0.1f, () => fired = true);
        w.World.Time.TimeScale = 0f;
        // 200 frames would be over 3 s, far beyond both the 0.5 s life and the 0.1 s action, so
        // only the pause can hold them back.
        w.Step(200, Dt);
        Assert.True(e.Alive());
        Assert.Equal(0f, e.time);
        Assert.Equal(new Vector3(100, 0, 0), e.velopcity);
        Assert.Equal(Vector3.Zero, e.Transform.Position);
        Assert.False(fired);
        w.World.Time.TimeScale = 1f;
        // 40 frames are 0.625 s, enough for the action to fire and the life to run out once time
        // moves again.
        w.Step(40, Dt);
        Assert.True(fired);
        Assert.False(e.Alive());
    }
}
