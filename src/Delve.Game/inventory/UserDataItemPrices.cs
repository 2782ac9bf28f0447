namespace Delve.Game;

/// <summary>The profile's item level price for a widget's copy.</summary>
public static class UserDataItemPrices
{
    /// <summary>Gold for the copy's next level, −1 at its cap.</summary>
    public static int GetItemLevelUpPrice(this UserData profile, InventoryItem item) =>
        item.saveData is null ? -1 : profile.GetItemLevelUpPrice(item.Level, item.Stars);
}
