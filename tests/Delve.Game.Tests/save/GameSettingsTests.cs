/*
 * Loads settings.json texts, good and bad, through GameSettings.Load and checks the two pass
 * phrases that result. Property names match in either case, unknown ones are ignored, and a
 * missing file, broken JSON, a wrong root or a number for a phrase leaves the built-in phrases.
 */
namespace Delve.Game.Tests;

public class GameSettingsTests
{
    [Theory]
    [InlineData(null, "qerlomta52", "Vorny")]
    [InlineData("{}", "qerlomta52", "Vorny")]
    [InlineData("{\"savePassPhrase\":\"abc\"}", "abc", "Vorny")]
    [InlineData("{\"SavePassPhrase\":\"abc\",\"ValuePassPhrase\":\"def\",\"Other\":1}", "abc", "def")]
    [InlineData("{\"SavePassPhrase\":42}", "qerlomta52", "Vorny")]
    [InlineData("[1,2]", "qerlomta52", "Vorny")]
    [InlineData("{ broken", "qerlomta52", "Vorny")]
    public void MissingOrBadSettingsKeepTheBuiltInPassPhrases(string? fileText, string save, string value)
    {
        using var folder = new SaveFolder();
        if (fileText is not null) folder.WriteSettings(fileText);
        var lines = new List<string>();
        using (Delve.Engine.Log.CaptureThisThread(lines.Add))
        {
            var settings = GameSettings.Load(Path.Combine(folder.Directory, GameSettings.FileName));
            Assert.Equal((save, value), (settings.SavePassPhrase, settings.ValuePassPhrase));
        }
        // Load may log that a file is bad, but no line may contain a phrase.
        Assert.DoesNotContain(lines, l => l.Contains("abc", StringComparison.Ordinal) || l.Contains("qerlomta52", StringComparison.Ordinal));
    }
}
