using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The lobby screen. For now it holds only the choice of chapter and mode that the play scene reads;
/// the lobby screen fills in the rest.
/// </summary>
public class LobbyUIManager : Component
{
    /// <summary>The chosen chapter, 0-based.</summary>
    public static int SELECT_CHAPTER;
    public static bool HARD_MODE;
}
