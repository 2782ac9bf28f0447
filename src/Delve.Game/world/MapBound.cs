using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Keeps a body on the walk layer after everything else has moved it: in map space each axis of the frame's
/// movement is accepted or refused on its own (u first), so a body pushed diagonally into a wall slides
/// along it. A body found off the ground goes back to its last accepted place, or to the nearest walkable
/// point. The hero's bound publishes where the hero really is for monsters to chase.
/// </summary>
public class MapBound : Component
{
    public int step = 1;
    public float size = 0.5f;
    public float bounce;
    public bool freezeX;
    public bool freezeY;
    /// <summary>The last accepted position.</summary>
    public Vector3 prePos;
    /// <summary>The starting position, for the freeze flags.</summary>
    public Vector3 starPos;
    public bool inited;
    public bool isPlayer;
    /// <summary>The hero's bound in the running world: where monsters chase.</summary>
    public static MapBound? PlayerInstance => WorldServices.Find<MapBound>();
    /// <summary>The body's position after this frame's correction.</summary>
    public Vector3 unitPos;

    protected override void Awake()
    {
        if (isPlayer) WorldServices.Serve(this);
        unitPos = prePos = starPos = Transform.Position;
    }

    protected override void OnDestroy() => WorldServices.Retire(this);

    /// <summary>Accepts the current position as the start and as the last good place (after a teleport).</summary>
    public void SetStartPoint()
    {
        prePos = Transform.Position;
        starPos = prePos;
    }

    protected override void LateUpdate()
    {
        inited = true;
        var map = TileMapObject.Instance;
        if (!map.Alive())
        {
            if (isPlayer) unitPos = Transform.Position;
            return;
        }

        var pre = MapTool.Projection_3D_To_2D(prePos);
        var move = MapTool.Projection_3D_To_2D(Transform.Position) - pre;
        float u = pre.X + move.X;
        if (!Walk(map!, u, pre.Y)) u = pre.X;
        float v = pre.Y + move.Y;
        if (!Walk(map!, u, v)) v = pre.Y;

        var pos = MapTool.Projection_2D_To_3D(u, v);
        if (freezeX) pos.X = starPos.X;
        if (freezeY) pos.Y = starPos.Y;
        Transform.Position = pos;
        unitPos = pos;

        var at = MapTool.Projection_3D_To_2D(pos);
        if (Walk(map!, at.X, at.Y))
        {
            prePos = pos;
            return;
        }
        if (Walk(map!, pre.X, pre.Y))
        {
            Transform.Position = MapTool.Projection_2D_To_3D(pre.X, pre.Y);
            return;
        }
        var rescue = map!.GetNearTilePos(pos);
        prePos = rescue;
        Transform.Position = rescue;
    }

    private static bool Walk(TileMapObject map, float u, float v) => map.IsOnWalkLayer(MapTool.Projection_2D_To_3D(u, v));
}
