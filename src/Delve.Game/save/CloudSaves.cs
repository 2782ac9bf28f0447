using Delve.Engine;

namespace Delve.Game;

/// <summary>The running world's saved-games service (the cloud folder of the settings unless a stand-in was installed).</summary>
public static class CloudSaves
{
    public static ICloudSaves Service => Of(World.Current);

    public static ICloudSaves Of(World world) => world.Service<ICloudSaves>(static w => FolderCloudSaves.FromSettings(ServiceSettings.Of(w)));
}
