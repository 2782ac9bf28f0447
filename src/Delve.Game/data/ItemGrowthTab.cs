namespace Delve.Game;

/// <summary>The item spec table, one growth rule a line: stat name, per level, per star, divisor, percent (1 = yes).</summary>
public static class ItemGrowthTab
{
    /// <summary>The rules in line order. Throws <see cref="TabTableException"/> at the first line that lacks a cell or an integer.</summary>
    public static ItemSpecTypeInc[] Parse(string? text)
    {
        var rows = TabTable.Parse(text);
        var rules = new ItemSpecTypeInc[rows.Count];
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            var rule = new ItemSpecTypeInc();
            if (EnumName.TryParse(row.Cell(0), out ItemSpecType type)) rule.itemSpecType = type;
            rule.specIncByLevel = row.Int(1);
            rule.specIncByStar = row.Int(2);
            rule.dived = row.Int(3);
            rule.percent = row.Int(4) == 1;
            rules[r] = rule;
        }
        return rules;
    }
}
