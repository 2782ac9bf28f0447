/*
 * Runs NetworkRequests against a LocalServer on the loopback address and checks that each ending,
 * good or bad, comes back as a WebReply instead of an exception. The case tables name a kind of
 * server and the expected outcome; a switch turns that name into a server, and WaitFor picks the
 * time-out from the outcome. Replies without an answer carry status 0 and empty text.
 */
using System.Net;
using System.Net.Sockets;

namespace Delve.Game.Tests;

public class NetworkRequestsTests
{
    private static readonly TimeSpan Short = TimeSpan.FromSeconds(1);
    // Cases that must not time out get room to spare on a busy machine; only the silent server is given the short wait.
    private static readonly TimeSpan Roomy = TimeSpan.FromSeconds(10);

    private static TimeSpan WaitFor(WebOutcome outcome) => outcome == WebOutcome.TimedOut ? Short : Roomy;
    /// <summary>
    /// The largest reply accepted. The test bodies are ASCII, so characters and bytes count the
    /// same.
    /// </summary>
    private const int Cap = 1000;

    public static TheoryData<string, WebOutcome, int, string> HttpCases => new()
    {
        { "good", WebOutcome.Answered, 200, "probe page" },
        { "not found", WebOutcome.Answered, 404, "gone" },
        { "silent", WebOutcome.TimedOut, 0, "" },
        { "oversize by length", WebOutcome.TooLarge, 0, "" },
        { "oversize without length", WebOutcome.TooLarge, 0, "" },
        { "garbage", WebOutcome.Failed, 0, "" },
    };

    /// <summary>
    /// The two oversize servers differ in what gives them away: one announces 1001 bytes in its
    /// Content-Length, the other sends 3000 with no length, so the excess shows only while reading.
    /// </summary>
    private static LocalServer HttpServer(string kind) => kind switch
    {
        "good" => LocalServer.Http(200, "probe page"),
        "not found" => LocalServer.Http(404, "gone"),
        "silent" => LocalServer.Silent(),
        "oversize by length" => LocalServer.Http(200, new string('x', Cap + 1)),
        "oversize without length" => LocalServer.Raw("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string('x', Cap * 3)),
        _ => LocalServer.Raw("this is not a web server\r\n\r\n"),
    };

    [Theory]
    [MemberData(nameof(HttpCases))]
    public async Task Get_ends_with_an_answer_a_time_out_a_size_refusal_or_a_failure(string kind, WebOutcome outcome, int status, string text)
    {
        using var server = HttpServer(kind);
        var started = DateTime.UtcNow;
        var reply = await new NetworkRequests().Get(server.Address, WaitFor(outcome), Cap);
        Assert.Equal(new WebReply(outcome, status, text), reply);
        // For the silent server the limit is 1 + 4 seconds, below the ten after which LocalServer
        // stops by itself, so its closing cannot pass for a time-out.
        Assert.True(DateTime.UtcNow - started < WaitFor(outcome) + TimeSpan.FromSeconds(4));
        // One connection means that a failed or timed-out request was not retried.
        Assert.Equal(1, server.Connections);
    }

    public static TheoryData<string, WebOutcome, string> TcpCases => new()
    {
        { "good", WebOutcome.Answered, "\nline\n" },
        { "silent", WebOutcome.TimedOut, "" },
        { "oversize", WebOutcome.TooLarge, "" },
    };

    [Theory]
    [MemberData(nameof(TcpCases))]
    public async Task ReadTcp_reads_to_the_end_within_the_time_out_and_the_cap(string kind, WebOutcome outcome, string text)
    {
        using var server = kind switch
        {
            "good" => LocalServer.Text("\nline\n"),
            "silent" => LocalServer.Silent(),
            _ => LocalServer.Text(new string('7', Cap + 1)),
        };
        var reply = await new NetworkRequests().ReadTcp("127.0.0.1", server.Port, WaitFor(outcome), Cap);
        // Plain TCP has no status, so it stays 0 even for an answer, and the line breaks around
        // the text are kept.
        Assert.Equal(new WebReply(outcome, 0, text), reply);
    }

    [Fact]
    public async Task A_closed_port_or_an_address_that_is_not_http_fails_without_throwing()
    {
        // Port 0 lets the system pick a free port. Stopping the listener leaves a port number on
        // which nothing listens.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int closedPort = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var requests = new NetworkRequests();
        Assert.Equal(WebOutcome.Failed, (await requests.ReadTcp("127.0.0.1", closedPort, Short, Cap)).Outcome);
        Assert.Equal(WebOutcome.Failed, (await requests.Get("http://127.0.0.1:" + closedPort + "/", Short, Cap)).Outcome);
        Assert.Equal(WebOutcome.Failed, (await requests.Get("file:///etc/passwd", Short, Cap)).Outcome);
    }
}
