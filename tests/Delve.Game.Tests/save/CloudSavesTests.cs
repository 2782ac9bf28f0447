/*
 * Checks the two ICloudSaves services, one in memory and one in a folder, against a single shared
 * contract. Contract walks a service from signed out through sign-in to a commit and a read, and
 * leaves "compressed record" stored, which the tests that call it rely on afterwards. The later
 * steps cover what differs: told failures in memory, the layout on disk, and names that point out
 * of the cloud folder.
 */
using System.Text;

namespace Delve.Game.Tests;

public class CloudSavesTests
{
    private const string Name = "velkway_save_data";

    /// <summary>Both services keep the same promises; the folder one in a temporary folder.</summary>
    private static async Task Contract(ICloudSaves cloud, string account)
    {
        // The service must come in fresh: signed out and with nothing stored, or these first
        // checks and the empty read below fail.
        Assert.False(cloud.IsSignedIn);
        Assert.Equal(CloudStatus.NotSignedIn, (await cloud.Read(Name)).Status);
        Assert.Equal(CloudStatus.NotSignedIn, await cloud.Commit(Name, [1]));

        Assert.True(await cloud.SignIn());
        Assert.Equal(account, cloud.PlayerId);
        Assert.Equal(new byte[0], (await cloud.Read(Name)).Bytes);   // a saved game never written reads as empty

        var bytes = Encoding.UTF8.GetBytes("compressed record");
        Assert.Equal(CloudStatus.Success, await cloud.Commit(Name, bytes));
        bytes[0] = (byte)'X';   // the service keeps its own copy
        Assert.Equal("compressed record", Encoding.UTF8.GetString((await cloud.Read(Name)).Bytes!));
    }

    [Fact]
    public async Task The_memory_service_keeps_the_contract_and_fails_when_told()
    {
        var cloud = new MemoryCloudSaves("acc-1");
        await Contract(cloud, "acc-1");

        cloud.Failing = true;
        Assert.Equal(CloudRead.Failure(CloudStatus.Failed), await cloud.Read(Name));
        // The refused commit must leave the stored bytes alone: the last read of this test still
        // finds the text from Contract, not the byte 2.
        Assert.Equal(CloudStatus.Failed, await cloud.Commit(Name, [2]));
        // Signing out first makes the next SignIn a real attempt, which must fail while Failing is
        // set.
        cloud.SignOut();
        Assert.False(await cloud.SignIn());
        cloud.Failing = false;
        Assert.True(await cloud.SignIn());
        Assert.Equal("compressed record", Encoding.UTF8.GetString((await cloud.Read(Name)).Bytes!));
    }

    [Fact]
    public async Task The_folder_service_keeps_the_contract_in_the_accounts_subfolder()
    {
        using var folder = new SaveFolder();
        string cloudDir = Path.Combine(folder.Directory, "cloud");
        await Contract(new FolderCloudSaves(cloudDir, "acc-1"), "acc-1");

        // Exactly one subfolder, named after the account, holding one file whose name is the saved
        // game's name without an extension.
        Assert.Equal(["acc-1"], Directory.GetDirectories(cloudDir).Select(Path.GetFileName));
        Assert.Equal([Name], Directory.GetFiles(Path.Combine(cloudDir, "acc-1")).Select(Path.GetFileName));
        // Another run of the game sees the same cloud.
        var again = new FolderCloudSaves(cloudDir, "acc-1");
        await again.SignIn();
        Assert.Equal("compressed record", Encoding.UTF8.GetString((await again.Read(Name)).Bytes!));
    }

    [Theory]
    [InlineData("", "velkway_save_data")]
    [InlineData("..", "velkway_save_data")]
    [InlineData("acc/../..", "velkway_save_data")]
    [InlineData("acc-1", "../escaped")]
    [InlineData("acc-1", "")]
    public async Task Names_that_would_leave_the_cloud_folder_are_refused(string account, string saveName)
    {
        using var folder = new SaveFolder();
        string cloudDir = Path.Combine(folder.Directory, "cloud");
        var cloud = new FolderCloudSaves(cloudDir, account);
        await cloud.SignIn();
        // The sign-in result is ignored on purpose of the check: whichever step refuses the name,
        // the commit and the read must not report Success.
        Assert.NotEqual(CloudStatus.Success, await cloud.Commit(saveName, [1, 2, 3]));
        Assert.NotEqual(CloudStatus.Success, (await cloud.Read(saveName)).Status);
        // The search starts one level above the cloud folder. An account of ".." would put the
        // file there, and "../escaped" would put it in the cloud folder itself, so both would be
        // seen.
        Assert.Empty(Directory.EnumerateFiles(folder.Directory, "*", SearchOption.AllDirectories));
    }
}
