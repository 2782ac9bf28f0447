using Delve.Engine;
using Delve.Game;
using Delve.Game.Content;

namespace Delve.Desktop;

/// <summary>The host's side of --autoplay: the play it opens, the seed it reports and the exit code of its end.</summary>
internal static class AutoplayHost
{
    /// <summary>The seed of a run that names none.</summary>
    public const int DefaultSeed = 1;

    public const int ExitCleared = 0;
    public const int ExitFailed = 2;
    public const int ExitDefeated = 3;

    public static int Seed(HostOptions options) => options.Seed ?? DefaultSeed;

    /// <summary>Seeds the world and opens the chosen chapter's play; the lines go to the console.</summary>
    public static AutoplayRun Start(HostOptions options, World world)
    {
        world.Random.SetSeed(Seed(options));
        if (options.Kit)
        {
            // The record the play reads is loaded first, so the kit is on the hero when the scene builds it.
            GameServices.EnsureStarted(world);
            if (ShopItemManager.Instance is { } catalogue)
                AutoplayKit.Equip(BinarySave.Instance, catalogue, UserData.Instance, options.Autoplay!.Value, options.Hard);
        }
        world.Scenes.LoadScene(PlayScene.Name);
        return new AutoplayRun(world, options.Autoplay!.Value, options.Hard, Seed(options), Console.WriteLine);
    }

    public static int ExitCode(AutoplayRun run) => run.Outcome switch
    {
        AutoplayOutcome.Cleared => ExitCleared,
        AutoplayOutcome.Defeated => ExitDefeated,
        _ => ExitFailed,
    };

    /// <summary>Plays the chapter without a window at the fixed frame time, with a scratch store.</summary>
    public static int RunHeadless(HostOptions options)
    {
        using var world = RunWorld.Open(options);
        GameScenes.RegisterAll(world);
        try
        {
            ShippedTables.CheckAll(world);
            var run = Start(options, world);
            run.PlayHeadless();
            world.Faults.Flush();
            if (world.Faults.Count > 0) Console.WriteLine($"autoplay: {world.Faults.Count} faults in the play (see the log)");
            return ExitCode(run);
        }
        catch (ShippedTableException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitFailed;
        }
        finally
        {
            PlayerStore.Close(world);
        }
    }
}
