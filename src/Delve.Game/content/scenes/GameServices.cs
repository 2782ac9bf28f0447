using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The run-long services a play needs: the item catalogue, the loaded save record, the profile rules and
/// the adverts.
/// The lobby starts them on its first creation; a play scene opened directly (a developer run) starts them
/// itself.
/// </summary>
public static class GameServices
{
    public static void EnsureStarted(World world)
    {
        if (ShopItemManager.Instance is null)
            Start<ShopItemManager>(world, ItemContent.Path, "No item catalogue is registered: the hero plays with base stats.")?.Init();
        var save = BinarySave.Instance;
        if (!save.isLoadComplete)
        {
            save.InitLoad();
            save.DataLoad();
        }
        if (UserData.Instance is null)
            Start<UserData>(world, UserDataContent.Path, "No profile tables are registered: a play pays no experience.")?.Init();
        if (!Adverts.Of(world).IsInitialized) AdsHelper.Instance.Initialize();
    }

    /// <summary>A fresh copy of a run-long service's template, or null (and a log line) when none is registered.</summary>
    private static T? Start<T>(World world, string path, string missing) where T : Component
    {
        var template = world.Resources.LoadTemplate(path);
        if (template is null)
        {
            Log.Warn(missing);
            return null;
        }
        return EngineObject.Instantiate(template).GetComponent<T>();
    }

    /// <summary>Tells the player once when the preference file or the save had to be recovered.</summary>
    public static void ReportLoadProblem() => LoadProblemReport.Tell();
}
