namespace Delve.Game;

/// <summary>
/// The full reclaim that ends every map load. A load lets go of a whole map's worth of arrays and lists,
/// so the memory is given back now rather than in the middle of a fight. It is asked for as a background
/// collection: on a big heap (a long play's worth of objects) the frame that built the map waits about
/// 0.3 ms for it where a blocking one takes about 18 ms. On a heap as small as one play's, the runtime
/// runs it blocking anyway, at the same cost as asking for a blocking one.
/// </summary>
public static class MapReclaim
{
    public static void AfterLoad() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
