/*
 * Checks a dropdown's cycle of opening, choosing and closing. Setup places the option list over an
 * ordinary button, and the tests tap the dropdown to open it, then press and release at points
 * inside or outside its rows. Results are read from the value, the change event, the caption and
 * the world's list of open dropdowns.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class DropdownTests
{
    /// <summary>A 400 x 100 dropdown at canvas (100, 1000) with three options in 80-unit rows below it, over a button.</summary>
    private static (Canvas canvas, Dropdown dropdown, Label caption, Button below) Setup()
    {
        // The rows hang down from y = 1000: option 0 covers 920 to 1000, option 1 840 to 920,
        // option 2 760 to 840. The button spans 700 to 1000 at the same x, so it lies beneath all
        // three.
        var canvas = UiFixture.MakeCanvas();
        var below = UiFixture.MakeButton(canvas, "Below", 100, 700, 400, 300);
        var rect = UiFixture.Box(canvas, "Language", 100, 1000, 400, 100);
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.Options.AddRange(["English", "Deutsch", "한국어"]);
        var caption = UiFixture.Box(rect, "Caption", 0, 0, 400, 100, image: false).GameObject.AddComponent<Label>();
        dropdown.CaptionLabel = caption;
        return (canvas, dropdown, caption, below);
    }

    [Fact]
    public void Choosing_an_option_sets_the_value_raises_the_event_and_closes()
    {
        using var world = new World();
        var (canvas, dropdown, caption, below) = Setup();
        int belowClicks = 0;
        below.Clicked += _ => belowClicks++;
        var changes = new List<int>();
        // Records each raised value, so the later comparison with [1] also proves that the event
        // came once.
        dropdown.ValueChanged += changes.Add;
        world.Frame();
        Assert.Equal("English", caption.Text);

        world.Tap(canvas.OnScreen(300, 1050));
        Assert.True(dropdown.IsOpen);
        Assert.Equal([dropdown], world.Ui.OpenDropdowns);

        // Local y -160 to -80 is canvas 840 to 920, which is why the press at y = 860 hits option
        // 1.
        var second = dropdown.GetOptionRect(1);   // local: 80 to 160 units under the bottom edge
        Assert.Equal(new RectF(0, -160, 400, 80), second);
        world.Input.PointerDown(0, canvas.OnScreen(300, 860));
        world.Frame();
        Assert.Equal(1, dropdown.PressedOption);
        world.Input.PointerUp(0, canvas.OnScreen(300, 860));
        world.Frame();

        Assert.Equal(1, dropdown.Value);
        Assert.Equal([1], changes);
        Assert.Equal("Deutsch", caption.Text);
        Assert.False(dropdown.IsOpen);
        Assert.Empty(world.Ui.OpenDropdowns);
        Assert.Equal(0, belowClicks);   // the open list covered the button
    }

    [Theory]
    [InlineData(300, 1500)]   // somewhere else entirely
    [InlineData(300, 1050)]   // the dropdown itself: a second click closes
    public void A_press_beside_the_open_list_closes_it_and_changes_nothing(float x, float y)
    {
        using var world = new World();
        var (canvas, dropdown, _, _) = Setup();
        var changes = new List<int>();
        dropdown.ValueChanged += changes.Add;
        world.Tap(canvas.OnScreen(300, 1050));

        world.Input.PointerDown(0, canvas.OnScreen(x, y));
        world.Frame();
        // The press that closes the list is consumed, so it cannot also act on what lies under it.
        Assert.True(world.Input.IsUsed(0));
        world.Input.PointerUp(0, canvas.OnScreen(x, y));
        world.Frame();

        Assert.False(dropdown.IsOpen);
        Assert.Empty(changes);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void Pressing_one_option_and_lifting_on_another_chooses_nothing()
    {
        using var world = new World();
        var (canvas, dropdown, _, _) = Setup();
        world.Tap(canvas.OnScreen(300, 1050));

        world.Input.PointerDown(0, canvas.OnScreen(300, 940));   // option 0
        world.Frame();
        // A choice needs press and release on the same row. Here the list stays open for another
        // try, and PressedOption falls back to -1, meaning none.
        world.Input.PointerUp(0, canvas.OnScreen(300, 780));     // option 2
        world.Frame();

        Assert.Equal(0, dropdown.Value);
        Assert.True(dropdown.IsOpen);
        Assert.Equal(-1, dropdown.PressedOption);
    }
}
