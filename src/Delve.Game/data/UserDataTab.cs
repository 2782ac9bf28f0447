namespace Delve.Game;

/// <summary>
/// The user data table, one line per profile level: an unread label, the cumulative experience that
/// leaves the level, the carrying capacity at the level, then the gold price of the next item level for
/// one to five stars. A blank or non-positive cell adds nothing, so every column is a list of its own
/// that may end before the others: that is how each star count gets its own level cap.
/// </summary>
public static class UserDataTab
{
    public const int ExpColumn = 1;
    public const int WeightColumn = 2;
    /// <summary>The column of one-star prices; the price of s stars is in column FirstRankColumn + s − 1.</summary>
    public const int FirstRankColumn = 3;
    public const int Ranks = 5;
    private const int Columns = FirstRankColumn + Ranks;

    /// <summary>
    /// The table's lists in column order. Throws <see cref="TabTableException"/> at a cell that is neither
    /// blank nor an integer, or when no line gives a level at all.
    /// </summary>
    public static Tables Parse(string? text)
    {
        var lists = new List<int>[Columns];
        for (int c = ExpColumn; c < Columns; c++) lists[c] = new List<int>();
        foreach (var row in TabTable.Parse(text))
        {
            if (row.Count < 2) continue;
            for (int c = ExpColumn; c < Math.Min(row.Count, Columns); c++)
            {
                int value = string.IsNullOrWhiteSpace(row[c]) ? -1 : row.Int(c);
                if (value > 0) lists[c].Add(value);
            }
        }
        if (lists[ExpColumn].Count == 0) throw new TabTableException("no line holds an experience threshold");
        var ranks = new int[Ranks][];
        for (int s = 1; s <= Ranks; s++) ranks[s - 1] = lists[FirstRankColumn + s - 1].ToArray();
        return new Tables(lists[ExpColumn].ToArray(), lists[WeightColumn].ToArray(), ranks);
    }

    /// <summary>The lists of one table: thresholds, capacities, and the price lists of one to five stars (entry s − 1).</summary>
    public sealed record Tables(int[] Exp, int[] Weight, int[][] Ranks);
}
