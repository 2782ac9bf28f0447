namespace Delve.Game;

/// <summary>
/// The level and experience the lobby shows. The profile's level curve answers through
/// <see cref="LobbySeams.ExpRatio"/>; until it is plugged in, a plain curve of 100 experience per
/// level stands in so the bar still moves with the record.
/// </summary>
public static class LobbyProfile
{
    public const int StandInExpPerLevel = 100;

    public static float ExpRatio(BinarySave.SaveData data)
    {
        if (LobbySeams.Current.ExpRatio is { } curve) return Math.Clamp(curve(data), 0f, 1f);
        int need = Math.Max(1, data.lv) * StandInExpPerLevel;
        return Math.Clamp(data.exp / (float)need, 0f, 1f);
    }

    /// <summary>Whether the profile asked for the figures to be rewritten (the request is taken).</summary>
    public static bool TakeRefreshRequest() => LobbySeams.Current.TakeRefreshRequest?.Invoke() ?? false;
}
