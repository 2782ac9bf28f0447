using Delve.Engine;

namespace Delve.Game;

/// <summary>The running world's trusted time (the daytime servers of the settings unless a stand-in was installed).</summary>
public static class TrustedTime
{
    public static ITrustedTime Service => Of(World.Current);

    public static ITrustedTime Of(World world) => world.Service<ITrustedTime>(static w => new DaytimeClock(WebRequests.Of(w), ServiceSettings.Of(w)));
}
