using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// One autoplayed chapter. Each frame, before the world steps, it feeds the bot's stick and presses the
/// play screen's buttons as a player would (revive when the gems allow, else give up; home at the result);
/// after the step it reads the screen: the stage counter, the hearts, the death and result panels. It prints
/// a line for every map cleared and a summary at the end.
/// </summary>
public sealed class AutoplayRun
{
    /// <summary>The fixed frame of a headless run.</summary>
    public const float HeadlessFrame = 1f / 60f;
    /// <summary>A headless run that has not ended after this much play stops as an error.</summary>
    public const int HeadlessFrameCap = 30 * 60 * 60;

    private readonly World world;
    private readonly Action<string> print;
    private readonly ButtonPresser finger;
    private readonly PlayScreenWatch screen = new();
    private readonly Stopwatch wall = new();
    private int mapKillsFrom;
    private double mapStartedAt;
    private bool deathCounted;
    /// <summary>The result as read when it came up: won, and the gold it pays.</summary>
    private (bool won, int gold)? result;
    private bool homePressed;

    public int Chapter { get; }
    public bool Hard { get; }
    public int Seed { get; }
    public AutoplayBot Bot { get; } = new();
    public AutoplayOutcome Outcome { get; private set; }
    /// <summary>Why a failed play stopped.</summary>
    public string? Failure { get; private set; }
    public int MapsCleared { get; private set; }
    /// <summary>The chapter's maps, as the stage counter shows them.</summary>
    public int Maps { get; private set; }
    public int Deaths { get; private set; }
    public int Revives { get; private set; }
    public int Kills => Bot.Look.Kills;
    /// <summary>Kills on the map being played, not yet in a map line.</summary>
    public int KillsOnMap => Kills - mapKillsFrom;
    /// <summary>The gold counter, or the result's gold once it is up.</summary>
    public int Gold => result?.gold ?? screen.Gold();
    /// <summary>Game seconds played (scaled time: a pause or a held screen adds nothing).</summary>
    public double PlayedSeconds { get; private set; }
    public double WallSeconds => wall.Elapsed.TotalSeconds;
    public bool Over => Outcome != AutoplayOutcome.Playing;

    /// <param name="chapter">1-based, as the player counts chapters.</param>
    public AutoplayRun(World world, int chapter, bool hard, int seed, Action<string> print)
    {
        this.world = world;
        this.print = print;
        Chapter = chapter;
        Hard = hard;
        Seed = seed;
        finger = new ButtonPresser(seed);
    }

    /// <summary>Feeds this frame's stick and any press; call before the world steps.</summary>
    public void BeforeStep()
    {
        if (Over) return;
        wall.Start();
        world.MakeCurrent();
        var input = world.Input;
        input.SetGamepadStick(Bot.Stick(world.Time.DeltaTime));
        bool atResult = result is not null;
        if (finger.Press(screen.Choice(), world.Time.UnscaledDeltaTime, input) && atResult) homePressed = true;
    }

    /// <summary>Reads what the step showed; call after the world steps.</summary>
    public void AfterStep()
    {
        if (Over) return;
        // Home ends the play once the result has been read; the step has already left for the lobby.
        if (homePressed && result is { } read)
        {
            End(read.won ? AutoplayOutcome.Cleared : AutoplayOutcome.Defeated);
            return;
        }
        PlayedSeconds += world.Time.DeltaTime;
        Bot.See(world.Time.DeltaTime);
        var hero = UnitObject.Instance;
        if (hero is null)
        {
            Fail("the play scene has no hero");
            return;
        }
        var (stage, total) = screen.Stage();
        if (total > 0) Maps = total;
        if (result is null && screen.ResultShown) result = (screen.ResultCleared(), screen.ResultGold());
        // The bridge opens with the next map built, so the counter already shows the map ahead; the
        // chapter's last map ends in the clear instead, with the counter on it.
        var portal = PortalObject.Instance;
        int cleared = result is { won: true } ? stage : portal is not null && portal.clearState ? stage - 1 : 0;
        if (cleared > MapsCleared) MapCleared(cleared, total, hero);

        if (hero.isDead && !deathCounted)
        {
            deathCounted = true;
            Deaths++;
        }
        else if (!hero.isDead && deathCounted)
        {
            deathCounted = false;
            Revives++;
        }
    }

    private void MapCleared(int stage, int total, UnitObject hero)
    {
        MapsCleared = stage;
        print(string.Format(CultureInfo.InvariantCulture, "map {0}/{1}: kills {2}, hearts {3}/{4}, {5:0.0} s",
            stage, total, KillsOnMap, hero.status.hp, hero.status.maxHp, PlayedSeconds - mapStartedAt));
        mapKillsFrom = Kills;
        mapStartedAt = PlayedSeconds;
    }

    /// <summary>Where the hero and the monsters left stand, for the line of a play that did not end.</summary>
    private string Standoff()
    {
        var hero = UnitObject.Instance;
        var text = new System.Text.StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"the hero at {Place(hero?.Transform.Position)}");
        if (PortalObject.Instance is { clearState: true }) text.Append(" with the bridge open");
        var (aim, at) = Bot.Aim;
        text.Append(CultureInfo.InvariantCulture, $", going for {Aimed(aim)} at {Place(at)} by a way of {Bot.WayCells} cells");
        foreach (var m in MonsterMovement.MONSTER_LIST)
            text.Append(CultureInfo.InvariantCulture, $", {m.Name} at {Place(m.Transform.Position)} with {m.status.hp} hp{(m.GameObject.ActiveInHierarchy ? "" : " (hidden)")}");
        return text.ToString();
    }

    private static string Aimed(BotAim aim) => aim switch
    {
        BotAim.Dodging => "safety",
        BotAim.Monster => "a monster",
        BotAim.Boss => "the boss",
        BotAim.Drop => "a drop",
        BotAim.Bridge => "the bridge",
        _ => "nothing",
    };

    private static string Place(Vector3? p) => p is { } v ? string.Format(CultureInfo.InvariantCulture, "({0:0}, {1:0})", v.X, v.Y) : "nowhere";

    /// <summary>Stops the play as an error (the host's frame cap, a missing hero).</summary>
    public void Fail(string why)
    {
        Failure = why;
        End(AutoplayOutcome.Failed);
    }

    private void End(AutoplayOutcome outcome)
    {
        Outcome = outcome;
        wall.Stop();
        print(Summary());
        if (Failure is not null) print("autoplay: stopped: " + Failure);
    }

    /// <summary>The one-line account of the play.</summary>
    public string Summary()
    {
        double played = PlayedSeconds, spent = WallSeconds;
        string speed = spent > 0 ? Math.Round(played / spent).ToString(CultureInfo.InvariantCulture) : "-";
        return string.Format(CultureInfo.InvariantCulture,
            "autoplay: chapter {0} {1} seed {2}: cleared {3}/{4} maps, deaths {5}, revives {6}, kills {7}, gold {8}, {9:0.0} s played in {10:0.0} s ({11}x)",
            Chapter, Hard ? "hard" : "normal", Seed, MapsCleared, Maps, Deaths, Revives, Kills, Gold, played, spent, speed);
    }

    /// <summary>
    /// Plays the chapter without a window at the fixed frame time until it ends or the frame cap runs out.
    /// The world's play scene must be loaded (or about to load) with the chapter and mode set.
    /// </summary>
    public void PlayHeadless(int frameCap = HeadlessFrameCap)
    {
        for (int frame = 0; frame < frameCap && !Over; frame++)
        {
            BeforeStep();
            world.Step(HeadlessFrame);
            AfterStep();
        }
        if (!Over)
            Fail(string.Format(CultureInfo.InvariantCulture, "the chapter did not end within {0:0} minutes of play (map {1}/{2}; {3})",
                frameCap * HeadlessFrame / 60f, screen.Stage().stage, Maps, Standoff()));
    }
}
