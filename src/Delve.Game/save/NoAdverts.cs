using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// An advertising service that never has an advert: it initialises, never has a placement ready, and a show
/// asked for anyway fails at once. Callers hide their advert buttons unless one is ready.
/// </summary>
public sealed class NoAdverts : IAdverts
{
    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId) => IsInitialized = true;

    public bool IsReady(string placement) => false;

    public Task<ShowResult> Show(string placement)
    {
        Log.Info("No advert is ready for " + placement);
        return Task.FromResult(ShowResult.Failed);
    }
}
