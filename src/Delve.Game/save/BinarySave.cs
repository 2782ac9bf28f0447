using System.Security.Cryptography;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Owns the save record for the whole run: loads it from the device (or from text the cloud save
/// hands in), offers the changes the rest of the game makes, and writes the record back at most once
/// a frame, after every other object has moved (late in the frame). A change made after that point
/// of a frame is written in the next one; nothing is written until a record has been loaded.
/// </summary>
public sealed partial class BinarySave : Component
{
    /// <summary>Told to the player once when the record on the device was damaged and its backup was loaded.</summary>
    public const string ProblemRestored = "The saved game could not be read. The last good copy was loaded.";
    /// <summary>Told to the player once when neither the record nor its backup could be read.</summary>
    public const string ProblemLost = "The saved game could not be read. A new game was started; the damaged copy was kept.";
    /// <summary>Told to the player once when the record handed in (from the cloud) could not be read.</summary>
    public const string ProblemHandedIn = "The saved game from the cloud could not be read. The game on this device was loaded.";

    public bool isNeedToSave { get; private set; }
    public bool isLoadComplete { get; private set; }
    public SaveData data = new();
    private MD5? md5Hash;
    private SaveCipher? saveCipher;
    private SaveCipher? valueCipher;
    private SaveSlots? slots;

    /// <summary>The service of the running world, made on first use and kept across scene loads.</summary>
    public static BinarySave Instance => WorldServices.Find<BinarySave>() ?? Create();

    /// <summary>The running world's service if one was started; never makes one.</summary>
    public static BinarySave? Existing => WorldServices.Find<BinarySave>();

    private static BinarySave Create()
    {
        var holder = new GameObject(nameof(BinarySave));
        DontDestroyOnLoad(holder);
        return holder.AddComponent<BinarySave>();
    }

    protected override void Awake() => WorldServices.Serve(this);

    /// <summary>The compressed text of every write, for the cloud save.</summary>
    public event Action<string>? RecordWritten;

    /// <summary>Gold or gems changed: the lobby must redraw its wallet.</summary>
    public event Action? WalletChanged;

    /// <summary>What went wrong at the last load, worded for the player; null when it loaded cleanly.</summary>
    public string? LoadProblem { get; private set; }

    /// <summary>The load problem, once: later calls return null until another load goes wrong.</summary>
    public string? TakeLoadProblem()
    {
        var problem = LoadProblem;
        LoadProblem = null;
        return problem;
    }

    // --- Start ----------------------------------------------------------------------------------

    /// <summary>Prepares the hasher and ciphers from the settings beside the preference store.</summary>
    public void InitLoad() => InitLoad(GameSettings.LoadBeside(Store));

    public void InitLoad(GameSettings settings)
    {
        if (slots is not null) return;
        md5Hash = MD5.Create();
        saveCipher = SaveCipher.FromPassPhrase(md5Hash, settings.SavePassPhrase);
        valueCipher = SaveCipher.FromPassPhrase(md5Hash, settings.ValuePassPhrase);
        slots = new SaveSlots(Store, saveCipher, md5Hash);
    }

    /// <summary>
    /// Loads the record stored on this device. A main entry that is missing or cannot be read gives way
    /// to the backup; only a device with neither entry nor any kept copy is a first launch. Every other
    /// start over is told to the player.
    /// </summary>
    public void DataLoad()
    {
        var entries = Slots;
        var main = entries.ReadMain();
        if (main.IsReadable)
        {
            Apply(main, fromBackup: false);
            return;
        }

        string mainNote = main.IsEmpty ? "there is no save entry"
            : "the save entry could not be read (" + main.Problem + "); kept it as " + entries.SetAside(main.Raw);
        var backup = entries.ReadBackup();
        if (backup.IsReadable)
        {
            Apply(backup, fromBackup: true);
            isNeedToSave = true;   // put the good record back in the main entry
            Report(ProblemRestored, "Save: " + mainNote + "; loaded the backup");
            return;
        }
        if (main.IsEmpty && backup.IsEmpty && !entries.HasAsideCopies)
        {
            StartNewRecord();
            return;
        }
        string backupNote = backup.IsEmpty ? "there is no backup"
            : "the backup could not be read either (" + backup.Problem + "; kept it as " + entries.SetAside(backup.Raw) + ")";
        StartNewRecord();
        entries.StartedAfterDamage();
        Report(ProblemLost, "Save: " + mainNote + "; " + backupNote + "; started a new record");
    }

    /// <summary>Loads a record from its compressed text (the cloud's form); empty text starts a new record.</summary>
    public void Load(string save)
    {
        _ = Slots;
        if (string.IsNullOrEmpty(save))
        {
            StartNewRecord();
            return;
        }
        if (SaveCodec.TryDecode(save, out var record, out string json, out string problem))
        {
            Apply(new StoredRecord("", save, json, record, ""), fromBackup: false);
            return;
        }
        Report(ProblemHandedIn, "Save: the record handed in could not be read (" + problem + "); loading the one on this device");
        DataLoad();
    }

    /// <summary>True when this device holds no readable record of that account.</summary>
    public bool IsFirst(string id)
    {
        var main = Slots.Peek(backup: false);
        var readable = main.IsReadable ? main : Slots.Peek(backup: true);
        return !readable.IsReadable || readable.Data!.id != id;
    }

    private void StartNewRecord()
    {
        Log.Info("First Launch");
        data = new SaveData();
        isNeedToSave = true;
        isLoadComplete = true;
    }

    private void Apply(StoredRecord read, bool fromBackup)
    {
        data = read.Data!;
        Log.Info("Load " + read.Json);
        Slots.LoadedWell(read.Compressed, fromBackup);
        isLoadComplete = true;
    }

    private void Report(string problem, string logLine)
    {
        LoadProblem = problem;
        Log.Warn(logLine);
    }

    // --- Writing --------------------------------------------------------------------------------

    protected override void LateUpdate()
    {
        if (isNeedToSave) WritePending();
    }

    /// <summary>
    /// The frame's write: when the record changed since the last write, encodes it, stores it and
    /// hands it to the cloud save. Also for the host when the game closes. A failure is logged and the
    /// change waits for the next one.
    /// </summary>
    public void WritePending()
    {
        if (!isNeedToSave || !isLoadComplete) return;
        isNeedToSave = false;
        try
        {
            string compressed = SaveCodec.Encode(data);
            Slots.Write(compressed);
            RecordWritten?.Invoke(compressed);
        }
        catch (Exception e)
        {
            Log.Warn("Save: writing the record failed: " + e.GetType().Name + ": " + e.Message);
        }
    }

    // --- Value cipher ---------------------------------------------------------------------------

    /// <summary>Enciphers one value with the value pass phrase (Base64 text).</summary>
    public string TransferToMD5(string data)
    {
        _ = Slots;
        return valueCipher!.Encipher(data);
    }

    /// <summary>The plain text of an enciphered value; empty text (and a log line) when it is not one.</summary>
    public string TransferToOrigin(string data)
    {
        _ = Slots;
        if (valueCipher!.TryDecipher(data, out string text, out string problem)) return text;
        Log.Warn("Save: an enciphered value could not be read: " + problem);
        return "";
    }

    public static string Compress(string text) => SaveCompression.Compress(text);
    public static string DeCompression(string text) => SaveCompression.DeCompression(text);

    // --- Plumbing -------------------------------------------------------------------------------

    private PreferenceStore Store => (GameObject.World ?? World.Current).Preferences;

    /// <summary>The stored entries; the ciphers are prepared on first need if the start did not do it.</summary>
    private SaveSlots Slots
    {
        get
        {
            if (slots is null) InitLoad();
            return slots!;
        }
    }

    protected override void OnDestroy()
    {
        saveCipher?.Dispose();
        valueCipher?.Dispose();
        md5Hash?.Dispose();
        WorldServices.Retire(this);
    }
}
