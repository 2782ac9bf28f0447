namespace Delve.Game;

/// <summary>
/// Entries of the effect catalogue (the effect manager's templates, addressed by index) that code spawns
/// by number. Other entries exist only in the catalogue and are reached through templates.
/// </summary>
public static class EffectEntry
{
    /// <summary>The spark where a shot ends; the shots' follow-up effect.</summary>
    public const int HitSpark = 0;
    /// <summary>An arena monster's skill visual.</summary>
    public const int ArenaSkillVisual = 1;
    /// <summary>An arena unit's skill burst, spawned 0.8 s after the cast.</summary>
    public const int ArenaSkillBurst = 2;
    /// <summary>The hero's main shot, moving.</summary>
    public const int MainShot = 3;
    /// <summary>An arena unit's projectile, moving.</summary>
    public const int ArenaProjectile = 4;
    /// <summary>A monster's straight shot, for monster skills.</summary>
    public const int MonsterShot = 5;
    /// <summary>The flash where an effect hit an arena unit.</summary>
    public const int ArenaHitFlash = 6;
    /// <summary>A monster's death visual.</summary>
    public const int MonsterDeath = 7;
    /// <summary>The glow attached to a body that is healed, revived or cured (hero or monster).</summary>
    public const int HealGlow = 8;
    /// <summary>A monster's shot that homes on the hero for a moment, for monster skills.</summary>
    public const int MonsterHomingShot = 9;
    /// <summary>The pet's arrow, moving.</summary>
    public const int PetArrow = 10;
    /// <summary>The hero's sub shot, moving.</summary>
    public const int SubShot = 11;
    /// <summary>The hero's dash trail.</summary>
    public const int DashTrail = 12;
    /// <summary>Entries in the catalogue.</summary>
    public const int Count = 13;
}

/// <summary>Floating text templates of the effect manager, by index.</summary>
public static class TextSlot
{
    /// <summary>Damage numbers, "miss" and "-1".</summary>
    public const int Damage = 0;
}
