/*
 * Checks when a press and release become a button click and who hears about it. Each test builds a
 * world, a canvas and a screen with one button, feeds pointer events at canvas points converted to
 * screen pixels, and runs a frame so that the events are processed. The click then shows up in a
 * recording component's list or in the Clicked event. Those lists are not cleared within a test,
 * so a later assertion also covers the earlier gestures.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class ButtonTests
{
    private sealed class Screen : Component, IButtonHandler
    {
        public readonly List<string> Pressed = new();
        public void OnButton(string name) => Pressed.Add(name);
    }

    /// <summary>
    /// Does not implement IButtonHandler, so a call can reach it just by method name. The recorded
    /// prefix tells which of the two methods was chosen.
    /// </summary>
    private sealed class MessageReceiver : Component
    {
        public readonly List<string> Got = new();
        public void OnButton(string name) => Got.Add("OnButton:" + name);
        public void OnBuy(string name) => Got.Add("OnBuy:" + name);
    }

    /// <summary>
    /// Nothing built here is handed the world, yet its frames drive it all, so the world is created
    /// first. The caller must dispose the world it gets back.
    /// </summary>
    private static (World world, Canvas canvas, Screen screen, Button button) Setup()
    {
        var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var screen = UiFixture.Box(canvas, "Shop", 0, 0, 1080, 1920, image: false).GameObject.AddComponent<Screen>();
        var button = UiFixture.MakeButton(screen, "BuyButton", 100, 100);
        return (world, canvas, screen, button);
    }

    [Fact]
    public void Press_and_release_on_the_button_clicks_it_once()
    {
        var (world, canvas, screen, button) = Setup();
        using var _ = world;
        int events = 0;
        button.Clicked += b => { Assert.Same(button, b); events++; };

        world.Input.PointerDown(0, canvas.OnScreen(150, 150));
        world.Frame();
        Assert.Empty(screen.Pressed);   // nothing on the press alone
        // The pointer drifts by (10, -10) but stays on the button, which must not cancel the
        // click.
        world.Input.PointerMove(0, canvas.OnScreen(160, 140));
        world.Input.PointerUp(0, canvas.OnScreen(160, 140));
        world.Frame();

        Assert.Equal(["BuyButton"], screen.Pressed);
        Assert.Equal(1, events);
    }

    [Fact]
    public void Releasing_somewhere_else_is_no_click()
    {
        var (world, canvas, screen, button) = Setup();
        using var _ = world;
        // Shares the same screen, so an empty Pressed list rules out a click from either button.
        var other = UiFixture.MakeButton(screen, "Other", 600, 600);

        world.Input.PointerDown(0, canvas.OnScreen(150, 150));
        world.Frame();
        world.Input.PointerUp(0, canvas.OnScreen(700, 650));   // lifted over another button
        world.Frame();
        world.Input.PointerDown(1, canvas.OnScreen(700, 650));
        world.Frame();
        world.Input.PointerUp(1, canvas.OnScreen(150, 150));   // pressed there, lifted on ours
        world.Frame();

        Assert.Empty(screen.Pressed);
        Assert.False(button.IsPressed);
        Assert.False(other.IsPressed);
    }

    /// <summary>
    /// The null row leaves MethodName untouched and so pins its default, OnButton.
    /// </summary>
    [Theory]
    [InlineData(null, "OnButton:BuyButton")]
    [InlineData("OnBuy", "OnBuy:BuyButton")]
    public void A_set_handler_gets_the_message_by_name_instead_of_the_screen(string? method, string expected)
    {
        var (world, canvas, screen, button) = Setup();
        using var _ = world;
        // Sits outside the canvas hierarchy, so a search up through the button's parents could not
        // find it.
        var receiver = new GameObject("Receiver").AddComponent<MessageReceiver>();
        button.Handler = receiver.GameObject;
        if (method is not null) button.MethodName = method;

        world.Tap(canvas.OnScreen(150, 150));

        Assert.Equal([expected], receiver.Got);
        Assert.Empty(screen.Pressed);
    }

    [Fact]
    public void The_nearest_live_handler_above_the_button_gets_it()
    {
        var (world, canvas, screen, button) = Setup();
        using var _ = world;
        var panel = UiFixture.Box(screen, "Panel", 0, 0, 1080, 1920, image: false).GameObject.AddComponent<Screen>();
        // The panel covers the same area as the screen and the local placement is kept, so the
        // button stays under the same tap point.
        button.Transform.SetParent(panel.Transform, worldPositionStays: false);

        world.Tap(canvas.OnScreen(150, 150));
        // Disabling the component is enough to pass it over: the first tap lands in the panel's
        // list, the second in the screen's.
        panel.Enabled = false;
        world.Tap(canvas.OnScreen(150, 150));

        Assert.Equal(["BuyButton"], panel.Pressed);
        Assert.Equal(["BuyButton"], screen.Pressed);
    }

    [Fact]
    public void Click_on_down_fires_at_the_touch_and_not_again_on_release()
    {
        var (world, canvas, screen, button) = Setup();
        using var _ = world;
        button.ClickOnDown = true;

        world.Input.PointerDown(0, canvas.OnScreen(150, 150));
        world.Frame();
        Assert.Equal(["BuyButton"], screen.Pressed);
        world.Input.PointerUp(0, canvas.OnScreen(150, 150));
        world.Frame();
        Assert.Equal(["BuyButton"], screen.Pressed);
    }

    [Fact]
    public void Not_interactable_buttons_and_groups_suppress_the_click_but_still_catch_the_pointer()
    {
        var (world, canvas, screen, button) = Setup();
        using var _ = world;
        button.Interactable = false;
        world.Input.PointerDown(0, canvas.OnScreen(150, 150));
        world.Frame();
        Assert.True(world.Input.IsUsed(0));
        world.Input.PointerUp(0, canvas.OnScreen(150, 150));
        world.Frame();

        button.Interactable = true;
        // The group sits on the button's ancestor, so this checks that its setting reaches down to
        // children.
        var group = screen.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        world.Tap(canvas.OnScreen(150, 150));
        // Covers both refusals, the button's own flag and the group's.
        Assert.Empty(screen.Pressed);

        group.Interactable = true;
        world.Tap(canvas.OnScreen(150, 150));
        Assert.Equal(["BuyButton"], screen.Pressed);
    }

    [Fact]
    public void The_image_shows_the_pressed_look_only_while_held()
    {
        var (world, canvas, _, button) = Setup();
        using var __ = world;
        var image = button.GetComponent<Image>()!;
        image.SpriteName = "btn_up";
        image.Color = Color.White;
        button.PressedSpriteName = "btn_down";
        button.PressedColor = Color.Grey;

        world.Input.PointerDown(0, canvas.OnScreen(150, 150));
        world.Frame();
        Assert.Equal(("btn_down", Color.Grey), (image.SpriteName, image.Color));
        // Lifting outside the button gives no click, yet the sprite and colour set before the
        // press must come back.
        world.Input.PointerUp(0, canvas.OnScreen(900, 900));
        world.Frame();
        Assert.Equal(("btn_up", Color.White), (image.SpriteName, image.Color));
    }
}
