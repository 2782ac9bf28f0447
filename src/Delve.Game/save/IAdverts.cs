namespace Delve.Game;

/// <summary>How showing an advert ended.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}

/// <summary>
/// The advertising service: initialised with the game's identifier, it says whether a placement is
/// ready and shows one, ending with a <see cref="ShowResult"/>. The task's result reaches game code
/// through <see cref="Delve.Engine.TaskHandOver"/>.
/// </summary>
public interface IAdverts
{
    bool IsInitialized { get; }

    void Initialize(string gameId);

    bool IsReady(string placement);

    Task<ShowResult> Show(string placement);
}
