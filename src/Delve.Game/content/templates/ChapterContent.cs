using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The chapters' monster configurations, at the resource paths the map generator loads. Assets, not
/// templates: <see cref="Templates.RegisterAll"/> registers them beside the map template that loads them.
/// </summary>
public static class ChapterContent
{
    public static void Register(World world)
    {
        for (int i = 0; i < TileSets.ChapterCount; i++)
            world.Resources.RegisterAsset(TileMapObject.ChapterResourcePath(i), new MonsterConfig());
    }
}
