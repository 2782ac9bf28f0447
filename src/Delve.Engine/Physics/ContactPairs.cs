namespace Delve.Engine;

internal enum TouchResult
{
    Held = 0,
    Began = 1,
    /// <summary>Still overlapping, but one side became or stopped being a trigger.</summary>
    Changed = 2,
}

/// <summary>
/// The pairs that overlapped at the last step, keyed by the two colliders' ids. Storage is kept
/// between steps, so steady play adds and drops pairs without allocating.
/// </summary>
internal sealed class ContactPairs
{
    private struct Pair
    {
        public Collider2D A, B;
        public ulong Key;
        public bool Trigger;
        public int Stamp;
    }

    private readonly Dictionary<ulong, int> index = new();
    private Pair[] pairs = new Pair[64];
    private int count;

    public int Count => count;

    public static ulong KeyOf(Collider2D a, Collider2D b)
    {
        uint x = (uint)a.id, y = (uint)b.id;
        return x < y ? (ulong)x << 32 | y : (ulong)y << 32 | x;
    }

    public bool Contains(Collider2D a, Collider2D b) => index.ContainsKey(KeyOf(a, b));

    /// <summary>Marks the pair as overlapping at this step.</summary>
    public TouchResult Touch(Collider2D a, Collider2D b, bool trigger, int stamp)
    {
        ulong key = KeyOf(a, b);
        if (index.TryGetValue(key, out int i))
        {
            ref var p = ref pairs[i];
            p.Stamp = stamp;
            if (p.Trigger == trigger) return TouchResult.Held;
            p.Trigger = trigger;
            return TouchResult.Changed;
        }
        if (count == pairs.Length) Array.Resize(ref pairs, count * 2);
        pairs[count] = new Pair { A = a, B = b, Key = key, Trigger = trigger, Stamp = stamp };
        index.Add(key, count);
        count++;
        a.pairCount++;
        b.pairCount++;
        return TouchResult.Began;
    }

    /// <summary>Drops the pairs not touched at this step; trigger pairs queue their exits.</summary>
    public void EndUntouched(int stamp, ContactEvents exits)
    {
        for (int i = count - 1; i >= 0; i--)
            if (pairs[i].Stamp != stamp) End(i, exits);
    }

    /// <summary>Drops every pair of a collider that leaves the physics world.</summary>
    public void EndAllOf(Collider2D c, ContactEvents exits)
    {
        for (int i = count - 1; i >= 0 && c.pairCount > 0; i--)
            if (pairs[i].A == c || pairs[i].B == c) End(i, exits);
    }

    private void End(int i, ContactEvents exits)
    {
        var p = pairs[i];
        if (p.Trigger) exits.Add(new ContactEvent(ContactKind.TriggerExit, p.A, p.B, default, default));
        p.A.pairCount--;
        p.B.pairCount--;
        index.Remove(p.Key);
        count--;
        if (i != count)
        {
            pairs[i] = pairs[count];
            index[pairs[i].Key] = i;
        }
        pairs[count] = default;
    }
}
