using Delve.Engine;
using Delve.Game;

namespace Delve.Desktop;

/// <summary>Puts the run's options into its world's session, before the first scene opens.</summary>
internal static class HostSession
{
    public static void Apply(HostOptions options, World world)
    {
        var session = GameSession.Of(world);
        session.TablesDir = AssetPaths.Tables;
        // The chapter a play starts in, as the lobby's chapter cards would choose it (1-based here).
        if (options.Chapter is { } chapter) session.Chapter = chapter - 1;
        if (options.Hard) session.HardMode = true;
        session.ShowPanel = options.ShowPanel;
        // This run only: never stored. Program has already refused a name it does not know.
        if (options.Language is { } name && Languages.TryParseName(name, out var language)) session.ForcedLanguage = language;
    }
}
