/*
 * Fetches text over HTTP or a raw TCP connection and turns the result into a WebReply. Both public
 * calls start a deadline, open their stream, and pass it to one shared reader that enforces the
 * byte cap. Exceptions inside their try blocks go to one shared handler, which separates a passed
 * deadline from other failures. The only state shared between calls is the static HTTP client.
 */
using System.Net.Sockets;
using System.Text;
using Delve.Engine;

namespace Delve.Game;

/// <summary>The real requests: <see cref="HttpClient"/> and <see cref="TcpClient"/>, each call bounded in time and size.</summary>
public sealed class NetworkRequests : IWebRequests
{
    // One client for the run; the time-out is per call, so the client's own stays out of the way.
    private static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// An HTTP error status still counts as answered: a 404 comes back with its code and body text.
    /// </summary>
    public async Task<WebReply> Get(string address, TimeSpan timeout, int maxBytes)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return WebReply.Failure(WebOutcome.Failed);
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            // Returning at the headers keeps the client from buffering the whole body before the
            // cap can act.
            using var response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            // The length is null when the server declares none; the comparison is then false and
            // the capped read decides.
            if (response.Content.Headers.ContentLength > maxBytes) return WebReply.Failure(WebOutcome.TooLarge);
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            var text = await ReadCapped(body, maxBytes, deadline.Token).ConfigureAwait(false);
            return text is null ? WebReply.Failure(WebOutcome.TooLarge) : new WebReply(WebOutcome.Answered, (int)response.StatusCode, text);
        }
        catch (Exception e)
        {
            return Ended(e, deadline, uri.Host);
        }
    }

    /// <summary>
    /// Sends nothing and reads until the peer closes; a peer that keeps the connection open ends in
    /// TimedOut. Status is 0, as TCP has none.
    /// </summary>
    public async Task<WebReply> ReadTcp(string host, int port, TimeSpan timeout, int maxBytes)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var client = new TcpClient();
            await client.ConnectAsync(host, port, deadline.Token).ConfigureAwait(false);
            await using var stream = client.GetStream();
            var text = await ReadCapped(stream, maxBytes, deadline.Token).ConfigureAwait(false);
            return text is null ? WebReply.Failure(WebOutcome.TooLarge) : new WebReply(WebOutcome.Answered, 0, text);
        }
        catch (Exception e)
        {
            return Ended(e, deadline, host);
        }
    }

    /// <summary>The stream to its end as UTF-8, or null once it runs past the cap.</summary>
    private static async Task<string?> ReadCapped(Stream stream, int maxBytes, CancellationToken token)
    {
        // The long sum avoids overflow at int.MaxValue, and at least one byte is needed because an
        // empty buffer reads 0, which looks like the end.
        var buffer = new byte[(int)Math.Clamp(maxBytes + 1L, 1L, 81920L)];
        using var kept = new MemoryStream();
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            // Exactly maxBytes is accepted: with a cap of 10, the eleventh byte gives null.
            if (kept.Length + read > maxBytes) return null;
            kept.Write(buffer, 0, read);
        }
        // Decoding once at the end keeps characters split across reads intact.
        return Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length);
    }

    private static WebReply Ended(Exception e, CancellationTokenSource deadline, string host)
    {
        // Tests the token, not the exception type, so any error caught after the deadline counts
        // as a time-out.
        if (deadline.IsCancellationRequested) return WebReply.Failure(WebOutcome.TimedOut);
        // The host only: an address may carry a key in its query.
        Log.Info("Request to " + host + " failed (" + e.GetType().Name + ")");
        return WebReply.Failure(WebOutcome.Failed);
    }
}
