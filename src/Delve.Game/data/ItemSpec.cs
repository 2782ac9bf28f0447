namespace Delve.Game;

/// <summary>One stat bonus of a catalogue item.</summary>
public sealed class ItemSpec
{
    public ItemSpecType specType;
    /// <summary>Raw base amount.</summary>
    public int value;
    /// <summary>The growth rule of <see cref="specType"/>, linked when the catalogue starts.</summary>
    public ItemSpecTypeInc? specInc;

    /// <summary>
    /// The bonus of a copy at a level and star count. A level-1 one-star copy already carries one
    /// level's increment. A spec without a usable rule gives nothing.
    /// </summary>
    public float GetValue(int lv, int star)
    {
        if (specInc is not { dived: not 0 } rule) return 0f;
        int raw = unchecked(value + lv * rule.specIncByLevel + rule.specIncByStar * (star - 1));
        return raw / (float)rule.dived;
    }

    public float GetLevelUpValue() => specInc is { dived: not 0 } rule ? rule.specIncByLevel / (float)rule.dived : 0f;

    public float GetStarUpValue() => specInc is { dived: not 0 } rule ? rule.specIncByStar / (float)rule.dived : 0f;
}
