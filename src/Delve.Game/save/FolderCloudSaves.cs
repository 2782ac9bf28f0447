using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The real saved-games service: a folder that stands for the cloud (point the setting at any synced
/// folder), one subfolder per account, one file per saved game. Signing in takes the account id from
/// the settings; an empty id cannot sign in.
/// </summary>
public sealed class FolderCloudSaves(string folder, string accountId) : ICloudSaves
{
    private volatile string? playerId;

    public static FolderCloudSaves FromSettings(ServiceSettings settings) => new(settings.CloudFolder, settings.CloudAccountId);

    public bool IsSignedIn => playerId is not null;
    public string? PlayerId => playerId;

    public Task<bool> SignIn()
    {
        if (IsSafeName(accountId) && folder.Length > 0) playerId = accountId;
        return Task.FromResult(IsSignedIn);
    }

    public Task<CloudRead> Read(string saveName)
    {
        if (PathOf(saveName) is not { } path) return Task.FromResult(CloudRead.Failure(Refusal));
        return Task.Run(() =>
        {
            try
            {
                return new CloudRead(CloudStatus.Success, File.Exists(path) ? File.ReadAllBytes(path) : []);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn("Cloud folder: a saved game could not be read (" + e.GetType().Name + ")");
                return CloudRead.Failure(CloudStatus.Failed);
            }
        });
    }

    public Task<CloudStatus> Commit(string saveName, byte[] bytes)
    {
        if (PathOf(saveName) is not { } path) return Task.FromResult(Refusal);
        var copy = (byte[])bytes.Clone();
        return Task.Run(() =>
        {
            string temp = path + ".tmp";
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(temp, copy);
                File.Move(temp, path, overwrite: true);
                return CloudStatus.Success;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn("Cloud folder: a saved game could not be written (" + e.GetType().Name + ")");
                return CloudStatus.Failed;
            }
        });
    }

    private CloudStatus Refusal => IsSignedIn ? CloudStatus.Failed : CloudStatus.NotSignedIn;

    /// <summary>The saved game's file, or null when not signed in or the name would leave the account's folder.</summary>
    private string? PathOf(string saveName)
        => playerId is { } id && IsSafeName(saveName) ? Path.Combine(folder, id, saveName) : null;

    private static bool IsSafeName(string name)
        => name.Length is > 0 and <= 100 && name != "." && name != ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
           && name.IndexOfAny(['/', '\\', ':']) < 0;
}
