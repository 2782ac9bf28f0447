/*
 * Cross-checks the shipped monster table with the shipped sprite lists, without starting the game.
 * Each test reads the table afresh through Rows and works on cells by column name. The picture
 * tests gather all missing names before asserting, so one failure shows the whole list. The last
 * test checks the roles, sizes and required pictures instead.
 */
namespace Delve.Desktop.Tests;

/// <summary>The monster kinds table against the atlases it names: every picture a template will ask for is there.</summary>
public class MonsterArtTests
{
    private static readonly string Assets = ShippedAtlas.Assets;

    /// <summary>
    /// Turns each line after the header into a dictionary from column name to cell. Zip stops at
    /// the shorter side, so a line with too few cells lacks its last columns, and reading one of
    /// those throws.
    /// </summary>
    private static List<Dictionary<string, string>> Rows()
    {
        var lines = File.ReadAllLines(Path.Combine(Assets, "tables", "monster_kinds.tsv")).Where(l => l.Length > 0).ToList();
        var header = lines[0].Split('\t');
        return lines.Skip(1).Select(l => header.Zip(l.Split('\t')).ToDictionary(p => p.First, p => p.Second)).ToList();
    }

    [Fact]
    public void Every_picture_the_table_names_is_in_the_atlas_of_its_row()
    {
        var atlases = new Dictionary<string, HashSet<string>>();
        var missing = new List<string>();
        foreach (var row in Rows())
        {
            // Each atlas is read once, then kept for later rows that name it.
            var sprites = atlases.TryGetValue(row["atlas"], out var known) ? known : atlases[row["atlas"]] = ShippedAtlas.SpriteNames(row["atlas"]);
            foreach (var column in new[] { "body", "feet", "wings", "glow", "flash", "shadow" })
            {
                if (row[column].Length > 0 && !sprites.Contains(row[column])) missing.Add(row[column]);
            }
            // Stone pictures come from the monsters atlas whatever atlas the row names. The lookup
            // throws unless this row or an earlier one has named that atlas, so row order matters.
            if (row["stone"].Length > 0 && !atlases["monsters"].Contains(row["stone"])) missing.Add(row["stone"]);
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_picture_of_a_chapters_kinds_is_on_that_chapters_world_page()
    {
        var missing = new List<string>();
        // The chapter cell is used as text to build the page name: "3" gives world_c3.
        foreach (var group in Rows().GroupBy(r => r["chapter"]))
        {
            var page = ShippedAtlas.SpriteNames("world_c" + group.Key);
            foreach (var row in group)
                foreach (var column in new[] { "body", "feet", "wings", "glow", "flash", "shadow", "stone" })
                    if (row[column].Length > 0 && !page.Contains(row[column])) missing.Add("world_c" + group.Key + ": " + row[column]);
        }
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("walker", 40, 80)]
    [InlineData("flier", 40, 80)]
    [InlineData("heavy", 40, 80)]
    [InlineData("ranged", 40, 80)]
    [InlineData("boss", 160, 260)]
    public void Every_chapter_has_its_roles_at_their_sizes(string role, float min, float max)
    {
        var rows = Rows().Where(r => r["role"] == role).ToList();
        // Several rows may share a role and chapter, as duplicates are dropped, but the chapters
        // must be exactly 1 to 7: a gap or an eighth fails.
        Assert.Equal(Enumerable.Range(1, 7), rows.Select(r => int.Parse(r["chapter"])).Distinct().Order());
        Assert.All(rows, r => Assert.InRange(float.Parse(r["size"], System.Globalization.CultureInfo.InvariantCulture), min, max));
        Assert.All(rows, r => Assert.NotEqual("", r["body"]));
        Assert.All(rows, r => Assert.NotEqual("", r["flash"]));
    }
}
