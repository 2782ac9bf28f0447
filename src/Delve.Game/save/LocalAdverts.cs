using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The advertising service of this build: it plays the game's own advert card. The settings say whether an
/// advert is ready and can make every show fail; a card already on screen makes the next one wait.
/// </summary>
public sealed class LocalAdverts : IAdverts
{
    private readonly World world;
    private readonly ServiceSettings settings;
    private AdvertCard? showing;

    public LocalAdverts(World world, ServiceSettings settings)
    {
        this.world = world;
        this.settings = settings;
    }

    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }

    public void Initialize(string gameId)
    {
        GameId = gameId;
        IsInitialized = true;
    }

    public bool IsReady(string placement) => IsInitialized && settings.AdvertReady && !showing.Alive();

    public Task<ShowResult> Show(string placement)
    {
        if (!IsReady(placement) || settings.AdvertFails) return Task.FromResult(ShowResult.Failed);
        var template = world.Resources.LoadTemplate(AdvertCard.Path);
        if (template is null)
        {
            Log.Warn("Adverts: no advert card is registered; the advert for " + placement + " fails");
            return Task.FromResult(ShowResult.Failed);
        }
        var copy = EngineObject.Instantiate(template);
        // The card stays up if the scene changes under it, and goes when the player closes it.
        EngineObject.DontDestroyOnLoad(copy);
        var card = copy.GetComponent<AdvertCard>()!;
        showing = card;
        return card.Outcome;
    }
}
