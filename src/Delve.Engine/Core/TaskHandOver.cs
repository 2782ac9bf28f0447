using System.Collections;

namespace Delve.Engine;

/// <summary>
/// Hands the result of work running off the frame loop (a network call, a file in the cloud folder) to
/// game code on the frame loop. A routine of the owner waits until the task has finished and then calls
/// back during the routine phase of a frame, never on a pool thread and never before the next frame,
/// even when the task was already done. A removed owner's routine stops, so its callback never runs.
/// </summary>
public static class TaskHandOver
{
    public static Routine WhenDone<T>(this Component owner, Task<T> task, Action<T> done, Action<Exception>? failed = null)
        => owner.StartRoutine(Wait(owner, task, done, failed));

    /// <summary>
    /// The same for callers that are not components (a run-long service): the current world's own
    /// persistent caller object owns the routine, so the answer survives scene changes.
    /// </summary>
    public static Routine WhenDone<T>(Task<T> task, Action<T> done, Action<Exception>? failed = null)
        => World.Current.Service(static _ => new RunLongCaller()).Owner.WhenDone(task, done, failed);

    private sealed class RunLongCaller
    {
        private Caller? owner;

        public Caller Owner
        {
            get
            {
                if (owner.Alive()) return owner!;
                var go = new GameObject("Outside calls");
                EngineObject.DontDestroyOnLoad(go);
                return owner = go.AddComponent<Caller>();
            }
        }
    }

    private sealed class Caller : Component { }

    private static IEnumerator Wait<T>(Component owner, Task<T> task, Action<T> done, Action<Exception>? failed)
    {
        yield return null;
        if (!task.IsCompleted) yield return new WaitUntil(() => task.IsCompleted);
        if (task.IsCompletedSuccessfully)
        {
            done(task.Result);
            yield break;
        }
        var fault = task.Exception?.GetBaseException() ?? new TaskCanceledException(task);
        if (failed is not null) failed(fault);
        else Log.Warn("An outside call of " + owner + " ended without an answer (" + fault.GetType().Name + ")");
    }
}
