namespace Delve.Tests;

/// <summary>
/// Bytes one repeatable cycle of frames allocates on the test's thread: the fewest of up to five windows.
/// In a parallel run on a busy machine the runtime now and then charges this thread for its own upkeep
/// (a collection retiring the thread's allocation buffer, shared pools refilled after one), which shows in
/// one window and not the next; an allocation the cycle itself makes shows in every window.
/// </summary>
internal static class SteadyAllocation
{
    private const int Windows = 5;

    public static long Of(Action cycle)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < Windows && fewest > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            cycle();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
