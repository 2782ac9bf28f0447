using System.Globalization;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The shipped monster tables of a world, read once: the balance table (status line, chapter, kind and
/// flags per monster) and the level table (which monster appears at which stages of which chapter).
/// </summary>
public sealed class MonsterContent
{
    public const string MonsterFile = "monster.tsv";
    public const string MonsterLevelFile = "monster_level.tsv";

    // Balance table columns after the twelve status numbers.
    private const int ChapterColumn = 13;
    private const int KindColumn = 14;
    private const int FlagsColumn = 15;
    public const string StoneFlag = "stone";
    public const string ReviveFlag = "revive";
    public const string SmallFlag = "small";

    public const string BoxName = "box";
    public const string FireName = "fire";

    /// <summary>Every monster of the balance table, by name.</summary>
    public readonly Dictionary<string, MonsterKind> kinds = new(StringComparer.Ordinal);
    /// <summary>The candidates of each chapter, by chapter index.</summary>
    public readonly List<MonsterConfigData>[] levels;

    private MonsterContent(string? monsterText, string? levelText, string? kindsText)
    {
        var status = Safe(() => MonsterTab.Parse(monsterText), MonsterFile, new Dictionary<string, float[]>());
        var art = MonsterKinds.Parse(kindsText);
        var boxes = art.Values.Where(a => a.Role == MonsterKinds.BoxRole).OrderBy(a => a.Chapter).ToList();
        foreach (var row in TabTable.Parse(monsterText))
        {
            string name = row.Cell(0);
            if (!status.TryGetValue(name, out var line)) continue;
            int chapter = Int(row, ChapterColumn);
            string flags = Text(row, FlagsColumn);
            MonsterArt? look = name == FireName ? MonsterKinds.FireVent
                : name == BoxName ? boxes.FirstOrDefault()
                : art.GetValueOrDefault((chapter, Text(row, KindColumn)));
            if (look is null)
            {
                Log.Warn("Monsters: " + name + " has no pictures in " + MonsterKinds.File + "; left out");
                continue;
            }
            kinds[name] = new MonsterKind(name, chapter, MonsterKinds.RoleOf(name, look), look,
                flags.Contains(StoneFlag, StringComparison.Ordinal), flags.Contains(ReviveFlag, StringComparison.Ordinal),
                flags.Contains(SmallFlag, StringComparison.Ordinal), line)
            {
                ChapterArt = name == BoxName ? boxes : [],
            };
        }
        levels = Safe(() => MonsterLevelTab.Parse(levelText), MonsterLevelFile, EmptyLevels());
    }

    /// <summary>The world's tables, read from its session's tables folder on first use.</summary>
    public static MonsterContent Of(World world) => world.Service(w => new MonsterContent(
        ShippedTables.Read(w, MonsterFile), ShippedTables.Read(w, MonsterLevelFile), ShippedTables.Read(w, MonsterKinds.File)));

    /// <summary>Tables from texts, for tests and tools.</summary>
    public static MonsterContent From(string? monsterText, string? levelText, string? kindsText) => new(monsterText, levelText, kindsText);

    public MonsterKind? Kind(string name) => kinds.TryGetValue(name, out var k) ? k : null;

    /// <summary>The minion of a chapter's bosses: the chapter's row named "c&lt;n&gt;_minion".</summary>
    public MonsterKind? MinionOf(int chapter) => Kind("c" + chapter.ToString(CultureInfo.InvariantCulture) + "_minion");

    private static T Safe<T>(Func<T> read, string file, T fallback)
    {
        try { return read(); }
        catch (TabTableException e)
        {
            Log.Warn("Monsters: " + file + " " + e.Message + "; its monsters are left out");
            return fallback;
        }
    }

    private static List<MonsterConfigData>[] EmptyLevels()
    {
        var l = new List<MonsterConfigData>[MonsterLevelTab.Chapters];
        for (int i = 0; i < l.Length; i++) l[i] = new List<MonsterConfigData>();
        return l;
    }

    private static int Int(TabRow row, int column) => column < row.Count && TabTable.TryInt(row[column], out int v) ? v : 0;

    private static string Text(TabRow row, int column) => column < row.Count ? row[column] : "";
}
