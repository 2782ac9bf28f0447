/*
 * Checks how TabTable splits tab-separated text into rows and reads integers from cells. Parse
 * drops the header and empty lines but keeps each row's line number in the source text, which the
 * exceptions from Int and Cell then report. TryInt is the variant that answers false instead of
 * throwing.
 */
using Delve.Game;

namespace Delve.Game.Tests;

public class TabTableTests
{
    [Fact]
    public void Rows_skip_the_header_and_empty_lines_drop_the_carriage_return_and_keep_cells_as_written()
    {
        string text = "key\tvalue\r\n" +
                      "a\t 1 \r\n" +
                      "\r\n" +
                      "\n" +
                      "b\t\tlast \n" +
                      "c";

        var rows = TabTable.Parse(text);

        Assert.Equal(3, rows.Count);
        Assert.Equal(["a", " 1 "], rows[0].Cells);
        Assert.Equal(1, rows[0].Line);
        Assert.Equal(["b", "", "last "], rows[1].Cells);
        Assert.Equal(4, rows[1].Line);
        Assert.Equal(["c"], rows[2].Cells);
        Assert.Equal(5, rows[2].Line);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void Every_kind_of_line_end_gives_the_same_rows(string end)
    {
        string text = string.Join(end, "key\ttext", "a\tone", "", "b\ttwo") + end;

        var rows = TabTable.Parse(text);

        Assert.Equal([["a", "one"], ["b", "two"]], rows.ConvertAll(r => r.Cells));
        Assert.Equal([1, 3], rows.ConvertAll(r => r.Line));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("only a header\n")]
    [InlineData("only a header")]
    public void A_table_without_data_lines_has_no_rows(string? text) => Assert.Empty(TabTable.Parse(text));

    /// <summary>
    /// The eleven-digit case is too large for an int and must answer false, not throw or wrap.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData("  -3 ", true, -3)]
    [InlineData("\t7\r", true, 7)]
    [InlineData("+4", true, 4)]
    [InlineData("", false, 0)]
    [InlineData("   ", false, 0)]
    [InlineData("1.5", false, 0)]
    [InlineData("1,000", false, 0)]
    [InlineData("12a", false, 0)]
    [InlineData("1 2", false, 0)]
    [InlineData("99999999999", false, 0)]
    [InlineData(null, false, 0)]
    public void Integers_allow_surrounding_white_space_and_nothing_else(string? cell, bool ok, int expected)
    {
        Assert.Equal(ok, TabTable.TryInt(cell, out int value));
        if (ok) Assert.Equal(expected, value);
    }

    [Fact]
    public void A_missing_or_non_integer_cell_is_a_format_error_naming_the_line()
    {
        // Columns count from zero: 5 is column 1, five is column 2, and column 3 lies past the
        // end.
        var row = TabTable.Parse("h\nx\t5\tfive")[0];

        Assert.Equal(5, row.Int(1));
        var notInt = Assert.Throws<TabTableException>(() => row.Int(2));
        Assert.Contains("line 1", notInt.Message);
        var missing = Assert.Throws<TabTableException>(() => row.Cell(3));
        Assert.Contains("column 3", missing.Message);
    }
}
