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

    private static readonly Vector3Int[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    private List<Vector3Int> path = new();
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
            path = PathOnWalkLayer(map, start, c => data.IsWalkAble(map.CellCentreWorld(c)));
            next = 0;
            pathForLoad = map.loadCnt;
        }
        if (path.Count == 0) return Vector2.Zero;
        var to = map.CellCentreWorld(path[next]) - hero.Transform.Position;
        var flat = new Vector2(to.X, to.Y);
        if (flat.Length() < Reached && next < path.Count - 1) next++;
        return flat.Length() > 0.5f ? Vector2.Normalize(flat) : Vector2.Zero;
    }

    /// <summary>The walk-layer cells from start to the first goal cell (edge neighbours, both ends included); empty when none is reachable.</summary>
    public static List<Vector3Int> PathOnWalkLayer(TileMapObject map, Vector3Int start, Func<Vector3Int, bool> isGoal)
    {
        var walk = map.WalkLayer;
        var from = new Dictionary<Vector3Int, Vector3Int> { [start] = start };
        var queue = new Queue<Vector3Int>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            if (isGoal(c))
            {
                var found = new List<Vector3Int> { c };
                while (c != start) found.Add(c = from[c]);
                found.Reverse();
                return found;
            }
            foreach (var d in Sides)
            {
                var n = c + d;
                if (from.ContainsKey(n) || !walk.HasTile(n)) continue;
                from[n] = c;
                queue.Enqueue(n);
            }
        }
        return new List<Vector3Int>();
    }
}
