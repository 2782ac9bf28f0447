namespace Delve.Game;

/// <summary>The item kind; the value is the thousands of an item id, so there is no kind 0.</summary>
public enum ItemType
{
    Weapon = 1,
    MagicBall = 2,
    Pet = 3,
    Armor = 4,
    Shield = 5,
    Shose = 6,
}
