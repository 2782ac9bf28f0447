namespace Delve.Game;

public sealed partial class BinarySave
{
    /// <summary>
    /// The player's whole progress. Field order is the order of the stored JSON members; a new object
    /// holds the values of a new record, which also fill any member a stored text lacks.
    /// </summary>
    public sealed class SaveData
    {
        /// <summary>Shown until the first network time arrives: 2016-12-30 00:00.</summary>
        public static readonly DateTime NewRecordTime = new(2016, 12, 30);

        public const int MaxGold = 2_000_000_000;
        public const string GuestId = "Guest";

        public string id = GuestId;
        public int lv = 1;
        public int exp;
        public int gold;
        public int cash;
        public JsonDateTime create = NewRecordTime;
        public JsonDateTime last = NewRecordTime;
        public List<ItemSaveData> items = new();
        public List<QuestSaveData> quests = new();
        public int e1;
        public int e2;
        public int e3;
        public int e4;
        /// <summary>The equipped <see cref="ItemType.Shose"/> (kind 6): slots 5 and 6 cross the kind order.</summary>
        public int e5;
        /// <summary>The equipped <see cref="ItemType.Shield"/> (kind 5).</summary>
        public int e6;
        public int chapter;
        public int oc;
        public List<string> cps = new();
        public int day;
        public int rew;

        /// <summary>The highest cleared chapter, −1 when none is cleared.</summary>
        public int GetChapter() => chapter - 1;

        /// <summary>Records a cleared chapter; false when it or a later one was already cleared.</summary>
        public bool ClearChapter(int value)
        {
            if (chapter >= value + 1) return false;
            chapter = value + 1;
            return true;
        }

        /// <summary>The first copy with that stock id; null for stock ids of 0 or below, or when it is gone.</summary>
        public ItemSaveData? GetItemSaveData(int stockId)
        {
            if (stockId <= 0) return null;
            foreach (var item in items)
                if (item.st == stockId) return item;
            return null;
        }

        /// <summary>The copies in slots e1 to e6: Weapon, MagicBall, Pet, Armor, Shose, Shield; null for an empty slot or a copy that is gone.</summary>
        public ItemSaveData?[] GetEquipItems() =>
        [
            GetItemSaveData(e1), GetItemSaveData(e2), GetItemSaveData(e3),
            GetItemSaveData(e4), GetItemSaveData(e5), GetItemSaveData(e6),
        ];

        public DateTime GetCreateTime() => create;
        public DateTime GetLastTime() => last;

        /// <summary>The stock id equipped for a kind; 0 for none or for a value outside the six kinds.</summary>
        public int GetEquipSlot(ItemType kind) => kind switch
        {
            ItemType.Weapon => e1,
            ItemType.MagicBall => e2,
            ItemType.Pet => e3,
            ItemType.Armor => e4,
            ItemType.Shose => e5,
            ItemType.Shield => e6,
            _ => 0,
        };

        /// <summary>False for a value outside the six kinds: there is no slot to write.</summary>
        internal bool SetEquipSlot(ItemType kind, int stockId)
        {
            switch (kind)
            {
                case ItemType.Weapon: e1 = stockId; return true;
                case ItemType.MagicBall: e2 = stockId; return true;
                case ItemType.Pet: e3 = stockId; return true;
                case ItemType.Armor: e4 = stockId; return true;
                case ItemType.Shose: e5 = stockId; return true;
                case ItemType.Shield: e6 = stockId; return true;
                default: return false;
            }
        }

        /// <summary>The next stock id: one above the largest, or the smallest free one once the 16-bit range is used up.</summary>
        internal int NextStockId()
        {
            int largest = 0;
            foreach (var item in items) if (item.st > largest) largest = item.st;
            if (largest < short.MaxValue) return largest + 1;
            for (int candidate = 1; candidate <= short.MaxValue; candidate++)
                if (GetItemSaveData(candidate) is null) return candidate;
            return 0;
        }

        /// <summary>Fills what a stored text left null, so the rest of the game never meets a missing list.</summary>
        internal void Repair()
        {
            id ??= GuestId;
            create ??= NewRecordTime;
            last ??= NewRecordTime;
            items ??= new();
            quests ??= new();
            cps ??= new();
            items.RemoveAll(static item => item is null);
            quests.RemoveAll(static quest => quest is null);
            cps.RemoveAll(static code => code is null);
        }
    }
}
