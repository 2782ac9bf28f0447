using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The chapters' monsters, at the resource paths the map generator loads: "Chapter/Chapter&lt;n&gt;" is a
/// configuration whose candidates are hidden monster templates under it, drawn from the monster tables;
/// "Boss/&lt;name&gt;" is a boss with its minions, or a rigged boss (the sixth chapter's last). All are built
/// from the tables on first load.
/// </summary>
public static class ChapterContent
{
    public const string BossFolder = "Boss/";
    /// <summary>Minions a halfway boss wakes with; the last boss of a chapter brings one more.</summary>
    public const int HalfwayMinions = 2;

    public static void Register(World world)
    {
        for (int i = 0; i < TileSets.ChapterCount; i++)
        {
            int chapter = i + 1;
            world.Resources.RegisterTemplate(TileMapObject.ChapterResourcePath(i), () => BuildChapter(world, chapter));
            for (int b = 0; b < TileSets.BossNames[i].Length; b++)
            {
                string name = TileSets.BossNames[i][b];
                bool last = b == TileSets.BossNames[i].Length - 1;
                var rig = BossRigs.StageBoss(name);
                world.Resources.RegisterTemplate(BossFolder + name, rig is null
                    ? () => BuildBoss(world, name, chapter, last)
                    : () => BuildRiggedBoss(world, rig));
            }
        }
    }

    /// <summary>A chapter's configuration: every candidate of the level table with a body of the balance table.</summary>
    public static GameObject BuildChapter(World world, int chapter)
    {
        var tables = MonsterContent.Of(world);
        var root = GameObject.CreateTemplate("Chapter" + chapter);
        var config = root.AddComponent<MonsterConfig>();
        var skills = MonsterSkills.Build(root.Transform);
        var built = new Dictionary<string, MonsterMovement>(StringComparer.Ordinal);
        foreach (var entry in tables.levels[chapter - 1])
        {
            var kind = tables.Kind(entry.name);
            if (kind is null)
            {
                Log.Warn("Monsters: " + entry.name + " of chapter " + chapter + " has no balance row; left out");
                continue;
            }
            if (!built.TryGetValue(entry.name, out var template))
            {
                template = kind.Role == MonsterRole.Boss
                    ? world.Resources.Load<MonsterMovement>(BossFolder + entry.name)
                    : MonsterBodies.Build(kind, skills, root.Transform);
                if (template is null) continue;
                built[entry.name] = template;
            }
            config.monsterData.Add(new MonsterConfigData
            {
                name = entry.name, monster = template, weight = entry.weight, minStage = entry.minStage, maxStage = entry.maxStage,
            });
        }
        return root;
    }

    /// <summary>A boss asleep in stone, with its skills and its minions; an empty stand-in when the tables lack it.</summary>
    public static GameObject BuildBoss(World world, string name, int chapter, bool last)
    {
        var tables = MonsterContent.Of(world);
        var kind = tables.Kind(name);
        if (kind is null)
        {
            Log.Warn("Monsters: the boss " + name + " has no balance row");
            return GameObject.CreateTemplate(name);
        }
        var minions = last ? HalfwayMinions + 1 : HalfwayMinions;
        return MonsterBodies.Build(kind, null, null, tables.MinionOf(chapter), minions, last).GameObject;
    }

    /// <summary>A rigged boss asleep on its map; its hit points come from the balance table like any boss's.</summary>
    internal static GameObject BuildRiggedBoss(World world, BossPlan plan)
    {
        var root = BossRigs.Build(plan, asleep: true);
        if (MonsterContent.Of(world).Kind(plan.Name) is { } kind) root.GetComponentInChildren<BossObject>(true)!.status.hp = kind.Status[4];
        return root;
    }

    /// <summary>The box and the fire vent, hidden under the parent their copies are placed beside.</summary>
    public static (MonsterMovement? box, MonsterMovement? fire) BuildHazards(World world, Transform under)
    {
        var tables = MonsterContent.Of(world);
        MonsterMovement? Make(string name)
        {
            var kind = tables.Kind(name);
            if (kind is null) return null;
            var m = MonsterBodies.Build(kind, null, under);
            m.GameObject.SetActive(false);
            return m;
        }
        return (Make(MonsterContent.BoxName), Make(MonsterContent.FireName));
    }
}
