namespace Delve.Engine;

/// <summary>
/// The live colliders, kept sorted by the left edge of their bounds. Bodies move a little per frame,
/// so an insertion sort between steps has little to do; the sweep then only looks at neighbours whose
/// x ranges overlap.
/// </summary>
internal sealed class SweepAndPrune
{
    private Collider2D?[] items = new Collider2D?[64];
    private float[] left = new float[64];
    private int count;

    public int Count => count;

    public Collider2D this[int i] => items[i]!;

    public void Add(Collider2D c)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref left, count * 2);
        }
        // The next sort moves it into place.
        items[count] = c;
        left[count] = float.PositiveInfinity;
        count++;
    }

    public void Remove(Collider2D c)
    {
        int i = Array.IndexOf(items, c, 0, count);
        if (i < 0) return;
        count--;
        Array.Copy(items, i + 1, items, i, count - i);
        Array.Copy(left, i + 1, left, i, count - i);
        items[count] = null;
    }

    /// <summary>Brings every outline (and a fast trigger's path) up to date and restores the order.</summary>
    public void Prepare(float deltaTime)
    {
        for (int i = 0; i < count; i++)
        {
            var c = items[i]!;
            c.BeginStep(deltaTime);
            left[i] = c.stepBounds.Min.X;
        }
        for (int i = 1; i < count; i++)
        {
            float key = left[i];
            if (left[i - 1] <= key) continue;
            var c = items[i];
            int j = i - 1;
            while (j >= 0 && left[j] > key)
            {
                left[j + 1] = left[j];
                items[j + 1] = items[j];
                j--;
            }
            left[j + 1] = key;
            items[j + 1] = c;
        }
    }

    /// <summary>Every pair whose bounds overlap, as of the last <see cref="Prepare"/>.</summary>
    public void FindCandidates(List<(Collider2D A, Collider2D B)> into)
    {
        into.Clear();
        for (int i = 0; i < count; i++)
        {
            var a = items[i]!;
            var ab = a.stepBounds;
            for (int j = i + 1; j < count && left[j] <= ab.Max.X; j++)
            {
                var b = items[j]!;
                var bb = b.stepBounds;
                if (bb.Min.Y <= ab.Max.Y && ab.Min.Y <= bb.Max.Y) into.Add((a, b));
            }
        }
    }
}
