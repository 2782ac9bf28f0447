namespace Delve.Engine.Tests;

/// <summary>
/// Bytes one repeatable cycle of frames allocates on the test's thread, the fewest of three windows: in a
/// parallel run the runtime now and then charges a one-off to a busy thread, while a real allocation of
/// the cycle shows in every window.
/// </summary>
internal static class SteadyAllocation
{
    public static long Of(Action cycle) => Enumerable.Range(0, 3).Min(_ => Window(cycle));

    private static long Window(Action cycle)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        cycle();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
