namespace Delve.Game;

public sealed partial class BinarySave
{
    /// <summary>One owned copy of a catalogue item.</summary>
    public sealed class ItemSaveData
    {
        /// <summary>Stock id: serial number of the copy, unique within the record, from 1.</summary>
        public short st;
        /// <summary>Item id of the catalogue entry.</summary>
        public short id;
        public short lv;
        /// <summary>Base stars, copied from the catalogue when the copy was obtained.</summary>
        public short star;
        /// <summary>Stars added by star-ups.</summary>
        public short up;

        public ItemSaveData() { }

        public ItemSaveData(int stockId, int id, int star)
        {
            st = checked((short)stockId);
            this.id = checked((short)id);
            this.star = checked((short)star);
            lv = 1;
            up = 0;
        }

        /// <summary>The copy's star count everywhere in the game.</summary>
        public int GetStar() => star + up;
        public int GetStock() => st;
        public int GetId() => id;
        public int GetLV() => lv;
        public void LevelUp() => lv++;
        public void StarUp() => up++;
    }

    /// <summary>One quest's progress.</summary>
    public sealed class QuestSaveData
    {
        public short id;
        public int v;

        public QuestSaveData() { }

        public QuestSaveData(int id, int value)
        {
            this.id = checked((short)id);
            v = value;
        }

        public void SetValue(int value) => v = value;
    }
}
