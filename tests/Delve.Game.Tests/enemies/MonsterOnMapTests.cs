/*
 * Checks monsters and the halfway boss on a generated cave map instead of open ground. CaveFixture
 * supplies the map and the hero; monsters are added through the map or placed by its reload, then
 * found again through the static MONSTER_LIST. Ordinary monsters start inactive and must be
 * positioned before they are shown, while the boss is visible from the start as stone and waits
 * for a hit.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class MonsterOnMapTests
{
    /// <summary>
    /// Clears the pet on the new hero and returns the same object, so it can wrap the spawn inside
    /// the fixture's hero callback.
    /// </summary>
    private static UnitObject WithoutPet(UnitObject hero)
    {
        hero.basePet = null;
        return hero;
    }

    [Fact]
    public void Monsters_of_the_first_chapter_wait_hidden_fade_in_when_the_hero_arrives_and_chase_the_hero()
    {
        // A hero without its pet, whose arrows would push the monster back from the chase watched here.
        using var f = new CaveFixture(chapter: 0, hero: () => WithoutPet(HeroTemplate.Spawn()));
        var hero = f.Map.unit!;
        for (int i = 0; i < 3; i++) f.Map.AddMonster(Vector3.Zero, false);
        f.W.Step();

        // Copied with ToList because the static list may change while the frames run.
        var monsters = MonsterMovement.MONSTER_LIST.ToList();
        Assert.Equal(3, monsters.Count);
        Assert.All(monsters, m => Assert.StartsWith("c1_", m.Name));
        Assert.All(monsters, m => Assert.False(m.GameObject.ActiveSelf));

        // The hero's map check: each monster is set down far from the hero and shown.
        foreach (var m in monsters)
        {
            // Position first, activation second: the fade-in begins on activation, so the other
            // order would show the monster at its old place.
            f.Map.UpdateMonsterPos(m);
            m.GameObject.SetActive(true);
            Assert.True(Vector3.Distance(m.Transform.Position, hero.GetPosition()) > TileMapObject.MonsterClearance);
        }
        f.W.Step(10);
        // Ten frames in, the alpha must lie strictly between hidden and full, which tells a fade
        // from a sudden appearance. After 40 frames it is exactly 1.
        Assert.All(monsters, m => Assert.InRange(m.sprites[0].Color.A, 0.05f, 0.95f));
        f.W.Step(30);
        Assert.All(monsters, m => Assert.Equal(1f, m.sprites[0].Color.A));

        // The hero walks up to one of them: it comes for the hero.
        var target = monsters[0];
        // Picks the nearest walkable point more than 250 units away, so the monster has room to
        // close the 150 units demanded below. First throws if the map offers no such point.
        var near = f.Map.walkAblePoint
            .Where(p => Vector3.Distance(p, target.Transform.Position) is > 250f and < 400f)
            .OrderBy(p => Vector3.Distance(p, target.Transform.Position)).First();
        hero.SetPosition(near);
        hero.GetComponent<MapBound>()!.SetStartPoint();
        float start = Vector3.Distance(target.Transform.Position, near);
        float closest = start;
        for (int i = 0; i < 240; i++)
        {
            f.W.Step();
            // Keeps the smallest distance over four seconds, because a monster recoils after
            // touching the hero and the final distance could be large again.
            closest = Math.Min(closest, Vector3.Distance(target.Transform.Position, hero.GetPosition()));
        }
        Assert.NotEqual(MonsterMovement.State.Idle, target.state);
        Assert.True(closest < start - 150f, $"from {start} to {closest}");
        // Walkers must never have been led off the walkable ground by the chase; fliers are
        // exempt.
        Assert.All(monsters, m => Assert.True(f.Map.IsOnWalkLayer(m.Transform.Position) || m.status.flying));
    }
}

public class BossOnMapTests
{
    [Fact]
    public void The_halfway_boss_sleeps_as_stone_on_its_arenas_exit_wakes_with_its_minions_and_takes_them_when_it_dies()
    {
        using var f = new CaveFixture(chapter: 0, hero: () => HeroTemplate.Spawn());
        // Five reloads lead from the starting map to the halfway boss's arena.
        for (int map = 1; map <= 5; map++) f.Map.Reload();
        f.W.Step();

        var boss = Assert.Single(MonsterMovement.MONSTER_LIST, m => m.isBoss);
        Assert.Equal("MossGolem", boss.Name);
        Assert.Equal("Moss Golem", boss.status.GetBossNameByString());
        Assert.True(boss.isStone);
        Assert.True(boss.GameObject.ActiveSelf);
        // The health display stays hidden and CurrentBoss stays null until the boss wakes.
        Assert.False(boss.uiObj!.ActiveSelf);
        Assert.Null(MonsterMovement.CurrentBoss);

        boss.EnterCollider(MonsterFixture.Shot(1), false);
        f.W.Step(2);
        Assert.Same(boss, MonsterMovement.CurrentBoss);
        // The shot that wakes the boss costs it no health, although it carries one point of
        // damage.
        Assert.Equal(boss.status.maxHp, boss.status.hp);
        var minions = MonsterMovement.MONSTER_LIST.Where(m => m.isUnderBoss).ToList();
        Assert.Equal(ChapterContent.HalfwayMinions, minions.Count);
        // Minions hang under the map's monster parent, not under the boss.
        Assert.All(minions, m => Assert.Same(f.Map.monsterParent!.Transform, m.Transform.Parent));

        boss.EnterCollider(MonsterFixture.Shot(1_000_000), false);
        // 150 frames are 2.5 s, time for the boss and its minions to fade and be removed.
        f.W.Step(150);
        Assert.False(boss.Alive());
        Assert.All(minions, m => Assert.False(m.Alive()));
        Assert.DoesNotContain(MonsterMovement.MONSTER_LIST, m => m.isBoss || m.isUnderBoss);
    }
}
