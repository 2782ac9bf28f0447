/*
 * Checks how a canvas fits its 1080 x 1920 reference area onto screens of other shapes, and how
 * layout measures against that area. Screen pixels run down from the top and canvas units run up
 * from the bottom, so each conversion flips y as well as scaling and shifting. The screen size is
 * set on the world's input before the canvas is made.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class CanvasTests
{
    // Screen, expected scale, expected screen pixel of the canvas's bottom-left corner.
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 960)]      // exactly the reference shape
    [InlineData(1280, 960, 0.5f, 370, 960)]   // wider: scale by height, bands left and right
    [InlineData(540, 1200, 0.5f, 0, 1080)]    // taller: scale by width, bands above and below
    [InlineData(1080, 1920, 1f, 0, 1920)]
    public void Scale_matches_the_limiting_side_and_the_area_is_centred(float w, float h, float scale, float originX, float originY)
    {
        // The scale is the smaller of w / 1080 and h / 1920. For 1280 x 960 that is min(1.185,
        // 0.5) = 0.5, so the area is 540 wide and each side band is (1280 - 540) / 2 = 370. For
        // 540 x 1200 the area is 960 high, the bands are 120, and its bottom lies at 1200 - 120 =
        // 1080.
        using var world = new World();
        world.Input.ScreenSize = new Vector2(w, h);
        var canvas = UiFixture.MakeCanvas();

        Assert.Equal(scale, canvas.ScaleFactor, 5);
        var origin = canvas.CanvasToScreen(Vector2.Zero);
        Assert.Equal(originX, origin.X, 3);
        Assert.Equal(originY, origin.Y, 3);
        // The whole reference area is on screen.
        var top = canvas.CanvasToScreen(canvas.ReferenceResolution);
        // The top right corner can lie exactly on the screen's edge, so the slack absorbs float
        // rounding on that side.
        Assert.InRange(top.X, 0f, w + 0.01f);
        Assert.InRange(top.Y, -0.01f, h);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 960)]
    public void Screen_and_canvas_points_convert_both_ways(float w, float h)
    {
        using var world = new World();
        world.Input.ScreenSize = new Vector2(w, h);
        var canvas = UiFixture.MakeCanvas();

        // On the wide screen x = 0 falls in the left band and maps to canvas x (0 - 370) / 0.5 =
        // -740, so the conversion must not clamp to the area.
        foreach (var screen in new[] { new Vector2(0, 0), new Vector2(w / 2, h / 2), new Vector2(w - 1, 17), new Vector2(123.5f, h) })
        {
            var back = canvas.CanvasToScreen(canvas.ScreenToCanvas(screen));
            Assert.Equal(screen.X, back.X, 3);
            Assert.Equal(screen.Y, back.Y, 3);
        }
        // y runs up on the canvas: the screen's vertical centre is the canvas's, the top edge is the canvas top.
        Assert.Equal(new Vector2(540, 960), canvas.ScreenToCanvas(new Vector2(w / 2, h / 2)));
        Assert.Equal(1920f, canvas.ScreenToCanvas(new Vector2(w / 2, 0)).Y, 3);
    }

    [Fact]
    public void Canvas_root_is_the_whole_reference_area()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        Span<Vector2> corners = stackalloc Vector2[4];
        canvas.Root.GetCanvasCorners(corners);
        Assert.Equal(Vector2.Zero, corners[0]);
        Assert.Equal(new Vector2(1080, 1920), corners[2]);

        // No frame runs after this change, so the root's corners must follow the new resolution at
        // once.
        canvas.ReferenceResolution = new Vector2(1920, 1080);
        canvas.Root.GetCanvasCorners(corners);
        Assert.Equal(new Vector2(1920, 1080), corners[2]);
    }

    [Fact]
    public void A_screen_built_as_a_template_measures_against_the_reference_area_before_and_after_cloning()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("Screen");
        template.AddComponent<Canvas>();
        var footer = new GameObject("Footer", template.Transform).AddComponent<RectLayout>();
        footer.AnchorMin = Vector2.Zero;
        footer.AnchorMax = new Vector2(1, 0);
        footer.Pivot = Vector2.Zero;
        footer.SetSize(1080, 200);
        // The anchors span the parent's full width, so the horizontal delta is 1080 - 1080 = 0.
        // Vertically they coincide, so the delta is the height itself.
        Assert.Equal(new Vector2(0, 200), footer.SizeDelta);

        var screen = EngineObject.Instantiate(template);
        var copy = screen.Transform.Find("Footer")!.GameObject.GetComponent<RectLayout>()!;
        Span<Vector2> c = stackalloc Vector2[4];
        copy.GetCanvasCorners(c);
        Assert.Equal(Vector2.Zero, c[0]);
        Assert.Equal(new Vector2(1080, 200), c[2]);
        // The clone's canvas is registered with the world while the template's is not.
        Assert.Equal([screen.GetComponent<Canvas>()!], world.Ui.Canvases);
    }
}
