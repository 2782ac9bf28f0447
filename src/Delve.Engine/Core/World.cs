using System.Runtime.InteropServices;

namespace Delve.Engine;

/// <summary>
/// One running game: its scenes, clocks, routines, physics, input, audio and UI, stepped frame by frame.
/// The world that a thread created last is <see cref="Current"/>; tests make one world each.
/// Game code called by the world runs through the wrappers of World.Callbacks.cs: a callback that
/// throws is caught and reported to <see cref="Faults"/>, and the frame goes on.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic] private static World? current;
    private readonly World? previous;

    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread");
    public static World? CurrentOrNull => current;

    public TimeState Time { get; } = new();
    public SceneManager Scenes { get; }
    public RandomSource Random { get; } = new();
    public InputState Input { get; } = new();
    public Physics2DWorld Physics2D { get; }
    public Physics3DWorld Physics { get; } = new();
    public AudioMixer Audio { get; }
    public UiSystem Ui { get; }
    public ImmediateGui Gui { get; }
    public ResourceRegistry Resources { get; } = new();

    private PreferenceStore? preferences;

    /// <summary>
    /// The store of options and saves. The host sets the player's store; a world nobody gave one keeps
    /// a private scratch store in the temp folder, so tests never touch the player's data.
    /// </summary>
    public PreferenceStore Preferences
    {
        get => preferences ??= PreferenceStore.Scratch();
        set => preferences = value;
    }
    internal readonly RoutineRunner routines;

    private readonly TickList updates = new(late: false);
    private readonly TickList lateUpdates = new(late: true);
    private readonly List<Component> startQueue = new();
    // Sized for a busy fight, so the first shots and sparks that end do not grow them mid-play.
    private readonly List<(EngineObject obj, double dueTime)> destroyQueue = new(RemovalCapacity);
    private readonly List<(EngineObject obj, double dueTime)> delayedDestroys = new(RemovalCapacity);
    private const int RemovalCapacity = 64;
    private bool inFrame;

    public World(IAudioBackend? audioBackend = null)
    {
        previous = current;
        current = this;
        routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Physics2D = new Physics2DWorld(this);
        Audio = new AudioMixer(audioBackend ?? new SilentAudioBackend());
        Ui = new UiSystem(this);
        Gui = new ImmediateGui(this);
    }

    private readonly Dictionary<Type, object> services = new();

    /// <summary>A per-world service (a registry of renderers, say), made on first use.</summary>
    public T Service<T>(Func<World, T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(this);
        services[typeof(T)] = made;
        return made;
    }

    /// <summary>The service of that type if one is made or set; never makes one.</summary>
    public T? ServiceOrNull<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Points the slot of a service at a value: a scene component that serves while it lives.</summary>
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Empties the slot if it still holds this value; a newer service keeps its place.</summary>
    public void ClearService<T>(T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s) && ReferenceEquals(s, service)) services.Remove(typeof(T));
    }

    /// <summary>The game asked to end (the player said yes to quitting); the host closes the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    public void Dispose()
    {
        if (current == this) current = previous;
        Audio.Dispose();
        preferences?.DeleteScratch();
    }

    /// <summary>
    /// One frame, in this order: time, input, UI pointers, start of new components, physics contacts (none
    /// while the time scale is 0), every-frame callbacks, routines waiting for the next frame, seconds, a
    /// condition or another routine, start of components made meanwhile, after-all-others callbacks,
    /// routines waiting for the end of the frame, immediate panels, audio, removals, scene change. Inside
    /// each callback phase and the starts, components run by their type's update order.
    /// </summary>
    public void Step(float frameTime)
    {
        current = this;
        inFrame = true;
        Time.Advance(frameTime);
        Input.BeginFrame(this);
        Ui.ProcessPointers();
        RunStarts();
        Physics2D.Step();
        TickAll(updates, late: false);
        routines.Resume(endOfFrame: false);
        RunStarts();
        TickAll(lateUpdates, late: true);
        routines.Resume(endOfFrame: true);
        Gui.Run();
        Audio.Update(Time.UnscaledDeltaTime);
        RunDestroys();
        Scenes.ApplyPendingLoad();
        Input.EndFrame();
        inFrame = false;
    }

    public bool InFrame => inFrame;

    /// <summary>Components created so far; a frame that moves it spawned something (the host keeps such frames apart in its figures).</summary>
    public long ComponentsAwoken { get; private set; }

    // --- Activation ----------------------------------------------------------------------------

    /// <summary>An object just placed into this world: run creation callbacks top-down if it is active.</summary>
    internal void Activate(GameObject go)
    {
        bool parentActive = go.Transform.parent is null || go.Transform.parent.GameObject.activeInHierarchy;
        Propagate(go, parentActive);
    }

    /// <summary>Re-evaluates a subtree after its own flag or its parent changed.</summary>
    internal void RefreshActivation(GameObject go) => Activate(go);

    private void Propagate(GameObject go, bool parentActive)
    {
        if (go.destroyed) return;
        bool now = parentActive && go.activeSelf;
        if (now == go.activeInHierarchy) return;   // nothing below can change either
        go.activeInHierarchy = now;
        var comps = go.components;
        if (now)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.destroyed || !go.activeInHierarchy) continue;
                AwakeAndEnable(c);
            }
        }
        else
        {
            routines.StopOwnedByObject(go);
            for (int i = 0; i < comps.Count; i++) Disable(comps[i]);
        }
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) Propagate(children[i].GameObject, go.activeInHierarchy);
    }

    internal void AwakeAndEnable(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            ComponentsAwoken++;
            CallAwake(c);
        }
        if (c.gameObject.activeInHierarchy && c.enabled && !c.destroyed) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.liveEnabled) return;
        c.liveEnabled = true;
        var info = TypeInfoCache.Get(c.GetType());
        c.updateOrder = info.Order;
        if (info.HasUpdate) updates.Add(c, ref c.updateSlot);
        if (info.HasLateUpdate) lateUpdates.Add(c, ref c.lateSlot);
        if (!c.started && !c.startQueued) { c.startQueued = true; startQueue.Add(c); }
        CallOnEnable(c);
    }

    private void Disable(Component c)
    {
        if (!c.liveEnabled) return;
        c.liveEnabled = false;
        updates.Remove(ref c.updateSlot);
        lateUpdates.Remove(ref c.lateSlot);
        CallOnDisable(c);
    }

    /// <summary>The component's enabled flag changed.</summary>
    internal void RefreshComponent(Component c)
    {
        if (!c.gameObject.activeInHierarchy || c.destroyed) return;
        if (c.enabled) AwakeAndEnable(c);
        else Disable(c);
    }

    // --- Frame phases --------------------------------------------------------------------------

    private void RunStarts()
    {
        // Index loop: a Start may create objects whose components join this same batch, in order after it.
        int ordered = 0;
        for (int i = 0; i < startQueue.Count; i++)
        {
            if (i == ordered) ordered = OrderStartsFrom(i);
            var c = startQueue[i];
            c.startQueued = false;
            if (c.started || !c.liveEnabled || c.destroyed) continue;
            c.started = true;
            CallStart(c);
        }
        startQueue.Clear();
    }

    private int OrderStartsFrom(int index)
    {
        UpdateOrder.SortTail(CollectionsMarshal.AsSpan(startQueue)[index..]!, 0);
        return startQueue.Count;
    }

    /// <summary>Ticks items [from, count) of the list; TickAll catches a fault and resumes after it.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]   // a loop inside TickAll's try runs slower
    private void RunTicks<TPhase>(TickList list, int from, int count) where TPhase : struct, ITickPhase
    {
        current = this;   // also lets the JIT fetch the thread's statics once, not in every call of the loop
        var items = new ReadOnlySpan<Component?>(list.Items, from, count - from);
        for (int i = 0; i < items.Length; i++)
        {
            var c = items[i];
            if (c is null || !c.started || !c.liveEnabled) continue;
            ticking = from + i;
            default(TPhase).Call(c);
        }
    }

    // --- Removal -------------------------------------------------------------------------------

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        if (obj.destroyPending && delay <= 0f) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, Time.GameTimeAsDouble + delay));
            return;
        }
        obj.destroyPending = true;
        destroyQueue.Add((obj, 0));
    }

    private void RunDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].dueTime <= Time.GameTimeAsDouble)
            {
                var obj = delayedDestroys[i].obj;
                delayedDestroys.RemoveAt(i);
                QueueDestroy(obj, 0f);
            }
        }
        // Index loop: OnDestroy may remove more objects; they go in this same frame.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i].obj;
            if (obj.destroyed) continue;
            if (obj is GameObject go) DestroyNow(go);
            else if (obj is Component c) DestroyComponentNow(c);
        }
        destroyQueue.Clear();
    }

    /// <summary>Removes an object and its subtree at once (used at the end of the frame and by scene unloads).</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        if (go.activeInHierarchy)
        {
            go.activeSelf = false;
            Propagate(go, true);
        }
        CallOnDestroy(go);
        if (go.Transform.parent is null) go.scene?.RemoveRoot(go);
        go.Transform.DetachFromParent();
        go.MarkDestroyedTree();
    }

    private void CallOnDestroy(GameObject go)
    {
        routines.StopOwnedByObject(go);
        foreach (var c in go.components)
        {
            if (c.awoken && !c.destroyed)
            {
                c.destroyed = true;
                CallOnDestroy(c);
            }
            c.destroyed = true;
        }
        go.destroyed = true;
        foreach (var child in go.Transform.children) CallOnDestroy(child.GameObject);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        routines.StopOwnedBy(c);
        Disable(c);
        c.destroyed = true;
        if (c.awoken) CallOnDestroy(c);
        c.gameObject.components.Remove(c);
    }

    internal void UnloadScene(Scene scene)
    {
        var roots = scene.roots.ToArray();
        foreach (var r in roots) DestroyNow(r);
    }
}
