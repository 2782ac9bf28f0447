namespace Delve.Engine;

/// <summary>An item that remembers its place in a <see cref="LiveList{T}"/> so it can leave in O(1).</summary>
internal interface ILiveSlot
{
    int LiveSlot { get; set; }
}

/// <summary>
/// The live members of a registry (enabled renderers, emitters). Removal swaps the last item into the hole,
/// so the order is not kept: callers that need a stable order keep their own sequence numbers.
/// </summary>
internal sealed class LiveList<T> where T : class, ILiveSlot
{
    private T?[] items = new T?[32];

    public int Count { get; private set; }

    public T this[int index] => items[index]!;

    public void Add(T item)
    {
        if (Contains(item)) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        item.LiveSlot = Count;
        items[Count++] = item;
    }

    public void Remove(T item)
    {
        // A clone copies the slot number of its template, so check the slot really holds this item.
        if (!Contains(item)) return;
        int slot = item.LiveSlot;
        int last = --Count;
        var moved = items[last]!;
        items[slot] = moved;
        moved.LiveSlot = slot;
        items[last] = null;
        item.LiveSlot = -1;
    }

    public bool Contains(T item)
    {
        int slot = item.LiveSlot;
        return (uint)slot < (uint)Count && ReferenceEquals(items[slot], item);
    }
}
