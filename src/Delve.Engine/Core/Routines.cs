using System.Collections;

namespace Delve.Engine;

/// <summary>Wait for game seconds (scaled): does not advance while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Wait for real seconds: runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes once the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes once the condition stops holding.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>
/// Resumes at the end of the frame: after the after-all-others callbacks, before the immediate panels,
/// audio and removals, so it sees everything the frame did while objects removed in it are still there.
/// </summary>
public sealed class WaitForEndOfFrame
{
}

/// <summary>
/// A running routine. Yield null for the next frame, a wait object, a nested enumerator or another routine.
/// A step that throws is a fault of the owner: logged, and the routine ends there; others run on.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private double resumeAt;
    private bool realTime;
    private Func<bool>? until;
    private bool untilValue;
    private Routine? waitFor;
    private bool atEndOfFrame;
    private long steppedFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Advances the routine if its wait is over. Returns false once it has finished.</summary>
    internal bool Tick(TimeState time, bool first, bool endOfFrame = false)
    {
        if (IsDone) return false;
        if (!first && !Ready(time, endOfFrame)) return true;
        until = null;
        waitFor = null;
        resumeAt = 0;
        atEndOfFrame = false;
        steppedFrame = time.FrameCount;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (IsDone) return false;
            switch (top.Current)
            {
                case null: return true;
                case WaitForEndOfFrame: atEndOfFrame = true; return true;
                case WaitForSeconds w: realTime = false; resumeAt = time.GameTimeAsDouble + w.Seconds; return true;
                case WaitForSecondsRealtime w: realTime = true; resumeAt = time.UnscaledTimeAsDouble + w.Seconds; return true;
                case WaitUntil w: if (w.Condition()) continue; until = w.Condition; untilValue = true; return true;
                case WaitWhile w: if (!w.Condition()) continue; until = w.Condition; untilValue = false; return true;
                case IEnumerator nested: stack.Push(nested); continue;
                case Routine other: if (other.IsDone) continue; waitFor = other; return true;
                default: return true;   // any other value: next frame
            }
        }
        IsDone = true;
        return false;
    }

    private bool Ready(TimeState time, bool endOfFramePass)
    {
        // A routine started in its owner's Awake goes on only after that owner's Start.
        if (!Owner.started && Owner.liveEnabled) return false;
        if (atEndOfFrame) return endOfFramePass;
        // Every other wait is checked in the routine pass, and never in the frame that made it.
        if (endOfFramePass || time.FrameCount == steppedFrame) return false;
        if (waitFor is not null) return waitFor.IsDone;
        if (until is not null) return until() == untilValue;
        if (resumeAt > 0) return (realTime ? time.UnscaledTimeAsDouble : time.GameTimeAsDouble) >= resumeAt;
        return true;
    }
}

/// <summary>Resumes the world's routines twice per frame: after the every-frame callbacks, and at the end of the frame.</summary>
internal sealed class RoutineRunner(World world)
{
    private readonly List<Routine> running = new();

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (world.CallRoutineStep(r, first: true)) running.Add(r);
        return r;
    }

    public void Resume(bool endOfFrame)
    {
        // Routines started during this pass already ran their first step.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsDone) world.CallRoutineStep(r, first: false, endOfFrame);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    public void StopOwnedBy(Component c)
    {
        foreach (var r in running) if (r.Owner == c) r.Stop();
    }

    public void StopOwnedByObject(GameObject go)
    {
        foreach (var r in running) if (r.Owner.gameObject == go) r.Stop();
    }
}
