using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The item catalogue's template resource: the shipped shop item and item spec tables, read with the
/// sheet loader's parsers, plus the pictures, which the tables do not hold.
/// </summary>
public static class ItemContent
{
    public const string Path = "ShopItemManager";
    public const string ShopItemFile = "shop_item.tsv";
    public const string ItemGrowthFile = "item_growth.tsv";

    /// <summary>The kind icons, entry k − 1 for kind k.</summary>
    public static readonly IReadOnlyList<string> KindIcons = Array.ConvertAll(Enum.GetValues<ItemType>(), kind => "ui/kind_" + PictureWord(kind));

    public static GameObject Build(World world) =>
        Build(ShippedTables.Read(world, ShopItemFile), ShippedTables.Read(world, ItemGrowthFile));

    /// <summary>A catalogue template from table texts; a table that cannot be read is logged and left empty.</summary>
    public static GameObject Build(string? shopItemText, string? itemSpecText)
    {
        var template = GameObject.CreateTemplate(Path);
        var catalogue = template.AddComponent<ShopItemManager>();
        try
        {
            catalogue.shopItemSet = ShopItemTab.Parse(shopItemText, KindIcons);
        }
        catch (TabTableException e)
        {
            Log.Warn("Item catalogue: " + ShopItemFile + " " + e.Message + "; the catalogue has no items");
        }
        try
        {
            catalogue.itemSpecTypeIncs = ItemGrowthTab.Parse(itemSpecText);
        }
        catch (TabTableException e)
        {
            Log.Warn("Item catalogue: " + ItemGrowthFile + " " + e.Message + "; no stat grows");
        }
        foreach (var set in catalogue.shopItemSet)
            foreach (var item in set.shopItem)
                item.sprite = PictureOf(item.itemType, item.inTypeId);
        return template;
    }

    /// <summary>The atlas key of an item's picture: items/&lt;kind&gt;_&lt;n&gt;, n counted from 1 ("items/weapon_1" … "items/shose_6").</summary>
    public static string PictureOf(ItemType kind, int inTypeId) => "items/" + PictureWord(kind) + "_" + (inTypeId + 1);

    private static string PictureWord(ItemType kind) => kind.ToString().ToLowerInvariant();
}
