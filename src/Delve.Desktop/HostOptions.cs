using System.Globalization;
using Delve.Game.Content;

namespace Delve.Desktop;

/// <summary>Developer options of the executable. Normal players start it with none.</summary>
internal sealed record HostOptions
{
    public string? Scene { get; init; }
    public int? Seed { get; init; }
    public string? Language { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>--size was given: this run's window size wins over the remembered one.</summary>
    public bool SizeGiven { get; init; }
    public bool Headless { get; init; }
    public bool Stats { get; init; }
    public int? PreviewChapter { get; init; }
    public int? Chapter { get; init; }

    /// <summary>The chapter (1-based) the run opens in: its world page is picked first.</summary>
    public int StartChapter => Chapter ?? 1;

    /// <summary>The scene the run opens on.</summary>
    public string StartScene => Scene ?? GameScenes.StartScene;

    /// <summary>The run opens on a play, so its first frame draws the chapter's world (a start on the lobby does not).</summary>
    public bool StartsOnPlay => GameScenes.OpensOnPlay(StartScene);
    public bool Hard { get; init; }
    /// <summary>The move stick held to the right, as a player walking would (steady walking figures).</summary>
    public bool Walk { get; init; }
    /// <summary>The bridge autopilot steers the hero onto each new map in place of the gamepad.</summary>
    public bool AutoWalk { get; init; }
    /// <summary>A bot plays this chapter (1-7) from its first map to the result, then the run exits.</summary>
    public int? Autoplay { get; init; }
    /// <summary>The autoplay's player comes with the gear, level and gems of one who has reached the chapter.</summary>
    public bool Kit { get; init; }
    public int PreviewCount { get; init; } = 5;
    public string PreviewDir { get; init; } = "map-previews";
    /// <summary>The folder that holds the player store (prefs.json, settings.json) for this run, instead of the user data folder.</summary>
    public string? DataDir { get; init; }
    /// <summary>A panel of the play screen opened a second into the play (pause, dead, result), to look at it.</summary>
    public string? ShowPanel { get; init; }

    public const string Usage =
        "Options: --scene NAME  --seed N  --language NAME  --frames N  --screenshot PATH  --size WxH  --headless  --stats  --chapter N  --hard  --walk  --autowalk  --autoplay CHAPTER [--hard] [--seed N] [--headless] [--kit]  --preview-maps CHAPTER [--count N] [--out DIR]  --data-dir DIR  --show pause|dead|result|reward|choice|advert";

    /// <summary>Parses the command line; returns null and an error text for anything it does not understand.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (a)
            {
                case "--scene":
                    if (Next() is not { } s) return Fail(out error, "--scene needs a scene name");
                    o = o with { Scene = s };
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) return Fail(out error, "--seed needs an integer");
                    o = o with { Seed = seed };
                    break;
                case "--language":
                    if (Next() is not { } lang) return Fail(out error, "--language needs a language name");
                    o = o with { Language = lang };
                    break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1) return Fail(out error, "--frames needs a positive integer");
                    o = o with { Frames = n };
                    break;
                case "--screenshot":
                    if (Next() is not { } path) return Fail(out error, "--screenshot needs a file path");
                    o = o with { ScreenshotPath = path };
                    break;
                case "--size":
                    var parts = Next()?.Split('x');
                    if (parts is not { Length: 2 } || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w < 90 || h < 160)
                        return Fail(out error, "--size needs WIDTHxHEIGHT, at least 90x160");
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--preview-maps":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ch) || ch < 1 || ch > 7) return Fail(out error, "--preview-maps needs a chapter number 1 to 7");
                    o = o with { PreviewChapter = ch };
                    break;
                case "--chapter":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var pc) || pc < 1 || pc > 7) return Fail(out error, "--chapter needs a chapter number 1 to 7");
                    o = o with { Chapter = pc };
                    break;
                case "--hard":
                    o = o with { Hard = true };
                    break;
                case "--walk":
                    o = o with { Walk = true };
                    break;
                case "--autowalk":
                    o = o with { AutoWalk = true };
                    break;
                case "--autoplay":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ac) || ac < 1 || ac > 7) return Fail(out error, "--autoplay needs a chapter number 1 to 7");
                    o = o with { Autoplay = ac };
                    break;
                case "--kit":
                    o = o with { Kit = true };
                    break;
                case "--count":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var cnt) || cnt < 1 || cnt > 100) return Fail(out error, "--count needs 1 to 100");
                    o = o with { PreviewCount = cnt };
                    break;
                case "--out":
                    if (Next() is not { } dir) return Fail(out error, "--out needs a folder");
                    o = o with { PreviewDir = dir };
                    break;
                case "--data-dir":
                    if (Next() is not { Length: > 0 } dataDir) return Fail(out error, "--data-dir needs a folder");
                    o = o with { DataDir = dataDir };
                    break;
                case "--show":
                    if (Next() is not { } panel || !Game.PlayScreenPreview.Panels.Contains(panel)) return Fail(out error, "--show needs one of: " + string.Join(", ", Game.PlayScreenPreview.Panels));
                    o = o with { ShowPanel = panel };
                    break;
                case "--stats":
                    o = o with { Stats = true };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                default:
                    return Fail(out error, "Unknown option " + a);
            }
        }
        if (o.ScreenshotPath is not null && o.Frames is null) o = o with { Frames = 30 };
        if (o.Autoplay is not null && (o.Scene is not null || o.Frames is not null || o.PreviewChapter is not null))
            return Fail(out error, "--autoplay plays the chapter to its end: it takes no --scene, --frames or --preview-maps");
        if (o.Autoplay is { } played) o = o with { Chapter = played };
        return o;
    }

    private static HostOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
