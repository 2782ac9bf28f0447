/*
 * Checks, on real files in a temporary store folder, that a replacement leaves one complete file
 * and that a directory can be flushed to disk where the system allows it.
 */
using Delve.Engine;

namespace Delve.Engine.Tests;

public class AtomicFileTests
{
    [Fact]
    public void ReplaceSwapsTheWholeFileAndLeavesNothingBeside()
    {
        using var folder = new StoreFolder();
        string path = Path.Combine(folder.Directory, "deeper", "prefs.json");

        // Nothing here creates the deeper folder, so Replace must. The longer first content would
        // leave a visible tail if the second write merely overwrote its start.
        AtomicFile.Replace(path, "long old content that is longer"u8);
        AtomicFile.Replace(path, "new"u8);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void DirectoryIsSyncedOnPosixHosts()
    {
        using var folder = new StoreFolder();

        bool synced = DirectorySync.TryFlush(folder.Directory);
        bool missing = DirectorySync.TryFlush(Path.Combine(folder.Directory, "absent"));

        Assert.Equal(!OperatingSystem.IsWindows(), synced);
        Assert.False(missing);
    }
}
