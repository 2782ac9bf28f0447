using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The run-long services a play needs: the item catalogue and the loaded save record. The lobby starts
/// them on its first creation; a play scene opened directly (a developer run) starts them itself.
/// </summary>
public static class GameServices
{
    public static void EnsureStarted(World world)
    {
        if (ShopItemManager.Instance is null)
        {
            var template = world.Resources.LoadTemplate(ItemContent.Path);
            if (template is null) Log.Warn("No item catalogue is registered: the hero plays with base stats.");
            else EngineObject.Instantiate(template).GetComponent<ShopItemManager>()?.Init();
        }
        var save = BinarySave.Instance;
        if (!save.isLoadComplete)
        {
            save.InitLoad();
            save.DataLoad();
        }
    }

    /// <summary>Tells the player once when the preference file or the save had to be recovered.</summary>
    public static void ReportLoadProblem() => LoadProblemReport.Tell();
}
