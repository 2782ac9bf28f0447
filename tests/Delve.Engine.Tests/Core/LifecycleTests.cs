/*
 * Fixes the order and timing of component callbacks through creation, activation, ticking, cloning
 * and removal. Recorder writes each callback to a list under its label, and RecorderFactory adds
 * one so that its creation calls are seen too. The tests create a World first, build objects, call
 * Step and compare the list, often clearing it between phases so that only the new calls remain.
 * Activation calls run at once inside the call that causes them, while Start waits for a frame and
 * removal for the end of one.
 */
namespace Delve.Engine.Tests;

/// <summary>Records every lifecycle call into a shared log.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Has to be set before the component first becomes active, or Awake fails on null. A clone
    /// writes to the same list as its template, which the clone test relies on.
    /// </summary>
    [Shared] public List<string> Log = null!;
    public string Label = "";

    protected internal override void Awake() => Log.Add(Label + ".Awake");
    protected internal override void OnEnable() => Log.Add(Label + ".OnEnable");
    protected internal override void OnDisable() => Log.Add(Label + ".OnDisable");
    protected internal override void Start() => Log.Add(Label + ".Start");
    protected internal override void Update() => Log.Add(Label + ".Update");
    protected internal override void LateUpdate() => Log.Add(Label + ".LateUpdate");
    protected internal override void OnDestroy() => Log.Add(Label + ".OnDestroy");
}

/// <summary>Gets its log before the object is switched on, so creation calls are seen.</summary>
internal static class RecorderFactory
{
    public static Recorder Add(GameObject go, List<string> log, string label)
    {
        // The former state is restored at the end. For an active object Awake and OnEnable
        // therefore run inside this method, and for an inactive one they wait until it is switched
        // on. Components already running on the object are disabled and enabled again on the way.
        bool wasActive = go.ActiveSelf;
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Log = log;
        r.Label = label;
        go.SetActive(wasActive);
        return r;
    }
}

public class LifecycleTests
{
    /// <summary>
    /// Destroy is called between frames, so the object still gets a full Update and LateUpdate in
    /// the next step before OnDisable and OnDestroy. Start does not come a second time, and the
    /// last step shows that a removed object gets no calls.
    /// </summary>
    [Fact]
    public void A_frame_runs_start_then_update_then_late_update_and_removal_runs_disable_then_destroy()
    {
        using var world = new World();
        var log = new List<string>();
        var go = new GameObject("a");
        RecorderFactory.Add(go, log, "a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, log);

        world.Step(1 / 60f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, log);

        log.Clear();
        EngineObject.Destroy(go);
        Assert.False(go.IsDestroyed);   // removal waits for the end of the frame
        world.Step(1 / 60f);
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, log);
        Assert.True(go.IsDestroyed);

        log.Clear();
        world.Step(1 / 60f);
        Assert.Empty(log);
    }

    /// <summary>
    /// Awake runs on the first activation only, OnEnable on both. Start is still owed after the off
    /// and on again, since no frame has passed while the object was active, and it comes once in
    /// the next step.
    /// </summary>
    [Fact]
    public void An_object_created_inactive_is_created_at_its_first_activation_and_only_once()
    {
        using var world = new World();
        var log = new List<string>();
        var go = new GameObject("a");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Log = log;
        r.Label = "a";
        world.Step(1 / 60f);
        Assert.Empty(log);

        go.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, log);
        go.SetActive(false);
        go.SetActive(true);
        world.Step(1 / 60f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, log);
    }

    /// <summary>
    /// ActiveSelf is the object's own flag, and ActiveInHierarchy also needs the parent to be
    /// active. Switching the parent back on therefore revives "on" but not "off", whose own flag
    /// stayed false.
    /// </summary>
    [Fact]
    public void Deactivating_a_parent_keeps_the_childrens_own_flags()
    {
        using var world = new World();
        var parent = new GameObject("p");
        var on = new GameObject("on", parent.Transform);
        var off = new GameObject("off", parent.Transform);
        off.SetActive(false);

        parent.SetActive(false);
        Assert.True(on.ActiveSelf);
        Assert.False(on.ActiveInHierarchy);
        Assert.False(off.ActiveSelf);

        parent.SetActive(true);
        Assert.True(on.ActiveInHierarchy);
        Assert.False(off.ActiveInHierarchy);
    }

    /// <summary>
    /// The component is disabled before its first frame, so it has had Awake but no Start. Enabling
    /// it runs OnEnable at once and leaves Start to the next step, ahead of Update. The object
    /// itself stays active throughout.
    /// </summary>
    [Fact]
    public void A_disabled_component_is_not_ticked_and_starts_when_enabled()
    {
        using var world = new World();
        var log = new List<string>();
        var go = new GameObject("a");
        var r = RecorderFactory.Add(go, log, "a");
        r.Enabled = false;
        world.Step(1 / 60f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable" }, log);

        log.Clear();
        r.Enabled = true;
        world.Step(1 / 60f);
        Assert.Equal(new[] { "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, log);
    }

    private sealed class Spawner : Component
    {
        public List<string> Log = null!;
        protected internal override void Update()
        {
            // Spawns in the first frame only, so the second frame shows the new object's normal
            // cycle without another spawn.
            if (Time.FrameCount != 1) return;
            var child = new GameObject("late");
            RecorderFactory.Add(child, Log, "late");
        }
    }

    /// <summary>
    /// The new component gets Awake and OnEnable inside the spawner's Update, then Start and
    /// LateUpdate in that same frame. Its first Update comes one frame later, so code in LateUpdate
    /// can run before any Update has.
    /// </summary>
    [Fact]
    public void A_component_made_during_update_starts_before_the_after_all_others_pass_and_updates_next_frame()
    {
        using var world = new World();
        var log = new List<string>();
        var spawner = new GameObject("s").AddComponent<Spawner>();
        spawner.Log = log;
        world.Step(1 / 60f);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.LateUpdate" }, log);
        log.Clear();
        world.Step(1 / 60f);
        Assert.Equal(new[] { "late.Update", "late.LateUpdate" }, log);
    }

    private sealed class SiblingFinder : Component
    {
        public Recorder? Found;
        /// <summary>
        /// Needs a parent, and stores null if there is no sibling named "b" at the time of the
        /// call. Found thus tells whether the sibling was already there during Awake.
        /// </summary>
        protected internal override void Awake() => Found = Transform.Parent!.Find("b")?.GameObject.GetComponent<Recorder>();
    }

    /// <summary>
    /// The finder on "a" comes before "b" among the children, so its Awake finds "b" only if the
    /// whole tree is copied before any callback runs. The log shows the parent's Awake and OnEnable
    /// ahead of the child's.
    /// </summary>
    [Fact]
    public void Creation_of_a_clone_runs_once_the_whole_subtree_is_in_place_parents_first()
    {
        using var world = new World();
        var log = new List<string>();
        var template = GameObject.CreateTemplate("t");
        var a = new GameObject("a", template.Transform);
        var finder = a.AddComponent<SiblingFinder>();
        var b = new GameObject("b", template.Transform);
        var rb = b.AddComponent<Recorder>();
        rb.Log = log;
        rb.Label = "b";
        var rt = template.AddComponent<Recorder>();
        rt.Log = log;
        rt.Label = "t";
        Assert.Empty(log);   // templates never run

        var clone = EngineObject.Instantiate(template);
        Assert.Equal(new[] { "t.Awake", "t.OnEnable", "b.Awake", "b.OnEnable" }, log);
        var clonedFinder = clone.Transform.Find("a")!.GameObject.GetComponent<SiblingFinder>()!;
        // The clone's finder must point to the clone's own "b". The template's finder stays null
        // because its Awake has not run.
        Assert.Same(clone.Transform.Find("b")!.GameObject.GetComponent<Recorder>(), clonedFinder.Found);
        Assert.Null(finder.Found);
    }

    /// <summary>
    /// Destroying an object takes its children with it, while destroying a component leaves its
    /// object alive without that component. The step before the removal lets both recorders start,
    /// and its entries are cleared.
    /// </summary>
    [Fact]
    public void Removing_during_a_frame_takes_children_and_the_removed_component_alone()
    {
        using var world = new World();
        var log = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        RecorderFactory.Add(child, log, "c");
        var other = new GameObject("o");
        var comp = RecorderFactory.Add(other, log, "o");
        world.Step(1 / 60f);
        log.Clear();

        EngineObject.Destroy(parent);
        EngineObject.Destroy(comp);
        world.Step(1 / 60f);
        Assert.Contains("c.OnDestroy", log);
        Assert.Contains("o.OnDestroy", log);
        Assert.True(child.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.Null(other.GetComponent<Recorder>());
        Assert.DoesNotContain(parent, world.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Delayed_removal_waits_for_game_time()
    {
        using var world = new World();
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // Twenty steps of 0.02 s give 0.4 s, short of the 0.5 s delay. Six more give 0.52 s, one
        // step past the limit, so rounding at exactly 0.5 cannot decide the result.
        for (int i = 0; i < 20; i++) world.Step(0.02f);   // 0.4 s
        Assert.False(go.IsDestroyed);
        for (int i = 0; i < 6; i++) world.Step(0.02f);
        Assert.True(go.IsDestroyed);
    }
}
