namespace Delve.Engine;

/// <summary>An occupied cell of a layer, as the host reads it to draw.</summary>
public struct TileCell
{
    public Vector3Int Cell;
    public Tile Tile;
    public Color Color;
    public TileFlags Flags;

    public TileCell(Vector3Int cell, Tile tile, Color color, TileFlags flags)
    {
        Cell = cell;
        Tile = tile;
        Color = color;
        Flags = flags;
    }
}
