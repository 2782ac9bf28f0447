/*
 * Checks the order in which components get Start, Update and LateUpdate: lower UpdateOrder first,
 * ties by when they were enabled. Make turns short specs such as "B10" into objects whose
 * components write prepared lines to a shared log, and the tests step a world and compare that log
 * with the expected names. Further tests cover components created during Start and the memory cost
 * of switching components off and on.
 */
namespace Delve.Engine.Tests;

public class UpdateOrderTests
{
    private abstract class Ordered : Component
    {
        /// <summary>
        /// Set by Make before the object is activated; the callbacks below would throw on null
        /// otherwise.
        /// </summary>
        public List<string> Log = null!;
        /// <summary>
        /// Built once up front so that logging in a frame creates no strings, which the allocation
        /// test relies on.
        /// </summary>
        public string StartLine = "", UpdateLine = "", LateLine = "";
        /// <summary>Objects to make in Start, as for <see cref="Make"/>.</summary>
        public string[] MakeOnStart = [];

        protected internal override void Start()
        {
            Log.Add(StartLine);
            foreach (var spec in MakeOnStart) Make(spec, Log);
        }

        protected internal override void Update() => Log.Add(UpdateLine);
        protected internal override void LateUpdate() => Log.Add(LateLine);
    }

    [UpdateOrder(-5)] private sealed class Early : Ordered { }
    [UpdateOrder(0)] private sealed class Zero : Ordered { }
    private sealed class Unmarked : Ordered { }
    [UpdateOrder(10)] private class Ten : Ordered { }
    private sealed class TenChild : Ten { }

    /// <summary>
    /// The first character names the object and the rest picks the component class, so names are
    /// one letter long. An unknown order throws.
    /// </summary>
    private static Ordered Make(string spec, List<string> log)
    {
        // "A0": object A with a component of order 0.
        var go = new GameObject(spec[..1]);
        // Off while the fields are filled in. Switching on at the end then fixes the component's
        // place among ties, so specs enable in the order they are made.
        go.SetActive(false);
        Ordered c = spec[1..] switch
        {
            "-5" => go.AddComponent<Early>(),
            "0" => go.AddComponent<Zero>(),
            "u" => go.AddComponent<Unmarked>(),
            "10" => go.AddComponent<Ten>(),
            "10c" => go.AddComponent<TenChild>(),
            _ => throw new ArgumentOutOfRangeException(nameof(spec)),
        };
        c.Log = log;
        (c.StartLine, c.UpdateLine, c.LateLine) = ("start " + go.Name, "update " + go.Name, "late " + go.Name);
        go.SetActive(true);
        return c;
    }

    [Theory]
    // made in this order | switched off and on again after the first frame | the order of the second frame
    [InlineData("A0 B10", "A", "A B")]
    [InlineData("B10 A0", "", "A B")]
    [InlineData("A0 B10 C-5", "C A", "C A B")]
    [InlineData("A0 Bu C0", "A", "B C A")]          // ties keep the order of enabling; unmarked types are 0
    [InlineData("A10c B10 C0", "", "C A B")]        // a subclass runs at its base's order
    [InlineData("A10 B0 C10 D-5", "C A", "D B C A")]
    public void Every_frame_and_late_lists_run_by_order_and_a_component_enabled_again_goes_back_to_its_place(string made, string toggled, string expected)
    {
        using var world = new World();
        var log = new List<string>();
        var all = made.Split(' ').Select(s => Make(s, log)).ToDictionary(c => c.Name);
        world.Step(1 / 60f);
        foreach (var name in toggled.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Off and on sends the component behind its equals. In "A10 B0 C10 D-5", toggling C
            // and then A leaves the two tens as C, A, giving D B C A.
            all[name].Enabled = false;
            all[name].Enabled = true;
        }
        // Drops the starts and the first frame, leaving just the second frame to compare.
        log.Clear();
        world.Step(1 / 60f);

        var names = expected.Split(' ');
        // The whole Update pass comes before the first LateUpdate, and both use the same order.
        Assert.Equal(names.Select(n => "update " + n).Concat(names.Select(n => "late " + n)), log);
    }

    [Theory]
    [InlineData("A10 B0 C-5 D0", "C B D A")]
    [InlineData("A0 Bu C0", "A B C")]
    public void Starts_run_by_order_with_ties_in_enabling_order(string made, string expected)
    {
        using var world = new World();
        var log = new List<string>();
        foreach (var s in made.Split(' ')) Make(s, log);
        world.Step(1 / 60f);
        Assert.Equal(expected.Split(' ').Select(n => "start " + n), log.Where(l => l.StartsWith("start ")));
    }

    [Fact]
    public void Components_made_by_a_start_start_in_the_same_frame_after_it_by_order()
    {
        using var world = new World();
        var log = new List<string>();
        var first = Make("A10", log);
        first.MakeOnStart = ["Y10", "Z-5"];
        Make("B0", log);
        world.Step(1 / 60f);
        // A's Start makes Y and Z, which start in the same frame but after A, even though Z's -5
        // is lower. Between themselves they sort by order, so Z precedes Y.
        Assert.Equal(["start B", "start A", "start Z", "start Y"], log.Where(l => l.StartsWith("start ")));
    }

    [Fact]
    public void Switching_components_off_and_on_every_frame_allocates_nothing()
    {
        using var world = new World();
        // Roomy enough that the log itself never grows: 30 components write at most three lines
        // each per frame, and Frame clears it every time.
        var log = new List<string>(4096);
        var comps = new List<Ordered>();
        for (int i = 0; i < 30; i++) comps.Add(Make((char)('A' + i % 26) + (i % 3 == 0 ? "10" : i % 3 == 1 ? "0" : "-5"), log));

        void Frame(int f)
        {
            var c = comps[f % comps.Count];
            c.Enabled = false;
            c.Enabled = true;
            log.Clear();
            world.Step(1 / 60f);
        }

        // Sixty warm-up frames toggle each of the 30 components twice, so one-time costs such as
        // list growth and JIT work fall before the measurement.
        for (int f = 0; f < 60; f++) Frame(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 60; f < 120; f++) Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
