namespace Delve.Game;

public partial class TileMapObject
{
    // Positions in tileMaps. Even and odd maps have their own pair of ground layers, so the map being
    // left stays drawn while the next one is built; one walk layer spans every map and bridge.
    public const int GroundEvenLayer = 0;
    public const int GroundEvenTintLayer = 1;
    public const int WalkLayerIndex = 2;
    public const int GroundOddLayer = 3;
    public const int GroundOddTintLayer = 4;
    public const int LayerCount = 5;
}
