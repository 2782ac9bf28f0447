namespace Delve.Game;

/// <summary>One kind's list of items, in position order.</summary>
public sealed class ShopItemSet
{
    /// <summary>The kind's member name.</summary>
    public string name = "";
    public ItemType itemType;
    /// <summary>Atlas key of the kind's icon.</summary>
    public string typeSprite = "";
    public ShopItem[] shopItem = [];
}
