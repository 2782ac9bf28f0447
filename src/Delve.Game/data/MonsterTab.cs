using System.Globalization;

namespace Delve.Game;

/// <summary>
/// The monster balance table: one line per monster, its name and the twelve numbers of its status in
/// the order <see cref="MonsterMovement.Status.SetStatus"/> takes them.
/// </summary>
public static class MonsterTab
{
    /// <summary>Status lines by monster name. Throws <see cref="TabTableException"/> at a line that lacks a number.</summary>
    public static Dictionary<string, float[]> Parse(string? text)
    {
        var byName = new Dictionary<string, float[]>(StringComparer.Ordinal);
        foreach (var row in TabTable.Parse(text))
        {
            var values = new float[MonsterMovement.Status.ValueCount];
            for (int i = 0; i < values.Length; i++) values[i] = Number(row, 1 + i);
            byName[row.Cell(0)] = values;
        }
        return byName;
    }

    private static float Number(TabRow row, int column)
    {
        string cell = row.Cell(column);
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v
            : throw new TabTableException($"line {row.Line}: column {column} is not a number: \"{cell}\"");
    }
}
