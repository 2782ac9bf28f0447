// Placeholder until monsters exist: chapters configure none yet.
using Delve.Engine;

namespace Delve.Game;

/// <summary>A monster template or spawned monster.</summary>
public class MonsterMovement : Component { }

/// <summary>A chapter's monster configuration; configures no monsters until the real one arrives.</summary>
public sealed class MonsterConfig : IAsset
{
    public MonsterMovement? GetMonster(int stage) => null;
}
