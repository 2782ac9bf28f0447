/*
 * Checks the shipped item catalogue (ids, pictures, names, rarity, stats) and the formulas for an
 * item's stats and prices. StartShipped builds the template in the current world, instantiates it
 * and calls Init on the copy, so a GameTestWorld must exist before it is called. The tests of
 * missing rules and misplaced items build their own small template instead, and the plain formula
 * tests need no world.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class ItemCatalogueTests
{
    /// <summary>A live catalogue started the way the lobby does: a fresh copy of the shipped template.</summary>
    private static ShopItemManager StartShipped(List<string>? log = null)
    {
        // The capture spans both the build and Init, so problems reported by either reach the
        // caller's list. Without a list the lines go to a throwaway one.
        using var capture = Log.CaptureThisThread((log ?? new List<string>()).Add);
        var template = ItemContent.Build(World.Current);
        var catalogue = EngineObject.Instantiate(template).GetComponent<ShopItemManager>()!;
        catalogue.Init();
        return catalogue;
    }

    /// <summary>
    /// An id is the kind's number times 1000 plus the item's index in that kind's list: 3002 is
    /// kind 3, index 2. Kinds start at 1, so 0 and 999 match nothing, and negative or extreme ids
    /// must give null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1000, "Wooden Staff")]
    [InlineData(1005, "Starfall Staff")]
    [InlineData(2000, "Pebble Orb")]
    [InlineData(3002, "Fairy Bow")]
    [InlineData(5005, "Aegis")]
    [InlineData(6000, "Worn Sandals")]
    [InlineData(6005, "Comet Boots")]
    [InlineData(999, null)]
    [InlineData(0, null)]
    [InlineData(-1, null)]
    [InlineData(-1000, null)]
    [InlineData(-5, null)]
    [InlineData(1006, null)]     // one past the weapons
    [InlineData(6006, null)]
    [InlineData(7000, null)]     // there are six kinds
    [InlineData(int.MaxValue, null)]
    [InlineData(int.MinValue, null)]
    public void GetItemByIdFindsItemsOnlyInsideTheKindsAndTheirLists(int id, string? expected)
    {
        using var w = new GameTestWorld();
        Assert.Equal(expected, StartShipped().GetItemById(id)?.name);
    }

    [Fact]
    public void EveryShippedItemIsFoundByItsOwnIdAndNamesAPicture()
    {
        using var w = new GameTestWorld();
        var log = new List<string>();
        var catalogue = StartShipped(log);
        Assert.Empty(log);   // no missing rule, no misplaced item
        // One set per kind, in ascending enum order.
        Assert.Equal(Enum.GetValues<ItemType>(), catalogue.shopItemSet.ConvertAll(s => s.itemType));
        foreach (var set in catalogue.shopItemSet)
        {
            Assert.Equal(6, set.shopItem.Length);
            Assert.Equal(set.itemType.ToString(), set.name);
            Assert.Equal("ui/kind_" + set.name.ToLowerInvariant(), set.typeSprite);
            foreach (var item in set.shopItem)
            {
                // The round trip must return the very same object, so an id that resolves to
                // another item with equal data would fail.
                Assert.Same(item, catalogue.GetItemById(item.GetId()));
                // Picture numbers count from one while inTypeId counts from zero: the weapon with
                // inTypeId 5 uses items/weapon_6.
                Assert.Equal($"items/{set.name.ToLowerInvariant()}_{item.inTypeId + 1}", item.sprite);
                Assert.Equal(set.typeSprite, item.typeSprite);
                Assert.All(item.itemSpec, spec => Assert.NotNull(spec.specInc));
            }
        }
        // The path follows the spelling of the enum name, so renaming that member changes which
        // picture is asked for.
        Assert.Equal("items/shose_6", catalogue.GetItemById(6005)!.sprite);
    }

    [Fact]
    public void ShippedItemNamesAreTextKeysAndRarerItemsAreRarer()
    {
        using var w = new GameTestWorld();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        // The first cell of each row is the text key. The ordinal set makes a difference in case
        // count as a missing key.
        foreach (var row in TabTable.Parse(GameAssets.ReadTable("localize.tsv"))) keys.Add(row[0]);
        var totals = new HashSet<(int normal, int cash)>();
        foreach (var set in StartShipped().shopItemSet)
        {
            // Each kind adds its pair of summed weights. Equal pairs collapse in the set, so one
            // remaining entry proves that the totals match across kinds.
            totals.Add((set.shopItem.Sum(i => i.weightNormal), set.shopItem.Sum(i => i.weightCash)));
            for (int i = 0; i < set.shopItem.Length; i++)
            {
                var item = set.shopItem[i];
                Assert.Contains(item.name, keys);
                Assert.InRange(item.star, 1, 5);
                Assert.InRange(item.itemSpec.Length, 1, 3);
                // The first item has no predecessor, but its key, stars and number of specs have
                // been checked above.
                if (i == 0) continue;
                var previous = set.shopItem[i - 1];
                // Neighbours may have equal stars, while weights must strictly fall and prices
                // strictly rise. Price and stat are compared at level 1 with each item's own
                // stars.
                Assert.True(item.star >= previous.star, item.name + " has fewer stars than the item before it");
                Assert.True(item.weightNormal < previous.weightNormal && item.weightCash < previous.weightCash, item.name + " is not rarer");
                Assert.True(item.GetSellPrice(1, item.star) > previous.GetSellPrice(1, previous.star), item.name + " sells for less");
                // The main stat of a kind grows along the list.
                Assert.True(item.itemSpec[0].GetValue(1, item.star) > previous.itemSpec[0].GetValue(1, previous.star), item.name + " is weaker");
            }
        }
        Assert.Single(totals);   // every kind is equally likely in a box
    }

    [Fact]
    public void KindsNeverShareAStatBecauseTheLaterSlotWouldReplaceIt()
    {
        using var w = new GameTestWorld();
        var owner = new Dictionary<ItemSpecType, ItemType>();
        // The first kind seen with a stat becomes its owner, and TryAdd then makes the check
        // trivially true. Later sightings compare against that owner, so two weapons may both have
        // ATK, but an armour with ATK would fail.
        foreach (var set in StartShipped().shopItemSet)
            foreach (var item in set.shopItem)
                foreach (var spec in item.itemSpec)
                    Assert.Equal(set.itemType, owner.TryAdd(spec.specType, set.itemType) ? set.itemType : owner[spec.specType]);
    }

    /// <summary>
    /// The value is (value + lv * specIncByLevel + (star - 1) * specIncByStar) / dived. Level 3
    /// with 3 stars gives (50 + 15 + 40) / 100 = 1.05, and level 1 already carries one level step:
    /// 55 / 100.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.55f)]
    [InlineData(3, 3, 1.05f)]
    [InlineData(10, 1, 1.0f)]
    public void GetValueCarriesOneLevelAtLevelOneAndGrowsPerStarAboveTheFirst(int lv, int star, float expected)
    {
        var spec = new ItemSpec { specType = ItemSpecType.ATK, value = 50, specInc = new ItemSpecTypeInc { specIncByLevel = 5, specIncByStar = 20, dived = 100 } };
        Assert.Equal(expected, spec.GetValue(lv, star), 5);
        Assert.Equal(0.05f, spec.GetLevelUpValue(), 5);
        Assert.Equal(0.2f, spec.GetStarUpValue(), 5);
    }

    [Fact]
    public void ASpecWithoutAUsableRuleGivesNothingAndIsReported()
    {
        using var w = new GameTestWorld();
        var lines = new List<string>();
        var template = GameObject.CreateTemplate("catalogue");
        var catalogue = template.AddComponent<ShopItemManager>();
        // Three specs for three cases: no rule for the type, a rule whose divisor is 0, and a type
        // with two rules.
        var noRule = new ItemSpec { specType = ItemSpecType.Heart, value = 300 };
        var zeroRule = new ItemSpec { specType = ItemSpecType.DashSpeed, value = 300 };
        var twice = new ItemSpec { specType = ItemSpecType.ATK, value = 0 };
        catalogue.itemSpecTypeIncs =
        [
            new() { itemSpecType = ItemSpecType.DashSpeed, dived = 0 },
            new() { itemSpecType = ItemSpecType.ATK, specIncByLevel = 7, dived = 1 },
            new() { itemSpecType = ItemSpecType.ATK, specIncByLevel = 100, dived = 1 },
        ];
        // The item says inTypeId 3 but sits at index 0, which is what gets it reported as
        // misplaced.
        catalogue.shopItemSet.Add(new ShopItemSet
        {
            name = "Weapon", itemType = ItemType.Weapon,
            shopItem = [new ShopItem { name = "Odd", itemType = ItemType.Weapon, inTypeId = 3, itemSpec = [noRule, zeroRule, twice] }],
        });
        using (Log.CaptureThisThread(lines.Add))
            EngineObject.Instantiate(template).GetComponent<ShopItemManager>()!.Init();

        var live = ShopItemManager.Instance!.shopItemSet[0].shopItem[0].itemSpec;
        // A zero divisor must give 0 here; a plain float division of 300 by 0 would give infinity.
        Assert.Equal((0f, 0f, 0f), (live[0].GetValue(5, 5), live[1].GetValue(5, 5), live[1].GetStarUpValue()));
        // At level 1 with one star the first rule gives (0 + 7) / 1 = 7; the second would give
        // 100.
        Assert.Equal(7f, live[2].GetValue(1, 1));   // the first ATK rule wins
        Assert.Equal(3, lines.Count);               // misplaced item, no rule, divisor 0
        Assert.Null(twice.specInc);                  // only the live copy is linked, never the template
    }

    [Fact]
    public void TheLiveCatalogueBelongsToItsWorldAndOutlivesSceneLoads()
    {
        using var w = new GameTestWorld();
        Assert.Null(ShopItemManager.Instance);
        var catalogue = StartShipped();
        // The registered scene is empty, so nothing in it could supply a new catalogue after the
        // load.
        w.World.Scenes.Register(1, "main", _ => { });
        w.World.Scenes.LoadScene(1);
        w.Step();
        Assert.Same(catalogue, ShopItemManager.Instance);
        Assert.False(catalogue.IsDestroyed);
        // The inner world becomes the current one, so Instance looks there and finds nothing
        // although the outer catalogue still lives.
        using (new GameTestWorld()) Assert.Null(ShopItemManager.Instance);
    }

    [Theory]
    [InlineData(1, 1, 100 + 8 + 20)]
    [InlineData(7, 3, 100 + 56 + 60)]
    public void SellPriceAddsLevelAndStarParts(int lv, int star, int expected)
    {
        var item = new ShopItem { sellPrice = 100, sellPriceByLevel = 8, sellPriceByStar = 20 };
        Assert.Equal(expected, item.GetSellPrice(lv, star));
        // Load cost grows by three per star: 1 for one star, 7 for three.
        Assert.Equal(3 * star - 2, ShopItem.GetLoadCost(star));
    }
}
