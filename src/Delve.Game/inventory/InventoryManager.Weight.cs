using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class InventoryManager
{
    public const string BagFull = "Your bag is full";

    /// <summary>The carrying capacity of the profile level.</summary>
    public int Capacity => UserData.Instance?.GetMaxWeight(BinarySave.Instance.data.lv) ?? 0;

    /// <summary>The load of the equipped copies.</summary>
    public int Load()
    {
        int load = 0;
        foreach (var slot in itemSlots)
            if (slot?.item is { } w) load += w.GetCost();
        return load;
    }

    /// <summary>Whether a copy can be equipped: its cost plus that of the other kinds' copies within the capacity.</summary>
    public bool CheckItemWeight(InventoryItem? checkItem)
    {
        if (checkItem?.item is not { } entry) return false;
        int load = checkItem.GetCost();
        foreach (var slot in itemSlots)
            if (slot?.item is { item: { } other } w && other.itemType != entry.itemType) load += w.GetCost();
        if (Capacity >= load) return true;
        Toast(BagFull);
        SoundManager.Instance?.PlaySound(SoundSlot.Warning);
        return false;
    }

    /// <summary>The load gauge: "load/capacity" and a bar filled by their ratio.</summary>
    public void RefreshItemWeight()
    {
        int load = Load(), capacity = Capacity;
        if (texts?.TryGetValue(ItemCost, out var label) == true)
            label.Text = load.ToString(CultureInfo.InvariantCulture) + "/" + capacity.ToString(CultureInfo.InvariantCulture);
        if (images?.TryGetValue(LoadGaugeFill, out var fill) == true)
            fill.FillAmount = capacity > 0 ? Math.Clamp(load / (float)capacity, 0f, 1f) : 0f;
    }
}
