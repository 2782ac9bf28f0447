using System.Globalization;
using System.Numerics;

namespace Delve.Game.Content;

/// <summary>How one kind of body is drawn: its pictures (all placed by the feet), height, flight and muzzle.</summary>
public sealed record MonsterArt(int Chapter, string Kind, string Role, float Height, bool Flying, float Hover,
    string Body, string Feet, string Wings, string Glow, string Flash, string Shadow, string Stone, Vector2 Muzzle);

/// <summary>
/// The kinds table the picture generator writes beside its atlases (monster_kinds.tsv): one row per
/// chapter's kind, box and boss: chapter, kind, role, height, flying, hover, atlas, the picture names
/// of body, feet, wings, glow, flash, shadow and stone shell, and the muzzle point.
/// </summary>
public static class MonsterKinds
{
    public const string File = "monster_kinds.tsv";
    public const string BoxRole = "box";
    public const string BossRole = "boss";

    /// <summary>The fire vent is not a kind of the table: one grate for every chapter.</summary>
    public static readonly MonsterArt FireVent = new(0, "fire", "fire", 40f, false, 0f, "monster/fire/vent", "", "", "monster/fire/glow",
        "", "", "", new Vector2(0f, 10f));

    /// <summary>Rows by (chapter, kind). A row that lacks a cell or a number is skipped.</summary>
    public static Dictionary<(int, string), MonsterArt> Parse(string? text)
    {
        var byKind = new Dictionary<(int, string), MonsterArt>();
        foreach (var row in TabTable.Parse(text))
        {
            if (row.Count < 16 || !TabTable.TryInt(row[0], out int chapter)) continue;
            if (!Num(row[3], out float height) || !Num(row[5], out float hover) || !Num(row[14], out float mx) || !Num(row[15], out float my)) continue;
            var art = new MonsterArt(chapter, row[1], row[2], height, row[4].Trim() == "1", hover,
                row[7], row[8], row[9], row[10], row[11], row[12], row[13], new Vector2(mx, my));
            byKind[(chapter, art.Kind)] = art;
        }
        return byKind;
    }

    private static bool Num(string cell, out float v) => float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out v);

    /// <summary>The role of a balance row: minions by name, the vent by name, everything else from its art.</summary>
    public static MonsterRole RoleOf(string name, MonsterArt art)
    {
        if (name.EndsWith("_minion", StringComparison.Ordinal)) return MonsterRole.Minion;
        return art.Role switch
        {
            "flier" => MonsterRole.Flier,
            "heavy" => MonsterRole.Heavy,
            "ranged" => MonsterRole.Ranged,
            BoxRole => MonsterRole.Box,
            BossRole => MonsterRole.Boss,
            "fire" => MonsterRole.Fire,
            _ => MonsterRole.Walker,
        };
    }
}
