namespace Delve.Engine;

/// <summary>Per-cell switches of a tile map layer.</summary>
[Flags]
public enum TileFlags
{
    None = 0,
    /// <summary>The cell keeps its tile's colour: <see cref="TileMapLayer.SetColor"/> is ignored until this is cleared.</summary>
    LockColor = 1,
}
