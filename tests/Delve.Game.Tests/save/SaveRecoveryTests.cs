/*
 * Checks what happens to the player's record when the stored main entry or its backup is damaged,
 * missing or unreadable. The tests prepare a folder, often with TwoGoodRuns, and spoil its entries
 * with Overwrite while no session is open. They then start a SaveSession, which loads the record,
 * and step it so that writes reach the store's file. From there they check the gold loaded, the
 * problem reported to the player, and the entries left behind: main, backup and the copies put
 * aside under "save_unreadable_" names. HandDecoder reads the entries without the game's own code.
 */
using Delve.Engine;

namespace Delve.Game.Tests;

public class SaveRecoveryTests
{
    /// <summary>
    /// The store files records under the digest of their name, so tests that look into it need
    /// these keys rather than the plain names.
    /// </summary>
    private static readonly string MainKey = HandDecoder.StoreKeyOf("save");
    private static readonly string BackupKey = HandDecoder.StoreKeyOf("save_backup");

    /// <summary>
    /// Each value names one case in Damaged and one row of the theory below. A new value needs
    /// both: without a case it throws, without a row it is not tested.
    /// </summary>
    public enum Damage
    {
        RandomBytes, NotBase64, TruncatedBase64, WrongKey, NotDeflate, BrokenJson, JsonNull,
        // Decipher and inflate well, but are no record: taken as one, they would be written over both copies.
        JsonArray, EmptyObject, NoId, IdNotText, NoLevel, NoCreate, CreateNotObject, CreateWithoutTime,
    }

    /// <summary>A stored value broken at one stage of the pipeline.</summary>
    private static string Damaged(Damage damage, string goodValue) => damage switch
    {
        Damage.RandomBytes => Convert.ToBase64String(RandomBytes(64)),
        Damage.NotBase64 => "this is not % base64 ~",
        Damage.TruncatedBase64 => goodValue[..(goodValue.Length / 2 + 1)],
        Damage.WrongKey => HandDecoder.Encipher(HandDecoder.Decipher(goodValue, "qerlomta52"), "wrong"),
        Damage.NotDeflate => HandDecoder.Encipher(Convert.ToBase64String(RandomBytes(40)), "qerlomta52"),
        Damage.BrokenJson => HandDecoder.Encipher(HandDecoder.Deflate("{\"id\":\"Guest\",\"gold\":"), "qerlomta52"),
        Damage.JsonNull => Stored("null"),
        Damage.JsonArray => Stored("[1,2,3]"),
        Damage.EmptyObject => Stored("{}"),
        Damage.NoId => Stored("{\"lv\":3,\"gold\":5,\"create\":{\"dt\":1}}"),
        Damage.IdNotText => Stored("{\"id\":7,\"lv\":3,\"create\":{\"dt\":1}}"),
        Damage.NoLevel => Stored("{\"id\":\"Guest\",\"create\":{\"dt\":1}}"),
        Damage.NoCreate => Stored("{\"id\":\"Guest\",\"lv\":3,\"gold\":5}"),
        Damage.CreateNotObject => Stored("{\"id\":\"Guest\",\"lv\":3,\"create\":131275296000000000}"),
        Damage.CreateWithoutTime => Stored("{\"id\":\"Guest\",\"lv\":3,\"create\":{}}"),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    /// <summary>A JSON text stored the way the game stores a record: deflated and enciphered with the default phrase.</summary>
    private static string Stored(string json) => HandDecoder.Encipher(HandDecoder.Deflate(json), "qerlomta52");

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // Seeded with the count, so each run of the tests sees the same bytes. Unseeded bytes
        // could by chance end in valid padding and fail at a different stage from run to run.
        new Random(count).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Two runs: the first writes gold 123, the second loads it well and writes, which fills the backup.</summary>
    private static void TwoGoodRuns(SaveFolder folder)
    {
        // The session must be closed before the next one opens the same folder, and the step after
        // Save lets the write go out before that.
        using (var s = new SaveSession(folder).Started())
        {
            s.Save.AddGold(123);
            s.Save.Save();
            s.Step();
        }
        using (var s = new SaveSession(folder).Started())
        {
            // The first run has no earlier good record to keep. Only this write, over an entry
            // that loaded well, leaves a backup, and it too holds gold 123.
            s.Save.Save();
            s.Step();
            Assert.True(s.Store.HasKey(BackupKey));
        }
    }

    private static void Overwrite(SaveFolder folder, string key, Func<string, string> change)
    {
        // Opens the store file on its own, so call this only between sessions: an open session
        // holds its own view of the entries and could write it back over the change. On a fresh
        // folder there is no old value, and callers there ignore the argument.
        using var store = new PreferenceStore(folder.StorePath);
        store.SetString(key, change(store.GetString(key)));
        store.Save();
    }

    /// <summary>The keys of copied-aside entries: they carry a time stamp, so read them from the store's file.</summary>
    private static List<string> AsideKeys(PreferenceStore store)
    {
        // Sees only what has reached the disk, so a session must have stepped before its copies
        // show up here.
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(store.FilePath));
        var keys = new List<string>();
        foreach (var entry in doc.RootElement.GetProperty("strings").EnumerateObject())
            if (entry.Name.StartsWith("save_unreadable_", StringComparison.Ordinal)) keys.Add(entry.Name);
        return keys;
    }

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.NotBase64)]
    [InlineData(Damage.TruncatedBase64)]
    [InlineData(Damage.WrongKey)]
    [InlineData(Damage.NotDeflate)]
    [InlineData(Damage.BrokenJson)]
    [InlineData(Damage.JsonNull)]
    [InlineData(Damage.JsonArray)]
    [InlineData(Damage.EmptyObject)]
    [InlineData(Damage.NoId)]
    [InlineData(Damage.IdNotText)]
    [InlineData(Damage.NoLevel)]
    [InlineData(Damage.NoCreate)]
    [InlineData(Damage.CreateNotObject)]
    [InlineData(Damage.CreateWithoutTime)]
    public void ADamagedEntryIsCopiedAsideAndTheBackupIsLoaded(Damage damage)
    {
        using var folder = new SaveFolder();
        TwoGoodRuns(folder);
        string broken = "";
        // Keeps the damaged text as well as storing it, so that the copy put aside can be compared
        // with it character by character.
        Overwrite(folder, MainKey, good => broken = Damaged(damage, good));

        using var s = new SaveSession(folder).Started();

        Assert.Equal(123, s.Save.data.gold);
        Assert.Equal(BinarySave.ProblemRestored, s.Save.TakeLoadProblem());
        // Taking the problem clears it, so the player is told once.
        Assert.Null(s.Save.TakeLoadProblem());
        Assert.Single(s.LogLines, line => line.StartsWith("warn: Save: the save entry could not be read", StringComparison.Ordinal));
        s.Step();
        // Nothing may be left waiting in memory, because AsideKeys reads the file next. The step
        // has also written the restored record back without a call to Save.
        Assert.False(s.Store.HasUnsavedChanges);
        // The damaged value is kept as it was; the main entry holds the good record again; the backup is untouched.
        string asideKey = Assert.Single(AsideKeys(s.Store));
        Assert.Equal(broken, s.Store.GetString(asideKey));
        Assert.Contains("\"gold\":123", HandDecoder.Json(s.Store.GetString(MainKey), "qerlomta52"));
        Assert.Contains("\"gold\":123", HandDecoder.Json(s.Store.GetString(BackupKey), "qerlomta52"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissingOrEmptyEntryGivesWayToTheBackupAndThePlayerIsTold(bool emptyValue)
    {
        using var folder = new SaveFolder();
        TwoGoodRuns(folder);
        using (var store = new PreferenceStore(folder.StorePath))
        {
            // An empty value must count as no entry at all, not as damage, and so leaves nothing
            // to put aside.
            if (emptyValue) store.SetString(MainKey, "");
            else store.DeleteKey(MainKey);
            store.Save();
        }

        using var s = new SaveSession(folder).Started();

        Assert.Equal(123, s.Save.data.gold);
        Assert.Equal(BinarySave.ProblemRestored, s.Save.TakeLoadProblem());
        // A record that came from the backup belongs to a returning player, so the run must not be
        // treated as a first launch.
        Assert.DoesNotContain("info: First Launch", s.LogLines);
        Assert.False(s.Save.IsFirst("Guest"));
        s.Step();
        Assert.Contains("\"gold\":123", HandDecoder.Json(s.Store.GetString(MainKey), "qerlomta52"));
        Assert.Empty(AsideKeys(s.Store));   // nothing was damaged, so nothing is copied aside
    }

    [Fact]
    public void ARunStartedOverAfterDamageNeverWritesTheBackupSoTheLastGoodCopyComesBack()
    {
        // A wrong pass phrase in settings.json makes both entries unreadable, though nothing is broken.
        using var folder = new SaveFolder();
        // Leaves gold 123 in both entries under the default phrase; this is the good copy that
        // must survive the runs below.
        TwoGoodRuns(folder);
        string goodBackup;
        using (var store = new PreferenceStore(folder.StorePath)) goodBackup = store.GetString(BackupKey);
        folder.WriteSettings("{ \"SavePassPhrase\": \"a typo\" }");

        using (var s = new SaveSession(folder).Started())
        {
            // Neither entry can be read under the mistyped phrase, so a new record starts from 0
            // gold and both old values are put aside.
            Assert.Equal(BinarySave.ProblemLost, s.Save.TakeLoadProblem());
            s.Save.AddGold(5);
            s.Save.Save();
            s.Step();
        }
        using (var s = new SaveSession(folder).Started())
        {
            // The new record loads well in the next run, yet it descends from damage: the backup stays.
            Assert.Equal(5, s.Save.data.gold);
            // The settings still hold the mistyped phrase, so the record written with it in the
            // last run reads without a problem.
            Assert.Null(s.Save.TakeLoadProblem());
            s.Save.Save();
            s.Step();
            Assert.Equal(goodBackup, s.Store.GetString(BackupKey));
            Assert.Equal(2, AsideKeys(s.Store).Count);   // the first run's copies, none added or changed
        }

        // Without the file the default phrase applies again. Now the main entry, written under the
        // mistyped phrase, is the unreadable one, and the untouched backup gives back gold 123.
        File.Delete(Path.Combine(folder.Directory, GameSettings.FileName));
        using (var s = new SaveSession(folder).Started())
        {
            Assert.Equal(123, s.Save.data.gold);
            Assert.Equal(BinarySave.ProblemRestored, s.Save.TakeLoadProblem());
            s.Step();
            // This mark in the store says that the record descends from a damaged start and holds
            // the backup back. Restoring a good record must remove it, or the backup would never
            // be written again.
            Assert.False(s.Store.HasKey(SaveSlots.DamagedStartName));
        }
        using (var s = new SaveSession(folder).Started())
        {
            // Back on a good lineage: loads cleanly and the backup follows the record again.
            s.Save.AddGold(1);
            s.Save.Save();
            s.Step();
            Assert.Null(s.Save.TakeLoadProblem());
            // The backup keeps the record as it stood before this write: 123, while the main entry
            // moves on to 124.
            Assert.Contains("\"gold\":123", HandDecoder.Json(s.Store.GetString(BackupKey), "qerlomta52"));
        }
    }

    [Fact]
    public void NoEntriesButKeptCopiesIsNotAFirstLaunch()
    {
        using var folder = new SaveFolder();
        Overwrite(folder, MainKey, _ => "garbage");
        // This run puts the garbage aside and writes a new record. Deleting that record then
        // leaves a store with only the copy as a sign of earlier play.
        using (var s = new SaveSession(folder).Started()) s.Step();
        using (var store = new PreferenceStore(folder.StorePath))
        {
            store.DeleteKey(MainKey);
            store.Save();
        }

        using var again = new SaveSession(folder).Started();

        // The copy put aside shows that a record once existed, so the player is told of a loss
        // instead of being greeted as new.
        Assert.Equal(BinarySave.ProblemLost, again.Save.LoadProblem);
        Assert.Single(again.LogLines, l => l.StartsWith("warn: Save: there is no save entry; there is no backup", StringComparison.Ordinal));
        // With no main entry there is nothing new to copy, so the one from the first run stays
        // alone.
        Assert.Single(AsideKeys(again.Store));
    }

    [Fact]
    public void WhenTheBackupIsDamagedTooANewRecordStartsAndBothAreKept()
    {
        using var folder = new SaveFolder();
        TwoGoodRuns(folder);
        Overwrite(folder, MainKey, _ => "garbage-main");
        // Ten characters cannot be whole Base64, whose length is a multiple of 4, so the backup
        // fails at the first stage.
        Overwrite(folder, BackupKey, good => good[..10]);

        using var s = new SaveSession(folder).Started();
        s.Step();

        Assert.Equal(0, s.Save.data.gold);
        Assert.Equal(BinarySave.ProblemLost, s.Save.LoadProblem);
        var kept = AsideKeys(s.Store).ConvertAll(k => s.Store.GetString(k));
        Assert.Equal(2, kept.Count);
        Assert.Contains("garbage-main", kept);
        // Two damaged entries still give one warning, not one each.
        Assert.Single(s.LogLines, line => line.StartsWith("warn: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ADamagedEntryWithoutABackupStartsANewRecordAndIsKept()
    {
        using var folder = new SaveFolder();
        Overwrite(folder, MainKey, _ => "garbage");
        using (var s = new SaveSession(folder).Started())
        {
            s.Step();
            Assert.Equal(BinarySave.ProblemLost, s.Save.LoadProblem);
            // The value is kept exactly as found, even though it was never a readable record.
            Assert.Equal("garbage", s.Store.GetString(Assert.Single(AsideKeys(s.Store))));
            Assert.Contains("\"id\":\"Guest\"", HandDecoder.Json(s.Store.GetString(MainKey), "qerlomta52"));
        }

        // There was no backup to protect, so the next run that loads the new record gives it one.
        using var next = new SaveSession(folder).Started();
        // Unlike the case with a good backup, the damaged start must not block the backup here, or
        // this player would go on without one.
        next.Save.Save();
        next.Step();
        Assert.Null(next.Save.LoadProblem);
        Assert.Contains("\"id\":\"Guest\"", HandDecoder.Json(next.Store.GetString(BackupKey), "qerlomta52"));
    }

    [Theory]
    [InlineData("not a compressed record")]
    [InlineData("{}")]
    [InlineData("{\"gold\":999999}")]
    public void UnreadableTextHandedInFallsBackToTheRecordOnTheDevice(string json)
    {
        using var folder = new SaveFolder();
        TwoGoodRuns(folder);
        using var s = new SaveSession(folder);
        // InitLoad prepares the save without reading the record, so that the test can hand its own
        // text to Load, as a cloud save would.
        s.Save.InitLoad();

        // Texts that begin with a brace are compressed first, so they pass the decoding and are
        // refused for lacking the id, level and creation time. The gold of 999999 must not slip
        // through. The other text fails while decoding.
        s.Save.Load(json.StartsWith('{') ? BinarySave.Compress(json) : json);

        Assert.True(s.Save.isLoadComplete);
        Assert.Equal(123, s.Save.data.gold);
        // A problem of its own kind: the device's record is intact, and only the text handed in
        // was refused.
        Assert.Equal(BinarySave.ProblemHandedIn, s.Save.LoadProblem);
    }

    [Fact]
    public void AWriteNeverBuriesADamagedEntryTheLoadDidNotSee()
    {
        using var folder = new SaveFolder();
        Overwrite(folder, MainKey, _ => "damaged-before-cloud-load");
        using var s = new SaveSession(folder);
        s.Save.InitLoad();
        // An unreadable entry counts as no record here, so the caller may go on to take the
        // cloud's record without the damage being noticed yet.
        Assert.True(s.Save.IsFirst("Guest"));

        // The cloud's record is taken instead of the device's, then written over the device entry.
        s.Save.Load(BinarySave.Compress("{\"id\":\"acc\",\"lv\":1,\"create\":{\"dt\":0},\"gold\":9}"));
        // The load never looked at the device entry, so the write itself must check what it is
        // about to replace and put the unreadable value aside.
        s.Save.Save();
        s.Step();

        Assert.Equal("damaged-before-cloud-load", s.Store.GetString(Assert.Single(AsideKeys(s.Store))));
        Assert.Contains("\"gold\":9", HandDecoder.Json(s.Store.GetString(MainKey), "qerlomta52"));
    }

    [Fact]
    public void RepeatedDamageNeverOverwritesAnEarlierCopy()
    {
        using var folder = new SaveFolder();
        // Each round damages the new record that the round before wrote. The rounds may follow
        // quickly enough to share a time stamp, and the copies must still get separate keys.
        for (int run = 0; run < 3; run++)
        {
            Overwrite(folder, MainKey, _ => "garbage " + run);
            using var s = new SaveSession(folder).Started();
            s.Step();
        }
        using var store = new PreferenceStore(folder.StorePath);
        var kept = AsideKeys(store).ConvertAll(k => store.GetString(k));
        // The order of the keys in the file is no part of the promise, so the values are sorted
        // before they are compared.
        kept.Sort(StringComparer.Ordinal);
        Assert.Equal(["garbage 0", "garbage 1", "garbage 2"], kept);
    }
}
