using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Where the interface gets the text of a translation key in the player's language, per world. The key
/// itself until the game start points the world's source at the localization table.
/// </summary>
internal static class TextSource
{
    private sealed class Source
    {
        public Func<string, string> translate = static key => key;
    }

    private static readonly Func<string, string> Untranslated = static key => key;

    internal static Func<string, string> Translate
    {
        get => World.CurrentOrNull is null ? Untranslated : WorldServices.State<Source>().translate;
        set => Use(World.Current, value);
    }

    /// <summary>Points a world's interface at a source of texts.</summary>
    internal static void Use(World world, Func<string, string> translate) =>
        world.Service(static _ => new Source()).translate = translate;
}
