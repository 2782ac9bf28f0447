/*
 * Checks what a preference store does when its file cannot be used and there is no good copy. The
 * usual path moves the file aside under a name made from the load time, starts empty and stays
 * able to save; if the file cannot be moved, the store works in memory and leaves the disk alone.
 * Tests pass a fixed clock through StoreFolder.Open, so aside names can be predicted and made to
 * collide. The last test covers the cleanup of leftover temporary files on opening.
 */
using System.Text;
using Delve.Engine;

namespace Delve.Engine.Tests;

public class PreferenceStoreRecoveryTests
{
    /// <summary>
    /// Must agree with AsideName: the name holds the date, the time and three digits of
    /// milliseconds, here 009.
    /// </summary>
    private static readonly DateTime Clock = new(2031, 4, 5, 6, 7, 8, 9, DateTimeKind.Utc);
    private const string AsideName = "prefs.json.corrupt-20310405-060708-009";

    // Latin-1 turns each char into one byte, so a case can hold bytes that are not UTF-8 (\u00ff).
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"version\":1,\"strings\":{\"lang\":\"en\"},\"ints\":{\"stage\":4")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"strings\":{},\"ints\":{}}")]
    [InlineData("{\"version\":2,\"strings\":{},\"ints\":{}}")]
    [InlineData("{\"version\":\"1\",\"strings\":{},\"ints\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{}}")]
    [InlineData("{\"version\":1,\"strings\":[],\"ints\":{}}")]
    [InlineData("{\"version\":1,\"strings\":{\"lang\":5},\"ints\":{}}")]
    [InlineData("{\"version\":1,\"strings\":{},\"ints\":{\"gold\":\"5\"}}")]
    [InlineData("{\"version\":1,\"strings\":{},\"ints\":{\"gold\":1.5}}")]
    [InlineData("{\"version\":1,\"strings\":{},\"ints\":{\"gold\":4294967296}}")]
    [InlineData("{\"version\":1,\"strings\":{\"lone\":\"\\ud800\"},\"ints\":{}}")]
    [InlineData("{\"version\":1,\"strings\":{\"k\":\"\u00ff\u00fe\"},\"ints\":{}}")]
    [InlineData("{\"version\":1,\"strings\":{},\"ints\":{},}")]
    [InlineData("{\"version\":1,\"strings\":{},\"ints\":{}} trailing")]
    public void UnreadableFileIsMovedAsideWithItsBytesAndTheStoreStartsEmpty(string content)
    {
        using var folder = new StoreFolder();
        byte[] original = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(folder.StorePath, original);

        using (var store = folder.Open(Clock))
        {
            // Nothing is kept from a file that is only partly good. The case cut off after
            // "stage":4 holds a complete lang entry, yet lang must be absent.
            Assert.False(store.HasKey("lang"));
            Assert.False(store.HasKey("gold"));
            Assert.NotNull(store.LastLoadProblem);
            Assert.Equal(Path.Combine(folder.Directory, AsideName), store.MovedAsidePath);
            Assert.Contains(AsideName, store.LastLoadProblem);
            // Moving the damaged file away frees its path, so the store may write there again.
            Assert.True(store.CanSave);
            Assert.Equal(PreferenceLoadProblem.StartedEmpty, store.LoadProblem);
            var line = Assert.Single(folder.LogLines);
            Assert.Contains(folder.StorePath, line);
            Assert.Contains(AsideName, line);

            store.SetString("lang", "fr");
            store.Save();
        }

        // Compared as bytes, because decoding to text would replace bytes that are not UTF-8 and
        // hide a change.
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(folder.Directory, AsideName)));
        using var reopened = folder.Open(Clock);
        Assert.Null(reopened.LastLoadProblem);
        Assert.Equal("fr", reopened.GetString("lang"));
    }

    [Fact]
    public void SecondUnreadableFileInTheSameMillisecondKeepsTheFirstAsideFile()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.StorePath, "first damage");
        // Opening alone moves the file aside. No load in this test succeeds, so no good copy
        // appears that could restore the store instead.
        using (folder.Open(Clock)) { }
        File.WriteAllText(folder.StorePath, "second damage");
        using (folder.Open(Clock)) { }
        File.WriteAllText(folder.StorePath, "third damage");

        using var third = folder.Open(Clock);

        Assert.Equal("first damage", File.ReadAllText(Path.Combine(folder.Directory, AsideName)));
        Assert.Equal("second damage", File.ReadAllText(Path.Combine(folder.Directory, AsideName + "-1")));
        // The clock stands still, so the three loads want the same name. The first gets it plain
        // and the next two get -1 and -2, so no earlier file is overwritten.
        Assert.Equal(Path.Combine(folder.Directory, AsideName + "-2"), third.MovedAsidePath);
        Assert.Equal("third damage", File.ReadAllText(third.MovedAsidePath!));
        Assert.Equal(3, folder.LogLines.Count);
    }

    [Fact]
    public void AsideFileIsNamedByTheUtcTimeOfTheLoad()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.StorePath, "{");

        using var store = folder.Open(new DateTime(2029, 12, 31, 23, 59, 58, 7, DateTimeKind.Utc));

        // Each part is padded to a fixed width: 7 milliseconds become 007.
        Assert.Equal("prefs.json.corrupt-20291231-235958-007", Path.GetFileName(store.MovedAsidePath));
    }

    [Fact]
    public void FileThatCanBeNeitherReadNorMovedIsLeftAloneAndNotSaved()
    {
        using var folder = new StoreFolder();
        // A directory in the file's place: it cannot be read as a file nor moved like one.
        Directory.CreateDirectory(folder.StorePath);
        File.WriteAllText(Path.Combine(folder.StorePath, "inside.txt"), "keep me");

        using (var store = folder.Open(Clock))
        {
            Assert.False(store.CanSave);
            Assert.Equal(PreferenceLoadProblem.NotSaving, store.LoadProblem);
            Assert.Null(store.MovedAsidePath);
            Assert.NotNull(store.LastLoadProblem);
            Assert.Single(folder.LogLines);
            // With CanSave false, setting a value, saving and disposing must still run without
            // throwing; the change simply never reaches the disk.
            store.SetInt("stage", 2);
            store.Save();
        }

        Assert.Equal("keep me", File.ReadAllText(Path.Combine(folder.StorePath, "inside.txt")));
        // FileNames lists directories too, so the one entry is the directory standing at the store
        // path, with no temporary or aside file next to it.
        Assert.Equal(new[] { PreferenceStore.DefaultFileName }, folder.FileNames());
    }

    [Fact]
    public void OpeningRemovesOnlyThisStoresLeftoverTemporaryFiles()
    {
        using var folder = new StoreFolder();
        // A leftover is recognised by its whole name: the store's file name, .tmp-, digits, a
        // hyphen, digits and nothing more.
        string[] stale = ["prefs.json.tmp-4242-1", "prefs.json.tmp-1-987654321"];
        // Each of these breaks the pattern somewhere: letters for digits, a missing second or
        // first number, an extra ending, another file's name, an aside file, or no numbers at all.
        // Widening the match would delete files that are not the store's own.
        string[] kept =
        [
            "prefs.json.tmp-notes", "prefs.json.tmp-12-", "prefs.json.tmp--3", "prefs.json.tmp-1-2.bak",
            "settings.json.tmp-1-1", "prefs.json.corrupt-20310405-060708-009", "prefs.json.tmp",
        ];
        foreach (var name in stale) File.WriteAllText(Path.Combine(folder.Directory, name), "{ half writ");
        foreach (var name in kept) File.WriteAllText(Path.Combine(folder.Directory, name), "mine");

        using var store = folder.Open(Clock);

        var expected = new List<string>(kept);
        // FileNames sorts by ordinal, so the expected list needs the same order to compare equal.
        expected.Sort(StringComparer.Ordinal);
        Assert.Equal(expected, folder.FileNames());
        Assert.Null(store.LastLoadProblem);
    }
}
