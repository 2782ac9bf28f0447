using System.Globalization;
using System.Security.Cryptography;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The record's entries in the preference store: the main entry, a backup of the last record that
/// loaded well, and unreadable entries copied aside under time-stamped keys before anything can
/// overwrite them. Every write goes through <see cref="Write"/>, which refuses to bury an unreadable
/// entry it has not seen yet. A new record started because both entries were unreadable is marked
/// (<see cref="DamagedStartName"/>): while the mark stands no write touches the backup, so the last
/// good copy waits in its slot for a run that can read it again.
/// </summary>
internal sealed class SaveSlots
{
    public const string MainName = "save";
    public const string BackupName = "save_backup";
    /// <summary>Plain (not hashed) so a developer can find the copies; their values stay enciphered.</summary>
    public const string AsidePrefix = "save_unreadable_";
    /// <summary>Plain too: holds the time the record on the device was started over after damage.</summary>
    public const string DamagedStartName = "save_started_after_damage";

    private readonly PreferenceStore prefs;
    private readonly SaveCipher cipher;
    private string? knownMain;      // main value this session loaded, set aside or wrote itself
    private string? owedToBackup;   // compressed text of a record that loaded well, not yet in the backup

    public SaveSlots(PreferenceStore prefs, SaveCipher cipher, MD5 md5)
    {
        this.prefs = prefs;
        this.cipher = cipher;
        MainKey = StoreKey.Derive(md5, MainName);
        BackupKey = StoreKey.Derive(md5, BackupName);
    }

    public string MainKey { get; }
    public string BackupKey { get; }

    public StoredRecord ReadMain()
    {
        var read = Read(MainKey);
        knownMain = read.Raw;
        return read;
    }

    public StoredRecord ReadBackup() => Read(BackupKey);

    /// <summary>Reads an entry without remembering it (the account check before a load).</summary>
    public StoredRecord Peek(bool backup) => Read(backup ? BackupKey : MainKey);

    /// <summary>True when copies of damaged entries are kept in the store.</summary>
    public bool HasAsideCopies => prefs.HasKeyStartingWith(AsidePrefix);

    /// <summary>
    /// The next write also stores this record as the backup, unless the record descends from a start
    /// over after damage and the backup slot still holds the entry that could not be read then.
    /// A record restored from the backup, or a backup slot that was emptied, lifts the mark.
    /// </summary>
    public void LoadedWell(string compressed, bool fromBackup)
    {
        if (!fromBackup && prefs.HasKey(DamagedStartName) && prefs.GetString(BackupKey).Length > 0)
        {
            Log.Info("Save: this record was started over after damage; the backup is left as it is");
            owedToBackup = null;
            return;
        }
        prefs.DeleteKey(DamagedStartName);
        owedToBackup = compressed;
    }

    /// <summary>A new record replaces unreadable entries: keep the backup slot as it is from now on.</summary>
    public void StartedAfterDamage()
    {
        owedToBackup = null;
        if (prefs.GetString(BackupKey).Length == 0) return;   // nothing in the slot to protect
        prefs.SetString(DamagedStartName, DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
    }

    /// <summary>Copies a raw entry to a fresh time-stamped key and returns that key; no earlier copy is overwritten.</summary>
    public string SetAside(string raw)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string key = AsidePrefix + stamp;
        for (int n = 1; prefs.HasKey(key); n++) key = AsidePrefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        // The store is one file replaced whole, so once the copy is in memory every later flush carries it.
        prefs.SetString(key, raw);
        return key;
    }

    /// <summary>Stores the compressed record (and the owed backup) and flushes the store to disk.</summary>
    public void Write(string compressed)
    {
        KeepIfUnreadable(MainKey, knownMain, "save entry");
        if (owedToBackup is { } good)
        {
            KeepIfUnreadable(BackupKey, null, "backup");
            prefs.SetString(BackupKey, cipher.Encipher(good));
            owedToBackup = null;
        }
        string value = cipher.Encipher(compressed);
        prefs.SetString(MainKey, value);
        knownMain = value;
        prefs.Save();
    }

    /// <summary>Copies an unreadable entry aside before it is written over, unless this run has already dealt with that value.</summary>
    private void KeepIfUnreadable(string key, string? known, string what)
    {
        string current = prefs.GetString(key);
        if (current.Length == 0 || current == known || Decode(current).IsReadable) return;
        Log.Warn("Save: found an unreadable " + what + " before writing over it; kept it as " + SetAside(current));
    }

    private StoredRecord Read(string key)
    {
        string raw = prefs.GetString(key);
        return raw.Length == 0 ? StoredRecord.Empty : Decode(raw);
    }

    private StoredRecord Decode(string raw)
    {
        if (!cipher.TryDecipher(raw, out string compressed, out string problem))
            return new StoredRecord(raw, "", "", null, problem);
        if (!SaveCodec.TryDecode(compressed, out var data, out string json, out problem))
            return new StoredRecord(raw, compressed, json, null, problem);
        return new StoredRecord(raw, compressed, json, data, "");
    }
}
