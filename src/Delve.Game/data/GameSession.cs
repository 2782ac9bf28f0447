using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The choices one run is started with, kept by its world: the chapter and mode a play opens in (the
/// lobby's cards set them), a developer's language for this run, and where the shipped tables lie. The
/// host fills in its world's session before the first scene; a test's world starts with the defaults.
/// </summary>
public sealed class GameSession
{
    /// <summary>The chosen chapter, 0-based.</summary>
    public int Chapter;
    public bool HardMode;

    /// <summary>
    /// A developer's choice for one run (the host's --language): used instead of the stored choice and
    /// never stored. Null for normal play.
    /// </summary>
    public Language? ForcedLanguage;

    /// <summary>A developer's look at one of the play screen's panels (the host's --show): pause, dead or result.</summary>
    public string? ShowPanel;

    /// <summary>The folder of the shipped tables (localize.tsv …).</summary>
    public string TablesDir = DefaultTablesDir;

    /// <summary>The device locale a first start reads; null means the system's UI culture. For tests.</summary>
    public Func<CultureInfo>? DeviceCulture;

    /// <summary>The tables copied beside the program.</summary>
    public static string DefaultTablesDir => System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "tables");

    public static GameSession Of(World world) => world.Service(static _ => new GameSession());

    /// <summary>The running world's session.</summary>
    public static GameSession Current => Of(World.Current);
}
