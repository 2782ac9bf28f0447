/*
 * Gives the tests a float curve whose values can be worked out by hand, from keys that must be
 * non-empty and in rising time order.
 */
using Delve.Engine;

namespace Delve.Engine.Tests;

/// <summary>Straight lines between keys, held flat before the first and after the last.</summary>
internal sealed class LinearCurve : IFloatCurve
{
    private readonly (float Time, float Value)[] keys;

    public LinearCurve(params (float Time, float Value)[] keys) { this.keys = keys; }

    public static LinearCurve Constant(float value) => new((0f, value));
    public static LinearCurve Ramp(float length, float from, float to) => new((0f, from), (length, to));

    public float Duration => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            // The first key at or after the time closes the segment: Ramp(2, 0, 10) at 0.5 gives 0
            // + 10 * 0.5 / 2 = 2.5.
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return keys[^1].Value;
    }
}
