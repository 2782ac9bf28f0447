using Delve.Engine;

namespace Delve.Desktop;

/// <summary>The player's preference store in the user data folder; screenshot runs use a scratch store.</summary>
internal static class PlayerStore
{
    public const string AppName = "Delve";

    /// <summary>Set for developer runs that must not touch the player's progress.</summary>
    public static bool Scratch { get; set; }

    public static PreferenceStore Open()
    {
        if (Scratch)
            return new PreferenceStore(Path.Combine(Path.GetTempPath(), "delve-scratch-" + Guid.NewGuid().ToString("N") + ".json"));
        var store = PreferenceStore.OpenDefault(AppName);
        if (store.LastLoadProblem is { } problem) Log.Warn(problem);
        return store;
    }

    /// <summary>Flushes what the game set, once, at the end of the run.</summary>
    public static void Close(World? world)
    {
        if (world is null) return;
        world.MakeCurrent();
        // A change made in the last frame is still waiting for its end-of-frame write.
        Delve.Game.BinarySave.Existing?.WritePending();
        try { world.Preferences.Save(); }
        catch (IOException e) { Log.Warn("Could not save the preferences: " + e.Message); }
        catch (UnauthorizedAccessException e) { Log.Warn("Could not save the preferences: " + e.Message); }
    }
}
