namespace Delve.Engine;

/// <summary>The enabled tile map layers of a world, for the host to draw.</summary>
public sealed class TileLayerRegistry
{
    private readonly List<TileMapLayer> layers = new();

    /// <summary>The registry of a world, made on first use.</summary>
    public static TileLayerRegistry Of(World world) => world.Service(static _ => new TileLayerRegistry());

    public int Count => layers.Count;

    /// <summary>A layer by index, in the order the layers were enabled.</summary>
    public TileMapLayer this[int index] => layers[index];

    internal void Add(TileMapLayer layer) => layers.Add(layer);

    internal void Remove(TileMapLayer layer) => layers.Remove(layer);
}
