/*
 * Runs UI widgets inside a simulated world and checks what they show and when their events fire.
 * The panel tests call StartTween and EndTween on a UIObject whose opening and closing TweenFill
 * both report back to its OnFinish. The button tests press and release a pointer at the screen
 * centre, where MakeCanvasButton puts its object. The world comes first in each test, then the
 * objects, and Step moves time and input forward before the checks that depend on them.
 */
using Delve.Engine;

namespace Delve.Game.Tests;

public class ToolkitWidgetTests
{
    /// <summary>A panel with one opening fill (played forwards to show) and one closing fill, wired to OnFinish.</summary>
    private sealed class Panel
    {
        public readonly UIObject obj;
        public readonly TweenFill opening, closing;
        public readonly Func<int> openingDone;

        /// <summary>
        /// The counter is a second listener on the opening fill's event, next to the OnFinish call
        /// that AddFill wires, so it counts finished openings without changing how the panel
        /// reacts.
        /// </summary>
        public Panel(string name = "Panel")
        {
            var go = new GameObject(name);
            obj = go.AddComponent<UIObject>();
            opening = AddFill(go, "Open");
            closing = AddFill(go, "Close");
            obj.tweener_active.Add(opening);
            obj.tweener_deactive.Add(closing);
            openingDone = TweenFixture.Counter(opening.onFinished);
        }

        private TweenFill AddFill(GameObject panel, string name)
        {
            var go = new GameObject(name, panel.Transform);
            go.AddComponent<Image>();
            var fill = go.AddComponent<TweenFill>();
            fill.from = 0f;
            fill.to = 1f;
            fill.duration = 0.5f;
            fill.Enabled = false;   // idle until the panel plays it
            // The call is bound by method name, and nameof makes a rename of OnFinish break the
            // build instead of the wiring. Both fills call the same method, so the panel itself
            // has to tell a finished opening from a finished closing.
            fill.onFinished.AddCall(panel, nameof(UIObject.OnFinish));
            return fill;
        }
    }

    [Fact]
    public void Hiding_a_panel_that_was_never_shown_does_nothing()
    {
        using var w = new GameTestWorld();
        var panel = new Panel();

        // With no StartTween before it, EndTween must not start the closing fill. If it did, the
        // fill would finish within these 60 steps (40 are enough in the next test) and the panel
        // would go inactive.
        panel.obj.EndTween();
        w.Step(60);

        Assert.False(panel.opening.Enabled);
        Assert.False(panel.closing.Enabled);
        Assert.Equal(0f, panel.opening.tweenFactor);
        Assert.True(panel.obj.GameObject.ActiveSelf);
    }

    [Fact]
    public void Showing_twice_plays_the_tweens_once_and_hiding_switches_off_after_the_closing_tween()
    {
        using var w = new GameTestWorld();
        var panel = new Panel();
        var go = panel.obj.GameObject;
        // Starting inactive proves that StartTween switches the object on itself.
        go.SetActive(false);

        panel.obj.StartTween();
        Assert.True(go.ActiveSelf);
        Assert.True(panel.opening.isForward);
        Assert.False(panel.closing.isForward);
        // 40 steps outlast the 0.5 s fill, so the opening has finished and its factor rests at 1.
        w.Step(40);
        Assert.Equal(1, panel.openingDone());
        Assert.Equal(1f, panel.opening.tweenFactor);

        panel.obj.StartTween();
        w.Step(5);
        Assert.Equal(1, panel.openingDone());   // a second show would have finished it again

        panel.obj.EndTween();
        // 10 steps are shorter than the 0.5 s closing fill, and the 30 that follow complete it.
        // The object may only go inactive at that end, or the closing animation would be cut off.
        w.Step(10);
        Assert.True(go.ActiveSelf);             // still closing
        w.Step(30);
        Assert.False(go.ActiveSelf);
        Assert.False(panel.obj.isActive);
    }

    [Fact]
    public void Showing_or_hiding_a_panel_shows_its_companions_and_hides_the_others()
    {
        using var w = new GameTestWorld();
        var main = new Panel("Main");
        var companion = new Panel("Companion");
        var rival = new Panel("Rival");
        main.obj.uiobject_active.Add(companion.obj);
        main.obj.uiobject_dective.Add(rival.obj);
        // The rival is shown first so that its inactive state below is a change made by main, not
        // its starting state.
        rival.obj.StartTween();

        main.obj.StartTween();
        Assert.True(companion.obj.isActive);
        Assert.False(rival.obj.isActive);

        // Both panels are put back to the opposite state, so the checks after EndTween can only
        // pass if hiding main works through the same two lists: companions are shown even though
        // main itself closes.
        companion.obj.EndTween();
        rival.obj.StartTween();
        main.obj.EndTween();
        Assert.True(companion.obj.isActive);
        Assert.False(rival.obj.isActive);
    }

    private static (Image image, GameObject button) MakeCanvasButton()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var button = new GameObject("Button", canvas.Transform);
        button.AddComponent<RectLayout>();   // 100 x 100 at the centre of the screen
        return (button.AddComponent<Image>(), button);
    }

    /// <summary>
    /// Half the screen size is the middle of the centred 100 x 100 button, so a pointer placed here
    /// hits it.
    /// </summary>
    private static System.Numerics.Vector2 ScreenCentre(GameTestWorld w) => w.World.Input.ScreenSize / 2f;

    [Fact]
    public void A_button_picture_shows_pressed_only_while_held_and_normal_when_switched_off()
    {
        using var w = new GameTestWorld();
        var (image, go) = MakeCanvasButton();
        var swap = go.AddComponent<UIbuttonSprite>();
        swap.spriteName = ["btn_up", "btn_down"];
        // A name that is in neither slot of spriteName, so the first check proves that the
        // component wrote entry 0 itself. Entry 1 is the held picture.
        image.SpriteName = "authored";
        w.Step();
        Assert.Equal("btn_up", image.SpriteName);

        w.World.Input.PointerDown(0, ScreenCentre(w));
        w.Step();
        Assert.Equal("btn_down", image.SpriteName);
        w.World.Input.PointerUp(0, ScreenCentre(w));
        w.Step();
        Assert.Equal("btn_up", image.SpriteName);

        w.World.Input.PointerDown(1, ScreenCentre(w));
        w.Step();
        // Switched off while still held and checked without another step: the normal picture and
        // the cleared highlight must come from disabling itself, not from a later frame.
        swap.Enabled = false;
        Assert.Equal("btn_up", image.SpriteName);
        Assert.False(swap.mHighlighted);
    }

    [Fact]
    public void A_touch_down_object_fires_on_the_press_and_not_on_the_release()
    {
        using var w = new GameTestWorld();
        var (_, go) = MakeCanvasButton();
        var fired = TweenFixture.Counter(go.AddComponent<UIButtonObject>().buttonEvent);

        w.World.Input.PointerDown(0, ScreenCentre(w));
        w.Step();
        Assert.Equal(1, fired());
        w.World.Input.PointerUp(0, ScreenCentre(w));
        w.Step();
        Assert.Equal(1, fired());
    }
}
