using Delve.Engine;

namespace Delve.Game;

/// <summary>The running world's outside requests (the network unless a stand-in was installed).</summary>
public static class WebRequests
{
    public static IWebRequests Service => Of(World.Current);

    public static IWebRequests Of(World world) => world.Service<IWebRequests>(static _ => new NetworkRequests());
}
