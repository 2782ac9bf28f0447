using System.Globalization;

namespace Delve.Engine;

/// <summary>
/// The game's options and save record: string and integer entries by key, kept in one JSON file.
/// Changes stay in memory until <see cref="Save"/> (or <see cref="Dispose"/>), which writes the whole
/// store through a synced temporary file renamed over the old one, so a crash never leaves a torn file.
/// Every file that loads well is also kept as the last good copy (<c>prefs.json.good</c>); a file that
/// cannot be read is moved aside, never overwritten, and the store starts from that copy, or empty when
/// there is none. Safe for one writer thread (the main loop) alongside readers.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string DefaultFileName = "prefs.json";
    private const string AsideMarker = ".corrupt-";
    /// <summary>Ends the name of the last good copy beside the file.</summary>
    public const string GoodCopySuffix = ".good";

    private readonly object gate = new();
    private readonly Action<string> log;
    private Dictionary<string, string> strings;
    private Dictionary<string, int> ints;
    private bool dirty;
    private bool disposed;

    /// <summary>Name start of a store made for one run only; the world that holds one deletes its files when it goes.</summary>
    public const string ScratchPrefix = "delve-scratch-";

    /// <summary>A fresh store in the temp folder for one run (a test, a screenshot, a showcase scene).</summary>
    public static PreferenceStore Scratch(string? label = null) =>
        new(Path.Combine(Path.GetTempPath(), ScratchPrefix + (label is null ? "" : label + "-") + Guid.NewGuid().ToString("N") + ".json"));

    public bool IsScratch => Path.GetFileName(FilePath).StartsWith(ScratchPrefix, StringComparison.Ordinal);

    /// <summary>Closes a scratch store and deletes its file and its good copy.</summary>
    public void DeleteScratch()
    {
        if (!IsScratch) return;
        Dispose();
        foreach (var path in new[] { FilePath, GoodCopyPath })
        {
            try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Opens the store at a full file path; the file need not exist yet.</summary>
    public PreferenceStore(string filePath) : this(filePath, static () => DateTime.UtcNow, static line => Console.Error.WriteLine(line)) { }

    internal PreferenceStore(string filePath, Func<DateTime> utcNow, Action<string> log)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        GoodCopyPath = FilePath + GoodCopySuffix;
        this.log = log;
        AtomicFile.RemoveStaleTemps(FilePath);
        AtomicFile.RemoveStaleTemps(GoodCopyPath);
        strings = new Dictionary<string, string>(StringComparer.Ordinal);
        ints = new Dictionary<string, int>(StringComparer.Ordinal);
        Load(utcNow);
    }

    /// <summary>Opens <c>prefs.json</c> in the game's data directory, creating the directory.</summary>
    public static PreferenceStore OpenDefault(string appName)
    {
        string directory = DefaultDirectory(appName);
        Directory.CreateDirectory(directory);
        return new PreferenceStore(Path.Combine(directory, DefaultFileName));
    }

    /// <summary>The user's data directory for the game: XDG on Linux, %APPDATA% on Windows, Application Support on macOS.</summary>
    public static string DefaultDirectory(string appName) => DefaultDirectory(appName, Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="DefaultDirectory(string)"/>, reading environment variables through <paramref name="env"/>.</summary>
    public static string DefaultDirectory(string appName, Func<string, string?> env)
        => UserDataDirectory.Resolve(appName, UserDataDirectory.CurrentConvention, env, Environment.GetFolderPath);

    public string FilePath { get; }

    /// <summary>The last file that loaded well, kept beside it to restore from.</summary>
    public string GoodCopyPath { get; }

    /// <summary>What the player must be told about the open; <see cref="PreferenceLoadProblem.None"/> when it went well.</summary>
    public PreferenceLoadProblem LoadProblem { get; private set; }

    /// <summary>The load problem, once: later calls return <see cref="PreferenceLoadProblem.None"/>.</summary>
    public PreferenceLoadProblem TakeLoadProblem()
    {
        lock (gate)
        {
            var problem = LoadProblem;
            LoadProblem = PreferenceLoadProblem.None;
            return problem;
        }
    }

    /// <summary>What went wrong reading the file at open, worded for the player; null when it loaded or did not exist.</summary>
    public string? LastLoadProblem { get; private set; }

    /// <summary>Where an unreadable file was moved at open; null when nothing was moved.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>
    /// False when an unreadable file could not be moved aside: saving would destroy it, so saves are
    /// skipped for this session.
    /// </summary>
    public bool CanSave { get; private set; } = true;

    public bool HasUnsavedChanges { get { lock (gate) return dirty; } }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            return strings.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            return ints.TryGetValue(key, out int value) ? value : defaultValue;
        }
    }

    public void SetString(string key, string value)
    {
        PreferenceFile.RequireStorable(key, nameof(key));
        PreferenceFile.RequireStorable(value, nameof(value));
        lock (gate)
        {
            ThrowIfDisposed();
            if (strings.TryGetValue(key, out var old) && old == value) return;
            strings[key] = value;
            dirty = true;
        }
    }

    public void SetInt(string key, int value)
    {
        PreferenceFile.RequireStorable(key, nameof(key));
        lock (gate)
        {
            ThrowIfDisposed();
            if (ints.TryGetValue(key, out int old) && old == value) return;
            ints[key] = value;
            dirty = true;
        }
    }

    /// <summary>True when some string or integer key begins with the prefix.</summary>
    public bool HasKeyStartingWith(string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        lock (gate)
        {
            ThrowIfDisposed();
            foreach (var key in strings.Keys) if (key.StartsWith(prefix, StringComparison.Ordinal)) return true;
            foreach (var key in ints.Keys) if (key.StartsWith(prefix, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    /// <summary>True when the key holds a string or an integer.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            return strings.ContainsKey(key) || ints.ContainsKey(key);
        }
    }

    /// <summary>Removes the key's string and integer entries.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            bool removedString = strings.Remove(key);
            bool removedInt = ints.Remove(key);
            dirty |= removedString || removedInt;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            if (strings.Count == 0 && ints.Count == 0) return;
            strings.Clear();
            ints.Clear();
            dirty = true;
        }
    }

    /// <summary>Writes the whole store to disk if anything changed; I/O failures are thrown and the changes stay pending.</summary>
    public void Save()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            SaveLocked();
        }
    }

    /// <summary>Flushes pending changes; a failure is logged, not thrown.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            try { SaveLocked(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"Preferences: could not save {FilePath} on close: {e.Message}");
            }
        }
    }

    private void SaveLocked()
    {
        if (!dirty || !CanSave) return;
        AtomicFile.Replace(FilePath, PreferenceFile.Encode(strings, ints));
        dirty = false;
    }

    private void Load(Func<DateTime> utcNow)
    {
        var read = PreferenceFile.ReadFrom(FilePath);
        if (read.IsLoaded)
        {
            Adopt(read);
            KeepGoodCopy(read.Bytes!);
            return;
        }
        string? asideName = null, moveFailure = null;
        if (!read.IsMissing)
        {
            asideName = MoveAside(FilePath, utcNow, out moveFailure);
            if (asideName is null) CanSave = false;
        }
        var good = PreferenceFile.ReadFrom(GoodCopyPath);
        if (good.IsLoaded)
        {
            Adopt(good);
            dirty = true;   // the next save puts the restored entries back in the file
        }
        else if (!good.IsMissing && MoveAside(GoodCopyPath, utcNow, out _) is { } goodAside)
        {
            log($"Preferences: the last good copy {GoodCopyPath} could not be read either ({good.Problem}); kept it as {goodAside}");
        }
        if (read.IsMissing && good.IsMissing) return;   // first run
        Report(read, asideName, moveFailure, restored: good.IsLoaded);
    }

    private void Adopt(PreferenceFile.FileRead read)
    {
        strings = read.Strings!;
        ints = read.Ints!;
    }

    /// <summary>Keeps the bytes that just loaded well as the copy to restore from; a failure only costs that copy.</summary>
    private void KeepGoodCopy(byte[] bytes)
    {
        try
        {
            if (File.Exists(GoodCopyPath) && File.ReadAllBytes(GoodCopyPath).AsSpan().SequenceEqual(bytes)) return;
            AtomicFile.Replace(GoodCopyPath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Preferences: could not keep the last good copy {GoodCopyPath}: {e.Message}");
        }
    }

    private void Report(PreferenceFile.FileRead read, string? asideName, string? moveFailure, bool restored)
    {
        string what = read.IsMissing ? "The preference file was missing"
            : $"The saved preferences could not be read ({read.Problem})";
        string kept = asideName is not null ? $" They were kept as {asideName}." : "";
        if (!CanSave)
        {
            LoadProblem = PreferenceLoadProblem.NotSaving;
            LastLoadProblem = $"{what} nor moved aside ({moveFailure}). The game started with "
                + (restored ? "the last good copy" : "default settings")
                + " and will not save them, so the old file stays as it is.";
        }
        else if (restored)
        {
            LoadProblem = PreferenceLoadProblem.RestoredLastGood;
            LastLoadProblem = $"{what}.{kept} The last good copy {Path.GetFileName(GoodCopyPath)} was loaded.";
        }
        else
        {
            LoadProblem = PreferenceLoadProblem.StartedEmpty;
            LastLoadProblem = $"{what}.{kept} The game started with default settings.";
        }
        log($"Preferences: {FilePath}: {LastLoadProblem}");
    }

    /// <summary>Moves an unreadable file to a timestamped name beside it, never over an earlier one; returns the new name, or null when it stays.</summary>
    private string? MoveAside(string path, Func<DateTime> utcNow, out string? failure)
    {
        failure = "no free name";
        string stamp = utcNow().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string baseName = path + AsideMarker + stamp;
        for (int attempt = 0; attempt < 1000; attempt++)
        {
            string candidate = attempt == 0 ? baseName : baseName + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (Path.Exists(candidate)) continue;
            try
            {
                File.Move(path, candidate, overwrite: false);
                if (path == FilePath) MovedAsidePath = candidate;
                return Path.GetFileName(candidate);
            }
            catch (IOException) when (Path.Exists(candidate))
            {
                // Another process took the name between the check and the move: try the next one.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e.Message;
                return null;
            }
        }
        return null;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
