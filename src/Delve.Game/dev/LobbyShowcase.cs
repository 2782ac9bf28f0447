using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>Presses one lobby button (or the back key) as soon as the lobby shows its record.</summary>
public sealed class LobbyShowcase : Component
{
    public const string AskToQuit = "Back";
    public string press = "";

    protected override void Update()
    {
        if (GameObject.Find(LobbyScreen.Name)?.GetComponent<LobbyUIManager>() is not { intedGame: true } lobby) return;
        if (press == AskToQuit) lobby.OnBack();
        else lobby.OnClickButton(press);
        Enabled = false;
    }
}
