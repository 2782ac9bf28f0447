/*
 * Checks where user data goes under each platform convention and which game names are accepted as
 * a folder name. Environment variables and special folders are passed in as functions, so the
 * rules for every platform can run on any host.
 */
using Delve.Engine;

namespace Delve.Engine.Tests;

public class DataDirectoryTests
{
    /// <summary>
    /// Throws for other folders, so a row fails if Resolve asks for one that its convention should
    /// not need.
    /// </summary>
    private static string Folder(Environment.SpecialFolder f) => f switch
    {
        Environment.SpecialFolder.ApplicationData => "/roaming",
        Environment.SpecialFolder.UserProfile => "/profile",
        _ => throw new ArgumentOutOfRangeException(nameof(f)),
    };

    /// <summary>
    /// An unset, empty or relative XDG_DATA_HOME falls back to HOME, and without HOME to the user
    /// profile. The MacOS and Windows rows set the variable too, to show that it is ignored there.
    /// </summary>
    [Theory]
    [InlineData("Xdg", "/data", "/home/ari", "/data/Delve")]
    [InlineData("Xdg", null, "/home/ari", "/home/ari/.local/share/Delve")]
    [InlineData("Xdg", "", "/home/ari", "/home/ari/.local/share/Delve")]
    [InlineData("Xdg", "relative/data", "/home/ari", "/home/ari/.local/share/Delve")]
    [InlineData("Xdg", null, null, "/profile/.local/share/Delve")]
    [InlineData("MacOS", "/data", "/Users/ari", "/Users/ari/Library/Application Support/Delve")]
    [InlineData("Windows", "/data", "/home/ari", "/roaming/Delve")]
    public void EachConventionPicksItsDirectory(string convention, string? xdg, string? home, string expected)
    {
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };

        string dir = UserDataDirectory.Resolve("Delve", Enum.Parse<DataDirectoryConvention>(convention), Env, Folder);

        // Both sides are made full paths, so differing separators or a drive prefix on the host do
        // not matter.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(dir));
    }

    [Fact]
    public void PublicLookupHonoursXdgDataHomeOnUnixDesktops()
    {
        if (UserDataDirectory.CurrentConvention != DataDirectoryConvention.Xdg) return;   // only Linux-like hosts read it
        // Built from the temp path to be absolute, since a relative value would be ignored.
        string root = Path.Combine(Path.GetTempPath(), "xdg-data");

        string dir = PreferenceStore.DefaultDirectory("Delve", name => name == "XDG_DATA_HOME" ? root : null);

        Assert.Equal(Path.Combine(root, "Delve"), dir);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("nul\0")]
    public void GameNameMustBeAPlainFolderName(string appName)
    {
        Assert.ThrowsAny<ArgumentException>(() => PreferenceStore.DefaultDirectory(appName, _ => null));
    }
}
