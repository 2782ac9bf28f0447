/*
 * Covers where a run keeps its saved preferences. Parsed options are checked first for the folder
 * they name and for whether the run gets a scratch store. PlayerStore is then opened directly on a
 * missing folder, and last a whole headless run starts over a damaged file.
 */
using Delve.Engine;

namespace Delve.Desktop.Tests;

public class DataDirTests
{
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/portable" }, "/tmp/portable", false)]
    [InlineData(new[] { "--data-dir", "dd", "--headless", "--frames", "30" }, "dd", false)]
    [InlineData(new[] { "--frames", "30" }, null, true)]
    [InlineData(new[] { "--headless" }, null, true)]
    [InlineData(new[] { "--preview-maps", "2" }, null, true)]
    [InlineData(new[] { "--autoplay", "3", "--kit" }, null, true)]   // a windowed bot play never reaches the player's record
    [InlineData(new[] { "--autoplay", "3", "--data-dir", "dd" }, "dd", false)]
    [InlineData(new[] { "--scene", "main" }, null, false)]
    public void The_data_folder_replaces_the_scratch_store_of_developer_runs(string[] args, string? dataDir, bool scratch)
    {
        // Scratch is expected for the developer runs without a named folder; naming one turns it
        // off even with --headless or --autoplay, and a plain --scene main run is not scratch
        // either.
        var options = HostOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal(dataDir, options!.DataDir);
        Assert.Equal(scratch, PlayerStore.UsesScratch(options));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    public void A_data_folder_option_without_a_folder_is_refused(params string[] args)
    {
        // A missing value and an empty one give the same error, and no options come back.
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.Equal("--data-dir needs a folder", error);
    }

    [Fact]
    public void The_store_is_opened_in_the_named_folder_which_is_made_when_missing()
    {
        // Two levels are missing here, the unique folder and "nested" inside it, so opening must
        // create the parent as well.
        string dir = Path.Combine(Path.GetTempPath(), "delve-datadir-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            // The store is disposed before the file is looked for, so a write made as late as
            // disposal still counts.
            using (var store = PlayerStore.Open(new HostOptions { DataDir = dir, Frames = 5 }))
            {
                Assert.Equal(Path.Combine(Path.GetFullPath(dir), PreferenceStore.DefaultFileName), store.FilePath);
                store.SetInt("stage", 3);
            }
            // Deletes the parent, which takes "nested" with it.
            Assert.True(File.Exists(Path.Combine(dir, PreferenceStore.DefaultFileName)));
        }
        finally { Directory.Delete(Path.GetDirectoryName(dir)!, recursive: true); }
    }

    [Fact]
    public void A_headless_run_over_a_damaged_store_in_the_data_folder_sets_it_aside_and_says_so()
    {
        string dir = Directory.CreateTempSubdirectory("delve-datadir-").FullName;
        try
        {
            // The JSON breaks off after "strings":, so it cannot be parsed.
            File.WriteAllText(Path.Combine(dir, PreferenceStore.DefaultFileName), "{\"version\":1,\"strings\":");

            var run = WindowRunner.Run("--data-dir", dir, "--headless", "--frames", "5");

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}");
            Assert.Contains("The saved preferences could not be read", run.Output);
            var names = Directory.GetFiles(dir).Select(Path.GetFileName).ToList();
            // The damaged file must survive under a new name, next to a fresh one with the default
            // name.
            Assert.Contains(names, n => n!.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
            Assert.Contains(PreferenceStore.DefaultFileName, names);   // the run's own store was written back
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
