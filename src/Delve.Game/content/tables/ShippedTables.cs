using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The tables the game reads at start; each must be readable and hold at least one row, and those the game
/// cannot run without must also parse.
/// </summary>
public static class ShippedTables
{
    public static readonly IReadOnlyList<string> Files = [LocalizeContent.TableFile, ItemContent.ShopItemFile, ItemContent.ItemGrowthFile, MonsterContent.MonsterFile, MonsterContent.MonsterLevelFile, MonsterKinds.File, UserDataContent.File];

    /// <summary>Tables the game cannot run without: a line their reader rejects stops the start as well.</summary>
    private static readonly IReadOnlyDictionary<string, Func<string, object>> Readers = new Dictionary<string, Func<string, object>>
    {
        [UserDataContent.File] = UserDataTab.Parse,
    };

    /// <summary>Checks every shipped table before a scene is built; throws <see cref="ShippedTableException"/> at the first bad one.</summary>
    public static void CheckAll(World world)
    {
        string folder = GameSession.Of(world).TablesDir;
        foreach (var file in Files)
        {
            if (Readers.TryGetValue(file, out var reader)) Parse(folder, file, reader);
            else Read(folder, file);
        }
    }

    /// <summary>A shipped table through its reader; a line the reader rejects is a <see cref="ShippedTableException"/> naming the line.</summary>
    public static T Parse<T>(World world, string fileName, Func<string, T> reader) => Parse(GameSession.Of(world).TablesDir, fileName, reader);

    public static T Parse<T>(string folder, string fileName, Func<string, T> reader)
    {
        string text = Read(folder, fileName);
        try
        {
            return reader(text);
        }
        catch (TabTableException e)
        {
            throw Fail(Path.Combine(folder, fileName), fileName, "cannot be used (" + e.Message + ")");
        }
    }

    /// <summary>The text of a shipped table; throws <see cref="ShippedTableException"/> when it cannot be read or has no rows.</summary>
    public static string Read(World world, string fileName) => Read(GameSession.Of(world).TablesDir, fileName);

    public static string Read(string folder, string fileName)
    {
        string path = Path.Combine(folder, fileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Fail(path, fileName, "cannot be read (" + e.Message + ")");
        }
        if (TabTable.Parse(text).Count == 0)
            throw Fail(path, fileName, text.Length == 0 ? "is empty" : "has no rows below its header");
        return text;
    }

    private static ShippedTableException Fail(string path, string fileName, string reason)
    {
        var error = new ShippedTableException(fileName, reason);
        Log.Warn(error.Message + " (" + path + ")");
        return error;
    }
}
