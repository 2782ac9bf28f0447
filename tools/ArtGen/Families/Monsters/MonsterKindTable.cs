using System.Globalization;
using System.Text;

namespace Delve.ArtGen.Families.Monsters;

/// <summary>
/// Writes the kinds, boxes and bosses as a tab-separated table the game builds its monster
/// templates from: one row per kind with its role, size, hover height, atlas and the name of each
/// of its pictures (an empty cell where it has none).
/// </summary>
public static class MonsterKindTable
{
    public const string FileName = "monster_kinds.tsv";

    private static readonly string[] Pictures = { "body", "feet", "wings", "glow", "flash", "shadow" };

    public static string Text()
    {
        var text = new StringBuilder();
        text.Append("chapter\tkind\trole\tsize\tflying\thover\tatlas\t").Append(string.Join('\t', Pictures)).Append("\tstone\tmuzzleX\tmuzzleY\n");
        foreach (var kind in MonsterRoster.Kinds.Concat(MonsterRoster.Boxes).Concat(MonsterRoster.Bosses))
        {
            var parts = kind.Parts();
            var cells = new List<string>
            {
                kind.Chapter.ToString(CultureInfo.InvariantCulture),
                kind.Name,
                kind.Role.ToString().ToLowerInvariant(),
                kind.Size.ToString(CultureInfo.InvariantCulture),
                kind.Flying ? "1" : "0",
                kind.Hover.ToString(CultureInfo.InvariantCulture),
                kind.IsBoss ? "bosses" : "monsters",
            };
            cells.AddRange(Pictures.Select(p => parts.Contains(p) ? $"{kind.Prefix}/{p}" : string.Empty));
            cells.Add(kind.IsBoss || kind.Role == MonsterRole.Box ? string.Empty : kind.StoneShell + "/body");
            var muzzle = kind.Muzzle;
            cells.Add(muzzle.X.ToString(CultureInfo.InvariantCulture));
            cells.Add(muzzle.Y.ToString(CultureInfo.InvariantCulture));
            text.Append(string.Join('\t', cells)).Append('\n');
        }

        return text.ToString();
    }
}
