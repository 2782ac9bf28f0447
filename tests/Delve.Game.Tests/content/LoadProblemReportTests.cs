/*
 * Damages the preference file on disk in two ways, opens a scene on it and reads the alert the
 * player sees. AlertText does the shared part: it gives the store and language to a new world,
 * loads the scene, checks that the load problem has already been taken, and returns the alert's
 * text. Each test prepares the file before creating the store it hands over.
 */
using System.Security.Cryptography;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

/// <summary>What the player is told when the preference file had to be recovered at start.</summary>
public class LoadProblemReportTests
{
    private static string AlertText(string scene, PreferenceStore store, Language language)
    {
        using var w = new GameTestWorld();
        // Store and language are set before the scene loads, because the scene reports the problem
        // as it starts.
        w.World.Preferences = store;
        Localize.ForcedLanguage = language;
        GameScenes.RegisterAll(w.World);
        w.World.Scenes.LoadScene(scene);
        w.Step(3);
        Assert.Equal(PreferenceLoadProblem.None, store.TakeLoadProblem());   // told once
        var alert = GameObject.Find("Feedback/Alert")!.GetComponent<PopupDialog>()!;
        Assert.True(alert.GameObject.ActiveSelf);
        return alert.message!.Text;
    }

    [Fact]
    public void A_damaged_preference_file_is_told_by_the_start_scene_in_the_players_language()
    {
        using var folder = new SaveFolder();
        File.WriteAllText(folder.StorePath, "{\"version\":1,");
        using var store = new PreferenceStore(folder.StorePath);
        Assert.StartsWith("No se pudieron leer los datos del juego", AlertText(GameScenes.StartScene, store, Language.Spanish));
    }

    [Fact]
    public void A_restored_file_whose_save_entry_is_damaged_too_tells_both_in_one_alert()
    {
        using var folder = new SaveFolder();
        using (var md5 = MD5.Create())
        using (var good = new PreferenceStore(folder.StorePath))
            good.SetString(StoreKey.Derive(md5, SaveSlots.MainName), "not a save at all");
        // The first store is disposed by now, so its file exists and is closed. Moved, it becomes
        // the last good copy, and the torn file written next forces a recovery from it.
        File.Move(folder.StorePath, folder.StorePath + PreferenceStore.GoodCopySuffix);
        File.WriteAllText(folder.StorePath, "torn");
        using var store = new PreferenceStore(folder.StorePath);
        string text = AlertText(PlayScene.Name, store, Language.English);
        Assert.Equal(StoreProblemText.RestoredLastGood + "\n\n" + BinarySave.ProblemLost, text);
    }
}
