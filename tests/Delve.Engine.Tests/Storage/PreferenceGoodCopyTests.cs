/*
 * Checks how a preference store recovers through a second file kept beside its main one. Each test
 * plants file contents in a temporary StoreFolder, opens a store on it, and then looks at the
 * values read, the load problem reported and the files left behind. A load that succeeds writes
 * the good copy, and a later load that finds the main file damaged or missing reads it back. The
 * steps run in that order, because a store that has never loaded well has no good copy to fall
 * back on.
 */
using Delve.Engine;

namespace Delve.Engine.Tests;

/// <summary>The last good copy beside the preference file, and what the player is told when it is used.</summary>
public class PreferenceGoodCopyTests
{
    private const string Good = "{\"version\":1,\"strings\":{\"lang\":\"fr\"},\"ints\":{\"stage\":4}}";
    /// <summary>
    /// Follows from the clock that StoreFolder.Open uses when given no time: 2031-04-05
    /// 06:07:08.009 UTC becomes 20310405-060708-009.
    /// </summary>
    private const string AsideName = "prefs.json.corrupt-20310405-060708-009";

    private static string GoodCopy(StoreFolder folder) => folder.StorePath + PreferenceStore.GoodCopySuffix;

    [Fact]
    public void AFileThatLoadsWellIsKeptAsTheGoodCopyAndADamagedOneIsRestoredFromIt()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.StorePath, Good);
        // This open is what creates the good copy, and the assertion below compares it with the
        // text written to the main file.
        using (var store = folder.Open()) Assert.Equal(PreferenceLoadProblem.None, store.TakeLoadProblem());
        Assert.Equal(Good, File.ReadAllText(GoodCopy(folder)));

        File.WriteAllText(folder.StorePath, "{\"version\":1,\"strings\":{\"lang\":");   // torn by another program
        using (var store = folder.Open())
        {
            Assert.Equal("fr", store.GetString("lang"));
            Assert.Equal(4, store.GetInt("stage"));
            Assert.Equal(PreferenceLoadProblem.RestoredLastGood, store.TakeLoadProblem());
            Assert.Equal(PreferenceLoadProblem.None, store.TakeLoadProblem());   // told once
            Assert.Contains(AsideName, Assert.Single(folder.LogLines));
            // Restored entries count as unsaved, so leaving this block writes them to the main
            // file, which the reopen below depends on.
            Assert.True(store.HasUnsavedChanges);
        }

        // Closing put the restored entries back in the file; the damaged bytes stay aside.
        Assert.Equal("{\"version\":1,\"strings\":{\"lang\":", File.ReadAllText(Path.Combine(folder.Directory, AsideName)));
        using var reopened = folder.Open();
        Assert.Equal(PreferenceLoadProblem.None, reopened.LoadProblem);
        Assert.Equal("fr", reopened.GetString("lang"));
    }

    [Fact]
    public void AMissingFileWithAGoodCopyIsRestoredAndTold()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(GoodCopy(folder), Good);

        using var store = folder.Open();

        Assert.Equal("fr", store.GetString("lang"));
        // Reading LoadProblem does not use it up, whereas TakeLoadProblem resets it to None.
        Assert.Equal(PreferenceLoadProblem.RestoredLastGood, store.LoadProblem);
        Assert.Contains("missing", store.LastLoadProblem);
    }

    [Fact]
    public void WhenTheGoodCopyIsDamagedTooBothAreKeptAsideAndTheStoreStartsEmpty()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.StorePath, "main damage");
        File.WriteAllText(GoodCopy(folder), "copy damage");

        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("lang"));
            Assert.Equal(PreferenceLoadProblem.StartedEmpty, store.LoadProblem);
            store.SetString("lang", "ko");
        }

        Assert.Equal("main damage", File.ReadAllText(Path.Combine(folder.Directory, AsideName)));
        Assert.Equal("copy damage", File.ReadAllText(Path.Combine(folder.Directory, "prefs.json.good.corrupt-20310405-060708-009")));
        // One log line for each of the two files put aside.
        Assert.Equal(2, folder.LogLines.Count);
    }

    [Fact]
    public void AMissingFileWithADamagedGoodCopyIsToldAsAFreshStart()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(GoodCopy(folder), "copy damage");

        using var store = folder.Open();

        Assert.Equal(PreferenceLoadProblem.StartedEmpty, store.LoadProblem);
        // The damaged copy has been renamed, and opening has not yet written a new main file, so
        // one name remains.
        Assert.Equal(["prefs.json.good.corrupt-20310405-060708-009"], folder.FileNames());
    }

    [Fact]
    public void AFirstRunWritesNoGoodCopyAndIsNotAProblem()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            Assert.Equal(PreferenceLoadProblem.None, store.LoadProblem);
            store.SetInt("stage", 1);
        }
        // Saving does not make a good copy. That happens on a later load, so a first run leaves
        // just the main file.
        Assert.Equal([PreferenceStore.DefaultFileName], folder.FileNames());
    }

    [Fact]
    public void OpeningRemovesLeftoverTemporaryFilesOfTheGoodCopy()
    {
        using var folder = new StoreFolder();
        // The leftover name is the good copy's name followed by .tmp- and two numbers.
        File.WriteAllText(folder.StorePath + ".good.tmp-4242-1", "{ half writ");

        using var store = folder.Open();

        Assert.Empty(folder.FileNames());
    }
}
