/*
 * Checks the orthographic camera's mapping between world units and pixels, and the choice of
 * Camera.Main. World y points up while screen y points down from the top left corner, so the
 * mapping tests compare known corners and then convert points there and back. The last test walks
 * one set of cameras through being disabled, enabled, destroyed and retagged, so its steps depend
 * on their order.
 */
using System.Numerics;
using Delve.Engine;

namespace Delve.Engine.Tests;

public class CameraTests
{
    private static Camera MakeCamera(string tag = Camera.MainCameraTag)
    {
        var go = new GameObject("camera") { Tag = tag };
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void Screen_origin_is_top_left_with_y_down_around_the_view_centre()
    {
        using var world = new World();
        var cam = MakeCamera();
        cam.Transform.Position = new Vector3(100f, 50f, -10f);
        cam.OrthographicSize = 480f;   // 960 units high on 960 pixels: one unit per pixel
        cam.PixelWidth = 540;
        cam.PixelHeight = 960;

        // The view is 540 by 960 units centred on (100, 50), so its left edge is 100 - 270 = -170
        // and its top is 50 + 480 = 530, which map to pixel (0, 0). The differing z values show
        // that depth does not shift the result.
        Assert.Equal(new Vector2(270f, 480f), cam.WorldToScreenPoint(new Vector3(100f, 50f, 0f)));
        Assert.Equal(new Vector2(0f, 0f), cam.WorldToScreenPoint(new Vector3(-170f, 530f, 7f)));
        Assert.Equal(new Vector2(540f, 960f), cam.WorldToScreenPoint(new Vector3(370f, -430f, 0f)));
        Assert.Equal(new WorldRect(-170f, -430f, 540f, 960f), cam.ViewBounds);
    }

    [Theory]
    [InlineData(540, 960, 640f, 0f, 0f)]
    [InlineData(1080, 1920, 640f, -321.5f, 77.25f)]
    [InlineData(1920, 1080, 12.5f, 3f, -4f)]
    public void World_and_screen_points_round_trip(int width, int height, float size, float cx, float cy)
    {
        using var world = new World();
        var cam = MakeCamera();
        cam.PixelWidth = width;
        cam.PixelHeight = height;
        cam.OrthographicSize = size;
        cam.Transform.Position = new Vector3(cx, cy, 0f);

        Assert.Equal(width / (float)height, cam.Aspect, 5);
        // Two opposite corners and an off-centre point with a fractional x, so a swapped axis or a
        // rounding to whole pixels would show.
        var pixels = new[] { new Vector2(0f, 0f), new Vector2(width, height), new Vector2(13.5f, height * 0.75f) };
        foreach (var px in pixels)
        {
            var back = cam.WorldToScreenPoint(cam.ScreenToWorldPoint(px));
            Assert.Equal(px.X, back.X, 2);
            Assert.Equal(px.Y, back.Y, 2);
        }
        // The bottom right pixel corner is the view's lower right corner.
        var corner = cam.ScreenToWorldPoint(new Vector2(width, height));
        Assert.Equal(cam.ViewBounds.MaxX, corner.X, 3);
        Assert.Equal(cam.ViewBounds.MinY, corner.Y, 3);
    }

    [Fact]
    public void Main_is_the_first_enabled_tagged_camera_and_is_forgotten_when_it_goes()
    {
        using var world = new World();
        Assert.Null(Camera.Main);

        // Made first, so creation order without the tag check would pick the wrong camera.
        MakeCamera(tag: "Minimap");
        var first = MakeCamera();
        var second = MakeCamera();
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        first.Enabled = true;    // back on, but now it came on after the second
        Assert.Same(second, Camera.Main);

        EngineObject.Destroy(second.GameObject);
        // Gives the destruction a step to take effect before Main is read again.
        world.Step(1f / 60f);
        Assert.Same(first, Camera.Main);

        // Changing the tag is enough: the camera stays enabled, yet Main no longer returns it.
        first.GameObject.Tag = "Untagged";
        Assert.Null(Camera.Main);
    }
}
