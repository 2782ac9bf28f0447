/*
 * Pins down where in a frame a routine resumes, relative to Update, LateUpdate, the panel pass and
 * a component's own Start. Probe logs each phase and can run an action inside its Update or
 * LateUpdate, which lets a test start a routine or create an object at that exact point. WaitOf
 * turns the names in the test data into wait objects. Each test first steps one frame so that the
 * probe is already running, then compares the order of log entries over the following frames.
 */
using System.Collections;

namespace Delve.Engine.Tests;

public class FrameOrderTests
{
    /// <summary>Logs its callbacks and its panel pass; runs once whatever is handed to it for its Update or LateUpdate.</summary>
    private sealed class Probe : GuiPanel
    {
        [Shared] public List<string> Log = new();
        public Action? InUpdate, InLateUpdate;

        protected internal override void Update()
        {
            Log.Add("update");
            // The action runs after the log entry, so whatever it causes appears behind "update".
            Take(ref InUpdate)?.Invoke();
        }

        protected internal override void LateUpdate()
        {
            Log.Add("late");
            Take(ref InLateUpdate)?.Invoke();
        }

        protected override void OnGui(Gui gui) => Log.Add("panel");

        public IEnumerator WaitThenLog(object? wait, string label)
        {
            // StartRoutine runs up to this line at once, so the wait begins at the moment of the
            // start and the label marks the moment of resuming.
            yield return wait;
            Log.Add(label);
        }

        private static Action? Take(ref Action? action)
        {
            // The field is cleared before the caller invokes the action, so it runs in one frame
            // only, and an action that sets the field again is kept for the next frame.
            var a = action;
            action = null;
            return a;
        }
    }

    /// <summary>
    /// Attribute arguments must be constants, so the test data names a wait and this builds it.
    /// Both timed waits last 0.01 s, less than one frame of 1/60 s (about 0.017 s), so a single
    /// frame is enough to end them.
    /// </summary>
    private static object? WaitOf(string kind) => kind switch
    {
        "next frame" => null,
        "seconds" => new WaitForSeconds(0.01f),
        "real seconds" => new WaitForSecondsRealtime(0.01f),
        "end of frame" => new WaitForEndOfFrame(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// The bar separates the two frames after the start. Null and timed waits resume between Update
    /// and LateUpdate, and end of frame waits after LateUpdate but before the panel entry. A null
    /// or timed wait begun in Update skips that frame's resume point and continues in the next
    /// frame.
    /// </summary>
    [Theory]
    // Started between frames: it resumes in the first frame.
    [InlineData("next frame", false, "update, resumed, late, panel | update, late, panel")]
    [InlineData("seconds", false, "update, resumed, late, panel | update, late, panel")]
    [InlineData("real seconds", false, "update, resumed, late, panel | update, late, panel")]
    [InlineData("end of frame", false, "update, late, resumed, panel | update, late, panel")]
    // Started in an Update: only the end of that same frame is still ahead of it.
    [InlineData("next frame", true, "update, late, panel | update, resumed, late, panel")]
    [InlineData("seconds", true, "update, late, panel | update, resumed, late, panel")]
    [InlineData("end of frame", true, "update, late, resumed, panel | update, late, panel")]
    public void Routines_resume_between_update_and_late_update_and_end_of_frame_waits_after_the_panels(string wait, bool startInUpdate, string expected)
    {
        using var world = new World();
        var probe = new GameObject("p").AddComponent<Probe>();
        world.Step(1 / 60f);
        probe.Log.Clear();

        void Begin() => probe.StartRoutine(probe.WaitThenLog(WaitOf(wait), "resumed"));
        if (startInUpdate) probe.InUpdate = Begin; else Begin();
        world.Step(1 / 60f);
        probe.Log.Add("|");
        world.Step(1 / 60f);

        // Joining puts a comma on both sides of the bar: "panel, |, update" becomes "panel |
        // update", the form used in the test data.
        Assert.Equal(expected, string.Join(", ", probe.Log).Replace(", |,", " |"));
    }

    /// <summary>Starts a routine in its Awake and logs that routine's steps next to its own Start.</summary>
    private sealed class StartsRoutineInAwake : Component
    {
        public List<string> Log = null!;
        public object? Wait;

        /// <summary>
        /// Log and Wait must be set before activation, because the routine's first step reads both
        /// while Awake is still running.
        /// </summary>
        protected internal override void Awake() => StartRoutine(Steps());
        protected internal override void Start() => Log.Add("start");

        private IEnumerator Steps()
        {
            Log.Add("step 0");
            yield return Wait;
            Log.Add("step 1");
        }
    }

    [Theory]
    [InlineData("between frames", "next frame")]
    [InlineData("between frames", "end of frame")]
    [InlineData("update", "next frame")]
    [InlineData("update", "seconds")]
    [InlineData("update", "end of frame")]
    [InlineData("late update", "next frame")]
    [InlineData("late update", "end of frame")]
    public void A_routine_started_in_awake_runs_its_first_step_at_once_and_the_next_after_start(string madeIn, string wait)
    {
        using var world = new World();
        var probe = new GameObject("p").AddComponent<Probe>();
        world.Step(1 / 60f);
        var log = new List<string>();

        void Make()
        {
            var go = new GameObject("made");
            go.SetActive(false);
            var c = go.AddComponent<StartsRoutineInAwake>();
            c.Log = log;
            c.Wait = WaitOf(wait);
            go.SetActive(true);
            // Checked right after activation: the first step has run inside SetActive, but Start
            // has not, as it waits for a frame.
            Assert.Equal(["step 0"], log);
        }

        // The two named phases only store Make, and it runs during the first step of the loop
        // below. Otherwise the object is made here, before that step.
        switch (madeIn)
        {
            case "update": probe.InUpdate = Make; break;
            case "late update": probe.InLateUpdate = Make; break;
            default: Make(); break;
        }
        // Three frames leave room for the latest case, an object made in LateUpdate whose routine
        // waits for the next frame.
        for (int i = 0; i < 3; i++) world.Step(1 / 60f);

        Assert.Equal(["step 0", "start", "step 1"], log);
    }
}
