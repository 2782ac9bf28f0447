using Delve.Engine;

namespace Delve.Game;

/// <summary>The translation keys that tell the player what happened to the preference file at start.</summary>
public static class StoreProblemText
{
    public const string RestoredLastGood = "The game data on this device could not be read. The copy from the previous start was loaded.";
    public const string StartedEmpty = "The game data on this device could not be read. A new game was started; the damaged file was kept.";
    public const string NotSaving = "The game data on this device could not be read. Nothing will be saved until the game is restarted, so the damaged file stays as it is.";

    /// <summary>The key for a problem; null when there is nothing to tell.</summary>
    public static string? KeyOf(PreferenceLoadProblem problem) => problem switch
    {
        PreferenceLoadProblem.RestoredLastGood => RestoredLastGood,
        PreferenceLoadProblem.StartedEmpty => StartedEmpty,
        PreferenceLoadProblem.NotSaving => NotSaving,
        _ => null,
    };
}
