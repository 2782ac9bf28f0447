using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class UserDataTests
{
    private const string Header = "level\texp\tcapacity\t1 star\t2 stars\t3 stars\t4 stars\t5 stars\n";
    /// <summary>Three levels leaving at 100, 250 and 450 experience, capacities 10, 12, 15.</summary>
    private const string ThreeLevels = Header + "1\t100\t10\n2\t250\t12\n3\t450\t15\n";

    /// <summary>A live profile over a started save, made from table text the way the lobby makes the shipped one.</summary>
    private static UserData Start(string table, int lv = 1, int exp = 0)
    {
        var profile = EngineObject.Instantiate(UserDataContent.Build(UserDataTab.Parse(table))).GetComponent<UserData>()!;
        profile.Init();
        var save = BinarySave.Instance;
        save.data.lv = lv;
        save.data.exp = exp;
        return profile;
    }

    private static SaveSession Session(SaveFolder folder)
    {
        var session = new SaveSession(folder).Started();
        session.Step();   // the new record's first write is done: only the profile asks for the next one
        return session;
    }

    [Theory]
    [InlineData(1, 0, 150, true, 2, 100, 0f)]      // the surplus beyond the threshold is lost
    [InlineData(1, 0, 100, true, 2, 100, 0f)]
    [InlineData(1, 0, 99, false, 1, 99, 0.99f)]
    [InlineData(2, 40, 50, false, 2, 150, 1f / 3)] // an old save below its level's start counts from the start
    [InlineData(2, 100, 1000, true, 3, 250, 0f)]   // one level a call
    [InlineData(2, 200, int.MaxValue, true, 3, 250, 0f)]
    [InlineData(1, 30, -50, false, 1, 30, 0.3f)]   // experience is never taken away
    [InlineData(0, 0, 0, true, 1, 0, 0f)]          // a damaged level climbs back to 1
    public void Experience_raises_at_most_one_level_and_the_save_is_asked_to_write(
        int lv, int exp, int gain, bool levelUp, int newLv, int newExp, float ratio)
    {
        using var folder = new SaveFolder();
        using var s = Session(folder);
        var profile = Start(ThreeLevels, lv, exp);

        Assert.Equal(levelUp, profile.UpdateExp(gain));

        Assert.Equal((newLv, newExp), (s.Save.data.lv, s.Save.data.exp));
        Assert.Equal(ratio, profile.GetExpRatio(), 4);
        Assert.True(profile.isLobbyUIRefreshNeed);
        Assert.True(s.Save.isNeedToSave);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]   // a save from a longer table
    public void At_the_top_level_experience_changes_and_saves_nothing(int lv)
    {
        using var folder = new SaveFolder();
        using var s = Session(folder);
        var profile = Start(ThreeLevels, lv, 300);

        Assert.False(profile.UpdateExp(500));

        Assert.Equal((lv, 300), (s.Save.data.lv, s.Save.data.exp));
        Assert.False(profile.isLobbyUIRefreshNeed);
        Assert.False(s.Save.isNeedToSave);
        Assert.Equal(3, profile.maxLevel);
    }

    [Theory]
    [InlineData(1, 0, 0, 0f)]
    [InlineData(1, 50, 50, 0.5f)]
    [InlineData(2, 0, 100, 0f)]       // an old save with less than its level took never shows a negative bar
    [InlineData(2, 175, 175, 0.5f)]
    [InlineData(3, 0, 250, 0f)]
    [InlineData(3, 9999, 9999, 1f)]   // more than the level holds fills the bar, no further
    [InlineData(0, 0, 0, 1f)]         // no span to cross: full, not a division by zero
    [InlineData(5, 0, 450, 1f)]
    public void The_bar_counts_from_the_start_of_the_level_and_stays_within_zero_and_one(int lv, int exp, int current, float ratio)
    {
        using var folder = new SaveFolder();
        using var s = Session(folder);
        var profile = Start(ThreeLevels, lv, exp);

        Assert.Equal(current, profile.GetCurrenyExp(lv));
        Assert.Equal(ratio, profile.GetExpRatio(), 4);
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 100, 10)]
    [InlineData(3, 450, 15)]
    [InlineData(4, 450, 15)]   // past the table the last level's values hold
    public void Thresholds_and_capacities_are_read_by_level(int level, int maxExp, int maxWeight)
    {
        using var w = new GameTestWorld();
        var profile = Start(ThreeLevels);
        Assert.Equal((maxExp, maxWeight), (profile.GetMaxExp(level), profile.GetMaxWeight(level)));
    }

    [Theory]
    [InlineData(1, 1, 11)]
    [InlineData(8, 1, 18)]    // the eighth entry
    [InlineData(9, 1, -1)]    // nine entries: level 9 is the one-star cap
    [InlineData(12, 1, -1)]
    [InlineData(1, 2, 50)]
    [InlineData(2, 2, -1)]
    [InlineData(1, 3, -1)]    // no three-star prices at all: such a copy cannot level
    [InlineData(0, 1, -1)]
    [InlineData(1, 0, -1)]
    [InlineData(1, 6, -1)]
    public void Item_level_up_prices_end_at_the_cap_of_the_star_count(int level, int stars, int price)
    {
        using var w = new GameTestWorld();
        string rows = string.Concat(Enumerable.Range(1, 9).Select(lv => $"{lv}\t{lv * 100}\t10\t{10 + lv}" + (lv <= 2 ? "\t50" : "") + "\n"));
        var profile = Start(Header + rows);

        Assert.Equal([9, 2, 0, 0, 0], profile.itemMaxLevel);
        Assert.Equal(price, profile.GetItemLevelUpPrice(level, stars));
    }

    [Fact]
    public void Blank_and_non_positive_cells_add_nothing_so_each_column_has_its_own_length()
    {
        var tables = UserDataTab.Parse(Header +
            "5\t1200\t\t300\n" +
            "6\t1500\t 0 \t-4\t \t70\n" +
            "note only\n" +
            "7\t1900\t12\t\t\t\t\t\t999\n");   // cells past the fifth star are not read

        Assert.Equal([1200, 1500, 1900], tables.Exp);
        Assert.Equal([12], tables.Weight);
        Assert.Equal([[300], [], [70], [], []], tables.Ranks);
    }

    [Theory]
    [InlineData("1\t100\tmany\n", "line 1: column 2 is not an integer")]
    [InlineData("1\t100\n2\t1.5\n", "line 2: column 1 is not an integer")]
    [InlineData("1\t0\t10\n2\t\t12\n", "no line holds an experience threshold")]
    [InlineData("just a label\n", "no line holds an experience threshold")]
    public void A_broken_table_stops_the_start_naming_the_file_and_the_line(string rows, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("delve-tables-").FullName;
        try
        {
            foreach (var file in ShippedTables.Files)
                File.Copy(Path.Combine(GameSession.DefaultTablesDir, file), Path.Combine(folder, file));
            File.WriteAllText(Path.Combine(folder, UserDataContent.File), Header + rows);
            using var w = new GameTestWorld();
            GameSession.Of(w.World).TablesDir = folder;

            using (Log.CaptureThisThread(_ => { }))
            {
                var error = Assert.Throws<ShippedTableException>(() => ShippedTables.CheckAll(w.World));
                Assert.Equal(UserDataContent.File, error.FileName);
                Assert.StartsWith("cannot be used (" + reason, error.Reason);
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void The_shipped_table_rises_level_by_level_and_starts_a_new_player_with_room_for_a_full_set()
    {
        var tables = ShippedTables.Parse(GameSession.DefaultTablesDir, UserDataContent.File, UserDataTab.Parse);

        Assert.Equal(tables.Exp.Length, tables.Weight.Length);
        Assert.All(tables.Exp.Zip(tables.Exp.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{pair.First} then {pair.Second}"));
        Assert.All(tables.Weight.Zip(tables.Weight.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair.First} then {pair.Second}"));
        // An item loads 3 × stars − 2: a new player carries a one-star item of each of the six kinds but
        // not a full two-star set, which levels bring; the last level carries six five-star items.
        Assert.InRange(tables.Weight[0], 6 * 1, 6 * 4 - 1);
        Assert.True(tables.Weight[^1] >= 6 * (3 * 5 - 2));
        for (int s = 1; s < UserDataTab.Ranks; s++)
        {
            int[] lower = tables.Ranks[s - 1], higher = tables.Ranks[s];
            Assert.True(higher.Length > lower.Length, $"{s + 1} stars cap above {s}");
            for (int lv = 0; lv < lower.Length; lv++) Assert.True(higher[lv] > lower[lv], $"level {lv + 1}: {s + 1} stars cost more than {s}");
        }
        Assert.All(tables.Ranks, prices => Assert.Equal(prices.Order(), prices));
    }

    [Fact]
    public void A_play_scene_opened_directly_starts_the_shipped_profile_which_outlives_the_scene()
    {
        using var w = new GameTestWorld();
        GameScenes.RegisterAll(w.World);
        w.World.Scenes.LoadScene(PlayScene.Name);
        w.Step();
        var profile = UserData.Instance!;
        w.World.Scenes.LoadScene(PlayScene.Name);   // a retry
        w.Step();

        Assert.Same(profile, UserData.Instance);
        Assert.Equal(TabTable.Parse(GameAssets.ReadTable(UserDataContent.File)).Count, profile.maxLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gold_and_gems_changes_ask_the_lobby_to_redraw(bool gold)
    {
        using var folder = new SaveFolder();
        using var s = Session(folder);
        var profile = Start(ThreeLevels);

        if (gold) s.Save.AddGold(5);
        else s.Save.AddCash(-20);

        Assert.True(profile.isLobbyUIRefreshNeed);
    }
}
