/*
 * Follows the hero's firing from charge to burst, with main shots that aim, sub shots that fan out
 * and the trail of a dash. Most tests skip the charge by calling StartBurst, step frames so that
 * the hero's own update fires, and collect the live shots by name. Timers and counters on the hero
 * are set by hand where one kind of shot must be kept apart from the other. Directions are
 * compared as sorted angles in degrees, within a tolerance.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class HeroFireTests
{
    /// <summary>
    /// Degrees from -180 to 180, with 0 to the right and 90 straight up.
    /// </summary>
    private static float Heading(Vector3 v) => MathF.Atan2(v.Y, v.X) * MathX.Rad2Deg;

    /// <summary>
    /// Sorting makes the result independent of spawn order. Shots on both sides of straight left
    /// would land at opposite ends (-175 and 175), so the tests here aim elsewhere.
    /// </summary>
    private static float[] Headings(IEnumerable<EffectObject> shots) => shots.Select(s => Heading(s.velopcity)).OrderBy(a => a).ToArray();

    /// <summary>
    /// The distances lie one unit either side of a reach of 600, and a negative one means that no
    /// monster is made.
    /// </summary>
    [Theory]
    [InlineData(599f, 0f)]     // in reach: both shots turn to the monster, 5 degrees either side
    [InlineData(601f, 90f)]    // out of reach: the burst direction (up)
    [InlineData(-1f, 90f)]     // no monster at all: still fired, along the burst
    public void Main_shots_aim_at_a_monster_in_reach_and_otherwise_keep_the_burst_direction(float monsterDistance, float aim)
    {
        using var c = new CombatFixture();
        if (monsterDistance > 0f) EffectFixture.Monster(c.Hero.GetPosition() + new Vector3(monsterDistance, 0f, 0f));
        // The burst points up while the monster stands to the right, so the sorted pair tells the
        // two apart: -5 and 5 when aimed, 85 and 95 when not.
        c.StartBurst(Vector3.UnitY);
        c.Step();

        var shots = c.Shots("MainShot");
        Assert.Equal(2, shots.Count);
        var headings = Headings(shots);
        Assert.Equal(aim - 5f, headings[0], 0.01f);
        Assert.Equal(aim + 5f, headings[1], 0.01f);
        Assert.All(shots, s => Assert.Equal(UnitObject.ShotSpeed, s.velopcity.Length(), 0.1f));
        Assert.All(shots, s => Assert.Equal(c.Hero.status.atk, s.effectColliders[0].GetDamage()));
    }

    [Fact]
    public void The_nearest_monster_is_the_target_and_a_tie_keeps_the_earlier_one()
    {
        using var c = new CombatFixture();
        var at = c.Hero.GetPosition();
        EffectFixture.Monster(at + new Vector3(300f, 0f, 0f));
        var first = EffectFixture.Monster(at + new Vector3(0f, 200f, 0f));
        EffectFixture.Monster(at + new Vector3(-200f, 0f, 0f));
        // At 50 units this is the closest of all, but it is inactive and must be passed over. Of
        // the two at 200 units the one made first wins.
        var hidden = EffectFixture.Monster(at + new Vector3(50f, 0f, 0f));
        hidden.GameObject.SetActive(false);
        Assert.Same(first, c.Hero.NearestMonster());
    }

    [Fact]
    public void With_no_monster_near_the_main_shots_aim_at_the_nearest_rigged_boss()
    {
        using var c = new CombatFixture();
        var at = c.Hero.GetPosition();
        Templates.Spawn(BossRigs.ToolFolder + CinderRamPlan.Name).Transform.Position = at + new Vector3(0f, -450f, 0f);
        var near = Templates.Spawn(BossRigs.ToolFolder + HollowCorePlan.Name).GetComponent<BossObject>()!;
        near.Transform.Position = at + new Vector3(0f, 250f, 0f);
        c.Step();
        // The burst points to the right, towards neither boss, so a shot flying up must have been
        // aimed at the one 250 units away and not at the one 450 units below.
        c.StartBurst(Vector3.UnitX);
        c.Step(2);
        var shot = c.Shots("MainShot").First();
        var towards = Vector3.Normalize(near.AnchorPosition - at);
        // A dot product above 0.95 allows about 18 degrees, which covers the 5 degree spread of
        // the pair and some movement of the anchor since the shot was fired.
        Assert.True(Vector3.Dot(Vector3.Normalize(shot.velopcity), towards) > 0.95f, "a shot flies along " + shot.velopcity);
    }

    [Fact]
    public void A_burst_fires_a_pair_of_main_shots_every_fifth_of_a_second()
    {
        using var c = new CombatFixture();
        c.StartBurst(Vector3.UnitX);
        c.Step(45);   // the whole 0.75 s burst
        // Pairs leave at about 0, 0.2, 0.4 and 0.6 s; the next would be due at 0.8 s, after the
        // burst has ended.
        Assert.Equal(2 * 4, c.Shots("MainShot").Count);
    }

    /// <summary>
    /// One arrow gives no sub shots. Three give a pair at 10 degrees and another at 20, with
    /// nothing on the centre line.
    /// </summary>
    [Theory]
    [InlineData(1, new float[0])]
    [InlineData(3, new[] { -20f, -10f, 10f, 20f })]
    public void Sub_shots_fan_out_on_every_second_expiry_along_the_burst(int arrows, float[] fan)
    {
        using var c = new CombatFixture();
        EffectFixture.Monster(c.Hero.GetPosition() + new Vector3(0f, 300f, 0f));   // sub shots do not aim
        c.Hero.status.attckCount = arrows;
        c.Hero.attackTime = 100f;   // main shots out of the way
        c.Hero.subAtkCnt = 0;
        // An expired timer and a counter at 0 make the next frame the first expiry, whatever the
        // hero did while the fixture was set up.
        c.Hero.subAttackTime = -1f;
        c.StartBurst(Vector3.UnitX);
        c.Step();
        Assert.Equal(1, c.Hero.subAtkCnt);
        Assert.Empty(c.Shots("SubShot"));   // the first expiry is odd

        // The frame limit turns a timer that never expires into a failed check instead of an
        // endless loop.
        int frames = 0;
        while (c.Hero.subAtkCnt < 2 && frames++ < 30) c.Step();
        var shots = c.Shots("SubShot");
        Assert.Equal(fan, Headings(shots), new FloatNear(0.01f));
        Assert.All(shots, s => Assert.Equal(UnitObject.ShotSpeed * 1.5f, s.velopcity.Length(), 0.1f));
        Assert.All(shots, s => Assert.Equal(c.Hero.status.subAtk, s.effectColliders[0].GetDamage()));
    }

    [Fact]
    public void A_dash_leaves_a_trail_every_other_frame_while_it_is_fast()
    {
        using var c = new CombatFixture();
        c.F.HoldKeys(KeyCode.D);
        c.Step(10);
        c.F.ReleaseKeys(KeyCode.D);
        // Twenty frames stop just short of the 21 that a 0.35 s dash takes.
        c.Step(20);
        int trails = EffectFixture.Live(c.Effects).Count(e => e.GameObject.Name.StartsWith("DashTrail", StringComparison.Ordinal));
        Assert.InRange(trails, 5, 8);   // 0.25 s of the 0.35 s dash, every second frame
    }

    [Fact]
    public void Holding_the_stick_charges_and_fires_then_a_pause_freezes_the_cycle()
    {
        using var c = new CombatFixture();
        c.F.HoldKeys(KeyCode.D);
        // About 42 of the 50 frames go into the charge, so the pause below falls inside the burst,
        // between two pairs of shots.
        c.Step(50);   // 0.7 s charge, then the burst's first shots
        Assert.True(c.Hero.skillTime > 0f);
        int fired = c.Shots("MainShot").Count;
        Assert.True(fired >= 2, fired.ToString());

        c.World.Time.TimeScale = 0f;
        float skill = c.Hero.skillTime, attack = c.Hero.attackTime;
        c.Step(60);
        Assert.Equal(skill, c.Hero.skillTime);
        Assert.Equal(attack, c.Hero.attackTime);
        Assert.Equal(fired, c.Shots("MainShot").Count);

        c.World.Time.TimeScale = 1f;
        // Fifteen frames are more than the 12 between two pairs, so another pair is due wherever
        // in the interval the pause fell.
        c.Step(15);
        Assert.True(c.Shots("MainShot").Count > fired);
    }
}

/// <summary>
/// Lets Assert.Equal compare whole arrays of floats element by element with a tolerance.
/// </summary>
internal sealed class FloatNear(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
    /// <summary>
    /// Equal values must share a hash code, and two floats within the tolerance could fall on
    /// different sides of any rounding, so one constant serves for all.
    /// </summary>
    public int GetHashCode(float v) => 0;
}
