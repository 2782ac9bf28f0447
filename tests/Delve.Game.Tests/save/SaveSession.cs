using Delve.Engine;

namespace Delve.Game.Tests;

/// <summary>A temporary folder that stands for the player's data directory across several runs of the game.</summary>
internal sealed class SaveFolder : IDisposable
{
    public string Directory { get; } = System.IO.Directory.CreateTempSubdirectory("delve-save-").FullName;
    public string StorePath => Path.Combine(Directory, PreferenceStore.DefaultFileName);

    public void WriteSettings(string json) => File.WriteAllText(Path.Combine(Directory, GameSettings.FileName), json);

    public void Dispose()
    {
        try { System.IO.Directory.Delete(Directory, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>
/// One run of the game over a save folder: a world whose preference store is the folder's file, the
/// world's save service, and the log lines of this thread.
/// </summary>
internal sealed class SaveSession : IDisposable
{
    private readonly IDisposable logCapture;

    public SaveSession(SaveFolder folder)
    {
        logCapture = Log.CaptureThisThread(LogLines.Add);
        Store = new PreferenceStore(folder.StorePath);
        Game.World.Preferences = Store;
        Save = BinarySave.Instance;
        Save.RecordWritten += compressed => Written.Add(compressed);
    }

    public GameTestWorld Game { get; } = new();
    public PreferenceStore Store { get; }
    public BinarySave Save { get; }
    public List<string> LogLines { get; } = new();
    /// <summary>The compressed text of every write, in order.</summary>
    public List<string> Written { get; } = new();

    /// <summary>Starts the service the way the lobby does and loads the device's record.</summary>
    public SaveSession Started()
    {
        Save.InitLoad();
        Save.DataLoad();
        return this;
    }

    public void Step(int frames = 1) => Game.Step(frames);

    public void Dispose()
    {
        Game.Dispose();
        Store.Dispose();
        logCapture.Dispose();
    }
}
