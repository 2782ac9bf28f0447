using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>The profile service's template resource: the shipped user data table, read with the sheet loader's parser.</summary>
public static class UserDataContent
{
    public const string Path = nameof(UserData);
    public const string File = "user_data.tsv";

    /// <summary>The template from the world's shipped table; a broken table is a <see cref="ShippedTableException"/>.</summary>
    public static GameObject Build(World world) => Build(ShippedTables.Parse(world, File, UserDataTab.Parse));

    public static GameObject Build(UserDataTab.Tables tables)
    {
        var template = GameObject.CreateTemplate(Path);
        var profile = template.AddComponent<UserData>();
        profile.expTable = tables.Exp;
        profile.itemWeightTable = tables.Weight;
        profile.itemExpTableRank1 = tables.Ranks[0];
        profile.itemExpTableRank2 = tables.Ranks[1];
        profile.itemExpTableRank3 = tables.Ranks[2];
        profile.itemExpTableRank4 = tables.Ranks[3];
        profile.itemExpTableRank5 = tables.Ranks[4];
        return template;
    }
}
