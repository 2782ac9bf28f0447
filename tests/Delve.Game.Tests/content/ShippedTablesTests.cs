/*
 * Covers the tables shipped with the game: how a file without usable rows is reported, how line
 * endings are handled, and what the start error screen shows. Tests that need a broken or altered
 * file write it to a temporary folder, which they delete even when an assertion fails. The others
 * read the real tables from the build output.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class ShippedTablesTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", "tables");

    [Theory]
    [InlineData("", "is empty")]
    [InlineData("inTypeId\tname\tnote\n", "has no rows below its header")]
    [InlineData("inTypeId\tname\tnote\r\n\r\n", "has no rows below its header")]
    [InlineData(null, "cannot be read")]
    public void A_shipped_table_without_rows_is_an_error_naming_the_file(string? content, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("delve-tables-").FullName;
        try
        {
            // Null content means the file is never written, which gives the "cannot be read" case;
            // an empty string writes a file of length zero.
            if (content is not null) File.WriteAllText(Path.Combine(folder, ItemContent.ShopItemFile), content);
            var lines = new List<string>();
            using (Log.CaptureThisThread(lines.Add))
            {
                var error = Assert.Throws<ShippedTableException>(() => ShippedTables.Read(folder, ItemContent.ShopItemFile));
                Assert.Equal(ItemContent.ShopItemFile, error.FileName);
                Assert.Contains(ItemContent.ShopItemFile, error.Message);
                Assert.StartsWith(reason, error.Reason);
            }
            // The failure is both thrown and logged, once. The exception names just the file,
            // while the log line has the full path.
            Assert.Contains(Path.Combine(folder, ItemContent.ShopItemFile), Assert.Single(lines));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_shipped_table_saved_with_carriage_returns_reads_like_the_original()
    {
        string original = File.ReadAllText(Path.Combine(Shipped, ItemContent.ShopItemFile));
        var folder = Directory.CreateTempSubdirectory("delve-tables-").FullName;
        try
        {
            // Leaves bare carriage returns as line ends. This copy goes through
            // ShippedTables.Read, whereas the original text is parsed directly, so equal results
            // show that Read copes with them.
            File.WriteAllText(Path.Combine(folder, ItemContent.ShopItemFile), original.Replace("\n", "\r"));
            var fromCr = ShopItemTab.Parse(ShippedTables.Read(folder, ItemContent.ShopItemFile), ItemContent.KindIcons);
            var fromLf = ShopItemTab.Parse(original, ItemContent.KindIcons);
            // Compares the number of items set by set, not their contents. The sum below keeps two
            // empty results from passing as equal.
            Assert.Equal(fromLf.ConvertAll(set => set.shopItem.Length), fromCr.ConvertAll(set => set.shopItem.Length));
            Assert.NotEqual(0, fromCr.Sum(set => set.shopItem.Length));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Every_table_the_game_ships_has_rows()
    {
        foreach (var file in ShippedTables.Files) Assert.NotEmpty(TabTable.Parse(ShippedTables.Read(Shipped, file)));
    }

    [Theory]
    [InlineData("shop_item.tsv", "Le jeu ne peut pas démarrer")]
    [InlineData("localize.tsv", "The game cannot start")]   // the texts of the other languages are in the broken file
    public void The_start_error_screen_names_the_broken_file_in_the_players_language_when_it_can(string file, string title)
    {
        using var w = new GameTestWorld();
        GameSession.Of(w.World).TablesDir = Shipped;
        Localize.ForcedLanguage = Language.French;
        GameScenes.RegisterAll(w.World);
        // The exception is made by hand and the tables on disk stay as shipped, so the choice of
        // language has to follow from the file name it carries.
        StartErrorScene.Open(w.World, new ShippedTableException(file, "has no rows below its header"));
        w.Step();

        var screen = GameObject.Find("Canvas")!.GetComponent<UIContainer>()!;
        // Confirms that the names the scene reads exist on the screen before the lines below look
        // texts up by name.
        Assert.Empty(UiNames.MissingIn(screen, StartErrorScene.Reads));
        Assert.StartsWith(title, screen.texts[StartErrorScene.TitleName].Text);
        Assert.Contains(file + " has no rows", screen.texts[StartErrorScene.DetailName].Text);
    }
}
