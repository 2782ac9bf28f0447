namespace Delve.Engine;

/// <summary>Which of the 32 layers touch which; by default every layer touches every layer.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] touches = new uint[32];

    public LayerMatrix() => Array.Fill(touches, ~0u);

    public void SetIgnore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            touches[a] &= ~(1u << b);
            touches[b] &= ~(1u << a);
        }
        else
        {
            touches[a] |= 1u << b;
            touches[b] |= 1u << a;
        }
    }

    public bool Ignores(int a, int b)
    {
        Check(a);
        Check(b);
        return !Touch(a, b);
    }

    /// <summary>For layers already known to be valid (taken from objects).</summary>
    public bool Touch(int a, int b) => (touches[a] & (1u << b)) != 0;

    private static void Check(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31");
    }
}
