/*
 * Follows pointer events from world.Input to UI handlers: who receives a press, when a move
 * becomes a drag, and which events are left for the world. Each test builds a canvas, queues
 * events in screen pixels, and calls world.Frame() to deliver them, so events queued between two
 * calls arrive in the same frame. Canvas.OnScreen turns canvas units (y up) into pixels (y down),
 * and one pixel is two canvas units here. Results are read from Counter, which counts button
 * clicks, and from the ordered call names in PointerProbe.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class PointerRoutingTests
{
    /// <summary>
    /// Sits on the canvas object, so a click counted here has travelled up from a button further
    /// down the hierarchy.
    /// </summary>
    private sealed class Counter : Component, IButtonHandler
    {
        public int Clicks;
        public void OnButton(string name) => Clicks++;
    }

    /// <summary>A vertical list 400 x 400 at canvas (100, 100) with 1000-unit-tall content and a button on it.</summary>
    private static (Canvas canvas, ScrollView view, RectLayout content, Counter counter) ScrollList()
    {
        var canvas = UiFixture.MakeCanvas();
        var counter = canvas.GameObject.AddComponent<Counter>();
        var view = UiFixture.Box(canvas, "List", 100, 100, 400, 400).GameObject.AddComponent<ScrollView>();
        view.Viewport = view.GetComponent<RectLayout>();
        var content = new GameObject("Content", view.Transform).AddComponent<RectLayout>();
        // Both anchors lie on the viewport's top edge and the pivot is at the content's top, so
        // the content is as wide as the view and hangs down from canvas y 500 to -500. Scrolling
        // up then shows as a positive AnchoredPosition.Y, starting from 0.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        view.Content = content;
        var item = UiFixture.MakeButton(content, "Item", 0, 800, 400, 200);   // the top row, canvas y 300..500
        // Guards the setup: the item's bottom is 800 above the content's bottom, -500 + 800 = 300.
        // If this moved, the presses at canvas (300, 400) could miss the button and the tests
        // would check nothing useful.
        Assert.Equal(new Vector2(100, 300), Vector2.Transform(item.GetComponent<RectLayout>()!.Rect.Min, item.GetComponent<RectLayout>()!.CanvasMatrix));
        return (canvas, view, content, counter);
    }

    [Fact]
    public void A_drag_past_the_threshold_goes_to_the_scroll_view_and_cancels_the_click()
    {
        using var world = new World();
        var (canvas, view, content, counter) = ScrollList();
        var button = content.GetComponentInChildren<Button>()!;
        var start = canvas.OnScreen(300, 400);

        world.Input.PointerDown(0, start);
        world.Frame();
        Assert.True(button.IsPressed);
        world.Input.PointerMove(0, start + new Vector2(0, -30));   // finger up by 30 px = 60 canvas units
        world.Frame();
        Assert.True(view.IsDragging);
        Assert.False(button.IsPressed);   // the press ended when the list took over
        // A second move is needed to measure scrolling, because the 30 pixels that started the
        // drag do not move the content.
        world.Input.PointerMove(0, start + new Vector2(0, -80));
        world.Frame();
        // The content followed the finger 1:1 since the drag began: 50 px = 100 canvas units up.
        Assert.Equal(100f, content.AnchoredPosition.Y, 3);
        world.Input.PointerUp(0, start + new Vector2(0, -80));
        world.Frame();

        Assert.False(view.IsDragging);
        // The release must not click, even though the button has travelled along under the finger.
        Assert.Equal(0, counter.Clicks);
    }

    [Fact]
    public void A_small_wobble_inside_the_threshold_still_clicks_a_button_in_a_list()
    {
        using var world = new World();
        world.Input.Dpi = 320;   // threshold 20 px
        var (canvas, view, content, counter) = ScrollList();
        var start = canvas.OnScreen(300, 400);

        world.Input.PointerDown(0, start);
        world.Frame();
        world.Input.PointerMove(0, start + new Vector2(0, -15));
        world.Frame();
        // 15 pixels are 30 canvas units, so the lift at canvas y 430 is still on the button, which
        // spans 300..500.
        world.Input.PointerUp(0, start + new Vector2(0, -15));
        world.Frame();

        Assert.False(view.IsDragging);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Assert.Equal(1, counter.Clicks);
    }

    [Fact]
    public void Up_and_drag_follow_the_press_even_off_the_element()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var probe = UiFixture.Box(canvas, "Stick", 0, 0, 200, 200).GameObject.AddComponent<PointerProbe>();
        var start = canvas.OnScreen(100, 100);

        // Pointer id 3 with no lower ids down shows that ids need not start at 0.
        world.Input.PointerDown(3, start);
        world.Frame();
        world.Input.PointerMove(3, start + new Vector2(4, 0));   // inside the threshold: no drag yet
        world.Frame();
        world.Input.PointerMove(3, start + new Vector2(300, -300));   // far off the element
        world.Frame();
        // The delta is measured from the previous move at +4, not from the press: 300 - 4 = 296.
        Assert.Equal(new Vector2(296, -300), probe.LastDelta);
        world.Input.PointerUp(3, start + new Vector2(300, -300));
        world.Frame();

        // The small move leaves no entry, and the large one gives "begin" and "drag" in a single
        // frame. On release "up" comes before "end", and a drag yields no "click".
        Assert.Equal(["down", "begin", "drag", "up", "end"], probe.Calls);
    }

    [Fact]
    public void A_held_joystick_and_a_button_tap_work_at_the_same_time()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var counter = canvas.GameObject.AddComponent<Counter>();
        var stick = UiFixture.Box(canvas, "Stick", 0, 0, 400, 400).GameObject.AddComponent<PointerProbe>();
        UiFixture.MakeButton(canvas, "Attack", 800, 100);
        var stickAt = canvas.OnScreen(200, 200);
        var attackAt = canvas.OnScreen(900, 150);

        world.Input.PointerDown(0, stickAt);
        world.Frame();
        world.Input.PointerMove(0, stickAt + new Vector2(40, 0));
        // Queued with the stick's move, so one frame has to start a drag for pointer 0 and a press
        // for pointer 1 without mixing them up.
        world.Input.PointerDown(1, attackAt);
        world.Frame();
        world.Input.PointerMove(0, stickAt + new Vector2(60, 0));
        world.Input.PointerUp(1, attackAt);
        world.Frame();

        Assert.Equal(1, counter.Clicks);
        // The second "drag" comes from the frame in which the other finger lifts: that release
        // ends nothing for the stick.
        Assert.Equal(["down", "begin", "drag", "drag"], stick.Calls);
        world.Input.PointerUp(0, stickAt + new Vector2(60, 0));
        world.Frame();
        Assert.Equal(["down", "begin", "drag", "drag", "up", "end"], stick.Calls);
    }

    [Fact]
    public void Events_the_ui_takes_are_marked_used_and_the_rest_stay_for_the_world()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        UiFixture.MakeButton(canvas, "Button", 0, 0);
        var onButton = canvas.OnScreen(100, 50);
        var onWorld = canvas.OnScreen(700, 1200);

        // IsUsed takes an event's index in the frame and IsPointerOverUi a pointer id. Pointer 0
        // is queued first in each frame here, so the two numbers agree.
        world.Input.PointerDown(0, onButton);
        world.Input.PointerDown(1, onWorld);
        world.Frame();
        Assert.Equal((true, false), (world.Input.IsUsed(0), world.Input.IsUsed(1)));
        Assert.Equal((true, false), (world.Input.IsPointerOverUi(0), world.Input.IsPointerOverUi(1)));

        world.Input.PointerMove(0, onWorld);   // leaving the button keeps the pointer the UI's
        world.Input.PointerMove(1, onButton);  // entering it later does not make it the UI's
        world.Frame();
        Assert.Equal((true, false), (world.Input.IsUsed(0), world.Input.IsUsed(1)));

        world.Input.PointerUp(0, onWorld);
        world.Input.PointerUp(1, onButton);
        world.Frame();
        // Ownership was settled at the press, so each lift goes by where its pointer went down,
        // although the two have swapped places.
        Assert.Equal((true, false), (world.Input.IsUsed(0), world.Input.IsUsed(1)));
        Assert.True(world.Input.IsPointerOverUi(0));   // still known as the UI's in the frame it was lifted
        world.Frame();
        Assert.False(world.Input.IsPointerOverUi(0));
        Assert.False(world.Ui.HasCaptured(0));
    }

    [Fact]
    public void Disabled_handlers_and_inactive_objects_receive_nothing()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var box = UiFixture.Box(canvas, "Box", 0, 0, 200, 200);
        var probe = box.GameObject.AddComponent<PointerProbe>();
        var parentProbe = canvas.GameObject.AddComponent<PointerProbe>();
        // The box itself can still be hit; only its handler is off, which is what lets the press
        // bubble up to the canvas.
        probe.Enabled = false;

        world.Tap(canvas.OnScreen(100, 100));
        Assert.Empty(probe.Calls);
        Assert.Equal(["down", "up", "click"], parentProbe.Calls);   // bubbled past the disabled one

        // Switched off while held: the lift reaches nobody.
        probe.Enabled = true;
        parentProbe.Calls.Clear();
        // With the box's probe enabled again it takes the press, and the canvas probe sees
        // nothing.
        world.Input.PointerDown(0, canvas.OnScreen(100, 100));
        world.Frame();
        // Must happen between press and lift. The lift is then dropped instead of passing to the
        // canvas probe, which never received the matching press.
        box.GameObject.SetActive(false);
        world.Input.PointerUp(0, canvas.OnScreen(100, 100));
        world.Frame();
        Assert.Equal(["down"], probe.Calls);
        Assert.Empty(parentProbe.Calls);
    }
}
