using System.Globalization;

namespace Delve.Game.Content;

/// <summary>
/// How a kind of monster is drawn and what its body is for: role, contact radius, flight and picture
/// prefix, by chapter and kind. Pictures are named monster/c&lt;chapter&gt;/&lt;kind&gt;/&lt;part&gt;,
/// bosses boss/c&lt;chapter&gt;/&lt;part&gt;, boxes and vents monster/box and monster/fire.
/// </summary>
internal static class MonsterKinds
{
    /// <summary>Contact radius of each role, world units (walkers stand about 56 tall).</summary>
    private static float SizeOf(MonsterRole role) => role switch
    {
        MonsterRole.Walker => 24f,
        MonsterRole.Minion => 20f,
        MonsterRole.Flier => 20f,
        MonsterRole.Heavy => 34f,
        MonsterRole.Ranged => 24f,
        MonsterRole.Boss => 80f,
        MonsterRole.Box => 22f,
        MonsterRole.Fire => 22f,
        _ => 24f,
    };

    public static MonsterKind Describe(string name, int chapter, string kind, string flags, float[] status)
    {
        var role = RoleOf(name, kind);
        string c = chapter.ToString(CultureInfo.InvariantCulture);
        string art = role switch
        {
            MonsterRole.Boss => "boss/c" + c,
            MonsterRole.Box => "monster/box",
            MonsterRole.Fire => "monster/fire",
            _ => "monster/c" + c + "/" + kind,
        };
        float size = SizeOf(role);
        // The halfway boss is the smaller of a chapter's two.
        if (role == MonsterRole.Boss && flags.Contains("small", StringComparison.Ordinal)) size *= 0.8f;
        return new MonsterKind(name, chapter, art, role, size, role == MonsterRole.Flier,
            flags.Contains(MonsterContent.StoneFlag, StringComparison.Ordinal),
            flags.Contains(MonsterContent.ReviveFlag, StringComparison.Ordinal), status);
    }

    private static MonsterRole RoleOf(string name, string kind)
    {
        if (name == MonsterContent.BoxName) return MonsterRole.Box;
        if (name == MonsterContent.FireName) return MonsterRole.Fire;
        if (name.EndsWith("_minion", StringComparison.Ordinal)) return MonsterRole.Minion;
        if (kind == "boss") return MonsterRole.Boss;
        if (kind.StartsWith("flier", StringComparison.Ordinal)) return MonsterRole.Flier;
        if (kind.StartsWith("heavy", StringComparison.Ordinal)) return MonsterRole.Heavy;
        if (kind.StartsWith("ranged", StringComparison.Ordinal)) return MonsterRole.Ranged;
        return MonsterRole.Walker;
    }
}
