using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>Chapter 1 played with the stick alone up to its halfway boss and through its fight.</summary>
public class BossFightBotTests
{
    /// <summary>Five minutes of play at the fixed frame time: four maps and the boss.</summary>
    private const int Budget = 5 * 60 * 60;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_plays_maps_1_to_4_and_beats_the_halfway_boss_alive(int seed)
    {
        using var w = FightBotTests.OpenChapter(0, seed);
        var map = TileMapObject.Instance!;
        var portal = PortalObject.Instance!;
        var hero = UnitObject.Instance!;
        var bot = new AutoplayBot();
        int bossMap = TileSets.BossMaps[0];
        MonsterMovement? boss = null;
        int frames = 0;
        // The boss map is built when the load counter stands at its number; it is entered one count later.
        bool Done() => boss is not null && (!boss.Alive() || boss.IsDead);
        while (frames < Budget && !hero.isDead && !Done())
        {
            FightBotTests.Drive(w, bot);
            frames++;
            if (boss is null && map.loadCnt == bossMap + 1 && !portal.clearState)
                boss = MonsterMovement.MONSTER_LIST.FirstOrDefault(m => m.isBoss);
        }
        Assert.NotNull(boss);
        Assert.Equal(TileSets.BossNames[0][0], boss!.Name);
        Assert.True(Done(), $"after {frames} frames the boss has {boss.status.hp} of {boss.status.maxHp} hit points, the hero {hero.status.hp} hearts");
        Assert.False(hero.isDead);

        // Its minions go with it, and the arena clears: the next map is built.
        for (int i = 0; i < 60 && map.loadCnt == bossMap + 1; i++) FightBotTests.Drive(w, bot);
        Assert.Equal(bossMap + 2, map.loadCnt);
        Assert.False(hero.isDead);
    }
}
