namespace Delve.Game;

public enum CloudStatus
{
    Success,
    NotSignedIn,
    Failed,
}

/// <summary>A read of a saved game: its bytes (empty for a saved game never written) when the status is success.</summary>
public sealed record CloudRead(CloudStatus Status, byte[]? Bytes)
{
    public static CloudRead Failure(CloudStatus status) => new(status, null);
}

/// <summary>
/// The saved-games service: sign-in as an account, and named save blobs read and committed whole.
/// Tasks never throw; their results reach game code through <see cref="Delve.Engine.TaskHandOver"/>.
/// </summary>
public interface ICloudSaves
{
    bool IsSignedIn { get; }

    /// <summary>The signed-in account, or null.</summary>
    string? PlayerId { get; }

    Task<bool> SignIn();

    Task<CloudRead> Read(string saveName);

    /// <summary>Replaces the saved game's bytes as one step: a reader sees the old bytes or the new, never a mix.</summary>
    Task<CloudStatus> Commit(string saveName, byte[] bytes);
}
