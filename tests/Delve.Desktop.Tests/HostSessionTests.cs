/*
 * Applies parsed options to one of two worlds and reads both sessions back, which shows that the
 * session belongs to a world and is not shared across the process.
 */
using Delve.Engine;
using Delve.Game;

namespace Delve.Desktop.Tests;

public class HostSessionTests
{
    [Fact]
    public void The_options_go_into_the_hosts_world_only()
    {
        var options = HostOptions.Parse(["--chapter", "3", "--hard", "--language", "Japan"], out var error);
        Assert.Null(error);
        using var host = new World();
        using var other = new World();

        HostSession.Apply(options!, host);

        var session = GameSession.Of(host);
        Assert.Equal(2, session.Chapter);   // the chapter cards count from 1, the session from 0
        Assert.True(session.HardMode);
        Assert.Equal(Language.Japan, session.ForcedLanguage);
        Assert.Equal(AssetPaths.Tables, session.TablesDir);

        // The second world must still hold the defaults: chapter 0, normal mode and no forced
        // language.
        var untouched = GameSession.Of(other);
        Assert.Equal(0, untouched.Chapter);
        Assert.False(untouched.HardMode);
        Assert.Null(untouched.ForcedLanguage);
    }
}
