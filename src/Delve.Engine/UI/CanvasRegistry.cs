namespace Delve.Engine;

/// <summary>The live canvases of one world, kept in draw order: sorting order, then the order they came alive.</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> canvases = new();
    private int nextOrder;
    private bool unsorted;

    public static CanvasRegistry Of(World world) => world.Service(static _ => new CanvasRegistry());

    /// <summary>Bottom first; pointers walk it from the end.</summary>
    public List<Canvas> InDrawOrder
    {
        get
        {
            if (unsorted) Sort();
            return canvases;
        }
    }

    public void Add(Canvas canvas)
    {
        canvas.registrationOrder = nextOrder++;
        canvases.Add(canvas);
        unsorted = true;
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void MarkUnsorted() => unsorted = true;

    // Insertion sort: stable, allocation-free, and the list is nearly sorted already.
    private void Sort()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
        unsorted = false;
    }

    private static bool Before(Canvas a, Canvas b)
        => a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.registrationOrder < b.registrationOrder;
}
