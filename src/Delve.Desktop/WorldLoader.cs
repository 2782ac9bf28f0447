using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Desktop;

/// <summary>
/// Builds the world on a thread of its own while the window opens: the player's store, the sounds, the
/// fonts, every picture's name, the scenes and the first scene. None of it needs the graphics device,
/// so the window and the world come up side by side and the first frame waits for the slower of the two.
/// The world is handed to the window's thread, which makes it current there and runs every frame.
/// </summary>
internal sealed class WorldLoader
{
    /// <summary>What the window's thread takes over.</summary>
    public sealed record Built(World World, ArtFolder Art, FontLibrary Fonts, AutoplayRun? Autoplay, ShippedTableException? StartError)
    {
        /// <summary>When the building thread was done, in milliseconds since the process started.</summary>
        public double ReadyAt { get; } = StartupReport.SinceProcessStart();
    }

    private readonly Task<Built> work;
    private bool taken;

    private WorldLoader(HostOptions options)
    {
        work = Task.Factory.StartNew(() => Build(options), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Starts building for this run; the art folder has started reading already.</summary>
    public static WorldLoader Begin(HostOptions options) => new(options);

    /// <summary>
    /// The built world, made current on the calling thread. A fault of the building itself (not of a scene:
    /// the engine reports those) comes out here, on the window's thread, as if it had been built there.
    /// </summary>
    public Built Take()
    {
        taken = true;
        var built = work.GetAwaiter().GetResult();
        built.World.MakeCurrent();
        return built;
    }

    /// <summary>Closes a world the window never took over (it could not open): its store is written and let go.</summary>
    public void CloseUntaken()
    {
        if (taken) return;
        Built built;
        try { built = Take(); }
        catch (Exception e)
        {
            Log.Warn("The world could not be built: " + e.Message);
            return;
        }
        PlayerStore.Close(built.World);
        built.World.Dispose();
    }

    private static Built Build(HostOptions options)
    {
        var audio = AudioBackends.Create();
        var world = RunWorld.Open(options, audio, withSamples: AudioBackends.HasDevice);
        // Sprite lists are small and read first; the pictures go on decoding behind them.
        var art = AtlasPictures.Load(AssetPaths.Art, options.StartChapter, options.StartsOnPlay);
        AtlasLibrary.RegisterNames(art, SpriteLibrary.For(world));
        var fonts = new FontLibrary(AssetPaths.Fonts);
        if (options.PreviewChapter is not null) return new Built(world, art, fonts, null, null);

        // The engine catches faults in scene builders; registering runs game code of its own.
        try { GameScenes.RegisterAll(world); }
        catch (Exception e) { world.Faults.Report("registering the scenes", e); }
        try
        {
            // Every shipped table is read once here, so a broken install shows its error before any scene.
            ShippedTables.CheckAll(world);
            if (options.Autoplay is not null) return new Built(world, art, fonts, AutoplayHost.Start(options, world), null);
            world.Scenes.LoadScene(options.StartScene);
            return new Built(world, art, fonts, null, null);
        }
        catch (ShippedTableException e)
        {
            return new Built(world, art, fonts, null, e);
        }
    }
}
