/*
 * Checks moving focus between buttons with keys, and pressing them, through the world's focus
 * navigator. Keypad builds one screen with a FocusScope and six buttons, and its Send method
 * queues commands and runs a frame so the navigator handles them. The first arrow or Submit while
 * the ring is hidden just reveals it, so most tests spend one command on that before the ones they
 * are about. Other tests add a navigate handler, a back button or a second scope on a higher
 * canvas to see who gets the command.
 */
namespace Delve.Engine.Tests;

public class FocusNavigatorTests
{
    /// <summary>
    /// Records clicks and back requests separately, so a test can tell a pressed back button from a
    /// call to OnBack.
    /// </summary>
    private sealed class Screen : Component, IButtonHandler, IBackHandler
    {
        public readonly List<string> Pressed = new();
        public int Backs;
        public void OnButton(string name) => Pressed.Add(name);
        public void OnBack() => Backs++;
    }

    /// <summary>
    /// A screen of buttons laid out like a keypad, canvas y up:
    ///   A  B  C        (top row)
    ///   D     E        (E wide, a little lower)
    ///      F           (alone at the bottom, between the columns)
    /// </summary>
    private sealed class Keypad : IDisposable
    {
        /// <summary>
        /// Field initialisers run in the order written, so the world exists before the canvas is
        /// made. Keep this one first.
        /// </summary>
        public readonly World World = new();
        public readonly Canvas Canvas = UiFixture.MakeCanvas();
        public readonly Screen Screen;
        public readonly FocusScope Scope;
        public readonly Dictionary<string, Button> Buttons = new();

        public Keypad()
        {
            var root = UiFixture.Box(Canvas, "Screen", 0, 0, 1080, 1920, image: false);
            Screen = root.GameObject.AddComponent<Screen>();
            Scope = root.GameObject.AddComponent<FocusScope>();
            Add("A", 100, 1500); Add("B", 440, 1500); Add("C", 780, 1500);
            Add("D", 100, 1200); Add("E", 600, 1150, w: 380);
            Add("F", 300, 700);
            // Lets the world process the new scope and buttons before a test sends its first
            // command.
            World.Frame();
        }

        private void Add(string name, float x, float y, float w = 200) => Buttons[name] = UiFixture.MakeButton(Screen, name, x, y, w);

        public FocusNavigator Focus => World.Ui.Focus;

        /// <summary>
        /// All the commands are queued before a single frame, so they must be handled in order
        /// within it, each acting on the focus the previous one left.
        /// </summary>
        public void Send(params NavigationCommand[] commands)
        {
            foreach (var c in commands) World.Input.Navigate(c);
            World.Frame();
        }

        public string? FocusedName => Focus.Focused?.Name;

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Buttons are 200 wide except E at 380. Going down from B (x 440 to 640), E (600 to 980)
    /// overlaps it while D (100 to 300) does not. Going up from E, centre 790, C's centre is 90
    /// away sideways and B's is 250. Going up from F, centre 400, D is 200 away and E 390.
    /// </summary>
    [Theory]
    [InlineData("A", NavigationCommand.Right, "B")]
    [InlineData("B", NavigationCommand.Right, "C")]
    [InlineData("C", NavigationCommand.Right, "C")]   // nothing further: focus stays
    [InlineData("C", NavigationCommand.Left, "B")]
    [InlineData("A", NavigationCommand.Down, "D")]
    [InlineData("B", NavigationCommand.Down, "E")]    // the wide button under it beats the one diagonally left
    [InlineData("C", NavigationCommand.Down, "E")]
    [InlineData("D", NavigationCommand.Right, "E")]
    [InlineData("E", NavigationCommand.Left, "D")]
    [InlineData("E", NavigationCommand.Up, "C")]
    [InlineData("D", NavigationCommand.Down, "F")]
    [InlineData("F", NavigationCommand.Up, "D")]
    [InlineData("A", NavigationCommand.Up, "A")]
    public void Arrows_move_focus_to_the_nearest_button_that_way(string from, NavigationCommand direction, string expected)
    {
        using var pad = new Keypad();
        pad.Send(NavigationCommand.Down);   // shows the ring
        // Focus is set directly because the revealing key leaves it on A, whichever button the row
        // starts from.
        pad.Focus.Focus(pad.Buttons[from]);
        pad.Send(direction);
        Assert.Equal(expected, pad.FocusedName);
    }

    /// <summary>Takes the sideways arrows while focus is on A (a carousel beside a button), and nothing else.</summary>
    private sealed class Turner : Component, INavigateHandler
    {
        public readonly List<NavigationCommand> Taken = new();
        public bool OnNavigate(NavigationCommand command, Button? focused)
        {
            // Returning false hands the command back to the navigator. A null focus fails the name
            // test and so declines too.
            if (focused?.Name != "A" || command is not (NavigationCommand.Left or NavigationCommand.Right)) return false;
            Taken.Add(command);
            return true;
        }
    }

    [Fact]
    public void A_navigate_handler_has_the_first_say_over_arrows_and_focus_moves_when_it_declines()
    {
        using var pad = new Keypad();
        var turner = pad.Screen.GameObject.AddComponent<Turner>();
        pad.Send(NavigationCommand.Down);
        pad.Focus.Focus(pad.Buttons["A"]);
        // Without the handler focus would go to B and back to A, ending on the same button. The
        // Taken list is what proves that the arrows were intercepted.
        pad.Send(NavigationCommand.Right, NavigationCommand.Left);
        Assert.Equal([NavigationCommand.Right, NavigationCommand.Left], turner.Taken);
        Assert.Equal("A", pad.FocusedName);
        pad.Send(NavigationCommand.Down);   // declined: focus moves as always
        Assert.Equal("D", pad.FocusedName);
        // The same arrow is declined now because focus is on D, so it moves on to E.
        pad.Send(NavigationCommand.Right);
        Assert.Equal("E", pad.FocusedName);
        Assert.Equal(2, turner.Taken.Count);
    }

    [Fact]
    public void The_first_key_only_shows_the_ring_on_the_top_left_button_and_a_pointer_press_hides_it()
    {
        using var pad = new Keypad();
        Assert.False(pad.Focus.Visible);
        Assert.Null(pad.Focus.Focused);

        pad.Send(NavigationCommand.Right);
        Assert.True(pad.Focus.Visible);
        Assert.Equal("A", pad.FocusedName);   // not moved by the key that revealed it

        // This point lies on no button, so a press on empty space is enough to hide the ring.
        pad.World.Input.PointerDown(0, pad.Canvas.OnScreen(10, 10));
        pad.World.Frame();
        Assert.False(pad.Focus.Visible);

        pad.Send(NavigationCommand.Submit);   // after the mouse, a key shows the ring again and presses nothing
        Assert.True(pad.Focus.Visible);
        Assert.Empty(pad.Screen.Pressed);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_dull_or_hidden_buttons_are_skipped()
    {
        using var pad = new Keypad();
        pad.Buttons["B"].Interactable = false;
        pad.Buttons["C"].GameObject.SetActive(false);
        // Down reveals the ring on A and Right does the moving. D shares A's x range, so E is the
        // remaining button to the right.
        pad.Send(NavigationCommand.Down, NavigationCommand.Right);
        Assert.Equal("E", pad.FocusedName);   // past the dull B and the hidden C

        pad.Send(NavigationCommand.Submit);
        Assert.Equal(["E"], pad.Screen.Pressed);

        pad.Buttons["E"].GameObject.SetActive(false);   // the focused button goes away
        // No key is sent: the frame itself notices that the focused button is gone and falls back
        // to the top left one.
        pad.World.Frame();
        Assert.Equal("A", pad.FocusedName);
    }

    [Fact]
    public void Escape_clicks_the_back_button_or_else_tells_the_screen()
    {
        using var pad = new Keypad();
        // Unlike an arrow or Submit, Back takes effect even while the ring is hidden, and shows
        // the ring as well.
        pad.Send(NavigationCommand.Back);
        Assert.Equal(1, pad.Screen.Backs);
        Assert.True(pad.Focus.Visible);
        Assert.Empty(pad.Screen.Pressed);

        // Once set, the back button takes the place of OnBack, so the count below stays at 1.
        pad.Scope.BackButton = pad.Buttons["F"];
        pad.Send(NavigationCommand.Back);
        Assert.Equal(["F"], pad.Screen.Pressed);
        Assert.Equal(1, pad.Screen.Backs);
    }

    [Fact]
    public void A_modal_on_a_higher_canvas_captures_focus_and_gives_it_back_when_it_closes()
    {
        using var pad = new Keypad();
        // Leaves focus on B rather than the default A, so the last assertion can tell a restored
        // focus from a fresh start.
        pad.Send(NavigationCommand.Down, NavigationCommand.Right);
        Assert.Equal("B", pad.FocusedName);

        var modalCanvas = UiFixture.MakeCanvas("Dialogs", sortingOrder: 10);
        var dialog = UiFixture.Box(modalCanvas, "Dialog", 0, 0, 1080, 1920);
        var dialogScreen = dialog.GameObject.AddComponent<Screen>();
        var yes = UiFixture.MakeButton(dialogScreen, "Yes", 200, 900);
        var no = UiFixture.MakeButton(dialogScreen, "No", 600, 900);
        var scope = dialog.GameObject.AddComponent<FocusScope>();
        scope.FirstSelected = yes;
        scope.BackButton = no;
        // The new scope takes over during this frame, with no key sent, and focus starts on its
        // FirstSelected.
        pad.World.Frame();
        Assert.Same(scope, pad.Focus.TopScope);
        Assert.Same(yes, pad.Focus.Focused);

        // Yes and No share a row, so these directions hold no dialog button, and the keypad's
        // buttons must not be considered.
        pad.Send(NavigationCommand.Up, NavigationCommand.Left, NavigationCommand.Down);   // nowhere to go inside the dialog
        Assert.Same(yes, pad.Focus.Focused);
        // Submit acts on the focus that Right has just moved to No, within the same frame.
        pad.Send(NavigationCommand.Right, NavigationCommand.Submit);
        Assert.Equal(["No"], dialogScreen.Pressed);
        Assert.Empty(pad.Screen.Pressed);

        pad.Send(NavigationCommand.Back);   // the dialog's back is its "No", not the screen's back
        Assert.Equal(["No", "No"], dialogScreen.Pressed);
        Assert.Equal(0, pad.Screen.Backs);

        dialog.GameObject.SetActive(false);
        pad.World.Frame();
        Assert.Same(pad.Scope, pad.Focus.TopScope);
        Assert.Equal("B", pad.FocusedName);
    }

    [Fact]
    public void Without_a_scope_keys_do_nothing()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var button = UiFixture.MakeButton(canvas, "Lone", 100, 100);
        int clicks = 0;
        button.Clicked += _ => clicks++;
        world.Input.Navigate(NavigationCommand.Down);
        world.Input.Navigate(NavigationCommand.Submit);
        world.Frame();
        // A second frame rules out that the first Submit was merely spent on revealing a ring.
        world.Input.Navigate(NavigationCommand.Submit);
        world.Frame();
        Assert.Null(world.Ui.Focus.Focused);
        Assert.Equal(0, clicks);
    }
}
