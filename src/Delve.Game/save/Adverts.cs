using Delve.Engine;

namespace Delve.Game;

/// <summary>The running world's advertising service: the game's own advert card unless a stand-in was installed.</summary>
public static class Adverts
{
    public static IAdverts Service => Of(World.Current);

    public static IAdverts Of(World world) => world.Service<IAdverts>(static w => new LocalAdverts(w, ServiceSettings.Of(w)));
}
