namespace Delve.Game;

/// <summary>
/// The shop item table, one line per catalogue item: position, name, an unread note, kind, stars, two
/// or three specs (a second spec named "Null" means there is no third), then the sell price and box
/// weights. Items come out as one set per kind, in kind order, items in line order.
/// </summary>
public static class ShopItemTab
{
    public const string NoSpec = "Null";
    private static readonly ItemType[] Kinds = Enum.GetValues<ItemType>();

    /// <summary>The six kind sets. Throws <see cref="TabTableException"/> at the first line that lacks a cell or an integer.</summary>
    /// <param name="kindIcons">The kind icons, entry k − 1 for kind k.</param>
    public static List<ShopItemSet> Parse(string? text, IReadOnlyList<string> kindIcons)
    {
        var byKind = new List<ShopItem>[Kinds.Length];
        for (int k = 0; k < byKind.Length; k++) byKind[k] = new List<ShopItem>();
        foreach (var row in TabTable.Parse(text))
        {
            var item = ReadItem(row, kindIcons);
            if (item.itemType != 0) byKind[(int)item.itemType - 1].Add(item);
        }

        var sets = new List<ShopItemSet>(Kinds.Length);
        foreach (var kind in Kinds)
        {
            sets.Add(new ShopItemSet
            {
                itemType = kind,
                name = kind.ToString(),
                typeSprite = kindIcons[(int)kind - 1],
                shopItem = byKind[(int)kind - 1].ToArray(),
            });
        }
        return sets;
    }

    private static ShopItem ReadItem(TabRow row, IReadOnlyList<string> kindIcons)
    {
        var item = new ShopItem { inTypeId = row.Int(0), name = row.Cell(1) };
        if (EnumName.TryParse(row.Cell(3), out ItemType kind))
        {
            item.itemType = kind;
            item.typeSprite = kindIcons[(int)kind - 1];
        }
        item.star = row.Int(4);

        var specs = new List<ItemSpec>(3);
        AddSpec(specs, row, 5);
        AddSpec(specs, row, 7);
        bool third = row.Cell(7) != NoSpec;
        if (third) AddSpec(specs, row, 9);
        item.itemSpec = specs.ToArray();

        int p = third ? 11 : 9;
        item.sellPrice = row.Int(p);
        item.sellPriceByLevel = row.Int(p + 1);
        item.sellPriceByStar = row.Int(p + 2);
        item.weightNormal = row.Int(p + 3);
        item.weightCash = row.Int(p + 4);
        return item;
    }

    /// <summary>The value is read first, so a bad number fails even under a name that matches nothing.</summary>
    private static void AddSpec(List<ItemSpec> specs, TabRow row, int column)
    {
        int value = row.Int(column + 1);
        if (EnumName.TryParse(row.Cell(column), out ItemSpecType type))
            specs.Add(new ItemSpec { specType = type, value = value });
    }
}
