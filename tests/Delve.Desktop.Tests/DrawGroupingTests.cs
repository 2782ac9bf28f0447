namespace Delve.Desktop.Tests;

public class DrawGroupingTests
{
    private static DrawRun Box(int key, float x, float y, float w = 10, float h = 10) => new(key, x, y, x + w, y + h);

    private static List<int> Order(params DrawRun[] runs)
    {
        var order = new List<int>();
        new DrawGrouping().Order(runs, order);
        return order;
    }

    /// <summary>Every overlapping pair of different keys must keep its order; same keys keep theirs too.</summary>
    private static void AssertSamePicture(DrawRun[] runs, List<int> order)
    {
        Assert.Equal(Enumerable.Range(0, runs.Length), order.Order());
        for (int a = 0; a < runs.Length; a++)
            for (int b = a + 1; b < runs.Length; b++)
                if (runs[a].Overlaps(runs[b]))
                    Assert.True(order.IndexOf(a) < order.IndexOf(b), $"run {b} drawn before the run {a} it covers");
    }

    private static int Switches(DrawRun[] runs, List<int> order)
    {
        int switches = 0;
        for (int i = 0; i < order.Count; i++)
            if (i == 0 || runs[order[i]].Key != runs[order[i - 1]].Key) switches++;
        return switches;
    }

    [Fact]
    public void Buttons_and_their_labels_draw_as_one_picture_group_then_one_glyph_group()
    {
        // Picture (key 0) then its label (key 1) on top, four times side by side.
        var runs = new List<DrawRun>();
        for (int i = 0; i < 4; i++)
        {
            runs.Add(Box(0, i * 100, 0, 80, 40));
            runs.Add(Box(1, i * 100 + 10, 10, 60, 20));
        }
        var arr = runs.ToArray();
        var order = Order(arr);
        AssertSamePicture(arr, order);
        Assert.Equal(2, Switches(arr, order));
    }

    [Fact]
    public void Overlapping_runs_keep_their_order_across_three_keys()
    {
        // A stack: panel (0), icon (1) on it, label (2) on the icon, another panel (0) over them all.
        DrawRun[] runs = [Box(0, 0, 0, 50, 50), Box(1, 5, 5), Box(2, 6, 6), Box(0, 0, 0, 50, 50), Box(1, 200, 0)];
        var order = Order(runs);
        AssertSamePicture(runs, order);
        // The lone icon far away joins an icon group: four groups, the least the stack allows.
        Assert.Equal(4, Switches(runs, order));
    }

    [Fact]
    public void A_dialog_over_the_hud_costs_two_groups_per_level_even_when_a_label_comes_first()
    {
        // A title on the bare map (text, 1), a counter pill (picture, 0) with its figure on it, then the
        // dialog's veil over everything and its text on the veil. The title leads the first level, yet the
        // level must end on text so the pill's figure joins it.
        DrawRun[] runs = [Box(1, 0, 0, 40, 10), Box(0, 100, 0, 40, 20), Box(1, 105, 5, 20, 10), Box(0, 0, 0, 300, 300), Box(1, 50, 50, 60, 10)];
        var order = Order(runs);
        AssertSamePicture(runs, order);
        Assert.Equal(4, Switches(runs, order));
    }

    [Fact]
    public void Touching_edges_do_not_count_as_overlap()
    {
        DrawRun[] runs = [Box(0, 0, 0), Box(1, 10, 0), Box(0, 20, 0)];
        var order = Order(runs);
        AssertSamePicture(runs, order);
        Assert.Equal(2, Switches(runs, order));
    }

    [Fact]
    public void Random_scenes_never_change_the_picture_and_never_add_switches()
    {
        var random = new Random(7);
        for (int scene = 0; scene < 200; scene++)
        {
            var runs = new DrawRun[random.Next(1, 40)];
            for (int i = 0; i < runs.Length; i++)
                runs[i] = Box(random.Next(4), random.Next(300), random.Next(300), random.Next(5, 80), random.Next(5, 80));
            var order = Order(runs);
            AssertSamePicture(runs, order);
            Assert.True(Switches(runs, order) <= Switches(runs, [.. Enumerable.Range(0, runs.Length)]));
        }
    }
}
