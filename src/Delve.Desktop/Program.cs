using System.Diagnostics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Desktop;

/// <summary>
/// Entry point. Until the window lands this runs the game headless for a number of frames,
/// which checks that the scenes build and step: `--scene NAME --frames N --seed N`.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string scene = GameScenes.Gallery;
        int frames = 60;
        int? seed = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--scene" when i + 1 < args.Length: scene = args[++i]; break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var f): frames = f; i++; break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s): seed = s; i++; break;
                default:
                    Console.Error.WriteLine($"Unknown option {args[i]}. Options: --scene NAME --frames N --seed N");
                    return 2;
            }
        }

        using var world = new World();
        if (seed is { } sd) world.Random.SetSeed(sd);
        GameScenes.RegisterAll(world);
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"No scene named '{scene}'.");
            return 2;
        }
        world.Scenes.LoadScene(scene);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
        Console.WriteLine($"Delve: scene '{scene}' ran {frames} frames headless in {clock.Elapsed.TotalMilliseconds:0.0} ms.");
        return 0;
    }
}
