/*
 * Runs monsters through their life in a real stepped world: noticing the hero, winding up, being
 * shot, paying out, fading and keeping apart. Each test builds its own MonsterFixture, spawns from
 * a Kind and a stat Line, then alternates between changing the scene and calling Step, with sixty
 * frames to a second of game time. Shots are delivered by calling EnterCollider directly, so their
 * damage takes effect before the next frame. The living monsters and the current boss are static
 * on MonsterMovement, which is why the fixture is disposed at the end of each test.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class MonsterLifeTests
{
    [Fact]
    public void A_monster_idles_chases_the_hero_in_reach_and_winds_up_visibly_before_its_skill_goes_off()
    {
        using var f = new MonsterFixture();
        // The numbers fix the timetable: at 600 the monster is outside its search reach of 400,
        // and with the hero at 350 the gap is about 250, inside search but outside attack reach.
        // Closing the remaining 100 units at speed 120 takes about 50 frames.
        var line = MonsterFixture.Line(search: 400f, attack: 150f, speed: 120f, windUp: 1f, coolTime: 3f);
        var m = f.Spawn(MonsterFixture.Kind(MonsterRole.Ranged, line), new Vector3(600f, 0f, 0f));
        f.Step(30);
        Assert.Equal(MonsterMovement.State.Idle, m.state);

        // The hero comes within reach: it chases, closing in.
        f.Hero.Hero.SetPosition(new Vector3(350f, 0f, 0f));
        float before = Vector3.Distance(m.Transform.Position, f.Hero.Hero.GetPosition());
        int frames = 0;
        while (m.state != MonsterMovement.State.Attack && frames++ < 600) f.Step();
        Assert.Equal(MonsterMovement.State.Attack, m.state);
        Assert.True(Vector3.Distance(m.Transform.Position, f.Hero.Hero.GetPosition()) < Math.Min(before, 150f));

        // The wind-up: the glow brightens over the second, nothing has been launched yet.
        var glow = m.spritesAddictive[0];
        var alphas = new List<float>();
        int shotsBefore = Shots(f);
        // Five rounds of ten frames cover 50 of the 60 wind-up frames, so no shot may exist at any
        // sample.
        for (int i = 0; i < 5; i++)
        {
            f.Step(10);
            alphas.Add(glow.Color.A);
            Assert.Equal(shotsBefore, Shots(f));
        }
        Assert.True(alphas[^1] > alphas[0] + 0.2f, string.Join(",", alphas));

        // Brings the count to about 65 frames, just past the wind-up. The skill has fired, the
        // glow is out, and the cooldown of 3 has run for only some five frames (about 0.08 s),
        // which leaves attackTime just above 2.9.
        f.Step(15);
        Assert.Equal(MonsterMovement.State.Move, m.state);
        Assert.Equal(0f, glow.Color.A);
        Assert.True(Shots(f) > shotsBefore);
        Assert.True(m.attackTime > 2.9f);
    }

    /// <summary>
    /// Counts launched shots under the effect manager's object. Tests compare it with an earlier
    /// count, so shots already there do not matter.
    /// </summary>
    private static int Shots(MonsterFixture f) => f.Effects.GameObject.GetComponentsInChildren<SkillShot>().Count;

    [Fact]
    public void Death_pays_experience_drops_no_more_gold_than_its_bound_and_leaves_the_list()
    {
        int most = 0;
        // The drop is random, so forty seeds are tried. Each pass has its own fixture, and the
        // seed is set before the spawn so that the draws that follow depend on it.
        for (int seed = 0; seed < 40; seed++)
        {
            using var f = new MonsterFixture();
            f.Hero.W.World.Random.SetSeed(seed);
            var m = f.Spawn(MonsterFixture.Kind(line: MonsterFixture.Line(gold: 5)), new Vector3(900f, 0f, 0f));
            Assert.Contains(m, MonsterMovement.MONSTER_LIST);
            m.EnterCollider(MonsterFixture.Shot(500), false);
            Assert.True(m.IsDead);
            Assert.DoesNotContain(m, MonsterMovement.MONSTER_LIST);
            int gold = MonsterFixture.Drops(DropItem.ItemType.Gold);
            int hearts = MonsterFixture.Drops(DropItem.ItemType.Heart);
            // The bound itself is excluded: with gold 5 a kill drops 0 to 4 pieces.
            Assert.InRange(gold, 0, m.status.gold - 1);
            Assert.True(hearts + gold == 0 || hearts == 0 || gold == 0, "a heart comes instead of gold");
            most = Math.Max(most, gold);
            Assert.Contains("500", f.TextStrings());

            // Gone after its 1 s fade, which waits out a pause it may have been taking (at most 1.5 s).
            f.Step(170);
            Assert.False(m.Alive());
        }
        // Without this the range check would also pass if gold never dropped at all.
        Assert.True(most > 0);
    }

    [Fact]
    public void A_body_fading_out_where_the_hero_stands_costs_no_heart()
    {
        using var f = new MonsterFixture();
        // Standing still far from the hero until it is struck down, then fading where the hero walks in.
        var m = f.Spawn(MonsterFixture.Kind(line: MonsterFixture.Line(search: 10f, speed: 0f, hp: 10)), new Vector3(600f, 0f, 0f));
        f.Step(10);
        m.EnterCollider(MonsterFixture.Shot(50), false);
        Assert.True(m.IsDead);
        // Read after the kill and before the hero moves, so only contact with the fading body
        // could change it.
        int hearts = f.Hero.Hero.status.hp;
        f.Hero.Hero.SetPosition(m.Transform.Position);
        f.Step(30);   // within the fade
        // Proves that the body is still there after half a second; otherwise the unchanged hearts
        // would show nothing.
        Assert.True(m.GameObject.ActiveInHierarchy, "still fading");
        Assert.Equal(hearts, f.Hero.Hero.status.hp);
    }

    [Theory]
    [InlineData(false, 100, 10, 5)]
    [InlineData(true, 200, 20, 10)]
    public void Hard_mode_doubles_hit_points_experience_and_gold(bool hard, int hp, int exp, int gold)
    {
        using var f = new MonsterFixture(hard);
        var m = f.Spawn(MonsterFixture.Kind(line: MonsterFixture.Line(hp: 100, exp: 10, gold: 5)), new Vector3(900f, 0f, 0f));
        // The line is the same in both cases, so the factor comes from the fixture's mode alone.
        // Current and maximum hit points must both be doubled, or a hard monster would start
        // wounded.
        Assert.Equal((hp, hp, exp, gold), (m.status.maxHp, m.status.hp, m.status.exp, m.status.gold));
        Assert.Equal(hp + "/" + hp, m.status.GetHPByString());
    }

    [Fact]
    public void Minions_wake_with_their_boss_and_fade_out_without_rewards_when_it_dies()
    {
        using var f = new MonsterFixture();
        var parent = new GameObject("Monsters");
        var bossKind = MonsterFixture.Kind(MonsterRole.Boss, MonsterFixture.Line(hp: 1000), name: "TestBoss");
        var minionKind = MonsterFixture.Kind(MonsterRole.Minion, MonsterFixture.Line(hp: 50, gold: 9));
        // The boss is instantiated under a parent because its minions appear beside it as children
        // of that parent, which is where the test looks for them.
        var boss = EngineObject.Instantiate(f.Template(bossKind, minionKind, 2), parent.Transform);
        boss.Transform.Position = new Vector3(900f, 0f, 0f);
        f.Step(2);
        Assert.True(boss.isStone);
        // The property pattern drops children without a MonsterMovement as well as the boss
        // itself.
        var minions = parent.Transform.Children.Select(c => c.GameObject.GetComponent<MonsterMovement>()).Where(x => x is { isUnderBoss: true }).ToList();
        Assert.Equal(2, minions.Count);
        Assert.All(minions, x => Assert.False(x!.GameObject.ActiveSelf));

        boss.EnterCollider(MonsterFixture.Shot(1), false);   // wakes it
        f.Step(2);
        Assert.Same(boss, MonsterMovement.CurrentBoss);
        Assert.All(minions, x => Assert.True(x!.GameObject.ActiveSelf));
        // The boss and its two minions, now that the minions are active.
        Assert.Equal(3, MonsterMovement.MONSTER_LIST.Count);

        boss.EnterCollider(MonsterFixture.Shot(5000), false);
        Assert.Null(MonsterMovement.CurrentBoss);
        // Taken after the boss has dropped its own reward, so any later increase could only come
        // from the minions, whose line would allow gold.
        int drops = MonsterFixture.Drops(DropItem.ItemType.Gold) + MonsterFixture.Drops(DropItem.ItemType.Heart);
        // 80 frames are about 1.3 s, enough for the minions to fade out.
        f.Step(80);
        Assert.All(minions, x => Assert.False(x.Alive()));
        Assert.Empty(MonsterMovement.MONSTER_LIST);
        Assert.Equal(drops, MonsterFixture.Drops(DropItem.ItemType.Gold) + MonsterFixture.Drops(DropItem.ItemType.Heart));
    }

    [Theory]
    [InlineData(3400f, true)]
    [InlineData(3600f, false)]
    public void A_box_beyond_3500_units_of_the_hero_fades_out(float distance, bool stays)
    {
        using var f = new MonsterFixture();
        var box = f.Spawn(MonsterFixture.Kind(MonsterRole.Box, name: MonsterContent.BoxName), new Vector3(distance, 0f, 0f));
        // Boxes share the monster component but stay out of the list of monsters.
        Assert.DoesNotContain(box, MonsterMovement.MONSTER_LIST);
        // 70 frames outlast a one-second fade, so a box that started fading at once is gone.
        f.Step(70);
        Assert.Equal(stays, box.Alive());
    }

    [Theory]
    [InlineData(MonsterRole.Flier)]
    [InlineData(MonsterRole.Walker)]
    public void Two_monsters_set_down_on_one_spot_part_a_little_and_stay_there(MonsterRole role)
    {
        // Out of the hero's sight, so neither chases; fliers stand still while idle.
        using var f = new MonsterFixture();
        var flock = new GameObject("Flock");
        var spot = new Vector3(2000f, 0f, 0f);
        var kind = MonsterFixture.Kind(role, MonsterFixture.Line(speed: 0f));
        var (a, b) = (f.Spawn(kind, spot, flock.Transform), f.Spawn(kind, spot, flock.Transform));
        // Both shown on the very same spot in one frame, as the map's check may set two down.
        a.Transform.Position = b.Transform.Position = spot;
        f.Step(180);
        float size = a.sizeAnchor.size;
        // Speed 0 rules out walking, so any movement comes from the separation. Neither may drift
        // further than one body size in three seconds.
        Assert.All([a, b], m => Assert.InRange(Vector3.Distance(m.Transform.Position, spot), 0f, size));
        // The lower bound demands that they really part, the upper one that the push stops. Two
        // bodies one size apart would each have moved about half a size.
        Assert.InRange(Vector3.Distance(a.Transform.Position, b.Transform.Position), size * 0.9f, size * 1.5f);
    }
}
