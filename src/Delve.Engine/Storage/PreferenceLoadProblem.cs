namespace Delve.Engine;

/// <summary>What a player must be told after the preference file was opened.</summary>
public enum PreferenceLoadProblem
{
    None = 0,
    /// <summary>The file was damaged or missing; it was kept aside and the last good copy was loaded.</summary>
    RestoredLastGood = 1,
    /// <summary>The file was damaged and kept aside; there was no good copy, so the game starts afresh.</summary>
    StartedEmpty = 2,
    /// <summary>The damaged file could not be moved aside: nothing is saved this session, so it stays as it is.</summary>
    NotSaving = 3,
}
