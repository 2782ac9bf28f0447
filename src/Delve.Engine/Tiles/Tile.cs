namespace Delve.Engine;

/// <summary>
/// A kind of tile painted onto map cells: which picture of the art atlas to draw, tinted by a colour.
/// Whether a hero may walk on it is for the game to decide, not the tile.
/// </summary>
public sealed class Tile : IAsset
{
    public Tile() { }

    public Tile(string name, string spriteName)
    {
        Name = name;
        SpriteName = spriteName;
    }

    public string Name { get; set; } = "";
    /// <summary>Key into the art atlas, e.g. "tiles/ch1_ground_0".</summary>
    public string SpriteName { get; set; } = "";
    /// <summary>The colour a cell takes when this tile is set on it.</summary>
    public Color Color { get; set; } = Color.White;

    public override string ToString() => Name;
}
