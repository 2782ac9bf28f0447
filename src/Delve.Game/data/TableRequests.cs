namespace Delve.Game;

/// <summary>
/// Requests answered from a table, for tests and offline runs: an address (or "host:port" for TCP)
/// maps to its reply; any other address fails. Every asked address is kept in <see cref="Asked"/>.
/// </summary>
public sealed class TableRequests : IWebRequests
{
    private readonly Dictionary<string, WebReply> replies = new(StringComparer.Ordinal);
    private readonly List<string> asked = new();
    private readonly Lock gate = new();

    public TableRequests Answer(string address, WebReply reply)
    {
        lock (gate) replies[address] = reply;
        return this;
    }

    public TableRequests Answer(string address, string text, int status = 200) => Answer(address, new WebReply(WebOutcome.Answered, status, text));

    public IReadOnlyList<string> Asked
    {
        get { lock (gate) return asked.ToArray(); }
    }

    public Task<WebReply> Get(string address, TimeSpan timeout, int maxBytes) => Task.FromResult(Look(address, maxBytes));

    public Task<WebReply> ReadTcp(string host, int port, TimeSpan timeout, int maxBytes) => Task.FromResult(Look(host + ":" + port, maxBytes));

    private WebReply Look(string address, int maxBytes)
    {
        lock (gate)
        {
            asked.Add(address);
            if (!replies.TryGetValue(address, out var reply)) return WebReply.Failure(WebOutcome.Failed);
            return reply.Answered && System.Text.Encoding.UTF8.GetByteCount(reply.Text) > maxBytes ? WebReply.Failure(WebOutcome.TooLarge) : reply;
        }
    }
}
