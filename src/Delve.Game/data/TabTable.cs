using System.Globalization;

namespace Delve.Game;

/// <summary>
/// The text form every balance table shares (the shipped files and the sheet's tabs): lines end in a
/// line feed, a carriage return and line feed, or a lone carriage return (as an editor may save them),
/// cells split on tabs, line 0 a header, empty lines skipped.
/// </summary>
public static class TabTable
{
    private static readonly char[] LineEnds = ['\n', '\r'];

    /// <summary>The data rows of a table in line order, header and empty lines left out.</summary>
    public static List<TabRow> Parse(string? text)
    {
        var rows = new List<TabRow>();
        if (string.IsNullOrEmpty(text)) return rows;
        int start = 0, line = 0;
        while (start <= text.Length)
        {
            int stop = text.IndexOfAny(LineEnds, start);
            if (stop < 0) stop = text.Length;
            if (line > 0 && stop > start) rows.Add(new TabRow(line, SplitCells(text, start, stop)));
            line++;
            bool crlf = stop + 1 < text.Length && text[stop] == '\r' && text[stop + 1] == '\n';
            start = stop + (crlf ? 2 : 1);
        }
        return rows;
    }

    private static string[] SplitCells(string text, int start, int stop)
    {
        int count = 1;
        for (int i = start; i < stop; i++) if (text[i] == '\t') count++;
        var cells = new string[count];
        int c = 0, from = start;
        for (int i = start; i < stop; i++)
        {
            if (text[i] != '\t') continue;
            cells[c++] = text.Substring(from, i - from);
            from = i + 1;
        }
        cells[c] = text.Substring(from, stop - from);
        return cells;
    }

    /// <summary>An integer cell: white space around it is allowed, anything else fails.</summary>
    public static bool TryInt(string? cell, out int value) =>
        int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

/// <summary>One data row: its line number in the text (the header is line 0) and its cells.</summary>
public readonly record struct TabRow(int Line, string[] Cells)
{
    public int Count => Cells.Length;

    public string this[int column] => Cells[column];

    /// <summary>A cell that must be there; a short row is a format error.</summary>
    public string Cell(int column) =>
        (uint)column < (uint)Cells.Length ? Cells[column]
            : throw new TabTableException($"line {Line}: column {column} is missing ({Cells.Length} cells)");

    /// <summary>A cell that must hold an integer; anything else is a format error.</summary>
    public int Int(int column)
    {
        string cell = Cell(column);
        return TabTable.TryInt(cell, out int value) ? value
            : throw new TabTableException($"line {Line}: column {column} is not an integer: \"{cell}\"");
    }
}

/// <summary>A table row that does not have the cells its reader needs; the reader stops at that line.</summary>
public sealed class TabTableException(string message) : FormatException(message);
