using System.Diagnostics;
using System.Globalization;
using Delve.Engine;
using Delve.StoreWriter;

namespace Delve.Engine.Tests;

/// <summary>
/// Kills a process that saves the store in a tight loop, at random moments, and checks that every
/// reopen finds one complete round the writer saved.
/// </summary>
public class StoreCrashTests
{
    private const int Rounds = 8;

    [Fact]
    public void KilledWriterAlwaysLeavesOneCompleteRound()
    {
        using var folder = new StoreFolder();
        var random = new Random(2718);
        int lastRead = 0;   // the writer starts at 1
        int roundsThatSaved = 0;

        for (int round = 0; round < Rounds; round++)
        {
            int start = lastRead + 1;
            int lastPrinted = RunWriterAndKill(folder.StorePath, start, random.Next(50, 401));

            using var store = new PreferenceStore(folder.StorePath);
            Assert.Null(store.LastLoadProblem);
            Assert.DoesNotContain(folder.FileNames(), n => n.Contains(".tmp-", StringComparison.Ordinal));
            Assert.True(store.HasKey("counter"), $"round {round}: the writer saved at least once, yet the store is empty");

            int value = store.GetInt("counter", -1);
            Assert.Equal(value.ToString(CultureInfo.InvariantCulture), store.GetString("counter"));
            Assert.Equal(WriterRound.Payload(value), store.GetString("payload"));
            // The store holds the last value printed, or the next one if the kill came between save and print.
            Assert.InRange(value, Math.Max(start, lastPrinted), lastPrinted + 1);
            Assert.True(value > lastRead, $"round {round}: {value} after {lastRead}");
            lastRead = value;
            roundsThatSaved++;
        }
        Assert.Equal(Rounds, roundsThatSaved);
    }

    /// <summary>Starts the writer, waits for its first save, lets it run a while, kills it; returns the last value it printed.</summary>
    private static int RunWriterAndKill(string storePath, int start, int runMilliseconds)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Delve.StoreWriter.dll"));
        info.ArgumentList.Add(storePath);
        info.ArgumentList.Add(start.ToString(CultureInfo.InvariantCulture));

        int lastPrinted = start - 1;
        using var firstSave = new ManualResetEventSlim();
        var errors = new System.Text.StringBuilder();
        using var writer = new Process { StartInfo = info };
        writer.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null || !int.TryParse(e.Data, CultureInfo.InvariantCulture, out int saved)) return;
            Volatile.Write(ref lastPrinted, saved);
            firstSave.Set();
        };
        writer.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        writer.Start();
        writer.BeginOutputReadLine();
        writer.BeginErrorReadLine();
        try
        {
            bool saving = firstSave.Wait(TimeSpan.FromSeconds(20));
            Assert.True(saving, (writer.HasExited ? "the writer stopped by itself: " : "the writer never saved: ") + Errors());
            Thread.Sleep(runMilliseconds);
            Assert.False(writer.HasExited, "the writer stopped by itself: " + Errors());
        }
        finally
        {
            if (!writer.HasExited) writer.Kill(entireProcessTree: true);
            writer.WaitForExit();   // also drains the output read so far
        }
        return Volatile.Read(ref lastPrinted);

        string Errors() { lock (errors) return errors.ToString(); }
    }
}
