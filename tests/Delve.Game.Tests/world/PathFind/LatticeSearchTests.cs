/*
 * Pins how LatticeSearch moves through a three-dimensional grid: the corner rule for diagonals,
 * climbing between levels, and the step costs. Tests build a small lattice, close nodes by
 * clearing isWalkable after the build, and compare the coordinates of the path. As in the cell
 * search, the path leaves out the start and is empty when there is no way.
 */
using GridMaster;
using Pathfinding;

namespace Delve.Game.Tests;

public class LatticeSearchTests
{
    /// <summary>
    /// The coordinates must lie on the lattice, since GetNode gives null outside it and the null is
    /// not checked here.
    /// </summary>
    private static List<(int, int, int)> Search(GridBase grid, (int x, int y, int z) from, (int x, int y, int z) to) =>
        Lattices.Cells(new LatticeSearch(grid).FindPath(grid.GetNode(from.x, from.y, from.z)!, grid.GetNode(to.x, to.y, to.z)!));

    [Fact]
    public void A_diagonal_across_x_and_z_needs_both_cells_beside_it()
    {
        using var w = new GameTestWorld();
        var grid = Lattices.Build(3, 1, 3);
        Assert.Equal([(1, 0, 1)], Search(grid, (0, 0, 0), (1, 0, 1)));
        grid.GetNode(1, 0, 0)!.isWalkable = false;
        // One side still open: the corner rule refuses the diagonal, so the way goes round.
        Assert.Equal([(0, 0, 1), (1, 0, 1)], Search(grid, (0, 0, 0), (1, 0, 1)));
        // With one level there is nothing to climb to, so closing both cells beside the corner
        // shuts the start in.
        grid.GetNode(0, 0, 1)!.isWalkable = false;
        Assert.Empty(Search(grid, (0, 0, 0), (1, 0, 1)));
    }

    [Fact]
    public void A_blocked_step_climbs_to_the_level_above()
    {
        using var w = new GameTestWorld();
        // A depth of 1 in z rules out going round sideways, so the level above is the only way
        // past (1, 0, 0). Both steps change x and y at once.
        var grid = Lattices.Build(3, 2, 1);
        grid.GetNode(1, 0, 0)!.isWalkable = false;
        Assert.Equal([(1, 1, 0), (2, 0, 0)], Search(grid, (0, 0, 0), (2, 0, 0)));
    }

    [Fact]
    public void Start_equal_to_target_and_an_unwalkable_target_give_empty_paths()
    {
        using var w = new GameTestWorld();
        var grid = Lattices.Build(3, 1, 3);
        Assert.Empty(Search(grid, (1, 0, 1), (1, 0, 1)));
        grid.GetNode(2, 0, 2)!.isWalkable = false;
        Assert.Empty(Search(grid, (0, 0, 0), (2, 0, 2)));
    }

    /// <summary>
    /// Several searches may run on one grid at the same time, so a search has to keep its costs and
    /// parents off the shared nodes. Values written there would leak into the others.
    /// </summary>
    [Fact]
    public void The_path_is_made_of_the_grid_s_own_nodes_and_leaves_their_costs_alone()
    {
        using var w = new GameTestWorld();
        var grid = Lattices.Build(4, 1, 4);
        var path = new LatticeSearch(grid).FindPath(grid.GetNode(0, 0, 0)!, grid.GetNode(3, 0, 3)!);
        Assert.Equal([(1, 0, 1), (2, 0, 2), (3, 0, 3)], Lattices.Cells(path));
        foreach (var n in path)
        {
            Assert.Same(grid.GetNode(n.x, n.y, n.z), n);
            Assert.Equal((0f, 0f, null), (n.gCost, n.hCost, n.parentNode));
        }
    }

    /// <summary>
    /// Levels are counted apart from the x and z diagonals: (4, 1, 0) to (0, 0, 4) is four
    /// diagonals at 14 plus one level at 10, which makes 66.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3, 0, 1, 14 + 20)]
    [InlineData(0, 0, 0, 2, 2, 2, 28 + 20)]
    [InlineData(4, 1, 0, 0, 0, 4, 56 + 10)]
    [InlineData(1, 2, 1, 1, 0, 1, 20)]
    public void Distance_is_14_per_diagonal_across_x_and_z_and_10_per_other_step(int ax, int ay, int az, int bx, int by, int bz, float expected)
    {
        var a = new Node { x = ax, y = ay, z = az };
        var b = new Node { x = bx, y = by, z = bz };
        Assert.Equal(expected, LatticeSearch.GetDistance(a, b));
        Assert.Equal(expected, LatticeSearch.GetDistance(b, a));
    }
}
