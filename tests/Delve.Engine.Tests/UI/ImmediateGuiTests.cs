/*
 * Drives a small code-drawn panel through whole World frames and checks when its buttons return
 * true, which draw commands it leaves in world.Gui, and which pointer presses still reach the
 * game. The tests queue input, call world.Frame() to have it handled, then read what CheatPanel
 * and WorldTapCounter recorded. Game objects are created without naming a world, so the World must
 * be constructed before them.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class ImmediateGuiTests
{
    /// <summary>
    /// Its rectangles share the pointer's screen pixels, y down: (50, 70) lies on the gold button
    /// (y 50..110) and (50, 150) on Heal (y 120..180). Both buttons end at x = 210, so (250, 70) is
    /// on the box but on neither button.
    /// </summary>
    private sealed class CheatPanel : GuiPanel
    {
        /// <summary>
        /// Holds frame numbers rather than a count, so a test can tell which frame reported the
        /// click.
        /// </summary>
        public readonly List<long> ClickFrames = new();
        public int HealClicks;
        public string Title = "Cheats";

        protected override void OnGui(Gui gui)
        {
            gui.Box(new RectF(0, 0, 300, 200));
            gui.Label(new RectF(10, 10, 280, 30), Title);
            if (gui.Button(new RectF(10, 50, 200, 60), "Gold +1000")) ClickFrames.Add(World.Current.Time.FrameCount);
            if (gui.Button(new RectF(10, 120, 200, 60), "Heal")) HealClicks++;
        }
    }

    private sealed class WorldTapCounter : Component
    {
        public int FreeDowns;
        protected internal override void Update()
        {
            var input = GameObject.World!.Input;
            // IsUsed takes the event's index within this frame, not a pointer id. The count relies
            // on the panel having claimed its presses before Update runs.
            for (int i = 0; i < input.PointerEventCount; i++)
                if (input.GetPointerEvent(i).Phase == PointerPhase.Down && !input.IsUsed(i)) FreeDowns++;
        }
    }

    [Fact]
    public void Button_is_true_only_in_the_frame_of_a_release_inside_after_a_press_inside()
    {
        using var world = new World();
        var panel = new GameObject("Dev").AddComponent<CheatPanel>();
        var counter = new GameObject("Game").AddComponent<WorldTapCounter>();
        world.Frame();

        world.Input.PointerDown(0, new Vector2(50, 70));
        world.Frame();
        Assert.Empty(panel.ClickFrames);
        Assert.True(world.Input.IsUsed(0));
        // Index 2 is the gold button, after the box and the label. It draws as pressed although
        // Button has not returned true yet.
        Assert.True(world.Gui.Commands[2].Pressed);
        world.Input.PointerUp(0, new Vector2(60, 80));
        world.Frame();
        Assert.Equal([world.Time.FrameCount], panel.ClickFrames);
        world.Frame();
        Assert.Single(panel.ClickFrames);

        // Pressed outside and lifted inside, pressed inside and lifted outside, pressed on one button and
        // lifted on the other: none counts.
        (Vector2 down, Vector2 up)[] misses = [(new(400, 400), new(50, 70)), (new(50, 70), new(250, 70)), (new(50, 70), new(50, 150))];
        foreach (var (down, up) in misses)
        {
            // Press and release go into separate frames, as in the successful click above.
            world.Input.PointerDown(0, down);
            world.Frame();
            world.Input.PointerUp(0, up);
            world.Frame();
        }
        Assert.Single(panel.ClickFrames);
        Assert.Equal(0, panel.HealClicks);
        Assert.Equal(1, counter.FreeDowns);   // only the press outside reached the game
    }

    [Fact]
    public void Commands_are_redrawn_each_frame_in_panel_creation_order()
    {
        using var world = new World();
        var first = new GameObject("A").AddComponent<CheatPanel>();
        var second = new GameObject("B").AddComponent<CheatPanel>();
        second.Title = "Second";
        first.Enabled = false;
        first.Enabled = true;   // re-enabled, still drawn first
        world.Frame();

        GuiCommandKind[] onePanel = [GuiCommandKind.Box, GuiCommandKind.Label, GuiCommandKind.Button, GuiCommandKind.Button];
        // Four commands per panel, eight in all, with no interleaving between the two panels.
        Assert.Equal(onePanel.Concat(onePanel), world.Gui.Commands.Select(c => c.Kind));
        Assert.Equal(["Cheats", "Second"], world.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text));

        EngineObject.Destroy(second.GameObject);
        world.Frame();
        world.Frame();
        Assert.Equal(onePanel, world.Gui.Commands.Select(c => c.Kind));
    }

    [Fact]
    public void A_panel_button_over_a_ui_button_takes_the_press()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var uiButton = UiFixture.MakeButton(canvas, "Behind", 0, 1600, 1080, 320);   // the top of the screen
        int uiClicks = 0;
        uiButton.Clicked += _ => uiClicks++;
        var panel = new GameObject("Dev").AddComponent<CheatPanel>();
        world.Frame();

        // The point lies on both: the gold button covers it, and the UI button fills canvas y
        // 1600..1920, the top 160 pixel rows.
        world.Tap(new Vector2(50, 70));

        Assert.Single(panel.ClickFrames);
        Assert.Equal(0, uiClicks);
    }
}
