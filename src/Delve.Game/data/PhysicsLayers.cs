using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The game's physics layers. Everything not named here stays on <see cref="Default"/> and touches
/// everything: monster bodies and their shots hurt the hero that way. The hero and its orbs never touch
/// one another or the hero side's own shots, and the map's solid pieces never count as hits on the hero.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    /// <summary>The hero's trigger area, its shield orbs and the pets.</summary>
    public const int Hero = 8;
    /// <summary>Hit colliders of the hero's and the pet's shots.</summary>
    public const int HeroAttack = 9;
    /// <summary>Walls and pillars of the map: they stop shots but do not hurt the hero.</summary>
    public const int Map = 10;

    /// <summary>Sets the running world's layer matrix; safe to call more than once.</summary>
    public static void Apply()
    {
        Physics2D.IgnoreLayerCollision(Hero, Hero);
        Physics2D.IgnoreLayerCollision(Hero, HeroAttack);
        Physics2D.IgnoreLayerCollision(HeroAttack, HeroAttack);
        Physics2D.IgnoreLayerCollision(Hero, Map);
    }
}
