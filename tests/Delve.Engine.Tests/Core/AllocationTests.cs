namespace Delve.Engine.Tests;

public class AllocationTests
{
    private sealed class Mover : Component
    {
        public float X;
        protected internal override void Update() => Transform.LocalPosition = new System.Numerics.Vector3(X += Time.DeltaTime, 0, 0);
        protected internal override void LateUpdate() => _ = Transform.Position;
    }

    [Fact]
    public void A_frame_in_which_nothing_is_created_or_removed_allocates_nothing()
    {
        using var world = new World();
        var root = new GameObject("root");
        for (int i = 0; i < 200; i++) new GameObject("m" + i, root.Transform).AddComponent<Mover>();
        for (int i = 0; i < 10; i++) world.Step(1 / 60f);   // warm up: starts, first-use caches

        // The fewest bytes of a few runs: the runtime's upkeep shows in one, an allocation of the step in all.
        long allocated = Delve.Tests.SteadyAllocation.Of(() =>
        {
            for (int i = 0; i < 100; i++) world.Step(1 / 60f);
        });
        Assert.Equal(0, allocated);
    }
}
