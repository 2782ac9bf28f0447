using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The read-only item catalogue: one list per kind, in kind order, and the growth rules of the stats.
/// Authored on its template; the lobby starts a fresh copy once a run with <see cref="Init"/>.
/// </summary>
public sealed class ShopItemManager : Component
{
    /// <summary>The live catalogue of the running world; null before the lobby has started one.</summary>
    public static ShopItemManager? Instance => WorldServices.Find<ShopItemManager>();

    /// <summary>The set of kind k is at position k − 1.</summary>
    public List<ShopItemSet> shopItemSet = new();
    /// <summary>At most one rule per stat is used: the first.</summary>
    public ItemSpecTypeInc[] itemSpecTypeIncs = [];

    /// <summary>Makes this copy the live catalogue, keeps it across scene loads and links every spec to its rule.</summary>
    public void Init()
    {
        WorldServices.Serve(this);
        DontDestroyOnLoad(GameObject.Transform.Root.GameObject);
        LinkRules();
    }

    protected override void OnDestroy() => WorldServices.Retire(this);

    /// <summary>The item of an id (kind × 1000 + position), or null when the id names none.</summary>
    public ShopItem? GetItemById(int shopId)
    {
        int index = (int)(shopId / 1000f) - 1;
        if (index < 0 || index >= shopItemSet.Count) return null;
        int r = shopId % 1000;
        var items = shopItemSet[index].shopItem;
        if (r < 0 || r >= items.Length) return null;
        return items[r];
    }

    /// <summary>Links every spec to the first rule of its stat and reports data that breaks the lookups.</summary>
    private void LinkRules()
    {
        foreach (var set in shopItemSet)
        {
            for (int position = 0; position < set.shopItem.Length; position++)
            {
                var item = set.shopItem[position];
                if (item.inTypeId != position)
                    Log.Warn("Item catalogue: " + item.name + " sits at position " + position + " of " + set.name
                        + " but has position " + item.inTypeId + "; its id finds another item");
                foreach (var spec in item.itemSpec)
                {
                    spec.specInc = FindRule(spec.specType);
                    if (spec.specInc is null)
                        Log.Warn("Item catalogue: " + item.name + " has a " + spec.specType + " spec without a growth rule; it gives no bonus");
                    else if (spec.specInc.dived == 0)
                        Log.Warn("Item catalogue: the " + spec.specType + " rule divides by 0; " + item.name + " gets no bonus from it");
                }
            }
        }
    }

    private ItemSpecTypeInc? FindRule(ItemSpecType type)
    {
        foreach (var rule in itemSpecTypeIncs)
            if (rule.itemSpecType == type) return rule;
        return null;
    }
}
