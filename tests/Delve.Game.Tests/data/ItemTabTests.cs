namespace Delve.Game.Tests;

public class ItemTabTests
{
    private const string Header = "inTypeId\tname\tnote\tkind\tstar\ts1\tv1\ts2\tv2\ts3\tv3\tprice\n";
    private static readonly string[] Icons = ["i1", "i2", "i3", "i4", "i5", "i6"];

    private static List<ShopItemSet> Shop(params string[] lines) => ShopItemTab.Parse(Header + string.Join("\n", lines), Icons);

    [Fact]
    public void ANullSecondSpecMovesThePriceBlockToColumnNine()
    {
        var sets = Shop(
            "0\tOne\t-\tArmor\t2\tHeart\t95\tNull\t7\t40\t8\t20\t300\t260",
            "1\tThree\t-\tArmor\t3\tHeart\t10\tDodgeProb\t20\tMoveSpeed\t30\t41\t9\t21\t301\t261");
        // Kinds count from 1 and the list from 0, so Armor, the fourth kind, sits at index 3 and
        // takes icon i4.
        var items = sets[(int)ItemType.Armor - 1].shopItem;

        var one = items[0];
        Assert.Equal((0, "One", ItemType.Armor, "i4", 2), (one.inTypeId, one.name, one.itemType, one.typeSprite, one.star));
        Assert.Equal((40, 8, 20, 300, 260), (one.sellPrice, one.sellPriceByLevel, one.sellPriceByStar, one.weightNormal, one.weightCash));
        Assert.Equal((ItemSpecType.Heart, 95), (Assert.Single(one.itemSpec).specType, one.itemSpec[0].value));

        var three = items[1];
        Assert.Equal([ItemSpecType.Heart, ItemSpecType.DodgeProb, ItemSpecType.MoveSpeed], Array.ConvertAll(three.itemSpec, s => s.specType));
        Assert.Equal((41, 9, 21, 301, 261), (three.sellPrice, three.sellPriceByLevel, three.sellPriceByStar, three.weightNormal, three.weightCash));
    }

    [Fact]
    public void SetsFollowKindOrderAndItemsFollowLineOrder()
    {
        var sets = Shop(
            "0\tShoe\t-\tShose\t1\tMoveSpeed\t1\tNull\t0\t1\t1\t1\t1\t1",
            "0\tStaff\t-\tWeapon\t1\tATK\t1\tNull\t0\t1\t1\t1\t1\t1",
            "1\tStaff2\t-\tWeapon\t1\tATK\t1\tNull\t0\t1\t1\t1\t1\t1",
            "0\tLost\t-\tweapon\t1\tATK\t1\tNull\t0\t1\t1\t1\t1\t1",    // kind names are case-sensitive
            "0\tLost2\t-\t1\t1\tATK\t1\tNull\t0\t1\t1\t1\t1\t1");        // and never numbers
        Assert.Equal(["Weapon", "MagicBall", "Pet", "Armor", "Shield", "Shose"], sets.ConvertAll(s => s.name));
        Assert.Equal(["i1", "i2", "i3", "i4", "i5", "i6"], sets.ConvertAll(s => s.typeSprite));
        Assert.Equal(["Staff", "Staff2"], Array.ConvertAll(sets[0].shopItem, i => i.name));
        Assert.Equal("Shoe", Assert.Single(sets[5].shopItem).name);
        // Of the five lines two name no known kind and are dropped without an error. Kinds without
        // lines keep their set, with no items in it.
        Assert.Equal(3, sets.Sum(s => s.shopItem.Length));
    }

    [Fact]
    public void AnUnknownSpecNameIsSkippedButItsValueMustStillBeANumber()
    {
        // Power is no known spec, but it is not Null either, so the third pair is still read and
        // the prices start at column 11.
        var sets = Shop("0\tA\t-\tPet\t1\tArrowAtk\t90\tPower\t5\tNull\t0\t1\t1\t1\t1\t1");
        Assert.Equal(ItemSpecType.ArrowAtk, Assert.Single(sets[2].shopItem[0].itemSpec).specType);

        var e = Assert.Throws<TabTableException>(() => Shop("0\tA\t-\tPet\t1\tArrowAtk\t90\tPower\tlots\tNull\t0\t1\t1\t1\t1\t1"));
        Assert.Contains("line 1", e.Message);
    }

    [Theory]
    [InlineData("0\tA\t-\tPet\t1\tArrowAtk\t90\tNull\t0\t1\t1\t1\t1")]            // no cash weight
    [InlineData("0\tA\t-\tPet\t1\tArrowAtk\t90\tBow\t0\t1\t1\t1\t1\t1")]           // a third spec moves the block past the line
    [InlineData("x\tA\t-\tPet\t1\tArrowAtk\t90\tNull\t0\t1\t1\t1\t1\t1")]
    [InlineData("0\tA\t-\tPet\t1.5\tArrowAtk\t90\tNull\t0\t1\t1\t1\t1\t1")]
    public void ALineWithoutItsCellsOrNumbersStopsTheTable(string badLine)
    {
        // The good first line shows that one bad line fails the whole parse instead of being left
        // out, and that the message counts from the first data line.
        var e = Assert.Throws<TabTableException>(() => Shop("0\tGood\t-\tPet\t1\tArrowAtk\t90\tNull\t0\t1\t1\t1\t1\t1", badLine));
        Assert.Contains("line 2", e.Message);
    }

    [Fact]
    public void IntegersMayCarrySurroundingWhiteSpace()
    {
        // The padded cells are the id, the stars, a spec value and the last weight, so trimming is
        // tested at both ends of the line.
        var sets = Shop(" 0 \tA\t-\tPet\t 2\tArrowAtk\t90 \tNull\t0\t1\t1\t1\t1\t 1 ");
        Assert.Equal((0, 2, 1), (sets[2].shopItem[0].inTypeId, sets[2].shopItem[0].star, sets[2].shopItem[0].weightCash));
    }

    [Fact]
    public void SpecRulesReadTheirGrowthDivisorAndPercentFlag()
    {
        // Unlike an unknown spec on an item, the unknown type Nobody still yields a rule, and its
        // type reads as ATK. Its percent cell of 2 reads as false, as 0 does.
        var rules = ItemGrowthTab.Parse("type\tlv\tstar\tdived\tpercent\nMoveSpeed\t2\t10\t100\t1\nNobody\t3\t4\t5\t2\nHeart\t1\t0\t100\t0\n");
        var move = rules[0];
        Assert.Equal((ItemSpecType.MoveSpeed, true), (move.itemSpecType, move.percent));
        var spec = new ItemSpec { specType = ItemSpecType.MoveSpeed, specInc = move };
        // Each growth step is divided by dived: 2 / 100 per level and 10 / 100 per star.
        Assert.Equal((0.02f, 0.1f), (spec.GetLevelUpValue(), spec.GetStarUpValue()));
        Assert.Equal((ItemSpecType.ATK, 3, 4, 5, false), (rules[1].itemSpecType, rules[1].specIncByLevel, rules[1].specIncByStar, rules[1].dived, rules[1].percent));
        Assert.False(rules[2].percent);
        // The line stops before the percent cell, so a missing flag is an error and not false.
        Assert.Throws<TabTableException>(() => ItemGrowthTab.Parse("h\nATK\t1\t2\t3\n"));
    }

    [Fact]
    public void AnUnreadableShippedTableLeavesAnEmptyCatalogueAndOneLine()
    {
        var lines = new List<string>();
        using var w = new GameTestWorld();
        using (Delve.Engine.Log.CaptureThisThread(lines.Add))
        {
            // The word one stands in the star column, index 4, so the item table fails. The growth
            // table is read independently and keeps its rule.
            var template = Delve.Game.Content.ItemContent.Build(Header + "0\tA\t-\tPet\tone", "h\nATK\t1\t1\t1\t0");
            var catalogue = template.GetComponent<ShopItemManager>()!;
            Assert.Empty(catalogue.shopItemSet);
            Assert.Single(catalogue.itemSpecTypeIncs);
        }
        Assert.Contains("shop_item.tsv line 1: column 4", Assert.Single(lines));
    }
}
