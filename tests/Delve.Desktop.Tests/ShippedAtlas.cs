using System.Text.Json;

namespace Delve.Desktop.Tests;

/// <summary>The sprite lists of the shipped atlases, as the build copied them beside the tests.</summary>
internal static class ShippedAtlas
{
    public static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Every picture's name on one atlas ("tiles", "world_c3", ...).</summary>
    public static HashSet<string> SpriteNames(string atlas)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "art", atlas + ".json")));
        return json.RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()!).ToHashSet();
    }
}
