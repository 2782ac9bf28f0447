/*
 * Measures the memory allocated by UI frames once a busy screen has settled, and requires it to be
 * zero. BuildScreen assembles the screen and returns the length of its draw list, which the test
 * keeps as a baseline. OneFrame then does a frame's work: a navigation key, a world step, the draw
 * list, the labels' runs and a hit test. It runs unmeasured first and then inside the allocation
 * counter, and the closing assertions show that the screen was really working meanwhile.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class UiAllocationTests
{
    private sealed class StatsPanel : GuiPanel
    {
        public int Clicks;
        protected override void OnGui(Gui gui)
        {
            gui.Box(new RectF(0, 0, 200, 100), "Stats");
            gui.Label(new RectF(5, 5, 190, 20), "FPS");
            if (gui.Button(new RectF(5, 40, 100, 40), "Heal")) Clicks++;
        }
    }

    /// <summary>A lobby-like screen: header, a scrolling grid of 30 item slots, a stacked menu, a dropdown, a faded group.</summary>
    private static int BuildScreen()
    {
        var canvas = UiFixture.MakeCanvas();
        UiFixture.Box(canvas, "Header", 0, 1700, 1080, 220).GameObject.AddComponent<Label>().Text = "<color=yellow>Gold</color> 1200";
        var view = UiFixture.Box(canvas, "Inventory", 40, 400, 1000, 1200).GameObject.AddComponent<ScrollView>();
        view.Viewport = view.GetComponent<RectLayout>();
        var content = new GameObject("Content", view.Transform).AddComponent<RectLayout>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        view.Content = content;
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(180, 180);
        grid.Spacing = new Vector2(10, 10);
        // No height is set by hand for the content; the grid derives it from its rows.
        grid.FitContentHeight = true;
        for (int i = 0; i < 30; i++)
        {
            var slot = UiFixture.MakeButton(content, "Slot" + i, 0, 0);
            slot.PressedColor = Color.Grey;
        }
        var menu = UiFixture.Box(canvas, "Menu", 0, 0, 1080, 380, image: false);
        menu.GameObject.AddComponent<CanvasGroup>().Alpha = 0.8f;
        var stack = menu.GameObject.AddComponent<StackLayout>();
        stack.Vertical = false;
        // Ten tabs of 100 with nine gaps of 8 take 1072, which fits the menu's width of 1080.
        stack.Spacing = 8;
        for (int i = 0; i < 10; i++)
        {
            var b = UiFixture.MakeButton(menu, "Tab" + i, 0, 0, 100, 100);
            UiFixture.Box(b, "Caption", 0, 0, 100, 30, image: false).GameObject.AddComponent<Label>().Text = "<b>Tab</b>";
        }
        var dd = UiFixture.Box(canvas, "Quality", 700, 1600, 300, 80).GameObject.AddComponent<Dropdown>();
        dd.Options.AddRange(["Low", "High"]);
        new GameObject("Dev").AddComponent<StatsPanel>();
        canvas.gameObject.AddComponent<FocusScope>();

        var nodes = new List<UiNode>();
        World.Current.Ui.GetDrawList(nodes);
        return nodes.Count;
    }

    [Fact]
    public void Frames_without_pointer_input_or_changes_allocate_nothing_even_while_focus_moves()
    {
        using var world = new World();
        int elements = BuildScreen();
        Assert.InRange(elements, 50, 70);
        // The host reads the draw list and the labels' runs every frame; a hit test stands in for a tap.
        var drawList = new List<UiNode>(128);
        var labels = new List<Label>();
        // The canvas is the first object BuildScreen creates, so it is root 0, and every label
        // hangs below it.
        world.Scenes.ActiveScene.RootObjects[0].GetComponentsInChildren(labels);
        int frame = 0;
        // The key pattern repeats every 8 frames, four steps right and four left, so the 40
        // measured frames hold five full rounds.
        void OneFrame()
        {
            // Keys walk the focus along the menu and back.
            world.Input.Navigate(frame++ % 8 < 4 ? NavigationCommand.Right : NavigationCommand.Left);
            world.Frame();
            world.Ui.GetDrawList(drawList);
            for (int l = 0; l < labels.Count; l++) _ = labels[l].Runs.Count;
            world.Ui.Raycast(new Vector2(270, 480), out _);
        }
        // Warm-up: buffers and caches that fill on first use must do so before counting starts.
        for (int i = 0; i < 30; i++) OneFrame();

        Assert.Equal(0, SteadyAllocation.Of(() => { for (int i = 0; i < 40; i++) OneFrame(); }));
        Assert.Equal(elements, drawList.Count);
        // One command for each of the panel's three Gui calls: the panel did run, and commands do
        // not pile up from frame to frame.
        Assert.Equal(3, world.Gui.Commands.Count);
        Assert.NotNull(world.Ui.Focus.Focused);
    }
}
