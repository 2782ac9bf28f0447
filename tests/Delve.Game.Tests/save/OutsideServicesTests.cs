using Delve.Engine;

namespace Delve.Game.Tests;

public class OutsideServicesTests
{
    private sealed class Caller : Component
    {
        public readonly List<string> Heard = new();
    }

    [Fact]
    public void Each_world_makes_its_own_real_services_by_default()
    {
        using var a = new GameTestWorld();
        // Read before the second world exists, because the static Service properties then turn to
        // the newer world. The first world's services stay reachable through Of, as checked below.
        var fromA = (WebRequests.Service, TrustedTime.Service, CloudSaves.Service, Adverts.Service);
        using var b = new GameTestWorld();
        var fromB = (WebRequests.Service, TrustedTime.Service, CloudSaves.Service, Adverts.Service);

        Assert.IsType<NetworkRequests>(fromA.Item1);
        Assert.IsType<DaytimeClock>(fromA.Item2);
        Assert.IsType<FolderCloudSaves>(fromA.Item3);
        Assert.IsType<LocalAdverts>(fromA.Item4);
        Assert.NotSame(fromA.Item2, fromB.Item2);
        Assert.NotSame(fromA.Item3, fromB.Item3);
        Assert.Same(fromA.Item3, CloudSaves.Of(a.World));
        Assert.False(Adverts.Service.IsReady("rewardedVideo"));
    }

    [Fact]
    public void A_stand_in_serves_only_if_installed_before_first_use()
    {
        using var game = new GameTestWorld();
        var time = OutsideService.Install<ITrustedTime>(game.World, new FixedTrustedTime());
        Assert.Same(time, TrustedTime.Service);
        // Merely reading the property creates the default service, so the Install that follows is
        // too late. It must throw and leave the default in place.
        _ = Adverts.Service;
        Assert.Throws<InvalidOperationException>(() => OutsideService.Install<IAdverts>(game.World, new ScriptedAdverts()));
        Assert.IsType<LocalAdverts>(Adverts.Service);
    }

    [Fact]
    public void Answers_of_stand_ins_reach_the_caller_during_a_step()
    {
        using var game = new GameTestWorld();
        var when = new DateTime(2026, 12, 25, 4, 0, 0, DateTimeKind.Utc);
        OutsideService.Install<ITrustedTime>(game.World, new FixedTrustedTime(when));
        var adverts = OutsideService.Install<IAdverts>(game.World, new ScriptedAdverts { Outcome = ShowResult.Skipped });
        var cloud = OutsideService.Install<ICloudSaves>(game.World, new MemoryCloudSaves { Failing = true });
        var caller = new GameObject("caller").AddComponent<Caller>();

        adverts.Initialize("1000001");
        // InFrame is recorded inside the callback to show that it runs within the step, where game
        // code may expect to be.
        caller.WhenDone(TrustedTime.Service.Query(), t => caller.Heard.Add("time " + t.Utc.Hour + " " + game.World.InFrame));
        caller.WhenDone(Adverts.Service.Show("rewardedVideo"), r => caller.Heard.Add("advert " + r));
        caller.WhenDone(CloudSaves.Service.SignIn(), ok => caller.Heard.Add("signed in " + ok));
        Assert.Empty(caller.Heard);
        game.Step();

        Assert.Equal(["time 4 True", "advert Skipped", "signed in False"], caller.Heard);
        Assert.False(cloud.IsSignedIn);
    }

    [Fact]
    public void Settings_replace_built_in_addresses_and_keep_the_rest()
    {
        using var folder = new SaveFolder();
        // The camel-case names and the comma before the closing brace must both be accepted. The
        // pass phrase shares this file but has no part in the service settings.
        folder.WriteSettings("""{ "savePassPhrase": "secret-phrase", "daytimeServers": ["127.0.0.1:1313"], "cloudAccountId": "acc-9", }""");
        var store = new PreferenceStore(folder.StorePath);
        var settings = ServiceSettings.LoadBeside(store);

        Assert.Equal(["127.0.0.1:1313"], settings.DaytimeServers);
        Assert.Equal("acc-9", settings.CloudAccountId);
        // No cloud folder is given in the file, so it falls back to "cloud" beside the store.
        Assert.Equal(Path.Combine(folder.Directory, "cloud"), settings.CloudFolder);
        Assert.Equal(new ServiceSettings().ProbeAddress, settings.ProbeAddress);
        Assert.Equal(10, settings.DaytimeAttempts);
    }

    [Fact]
    public void Settings_that_do_not_fit_keep_every_built_in_value_and_log_no_text()
    {
        using var folder = new SaveFolder();
        // One value of the wrong type, "many" where a number belongs, is enough to make the load
        // fall back to the built-in settings.
        folder.WriteSettings("""{ "savePassPhrase": "secret-phrase", "daytimeAttempts": "many" }""");
        var lines = new List<string>();
        ServiceSettings settings;
        using (Log.CaptureThisThread(lines.Add)) settings = ServiceSettings.Load(Path.Combine(folder.Directory, GameSettings.FileName));

        Assert.Equal(new ServiceSettings(), settings);
        Assert.Single(lines, l => l.StartsWith("warn: ", StringComparison.Ordinal));
        // The warning must repeat neither the pass phrase nor the value that did not fit.
        Assert.DoesNotContain(lines, l => l.Contains("secret", StringComparison.Ordinal) || l.Contains("many", StringComparison.Ordinal));
    }
}
