namespace Delve.Game;

/// <summary>
/// Effect slots of the sound service, numbered as the sound table (assets/sound/sounds.json) numbers its
/// effects; each name is the table's name of the clip in that slot.
/// </summary>
public static class SoundSlot
{
    public const int UiTap = 0;
    /// <summary>The lobby carousel changes chapter; the hero takes damage.</summary>
    public const int SwipeBump = 1;
    public const int StarUpCharge = 2;
    public const int RewardFanfare = 3;
    public const int ShopButton = 4;
    public const int HeroShot = 5;
    public const int Explosion = 6;
    public const int SkillCast = 7;
    /// <summary>Gold and heart pick-ups.</summary>
    public const int PickupChime = 8;
    public const int HeroDeath = 9;
    /// <summary>Before an attack or a hazard.</summary>
    public const int Warning = 10;
    /// <summary>The stage reward choice opens.</summary>
    public const int RewardOpen = 11;
    public const int MonsterDeath = 12;
    public const int BossDeath = 13;
    public const int MonsterHit = 14;

    public const int Count = 15;
}

/// <summary>Music slots of the sound service, numbered as the sound table numbers its music.</summary>
public static class MusicSlot
{
    public const int Stage = 0;
    public const int Boss = 1;

    public const int Count = 2;
}
