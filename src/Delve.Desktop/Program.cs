using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupReport.MainEntered();
        JitProfile.Start();
        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.Language is { } lang && !Languages.TryParseName(lang, out _))
        {
            Console.Error.WriteLine($"Unknown language '{lang}'. Languages: {string.Join(", ", Enum.GetNames<Language>())}");
            return 2;
        }
        if (options.Autoplay is not null && options.Headless) return AutoplayHost.RunHeadless(options);
        if (options.Headless) return RunHeadless(options);
        // The atlases decode on the thread pool and the world builds on a thread of its own while the window opens.
        AtlasPictures.BeginLoading(AssetPaths.Art, options.StartChapter, options.StartsOnPlay);
        var loader = WorldLoader.Begin(options);

        try
        {
            using var game = new DelveGame(options, loader);
            // Ctrl+C or a stop request closes the game as the window's close button does: the save, the
            // options and the window's place are written on the way out.
            using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, c => { c.Cancel = true; game.Exit(); });
            using var stop = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c => { c.Cancel = true; game.Exit(); });
            game.Run();
            if (game.Autoplay is { } run) return AutoplayHost.ExitCode(run);
            if (game.ScreenshotError is { } shotError)
            {
                Console.Error.WriteLine(shotError);
                return 1;
            }
            return game.StartError is null ? 0 : BrokenInstall;
        }
        catch (Exception e) when (IsNoDisplay(e))
        {
            loader.CloseUntaken();
            Console.Error.WriteLine("Delve could not open a window (no display?): " + e.Message);
            return 3;
        }
    }

    /// <summary>Steps the scenes without a window: checks that they build and run.</summary>
    private static int RunHeadless(HostOptions options)
    {
        using var world = RunWorld.Open(options);   // the clips' slots and lengths; nothing plays
        GameScenes.RegisterAll(world);
        string scene = options.StartScene;
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"No scene named '{scene}'.");
            return 2;
        }
        int frames = options.Frames ?? 60;
        try
        {
            ShippedTables.CheckAll(world);
            world.Scenes.LoadScene(scene);
            for (int i = 0; i < frames; i++) world.Step(1f / 60f);
            world.Faults.Flush();
        }
        catch (ShippedTableException e)
        {
            Console.Error.WriteLine(e.Message);
            return BrokenInstall;
        }
        finally
        {
            PlayerStore.Close(world);
        }
        Console.WriteLine($"Scene '{scene}' ran {frames} frames headless, faults {world.Faults.Count}.");
        return 0;
    }

    /// <summary>The exit code of a run whose shipped files are broken.</summary>
    private const int BrokenInstall = 4;

    private static bool IsNoDisplay(Exception e)
    {
        for (var x = e; x is not null; x = x.InnerException)
        {
            var m = x.Message;
            if (m.Contains("No such display", StringComparison.OrdinalIgnoreCase) ||
                m.Contains("Failed to create", StringComparison.OrdinalIgnoreCase) ||
                m.Contains("display", StringComparison.OrdinalIgnoreCase) ||
                x is DllNotFoundException)
                return true;
        }
        return false;
    }
}
