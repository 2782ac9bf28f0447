namespace Delve.Game;

/// <summary>A time from outside the device, or none (<see cref="Online"/> false, the time unset).</summary>
public readonly record struct TrustedTimeAnswer(bool Online, DateTime Utc)
{
    public static TrustedTimeAnswer Offline => default;
}

/// <summary>
/// Where cool-downs and the weekly event get a time the player cannot wind forward. The task never
/// throws and always ends; hand its answer to game code with <see cref="Delve.Engine.TaskHandOver"/>.
/// </summary>
public interface ITrustedTime
{
    Task<TrustedTimeAnswer> Query();
}
