/*
 * Runs the path-finding test scene from loading to the last agent's arrival, and checks which
 * nodes end up hidden. Templates and the scene must be registered before the load, which builds
 * the grid and the master. The first frame sends the agents' requests, and as their paths come
 * back the floor objects along them are switched off.
 */
using GridMaster;
using Pathfinding;

namespace Delve.Game.Tests;

public class PathfindTestSceneTests
{
    [Fact]
    public void The_scene_sends_its_agents_and_hides_the_nodes_along_their_paths()
    {
        using var w = new GameTestWorld();
        Delve.Game.Content.Templates.RegisterAll(w.World);
        PathfindTestScene.Register(w.World);
        w.World.Scenes.LoadScene(PathfindTestScene.Name);
        var grid = GridBase.GetInstance()!;
        var master = PathfindMaster.GetInstance()!;
        Assert.Equal(10 * 3 * 10, grid.Transform.ChildCount);
        // Each box blocks some ground nodes before anything runs.
        Assert.False(grid.GetNode(5, 0, 4)!.isWalkable);
        Assert.False(grid.GetNode(8, 1, 2)!.isWalkable);
        Assert.False(grid.GetNode(3, 2, 6)!.isWalkable);

        w.Step();
        Assert.False(grid.start);
        Assert.False(grid.GetNode(1, 0, 1)!.isWalkable);
        var startNode = grid.GetNode(0, 0, 0)!;
        var endNode = grid.GetNode(9, 0, 9)!;
        Assert.False(startNode.worldObject!.ActiveSelf);
        Assert.Equal(grid.agents, master.CurrentJobs.Count + master.TodoJobs.Count);

        Assert.True(Lattices.StepUntil(w, () => master.CurrentJobs.Count == 0 && master.TodoJobs.Count == 0), "the agents' jobs never finished");
        Assert.False(endNode.worldObject!.ActiveSelf);
        // Every agent asked for the same path, so the hidden nodes are exactly that one path.
        var expected = Lattices.Cells(new LatticeSearch(grid).FindPath(startNode, endNode));
        // A step changes x by at most one, so getting from 0 to 9 takes at least nine nodes.
        Assert.InRange(expected.Count, 9, 30);
        var hidden = new List<(int, int, int)>();
        // The start node is hidden too but is not part of a path, so it is left out.
        foreach (var node in grid.grid!)
            if (!node.worldObject!.ActiveSelf && node != startNode) hidden.Add((node.x, node.y, node.z));
        // Both lists are sorted, since the grid is walked in index order and the path in travel
        // order.
        Assert.Equal(expected.Order(), hidden.Order());
    }
}
