/*
 * Checks that the world's clone counter rises by one for each Instantiate call, not for each
 * object copied: two clones of a three-object template add 2, with or without a parent.
 */
namespace Delve.Engine.Tests;

public class CloneCountTests
{
    [Fact]
    public void Each_clone_into_a_world_counts_once_whatever_its_size()
    {
        using var world = new World();
        var template = GameObject.CreateTemplate("Shot");
        new GameObject("Glow", template.Transform);
        new GameObject("Hit", template.Transform);
        long before = world.ClonesMade;
        var a = EngineObject.Instantiate(template);
        EngineObject.Instantiate(template, a.Transform);
        Assert.Equal(before + 2, world.ClonesMade);
        new GameObject("Plain");   // made, not cloned
        Assert.Equal(before + 2, world.ClonesMade);
    }
}
