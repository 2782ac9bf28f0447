using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The real trusted time: asks the configured daytime servers (TCP daytime protocol) one after another
/// until one gives a well-formed NIST line, at most <see cref="ServiceSettings.DaytimeAttempts"/> of them.
/// </summary>
public sealed class DaytimeClock(IWebRequests requests, ServiceSettings settings) : ITrustedTime
{
    public async Task<TrustedTimeAnswer> Query()
    {
        var timeout = TimeSpan.FromMilliseconds(Math.Max(1, settings.DaytimeTimeoutMs));
        int attempts = Math.Min(settings.DaytimeAttempts, settings.DaytimeServers.Count);
        for (int i = 0; i < attempts; i++)
        {
            string server = settings.DaytimeServers[i];
            if (!TrySplit(server, out var host, out int port))
            {
                Log.Warn("Settings: the daytime server \"" + server + "\" is not host:port");
                continue;
            }
            var reply = await requests.ReadTcp(host, port, timeout, settings.DaytimeReplyLimitBytes).ConfigureAwait(false);
            if (reply.Answered && DaytimeReply.TryParse(reply.Text, out var utc)) return new TrustedTimeAnswer(true, utc);
            Log.Info("Daytime server " + host + ": " + (reply.Answered ? "not a daytime line" : reply.Outcome.ToString()));
        }
        return TrustedTimeAnswer.Offline;
    }

    /// <summary>"host:port"; the port is the last colon's part, so a bare host is refused rather than guessed.</summary>
    internal static bool TrySplit(string server, out string host, out int port)
    {
        int colon = server.LastIndexOf(':');
        host = colon > 0 ? server[..colon] : "";
        port = 0;
        return colon > 0 && int.TryParse(server.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and < 65536;
    }
}
