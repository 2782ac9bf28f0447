using Delve.Engine;

namespace Delve.Game;

/// <summary>The running world's advertising service (none ready yet unless a stand-in was installed).</summary>
public static class Adverts
{
    public static IAdverts Service => Of(World.Current);

    public static IAdverts Of(World world) => world.Service<IAdverts>(static _ => new NoAdverts());
}
