namespace Delve.Game;

/// <summary>
/// The languages of the game. The member names are what the preference store keeps, and the order is
/// the order of the settings dialog's language list and of the localize table's columns.
/// </summary>
public enum Language
{
    English = 0,
    Korean = 1,
    China = 2,
    Japan = 3,
    Spanish = 4,
    Portuguese = 5,
    French = 6,
}
