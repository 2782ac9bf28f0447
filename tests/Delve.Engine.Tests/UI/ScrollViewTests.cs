/*
 * Drives a scroll view with simulated fingers and with direct calls, and checks where its content
 * ends up. List builds the canvas, viewport and content, and Drag feeds a press, evenly spaced
 * moves and a release, with one frame after each. The content's AnchoredPosition.Y is 0 at the top
 * and grows to content height minus 400 at the bottom, while NormalizedPosition.Y runs the other
 * way, from 1 to 0. Finger distances are in screen pixels, each worth two canvas units on the
 * default screen.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class ScrollViewTests
{
    /// <summary>A 400 x 400 viewport at canvas (100, 100); content of the given height pinned to its top.</summary>
    private static (Canvas canvas, ScrollView view, RectLayout content) List(float contentHeight)
    {
        var canvas = UiFixture.MakeCanvas();
        var view = UiFixture.Box(canvas, "List", 100, 100, 400, 400).GameObject.AddComponent<ScrollView>();
        view.Viewport = view.GetComponent<RectLayout>();
        var content = new GameObject("Content", view.Transform).AddComponent<RectLayout>();
        // Anchors and pivot sit on the viewport's top edge, so the content hangs from there and a
        // taller SizeDelta extends it downwards. That makes the resting offset 0 whatever the
        // height.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, contentHeight);
        view.Content = content;
        return (canvas, view, content);
    }

    /// <summary>
    /// Fewer steps over the same distance make a faster finger, and so a faster fling on release.
    /// </summary>
    private static void Drag(World world, Vector2 from, Vector2 to, int steps = 5)
    {
        world.Input.PointerDown(0, from);
        world.Frame();
        for (int i = 1; i <= steps; i++)
        {
            world.Input.PointerMove(0, Vector2.Lerp(from, to, i / (float)steps));
            world.Frame();
        }
        world.Input.PointerUp(0, to);
        world.Frame();
    }

    [Theory]
    [InlineData(-400, 600)]   // finger far up: stops at the bottom end (content moved up by its extra 600)
    [InlineData(400, 0)]      // finger down at the top: cannot pull past the top
    public void Dragging_stops_at_the_ends(float fingerDy, float expectedY)
    {
        using var world = new World();
        var (canvas, view, content) = List(1000);
        // Without inertia the final position comes from the drag alone. The 400 pixels are 800
        // canvas units, more than the 600 available, so the limit must act.
        view.Inertia = false;
        var start = canvas.OnScreen(300, 300);

        Drag(world, start, start + new Vector2(0, fingerDy));

        Assert.Equal(expectedY, content.AnchoredPosition.Y, 3);
        Assert.Equal(expectedY == 0 ? 1f : 0f, view.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_fling_keeps_going_after_release_slows_down_and_stops_at_the_end()
    {
        using var world = new World();
        var (canvas, view, content) = List(3000);
        var start = canvas.OnScreen(300, 150);

        Drag(world, start, start + new Vector2(0, -60), steps: 3);
        float atRelease = content.AnchoredPosition.Y;
        float speed = view.Velocity.Y;
        Assert.True(speed > 0f);
        world.Frame();
        Assert.True(content.AnchoredPosition.Y > atRelease);
        Assert.True(view.Velocity.Y < speed);

        // Ten seconds of frames; the speed must reach exactly zero, not just become small.
        for (int i = 0; i < 600; i++) world.Frame();
        Assert.Equal(Vector2.Zero, view.Velocity);

        // A touch on a button in the list catches a fling.
        UiFixture.MakeButton(content, "Row", 0, 0, 400, 3000);
        Drag(world, start, start + new Vector2(0, -60), steps: 3);
        Assert.NotEqual(Vector2.Zero, view.Velocity);
        world.Input.PointerDown(1, start);
        world.Frame();
        Assert.Equal(Vector2.Zero, view.Velocity);
        world.Input.PointerUp(1, start);
        world.Frame();

        // A hard fling near the end runs into it and is held there, its speed gone.
        content.AnchoredPosition = new Vector2(0, 2300);
        // 150 pixels are 300 canvas units, about what is left between 2300 and the end at 3000 -
        // 400 = 2600.
        Drag(world, start, start + new Vector2(0, -150), steps: 2);
        for (int i = 0; i < 60; i++) world.Frame();
        Assert.Equal(2600f, content.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void Normalized_position_reads_and_moves_the_content()
    {
        using var world = new World();
        var (_, view, content) = List(1000);
        Assert.Equal(1f, view.NormalizedPosition.Y);   // starts at the top

        view.ScrollTo(new Vector2(0, 0));
        Assert.Equal(600f, content.AnchoredPosition.Y, 3);
        // A quarter of the way up from the bottom: (1 - 0.25) * 600 = 450.
        view.NormalizedPosition = new Vector2(0, 0.25f);
        Assert.Equal(450f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.25f, view.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_rests_at_the_top()
    {
        using var world = new World();
        var (_, view, content) = List(200);
        content.AnchoredPosition = new Vector2(0, 150);
        world.Frame();
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);

        // Content that grows past the viewport can scroll again.
        content.SizeDelta = new Vector2(0, 800);
        // No frame runs after the resize, so ScrollTo has to work from the new height: 800 - 400 =
        // 400.
        view.ScrollTo(Vector2.Zero);
        Assert.Equal(400f, content.AnchoredPosition.Y, 3);
    }
}
