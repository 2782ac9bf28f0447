using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The lobby screen. For now it holds only the choice of chapter and mode that the play scene reads
/// (kept in the running world's <see cref="GameSession"/>); the lobby screen fills in the rest.
/// </summary>
public class LobbyUIManager : Component
{
    /// <summary>The chosen chapter, 0-based.</summary>
    public static int SELECT_CHAPTER { get => GameSession.Current.Chapter; set => GameSession.Current.Chapter = value; }
    public static bool HARD_MODE { get => GameSession.Current.HardMode; set => GameSession.Current.HardMode = value; }
}
