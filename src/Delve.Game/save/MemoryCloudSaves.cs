namespace Delve.Game;

/// <summary>A saved-games service in memory, for tests: sign-in and every call can be set to fail.</summary>
public sealed class MemoryCloudSaves(string accountId = "Player") : ICloudSaves
{
    private readonly Dictionary<string, byte[]> saves = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    /// <summary>When set, sign-in fails and reads and commits report <see cref="CloudStatus.Failed"/>.</summary>
    public bool Failing { get; set; }

    public string? PlayerId { get; private set; }
    public bool IsSignedIn => PlayerId is not null;

    public void SignOut() => PlayerId = null;

    public Task<bool> SignIn()
    {
        if (!Failing) PlayerId = accountId;
        return Task.FromResult(!Failing);
    }

    public Task<CloudRead> Read(string saveName)
    {
        if (Refusal() is { } refused) return Task.FromResult(CloudRead.Failure(refused));
        lock (gate) return Task.FromResult(new CloudRead(CloudStatus.Success, saves.TryGetValue(saveName, out var b) ? (byte[])b.Clone() : []));
    }

    public Task<CloudStatus> Commit(string saveName, byte[] bytes)
    {
        if (Refusal() is { } refused) return Task.FromResult(refused);
        lock (gate) saves[saveName] = (byte[])bytes.Clone();
        return Task.FromResult(CloudStatus.Success);
    }

    private CloudStatus? Refusal() => !IsSignedIn ? CloudStatus.NotSignedIn : Failing ? CloudStatus.Failed : null;
}
