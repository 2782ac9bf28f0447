using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>The bot between fights, with drops lying where it cannot walk.</summary>
public class DropChaseBotTests
{
    /// <summary>Walk-layer cells within a box around the hero, by whether the bot's way search reaches near them.</summary>
    private static (List<Vector3> unreachable, List<Vector3> reachable) Cells(TileMapObject map, MapData data, Vector3 hero)
    {
        var search = new WalkLayerPath();
        var start = map.grid!.WorldToCell(hero);
        var (unreachable, reachable) = (new List<Vector3>(), new List<Vector3>());
        for (int dx = -25; dx <= 25; dx++)
            for (int dy = -25; dy <= 25; dy++)
            {
                var cell = start + new Vector3Int(dx, dy);
                var at = map.CellCentreWorld(cell);
                float d = Vector3.Distance(at, hero);
                if (!map.WalkLayer.HasTile(cell) || d < 300f || d > 700f) continue;
                search.Find(map, data, start, at, AutoplayBot.DropReach);
                if (search.Cells.Count == 0 && d < 500f) unreachable.Add(at);
                else if (data.IsWalkAble(at) && d > 600f) reachable.Add(at);
            }
        return (unreachable, reachable);
    }

    private static DropItem Drop(Vector3 at)
    {
        var drop = EffectManager.Instance!.AddItem((int)DropItem.ItemType.Gold, at);
        drop.dropVelopcity = Vector3.Zero;
        return drop;
    }

    [Fact]
    public void Drops_no_way_leads_to_are_left_even_as_they_trade_being_the_nearest_and_a_reachable_one_is_gathered()
    {
        using var w = FightBotTests.OpenChapter(0, 7);
        var map = TileMapObject.Instance!;
        var portal = PortalObject.Instance!;
        var bot = new AutoplayBot();
        // Onto the first map with monsters; they are hidden, so nothing is fought and only drops are walked to.
        for (int i = 0; i < 60 * 60 && (portal.clearState || MonsterMovement.MONSTER_LIST.Count == 0); i++) FightBotTests.Drive(w, bot);
        foreach (var m in MonsterMovement.MONSTER_LIST) m.GameObject.SetActive(false);
        var hero = UnitObject.Instance!;
        var (unreachable, reachable) = Cells(map, MapData.Instance!, hero.Transform.Position);
        Assert.True(unreachable.Count >= 2 && reachable.Count >= 1, $"{unreachable.Count} unreachable and {reachable.Count} reachable cells about {hero.Transform.Position}");

        // Two drops beyond the walls, nearer than the third, that swap places every second: as two do for a
        // hero sliding along a wall between them, each in turn becomes the nearer.
        var (a, b) = (unreachable[0], unreachable[^1]);
        var (near, far) = (Drop(a), Drop(b));
        var prize = Drop(reachable[0]);
        int frames = 0;
        for (; frames < 20 * 60 && !prize.IsDestroyed; frames++)
        {
            if (frames % 60 == 0)
            {
                (a, b) = (b, a);
                (near.Transform.Position, far.Transform.Position) = (a, b);
            }
            FightBotTests.Drive(w, bot);
        }
        Assert.True(prize.IsDestroyed && prize.get, $"the reachable drop at {reachable[0]} is still lying after {frames} frames; the hero at {hero.Transform.Position}");
    }
}
