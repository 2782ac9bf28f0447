/*
 * Builds small screens in a test world and checks which container each name ends up in and where
 * laid-out pictures land. Both tests add elements under the screen from NewScreen, activate it and
 * step the world once before reading dictionaries or rectangles. Centre maps a picture's own
 * rectangle into canvas coordinates, so pictures at different depths can be compared.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class UiKitTests
{
    /// <summary>
    /// The world is built before the screen and handed back with it, because the caller has to
    /// dispose it.
    /// </summary>
    private static (GameTestWorld w, UiPart screen) NewScreen()
    {
        var w = new GameTestWorld();
        return (w, UiKit.Screen<UIContainer>("Shop"));
    }

    [Fact]
    public void Named_elements_bind_into_their_container_and_the_contract_reports_missing_or_mis_kinded_names()
    {
        var (w, screen) = NewScreen();
        using var _ = w;
        screen.Text("Title", "Shop", UiStyles.Title, new Vector2(600, 100), UiAnchor.Top(20));
        var buy = screen.Button("Buy", "Buy", UiStyles.Primary, localized: false);
        var row = screen.Nested<UIContainer>("Row", new Vector2(800, 120));
        row.Text("Count", "3", UiStyles.Figure, new Vector2(100, 100));
        screen.GameObject.SetActive(true);
        w.Step();

        var c = screen.Container;
        Assert.Same(buy.Caption, c.texts["Buy" + UiPart.CaptionSuffix]);
        Assert.Same(buy.Button, c.buttons["Buy"]);
        Assert.Equal("Buy", buy.Caption.Text);
        Assert.Same(row.Container, c.uiContainers["Row"]);
        Assert.Equal("3", c.uiContainers["Row"].texts["Count"].Text);
        Assert.False(c.texts.ContainsKey("Count"));   // a row's names stay in the row

        // Missing names come back in the order they were asked for, nested ones as a path such as
        // Row/Price. Title exists as a text, so asking for it as an image counts as missing.
        var reads = new UiNames()
            .Texts("Title", "Subtitle")
            .Buttons("Buy")
            .Images("Title")                        // a text, not an image
            .In("Row", r => r.Texts("Count", "Price"));
        Assert.Equal(
            [new UiName(UiKind.Text, "Subtitle"), new UiName(UiKind.Image, "Title"), new UiName(UiKind.Text, "Row/Price")],
            UiNames.MissingIn(c, reads));
    }

    [Fact]
    public void Columns_stack_top_down_rows_side_by_side_and_grids_fill_rows_then_grow()
    {
        var (w, screen) = NewScreen();
        using var _ = w;
        var column = screen.Column("Column", new Vector2(600, 1000), spacing: 10f, at: UiAnchor.Top(0));
        var first = column.Picture("First", null, new Vector2(200, 100));
        var row = column.Row("Row", new Vector2(600, 100), spacing: 20f);
        var left = row.Picture("Left", null, new Vector2(100, 100));
        var right = row.Picture("Right", null, new Vector2(100, 100));
        var grid = column.Grid("Grid", new Vector2(100, 50), new Vector2(10, 10), columns: 2);
        var cells = Enumerable.Range(0, 3).Select(i => grid.Picture("Cell" + i, null, new Vector2(1, 1))).ToArray();
        screen.GameObject.SetActive(true);
        w.Step();

        // Canvas units, origin bottom-left, y up: the column hangs from the top edge (1920).
        Assert.Equal(new Vector2(540, 1870), Centre(first));
        Assert.Equal(new Vector2(480, 1760), Centre(left));   // 100 + 20 + 100 wide, centred
        Assert.Equal(new Vector2(600, 1760), Centre(right));
        // The grid's top is 1920 - 100 - 10 - 100 - 10 = 1700. Two 100-wide cells and a gap of 10
        // make 210, so the first centre is 540 - 105 + 50 = 485 and the next is 110 further; rows
        // are 60 apart.
        Assert.Equal(new Vector2(485, 1675), Centre(cells[0]));
        Assert.Equal(new Vector2(595, 1675), Centre(cells[1]));
        Assert.Equal(new Vector2(485, 1615), Centre(cells[2]));
        Assert.Equal(110f, grid.Layout.Rect.Height);   // two rows and the gap between them
    }

    private static Vector2 Centre(Image image)
    {
        // Rounding to whole units keeps float noise out of the exact comparisons.
        var l = image.Layout!;
        var v = Vector2.Transform(l.Rect.Center, l.CanvasMatrix);
        return new Vector2(MathF.Round(v.X), MathF.Round(v.Y));
    }
}
