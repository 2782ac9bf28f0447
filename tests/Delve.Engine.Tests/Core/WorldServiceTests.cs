/*
 * Checks the per-world service slots: Service makes an instance on first request and then returns
 * it, ServiceOrNull only looks, and ClearService empties the slot only if it still holds the given
 * instance.
 */
namespace Delve.Engine.Tests;

public class WorldServiceTests
{
    private sealed class Counter
    {
        public int value;
    }

    [Fact]
    public void A_service_is_made_once_per_world_and_each_world_has_its_own()
    {
        using var a = new World();
        using var b = new World();
        int made = 0;
        Counter Make(World _) { made++; return new Counter(); }

        a.Service(Make).value = 3;
        // Reading back 3 proves that this is the first instance and that the factory did not run
        // again.
        Assert.Equal(3, a.Service(Make).value);
        Assert.Equal(0, b.Service(Make).value);
        Assert.Equal(2, made);
        using var c = new World();
        // Looking does not create, so a fresh world answers null.
        Assert.Null(c.ServiceOrNull<Counter>());
    }

    [Fact]
    public void Clearing_a_slot_that_a_newer_service_took_leaves_the_newer_one()
    {
        using var world = new World();
        var old = new Counter();
        var newer = new Counter();
        world.SetService(old);
        world.SetService(newer);   // a second copy woke before the first was removed

        // The slot no longer holds old, so this must change nothing.
        world.ClearService(old);
        Assert.Same(newer, world.ServiceOrNull<Counter>());
        world.ClearService(newer);
        Assert.Null(world.ServiceOrNull<Counter>());
    }
}
