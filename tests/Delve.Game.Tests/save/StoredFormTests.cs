/*
 * Pins the form in which the save record is kept: JSON in a fixed member order, deflated and
 * written as base64, then enciphered with a pass phrase and stored under a hashed key. HandDecoder
 * takes these layers off, or puts them on, so the service is compared with something other than
 * its own reverse method. The stored text has all the layers, while RecordWritten and Load deal in
 * the compressed text without the cipher. Records reach the store only when the session steps, so
 * tests that read it step first.
 */
using Delve.Engine;

namespace Delve.Game.Tests;

public class StoredFormTests
{
    /// <summary>
    /// Compared as exact text, so member order, spacing and the empty lists all count. Renaming or
    /// moving a member of the record breaks these tests. Both dates hold the new-record default,
    /// which GetLastTime reports as 30 December 2016.
    /// </summary>
    private const string NewRecordJson =
        "{\"id\":\"Guest\",\"lv\":1,\"exp\":0,\"gold\":0,\"cash\":0,"
        + "\"create\":{\"dt\":131275296000000000},\"last\":{\"dt\":131275296000000000},"
        + "\"items\":[],\"quests\":[],\"e1\":0,\"e2\":0,\"e3\":0,\"e4\":0,\"e5\":0,\"e6\":0,"
        + "\"chapter\":0,\"oc\":0,\"cps\":[],\"day\":0,\"rew\":0}";

    [Fact]
    public void FirstStartWritesTheNewRecordOnTheNextFrameUnderTheHashedKey()
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        Assert.Contains("info: First Launch", s.LogLines);
        Assert.True(s.Save.isLoadComplete);
        // Loading makes the new record in memory only; the key appears after the step below.
        Assert.False(s.Store.HasKey(HandDecoder.StoreKeyOf("save")));

        s.Step();

        string stored = s.Store.GetString(HandDecoder.StoreKeyOf("save"));
        Assert.Equal(NewRecordJson, HandDecoder.Json(stored, "qerlomta52"));
        // The cloud is handed the compressed text, before the device cipher.
        Assert.Equal(HandDecoder.Decipher(stored, "qerlomta52"), Assert.Single(s.Written));
    }

    [Fact]
    public void NestedRecordsKeepTheirMemberOrderAndTheFileIsFlushed()
    {
        using var folder = new SaveFolder();
        // The block ends the session, and with it the store, before the file is opened again.
        using (var s = new SaveSession(folder).Started())
        {
            var d = s.Save.data;
            d.id = "player-7";
            // The constructor takes st, id and star in that order, as the expected text shows: 1,
            // 3002 and 2. The initializer then sets lv and up.
            d.items.Add(new BinarySave.ItemSaveData(1, 3002, 2) { lv = 4, up = 1 });
            d.quests.Add(new BinarySave.QuestSaveData(12, 345));
            d.cps.Add("WELCOME");
            d.e6 = 1;
            // The edits come before the first step, so the one write of this run already holds
            // them.
            s.Save.Save();
            s.Step();
        }

        // Read the file back with a fresh store: the write reached the disk.
        using var reopened = new PreferenceStore(folder.StorePath);
        string json = HandDecoder.Json(reopened.GetString(HandDecoder.StoreKeyOf("save")), "qerlomta52");
        Assert.Equal(
            "{\"id\":\"player-7\",\"lv\":1,\"exp\":0,\"gold\":0,\"cash\":0,"
            + "\"create\":{\"dt\":131275296000000000},\"last\":{\"dt\":131275296000000000},"
            + "\"items\":[{\"st\":1,\"id\":3002,\"lv\":4,\"star\":2,\"up\":1}],\"quests\":[{\"id\":12,\"v\":345}],"
            + "\"e1\":0,\"e2\":0,\"e3\":0,\"e4\":0,\"e5\":0,\"e6\":1,"
            + "\"chapter\":0,\"oc\":0,\"cps\":[\"WELCOME\"],\"day\":0,\"rew\":0}",
            json);
    }

    [Fact]
    public void CompressIsRawDeflateInBase64()
    {
        string compressed = BinarySave.Compress(NewRecordJson);
        Assert.Equal(NewRecordJson, HandDecoder.Inflate(compressed));
        // Raw Deflate: no zlib header (0x78 ..) and no gzip header (0x1F 0x8B).
        byte first = Convert.FromBase64String(compressed)[0];
        Assert.NotEqual(0x78, first);
        Assert.NotEqual(0x1F, first);
        // The opposite direction: text deflated outside the service must be readable by
        // DeCompression.
        Assert.Equal(NewRecordJson, BinarySave.DeCompression(HandDecoder.Deflate(NewRecordJson)));
    }

    [Fact]
    public void EveryFieldSurvivesARoundTripThroughTheCompressedText()
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        var d = s.Save.data;
        d.id = "acc-1"; d.lv = 9; d.exp = 4321; d.gold = 1_999_999_999; d.cash = -3;
        d.create = new DateTime(2024, 2, 29, 13, 14, 15); d.last = new DateTime(2025, 1, 1, 0, 0, 1);
        // The star count is stored one lower than it is reported: the 4 given here comes back from
        // GetStar as 5 below.
        d.items.Add(new BinarySave.ItemSaveData(7, 6005, 4) { lv = 12, up = 1 });
        d.quests.Add(new BinarySave.QuestSaveData(-2, int.MaxValue));
        d.e1 = 1; d.e2 = 2; d.e3 = 3; d.e4 = 4; d.e5 = 5; d.e6 = 7; d.chapter = 6; d.oc = 42;
        // Accented letters and characters that JSON may escape have to come back unchanged.
        d.cps.Add("A"); d.cps.Add("Ünïcode <&>"); d.day = 17; d.rew = 3;
        // Comparing serialized text covers all the members the JSON context writes, so a member
        // that got lost on the way shows up without being named here.
        string before = System.Text.Json.JsonSerializer.Serialize(d, SaveJsonContext.Default.SaveData);

        // Load puts a new object in place of data, so d still refers to the old record afterwards.
        s.Save.Load(BinarySave.Compress(before));

        Assert.NotSame(d, s.Save.data);
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(s.Save.data, SaveJsonContext.Default.SaveData));
        Assert.Equal(new DateTime(2024, 2, 29, 13, 14, 15), s.Save.data.GetCreateTime());
        Assert.Equal("Ünïcode <&>", s.Save.data.cps[1]);
        Assert.Equal(5, s.Save.data.items[0].GetStar());
        Assert.Contains(s.LogLines, line => line.StartsWith("info: Load {\"id\":\"acc-1\"", StringComparison.Ordinal));
    }

    [Fact]
    public void ARecordWrittenInOneRunIsLoadedInTheNext()
    {
        using var folder = new SaveFolder();
        using (var s = new SaveSession(folder).Started())
        {
            s.Save.AddGold(777);
            s.Save.data.ClearChapter(2);
            s.Save.Save();
            s.Step();
        }
        // LogLines belongs to one session, so the missing first-launch line below speaks for the
        // second run alone: it found the stored record.
        using var next = new SaveSession(folder).Started();
        Assert.Equal(777, next.Save.data.gold);
        Assert.Equal(2, next.Save.data.GetChapter());
        Assert.DoesNotContain("info: First Launch", next.LogLines);
    }

    [Fact]
    public void MembersAStoredTextLacksKeepNewRecordValues()
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        // Covers three cases at once: items is an explicit null and becomes an empty list, quests
        // and last are absent and keep their defaults, and cps is present and is taken as given.
        s.Save.Load(BinarySave.Compress("{\"id\":\"Guest\",\"lv\":1,\"create\":{\"dt\":0},\"gold\":50,\"items\":null,\"cps\":[\"X\"]}"));
        var d = s.Save.data;
        Assert.Equal((50, "Guest", 1, new DateTime(2016, 12, 30)), (d.gold, d.id, d.lv, d.GetLastTime()));
        Assert.Empty(d.items);
        Assert.Empty(d.quests);
        Assert.Equal(["X"], d.cps);
    }

    [Fact]
    public void PassPhrasesComeFromTheSettingsBesideTheStore()
    {
        using var folder = new SaveFolder();
        // Written before the session is made, so that the run starts with these phrases.
        folder.WriteSettings("{ \"SavePassPhrase\": \"another phrase\", \"ValuePassPhrase\": \"v2\", \"DaytimeServers\": [] }");
        using var s = new SaveSession(folder).Started();
        s.Step();

        string stored = s.Store.GetString(HandDecoder.StoreKeyOf("save"));
        Assert.Equal(NewRecordJson, HandDecoder.Json(stored, "another phrase"));
        // The two phrases have separate uses: the first enciphers the whole record, the second the
        // single values passed to TransferToMD5.
        Assert.Equal(HandDecoder.Encipher("COUPON", "v2"), s.Save.TransferToMD5("COUPON"));
        // The phrase that protects the record must not show up in the log.
        Assert.DoesNotContain(s.LogLines, line => line.Contains("another phrase", StringComparison.Ordinal));
    }
}
