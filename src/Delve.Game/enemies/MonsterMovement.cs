// The monster body as far as the rest of the play reads it; its behaviour, records and skills come with the
// monster family.
using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>A monster template or spawned monster.</summary>
public class MonsterMovement : Component
{
    /// <summary>The point the pet and homing effects aim at.</summary>
    public Collider2D? hitPoint;
    public bool isBoss, isBox, isFire, isStone, isUnderBoss, isRevive;

    private sealed class Shared
    {
        public readonly List<MonsterMovement> list = new();
        public MonsterMovement? boss;
        public Vector3 lastPosition;
    }

    private static Shared Of => WorldServices.State<Shared>();

    /// <summary>The running world's live non-box monsters; the hero's map check clears the map when it empties.</summary>
    public static List<MonsterMovement> MONSTER_LIST => Of.list;

    /// <summary>The awakened boss of the running world, or none.</summary>
    public static MonsterMovement? CurrentBoss { get => Of.boss; set => Of.boss = value; }

    /// <summary>Where a live non-box monster last stood; the stage-clear reward drops there.</summary>
    public static Vector3 MONSTER_LAST_POSITION { get => Of.lastPosition; set => Of.lastPosition = value; }
}

/// <summary>A chapter's monster configuration; configures no monsters until the real one arrives.</summary>
public sealed class MonsterConfig : IAsset
{
    public MonsterMovement? GetMonster(int stage) => null;
}
