namespace Delve.Game;

/// <summary>One catalogue item.</summary>
public sealed class ShopItem
{
    /// <summary>Also the text key of the shown name.</summary>
    public string name = "";
    /// <summary>Atlas key of the item's picture.</summary>
    public string sprite = "";
    /// <summary>Base stars of a newly obtained copy.</summary>
    public int star;
    /// <summary>0 (no kind) only for a table line whose kind matched nothing; such items join no list.</summary>
    public ItemType itemType;
    /// <summary>Atlas key of the kind's icon.</summary>
    public string typeSprite = "";
    /// <summary>Position within its kind's list, from 0.</summary>
    public int inTypeId;
    public int sellPrice;
    public int sellPriceByLevel;
    public int sellPriceByStar;
    /// <summary>Tickets in the draw of a free box.</summary>
    public int weightNormal;
    /// <summary>Tickets in the draw of a gem box.</summary>
    public int weightCash;
    /// <summary>Up to three stat bonuses, in table order.</summary>
    public ItemSpec[] itemSpec = [];

    /// <summary>Kind × 1000 + position: the first weapon is 1000, the third pet 3002.</summary>
    public int GetId() => (int)itemType * 1000 + inTypeId;

    /// <summary>Gold for selling a copy at a level and star count.</summary>
    public int GetSellPrice(int lv, int star) => sellPrice + lv * sellPriceByLevel + star * sellPriceByStar;

    /// <summary>The weight an equipped copy with this many stars puts on the carrying capacity.</summary>
    public static int GetLoadCost(int star) => 3 * star - 2;
}
