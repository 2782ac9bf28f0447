namespace Delve.Engine;

/// <summary>Which convention decides where a desktop game keeps its files.</summary>
internal enum DataDirectoryConvention
{
    Xdg = 0,        // Linux and other Unix desktops
    Windows = 1,
    MacOS = 2,
}

/// <summary>The per-user directory where the game keeps its preference store and settings.</summary>
internal static class UserDataDirectory
{
    public static DataDirectoryConvention CurrentConvention =>
        OperatingSystem.IsWindows() ? DataDirectoryConvention.Windows
        : OperatingSystem.IsMacOS() ? DataDirectoryConvention.MacOS
        : DataDirectoryConvention.Xdg;

    /// <param name="env">Reads an environment variable (null when unset).</param>
    /// <param name="folder">Resolves a special folder of the user.</param>
    public static string Resolve(string appName, DataDirectoryConvention convention,
        Func<string, string?> env, Func<Environment.SpecialFolder, string> folder)
    {
        RequireAppName(appName);
        switch (convention)
        {
            case DataDirectoryConvention.Windows:
                return Path.Combine(folder(Environment.SpecialFolder.ApplicationData), appName);
            case DataDirectoryConvention.MacOS:
                return Path.Combine(Home(env, folder), "Library", "Application Support", appName);
            default:
                // A relative XDG_DATA_HOME is invalid by the convention and is ignored.
                string? xdg = env("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, appName);
                return Path.Combine(Home(env, folder), ".local", "share", appName);
        }
    }

    private static string Home(Func<string, string?> env, Func<Environment.SpecialFolder, string> folder)
    {
        string? home = env("HOME");
        return string.IsNullOrEmpty(home) ? folder(Environment.SpecialFolder.UserProfile) : home;
    }

    private static void RequireAppName(string appName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        if (appName is "." or ".." || appName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || appName.Contains('/') || appName.Contains('\\'))
            throw new ArgumentException("The game's name must be a plain folder name: " + appName, nameof(appName));
    }
}
