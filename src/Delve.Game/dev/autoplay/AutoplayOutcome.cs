namespace Delve.Game;

/// <summary>How an autoplay ended; the host turns it into the exit code.</summary>
public enum AutoplayOutcome
{
    Playing,
    Cleared,
    Defeated,
    /// <summary>The play could not go on (no hero, or the frame cap ran out).</summary>
    Failed,
}
