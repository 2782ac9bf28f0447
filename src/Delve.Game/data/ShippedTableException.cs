namespace Delve.Game;

/// <summary>
/// A table shipped with the game cannot be read or holds no rows: the install is broken, and an empty
/// catalogue or text table would only hide that. Names the file so the player can report it.
/// </summary>
public sealed class ShippedTableException(string fileName, string reason)
    : Exception("The game's table " + fileName + " " + reason + ".")
{
    public string FileName { get; } = fileName;
    public string Reason { get; } = reason;
}
