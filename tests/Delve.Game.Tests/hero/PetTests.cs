/*
 * Checks pets inside a running test world: their damage and firing rate, choice of target, shot
 * range, and flight towards a follow point. Tests about firing use the monster fixture, clear the
 * pet's follow point so that distances stay fixed, zero its attack timer and step one frame, then
 * read the live arrows. Tests about making or moving pets use the hero fixture or set the
 * positions themselves. Every test builds and disposes its own fixture, so set-up has to come
 * before the step that is judged.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>The hero's pets: how they are made, what they shoot at, how hard and how far, and how they follow.</summary>
public class PetTests
{
    /// <summary>
    /// Relies on the fixture's hero having its starting pet already; the null-forgiving mark means
    /// a hero without one fails later, at the first use of the result.
    /// </summary>
    private static PetObject FirstPet() => GameObject.FindObjectOfType<PetObject>()!;

    /// <summary>The pet held where it is (no follow point to fly to) and ready to shoot on the next frame.</summary>
    private static PetObject Held(PetObject pet)
    {
        pet.tracker = null;
        pet.attackTime = 0f;
        return pet;
    }

    /// <summary>
    /// Filters by name prefix, because other effects live in the same container, and drops arrows
    /// already destroyed but still listed.
    /// </summary>
    private static List<EffectObject> Arrows(MonsterFixture f) =>
        EffectFixture.Live(f.Effects).Where(e => e.GameObject.Name.StartsWith("PetArrow", StringComparison.Ordinal) && !e.IsDestroyed).ToList();

    /// <summary>
    /// Speed 0 keeps a monster at the distance a test gave it, so the range checks do not depend on
    /// how far it walked.
    /// </summary>
    private static readonly float[] Still = MonsterFixture.Line(search: 1f, speed: 0f);

    /// <summary>
    /// Damage drops the fraction and has a floor of 5: 12.8 gives 12, while 0 and 3 both give 5.
    /// Speed is 1 + spec / 100, so 50 gives 1.5 and -20 gives 0.8. The specs are set before AddBow
    /// because the new pet's status is what gets read.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5, 1f)]
    [InlineData(3f, 0f, 5, 1f)]
    [InlineData(12.8f, 50f, 12, 1.5f)]
    [InlineData(40f, -20f, 40, 0.8f)]
    public void A_new_pet_hits_for_the_whole_pet_attack_never_below_5_and_shoots_faster_with_the_speed_spec(float arrowAtk, float arrowCoolTime, int damage, float speed)
    {
        using var f = new HeroFixture();
        f.Hero.status.ArrowAtk = arrowAtk;
        f.Hero.status.ArrowCoolTime = arrowCoolTime;
        var pet = f.Hero.AddBow()!;
        Assert.Equal(damage, pet.status.atk);
        Assert.Equal(speed, pet.status.attackSpeed, 4);
    }

    [Fact]
    public void The_hero_starts_with_one_pet_and_the_fifth_shares_the_first_follow_point()
    {
        using var f = new HeroFixture();
        Assert.Equal(1, f.Hero.petIndex);
        var pets = new List<PetObject> { FirstPet() };
        // The starting pet plus four more makes five. The first four must have four different
        // trackers, and the fifth wraps round to the tracker of the first.
        for (int i = 0; i < 4; i++) pets.Add(f.Hero.AddBow()!);
        Assert.Equal(5, f.Hero.petIndex);
        Assert.Equal(4, pets.Take(4).Select(p => p.tracker).Distinct().Count());
        Assert.Same(pets[0].tracker, pets[4].tracker);
        Assert.All(pets, p => Assert.Null(p.Transform.Parent?.GameObject.GetComponent<UnitObject>()));   // they fly on their own
    }

    /// <summary>
    /// The distances bracket the limit by 10 units: 400 with no spec, and 400 × 1.5 = 600 with a
    /// spec of 50. Arrow speed grows by the same factor, from 900 to 1350.
    /// </summary>
    [Theory]
    [InlineData(0f, 390f, true, 900f)]
    [InlineData(0f, 410f, false, 0f)]
    [InlineData(50f, 590f, true, 1350f)]
    [InlineData(50f, 610f, false, 0f)]
    public void A_pet_shoots_the_nearest_monster_within_its_range_with_arrows_as_fast_as_the_range_spec_says(float rangeSpec, float distance, bool shoots, float arrowSpeed)
    {
        using var f = new MonsterFixture();
        f.Hero.Hero.status.ArrowFireRange = rangeSpec;
        var pet = FirstPet();
        pet.tracker = null;
        f.Step();
        var monster = f.Spawn(MonsterFixture.Kind(line: Still), pet.AnchorPosition + new Vector3(distance, 0f, 0f));
        // Placing the transform again after the spawn pins the monster at the exact distance from
        // the pet's anchor, which matters with only 10 units of margin.
        monster.Transform.Position = pet.AnchorPosition + new Vector3(distance, 0f, 0f);
        Held(pet);
        f.Step();
        var arrows = Arrows(f);
        Assert.Equal(shoots ? 1 : 0, arrows.Count);
        if (!shoots) return;
        Assert.Equal(arrowSpeed, arrows[0].velopcity.Length(), 1);
        Assert.Equal(pet.status.atk, arrows[0].damage);
    }

    [Fact]
    public void A_stone_sealed_monster_is_never_a_target_the_nearer_live_one_is()
    {
        using var f = new MonsterFixture();
        var pet = FirstPet();
        pet.tracker = null;
        // Away from the hero, whose touch would break the seal.
        pet.Transform.Position = new Vector3(3000f, 0f, 0f);
        f.Step();
        // Both monsters are spawned 3000 units from the pet and only then moved close, the sealed
        // one at 120 units and the live one at 300, so distance alone would pick the sealed one.
        var stone = f.Spawn(MonsterFixture.Kind(line: Still, stone: true), new Vector3(3000f, 3000f, 0f));
        var live = f.Spawn(MonsterFixture.Kind(line: Still), new Vector3(3000f, -3000f, 0f));
        stone.Transform.Position = pet.AnchorPosition + new Vector3(0f, 120f, 0f);
        live.Transform.Position = pet.AnchorPosition + new Vector3(-300f, 0f, 0f);
        Assert.True(stone.isStone);
        Assert.Same(live, PetObject.Target(pet.AnchorPosition, PetObject.SearchRange));
        Held(pet);
        f.Step();
        var arrow = Assert.Single(Arrows(f));
        // The sealed monster is straight above and the live one straight to the left, so a clearly
        // negative X can only mean the live one was aimed at.
        Assert.True(arrow.velopcity.X < 0f, "the arrow flies at the live monster, away from the stone one");
    }

    [Fact]
    public void With_nothing_in_range_a_pet_fires_nothing_and_turns_to_its_follow_point_every_two_seconds()
    {
        using var f = new MonsterFixture();
        var pet = FirstPet();
        f.Spawn(MonsterFixture.Kind(line: Still), pet.AnchorPosition + new Vector3(900f, 0f, 0f));
        // An arbitrary angle of 123 degrees serves as a marker: if it is still there after the
        // step, the pet did not turn.
        pet.trackRotation = MathX.FromEuler(0f, 0f, 123f);
        pet.attackTime = 0f;
        f.Step();
        Assert.Empty(Arrows(f));
        var towardsPoint = pet.trackRotation;
        Assert.NotEqual(MathX.FromEuler(0f, 0f, 123f), towardsPoint);
        // The timer restarts at the full cool time even though nothing was shot; the 0.05 allows
        // for a frame's time already taken off.
        Assert.InRange(pet.attackTime, pet.status.attckCoolTime - 0.05f, pet.status.attckCoolTime);
        f.Step(150);
        Assert.Empty(Arrows(f));
    }

    /// <summary>
    /// The limit itself counts as near: at exactly 100 the position must not change at all. From
    /// 300 the pet must gain more than 5 units in 20 frames, which leaves its flying speed free to
    /// be tuned.
    /// </summary>
    [Theory]
    [InlineData(90f, false)]
    [InlineData(100f, false)]
    [InlineData(300f, true)]
    public void A_pet_100_units_or_less_from_its_follow_point_stays_put_and_further_away_comes_closer(float away, bool moves)
    {
        using var f = new HeroFixture();
        var pet = FirstPet();
        var point = new GameObject("Point");
        point.Transform.Position = new Vector3(500f, 500f, 0f);
        pet.tracker = point;
        pet.Transform.Position = point.Transform.Position + new Vector3(away, 0f, 0f);
        var start = pet.Transform.Position;
        f.Step(20);
        float now = Vector3.Distance(pet.Transform.Position, point.Transform.Position);
        if (moves) Assert.True(now < away - 5f, $"{away} -> {now}");
        else Assert.Equal(start, pet.Transform.Position);
    }

    [Fact]
    public void Pets_hold_still_while_the_hero_is_dead_and_carry_on_after()
    {
        using var f = new MonsterFixture();
        var pet = FirstPet();
        var monster = f.Spawn(MonsterFixture.Kind(line: Still), Vector3.Zero);
        monster.Transform.Position = pet.AnchorPosition + new Vector3(200f, 0f, 0f);
        // Moving the pet 600 units off gives it a reason to fly, so standing still for 30 frames
        // can be put down to the dead hero. Once the flag is cleared, five frames are enough to
        // show movement.
        pet.Transform.Position += new Vector3(-600f, 0f, 0f);
        f.Hero.Hero.isDead = true;
        var held = pet.Transform.Position;
        pet.attackTime = 0f;
        f.Step(30);
        Assert.Equal(held, pet.Transform.Position);
        Assert.Empty(Arrows(f));
        f.Hero.Hero.isDead = false;
        f.Step(5);
        Assert.NotEqual(held, pet.Transform.Position);
    }
}
