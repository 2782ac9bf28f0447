/*
 * Pins the two MapTool projections, world to map and map to world, as inverses of each other, and
 * fixes which way the map axes run in the world.
 */
using System.Numerics;

namespace Delve.Game.Tests;

public class MapToolTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(62f, -31f)]
    [InlineData(-123.5f, 987.25f)]
    [InlineData(4000f, 1500f)]
    public void WorldToMapAndBackIsTheSamePlace(float x, float y)
    {
        // The height of 7 is lost on the way to the map, so the way back gives z = 0.
        var map = MapTool.Projection_3D_To_2D(new Vector3(x, y, 7f));
        var back = MapTool.Projection_2D_To_3D(map.X, map.Y);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(0f, back.Z);
    }

    /// <summary>
    /// The projection is linear, so the third row follows from the first two: -2 * (62, -31) + (62,
    /// 31) = (-62, 93).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 62f, -31f)]
    [InlineData(0f, 1f, 62f, 31f)]
    [InlineData(-2f, 1f, -62f, 93f)]
    public void MapAxesAreTurnedAgainstTheWorldAxes(float u, float v, float worldX, float worldY)
    {
        Assert.Equal(new Vector3(worldX, worldY, 0f), MapTool.Projection_2D_To_3D(u, v));
        var map = MapTool.Projection_3D_To_2D(new Vector3(worldX, worldY, 0f));
        Assert.Equal(u, map.X, 5);
        Assert.Equal(v, map.Y, 5);
    }
}
