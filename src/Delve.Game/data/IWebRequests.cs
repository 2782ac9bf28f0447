namespace Delve.Game;

/// <summary>How an outside request ended.</summary>
public enum WebOutcome
{
    /// <summary>A whole answer arrived (an HTTP answer of any status).</summary>
    Answered,
    /// <summary>No answer: refused, unreachable, broken off or not the protocol spoken.</summary>
    Failed,
    TimedOut,
    /// <summary>The answer was longer than the caller's cap; its text is dropped.</summary>
    TooLarge,
}

/// <summary>An answer to an outside request. <see cref="Status"/> is the HTTP status (0 for TCP or no answer).</summary>
public sealed record WebReply(WebOutcome Outcome, int Status, string Text)
{
    public static WebReply Failure(WebOutcome outcome) => new(outcome, 0, "");

    public bool Answered => Outcome == WebOutcome.Answered;
}

/// <summary>
/// HTTP GET and plain TCP reads of the outside world (published tables, the connectivity probe, daytime
/// servers). Every call has a time-out and a cap on the answer's size; a call never throws, its task
/// always ends with a reply. Results reach game code through <see cref="Delve.Engine.TaskHandOver"/>.
/// </summary>
public interface IWebRequests
{
    Task<WebReply> Get(string address, TimeSpan timeout, int maxBytes);

    /// <summary>Connects, reads until the server closes, and decodes the bytes as UTF-8.</summary>
    Task<WebReply> ReadTcp(string host, int port, TimeSpan timeout, int maxBytes);
}
