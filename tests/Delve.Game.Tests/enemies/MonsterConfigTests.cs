/*
 * Checks which monsters a chapter may place on a stage, from the selection rule up to the shipped
 * content. The first tests build a MonsterConfig by hand and call GetMonster many times, because
 * its choice is random. The next parses a small level table from text. The last ones load the
 * registered templates and status lines, and hold them to rules on variety, bosses and difficulty.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class MonsterConfigTests
{
    /// <summary>
    /// A bare body that serves as an identity: the tests compare references to see which entry was
    /// drawn.
    /// </summary>
    private static MonsterMovement Body(string name) => GameObject.CreateTemplate(name).AddComponent<MonsterMovement>();

    /// <summary>
    /// The "Always" entry covers all the stages tested, so a candidate is left at stages 2 and 6.
    /// Without it GetMonster would fall back to entries outside their range and could return the
    /// ranged body after all. With two even candidates, 200 draws practically never miss one.
    /// </summary>
    [Theory]
    [InlineData(2, false)]   // equal to the lower bound
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]   // equal to the upper bound
    public void GetMonster_takes_an_entry_only_strictly_inside_its_stage_range(int stage, bool taken)
    {
        using var w = new GameTestWorld();
        var config = GameObject.CreateTemplate("Chapter").AddComponent<MonsterConfig>();
        var inRange = Body("Ranged");
        var always = Body("Always");
        config.monsterData.Add(new MonsterConfigData { name = "r", monster = inRange, weight = 1, minStage = 2, maxStage = 6 });
        config.monsterData.Add(new MonsterConfigData { name = "a", monster = always, weight = 1, minStage = -1, maxStage = 100 });
        var seen = Enumerable.Range(0, 200).Select(_ => config.GetMonster(stage)).ToHashSet();
        Assert.Equal(taken, seen.Contains(inRange));
        Assert.Contains(always, seen);
    }

    /// <summary>
    /// An even draw gives about 1000 heavies in 2000, and the band of 150 is over six standard
    /// deviations. By weight it would be about 1980. Stage 50 lies outside both ranges and still
    /// yields a monster; an empty configuration yields null.
    /// </summary>
    [Fact]
    public void Candidates_are_drawn_evenly_whatever_their_weights_and_an_uncovered_stage_falls_back_to_the_chapter()
    {
        using var w = new GameTestWorld();
        var config = GameObject.CreateTemplate("Chapter").AddComponent<MonsterConfig>();
        var heavy = Body("Heavy");
        var light = Body("Light");
        config.monsterData.Add(new MonsterConfigData { monster = heavy, weight = 100, minStage = 0, maxStage = 10 });
        config.monsterData.Add(new MonsterConfigData { monster = light, weight = 1, minStage = 0, maxStage = 10 });
        int heavies = Enumerable.Range(0, 2000).Count(_ => config.GetMonster(5) == heavy);
        Assert.InRange(heavies, 850, 1150);
        Assert.Same(heavy, config.GetMonster(50));
        Assert.Null(new GameObject("Empty").AddComponent<MonsterConfig>().GetMonster(1));
    }

    /// <summary>
    /// After a note and a name, the row holds seven groups of weight, minimum and maximum stage,
    /// one per chapter. The groups 3/0/11 and 2/1/5 become entries; weights of 0 and -1 add none. A
    /// row that ends after the first group throws.
    /// </summary>
    [Fact]
    public void The_level_table_gives_each_chapter_its_groups_with_positive_weight()
    {
        const string text = "note\tname\n" +
            "x\tslime\t3\t0\t11\t0\t0\t0\t2\t1\t5\t0\t0\t0\t0\t0\t0\t0\t0\t0\t-1\t1\t2\n";
        var chapters = MonsterLevelTab.Parse(text);
        Assert.Equal(7, chapters.Length);
        Assert.Equal(("slime", 3, 0, 11), One(chapters[0]));
        Assert.Empty(chapters[1]);
        Assert.Equal(("slime", 2, 1, 5), One(chapters[2]));
        Assert.Empty(chapters[6]);
        Assert.Throws<TabTableException>(() => MonsterLevelTab.Parse("h\nx\tslime\t3\t0\n"));
    }

    /// <summary>
    /// Fails unless the list holds exactly one entry, then reduces it to the four parsed values for
    /// comparison.
    /// </summary>
    private static (string, int, int, int) One(List<MonsterConfigData> list)
    {
        var d = Assert.Single(list);
        return (d.name, d.weight, d.minStage, d.maxStage);
    }

    public static TheoryData<int> Chapters => new() { 1, 2, 3, 4, 5, 6, 7 };

    /// <summary>
    /// Chapters count from one here and from zero in the resource path and the boss names, hence
    /// chapter - 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_chapter_configures_four_to_six_kinds_for_every_map_the_generator_fills_and_a_boss_per_boss_map(int chapter)
    {
        using var w = new GameTestWorld();
        Templates.RegisterAll(w.World);
        var config = w.World.Resources.Load<MonsterConfig>(TileMapObject.ChapterResourcePath(chapter - 1))!;
        // The pattern also drops entries without a body, so the uses of monster below cannot meet
        // null.
        var ordinary = config.monsterData.Where(d => d.monster is { isBoss: false }).ToList();
        // Kinds are told apart by the picture's name, so entries that share a picture count once.
        // Inactive children are searched too.
        Assert.InRange(ordinary.Select(d => d.monster!.spriteParent!.GetComponentInChildren<SpriteRenderer>(true)!.Sprite!.Name).Distinct().Count(), 4, 6);
        Assert.Contains(ordinary, d => d.monster!.status.flying);
        Assert.Contains(ordinary, d => d.monster!.isStone);
        // A guard part counts as armour only if it belongs to the body it hangs on.
        bool armoured = ordinary.Any(d => d.monster!.GetComponentInChildren<MonsterPartObject>(true) is { isGuard: true } part && part.monster == d.monster);
        Assert.Equal(chapter >= MonsterBodies.ArmouredFrom, armoured);
        for (int stage = 1; stage <= TileSets.MapsPerChapter; stage++)
        {
            // A boss map's position in BossMaps is also the index of its name. If StageBoss finds
            // no rig for that name, the next branch expects a boss body in the configuration.
            if (TileSets.BossMaps.Contains(stage) && BossRigs.StageBoss(TileSets.BossNames[chapter - 1][Array.IndexOf(TileSets.BossMaps, stage)]) is { } rig)
            {
                // A rigged boss holds its map itself, asleep until the hero comes; the configuration has no body for it.
                var asleep = w.World.Resources.LoadTemplate(ChapterContent.BossFolder + rig.Name)!;
                Assert.NotNull(asleep.GetComponent<BossAwakening>());
                var boss = asleep.GetComponentInChildren<BossObject>(true)!;
                Assert.NotEmpty(boss.skillData);
                Assert.Equal(MonsterContent.Of(w.World).Kind(rig.Name)!.Status[4], boss.status.hp);
            }
            else if (TileSets.BossMaps.Contains(stage))
            {
                var boss = Assert.Single(config.monsterData, d => d.Covers(stage) && d.monster is { isBoss: true });
                var template = w.World.Resources.Load<MonsterMovement>(ChapterContent.BossFolder + boss.name);
                // The entry must hold the very template that loads under its name, not a
                // look-alike.
                Assert.Same(template, boss.monster);
                Assert.NotNull(template!.skillData);
                Assert.NotEmpty(template.bossSkillData);
                Assert.NotEmpty(template.activeWhenBossAwake);
            }
            else Assert.Contains(ordinary, d => d.Covers(stage));
        }
    }

    /// <summary>
    /// Compares the same slime in both chapters by status index, in the order MonsterFixture.Line
    /// uses: 2 is speed, 4 hit points, 6 wind-up.
    /// </summary>
    [Fact]
    public void Chapter_one_is_gentle_and_chapter_seven_hard()
    {
        using var w = new GameTestWorld();
        var t = MonsterContent.Of(w.World);
        var first = t.Kind("c1_slime")!.Status;
        var last = t.Kind("c7_slime")!.Status;
        Assert.True(last[4] >= 5 * first[4]);          // hit points
        Assert.True(last[2] > first[2]);               // speed
        Assert.True(last[6] < first[6]);               // a shorter wind-up
        Assert.True(first[6] >= 1f);                   // a first chapter wind-up a new player reads
    }
}
