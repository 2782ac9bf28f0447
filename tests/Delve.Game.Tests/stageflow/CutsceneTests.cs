/*
 * Runs the opening and ending story scenes in a test world and checks what each cutscene step sets
 * off and which scene follows. Open builds the world and loads a scene, and Manager then finds the
 * running CutsceneManager there. Some tests hand step names straight to OnTweenEnd, while others
 * press skip or let the frames run until the scene changes. Where a story ends depends on whether
 * the lobby scene is registered, so that is settled before the scene loads.
 */
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class CutsceneTests
{
    /// <summary>
    /// The scenes have to be registered before one can be unregistered or loaded. Two frames then
    /// run, so the manager is there to be found. The caller owns the world and disposes it.
    /// </summary>
    private static GameTestWorld Open(string scene, bool withLobby = false)
    {
        var w = new GameTestWorld();
        GameScenes.RegisterAll(w.World);
        // A world without the lobby, as before the lobby existed: the ending then goes to the play.
        if (!withLobby) w.World.Scenes.Unregister(LobbyScene.Name);
        w.World.Scenes.LoadScene(scene);
        w.Step(2);
        return w;
    }

    // The opening leads into the play; the ending back to the lobby.
    private static string Destination(string scene) => scene == StoryScenes.OpeningName ? PlayScene.Name : LobbyScene.Name;

    private static CutsceneManager Manager() => GameObject.FindObjectOfType<CutsceneManager>()!;

    /// <summary>
    /// One world carries the whole sequence, so each step is checked against the state the earlier
    /// ones left. The unknown name comes first, while all three tweens are still at rest and any
    /// effect would show.
    /// </summary>
    [Fact]
    public void Every_step_name_leads_to_its_action_and_an_unknown_one_does_nothing()
    {
        using var w = Open(StoryScenes.OpeningName);
        var m = Manager();
        var intro = m.tweens[CutsceneManager.BossIntroTween];
        var find = m.tweens[CutsceneManager.FindVelk];
        var destiny = m.tweens[CutsceneManager.Destiny];

        m.OnTweenEnd("Nothing");
        w.Step();
        Assert.False(intro.isPlaying || find.isPlaying || destiny.isPlaying);
        Assert.False(CameraShake.isNeedToShake);

        m.OnTweenEnd(CutsceneManager.Intro);
        w.Step();
        Assert.True(m.unit!.IsPlaying("cutscene2"));
        Assert.True(intro.isPlaying && intro.isForward);

        m.OnTweenEnd(CutsceneManager.FindVelk);
        w.Step();
        Assert.True(find.isPlaying);

        // The same tween that the Intro step ran forward must now run backward, while the destiny
        // tween starts forward and the camera shakes. The scene must not change until the Destiny
        // step.
        m.OnTweenEnd(CutsceneManager.BossDeactive);
        w.Step();
        Assert.True(intro.isPlaying && !intro.isForward);
        Assert.True(destiny.isPlaying && destiny.isForward);
        Assert.True(CameraShake.isNeedToShake);
        Assert.Equal(StoryScenes.OpeningName, w.World.Scenes.ActiveScene.Name);

        m.OnTweenEnd(CutsceneManager.Destiny);
        w.Step();
        Assert.Equal(PlayScene.Name, w.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false, PlayScene.Name)]
    [InlineData(true, "lobby")]
    public void The_ending_step_goes_to_the_lobby_once_it_exists_else_to_the_play(bool withLobby, string expected)
    {
        using var w = Open(StoryScenes.EndingName, withLobby);
        Manager().OnTweenEnd(CutsceneManager.Ending);
        w.Step();
        Assert.Equal(expected, w.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(StoryScenes.OpeningName, 0, "button")]
    [InlineData(StoryScenes.OpeningName, 250, "back")]
    [InlineData(StoryScenes.OpeningName, 520, "button")]
    [InlineData(StoryScenes.OpeningName, 700, "back")]
    [InlineData(StoryScenes.EndingName, 100, "back")]
    [InlineData(StoryScenes.EndingName, 560, "button")]
    public void Skip_from_any_step_goes_straight_to_where_the_story_ends(string scene, int frames, string how)
    {
        using var w = Open(scene, withLobby: true);
        w.Step(frames);
        // The story must still be running after the wait; otherwise its own ending could pass for
        // a working skip.
        Assert.Equal(scene, w.World.Scenes.ActiveScene.Name);
        // The host turns Escape and the gamepad's B into the back command.
        if (how == "back") w.World.Input.Navigate(NavigationCommand.Back);
        else Manager().OnButton(CutsceneManager.SkipButton);
        w.Step(2);
        Assert.Equal(Destination(scene), w.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(StoryScenes.OpeningName, 16)]
    [InlineData(StoryScenes.EndingName, 16)]
    public void A_story_plays_by_itself_through_its_steps_to_where_it_ends(string scene, int seconds)
    {
        using var w = Open(scene, withLobby: true);
        var steps = new List<string>();
        // The cap is 16 * 60 = 960 frames, and the loop stops earlier once the active scene
        // changes. Capturing the log is how the test learns which steps ran, as it calls none
        // itself.
        using (Log.CaptureThisThread(l => { if (l.Contains("cutscene step", StringComparison.Ordinal)) steps.Add(l); }))
            for (int i = 0; i < seconds * 60 && w.World.Scenes.ActiveScene.Name == scene; i++) w.Step();
        Assert.Equal(Destination(scene), w.World.Scenes.ActiveScene.Name);
        Assert.Contains(steps, l => l.EndsWith(CutsceneManager.Intro, StringComparison.Ordinal));
        Assert.Contains(steps, l => l.EndsWith(CutsceneManager.BossDeactive, StringComparison.Ordinal));
    }

    [Fact]
    public void The_story_screen_has_every_name_its_code_reads()
    {
        using var w = Open(StoryScenes.OpeningName);
        Assert.Empty(UiNames.MissingIn(Manager(), StoryScenes.Reads));
    }
}
