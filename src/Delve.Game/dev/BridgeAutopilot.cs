using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A developer's autopilot for the map chain: while the portal is open it steers the stick, as a player
/// would, along the shortest run of walk-layer cells from the hero to the new map, aiming at each cell's
/// centre in turn; otherwise it leaves the stick alone. A stage reward it finds on offer it takes
/// (<see cref="RewardPicker"/>). The host feeds it in place of the gamepad
/// (--walk), and the chain's tests walk the hero with it.
/// </summary>
public sealed class BridgeAutopilot
{
    /// <summary>A cell's centre this close counts as reached.</summary>
    public const float Reached = 8f;

    private readonly WalkLayerPath path = new();
    private int next;
    private int pathForLoad = -1;

    /// <summary>This frame's stick for the running world's hero: zero unless the portal is open.</summary>
    public static Vector2 Steer() => WorldServices.State<BridgeAutopilot>().NextStick();

    private Vector2 NextStick()
    {
        // A reward waiting to be taken is taken first: the bridge opens behind the choice.
        if (RewardPicker.PickIfOffered()) return Vector2.Zero;
        var hero = UnitObject.Instance;
        var map = TileMapObject.Instance;
        var portal = PortalObject.Instance;
        var data = MapData.Instance;
        if (hero is null || map is null || portal is null || data is null || !portal.clearState || !hero.Enabled)
        {
            pathForLoad = -1;
            return Vector2.Zero;
        }
        if (pathForLoad != map.loadCnt)
        {
            var start = map.grid!.WorldToCell(hero.Transform.Position);
            path.FindMapEdge(map, data, start);
            next = 0;
            pathForLoad = map.loadCnt;
        }
        var cells = path.Cells;
        if (cells.Count == 0) return Vector2.Zero;
        var to = map.CellCentreWorld(cells[next]) - hero.Transform.Position;
        var flat = new Vector2(to.X, to.Y);
        if (flat.Length() < Reached && next < cells.Count - 1) next++;
        return flat.Length() > 0.5f ? Vector2.Normalize(flat) : Vector2.Zero;
    }
}
