namespace Delve.Engine;

/// <summary>One key of a <see cref="Curve"/>: a value at a time, with the slopes arriving and leaving.</summary>
public readonly struct Keyframe
{
    public readonly float Time;
    public readonly float Value;
    /// <summary>Slope (value per second) arriving at the key.</summary>
    public readonly float InTangent;
    /// <summary>Slope (value per second) leaving the key.</summary>
    public readonly float OutTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    public override string ToString() => FormattableString.Invariant($"({Time}: {Value}, in {InTangent}, out {OutTangent})");
}

/// <summary>
/// An authored curve (fades, knock-back falloff, spawn pacing). Between two keys it is a cubic Hermite
/// segment from the left key's out-slope to the right key's in-slope; before the first key it holds the
/// first value and after the last key the last one. An infinite slope on either side of a segment holds
/// the left value until the right key (a step). Keys at the same time make a jump: at that time the later
/// key wins.
/// </summary>
public sealed class Curve : IFloatCurve
{
    private readonly List<Keyframe> keys;

    public Curve(params Keyframe[] keys)
    {
        this.keys = new List<Keyframe>(keys.Length);
        foreach (var k in keys) AddKey(k);
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    public int Length => keys.Count;

    /// <summary>Time of the last key (0 without keys).</summary>
    public float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    public Keyframe this[int index] => keys[index];

    /// <summary>Inserts a key in time order (after any keys at the same time); returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int i = UpperBound(key.Time);
        keys.Insert(i, key);
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index) => keys.RemoveAt(index);

    /// <summary>The value at time t; 0 for a curve without keys.</summary>
    public float Evaluate(float t)
    {
        int count = keys.Count;
        if (count == 0) return 0f;
        // The first key after t; the segment runs from the key before it.
        int right = UpperBound(t);
        if (right == 0) return keys[0].Value;
        if (right == count) return keys[count - 1].Value;
        var a = keys[right - 1];
        var b = keys[right];
        return Hermite(a, b, t);
    }

    private static float Hermite(in Keyframe a, in Keyframe b, float t)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        // a.Time ≤ t < b.Time, so the segment has a length.
        float length = b.Time - a.Time;
        float s = (t - a.Time) / length;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * length * a.OutTangent + h01 * b.Value + h11 * length * b.InTangent;
    }

    /// <summary>Index of the first key whose time is after t.</summary>
    private int UpperBound(float t)
    {
        int lo = 0, hi = keys.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= t) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1), held flat outside.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        if (t0 == t1) return new Curve(new Keyframe(t0, v1));
        float slope = (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending with zero slope.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1)
    {
        if (t0 == t1) return new Curve(new Keyframe(t0, v1));
        return new Curve(new Keyframe(t0, v0), new Keyframe(t1, v1));
    }

    /// <summary>The same value from t0 to t1 (and, being clamped, everywhere).</summary>
    public static Curve Constant(float t0, float t1, float value)
        => new(new Keyframe(t0, value), new Keyframe(t1, value));
}
