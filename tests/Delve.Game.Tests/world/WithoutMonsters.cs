using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>
/// Chapters without their monsters, for tests of the maps themselves: empty configurations, bosses that
/// are empty objects, and (given the generator) no box or fire vent, so no spawn draws a random number.
/// </summary>
internal static class WithoutMonsters
{
    public static void Register(World world)
    {
        for (int i = 0; i < TileSets.ChapterCount; i++)
        {
            world.Resources.RegisterTemplate(TileMapObject.ChapterResourcePath(i), () =>
            {
                var t = GameObject.CreateTemplate("EmptyChapter");
                t.AddComponent<MonsterConfig>();
                return t;
            });
            foreach (var name in TileSets.BossNames[i])
                world.Resources.RegisterTemplate(ChapterContent.BossFolder + name, () => GameObject.CreateTemplate(name));
        }
    }

    public static void Apply(TileMapObject map)
    {
        Register(map.GameObject.World!);
        map.box = null;
        map.fire = null;
    }
}
