namespace Delve.Game;

/// <summary>How one stat grows: raw amounts per level and per star, and the divisor that makes them a value.</summary>
public sealed class ItemSpecTypeInc
{
    public ItemSpecType itemSpecType = ItemSpecType.ATK;
    public int specIncByLevel = 1;
    /// <summary>Per star above the first.</summary>
    public int specIncByStar;
    /// <summary>Never 0 in good data; a rule with 0 gives no value at all.</summary>
    public int dived = 100;
    /// <summary>Shown with a "%" suffix; the arithmetic is the same.</summary>
    public bool percent;
}
