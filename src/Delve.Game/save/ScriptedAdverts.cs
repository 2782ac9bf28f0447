namespace Delve.Game;

/// <summary>An advertising service for tests: ready or not as set, and every show ends with the set outcome.</summary>
public sealed class ScriptedAdverts : IAdverts
{
    public bool Ready { get; set; } = true;
    public ShowResult Outcome { get; set; } = ShowResult.Finished;
    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    /// <summary>Placements shown, in order.</summary>
    public List<string> Shown { get; } = new();

    public void Initialize(string gameId)
    {
        GameId = gameId;
        IsInitialized = true;
    }

    public bool IsReady(string placement) => Ready && IsInitialized;

    public Task<ShowResult> Show(string placement)
    {
        Shown.Add(placement);
        return Task.FromResult(IsReady(placement) ? Outcome : ShowResult.Failed);
    }
}
