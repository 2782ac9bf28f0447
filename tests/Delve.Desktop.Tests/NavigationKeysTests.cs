/*
 * Feeds made-up keyboard and gamepad states through the two halves of NavigationKeys. Read turns
 * the device states into flags, and Feed compares flags over time and sends commands to a world's
 * input. The tests pass the clock in as seconds, so repeats are checked without waiting. Feed
 * remembers what was held, so a test that follows a press over time must keep one NavigationKeys
 * instance.
 */
using Delve.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Delve.Desktop.Tests;

public class NavigationKeysTests
{
    /// <summary>
    /// Steps the world one frame and then collects the commands that frame sees. Each call
    /// therefore moves the world on, and commands returned once are not expected again by the next
    /// call.
    /// </summary>
    private static List<NavigationCommand> Sent(World world)
    {
        world.Step(1f / 60f);
        var list = new List<NavigationCommand>();
        for (int i = 0; i < world.Input.NavigationEventCount; i++) list.Add(world.Input.GetNavigationEvent(i));
        return list;
    }

    private static GamePadState Pad(Vector2 stick, params Buttons[] buttons) => new(stick, Vector2.Zero, 0f, 0f, buttons);

    /// <summary>
    /// The six flags are indexed by the NavigationCommand value, so the array must have room for
    /// each command.
    /// </summary>
    private static bool[] Held(KeyboardState k, GamePadState pad)
    {
        var flags = new bool[6];
        NavigationKeys.Read(k, pad, flags);
        return flags;
    }

    [Theory]
    [InlineData(Keys.Up, NavigationCommand.Up)]
    [InlineData(Keys.Down, NavigationCommand.Down)]
    [InlineData(Keys.Left, NavigationCommand.Left)]
    [InlineData(Keys.Right, NavigationCommand.Right)]
    [InlineData(Keys.Enter, NavigationCommand.Submit)]
    public void A_key_press_sends_its_command_once_on_the_press(Keys key, NavigationCommand expected)
    {
        using var world = new World();
        var keys = new NavigationKeys();
        keys.Feed(world.Input, Held(new KeyboardState(key), default), now: 0);
        Assert.Equal([expected], Sent(world));
        // Still held at 0.1 and released at 0.2: neither may send a second command.
        keys.Feed(world.Input, Held(new KeyboardState(key), default), now: 0.1);
        keys.Feed(world.Input, Held(default, default), now: 0.2);
        Assert.Empty(Sent(world));
    }

    [Theory]
    [InlineData(Buttons.DPadDown, NavigationCommand.Down)]
    [InlineData(Buttons.DPadLeft, NavigationCommand.Left)]
    [InlineData(Buttons.A, NavigationCommand.Submit)]
    public void Gamepad_buttons_map_like_their_keys(Buttons button, NavigationCommand expected)
    {
        using var world = new World();
        var pad = Pad(Vector2.Zero, button);
        new NavigationKeys().Feed(world.Input, Held(default, pad), now: 0);
        Assert.Equal([expected], Sent(world));
    }

    [Fact]
    public void The_stick_pushed_past_half_way_moves_focus()
    {
        // Down is negative on the stick's Y axis, so this is 0.8 to the right and 0.2 down: the
        // first is past half way, the second is not.
        var flags = Held(default, Pad(new Vector2(0.8f, -0.2f)));
        Assert.True(flags[(int)NavigationCommand.Right]);
        Assert.False(flags[(int)NavigationCommand.Down]);   // a small tilt is not a move
    }

    [Fact]
    public void Escape_B_and_the_pads_Back_go_back_on_release_and_a_held_arrow_repeats_after_a_pause()
    {
        using var world = new World();
        var keys = new NavigationKeys();
        keys.Feed(world.Input, Held(new KeyboardState(Keys.Escape), default), now: 0);
        // The press alone sends nothing; Back comes with the release fed next.
        Assert.Empty(Sent(world));
        keys.Feed(world.Input, Held(default, default), now: 0.05);
        Assert.Equal([NavigationCommand.Back], Sent(world));

        // Times keep rising from the Escape part: B is pressed at 1 and released at 1.05, the
        // pad's Back at 1.5 and 1.55, before the arrow starts at 2.
        double at = 1;
        foreach (var button in new[] { Buttons.B, Buttons.Back })
        {
            keys.Feed(world.Input, Held(default, Pad(Vector2.Zero, button)), now: at);
            keys.Feed(world.Input, Held(default, default), now: at + 0.05);
            at += 0.5;
            Assert.Equal([NavigationCommand.Back], Sent(world));
        }

        var down = Held(new KeyboardState(Keys.Down), default);
        keys.Feed(world.Input, down, now: 2);
        // Half the delay is too early for a repeat, so the two feeds together give one Down.
        keys.Feed(world.Input, down, now: 2 + NavigationKeys.RepeatDelay / 2);
        Assert.Equal([NavigationCommand.Down], Sent(world));
        // The first repeat is due exactly at the delay and the next one RepeatEvery later, which
        // gives the two Downs expected below.
        keys.Feed(world.Input, down, now: 2 + NavigationKeys.RepeatDelay);
        keys.Feed(world.Input, down, now: 2 + NavigationKeys.RepeatDelay + NavigationKeys.RepeatEvery);
        Assert.Equal([NavigationCommand.Down, NavigationCommand.Down], Sent(world));
    }
}
