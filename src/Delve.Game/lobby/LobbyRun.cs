using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// What the lobby keeps for the whole run, across scene loads: whether the run-long services are up,
/// the last answer of the weekly-event switch, and whether the back key may ask to quit.
/// </summary>
public sealed class LobbyRun
{
    /// <summary>The run-long services have been started (once per run).</summary>
    public bool inited;
    /// <summary>The weekly-event switch's last answer; "1" or "0" is kept for the run, anything else asks again.</summary>
    public string checkEventStr = "";
    /// <summary>The back key may open the quit question (off while it is open).</summary>
    public bool IsEnableQuit = true;

    public static LobbyRun Current => WorldServices.State<LobbyRun>();
}
