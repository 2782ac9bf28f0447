using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.Language is { } lang)
        {
            if (!Languages.TryParseName(lang, out var language))
            {
                Console.Error.WriteLine($"Unknown language '{lang}'. Languages: {string.Join(", ", Enum.GetNames<Language>())}");
                return 2;
            }
            Localize.ForcedLanguage = language;   // this run only: never stored
        }
        // The chapter a play starts in, as the lobby's chapter cards would choose it (1-based here).
        if (options.Chapter is { } chapter) LobbyUIManager.SELECT_CHAPTER = chapter - 1;
        if (options.Hard) LobbyUIManager.HARD_MODE = true;
        // Screenshot and preview runs are for developers: they never touch the player's progress.
        PlayerStore.Scratch = options.Frames is not null || options.PreviewChapter is not null;
        if (options.Headless) return RunHeadless(options);

        try
        {
            using var game = new DelveGame(options);
            game.Run();
            if (game.ScreenshotError is { } shotError)
            {
                Console.Error.WriteLine(shotError);
                return 1;
            }
            return 0;
        }
        catch (Exception e) when (IsNoDisplay(e))
        {
            Console.Error.WriteLine("Delve could not open a window (no display?): " + e.Message);
            return 3;
        }
    }

    /// <summary>Steps the scenes without a window: checks that they build and run.</summary>
    private static int RunHeadless(HostOptions options)
    {
        using var world = new World();
        GameAssets.TablesDir = AssetPaths.Tables;
        if (options.Seed is { } seed) world.Random.SetSeed(seed);
        GameScenes.RegisterAll(world);
        string scene = options.Scene ?? GameScenes.StartScene;
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"No scene named '{scene}'.");
            return 2;
        }
        world.Scenes.LoadScene(scene);
        int frames = options.Frames ?? 60;
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
        world.Faults.Flush();
        Console.WriteLine($"Scene '{scene}' ran {frames} frames headless, faults {world.Faults.Count}.");
        return 0;
    }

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
