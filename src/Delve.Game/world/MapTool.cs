using System.Numerics;

namespace Delve.Game;

/// <summary>
/// The map projection: a flat 2D space whose unit is 62 world units, its axes turned to run along the
/// isometric cell axes. One unit along u moves a world position by (62, -31), along v by (62, 31).
/// Bodies slide along walls one map axis at a time in this space.
/// </summary>
public static class MapTool
{
    /// <summary>World to map: (a / 2 - b, a / 2 + b) with a = x / 62, b = y / 62. Z is dropped.</summary>
    public static Vector2 Projection_3D_To_2D(Vector3 pos)
    {
        float a = pos.X / MapData.WIDTH;
        float b = pos.Y / MapData.HEIGHT;
        return new Vector2(a * 0.5f - b, a * 0.5f + b);
    }

    /// <summary>Map to world, always at z = 0.</summary>
    public static Vector3 Projection_2D_To_3D(float x, float y)
        => new(MapData.WIDTH * x + MapData.WIDTH * y, MapData.HEIGHT * 0.5f * y - MapData.HEIGHT * 0.5f * x, 0f);
}
