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
