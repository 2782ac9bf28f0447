// stand-in: replaced by the real lobby screen when merged
using Delve.Engine;

namespace Delve.Game;

/// <summary>The lobby's choice of chapter and mode, read by the play scene.</summary>
public class LobbyUIManager : Component
{
    /// <summary>The chosen chapter, 0-based.</summary>
    public static int SELECT_CHAPTER;
    public static bool HARD_MODE;
}
