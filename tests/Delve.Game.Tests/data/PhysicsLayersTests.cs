using Delve.Engine;

namespace Delve.Game.Tests;

public class PhysicsLayersTests
{
    [Theory]
    [InlineData(PhysicsLayers.Hero, PhysicsLayers.Hero, false)]        // the hero and its orbs
    [InlineData(PhysicsLayers.Hero, PhysicsLayers.HeroAttack, false)]  // its own shots
    [InlineData(PhysicsLayers.Hero, PhysicsLayers.Map, false)]         // walls and pillars
    [InlineData(PhysicsLayers.Hero, PhysicsLayers.Default, true)]      // monsters and their shots
    [InlineData(PhysicsLayers.HeroAttack, PhysicsLayers.Default, true)]
    [InlineData(PhysicsLayers.HeroAttack, PhysicsLayers.Map, true)]    // shots still stop on walls
    public void The_hero_side_touches_monsters_and_their_shots_only(int a, int b, bool touches)
    {
        using var w = new GameTestWorld();
        PhysicsLayers.Apply();
        Assert.Equal(!touches, Physics2D.GetIgnoreLayerCollision(a, b));
    }
}
