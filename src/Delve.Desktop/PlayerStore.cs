using Delve.Engine;

namespace Delve.Desktop;

/// <summary>
/// The preference store a run uses: the one in the folder --data-dir names, else a scratch store for
/// developer runs (screenshots, previews, headless), else the player's in the user data folder.
/// </summary>
internal static class PlayerStore
{
    public const string AppName = "Delve";

    /// <summary>
    /// Developer runs that must not touch the player's progress, unless a data folder is named: the bot's
    /// plays too, windowed or not, since its kit would overwrite the player's gear, level and gems.
    /// </summary>
    public static bool UsesScratch(HostOptions options) =>
        options.DataDir is null && (options.Frames is not null || options.PreviewChapter is not null || options.Headless || options.Autoplay is not null);

    public static PreferenceStore Open(HostOptions options)
    {
        if (options.DataDir is { } dir)
        {
            Directory.CreateDirectory(dir);
            return new PreferenceStore(Path.Combine(dir, PreferenceStore.DefaultFileName));
        }
        if (UsesScratch(options))
            return PreferenceStore.Scratch();
        return PreferenceStore.OpenDefault(AppName);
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
