using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>A chapter played as a player plays it: map 0 clears, the bridge lights up, the hero walks across.</summary>
public class MapChainTests
{
    private static GameTestWorld OpenChapter(int chapter, int seed = 1234)
    {
        var w = new GameTestWorld(seed);
        Prefs.SetInt(MobileInputController.StickPreference, 0);
        LobbyUIManager.SELECT_CHAPTER = chapter;
        LobbyUIManager.HARD_MODE = false;
        GameScenes.RegisterAll(w.World);
        // The maps are walked without their monsters, which only stand-ins play below.
        WithoutMonsters.Register(w.World);
        w.World.Scenes.LoadScene(PlayScene.Name);
        w.Step();
        return w;
    }

    private static float Alpha(TileMapObject map, Vector3Int cell) => map.wayTileMap!.GetColor(cell).A;

    /// <summary>
    /// A monster body on the map being built: an ordinary one spawns shown and hides itself at its start
    /// until its map is entered, as the chapter's monsters do; the boss stand-in stays switched off.
    /// </summary>
    private static MonsterMovement HiddenMonster(TileMapObject map, bool boss)
    {
        var go = new GameObject(boss ? "Boss" : "Monster", map.monsterParent!.Transform);
        if (boss) go.SetActive(false);
        go.Transform.Position = map.walkAblePoint[0];
        var m = go.AddComponent<MonsterMovement>();
        m.isBoss = boss;
        if (boss) MonsterMovement.MONSTER_LIST.Add(m);
        return m;
    }

    [Theory]
    [InlineData(0, 1234)]
    [InlineData(3, 77)]
    [InlineData(6, 5)]
    public void Map_0_clears_its_bridge_lights_up_tile_by_tile_and_crossing_it_wakes_map_1_and_removes_it(int chapter, int seed)
    {
        using var w = OpenChapter(chapter, seed);
        var map = TileMapObject.Instance!;
        var portal = PortalObject.Instance!;
        var hero = UnitObject.Instance!;
        var oldExit = map.grid!.CellToWorld(map.wayTilePosOld[0]);

        // Map 0 holds nobody: in the hero's first frame its portal cleared and map 1 was built beside it.
        Assert.True(portal.clearState);
        Assert.Equal(2, map.loadCnt);
        Assert.Equal(oldExit, portal.clearPos);
        Assert.Equal(map.grid.CellToWorld(map.ExitCell + new Vector3Int(1, 0)), portal.Transform.Position);
        var bridge = map.wayTilePosOld.ToList();
        Assert.True(bridge.Count >= TileMapObject.BridgeLength);
        var region1 = map.RegionCellsForTest();
        int map1Left = bridge[TileMapObject.BridgeLength - 1].X + 1;
        Assert.All(region1, c => Assert.True(c.X >= map1Left, "map 1 lies right of the bridge"));
        var walker = new MonsterMovement[] { HiddenMonster(map, boss: false), HiddenMonster(map, boss: true) };
        var bossPlace = walker[1].Transform.Position;

        // The reveal: one tile at a time, in painting order, each within about a tenth of a second.
        int lit = 0, frames = 0;
        while (lit < bridge.Count && frames < 10 * bridge.Count)
        {
            w.Step();
            frames++;
            int opaque = bridge.Count(c => Alpha(map, c) >= 1f);
            int partly = bridge.Count(c => Alpha(map, c) > 0f && Alpha(map, c) < 1f);
            Assert.True(partly <= 1, "only one tile fades in at a time");
            for (int i = 0; i < bridge.Count; i++)
                Assert.True(i < opaque ? Alpha(map, bridge[i]) >= 1f : i == opaque || Alpha(map, bridge[i]) == 0f, "tile " + i + " lit out of order");
            lit = opaque;
        }
        Assert.Equal(bridge.Count, lit);
        Assert.True(frames >= 6 * bridge.Count - 1 && frames <= 7 * bridge.Count, frames + " frames for " + bridge.Count + " tiles");
        Assert.True(portal.clearState, "the portal waits for the hero");

        // The walk across; the list holds a monster now, so map 1 does not clear under the hero.
        HeroWalker.Walk(w, () => !portal.clearState);
        Assert.True(MapData.Instance!.IsWalkAble(hero.Transform.Position));
        Assert.Contains(map.grid.WorldToCell(hero.Transform.Position), region1);
        Assert.True(walker[0].GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(walker[0].Transform.Position, hero.Transform.Position) > TileMapObject.MonsterClearance);
        Assert.False(walker[1].GameObject.ActiveSelf, "a boss wakes by itself");
        Assert.Equal(bossPlace, walker[1].Transform.Position);
        Assert.All(bridge, c => Assert.False(map.WalkLayer.HasTile(c), "the way back closes at once"));
        w.Step(bridge.Count * 8);
        Assert.All(bridge, c => Assert.False(map.wayTileMap!.HasTile(c), "the bridge fades away"));
        Assert.Equal(2, map.loadCnt);

        // The monsters of map 1 are gone: the next map is built beside it.
        MonsterMovement.MONSTER_LIST.Clear();
        w.Step();
        Assert.Equal(3, map.loadCnt);
        Assert.True(portal.clearState);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Walking_the_whole_chapter_starts_the_chapter_clear_once_on_the_last_map_and_shows_the_result(int chapter)
    {
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        using var w = OpenChapter(chapter);
        var map = TileMapObject.Instance!;
        var portal = PortalObject.Instance!;
        var hero = UnitObject.Instance!;
        var hud = InGameUIManager.instance!;
        int last = map.tileSet[chapter].maxStage;

        // Every map, boss arenas included, opens once the hero stands on it; the last one ends the chapter.
        while (!hud.isClear)
        {
            int built = map.loadCnt;
            Assert.True(built <= last + 1, "no map is built after the last");
            HeroWalker.Walk(w, () => !portal.clearState || hud.isClear);
            w.Step();
            Assert.True(hud.isClear || map.loadCnt == built + 1, "each arrival builds the next map");
        }
        w.Step(30);

        Assert.Equal(last + 1, map.loadCnt);
        Assert.Equal(last, hud.currentStage);
        Assert.True(map.IsOnWalkLayer(hero.Transform.Position));
        Assert.True(MapData.Instance!.IsWalkAble(hero.Transform.Position), "the clear waits for the hero to stand on the last map");
        Assert.False(hero.Enabled, "the hero stops acting at the clear");
        Assert.False(hero.joyStick!.GameObject.ActiveInHierarchy, "no stick is left that steers nobody");
        Assert.True(hud.IsShowingResult, "the result follows the clear");
        Assert.Equal(chapter + 1, BinarySave.Instance.data.chapter);
        Assert.True(hero.damagePowerTime > 0f);
        Assert.False(portal.clearState);
        Assert.DoesNotContain(lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }
}
