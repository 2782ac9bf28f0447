namespace Delve.Engine;

/// <summary>Stable ordering of components by their type's update order.</summary>
internal static class UpdateOrder
{
    /// <summary>
    /// Moves each item after the first <paramref name="ordered"/> (which are already in order) to its place:
    /// after every item of a lower or equal order, so ties keep their arrival order. Returns the first index
    /// that changed. Insertion by halving: cheap when a few arrivals join a long ordered list.
    /// </summary>
    public static int SortTail(Span<Component?> items, int ordered)
    {
        int first = items.Length;
        for (int i = ordered; i < items.Length; i++)
        {
            var c = items[i]!;
            int key = c.updateOrder;
            int lo = 0, hi = i;
            while (lo < hi)
            {
                int mid = (lo + hi) >>> 1;
                if (items[mid]!.updateOrder <= key) lo = mid + 1; else hi = mid;
            }
            if (lo == i) continue;
            items.Slice(lo, i - lo).CopyTo(items.Slice(lo + 1));
            items[lo] = c;
            if (lo < first) first = lo;
        }
        return first;
    }
}
