using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>Walks the hero across an open bridge with the gamepad stick, steered by the developer's autopilot.</summary>
internal static class HeroWalker
{
    /// <summary>The current map's region cells (world cells), from the generator's spawn points.</summary>
    public static List<Vector3Int> RegionCellsForTest(this TileMapObject map)
        => map.walkAblePoint.Select(p => map.grid!.WorldToCell(p)).ToList();

    /// <summary>Steps frames until <paramref name="until"/> holds; fails when the walk takes more than the frame budget.</summary>
    public static void Walk(GameTestWorld w, Func<bool> until, int budget = 1200)
    {
        var hero = UnitObject.Instance!;
        for (int frame = 0; frame < budget; frame++)
        {
            w.World.Input.SetGamepadStick(BridgeAutopilot.Steer());
            w.Step();
            if (until()) return;
        }
        Assert.Fail("the walk did not arrive within " + budget + " frames; the hero is at " + hero.Transform.Position);
    }
}
