namespace Delve.Game;

/// <summary>The views of the lobby's bottom bar, numbered as its buttons stand from left to right.</summary>
public static class LobbyTab
{
    public const int Home = 0;
    public const int Inventory = 1;
    public const int Shop = 2;
    public const int Quest = 3;

    public const int Count = 4;

    /// <summary>The bar button (and view tween) of each tab, in tab order.</summary>
    public static readonly string[] Names = ["Home", "Inventory", "Shop", "Quest"];

    /// <summary>The tab of a bar button's name; -1 for any other name.</summary>
    public static int Of(string name) => Array.IndexOf(Names, name);
}
