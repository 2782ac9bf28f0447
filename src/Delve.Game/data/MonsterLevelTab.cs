namespace Delve.Game;

/// <summary>
/// The monster level table: one line per monster, an unread note, the monster's name, then per chapter
/// (seven groups) its weight, lowest and highest stage. A group with weight 0 or less is left out.
/// </summary>
public static class MonsterLevelTab
{
    public const int Chapters = 7;
    /// <summary>The last column every line must have.</summary>
    public const int LastColumn = 4 + 3 * (Chapters - 1);

    /// <summary>The entries of the seven chapters, monster templates not yet set. Throws <see cref="TabTableException"/> at a bad line.</summary>
    public static List<MonsterConfigData>[] Parse(string? text)
    {
        var chapters = new List<MonsterConfigData>[Chapters];
        for (int j = 0; j < Chapters; j++) chapters[j] = new List<MonsterConfigData>();
        foreach (var row in TabTable.Parse(text))
        {
            string name = row.Cell(1);
            row.Cell(LastColumn);
            for (int j = 0; j < Chapters; j++)
            {
                int weight = row.Int(2 + 3 * j);
                int min = row.Int(3 + 3 * j);
                int max = row.Int(4 + 3 * j);
                if (weight > 0) chapters[j].Add(new MonsterConfigData { name = name, weight = weight, minStage = min, maxStage = max });
            }
        }
        return chapters;
    }
}
