using Delve.Engine;

namespace Delve.Game;

/// <summary>The key tables of skill tuning numbers, shared by the monsters' and the bosses' skills.</summary>
internal static class SkillTables
{
    /// <summary>Builds a key table from an extra-value list; keys are unique within one list.</summary>
    public static Dictionary<string, float> TableOf(List<MonsterMovement.ExtraValue> values)
    {
        var table = new Dictionary<string, float>(StringComparer.Ordinal);
        for (int i = 0; i < values.Count; i++) table[values[i].key] = values[i].value;
        return table;
    }

    /// <summary>A skill's number by key; a missing one is an authoring slip, logged, and reads 0.</summary>
    public static float Read(Dictionary<string, float>? table, string key)
    {
        if (table is not null && table.TryGetValue(key, out float v)) return v;
        Log.Error("key is not founded\nskillKey : " + key);
        return 0f;
    }

    public static bool Has(Dictionary<string, float>? table, string key) => table is not null && table.ContainsKey(key);
}
