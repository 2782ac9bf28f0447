namespace Delve.Engine;

/// <summary>
/// The components ticked in one phase, kept in update order and walked with a plain for loop. A disabled
/// component leaves a hole; before the next pass the holes are closed and late arrivals sorted into place,
/// so a steady frame neither sorts nor allocates.
/// </summary>
internal sealed class TickList
{
    private Component?[] items = new Component?[64];
    private readonly bool late;
    private bool holes;
    private int ordered;        // leading items known to be in order
    private int lastOrder = int.MinValue;

    public TickList(bool late) { this.late = late; }

    public int Count { get; private set; }
    public Component?[] Items => items;

    public void Add(Component c, ref int slot)
    {
        if (slot >= 0) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        // Joining at the end keeps the order unless an earlier order arrives after a later one.
        if (ordered == Count && c.updateOrder >= lastOrder)
        {
            ordered++;
            lastOrder = c.updateOrder;
        }
        slot = Count;
        items[Count++] = c;
    }

    public void Remove(ref int slot)
    {
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes = true;
    }

    /// <summary>Closes the holes and puts late arrivals in their place by order, ties kept in enabling order.</summary>
    public void Prepare()
    {
        if (holes) Compact();
        if (ordered == Count) return;
        int first = UpdateOrder.SortTail(items.AsSpan(0, Count), ordered);
        for (int i = first; i < Count; i++) SetSlot(items[i]!, i);
        ordered = Count;
        lastOrder = items[Count - 1]!.updateOrder;
    }

    private void Compact()
    {
        int w = 0, orderedLeft = 0;
        for (int r = 0; r < Count; r++)
        {
            var c = items[r];
            if (c is null) continue;
            if (r < ordered) orderedLeft++;
            items[w] = c;
            SetSlot(c, w);
            w++;
        }
        Array.Clear(items, w, Count - w);
        Count = w;
        ordered = orderedLeft;
        holes = false;
    }

    private void SetSlot(Component c, int slot)
    {
        if (late) c.lateSlot = slot; else c.updateSlot = slot;
    }
}
