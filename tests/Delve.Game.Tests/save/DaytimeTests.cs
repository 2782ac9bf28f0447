/*
 * Checks how a NIST daytime line becomes a UTC time and how DaytimeClock goes through its list of
 * servers. Line builds well-formed replies, which the parser tests use directly or spoil in one
 * place. The clock tests serve such lines from local servers or from a table of canned answers,
 * then look at both the answer and which servers were contacted.
 */
using System.Globalization;

namespace Delve.Game.Tests;

public class DaytimeTests
{
    /// <summary>A NIST daytime line, as the servers send it.</summary>
    private static string Line(int mjd, int yy, int month, int day, int hour = 4, int minute = 30, int second = 15, string mark = "UTC(NIST)")
        => string.Format(CultureInfo.InvariantCulture, "\n{0:00000} {1:00}-{2:00}-{3:00} {4:00}:{5:00}:{6:00} 00 0 0 123.4 {7} *\n", mjd, yy, month, day, hour, minute, second, mark);

    /// <summary>
    /// The line has only two year digits, so the day number picks the century. Day 51544 is 1
    /// January 2000: up to it the year is 1999 + 17 = 2016, after it 2000 + 17 = 2017.
    /// </summary>
    [Theory]
    [InlineData(57800, 17, "2017-02-19T04:30:15")]
    [InlineData(51544, 17, "2016-02-19T04:30:15")]   // on or before the century's first day, the digits count from 1999
    [InlineData(51545, 0, "2000-02-19T04:30:15")]
    public void The_year_follows_the_modified_julian_date(int mjd, int yy, string expected)
    {
        Assert.True(DaytimeReply.TryParse(Line(mjd, yy, 2, 19), out var utc));
        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), utc);
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    /// <summary>
    /// Apart from the last text, each case takes a line from the builder and spoils one thing: its
    /// length, its mark, month 13, 29 February in the common year 2023, hour 24, or a letter O
    /// among the digits of the day number.
    /// </summary>
    public static TheoryData<string> Rejected => new()
    {
        Line(60000, 24, 12, 25)[..47],                 // one short of the shortest line
        Line(60000, 24, 12, 25, mark: "UTC(USNO)"),
        Line(60000, 24, 13, 25),
        Line(60000, 23, 2, 29),
        Line(60000, 24, 12, 25, hour: 24),
        Line(60000, 24, 12, 25).Replace("60000", "6O000", StringComparison.Ordinal),
        "this is not a daytime server, but it talks for long enough to pass the length test",
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void Short_unmarked_or_malformed_lines_are_rejected(string reply) => Assert.False(DaytimeReply.TryParse(reply, out _));

    /// <summary>
    /// The time in the second server's line: the builder's default 04:30:15 on 25 December, with 26
    /// read as 2026. The first server sends a different day, so the answer shows who gave it.
    /// </summary>
    private static readonly DateTime Second = new(2026, 12, 25, 4, 30, 15, DateTimeKind.Utc);

    [Theory]
    [InlineData("good", "2026-12-24T23:59:58")]
    [InlineData("silent", null)]
    [InlineData("oversize", null)]
    [InlineData("garbage", null)]
    public async Task A_server_that_does_not_answer_well_hands_over_to_the_next(string first, string? firstTime)
    {
        using var bad = first switch
        {
            "good" => LocalServer.Text(Line(61033, 26, 12, 24, 23, 59, 58)),
            "silent" => LocalServer.Silent(),
            "oversize" => LocalServer.Text(Line(61033, 26, 12, 24) + new string(' ', 300)),
            _ => LocalServer.Text("\nHello from somewhere that is not a clock at all, really.\n"),
        };
        using var good = LocalServer.Text(Line(61034, 26, 12, 25));
        var settings = new ServiceSettings { DaytimeServers = [bad.HostPort, good.HostPort], DaytimeTimeoutMs = 1000 };

        var answer = await new DaytimeClock(new NetworkRequests(), settings).Query();

        var expected = firstTime is null ? Second : DateTime.SpecifyKind(DateTime.Parse(firstTime, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        Assert.Equal(new TrustedTimeAnswer(true, expected), answer);
        // A good first answer must end the search, so the second server sees no connection at all;
        // otherwise it sees exactly one.
        Assert.Equal(firstTime is null ? 1 : 0, good.Connections);
    }

    [Fact]
    public async Task Servers_are_asked_in_order_up_to_the_attempt_count_then_the_answer_is_offline()
    {
        // Only "c:13" has an answer. The entry without a port is never asked but still uses up an
        // attempt, so three attempts end at "b:13" and a fourth is needed to reach "c:13".
        var table = new TableRequests().Answer("c:13", Line(61034, 26, 12, 25));
        var settings = new ServiceSettings { DaytimeServers = ["a:13", "no port", "b:13", "c:13"], DaytimeAttempts = 3 };

        var answer = await new DaytimeClock(table, settings).Query();

        Assert.Equal(TrustedTimeAnswer.Offline, answer);
        Assert.False(answer.Online);
        Assert.Equal(["a:13", "b:13"], table.Asked);
        Assert.True((await new DaytimeClock(table, settings with { DaytimeAttempts = 4 }).Query()).Online);
    }
}
