/*
 * Tests event lists that hold calls given by object and method name next to listeners added in
 * code. Cloning must point the calls at the clone's own objects, and calls whose target has been
 * removed must be skipped.
 */
namespace Delve.Engine.Tests;

public class EventListTests
{
    private sealed class Door : Component
    {
        public EventList OnOpen = new();
        public int Opened;
        public string? LastArg;
        public void Open() => Opened++;
        public void Say(string what) => LastArg = what;
    }

    [Fact]
    public void Authored_calls_follow_a_clone_to_its_own_objects_and_listeners_run_after_them()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("door");
        var door = template.AddComponent<Door>();
        // The method is given as text, so renaming Open or Say means changing these strings too.
        door.OnOpen.AddCall(template, "Open");
        door.OnOpen.AddCall(template, "Say", "creak");

        var clone = EngineObject.Instantiate(template).GetComponent<Door>()!;
        var order = new List<string>();
        // The text is built when the listener runs, so reading 1 there proves that the authored
        // call came first.
        clone.OnOpen.AddListener(() => order.Add($"listener after {clone.Opened}"));
        clone.OnOpen.Invoke();

        Assert.Equal(1, clone.Opened);
        Assert.Equal("creak", clone.LastArg);
        Assert.Equal(0, door.Opened);
        Assert.Equal(new[] { "listener after 1" }, order);
    }

    [Fact]
    public void A_call_to_a_removed_object_is_skipped()
    {
        using var world = new World();
        var target = new GameObject("t");
        var d = target.AddComponent<Door>();
        // Held by the test and not by a component, so the list outlives the object it calls.
        var list = new EventList();
        list.AddCall(target, "Open");
        EngineObject.Destroy(target);
        world.Step(0.01f);
        list.Invoke();
        Assert.Equal(0, d.Opened);
    }
}
