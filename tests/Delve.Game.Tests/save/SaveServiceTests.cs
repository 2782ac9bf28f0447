/*
 * Drives the save service through SaveSession to pin when it writes, how it recognises an account
 * and how it enciphers single values. A change only raises a request, and the world's next step
 * performs the write, so the tests step the world before they look at Written. SaveFolder outlives
 * a session, so a second session over the same folder plays the part of the next run of the game.
 */
namespace Delve.Game.Tests;

public class SaveServiceTests
{
    [Fact]
    public void ManyChangesInAFrameMakeOneWrite()
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        s.Step();
        Assert.Single(s.Written);   // the new record

        s.Save.AddItem(new ShopItem { itemType = ItemType.Armor, star = 1 });
        s.Save.Equip(ItemType.Armor, 1);
        s.Save.AddGold(50);
        s.Save.Save();
        s.Save.Save();
        s.Step();
        // The five calls above fall between two steps and share one write, which with the new
        // record's own write makes two.
        Assert.Equal(2, s.Written.Count);
        Assert.Contains("\"gold\":50", HandDecoder.Inflate(s.Written[^1]));

        s.Step(3);
        Assert.Equal(2, s.Written.Count);   // nothing changed, nothing written
        // Asks for a write by itself: no Save call follows, yet the next step adds the third
        // entry.
        s.Save.SetLastDatetime(new DateTime(2025, 1, 1));
        s.Step();
        Assert.Equal(3, s.Written.Count);
    }

    [Fact]
    public void NothingIsWrittenBeforeARecordIsLoaded()
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder);
        s.Save.InitLoad();
        // With no record loaded the request is neither carried out nor dropped: the flag outlasts
        // two steps, and the first step after DataLoad honours it.
        s.Save.Save();
        s.Step(2);
        Assert.Empty(s.Written);
        Assert.True(s.Save.isNeedToSave);

        s.Save.DataLoad();
        s.Step();
        Assert.Single(s.Written);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheNextChangeWritesAgain()
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        // Handlers run in the order they subscribed, so the session's own one has already added
        // the text to Written when this one throws. The failed write therefore counts as the first
        // of the two expected below.
        s.Save.RecordWritten += _ => throw new IOException("cloud folder gone");
        s.Step();
        Assert.Contains(s.LogLines, l => l.StartsWith("warn: Save: writing the record failed: IOException", StringComparison.Ordinal));
        // A failure clears the request, so nothing is retried until another change asks.
        Assert.False(s.Save.isNeedToSave);
        s.Save.Save();
        s.Step();
        Assert.Equal(2, s.Written.Count);
    }

    [Theory]
    [InlineData("Guest", false)]
    [InlineData("acc-9", true)]
    public void IsFirstComparesTheStoredAccount(string asked, bool expected)
    {
        using var folder = new SaveFolder();
        // The step stores a Guest record, and disposing the session closes its store before the
        // next one opens the same file.
        using (var s = new SaveSession(folder).Started()) s.Step();
        using var next = new SaveSession(folder);
        next.Save.InitLoad();
        Assert.Equal(expected, next.Save.IsFirst(asked));
    }

    [Fact]
    public void IsFirstOnAnEmptyStoreOrAnAccountRecordAskedAsGuest()
    {
        using var folder = new SaveFolder();
        using (var s = new SaveSession(folder))
        {
            s.Save.InitLoad();
            Assert.True(s.Save.IsFirst("Guest"));
            s.Save.DataLoad();
            // Set before the first step, so the only record that reaches the store already carries
            // this account.
            s.Save.data.id = "acc-1";
            s.Step();
        }
        using var next = new SaveSession(folder);
        Assert.True(next.Save.IsFirst("Guest"));
        Assert.False(next.Save.IsFirst("acc-1"));
    }

    [Theory]
    [InlineData("WELCOME2024")]
    [InlineData("")]
    [InlineData("쿠폰-①")]
    public void TheValueCipherRoundTrips(string plain)
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        string cipher = s.Save.TransferToMD5(plain);
        // The method's name says MD5, but its result can be turned back, as the next assertion
        // does.
        Assert.Equal(HandDecoder.Encipher(plain, "Vorny"), cipher);
        Assert.Equal(plain, s.Save.TransferToOrigin(cipher));
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    public void AnUnreadableValueGivesEmptyText(string cipher)
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        Assert.Equal("", s.Save.TransferToOrigin(cipher));
    }

    [Fact]
    public void TheServiceIsOnePerWorldAndSurvivesSceneLoads()
    {
        using var folder = new SaveFolder();
        using var s = new SaveSession(folder).Started();
        s.Game.World.Scenes.Register(1, "main", _ => { });
        s.Game.World.Scenes.LoadScene(1);
        s.Step();
        Assert.Same(s.Save, BinarySave.Instance);
        // Creating a second world is enough to make Instance answer with that world's service.
        using var other = new GameTestWorld();
        Assert.NotSame(s.Save, BinarySave.Instance);
    }
}
