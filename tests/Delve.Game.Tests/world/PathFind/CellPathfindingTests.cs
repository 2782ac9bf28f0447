/*
 * Pins the rules of the cell search: moves are diagonal only, the last column and row are refused
 * as ends, and ties are settled by queue order. Most tests draw a grid with CellGrids, search it
 * and compare the whole path, which leaves out the start and ends on the target. An empty list is
 * the answer for no path as well as for a start that is already the target. The node choice and
 * the distance are also tested on their own, through SearchOrder and GetDistance.
 */
using PathFind;

namespace Delve.Game.Tests;

public class CellPathfindingTests
{
    [Fact]
    public void Start_equal_to_target_gives_an_empty_path()
    {
        Assert.Empty(CellGrids.Find(CellGrids.Open(5, 5), 2, 2, 2, 2));
    }

    /// <summary>
    /// A diagonal step changes x and y by one each, so x + y stays even or stays odd. From (1, 2),
    /// sum 3, the neighbour (2, 2), sum 4, is therefore out of reach even on an open grid.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(0, 0, 0, 3)]
    [InlineData(1, 2, 2, 2)]
    [InlineData(3, 0, 0, 0)]
    public void Cells_of_different_parity_are_never_connected(int sx, int sy, int tx, int ty)
    {
        Assert.Empty(CellGrids.Find(CellGrids.Open(6, 6), sx, sy, tx, ty));
    }

    /// <summary>
    /// In a 5 by 5 grid the last index is 4. Both ends of each row have an even x + y, so parity is
    /// not what empties these paths.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 0)]   // start in the last column
    [InlineData(0, 4, 2, 2)]   // start in the last row
    [InlineData(0, 0, 4, 2)]   // target in the last column
    [InlineData(0, 0, 2, 4)]   // target in the last row
    [InlineData(4, 4, 4, 4)]
    public void An_end_in_the_last_column_or_row_is_refused_though_walkable(int sx, int sy, int tx, int ty)
    {
        var grid = CellGrids.Open(5, 5);
        Assert.Empty(CellGrids.Find(grid, sx, sy, tx, ty));
        // The same grid does answer inside those bounds.
        Assert.Equal([(1, 1), (2, 2), (3, 3)], CellGrids.Find(grid, 0, 0, 3, 3));
    }

    [Fact]
    public void A_diagonal_step_passes_between_two_walls()
    {
        // Only (0, 0) and (1, 1) are open. The walls at (1, 0) and (0, 1) touch the step on both
        // sides and do not stop it.
        var grid = CellGrids.Parse(
            ".##",
            "#.#",
            "###");
        Assert.Equal([(1, 1)], CellGrids.Find(grid, 0, 0, 1, 1));
    }

    [Fact]
    public void Straight_steps_are_not_moves()
    {
        // (0, 0) to (0, 2) share parity, but only the straight line through (0, 1) is open.
        var grid = CellGrids.Parse(
            ".###",
            ".###",
            ".###",
            "####");
        Assert.Empty(CellGrids.Find(grid, 0, 0, 0, 2));
    }

    [Fact]
    public void Walls_are_gone_round_and_an_unwalkable_target_is_never_reached()
    {
        var grid = CellGrids.Parse(
            ".....",
            ".#...",
            ".....",
            ".....",
            ".....");
        // The open grid shows that the target can be reached, so the empty result below comes from
        // the wall on (1, 1) alone.
        Assert.Equal([(1, 1)], CellGrids.Find(CellGrids.Open(5, 5), 0, 0, 1, 1));
        Assert.Empty(CellGrids.Find(grid, 0, 0, 1, 1));
        // The corner's only diagonal is the wall, so nothing lies beyond it.
        Assert.Empty(CellGrids.Find(grid, 0, 0, 2, 2));
        // Two cells join (0, 2) to (2, 2): (1, 1), which is a wall, and (1, 3), which the path
        // must take.
        Assert.Equal([(1, 3), (2, 2)], CellGrids.Find(grid, 0, 2, 2, 2));
    }

    /// <summary>
    /// The order is x first, then y, both rising. The search queues neighbours in this order, so
    /// changing it changes which of two equal paths wins.
    /// </summary>
    [Fact]
    public void Neighbours_are_the_diagonals_in_fixed_order_and_stay_on_the_grid()
    {
        var grid = CellGrids.Parse(
            "...",
            ".#.",
            "..#");
        var around = grid.GetNeighbours(grid.nodes[1, 1]).Select(n => (n.gridX, n.gridY));
        // Walls are listed too: the search skips them.
        Assert.Equal([(0, 0), (0, 2), (2, 0), (2, 2)], around);
        Assert.Equal([(1, 1)], grid.GetNeighbours(grid.nodes[0, 0]).Select(n => (n.gridX, n.gridY)));
        Assert.Equal([(1, 1)], grid.GetNeighbours(grid.nodes[2, 2]).Select(n => (n.gridX, n.gridY)));
    }

    [Fact]
    public void A_full_tie_goes_to_the_node_queued_first()
    {
        // From (1, 1) both (0, 2) and (2, 2) lead to (1, 3) at the same cost and estimate;
        // (0, 2) is queued first, so it is expanded first and keeps the target as its child.
        Assert.Equal([(0, 2), (1, 3)], CellGrids.Find(CellGrids.Open(5, 5), 1, 1, 1, 3));
        // The same tie along x: (2, 0) comes before (2, 2) in neighbour order, so the path runs
        // through (2, 0).
        Assert.Equal([(2, 0), (3, 1)], CellGrids.Find(CellGrids.Open(5, 5), 1, 1, 3, 1));
    }

    /// <summary>
    /// In the first row position 3 has the lowest h but drops out with f = 12. Of the three with f
    /// = 10, positions 1 and 2 share h = 3, and the earlier one wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10, 12 }, new[] { 5, 3, 3, 0 }, 1)]   // equal f: lower h, then the earlier one
    [InlineData(new[] { 20, 18, 19 }, new[] { 0, 9, 0 }, 1)]          // lower f beats lower h
    [InlineData(new[] { 7, 7, 7 }, new[] { 2, 2, 2 }, 0)]             // a full tie: the first
    [InlineData(new[] { 9, 9, 8 }, new[] { 4, 1, 6 }, 2)]
    public void The_next_open_node_has_lowest_f_then_lowest_h_then_comes_first(int[] f, int[] h, int expected)
    {
        Assert.Equal(expected, SearchOrder.IndexOfBest<Costs, int>(new Costs(f, h)));
    }

    /// <summary>
    /// Feeds SearchOrder bare cost arrays, indexed by queue position, so the choice is tested
    /// without a grid. Both arrays must have the same length, because Count looks at f only.
    /// </summary>
    private readonly struct Costs(int[] f, int[] h) : IOpenCosts<int>
    {
        public int Count => f.Length;
        public int FCost(int position) => f[position];
        public int HCost(int position) => h[position];
    }

    /// <summary>
    /// The shorter axis gives the diagonal steps and the rest is straight: (0, 0) to (5, 2) is 2 *
    /// 14 + 3 * 10 = 58. Offsets count by size, so -4 and 4 make four diagonals.
    /// </summary>
    [Fact]
    public void Distance_counts_diagonal_and_straight_steps()
    {
        var a = new Node(true, 0, 0, 1f);
        Assert.Equal(14 * 2 + 10 * 3, PathFind.Pathfinding.GetDistance(a, new Node(true, 5, 2, 1f)));
        Assert.Equal(14 * 2 + 10 * 3, PathFind.Pathfinding.GetDistance(new Node(true, 2, 5, 1f), a));
        Assert.Equal(14 * 4, PathFind.Pathfinding.GetDistance(a, new Node(true, -4, 4, 1f)));
    }

    private static readonly string[] cave =
    {
        "............",
        "..##.....#..",
        ".###...###..",
        "..#....##...",
        "......#.....",
        ".##..###..#.",
        "..#...#..##.",
        ".....#......",
        "..##....##..",
        "...#..#..#..",
        "............",
        "............",
    };

    /// <summary>
    /// One grid serves all the requests in turn while each comparison gets a new grid, so costs or
    /// parents left on the nodes by an earlier search would show up as a different path.
    /// </summary>
    [Fact]
    public void Searches_on_a_used_grid_match_searches_on_a_fresh_one()
    {
        (int, int, int, int)[] requests =
        {
            (0, 0, 10, 10), (10, 10, 0, 0), (4, 4, 8, 0), (8, 0, 1, 9), (1, 9, 1, 9),
            (3, 3, 3, 3), (5, 5, 0, 10), (0, 10, 9, 3), (2, 2, 6, 6), (7, 3, 7, 7),
        };
        var used = CellGrids.Parse(cave);
        int found = 0;
        foreach (var (sx, sy, tx, ty) in requests)
        {
            var again = CellGrids.Find(used, sx, sy, tx, ty);
            Assert.Equal(CellGrids.Find(CellGrids.Parse(cave), sx, sy, tx, ty), again);
            if (again.Count > 0) found++;
        }
        // Two of the ten requests start on their target and give nothing, so at most eight can
        // count. The floor of six keeps the comparison from passing on empty lists.
        Assert.True(found >= 6, "the fixture should mostly find paths, found " + found);
    }
}
