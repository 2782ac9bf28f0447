namespace Delve.Desktop;

/// <summary>One run of consecutive quads that share a texture and clip: its batch key and the screen box it covers.</summary>
internal readonly record struct DrawRun(int Key, float MinX, float MinY, float MaxX, float MaxY)
{
    public bool Overlaps(in DrawRun o) => MinX < o.MaxX && o.MinX < MaxX && MinY < o.MaxY && o.MinY < MaxY;
}

/// <summary>
/// Reorders runs so runs of one key draw together, without changing the picture: a run may move
/// before an earlier run only when their boxes do not overlap. Each run goes into the first layer
/// after every overlapping earlier run of another key (same-key runs share a layer and keep their
/// order); layers draw in turn and, inside a layer, one key after another.
/// </summary>
internal sealed class DrawGrouping
{
    private int[] layers = new int[1024];
    // Made up front: a frame with more layers than any before would otherwise allocate mid-play.
    private readonly List<List<int>> layerKeys = Enumerable.Range(0, 64).Select(_ => new List<int>(8)).ToList();

    /// <summary>Fills <paramref name="order"/> with the run indices in drawing order.</summary>
    public void Order(ReadOnlySpan<DrawRun> runs, List<int> order)
    {
        order.Clear();
        int n = runs.Length;
        if (layers.Length < n) layers = new int[Math.Max(n, layers.Length * 2)];
        int top = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var r = ref runs[i];
            int layer = 0;
            for (int j = 0; j < i; j++)
            {
                ref readonly var o = ref runs[j];
                if (!r.Overlaps(o)) continue;
                int needed = layers[j] + (o.Key == r.Key ? 0 : 1);
                if (needed > layer) layer = needed;
            }
            layers[i] = layer;
            if (layer > top) top = layer;
        }
        while (layerKeys.Count <= top) layerKeys.Add(new List<int>());
        for (int layer = 0; layer <= top; layer++) layerKeys[layer].Clear();
        for (int i = 0; i < n; i++)
        {
            var keys = layerKeys[layers[i]];
            if (!keys.Contains(runs[i].Key)) keys.Add(runs[i].Key);
        }
        int lastKey = -1;
        for (int layer = 0; layer <= top && n > 0; layer++)
        {
            var keys = layerKeys[layer];
            // Start with the key the previous layer ended on, end with one the next layer also has.
            MoveTo(keys, lastKey, 0);
            // (The first key stays first when it is the one the previous layer ended on.)
            if (layer < top && keys.Count > 1)
                foreach (int next in layerKeys[layer + 1])
                {
                    int at = keys.IndexOf(next);
                    if (at < 0 || (at == 0 && next == lastKey)) continue;
                    MoveTo(keys, next, keys.Count - 1);
                    break;
                }
            foreach (int key in keys)
                for (int i = 0; i < n; i++)
                    if (layers[i] == layer && runs[i].Key == key) order.Add(i);
            if (keys.Count > 0) lastKey = keys[^1];
        }
        // Layers are a heuristic: where they would switch more often than the recorded order, keep that.
        if (Switches(runs, order, identity: false) > Switches(runs, order, identity: true))
        {
            order.Clear();
            for (int i = 0; i < n; i++) order.Add(i);
        }
    }

    private static int Switches(ReadOnlySpan<DrawRun> runs, List<int> order, bool identity)
    {
        int switches = 0, last = -1;
        for (int i = 0; i < order.Count; i++)
        {
            int key = runs[identity ? i : order[i]].Key;
            if (key != last) switches++;
            last = key;
        }
        return switches;
    }

    private static void MoveTo(List<int> keys, int key, int index)
    {
        int at = keys.IndexOf(key);
        if (at < 0 || at == index) return;
        keys.RemoveAt(at);
        keys.Insert(index, key);
    }
}
