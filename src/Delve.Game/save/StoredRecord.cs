namespace Delve.Game;

/// <summary>What one stored entry held: its raw value and, when it could be read, the record in it.</summary>
internal readonly record struct StoredRecord(string Raw, string Compressed, string Json, BinarySave.SaveData? Data, string Problem)
{
    public bool IsEmpty => Raw.Length == 0;
    public bool IsReadable => Data is not null;

    public static StoredRecord Empty => new("", "", "", null, "");
}
