/*
 * Checks what the generator puts on a map besides tiles: obstacles in normal mode, fires in hard
 * mode. Each test gives the fixture hidden templates through its configure callback, loads several
 * maps, and inspects the spawned copies, either through the generator's obstacle lists or as
 * siblings of the template. Obstacles alternate between two lists by map parity, so a map's
 * obstacles outlive the next load and go with the one after.
 */
using Delve.Engine;

namespace Delve.Game.Tests;

public class MapContentsTests
{
    /// <summary>A hidden template under its own parent, as authored templates sit in the scene.</summary>
    private static T Template<T>(string name) where T : Component, new()
    {
        // Copies finds spawned objects as siblings of the template, so each template needs a
        // parent of its own or the counts would mix.
        var parent = new GameObject(name + "s");
        var go = new GameObject(name, parent.Transform);
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    private static List<Transform> Copies(Component template)
    {
        var parent = template.Transform.Parent!;
        return parent.Children.Where(c => c != template.Transform && !c.GameObject.IsDestroyed).ToList();
    }

    [Fact]
    public void ObstaclesStandOnTheirOwnFloorBesideTheCaveBelowItsExitRow()
    {
        Obstacle template = null!;
        using var f = new CaveFixture(configure: m => m.obstacles = [template = Template<Obstacle>("Rock")]);
        int total = 0;
        for (int map = 0; map < 4; map++)
        {
            if (map > 0) f.Map.Reload();
            // Even maps fill obstacleA and odd maps obstacleB, so after the loop A holds map 2's
            // obstacles and B holds map 3's.
            var list = (map & 1) == 1 ? f.Map.obstacleB : f.Map.obstacleA;
            var ground = f.Map.tileMaps[TileMapObject.GroundLayers((map & 1) == 1).plain];
            var region = f.RegionCells().ToHashSet();
            Assert.InRange(list.Count, 0, TileMapObject.MaxObstacles);
            total += list.Count;
            foreach (var o in list)
            {
                Assert.True(o.GameObject.ActiveSelf);
                var cell = f.CellOf(o.Transform.Position);
                Assert.Equal(f.Map.CellCentreWorld(cell), o.Transform.Position);
                Assert.False(f.Walk.HasTile(cell));
                Assert.Same(f.Map.tileSet[0].wayTileBase, ground.GetTile(cell));
                Vector3Int[] sides = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];
                // One side neighbour that is in the region and below the exit row is enough; the
                // other sides may be anything.
                Assert.Contains(sides, d => region.Contains(cell + d) && (cell + d).Y < f.Map.ExitCell.Y);
            }
        }
        // A single map may hold no obstacle, so the total guards against a run in which the checks
        // above had nothing to look at.
        Assert.True(total > 0);

        // Map 4 reuses map 2's buffer: map 2's obstacles go, map 3's stay.
        var ofMap2 = f.Map.obstacleA.ToList();
        var ofMap3 = f.Map.obstacleB.ToList();
        f.Map.Reload();
        f.W.Step();
        Assert.All(ofMap2, o => Assert.True(o.IsDestroyed));
        Assert.All(ofMap3, o => Assert.False(o.IsDestroyed));

        // A chain started again on the same generator keeps none of the old chain's obstacles.
        var ofOldChain = f.Map.obstacleA.Concat(f.Map.obstacleB).ToList();
        Assert.NotEmpty(ofOldChain);
        f.Map.loadCnt = 0;
        f.Map.MapLoad(true);
        f.W.Step();
        Assert.All(ofOldChain, o => Assert.True(o.IsDestroyed));
        // Map 0 of the new chain fills obstacleA, so equal counts mean no living copy is left over
        // from the old chain.
        Assert.Equal(f.Map.obstacleA.Count, Copies(template).Count);
    }

    [Fact]
    public void HardModeSetsFiresFromMapOneAndNoObstacles()
    {
        Obstacle rock = null!;
        MonsterMovement fire = null!;
        using var f = new CaveFixture(hard: true, configure: m =>
        {
            m.obstacles = [rock = Template<Obstacle>("Rock")];
            m.fire = fire = Template<MonsterMovement>("Fire");
        });
        Assert.Empty(Copies(fire));

        int before = 0, seen = 0;
        for (int map = 1; map <= 4; map++)
        {
            f.Map.Reload();
            var copies = Copies(fire);
            // Copies of earlier maps stay under the parent and new ones follow them, so skipping
            // the old count leaves this load's fires. With 3 copies after map 1 and 5 after map 2,
            // the last two belong to map 2.
            var added = copies.Skip(before).ToList();
            before = copies.Count;
            Assert.InRange(added.Count, 0, 5);
            seen += added.Count;
            var points = f.Map.walkAblePoint.ToHashSet();
            // The positions must equal spawn points of the current map exactly, so a fire placed
            // on the previous map would fail.
            Assert.All(added, c => Assert.Contains(c.Position, points));
            Assert.All(added, c => Assert.True(c.GameObject.ActiveSelf));
        }
        Assert.True(seen > 0);
        Assert.Empty(Copies(rock));
        Assert.Empty(f.Map.obstacleA);
        Assert.Empty(f.Map.obstacleB);
    }
}
