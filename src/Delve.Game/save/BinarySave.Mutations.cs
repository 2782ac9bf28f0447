using Delve.Engine;

namespace Delve.Game;

public sealed partial class BinarySave
{
    /// <summary>Adds (or with a negative amount takes) gold, kept within 0 and the gold cap. Callers save.</summary>
    public void AddGold(int gold)
    {
        data.gold = (int)Math.Clamp((long)data.gold + gold, 0, SaveData.MaxGold);
        WalletChanged?.Invoke();
    }

    /// <summary>Adds gems without a game bound; only the integer range stops a wrap into the negative. Callers save.</summary>
    public void AddCash(int cash)
    {
        data.cash = (int)Math.Clamp((long)data.cash + cash, int.MinValue, int.MaxValue);
        WalletChanged?.Invoke();
    }

    /// <summary>Appends a new level-1 copy of a catalogue item; null only when every stock id is taken.</summary>
    public ItemSaveData? AddItem(ShopItem shopItem)
    {
        data.items ??= new();
        int stockId = data.NextStockId();
        if (stockId == 0)
        {
            Log.Warn("Save: no free stock id for " + shopItem.name);
            return null;
        }
        var copy = new ItemSaveData(stockId, shopItem.GetId(), shopItem.star);
        data.items.Add(copy);
        isNeedToSave = true;
        return copy;
    }

    /// <summary>Removes the copy with that stock id. Callers save.</summary>
    public void DeleteItem(int stockId)
    {
        int index = data.items.FindIndex(item => item.st == stockId);
        if (index >= 0) data.items.RemoveAt(index);
    }

    /// <summary>Puts a copy in the slot of its kind.</summary>
    public void Equip(ItemType kind, int stockId)
    {
        if (data.SetEquipSlot(kind, stockId)) isNeedToSave = true;
    }

    public void Unequip(ItemType kind)
    {
        if (data.SetEquipSlot(kind, 0)) isNeedToSave = true;
    }

    /// <summary>Keeps the first real network time: a creation time after 2018 is never replaced.</summary>
    public void SetCreateDatetime(DateTime time)
    {
        if (data.GetCreateTime().Year > 2018) return;
        var stamp = new JsonDateTime(time);
        if (stamp.dt == data.create.dt) return;
        data.create = stamp;
        isNeedToSave = true;
    }

    public void SetLastDatetime(DateTime time)
    {
        data.last = time;
        isNeedToSave = true;
    }

    /// <summary>Asks for a write at the end of this frame (or the next, for a change made later in the frame).</summary>
    public void Save() => isNeedToSave = true;
}
