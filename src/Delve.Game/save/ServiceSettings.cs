using System.Text.Json;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Addresses and identifiers of the outside services (daytime servers, connectivity probe, the folder
/// that stands for the cloud, the advert service's game ids and its card's readiness), read from the same <c>settings.json</c>
/// as <see cref="GameSettings"/>. Members are matched without regard to case; a missing member keeps
/// its built-in value; a file that does not fit keeps every built-in value.
/// </summary>
public sealed record ServiceSettings
{
    /// <summary>Public servers that answer in the NIST daytime format, as host:port, tried in this order.</summary>
    public IReadOnlyList<string> DaytimeServers { get; init; } = DefaultDaytimeServers;

    public static readonly IReadOnlyList<string> DefaultDaytimeServers =
    [
        "time-a-g.nist.gov:13", "time-b-g.nist.gov:13", "time-c-g.nist.gov:13", "time-d-g.nist.gov:13",
        "time-a-wwv.nist.gov:13", "time-b-wwv.nist.gov:13", "time-c-wwv.nist.gov:13", "time-d-wwv.nist.gov:13",
        "time-a-b.nist.gov:13", "time-b-b.nist.gov:13", "time-c-b.nist.gov:13", "time-d-b.nist.gov:13",
        "time.nist.gov:13", "utcnist.colorado.edu:13", "utcnist2.colorado.edu:13",
    ];

    /// <summary>Servers asked per time query at most.</summary>
    public int DaytimeAttempts { get; init; } = 10;
    public int DaytimeTimeoutMs { get; init; } = 3000;
    /// <summary>A daytime reply is one short line; anything longer is not a daytime server.</summary>
    public int DaytimeReplyLimitBytes { get; init; } = 256;

    /// <summary>The connectivity probe's page; its first 80 characters must contain <see cref="ProbeText"/>.</summary>
    public string ProbeAddress { get; init; } = "http://www.msftconnecttest.com/connecttest.txt";
    public string ProbeText { get; init; } = "Microsoft Connect Test";
    public int ProbeTimeoutMs { get; init; } = 5000;

    /// <summary>Upper bound of any HTTP answer the game reads (published tables are far smaller).</summary>
    public int ResponseLimitBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>The folder that stands for the saved-games cloud; empty means "cloud" beside the preference store.</summary>
    public string CloudFolder { get; init; } = "";
    /// <summary>The account the cloud signs in as; empty means signing in fails (a guest only).</summary>
    public string CloudAccountId { get; init; } = "Player";

    /// <summary>The game's identifiers at the advertising service (7 decimal digits).</summary>
    public string AdvertGameIdAndroid { get; init; } = "1000001";
    public string AdvertGameIdIos { get; init; } = "1000002";
    /// <summary>Whether the advert card has an advert ready to show (off: every advert button stays hidden).</summary>
    public bool AdvertReady { get; init; } = true;
    /// <summary>Every advert fails to show, as when the service has nothing to play (for trying the failure path).</summary>
    public bool AdvertFails { get; init; }
    /// <summary>Seconds the advert card runs before its reward is earned.</summary>
    public int AdvertSeconds { get; init; } = 5;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The settings beside a store, the cloud folder made absolute beside it when not set.</summary>
    public static ServiceSettings LoadBeside(PreferenceStore store)
    {
        string folder = Path.GetDirectoryName(store.FilePath) ?? ".";
        var settings = Load(Path.Combine(folder, GameSettings.FileName));
        return settings.CloudFolder.Length > 0 ? settings : settings with { CloudFolder = Path.Combine(folder, "cloud") };
    }

    public static ServiceSettings Load(string path)
    {
        if (!File.Exists(path)) return new ServiceSettings();
        try
        {
            return JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), Options) ?? new ServiceSettings();
        }
        catch (JsonException e)
        {
            // Names the position, never the text: the file also holds pass phrases.
            Log.Warn("Settings: the outside-service members of " + path + " do not fit (line " + (e.LineNumber + 1) + "); using built-in values");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Settings: " + path + " could not be read (" + e.GetType().Name + "); using built-in outside-service values");
        }
        return new ServiceSettings();
    }

    /// <summary>The world's settings, read once per world.</summary>
    public static ServiceSettings Of(World world) => world.Service(static w => LoadBeside(w.Preferences));
}
