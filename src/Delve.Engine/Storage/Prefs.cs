namespace Delve.Engine;

/// <summary>The running world's preference store (options and the save record).</summary>
public static class Prefs
{
    private static PreferenceStore S => World.Current.Preferences;
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void Save() => S.Save();

    /// <summary>
    /// Saves now for a choice the player just made (an option switch), so a crash right after it loses
    /// nothing; a failing disk is logged, never thrown into the game.
    /// </summary>
    public static void SaveChoice()
    {
        try { S.Save(); }
        catch (IOException e) { Log.Warn("Could not save the options: " + e.Message); }
        catch (UnauthorizedAccessException e) { Log.Warn("Could not save the options: " + e.Message); }
    }
}
