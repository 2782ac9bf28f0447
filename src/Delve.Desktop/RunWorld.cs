using Delve.Engine;

namespace Delve.Desktop;

/// <summary>The world of one run, window or headless: its store, the run's seed and options, and the sounds' slots.</summary>
internal static class RunWorld
{
    /// <param name="audio">The sound device, or none for a silent run.</param>
    /// <param name="withSamples">Whether the clips' samples are read (a run that plays sound) or only their slots and lengths.</param>
    public static World Open(HostOptions options, IAudioBackend? audio = null, bool withSamples = false)
    {
        var world = new World(audio);
        world.Preferences = PlayerStore.Open(options);
        if (options.Seed is { } seed) world.Random.SetSeed(seed);
        HostSession.Apply(options, world);
        SoundLibrary.Load(world, AssetPaths.Sound, withSamples);
        return world;
    }
}
