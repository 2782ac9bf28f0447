/*
 * Checks how the result of a Task gets back to game code. WhenDone takes a task and a callback,
 * and the callback runs inside a later World.Step, on the stepping thread, however and wherever
 * the task finished. Each test makes a world, registers a callback, settles the task and then
 * steps, recording what arrived and when. With a component as owner the callback dies with that
 * component, while the static TaskHandOver.WhenDone has no owner and outlives a scene change.
 */
namespace Delve.Engine.Tests;

public class TaskHandOverTests
{
    private sealed class Owner : Component { }

    /// <summary>
    /// Record equality lets one assertion compare the value, the thread and the in-frame flag
    /// together.
    /// </summary>
    private sealed record Call(int Value, int Thread, bool InFrame);

    /// <summary>
    /// The caller disposes the world. The object's name matters too: the failure test looks for
    /// "caller" in the log line.
    /// </summary>
    private static (World world, Owner owner) NewWorld()
    {
        var world = new World();
        return (world, new GameObject("caller").AddComponent<Owner>());
    }

    [Fact]
    public void A_finished_task_calls_back_during_the_next_step_not_before()
    {
        var (world, owner) = NewWorld();
        using var _ = world;
        var calls = new List<Call>();
        owner.WhenDone(Task.FromResult(7), v => calls.Add(new Call(v, Environment.CurrentManagedThreadId, world.InFrame)));
        Assert.Empty(calls);
        world.Step(1 / 60f);
        Assert.Equal([new Call(7, Environment.CurrentManagedThreadId, true)], calls);
        world.Step(1 / 60f);
        Assert.Single(calls);
    }

    [Fact]
    public void A_task_finished_on_another_thread_calls_back_on_the_stepping_thread()
    {
        var (world, owner) = NewWorld();
        using var _ = world;
        // Keeps continuations from running inline on the worker that calls SetResult.
        var gate = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var calls = new List<Call>();
        owner.WhenDone(gate.Task, v => calls.Add(new Call(v, Environment.CurrentManagedThreadId, world.InFrame)));
        for (int i = 0; i < 5; i++) world.Step(1 / 60f);
        Assert.Empty(calls);

        var worker = new Thread(() => gate.SetResult(3));
        worker.Start();
        // The join guarantees the result is set before the next step, and its time limit turns a
        // hang into a failure.
        Assert.True(worker.Join(TimeSpan.FromSeconds(5)));
        world.Step(1 / 60f);
        Assert.Equal([new Call(3, Environment.CurrentManagedThreadId, true)], calls);
    }

    [Fact]
    public void A_removed_owner_never_hears_the_answer()
    {
        var (world, owner) = NewWorld();
        using var _ = world;
        var gate = new TaskCompletionSource<int>();
        bool called = false;
        owner.WhenDone(gate.Task, _ => called = true);
        // The owner goes before the result exists, so the late answer finds nobody to call.
        EngineObject.Destroy(owner.GameObject);
        world.Step(1 / 60f);
        gate.SetResult(1);
        for (int i = 0; i < 3; i++) world.Step(1 / 60f);
        Assert.False(called);
    }

    [Fact]
    public void A_faulted_task_reaches_the_failure_callback_or_the_log()
    {
        var (world, owner) = NewWorld();
        using var _ = world;
        Exception? seen = null;
        owner.WhenDone(Task.FromException<int>(new TimeoutException()), _ => Assert.Fail("no result"), e => seen = e);
        // With no failure callback the cancellation ends up as a warning naming the owner's
        // object. The timeout above was handled, so just one such line is expected.
        owner.WhenDone(Task.FromCanceled<int>(new CancellationToken(true)), _ => Assert.Fail("no result"));
        var lines = new List<string>();
        using (Log.CaptureThisThread(lines.Add)) world.Step(1 / 60f);
        Assert.IsType<TimeoutException>(seen);
        Assert.Single(lines, l => l.StartsWith("warn: ", StringComparison.Ordinal) && l.Contains("caller", StringComparison.Ordinal));
    }

    [Fact]
    public void A_call_without_an_owner_is_answered_after_a_scene_change()
    {
        using var world = new World();
        world.Scenes.Register("a", _ => new GameObject("in a"));
        world.Scenes.Register("b", _ => new GameObject("in b"));
        world.Scenes.LoadScene("a");
        world.Step(1 / 60f);
        var gate = new TaskCompletionSource<string>();
        var heard = new List<string>();
        TaskHandOver.WhenDone(gate.Task, heard.Add);
        world.Scenes.LoadScene("b");
        world.Step(1 / 60f);
        gate.SetResult("answer");
        // Setting the result calls nothing by itself; the step below delivers it.
        Assert.Empty(heard);
        world.Step(1 / 60f);
        Assert.Equal(["answer"], heard);
    }
}
