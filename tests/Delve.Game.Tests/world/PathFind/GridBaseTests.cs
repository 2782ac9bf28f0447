/*
 * Checks how GridBase turns its size and floor template into a lattice of nodes, and how callers
 * look nodes up. Lattices.Build wakes the grid, which then makes its nodes and casts for
 * obstacles, so a test must place its boxes before building. The rest covers lookup by position
 * and by index, where a place off the lattice gives null.
 */
using System.Numerics;
using Delve.Engine;
using GridMaster;

namespace Delve.Game.Tests;

public class GridBaseTests
{
    [Fact]
    public void Building_copies_the_floor_for_every_node_named_and_placed_by_its_cell()
    {
        using var w = new GameTestWorld();
        var grid = Lattices.Build(4, 2, 3);
        Assert.Same(grid, GridBase.GetInstance());
        // Children are made with x outermost and z innermost, so the child index here is x * 6 + y
        // * 3 + z: "0 1 0" is child 3 and "1 0 0" is child 6.
        Assert.Equal(4 * 2 * 3, grid.Transform.ChildCount);
        Assert.Equal("0 0 0", grid.Transform.GetChild(0).Name);
        Assert.Equal("0 0 1", grid.Transform.GetChild(1).Name);
        Assert.Equal("0 1 0", grid.Transform.GetChild(3).Name);
        Assert.Equal("1 0 0", grid.Transform.GetChild(6).Name);
        var node = grid.GetNode(3, 1, 2)!;
        Assert.Equal((3, 1, 2), (node.x, node.y, node.z));
        Assert.Equal("3 1 2", node.worldObject!.Name);
        Assert.Equal(new Vector3(3, 1, 2), node.worldObject.Transform.Position);
        Assert.Same(grid.Transform, node.worldObject.Transform.Parent);
    }

    [Fact]
    public void A_box_ahead_along_z_blocks_the_nodes_whose_cast_meets_it()
    {
        using var w = new GameTestWorld();
        // A unit box at (2, 0, 2); each cast is 1 wide each way in x and z, flat in y, and runs on towards +z,
        // so ground nodes with x in 1..3 and z up to 3 meet it. The level above passes over it.
        Lattices.Obstacle(new Vector3(2, 0, 2), Vector3.One);
        var grid = Lattices.Build(5, 2, 5);
        for (int x = 0; x < 5; x++)
        for (int y = 0; y < 2; y++)
        for (int z = 0; z < 5; z++)
        {
            // The box spans 1.5 to 2.5 in x and z. The cast at x = 1 covers 0 to 2 and meets it,
            // while the one at x = 0 ends at 1. At z = 3 the cast begins at 2, still inside the
            // box; at z = 4 it begins at 3, past it.
            bool blocked = y == 0 && x >= 1 && x <= 3 && z <= 3;
            Assert.True(grid.GetNode(x, y, z)!.isWalkable != blocked, $"node {x} {y} {z} should be {(blocked ? "blocked" : "walkable")}");
        }
    }

    /// <summary>
    /// An expected x of -1 means no node. Halves go to the even neighbour: 2.5 and 1.5 both give 2,
    /// and 4.5 gives 4, which is still on a lattice of 5, while 5 is off it. -0.4 rounds to 0, but
    /// -0.6 rounds to -1.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 1.5f, 2, 0, 2)]
    [InlineData(3.5f, 0.5f, 0.4f, 4, 0, 0)]
    [InlineData(-0.4f, 1.6f, 2.6f, 0, 2, 3)]
    [InlineData(-0.6f, 0f, 0f, -1, 0, 0)]
    [InlineData(4.5f, 0f, 0f, 4, 0, 0)]
    [InlineData(5f, 0f, 0f, -1, 0, 0)]
    [InlineData(0f, 3f, 0f, -1, 0, 0)]
    [InlineData(0f, 0f, 4f, -1, 0, 0)]
    public void Positions_round_half_to_even_onto_nodes_and_off_the_lattice_is_none(float px, float py, float pz, int x, int y, int z)
    {
        using var w = new GameTestWorld();
        var grid = Lattices.Build(5, 3, 4);
        var node = grid.GetNodeFromVector3(new Vector3(px, py, pz));
        if (x < 0) Assert.Null(node);
        else Assert.Same(grid.GetNode(x, y, z), node);
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(5, 0, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(0, 0, 4)]
    public void GetNode_is_none_off_the_lattice(int x, int y, int z)
    {
        using var w = new GameTestWorld();
        Assert.Null(Lattices.Build(5, 3, 4).GetNode(x, y, z));
    }
}
