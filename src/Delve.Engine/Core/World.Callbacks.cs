namespace Delve.Engine;

// Every call from the engine into game code goes through one of these: a callback that throws is
// reported to Faults and the frame goes on. Each is a plain try/catch around one virtual call, so the
// path without a fault costs nothing and allocates nothing.
public sealed partial class World
{
    private FaultLog? faults;

    /// <summary>The faults caught in this world's callbacks, with their rate-limited log.</summary>
    public FaultLog Faults => faults ??= new FaultLog(Time);

    internal void CallAwake(Component c)
    {
        try { c.Awake(); }
        catch (Exception e) { Faults.Report(c, nameof(Component.Awake), e); }
    }

    internal void CallOnEnable(Component c)
    {
        try { c.OnEnable(); }
        catch (Exception e) { Faults.Report(c, nameof(Component.OnEnable), e); }
    }

    internal void CallOnDisable(Component c)
    {
        try { c.OnDisable(); }
        catch (Exception e) { Faults.Report(c, nameof(Component.OnDisable), e); }
    }

    internal void CallStart(Component c)
    {
        try { c.Start(); }
        catch (Exception e) { Faults.Report(c, nameof(Component.Start), e); }
    }

    private int ticking;   // the list index RunTicks is calling, for the catch below

    /// <summary>
    /// One pass of every-frame (or after-all-others) callbacks. The try wraps the whole pass, not each
    /// call, and the loop is compiled once per phase (a struct type argument) with no branch on the
    /// phase: in the frame loop benchmark a try around each call cost 2.6 times the unguarded loop, this
    /// 1.1 to 1.2 times (a trivial callback; the hero frame shows no difference). After a fault the pass
    /// resumes with the next component.
    /// </summary>
    private void TickAll(TickList list, bool late)
    {
        if (late) TickAll<LatePhase>(list);
        else TickAll<UpdatePhase>(list);
    }

    private void TickAll<TPhase>(TickList list) where TPhase : struct, ITickPhase
    {
        list.Prepare();
        int count = list.Count;   // components enabled during this pass wait for the next frame
        for (int from = 0; from < count;)
        {
            try
            {
                RunTicks<TPhase>(list, from, count);
                return;
            }
            catch (Exception e)
            {
                Faults.Report(list.Items[ticking], default(TPhase).Name, e);
                from = ticking + 1;
            }
        }
    }

    internal void CallOnDestroy(Component c)
    {
        try { c.OnDestroy(); }
        catch (Exception e) { Faults.Report(c, nameof(Component.OnDestroy), e); }
    }

    /// <summary>One step of a routine; a routine that throws ends there. Returns whether it runs on.</summary>
    internal bool CallRoutineStep(Routine r, bool first, bool endOfFrame = false)
    {
        try { return r.Tick(Time, first, endOfFrame); }
        catch (Exception e)
        {
            r.Stop();
            Faults.Report(r.Owner, "routine", e);
            return false;
        }
    }

    internal void CallTriggerEnter(Component c, Collider2D other)
    {
        try { c.OnTriggerEnter2D(other); }
        catch (Exception e) { Faults.Report(c, nameof(Component.OnTriggerEnter2D), e); }
    }

    internal void CallTriggerExit(Component c, Collider2D other)
    {
        try { c.OnTriggerExit2D(other); }
        catch (Exception e) { Faults.Report(c, nameof(Component.OnTriggerExit2D), e); }
    }

    internal void CallCollisionEnter(Component c, Collision2D collision)
    {
        try { c.OnCollisionEnter2D(collision); }
        catch (Exception e) { Faults.Report(c, nameof(Component.OnCollisionEnter2D), e); }
    }

    internal void CallGui(GuiPanel panel, Gui gui)
    {
        try { panel.RunGui(gui); }
        catch (Exception e) { Faults.Report(panel, "OnGui", e); }
    }

    /// <summary>Game code the engine runs that belongs to no component: scene builders, scene events.</summary>
    internal void CallGame<T>(Action<T>? action, T arg, string where)
    {
        try { action?.Invoke(arg); }
        catch (Exception e) { Faults.Report(where, e); }
    }
}

/// <summary>Which callback a tick pass calls; a struct, so each pass is compiled with its call inlined.</summary>
internal interface ITickPhase
{
    void Call(Component c);
    string Name { get; }
}

internal struct UpdatePhase : ITickPhase
{
    public readonly void Call(Component c) => c.Update();
    public readonly string Name => nameof(Component.Update);
}

internal struct LatePhase : ITickPhase
{
    public readonly void Call(Component c) => c.LateUpdate();
    public readonly string Name => nameof(Component.LateUpdate);
}
