// The stat bonuses of catalogue items: which stat, how much, and how it grows with level and stars.
namespace Delve.Game;

/// <summary>The stat an item spec changes. The member names are also the table texts and the text keys of the stats.</summary>
public enum ItemSpecType
{
    ATK = 0,
    FireCoolTime = 1,
    FireRange = 2,
    SubATK = 3,
    SubCoolTime = 4,
    SubFireRange = 5,
    ArrowAtk = 6,
    ArrowCoolTime = 7,
    ArrowFireRange = 8,
    Heart = 9,
    DodgeProb = 10,
    MoveSpeed = 11,
    ShieldHp = 12,
    ShieldSpeed = 13,
    DashSpeed = 14,
}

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
