using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The save the inventory scene shows: a profile at level 3 with gold to spend and a dozen copies of
/// mixed kinds, levels and stars, four of them equipped, one at its level cap with copies to consume,
/// one at five stars. Written to a scratch store, never to the player's.
/// </summary>
public static class InventorySeed
{
    public const int ProfileLevel = 3;
    public const int Gold = 4800;

    // Item id, level, stars added by star-ups, equipped.
    private static readonly (int id, int level, int up, bool equip)[] Copies =
    [
        (1000, 10, 0, false),
        (1003, 4, 0, true),
        (1004, 12, 0, false),
        (1005, 30, 1, false),
        (2001, 6, 0, true),
        (3002, 2, 0, false),
        (4000, 3, 0, true),
        (4001, 1, 0, false),
        (4005, 1, 0, false),
        (5002, 7, 0, false),
        (6000, 2, 0, true),
        (6001, 1, 0, false),
        (3000, 5, 0, false),
        (5000, 1, 0, false),
    ];

    /// <summary>Points the world at a scratch store and starts the catalogue, the profile and a fresh save there.</summary>
    public static void Apply(World world)
    {
        world.Preferences = PreferenceStore.Scratch("inventory");
        // A save started by an earlier scene belongs to the player's store: this scene starts its own.
        if (BinarySave.Existing is { } old)
        {
            WorldServices.Retire(old);
            EngineObject.Destroy(old.GameObject);
        }
        GameServices.EnsureStarted(world);

        var save = BinarySave.Instance;
        save.data.lv = ProfileLevel;
        save.AddGold(Gold);
        var catalogue = ShopItemManager.Instance!;
        foreach (var (id, level, up, equip) in Copies)
        {
            if (catalogue.GetItemById(id) is not { } item || save.AddItem(item) is not { } copy) continue;
            copy.lv = (short)level;
            copy.up = (short)up;
            if (equip) save.Equip(item.itemType, copy.GetStock());
        }
    }
}
