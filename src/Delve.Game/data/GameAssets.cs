using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Where the shipped files live: the running world's <see cref="GameSession.TablesDir"/>, which the host or
/// a test may point elsewhere before the first load.
/// </summary>
public static class GameAssets
{
    /// <summary>The text of a shipped table of the running world, or null (logged) when it cannot be read.</summary>
    public static string? ReadTable(string fileName) => ReadTable(World.Current, fileName);

    /// <summary>The text of a shipped table of a world, or null (logged) when it cannot be read.</summary>
    public static string? ReadTable(World world, string fileName)
    {
        string path = Path.Combine(GameSession.Of(world).TablesDir, fileName);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Cannot read the table " + path + ": " + e.Message);
            return null;
        }
    }
}
