/*
 * Writes an unreadable save entry into the world's preferences, opens the play scene and checks
 * that play starts anyway, with one alert in French.
 */
using System.Security.Cryptography;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class PlaySceneStartTests
{
    [Fact]
    public void A_damaged_save_does_not_stop_a_play_and_the_player_is_told_once_in_their_language()
    {
        using var w = new GameTestWorld();
        Localize.ForcedLanguage = Language.French;
        // A store whose save entry is garbage: the bytes of a crashed or tampered write.
        using (var md5 = MD5.Create())
            w.World.Preferences.SetString(StoreKey.Derive(md5, SaveSlots.MainName), "not a save at all %%%");
        // The bad entry is already in place here, because the scene reads the save while it
        // starts.
        GameScenes.RegisterAll(w.World);
        w.World.Scenes.LoadScene(PlayScene.Name);
        w.Step(30);

        Assert.NotNull(UnitObject.Instance);
        // Loading must count as complete even though the entry could not be read.
        Assert.True(BinarySave.Instance.isLoadComplete);
        var alert = GameObject.Find("Feedback/Alert")!.GetComponent<PopupDialog>()!;
        Assert.True(alert.GameObject.ActiveSelf);
        Assert.StartsWith("Impossible de lire la sauvegarde", alert.message!.Text);
        Assert.Null(BinarySave.Instance.TakeLoadProblem());   // told once
    }
}
