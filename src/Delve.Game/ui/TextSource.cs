namespace Delve.Game;

/// <summary>
/// Where the interface gets the text of a translation key in the player's language. The key itself until
/// the game start points it at the localization table.
/// </summary>
internal static class TextSource
{
    internal static Func<string, string> Translate = static key => key;
}
