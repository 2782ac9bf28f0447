/*
 * Tests when routines start, wait, nest and stop. Host supplies the routines and logs from inside
 * them, so the order of entries shows when each part ran. A routine runs to its first yield inside
 * StartRoutine, then moves on during later calls to World.Step once its wait is over. It belongs
 * to the component that started it and ends when that component is stopped, switched off or
 * removed.
 */
using System.Collections;

namespace Delve.Engine.Tests;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Waits(object wait, string label)
        {
            yield return wait;
            Log.Add(label);
        }

        public IEnumerator Counter()
        {
            // Has no end of its own, so it goes on until it is stopped from outside. The number in
            // each entry is how many times the routine has been resumed.
            for (int i = 0; ; i++)
            {
                Log.Add("tick" + i);
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            Log.Add("outer-start");
            // Yielding another enumerator runs it as a nested routine, and this one goes on only
            // when the inner one has finished.
            yield return Inner();
            Log.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
        }
    }

    /// <summary>
    /// With the time scale at 0, sixty steps add up to 1 s of real time and 0 s of game time, so
    /// only the real wait ends. Forty more at scale 1 give about 0.67 s, enough for the game wait
    /// of 0.5 s. Both clocks are fed by the steps, not by the time the test takes.
    /// </summary>
    [Fact]
    public void Real_seconds_run_while_paused_and_game_seconds_do_not()
    {
        using var world = new World();
        var host = new GameObject("h").AddComponent<Host>();
        world.Time.TimeScale = 0f;
        host.StartRoutine(host.Waits(new WaitForSecondsRealtime(0.5f), "real"));
        host.StartRoutine(host.Waits(new WaitForSeconds(0.5f), "game"));
        for (int i = 0; i < 60; i++) world.Step(1 / 60f);
        Assert.Equal(new[] { "real" }, host.Log);

        world.Time.TimeScale = 1f;
        for (int i = 0; i < 40; i++) world.Step(1 / 60f);
        Assert.Equal(new[] { "real", "game" }, host.Log);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_once_per_frame()
    {
        using var world = new World();
        var host = new GameObject("h").AddComponent<Host>();
        host.StartRoutine(host.Counter());
        Assert.Equal(new[] { "tick0" }, host.Log);
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        Assert.Equal(new[] { "tick0", "tick1", "tick2" }, host.Log);
    }

    /// <summary>
    /// One step ends the inner wait and also brings "outer-end", so returning from a nested routine
    /// costs no extra frame. The condition is tested again as frames pass, and its routine resumes
    /// in the first step after open turns true.
    /// </summary>
    [Fact]
    public void Nested_routines_and_conditions_resume_in_order()
    {
        using var world = new World();
        var host = new GameObject("h").AddComponent<Host>();
        bool open = false;
        host.StartRoutine(host.Outer());
        host.StartRoutine(host.Waits(new WaitUntil(() => open), "opened"));
        world.Step(1 / 60f);
        Assert.Equal(new[] { "outer-start", "inner", "outer-end" }, host.Log);
        open = true;
        world.Step(1 / 60f);
        Assert.Equal("opened", host.Log[^1]);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stop-all")]
    public void Routines_stop_with_their_owner(string how)
    {
        using var world = new World();
        var go = new GameObject("h");
        var host = go.AddComponent<Host>();
        host.StartRoutine(host.Counter());
        world.Step(1 / 60f);
        switch (how)
        {
            case "destroy":
                EngineObject.Destroy(go);
                break;
            case "deactivate":
                go.SetActive(false);
                break;
            case "stop-all":
                host.StopAllRoutines();
                break;
        }
        // Taken after the stop, so any later entry must come from a routine that is still running.
        int before = host.Log.Count;
        for (int i = 0; i < 5; i++) world.Step(1 / 60f);
        // A removal waits for the end of the frame, so the routine may run once more that frame.
        Assert.InRange(host.Log.Count, before, before + (how == "destroy" ? 1 : 0));
        // Switching the owner on again does not revive its routines, so code that needs them must
        // start them anew.
        if (how == "deactivate")
        {
            go.SetActive(true);
            world.Step(1 / 60f);
            Assert.Equal(before, host.Log.Count);
        }
    }
}
