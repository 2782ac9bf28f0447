namespace Delve.Game;

/// <summary>
/// The full reclaim that ends every map load. A load lets go of a whole map's worth of arrays and lists,
/// so the memory is given back now rather than in the middle of a fight; it runs as a background
/// collection, so the frame that built the map does not wait for the whole heap to be walked.
/// </summary>
public static class MapReclaim
{
    public static void AfterLoad() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
