using Delve.Engine;

namespace Delve.Engine.Tests;

/// <summary>A fresh temporary directory holding one store path; deleted afterwards.</summary>
internal sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("delve-store-").FullName;
        StorePath = Path.Combine(Directory, PreferenceStore.DefaultFileName);
    }

    public string Directory { get; }
    public string StorePath { get; }

    public List<string> LogLines { get; } = new();

    /// <summary>Opens the store with a fixed clock and a log that the test can read.</summary>
    public PreferenceStore Open(DateTime? utcNow = null)
    {
        var now = utcNow ?? new DateTime(2031, 4, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        return new PreferenceStore(StorePath, () => now, LogLines.Add);
    }

    /// <summary>File names in the directory, sorted.</summary>
    public List<string> FileNames()
    {
        var names = new List<string>();
        foreach (var f in System.IO.Directory.EnumerateFileSystemEntries(Directory)) names.Add(Path.GetFileName(f));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    public void Dispose()
    {
        try { System.IO.Directory.Delete(Directory, recursive: true); }
        catch (IOException) { }
    }
}
