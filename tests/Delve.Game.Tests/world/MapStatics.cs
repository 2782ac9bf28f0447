namespace Delve.Game.Tests;

/// <summary>
/// Tests that touch the play scene's shared statics (the chosen chapter and mode, the single map generator,
/// map data and hero bound) run alone, never beside another test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MapStatics
{
    public const string Name = "Map statics";
}
