namespace Delve.Game;

/// <summary>How an effect moves.</summary>
public enum EffectType
{
    /// <summary>Stays where it was spawned.</summary>
    non_move = 0,
    /// <summary>Flies straight along its velocity.</summary>
    move = 1,
    /// <summary>Homes on the nearest monster within reach.</summary>
    Targeting = 2,
    /// <summary>Homes on the hero while its steering time lasts.</summary>
    TargetingToUnit = 3,
}
