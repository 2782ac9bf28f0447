/*
 * Checks that the items equipped in the save decide the hero's hearts, attack and pictures.
 * EquipItems builds a live ShopItemManager catalogue, adds the wanted items to BinarySave and
 * equips them. It has to run through HeroFixture's before callback, which comes after the new
 * world is made and before the hero is spawned, so that the hero finds its equipment in place.
 * Spec and the catalogue's rules belong together: one undoes the arithmetic of the other.
 */
using Delve.Engine;

namespace Delve.Game.Tests;

public class HeroEquipmentTests
{
    /// <summary>A raw spec value that gives the wanted value at level 1, one star, with 10 a level over 100.</summary>
    private static ItemSpec Spec(ItemSpecType type, float value) => new() { specType = type, value = (int)MathF.Round(value * 100f) - 10 };

    /// <summary>Starts a catalogue with one item per kind carrying the given specs, and equips each item given specs.</summary>
    private static void EquipItems(params (ItemType kind, ItemSpec[] specs)[] items)
    {
        var template = GameObject.CreateTemplate("ShopItemManager");
        var catalogue = template.AddComponent<ShopItemManager>();
        // Each kind gets a set with one item, even when the case does not equip it, so the
        // catalogue has no gaps when Init runs and ids can be worked out from the kind.
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            var item = new ShopItem { name = kind + "_1", sprite = "items/" + kind, itemType = kind, star = 1 };
            foreach (var (k, specs) in items)
                if (k == kind) item.itemSpec = specs;
            catalogue.shopItemSet.Add(new ShopItemSet { name = kind.ToString(), itemType = kind, shopItem = [item] });
        }
        // These rules match Spec: a wanted 2.9 is stored as 290 - 10 = 280, level 1 adds 10, and
        // dividing by 100 gives 2.9 again. Change either side and the other must follow.
        var rules = new List<ItemSpecTypeInc>();
        foreach (var type in Enum.GetValues<ItemSpecType>()) rules.Add(new ItemSpecTypeInc { itemSpecType = type, specIncByLevel = 10, dived = 100 });
        catalogue.itemSpecTypeIncs = rules.ToArray();
        var live = EngineObject.Instantiate(template).GetComponent<ShopItemManager>()!;
        live.Init();

        var save = BinarySave.Instance;
        foreach (var (kind, _) in items)
        {
            // The lookup relies on the first item of a kind having the id kind * 1000. What gets
            // equipped is the copy that AddItem returns, not the catalogue's item.
            var copy = save.AddItem(live.GetItemById((int)kind * 1000)!)!;
            save.Equip(kind, copy.GetStock());
        }
    }

    /// <summary>
    /// Fractions are cut off: 3 hearts + 2.9 gives 5 and 100 + 20.7 gives 120. In the last case the
    /// shoes are equipped first, yet their 20.7 still replaces the weapon's 55, so slot order
    /// decides, not equipping order. The weapon's extra heart survives and gives 4.
    /// </summary>
    public static TheoryData<(ItemType, ItemSpec[])[], int, int> Cases => new()
    {
        { [], 3, 100 },
        { [(ItemType.Armor, [Spec(ItemSpecType.Heart, 2.9f)])], 5, 100 },
        { [(ItemType.Weapon, [Spec(ItemSpecType.ATK, 20.7f)])], 3, 120 },
        // Weapon is slot e1, Shose slot e5: the later slot's ATK replaces the earlier one.
        { [(ItemType.Shose, [Spec(ItemSpecType.ATK, 20.7f)]), (ItemType.Weapon, [Spec(ItemSpecType.ATK, 55f), Spec(ItemSpecType.Heart, 1f)])], 4, 120 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hero_takes_its_status_from_the_equipped_items(object items, int hearts, int atk)
    {
        using var f = new HeroFixture(before: () => EquipItems(((ItemType, ItemSpec[])[])items));
        Assert.Equal(hearts, f.Hero.status.maxHp);
        Assert.Equal(hearts, f.Hero.status.hp);
        Assert.Equal(hearts, f.Hero.status.heartList.Count);
        Assert.Equal(atk, f.Hero.status.atk);
        // No case carries a SubATK or DashSpeed spec, so these two must stay at their base values.
        Assert.Equal(50, f.Hero.status.subAtk);
        Assert.Equal(25f, f.Hero.status.dashSpeed);
    }

    [Fact]
    public void Equipped_pictures_show_on_the_hero()
    {
        // The spec lists are empty on purpose: a picture depends on the item being equipped, not
        // on its having any specs.
        using var f = new HeroFixture(before: () => EquipItems((ItemType.Weapon, []), (ItemType.Shield, []), (ItemType.MagicBall, [])));
        Assert.Equal("items/Weapon", f.Hero.weaponSprite!.Sprite!.Name);
        Assert.All(f.Hero.shieldSprite, s => Assert.Equal("items/Shield", s.Sprite!.Name));
        Assert.All(f.Hero.magicBallSprite, s => Assert.Equal("items/MagicBall", s.Sprite!.Name));
        // Assert.All passes on an empty list, so the counts make sure that the checks above looked
        // at real sprites.
        Assert.Equal(3, f.Hero.shieldSprite.Count);
        Assert.Equal(2, f.Hero.magicBallSprite.Count);
    }
}
