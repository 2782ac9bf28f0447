/*
 * Covers the everyday contract of the preference store: values survive a reopen, strings and
 * integers are separate, changes reach the disk on Save or Dispose, and the file has a fixed JSON
 * layout. Most tests write through one store, close it and open a second on the same path, so that
 * what is checked has come from the disk and not from memory. ScratchStoreTests then checks who
 * removes the files: a World deletes those of its scratch store when disposed, but leaves a store
 * opened on a chosen path.
 */
using System.Text.Json;
using Delve.Engine;

namespace Delve.Engine.Tests;

public class PreferenceStoreTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("quote\"d", "say \"hi\" \\ back\\slash")]
    [InlineData("line\nbreak", "first\r\nsecond\tthird\n")]
    [InlineData("control\u0000\u0001\u001f", "nul \u0000 bell \u0007 del \u007f")]
    [InlineData("언어", "한국어 中文 日本語 Ελληνικά ñ")]
    [InlineData("emoji 🎮", "astral 🐉𝄞 and combining e\u0301")]
    [InlineData("</script>", "<b>&amp;</b> \u2028 \u2029 \ufeff")]
    public void TrickyKeysAndValuesSurviveAReopen(string key, string value)
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetString(key, value);
            // The same key also gets an integer, so awkward text is tried as a key in both
            // sections of the file.
            store.SetInt(key, -7);
            store.Save();
        }

        using var reopened = folder.Open();
        Assert.Null(reopened.LastLoadProblem);
        // The fallbacks differ from what was stored, so a lost entry cannot pass for a kept one.
        // Without "missing", the case with an empty value would succeed even if the entry had
        // vanished.
        Assert.Equal(value, reopened.GetString(key, "missing"));
        Assert.Equal(-7, reopened.GetInt(key, 99));
    }

    [Fact]
    public void StringAndIntegerEntriesOfOneKeyAreKeptApart()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetString("gold", "lots");
            store.SetInt("gold", int.MaxValue);
            store.SetInt("debt", int.MinValue);
            store.SetInt("zero", 0);
            store.Save();
        }

        using var reopened = folder.Open();
        Assert.Equal("lots", reopened.GetString("gold"));
        Assert.Equal(int.MaxValue, reopened.GetInt("gold"));
        Assert.Equal(int.MinValue, reopened.GetInt("debt"));
        // The fallback of 5 shows that a stored zero is returned as a value and not taken for an
        // absent key.
        Assert.Equal(0, reopened.GetInt("zero", 5));
        Assert.Equal("", reopened.GetString("debt"));          // only an integer under this key
        Assert.Equal("fallback", reopened.GetString("debt", "fallback"));
        Assert.True(reopened.HasKey("debt"));
        Assert.False(reopened.HasKey("nothing"));
    }

    [Fact]
    public void MissingFileIsAnEmptyStoreWithoutAProblem()
    {
        using var folder = new StoreFolder();
        using var store = folder.Open();

        Assert.Null(store.LastLoadProblem);
        Assert.Null(store.MovedAsidePath);
        Assert.True(store.CanSave);
        Assert.False(store.HasKey("anything"));
        Assert.Equal(3, store.GetInt("volume", 3));
        Assert.Empty(folder.LogLines);
        // Opening and reading write nothing, so a missing file stays missing.
        Assert.Empty(folder.FileNames());
    }

    [Fact]
    public void ChangesStayInMemoryUntilSavedOrDisposed()
    {
        using var folder = new StoreFolder();
        // Held without using, because the test disposes it by hand below and then calls it once
        // more.
        var store = folder.Open();
        store.SetInt("music", 4);
        Assert.True(store.HasUnsavedChanges);
        Assert.False(File.Exists(folder.StorePath));

        store.Save();
        Assert.False(store.HasUnsavedChanges);
        store.SetInt("music", 8);
        // A second store sees what is on disk: the saved 4, not the 8 that the first one still
        // holds in memory.
        using (var meanwhile = folder.Open()) Assert.Equal(4, meanwhile.GetInt("music"));

        // Dispose saves the pending 8, which the reopened store then reads.
        store.Dispose();
        using var reopened = folder.Open();
        Assert.Equal(8, reopened.GetInt("music"));
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("music"));
    }

    [Fact]
    public void DeletionsAreSavedLikeOtherChanges()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetString("name", "Ari");
            store.SetInt("name", 1);
            store.SetInt("stage", 3);
            store.SetString("lang", "ko");
            store.Save();
        }
        using (var store = folder.Open())
        {
            // The key holds both a string and an integer. HasKey is true if either exists, so
            // DeleteKey has to remove both.
            store.DeleteKey("name");
            Assert.False(store.HasKey("name"));
            store.Save();
        }
        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("name"));
            Assert.Equal(3, store.GetInt("stage"));
            store.DeleteAll();
            store.Save();
        }

        using var emptied = folder.Open();
        Assert.False(emptied.HasKey("stage"));
        Assert.False(emptied.HasKey("lang"));
        // Deleting all entries saves an empty store; the file itself remains.
        Assert.True(File.Exists(folder.StorePath));
    }

    [Fact]
    public void FileOnDiskIsVersionOneJsonWithTwoSections()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetString("lang", "日本語");
            store.SetInt("stage", 12);
            store.Save();
        }

        // Read with a plain JSON parser, because a store reading its own output would not notice
        // if the layout changed on both sides.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(folder.StorePath));
        var root = doc.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal("日本語", root.GetProperty("strings").GetProperty("lang").GetString());
        Assert.Equal(12, root.GetProperty("ints").GetProperty("stage").GetInt32());
        Assert.Equal(new[] { PreferenceStore.DefaultFileName }, folder.FileNames());   // no temporary file left
    }

    // Built in code: attribute strings are stored as UTF-8, which would already have replaced the lone half.
    [Theory]
    [InlineData("a", 0xD800, "b")]
    [InlineData("ends high ", 0xD83C, "")]
    [InlineData("", 0xDC00, " starts low")]
    public void TextThatTheFileCannotHoldIsRefused(string before, int half, string after)
    {
        // Leaves half of a surrogate pair on its own. In the second case 0xD83C needs a low half
        // after it, but the text ends there.
        string broken = before + (char)half + after;
        using var folder = new StoreFolder();
        using var store = folder.Open();

        Assert.Throws<ArgumentException>(() => store.SetString("key", broken));
        Assert.Throws<ArgumentException>(() => store.SetString(broken, "value"));
        Assert.Throws<ArgumentException>(() => store.SetInt(broken, 1));
        // A refused call must leave no trace: neither a stored entry nor a pending save.
        Assert.False(store.HasUnsavedChanges);
    }
}

/// <summary>
/// Shows that a World cleans up after a scratch store, good copy included, while a store at a path
/// of the caller's choosing outlives its World.
/// </summary>
public class ScratchStoreTests
{
    [Fact]
    public void A_worlds_scratch_store_leaves_no_file_behind_and_a_named_store_is_never_deleted()
    {
        // Declared outside the block, because the files are checked once the world has been
        // disposed.
        string scratchPath, goodPath;
        using (var world = new World())
        {
            world.Preferences = PreferenceStore.Scratch("showcase");
            world.Preferences.SetString("k", "v");
            world.Preferences.Save();
            // A store that loads well keeps a good copy beside it: reopening makes one.
            scratchPath = world.Preferences.FilePath;
            // The first store is closed before its path is opened again, and that second load
            // makes the good copy. The replacement comes from the plain constructor, yet the world
            // must still delete both files.
            world.Preferences.Dispose();
            world.Preferences = new PreferenceStore(scratchPath);
            goodPath = world.Preferences.GoodCopyPath;
            Assert.True(File.Exists(scratchPath));
            Assert.True(File.Exists(goodPath), "the reopened store kept its good copy");
        }
        Assert.False(File.Exists(scratchPath));
        Assert.False(File.Exists(goodPath));

        var named = Path.Combine(Path.GetTempPath(), "delve-named-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            using (var world = new World())
            {
                world.Preferences = new PreferenceStore(named);
                world.Preferences.SetString("k", "v");
                world.Preferences.Save();
            }
            Assert.True(File.Exists(named), "a player's store stays");
        }
        finally
        {
            // File.Delete does not throw when the file is absent, so this works although the named
            // store was never reopened and may have no good copy.
            File.Delete(named);
            File.Delete(named + PreferenceStore.GoodCopySuffix);
        }
    }
}
