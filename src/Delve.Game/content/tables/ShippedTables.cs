using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The tables the game reads at start; each must be readable and hold at least one row.</summary>
public static class ShippedTables
{
    public static readonly IReadOnlyList<string> Files = [LocalizeContent.TableFile, ItemContent.ShopItemFile, ItemContent.ItemGrowthFile, MonsterContent.MonsterFile, MonsterContent.MonsterLevelFile, MonsterKinds.File];

    /// <summary>Checks every shipped table before a scene is built; throws <see cref="ShippedTableException"/> at the first bad one.</summary>
    public static void CheckAll(World world)
    {
        foreach (var file in Files) Read(world, file);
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
