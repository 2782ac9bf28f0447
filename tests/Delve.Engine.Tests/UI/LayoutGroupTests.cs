/*
 * Checks where GridLayout and StackLayout put their children and how they resize their own
 * rectangle. Children are created at (0, 0), so the offsets read back through TopLeft come from
 * the layout. Most tests let world.Frame() run the layout, while the alignment test calls Rebuild
 * directly. Expected numbers are sums of padding, cell or child sizes and spacing, counted from
 * the parent's top-left corner.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

public class LayoutGroupTests
{
    private static List<RectLayout> Children(Component parent, int count, float w = 50, float h = 50)
    {
        var list = new List<RectLayout>();
        for (int i = 0; i < count; i++) list.Add(UiFixture.Box(parent, "Item" + i, 0, 0, w, h));
        return list;
    }

    /// <summary>Top-left corner of a child, measured from the parent's top-left, y down.</summary>
    private static Vector2 TopLeft(RectLayout parent, RectLayout child)
    {
        // The child's Rect is in its own space, so its top-left corner goes through LocalMatrix to
        // reach the parent's space, where it can be compared with the parent's Rect. Subtracting
        // from YMax turns y-up into y-down: a corner 7 units below the parent's top gives 7.
        var corner = Vector2.Transform(new Vector2(child.Rect.X, child.Rect.YMax), child.LocalMatrix);
        var pr = parent.Rect;
        return new Vector2(corner.X - pr.X, pr.YMax - corner.Y);
    }

    [Fact]
    public void Grid_places_five_children_in_two_columns_and_fits_its_height()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var content = UiFixture.Box(canvas, "Content", 0, 0, 1000, 10, image: false);
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(200, 100);
        grid.Spacing = new Vector2(20, 10);
        // The order is left, right, top, bottom: the first cell lands at (5, 7), and the bottom 3
        // only shows up in the fitted height.
        grid.Padding = new Padding(5, 0, 7, 3);
        grid.ConstraintCount = 2;
        grid.FitContentHeight = true;
        var items = Children(content, 5);
        items[1].Pivot = new Vector2(1, 0);   // the pivot does not move the cell
        world.Frame();

        // One column step is 200 + 20 = 220 and one row step is 100 + 10 = 110, so the fifth child
        // starts a third row at 7 + 2 * 110 = 227.
        var expected = new[] { (5, 7), (225, 7), (5, 117), (225, 117), (5, 227) };
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(new Vector2(expected[i].Item1, expected[i].Item2), TopLeft(content, items[i]));
            Assert.Equal(new Vector2(200, 100), items[i].Rect.Size);
        }
        Assert.Equal(7 + 3 + 3 * 100 + 2 * 10, content.Rect.Height, 3);

        grid.ConstraintCount = 0;   // as many as fit: (1000 - 5 + 20) / 220 = 4
        world.Frame();
        Assert.Equal(4, grid.ColumnCount);
        // The fourth column starts at 5 + 3 * 220 = 665, and the fifth child wraps to the second
        // row.
        Assert.Equal(new Vector2(665, 7), TopLeft(content, items[3]));
        Assert.Equal(new Vector2(5, 117), TopLeft(content, items[4]));
    }

    [Fact]
    public void Stack_spaces_active_children_and_relays_out_when_one_is_hidden()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var panel = UiFixture.Box(canvas, "Panel", 0, 0, 300, 1000, image: false);
        var stack = panel.GameObject.AddComponent<StackLayout>();
        stack.Spacing = 12;
        stack.Padding = Padding.All(10);
        stack.ControlChildWidth = true;
        var items = Children(panel, 3);
        items[1].SizeDelta = new Vector2(50, 80);
        world.Frame();

        // Tops add up from the padding: 10, then 10 + 50 + 12 = 72, then 72 + 80 + 12 = 164. The
        // width is 300 less 10 on either side.
        Assert.Equal([10f, 72f, 164f], items.Select(i => TopLeft(panel, i).Y));
        Assert.All(items, i => Assert.Equal(280f, i.Rect.Width));

        items[1].GameObject.SetActive(false);
        world.Frame();
        // The hidden child gives up its spacing as well as its height, so the third child takes
        // over its place at 72.
        Assert.Equal(72f, TopLeft(panel, items[2]).Y);

        items[0].SetSize(280, 20);   // a child's own size change moves the rest
        world.Frame();
        // 10 + 20 + 12 = 42.
        Assert.Equal(42f, TopLeft(panel, items[2]).Y);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 100, 50)]
    [InlineData(TextAnchor.LowerRight, 200, 100)]
    public void Horizontal_stack_aligns_its_block_and_children(TextAnchor alignment, float firstLeft, float firstTop)
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var bar = UiFixture.Box(canvas, "Bar", 0, 0, 400, 150, image: false);
        var stack = bar.GameObject.AddComponent<StackLayout>();
        stack.Vertical = false;
        stack.Spacing = 10;
        stack.ChildAlignment = alignment;
        // The block is 95 + 10 + 95 = 200 wide and 50 high in a 400 x 150 bar. That leaves 200 x
        // 100 spare: none of it goes before the block for UpperLeft, half for MiddleCenter, all
        // for LowerRight.
        var items = Children(bar, 2, w: 95, h: 50);
        stack.Rebuild();

        Assert.Equal(new Vector2(firstLeft, firstTop), TopLeft(bar, items[0]));
        Assert.Equal(new Vector2(firstLeft + 105, firstTop), TopLeft(bar, items[1]));
    }

    [Fact]
    public void A_fitted_stack_inside_a_stack_settles_in_one_frame()
    {
        using var world = new World();
        var canvas = UiFixture.MakeCanvas();
        var outer = UiFixture.Box(canvas, "Outer", 0, 0, 300, 1000, image: false);
        outer.GameObject.AddComponent<StackLayout>();
        var inner = UiFixture.Box(outer, "Inner", 0, 0, 300, 10, image: false);
        var innerStack = inner.GameObject.AddComponent<StackLayout>();
        innerStack.FitContentSize = true;
        Children(inner, 3, h: 40);
        var after = UiFixture.Box(outer, "After", 0, 0, 300, 50);
        world.Frame();

        // Three children of 40 with no spacing or padding. Had the outer stack placed its children
        // before the inner one grew from 10, "After" would sit at 10 instead of 120.
        Assert.Equal(120f, inner.Rect.Height);
        Assert.Equal(120f, TopLeft(outer, after).Y);
    }
}
