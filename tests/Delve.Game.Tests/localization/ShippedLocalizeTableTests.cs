/*
 * Checks the translation table that ships with the game, both as raw rows and through the running
 * Localize service. The first test keeps the file complete and free of repeated keys, the second
 * loads it as the game does and tries each language, and the third compares its keys with the
 * bosses in the monster table.
 */
using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class ShippedLocalizeTableTests
{
    /// <summary>
    /// Taken from the enum, so adding a language makes these tests demand a column for it.
    /// </summary>
    private static readonly int LanguageCount = Enum.GetValues<Language>().Length;

    [Fact]
    public void Every_line_of_the_shipped_table_has_a_key_and_all_seven_texts_and_no_key_repeats()
    {
        string path = Path.Combine(GameSession.DefaultTablesDir, LocalizeContent.TableFile);
        string text = File.ReadAllText(path);
        var rows = TabTable.Parse(text);

        // Assert.All passes on an empty list, so this guards against a table that parsed to almost
        // nothing.
        Assert.True(rows.Count > 100, $"only {rows.Count} rows in {path}");
        Assert.DoesNotContain('\r', text);
        // One key and seven texts make eight cells.
        Assert.All(rows, r => Assert.True(r.Count == 1 + LanguageCount, $"line {r.Line} has {r.Count} cells"));
        Assert.All(rows, r => Assert.All(r.Cells, c => Assert.False(string.IsNullOrWhiteSpace(c), $"line {r.Line} has a blank cell")));
        var repeated = rows.GroupBy(r => r[0]).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(repeated);
    }

    [Fact]
    public void The_game_loads_the_shipped_table_as_its_Localize_resource_and_translates_in_every_language()
    {
        using var w = new GameTestWorld();
        var lines = new List<string>();
        using var capture = Log.CaptureThisThread(lines.Add);
        Templates.RegisterAll(w.World);

        var service = Localize.Instance;
        var texts = new HashSet<string>();
        foreach (var language in Enum.GetValues<Language>())
        {
            service.ChangeLanguage(language);
            string quit = service.Translate("Do you want to quit?");
            texts.Add(quit);
            Assert.True(LocalizeContent.FontFiles.ContainsKey(service.currentFont!), $"{language} uses the font {service.currentFont}");
        }

        // The set drops equal texts, so two languages showing the same line, such as the bare key,
        // would leave fewer than seven.
        Assert.Equal(LanguageCount, texts.Count);
        Assert.Empty(lines);
    }

    [Fact]
    public void Every_boss_of_the_monster_table_has_its_name_translated_for_the_boss_bar()
    {
        var keys = TabTable.Parse(File.ReadAllText(Path.Combine(GameSession.DefaultTablesDir, LocalizeContent.TableFile)))
            .Select(r => r[0]).ToHashSet();
        // A boss is a row with a cell that is exactly "boss"; its first cell is turned into the
        // title that must exist as a key.
        var bosses = TabTable.Parse(File.ReadAllText(Path.Combine(GameSession.DefaultTablesDir, "monster.tsv")))
            .Where(r => r.Cells.Contains("boss")).Select(r => MonsterBodies.BossTitle(r[0])).ToList();

        Assert.True(bosses.Count >= 7, "a boss a chapter at least");
        Assert.All(bosses, name => Assert.Contains(name, keys));
    }
}
