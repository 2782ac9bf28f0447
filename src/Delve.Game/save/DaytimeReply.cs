using System.Globalization;

namespace Delve.Game;

/// <summary>
/// The NIST daytime line: a line feed, then "JJJJJ YY-MM-DD HH:MM:SS TT L H msADV UTC(NIST) *".
/// Only the fixed positions of the date, the time and the "UTC(NIST)" mark are read.
/// </summary>
public static class DaytimeReply
{
    public const int MinLength = 48;
    public const string Mark = "UTC(NIST)";
    private const int MarkAt = 38;
    /// <summary>Modified Julian date of 2000-01-01: later dates are in this century.</summary>
    private const int CenturyMjd = 51544;

    public static bool TryParse(string reply, out DateTime utc)
    {
        utc = default;
        if (reply.Length < MinLength || string.CompareOrdinal(reply, MarkAt, Mark, 0, Mark.Length) != 0) return false;
        if (!Field(reply, 1, 5, out int mjd) || !Field(reply, 7, 2, out int yy) || !Field(reply, 10, 2, out int month)
            || !Field(reply, 13, 2, out int day) || !Field(reply, 16, 2, out int hour) || !Field(reply, 19, 2, out int minute)
            || !Field(reply, 22, 2, out int second))
            return false;
        int year = yy + (mjd > CenturyMjd ? 2000 : 1999);
        if (month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month) || hour > 23 || minute > 59 || second > 59) return false;
        utc = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc);
        return true;
    }

    private static bool Field(string s, int start, int length, out int value)
        => int.TryParse(s.AsSpan(start, length), NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
