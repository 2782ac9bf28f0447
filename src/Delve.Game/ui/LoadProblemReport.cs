using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Tells the player once, in their language, when the preference file or the save had to be
/// recovered: one alert holding both, as a second alert would only refill the first.
/// </summary>
public static class LoadProblemReport
{
    public static void Tell()
    {
        if (PopupDialogManager.Instance is not { } popups) return;   // told by the next scene that can
        var texts = new List<string>(2);
        if (StoreProblemText.KeyOf(World.Current.Preferences.TakeLoadProblem()) is { } storeProblem)
            texts.Add(Localize.Instance.Translate(storeProblem));
        if (BinarySave.Existing?.TakeLoadProblem() is { } saveProblem)
            texts.Add(Localize.Instance.Translate(saveProblem));
        if (texts.Count > 0) popups.Alert(string.Join("\n\n", texts), null);
    }
}
