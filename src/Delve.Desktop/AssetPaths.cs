namespace Delve.Desktop;

/// <summary>Where the shipped pictures, sounds, fonts and tables are: next to the executable.</summary>
internal static class AssetPaths
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        // Running from a source tree without a copy step: walk up to the repository's assets.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "art")) || Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
        }
        return beside;
    }

    public static string Art => Path.Combine(Root, "art");
    public static string Sound => Path.Combine(Root, "sound");
    public static string Fonts => Path.Combine(Root, "fonts");
    public static string Tables => Path.Combine(Root, "tables");
}
