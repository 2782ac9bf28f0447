/*
 * Checks that an exception thrown by component code is caught by the engine, counted in
 * world.Faults and written to the log, while the rest of the frame carries on. The tests capture
 * this thread's log lines, build a World, add components that throw, then drive them with frames,
 * taps or messages and compare what was still called with the count and the lines. Count and lines
 * measure different things: a repeat of the same fault within a second raises the count but adds
 * no line. The capture is declared before the World, so it is disposed after it and outlives it.
 */
using System.Collections;
using System.Numerics;

namespace Delve.Engine.Tests;

public class FaultTests
{
    /// <summary>Records its lifecycle like <see cref="Recorder"/> and throws in the one callback it is told to.</summary>
    private sealed class Thrower : Component
    {
        /// <summary>
        /// Must be set before the object is switched on, because the first Awake already writes to
        /// it.
        /// </summary>
        [Shared] public List<string> Log = null!;
        public string Label = "";
        public string ThrowIn = "";

        private void Hear(string callback)
        {
            // The call is recorded before the throw, so the log shows that a callback was reached
            // even when it fails. Reversing the two lines would make a throwing callback look as
            // if it had been skipped.
            Log.Add(Label + "." + callback);
            if (callback == ThrowIn) throw new InvalidOperationException("broken " + callback);
        }

        protected internal override void Awake() => Hear("Awake");
        protected internal override void OnEnable() => Hear("OnEnable");
        protected internal override void OnDisable() => Hear("OnDisable");
        protected internal override void Start() => Hear("Start");
        protected internal override void Update() => Hear("Update");
        protected internal override void LateUpdate() => Hear("LateUpdate");
        protected internal override void OnDestroy() => Hear("OnDestroy");
    }

    /// <summary>In the second frame removes the victim and asks for the next scene.</summary>
    private sealed class Director : Component
    {
        public GameObject Victim = null!;
        protected internal override void Update()
        {
            // The first step has frame count 1, so this acts in the second step, after one full
            // frame has gone by normally. Both requests are made during Update but take effect at
            // the end of the frame, which is why the victim still gets its LateUpdate.
            if (Time.FrameCount != 2) return;
            EngineObject.Destroy(Victim);
            Scenes.Load("next");
        }
    }

    private static Thrower AddThrower(GameObject go, List<string> log, string label, string throwIn)
    {
        // The object is switched off so that AddComponent does not run Awake while Log is still
        // null and ThrowIn is unset. Awake and OnEnable then run inside SetActive(true), and a
        // throw from either must not escape it, or the calling test would stop here.
        go.SetActive(false);
        var t = go.AddComponent<Thrower>();
        t.Log = log;
        t.Label = label;
        t.ThrowIn = throwIn;
        go.SetActive(true);
        return t;
    }

    /// <summary>
    /// The callbacks one component hears over the two frames: creation, Start once, two rounds of
    /// Update and LateUpdate, then removal. Removing the victim and unloading its scene fall in the
    /// same frame, yet OnDisable and OnDestroy appear once each.
    /// </summary>
    private static readonly string[] Healthy =
        ["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"];

    /// <summary>
    /// The second value is how often the named callback runs in two frames, and so how many faults
    /// it causes: Update and LateUpdate run twice, the others once.
    /// </summary>
    [Theory]
    [InlineData("Awake", 1)]
    [InlineData("OnEnable", 1)]
    [InlineData("Start", 1)]
    [InlineData("Update", 2)]
    [InlineData("LateUpdate", 2)]
    [InlineData("OnDisable", 1)]
    [InlineData("OnDestroy", 1)]
    public void A_throwing_callback_between_two_others_is_logged_once_and_the_frame_goes_on(string callback, int faults)
    {
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        using var world = new World();
        world.Scenes.Register("next", _ => new GameObject("arrived"));
        var level = new GameObject("Level");
        var a = new List<string>(); var b = new List<string>(); var c = new List<string>();
        // Each component gets its own list, so its sequence can be compared with Healthy without
        // the calls of its siblings mixed in. The throwing one sits between the other two, so both
        // an earlier and a later neighbour are checked.
        AddThrower(new GameObject("a", level.Transform), a, "a", "");
        var broken = new GameObject("b", level.Transform);
        AddThrower(broken, b, "b", callback);
        AddThrower(new GameObject("c", level.Transform), c, "c", "");
        new GameObject("director").AddComponent<Director>().Victim = broken;

        world.Step(1 / 60f);
        world.Step(1 / 60f);

        Assert.Equal(Healthy.Select(s => "a." + s), a);
        Assert.Equal(Healthy.Select(s => "c." + s), c);
        Assert.Equal(Healthy.Select(s => "b." + s), b);   // the broken one still gets every later callback
        Assert.True(broken.IsDestroyed);
        // The scene change was requested in the same frame as the fault, so this and the next line
        // prove that the work at the end of the frame was still done.
        Assert.Equal("next", world.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("arrived"));
        Assert.False(world.InFrame);
        Assert.Equal(faults, world.Faults.Count);
        var line = Assert.Single(lines);   // a repeat within the second is only counted
        Assert.StartsWith("error: ", line);
        Assert.Contains(callback + " of " + typeof(Thrower).FullName, line);
        // The log names the object by its path from the root, here the parent Level and then b.
        Assert.Contains("'Level/b'", line);
        Assert.Contains("InvalidOperationException: broken " + callback, line);
    }

    private sealed class Counter : Component
    {
        public int Steps;
        public bool Broken;

        public IEnumerator Count()
        {
            while (true)
            {
                // The step is counted before the throw, so the failing step is included and a
                // broken counter stops at 2.
                Steps++;
                if (Broken && Steps == 2) throw new FormatException("bad step");
                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_that_throws_ends_and_the_others_run_on()
    {
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        using var world = new World();
        var broken = new GameObject("broken").AddComponent<Counter>();
        broken.Broken = true;
        var healthy = new GameObject("healthy").AddComponent<Counter>();
        // StartRoutine runs the first step at once, so both counters already stand at 1 before any
        // frame. The handle is kept to check later that the routine has ended.
        var failing = broken.StartRoutine(broken.Count());
        healthy.StartRoutine(healthy.Count());

        for (int i = 0; i < 5; i++) world.Step(1 / 60f);

        Assert.True(failing.IsDone);
        Assert.Equal(2, broken.Steps);
        // One step at the start plus one in each of five frames gives 6. The broken routine threw
        // at its second step, in the first frame, and was not resumed in the other four, so it
        // adds one fault only.
        Assert.Equal(6, healthy.Steps);
        Assert.Equal(1, world.Faults.Count);
        Assert.Contains("routine of " + typeof(Counter).FullName + " on 'broken'", Assert.Single(lines));
    }

    private sealed class BrokenContact : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => throw new NullReferenceException("no owner");
    }

    [Fact]
    public void A_throwing_contact_handler_leaves_the_other_handlers_of_both_sides_their_calls()
    {
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        using var world = new World();
        // The hero's centre lies 1 unit from the centre of an area with radius 2, so the two
        // overlap from the first step.
        var area = Bodies.Circle("Area", Vector2.Zero, 2f, trigger: true);
        // The throwing handler is added to the area before its log, so the area has one handler
        // that fails and one that must still be called.
        area.AddComponent<BrokenContact>();
        var areaLog = area.Log();
        var hero = Bodies.Circle("Hero", new Vector2(1, 0));
        var heroLog = hero.Log();

        world.Step(1 / 60f);
        world.Step(1 / 60f);

        Assert.Equal("enter Hero", areaLog.Take());
        Assert.Equal("enter Area", heroLog.Take());
        // Two steps give one fault, because the enter callback comes once per contact and not in
        // each frame of overlap.
        Assert.Equal(1, world.Faults.Count);
        Assert.Contains("OnTriggerEnter2D of " + typeof(BrokenContact).FullName + " on 'Area'", Assert.Single(lines));
    }

    private sealed class BrokenScreen : Component, IButtonHandler
    {
        public int Calls;
        /// <summary>
        /// Counted before the throw, so Calls shows that the handler was reached.
        /// </summary>
        public void OnButton(string name) { Calls++; throw new KeyNotFoundException(name); }
    }

    [Fact]
    public void A_throwing_button_handler_is_logged_and_the_click_event_still_fires()
    {
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var screen = UiFixture.Box(canvas, "Shop", 0, 0, 1080, 1920, image: false).GameObject.AddComponent<BrokenScreen>();
        // The button is made under the screen, whose OnButton is called for a tap on it. Clicked
        // is a second, separate way of hearing the same tap.
        var button = UiFixture.MakeButton(screen, "BuyButton", 100, 100);
        int clicks = 0;
        button.Clicked += _ => clicks++;

        world.Tap(canvas.OnScreen(150, 150));
        world.Tap(canvas.OnScreen(150, 150));

        Assert.Equal(2, screen.Calls);
        Assert.Equal(2, clicks);
        // Two taps make two faults but one line, since the second is a repeat of the first within
        // a second.
        Assert.Equal(2, world.Faults.Count);
        Assert.Contains("OnButton of " + typeof(BrokenScreen).FullName + " on 'Canvas/Shop'", Assert.Single(lines));
    }

    private sealed class Panel : GuiPanel
    {
        public string Text = "";
        protected override void OnGui(Gui gui)
        {
            // The label is issued before the throw, so the test can check that commands drawn up
            // to the failure are kept.
            gui.Label(new RectF(0, 0, 10, 10), Text);
            if (Text == "broken") throw new InvalidOperationException("panel");
        }
    }

    private sealed class Listener : Component
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Throws with the message argument as its text, so the log line shows which argument was
        /// delivered.
        /// </summary>
        public void OnHit(string what) => throw new ArgumentException(what);
        public void OnHeal(string what) => Heard.Add(what);
    }

    private sealed class SecondListener : Component
    {
        public readonly List<string> Heard = new();
        public void OnHit(string what) => Heard.Add(what);
    }

    [Fact]
    public void A_throwing_panel_or_message_receiver_leaves_the_next_one_its_call()
    {
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        using var world = new World();
        new GameObject("first").AddComponent<Panel>().Text = "broken";
        new GameObject("second").AddComponent<Panel>().Text = "fine";
        var target = new GameObject("target");
        target.AddComponent<Listener>();
        var second = target.AddComponent<SecondListener>();

        world.Step(1 / 60f);
        target.SendMessage("OnHit", "sword");

        Assert.Equal(["broken", "fine"], world.Gui.Commands.Select(c => c.Text));
        Assert.Equal(["sword"], second.Heard);
        // One fault comes from the panel and one from the message. They have different sources, so
        // neither is held back as a repeat of the other and both lines are found below.
        Assert.Equal(2, world.Faults.Count);
        Assert.Contains(lines, l => l.Contains("OnGui of " + typeof(Panel).FullName + " on 'first'"));
        Assert.Contains(lines, l => l.Contains("OnHit of " + typeof(Listener).FullName + " on 'target'") && l.Contains("ArgumentException: sword"));
    }

    [Fact]
    public void The_same_fault_every_frame_logs_one_line_a_second_with_the_count_held_back()
    {
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        using var world = new World();
        AddThrower(new GameObject("spinner"), new List<string>(), "s", "Update");

        // Frame 1 writes the first line and frames 2 to 60 hold back 59 repeats. The second is
        // measured in stepped time: the loop itself takes far less than a second to run.
        for (int i = 0; i < 60; i++) world.Step(1 / 60f);
        Assert.Single(lines);
        Assert.Equal(60, world.Faults.Count);

        world.Step(1 / 60f);   // a second after the first line
        Assert.Equal(2, lines.Count);
        Assert.Contains("repeated 59 more times", lines[1]);

        // Frame 62 falls within a second of the line from frame 61, so its fault is held back
        // until Flush writes it out. The count still includes it: 60 + 1 + 1 = 62.
        world.Step(1 / 60f);
        world.Faults.Flush();
        Assert.Equal(3, lines.Count);
        Assert.Contains("fault repeated 1 more times", lines[2]);
        Assert.Equal(62, world.Faults.Count);
    }
}
