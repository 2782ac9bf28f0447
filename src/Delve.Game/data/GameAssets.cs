namespace Delve.Game;

/// <summary>Where the shipped files live. The host or a test may point it elsewhere before the first load.</summary>
public static class GameAssets
{
    private static string tablesDir = Path.Combine(AppContext.BaseDirectory, "assets", "tables");

    /// <summary>The folder of the shipped tables (localize.tsv …).</summary>
    public static string TablesDir
    {
        get => Volatile.Read(ref tablesDir);
        set => Volatile.Write(ref tablesDir, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>The text of a shipped table, or null (logged) when it cannot be read.</summary>
    public static string? ReadTable(string fileName)
    {
        string path = Path.Combine(TablesDir, fileName);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Delve.Engine.Log.Warn("Cannot read the table " + path + ": " + e.Message);
            return null;
        }
    }
}
