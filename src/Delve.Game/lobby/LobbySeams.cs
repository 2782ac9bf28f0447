using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Where the run-long services of later work plug into the lobby's start. Each seam is empty until its
/// service exists; an empty seam is simply skipped, so the lobby starts the same with or without it.
/// </summary>
public sealed class LobbySeams
{
    /// <summary>Signs in and loads the local or the cloud record into the save; empty loads the record on this device.</summary>
    public Action<BinarySave>? LoadRecord;
    /// <summary>Asks for network time; true once it is known. Empty means no network time (the event check is skipped).</summary>
    public Func<bool>? NetworkTime;
    /// <summary>The weekly event: whether its screen is set up, and how to show it.</summary>
    public Func<bool>? WeeklyEventInited;
    public Action? ShowWeeklyEvent;
    /// <summary>Asks the weekly-event switch; hands back the answer's body, or null after a failure (already logged).</summary>
    public Action<Action<string?>>? AskEventSwitch;

    public static LobbySeams Of(World world) => world.Service(static _ => new LobbySeams());
    public static LobbySeams Current => Of(World.Current);
}
